/*
 * Immutable colour arithmetic for the painters: each operation returns a new value, and
 * lightening, darkening and desaturating all go through Lerp. Nothing clamps the channels.
 */
namespace SlotKnight.Desktop.Art;

/// <summary>A colour with straight (not premultiplied) alpha, channels 0..1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba Transparent = new(0, 0, 0, 0);
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static Rgba Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>Hue in turns (0..1), saturation and value 0..1.</summary>
    public static Rgba Hsv(float hue, float saturation, float value, float alpha = 1f)
    {
        // Wraps any finite hue into one turn: 1.25 and -0.75 both become 0.25.
        hue -= MathF.Floor(hue);
        float h = hue * 6f;
        // The remainder catches a hue that rounds up to exactly 1, giving sector 0 instead of 6.
        // For hue 0.25, h is 1.5, so sector 1 with f = 0.5.
        int sector = (int)h % 6;
        float f = h - MathF.Floor(h);
        float p = value * (1 - saturation);
        float q = value * (1 - saturation * f);
        float t = value * (1 - saturation * (1 - f));
        return sector switch
        {
            0 => new(value, t, p, alpha),
            1 => new(q, value, p, alpha),
            2 => new(p, value, t, alpha),
            3 => new(p, q, value, alpha),
            4 => new(t, p, value, alpha),
            _ => new(value, p, q, alpha),
        };
    }

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// White takes this colour's alpha first, so the blend leaves opacity unchanged.
    /// </summary>
    public Rgba Lighten(float amount) => Lerp(this, White with { A = A }, amount);

    public Rgba Darken(float amount) => Lerp(this, Black with { A = A }, amount);

    /// <summary>
    /// The weights add up to 1, so a grey keeps its own level.
    /// </summary>
    public float Luma => 0.299f * R + 0.587f * G + 0.114f * B;

    public Rgba Desaturate(float amount)
    {
        float l = Luma;
        return Lerp(this, new Rgba(l, l, l, A), amount);
    }

    /// <summary>
    /// A t outside 0..1 extrapolates beyond the two colours.
    /// </summary>
    public static Rgba Lerp(Rgba a, Rgba b, float t) => new(
        a.R + (b.R - a.R) * t,
        a.G + (b.G - a.G) * t,
        a.B + (b.B - a.B) * t,
        a.A + (b.A - a.A) * t);
}
