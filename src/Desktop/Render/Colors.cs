/*
 * Turns engine colours into raylib's byte colours for drawing and derives new engine colours from
 * old ones, with no state; Shade and HueShift carry the alpha over.
 */
using EngineColor = SlotKnight.Engine.Rendering.Color;

namespace SlotKnight.Desktop.Render;

/// <summary>Colour conversions and the small colour arithmetic the painters share.</summary>
public static class Colors
{
    public static Raylib_cs.Color ToRaylib(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    /// <summary>
    /// The scale multiplies the colour's own alpha, so 0.5 scaled by 0.5 draws at 0.25.
    /// </summary>
    public static Raylib_cs.Color ToRaylib(EngineColor c, float alphaScale)
    {
        var (r, g, b, a) = c.WithAlpha(c.a * alphaScale).ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    /// <summary>
    /// Takes 0xRRGGBB: 0xFF8000 gives 255, 128, 0, and bits above the low 24 are dropped.
    /// </summary>
    public static EngineColor Hex(uint rgb) => EngineColor.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Lighter (positive) or darker (negative) by a share of the way to white or black.</summary>
    public static EngineColor Shade(EngineColor c, float amount) => amount >= 0
        ? EngineColor.Lerp(c, EngineColor.white.WithAlpha(c.a), amount)
        : EngineColor.Lerp(c, EngineColor.black.WithAlpha(c.a), -amount);

    /// <summary>The colour turned round the hue circle by <paramref name="degrees"/>.</summary>
    public static EngineColor HueShift(EngineColor c, float degrees)
    {
        if (degrees == 0f) return c;
        float max = MathF.Max(c.r, MathF.Max(c.g, c.b)), min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        float d = max - min, h = 0f;
        // A grey has no hue; skipping it avoids dividing by almost zero.
        if (d > 1e-5f)
        {
            if (max == c.r) h = 60f * (((c.g - c.b) / d) % 6f);
            else if (max == c.g) h = 60f * ((c.b - c.r) / d + 2f);
            else h = 60f * ((c.r - c.g) / d + 4f);
        }
        // C#'s remainder keeps the sign, so a second wrap is needed: -90 becomes 270.
        h = ((h + degrees) % 360f + 360f) % 360f;
        float s = max <= 0f ? 0f : d / max, v = max;
        float cc = v * s, x = cc * (1f - MathF.Abs(h / 60f % 2f - 1f)), m = v - cc;
        // Each 60 degree sector has its own channel order. Green turned by 120 has hue 240, sector
        // 4, and comes out blue.
        var (r, g, b) = (int)(h / 60f) switch
        {
            0 => (cc, x, 0f), 1 => (x, cc, 0f), 2 => (0f, cc, x), 3 => (0f, x, cc), 4 => (x, 0f, cc), _ => (cc, 0f, x),
        };
        return new EngineColor(r + m, g + m, b + m, c.a);
    }
}
