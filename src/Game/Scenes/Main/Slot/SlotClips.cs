using System.Numerics;
using SlotKnight.Engine.Animation;

namespace SlotKnight.Game.Scenes.Main.Slot;

/// <summary>
/// The slot machine's clips. A reel clip moves the reel's strip under its window: at strip offset k the window
/// shows images k, k+1, k+2 with k+1 on the pay line; offset 0 is the result, offset 7 shows images 7 to 9, which
/// a spin's start fills with the last result, so the jump there is not seen. Offsets fall while the reel turns,
/// so the symbols run downwards.
/// </summary>
public static class SlotClips
{
    public const string ReelStart = "Reel_Start";
    public const string ReelLoop = "Reel_Loop";
    public const string ReelEnd = "Reel_End";
    public const string ComboOn = "GUI_Combo_On";

    public const string StripPath = "Window/Strip";

    /// <summary>The strip's offset while the reel waits for its first spin: filler passes for the opening spin's landing.</summary>
    public const float RestingOffset = 3f;

    /// <summary>A small kick against the turn, then the strip picks up speed.</summary>
    public static AnimationClip Start(float cellHeight) => Strip(ReelStart, 0.35f, WrapMode.Once, cellHeight,
        (0f, 7f), (0.08f, 7.15f), (0.16f, 7f), (0.25f, 6.8f), (0.31f, 6.45f), (0.35f, 6f));

    /// <summary>Full speed: three symbols every 0.2 s, round and round over the filler.</summary>
    public static AnimationClip Loop(float cellHeight) => Strip(ReelLoop, 0.2f, WrapMode.Loop, cellHeight,
        (0f, 6f), (0.2f, 3f));

    /// <summary>Slows onto the result, runs a little past the pay line and settles back on it.</summary>
    public static AnimationClip End(float cellHeight) => Strip(ReelEnd, 0.4f, WrapMode.Once, cellHeight,
        (0f, 3f), (0.12f, 1.2f), (0.2f, 0.2f), (0.26f, -0.15f), (0.33f, 0.04f), (0.4f, 0f));

    /// <summary>The strip's local position at an offset: its centre sits 3.5 cells below the pay line at rest.</summary>
    public static Vector3 StripPosition(float offset, float cellHeight) => new(0f, (3.5f - offset) * cellHeight, 0f);

    /// <summary>A pop: the banner grows past its size and settles, fading in. Played backwards it shrinks away.</summary>
    public static AnimationClip Combo() => new AnimationClip(ComboOn, 0.3f)
        .AddScale("", Interpolation.Linear, (0f, new Vector3(0.4f)), (0.18f, new Vector3(1.15f)), (0.3f, Vector3.One))
        .AddAlpha("", Interpolation.Linear, (0f, 0f), (0.12f, 1f), (0.3f, 1f));

    /// <summary>The attack indicator lights up round the machine while a spin rolls into the hero's attack.</summary>
    public static AnimationClip AttackingOn() => new AnimationClip("GUI_AttackingOn", 0.25f)
        .AddAlpha("", Interpolation.Linear, (0f, 0f), (0.25f, 1f))
        .AddScale("", Interpolation.Linear, (0f, new Vector3(1.04f)), (0.25f, Vector3.One));

    /// <summary>The indicator fades out when the attack is over.</summary>
    public static AnimationClip AttackingOff() => new AnimationClip("GUI_AttackingOff", 0.35f)
        .AddAlpha("", Interpolation.Linear, (0f, 1f), (0.35f, 0f));

    static AnimationClip Strip(string name, float length, WrapMode wrap, float cellHeight, params (float time, float offset)[] keys)
        => new AnimationClip(name, length, wrap).AddPosition(StripPath, Interpolation.Linear,
            keys.Select(k => (k.time, StripPosition(k.offset, cellHeight))).ToArray());
}
