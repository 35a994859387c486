using SlotKnight.Engine.UI;

namespace SlotKnight.Game.Gui;

/// <summary>
/// Comfort settings kept in the preferences. Reduced motion: no shakes, one flying icon a gain instead of a stream,
/// no jackpot shine. Shape marks: each reel symbol carries a shape of its own, so none differs by colour alone.
/// UI scale: the screen's texts drawn from 90 % to 150 % of their size, each still shrinking to fit its box.
/// </summary>
public sealed partial class GuiManager
{
    public const string ReducedMotionKey = "reducedMotion";

    public const string ShapeMarksKey = "symbolShapes";

    public const string UiScaleKey = "uiScale";
    /// <summary>The UI scales the settings step through, in percent.</summary>
    public static readonly int[] UiScales = [90, 100, 110, 120, 130, 140, 150];

    public bool reducedMotion;
    public bool shapeMarks;
    public int uiScalePercent = 100;

    /// <summary>Takes the choices the preferences keep and applies them.</summary>
    public void ReadComfort()
    {
        var preferences = world.Services.preferences;
        ApplyReducedMotion(preferences.GetString(ReducedMotionKey) == "1");
        shapeMarks = preferences.GetString(ShapeMarksKey) == "1";
        // A scale outside the steps (a hand-edited file) is the nearest step.
        ApplyUiScale(int.TryParse(preferences.GetString(UiScaleKey), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int scale) ? scale : 100);
    }

    /// <summary>Moves the UI scale to the next step, from the largest back to the smallest, and keeps it.</summary>
    public void NextUiScale()
    {
        ApplyUiScale(UiScales[(Array.IndexOf(UiScales, uiScalePercent) + 1) % UiScales.Length]);
        var preferences = world.Services.preferences;
        preferences.SetString(UiScaleKey, uiScalePercent.ToString(System.Globalization.CultureInfo.InvariantCulture));
        preferences.Save();
    }

    void ApplyUiScale(int percent)
    {
        uiScalePercent = UiScales.MinBy(s => Math.Abs(s - percent));
        // The screen's canvases, the HUD's and the windows'; the bars the characters carry keep their size.
        foreach (var canvas in world.FindObjectsOfType<Canvas>(includeInactive: true))
            if (canvas.transform.parent == null) canvas.textScale = uiScalePercent / 100f;
    }

    /// <summary>Switches the symbols' shape marks and keeps the choice; the reels show them from the next spin.</summary>
    public void SetShapeMarks(bool on)
    {
        shapeMarks = on;
        var preferences = world.Services.preferences;
        preferences.SetString(ShapeMarksKey, on ? "1" : "0");
        preferences.Save();
    }

    /// <summary>Switches reduced motion and keeps the choice.</summary>
    public void SetReducedMotion(bool on)
    {
        ApplyReducedMotion(on);
        var preferences = world.Services.preferences;
        preferences.SetString(ReducedMotionKey, on ? "1" : "0");
        preferences.Save();
    }

    void ApplyReducedMotion(bool on)
    {
        reducedMotion = on;
        world.Tweens.shakes = !on;
    }
}
