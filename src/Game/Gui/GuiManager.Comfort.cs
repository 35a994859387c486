using SlotKnight.Engine.UI;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Gui;

/// <summary>
/// The comfort settings, kept in the preferences: reduced motion (no shakes, one flying icon a gain instead of a
/// stream, no jackpot shine), the UI scale of the screen's texts, and shape marks on the reels' symbols.
/// </summary>
public sealed partial class GuiManager
{
    public const string ReducedMotionKey = "reducedMotion";
    public const string UiScaleKey = "uiScale";
    public const string ShapeSymbolsKey = "shapeSymbols";
    /// <summary>The UI scales the settings step through, in percent.</summary>
    public static readonly int[] UiScales = [90, 100, 110, 120, 130, 140, 150];

    public bool reducedMotion;
    public int uiScalePercent = 100;
    public bool shapeSymbols;

    /// <summary>Takes the choices the preferences keep and applies them; a scale outside the steps is the nearest one.</summary>
    public void ReadComfort()
    {
        var preferences = world.Services.preferences;
        ApplyReducedMotion(preferences.GetString(ReducedMotionKey) == "1");
        ApplyUiScale(int.TryParse(preferences.GetString(UiScaleKey), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int scale) ? scale : 100);
        ApplyShapeSymbols(preferences.GetString(ShapeSymbolsKey) == "1");
    }

    /// <summary>Switches reduced motion and keeps the choice.</summary>
    public void SetReducedMotion(bool on)
    {
        ApplyReducedMotion(on);
        Keep(ReducedMotionKey, on ? "1" : "0");
    }

    /// <summary>Moves the UI scale to the next step, from the largest back to the smallest, and keeps it.</summary>
    public void NextUiScale()
    {
        int at = Array.IndexOf(UiScales, uiScalePercent);
        ApplyUiScale(UiScales[(at + 1) % UiScales.Length]);
        Keep(UiScaleKey, uiScalePercent.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Shows or hides the shape marks on the reels and keeps the choice.</summary>
    public void SetShapeSymbols(bool on)
    {
        ApplyShapeSymbols(on);
        Keep(ShapeSymbolsKey, on ? "1" : "0");
    }

    void Keep(string key, string value)
    {
        var preferences = world.Services.preferences;
        preferences.SetString(key, value);
        preferences.Save();
    }

    void ApplyReducedMotion(bool on)
    {
        reducedMotion = on;
        world.Tweens.shakes = !on;
    }

    void ApplyUiScale(int percent)
    {
        uiScalePercent = UiScales.MinBy(s => Math.Abs(s - percent));
        // The screen's canvases, the HUD's and the windows'; the bars the characters carry keep their size.
        foreach (var canvas in world.FindObjectsOfType<Canvas>(includeInactive: true))
            if (canvas.transform.parent == null) canvas.textScale = uiScalePercent / 100f;
    }

    void ApplyShapeSymbols(bool on)
    {
        shapeSymbols = on;
        foreach (var reel in world.FindObjectsOfType<ReelControl>(includeInactive: true)) reel.ShowShapes(on);
    }
}
