namespace SlotKnight.Game.Gui;

/// <summary>
/// Comfort settings kept in the preferences. Reduced motion: no shakes, one flying icon a gain instead of a stream,
/// no jackpot shine. Shape marks: each reel symbol carries a shape of its own, so none differs by colour alone.
/// </summary>
public sealed partial class GuiManager
{
    public const string ReducedMotionKey = "reducedMotion";

    public const string ShapeMarksKey = "symbolShapes";

    public bool reducedMotion;
    public bool shapeMarks;

    /// <summary>Takes the choices the preferences keep and applies them.</summary>
    public void ReadComfort()
    {
        var preferences = world.Services.preferences;
        ApplyReducedMotion(preferences.GetString(ReducedMotionKey) == "1");
        shapeMarks = preferences.GetString(ShapeMarksKey) == "1";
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
