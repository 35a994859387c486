namespace SlotKnight.Game.Gui;

/// <summary>The groups of HUD values that <see cref="GuiManager.RefreshMainScreenText"/> refreshes.</summary>
public static class HudGroups
{
    public const string Sword = "Sword";
    /// <summary>Gems, gold and special gems, and the gem-price buttons.</summary>
    public const string Res = "Res";
    public const string Thunder = "Thunder";
    public const string Stage = "Stage";
    public const string Boss = "Boss";
    /// <summary>Potions and the bet.</summary>
    public const string Portion = "Portion";
}
