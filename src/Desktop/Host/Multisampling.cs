using SlotKnight.Engine.Platform;

namespace SlotKnight.Desktop.Host;

/// <summary>
/// Anti-aliasing that follows the graphics setting. A window gets its samples only as it opens, so the host opens
/// it by the setting remembered from the last run. While the game runs, switching to low turns multisampling off
/// at once (the window keeps its samples, and their cost, until the next start); switching to high on a window
/// opened without samples takes effect at the next start.
/// </summary>
public sealed class Multisampling(IPreferenceStore prefs, bool windowHasSamples)
{
    public const string PreferenceKey = "desktop.highGraphics";

    readonly bool hasSamples = windowHasSamples;
    bool applied = windowHasSamples;

    /// <summary>The setting the window should open with: high unless the last run ended on low.</summary>
    public static bool Remembered(IPreferenceStore prefs) => prefs.GetString(PreferenceKey, "1") != "0";

    /// <summary>Call each frame with the setting; <paramref name="remember"/> keeps it for the next start.</summary>
    public void Follow(bool high, bool remember)
    {
        if (high == applied) return;
        applied = high;
        if (hasSamples) OpenGl.SetMultisample(high);
        if (!remember) return;
        prefs.SetString(PreferenceKey, high ? "1" : "0");
        prefs.Save();
    }
}
