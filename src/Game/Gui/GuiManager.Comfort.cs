namespace SlotKnight.Game.Gui;

/// <summary>Reduced motion: no shakes, one flying icon a gain instead of a stream, no jackpot shine; kept in the preferences.</summary>
public sealed partial class GuiManager
{
    public const string ReducedMotionKey = "reducedMotion";

    public bool reducedMotion;

    /// <summary>Takes the choice the preferences keep and applies it.</summary>
    public void ReadComfort() => ApplyReducedMotion(world.Services.preferences.GetString(ReducedMotionKey) == "1");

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
