using System.Numerics;

namespace SlotKnight.Game.Core;

/// <summary>The seven bands of screen shape (height divided by width) that pick a canvas's reference resolution.</summary>
public static class ScreenRatio
{
    /// <summary>The band of a ratio, 0 for the squarest screens up to 6 for the tallest.</summary>
    public static int Band(float heightOverWidth) => heightOverWidth switch
    {
        <= 1.3f => 0,
        <= 1.45f => 1,
        <= 1.6f => 2,
        <= 1.75f => 3,
        <= 1.9f => 4,
        <= 2.05f => 5,
        _ => 6,
    };

    /// <summary>The reference resolution of a ratio's band among the seven given, squarest band first.</summary>
    public static Vector2 Reference(float heightOverWidth, params ReadOnlySpan<Vector2> byBand) => byBand[Band(heightOverWidth)];
}
