using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;
using SlotKnight.Game.Gui.Scale;
using SlotKnight.Game.Platform;

namespace SlotKnight.Game.Gui;

/// <summary>
/// Comfort settings kept in the preferences. Reduced motion: no shakes, one flying icon a gain instead of a stream,
/// no jackpot shine. Shape marks: each reel symbol carries a shape of its own, so none differs by colour alone.
/// UI scale: the HUD's pieces and the windows drawn from 90 % to 150 % of their size, each as far as the screen
/// leaves it room (see <see cref="UiScaleLayout"/>).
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
        // A scale outside the steps (a hand-edited file) is the nearest step; the host may impose one for a run.
        int kept = int.TryParse(preferences.GetString(UiScaleKey), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int scale) ? scale : 100;
        ApplyUiScale(world.Services.application.forcedUiScale ?? kept);
    }

    /// <summary>Moves the UI scale to the next step, from the largest back to the smallest, and keeps it.</summary>
    public void NextUiScale()
    {
        ApplyUiScale(UiScales[(Array.IndexOf(UiScales, uiScalePercent) + 1) % UiScales.Length]);
        var preferences = world.Services.preferences;
        preferences.SetString(UiScaleKey, uiScalePercent.ToString(System.Globalization.CultureInfo.InvariantCulture));
        preferences.Save();
    }

    float uiScale => uiScalePercent / 100f;

    void ApplyUiScale(int percent)
    {
        uiScalePercent = UiScales.MinBy(s => Math.Abs(s - percent));
        // The main screen's pieces share it and grow around each other; each window and layer above fits the screen
        // alone. A manager made without its scene (a test's) has no canvases yet.
        if (CanvasMain != null)
        {
            var units = new List<UiScaleUnit>();
            // The pool's canvas lies over the main one at its size; the combo banners move there after a boss.
            foreach (var unit in world.FindObjectsOfType<UiScaleUnit>(includeInactive: true))
                if (unit.rectTransform.canvas is { } c && (c == CanvasMain || c == CanvasPool)) units.Add(unit);
            UiScaleLayout.FitTogether(units, CanvasMain.sizeInUnits, uiScale);
        }
        foreach (var canvas in new[] { CanvasWindow, CanvasPopup1, CanvasPopup2, CanvasTopUI, CanvasCutAction })
            if (canvas != null)
                foreach (var layer in canvas.transform.Children) FitLayer(layer);
        OverlayLayer.For(world).uiScale = uiScale;
    }

    /// <summary>
    /// Fits a window, or another layer of a canvas above the main screen, to the UI scale: a piece with its own
    /// anchor (a bubble) about that anchor, a full-screen window about its middle. A layer that draws itself over the
    /// whole screen (a click wall, a comic) keeps its size, or a smaller scale would leave the screen's edges open.
    /// </summary>
    void FitLayer(Transform layer)
    {
        var rt = layer.gameObject.GetComponent<RectTransform>();
        if (rt == null) return;
        var screen = rt.canvas!.sizeInUnits;
        if (layer.gameObject.GetComponent<UiScaleUnit>() is { } unit) UiScaleLayout.FitTogether([unit], screen, uiScale);
        else if (UiScaleLayout.IsFullScreen(rt) && layer.gameObject.GetComponent<Engine.UI.Widgets.Graphic>() == null) UiScaleLayout.FitWindow(rt, screen, uiScale);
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
