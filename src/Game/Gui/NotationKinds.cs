namespace SlotKnight.Game.Gui;

/// <summary>How amounts are written, as the settings choose and the preferences keep it.</summary>
public static class NotationKinds
{
    /// <summary>Digits in groups of three: "1 234 567".</summary>
    public const string Grouped = "Grouped";
    /// <summary>Three digits and a suffix: "1.23M".</summary>
    public const string Short = "Short";
    /// <summary>Three digits and a power of ten: "1.23e6".</summary>
    public const string Scientific = "Scientific";

    /// <summary>In the order the settings button steps through them.</summary>
    public static readonly string[] All = [Grouped, Short, Scientific];

    /// <summary>The preference that keeps the choice across restarts.</summary>
    public const string PreferenceKey = "numberNotation";
}
