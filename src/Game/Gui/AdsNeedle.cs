using System.Globalization;

namespace SlotKnight.Game.Gui;

/// <summary>The moving needle of an ad-reward slider (0 to 1) over three bands; the middle band pays the most.</summary>
public static class AdsNeedle
{
    /// <summary>
    /// <paramref name="low"/> below 0.33, <paramref name="middle"/> up to 0.66, then <paramref name="high"/>. Compared
    /// as doubles, so a needle at exactly 0.33f (a hair above 0.33) is already in the middle band.
    /// </summary>
    public static float Multiplier(double v, float low, float middle, float high) => v < 0.33 ? low : v < 0.66 ? middle : high;

    /// <summary>"X " and the multiplier in default float text: "X 1.5", "X 3", "X 2".</summary>
    public static string Caption(float multi) => "X " + multi.ToString(CultureInfo.InvariantCulture);
}
