namespace SlotKnight.Desktop.Art;

/// <summary>Colour source for a fill: a solid colour or a gradient evaluated per point.</summary>
public sealed class Paint
{
    private readonly Func<float, float, Rgba>? shader;
    private readonly Rgba solid;

    private Paint(Rgba solid, Func<float, float, Rgba>? shader)
    {
        this.solid = solid;
        this.shader = shader;
    }

    public static implicit operator Paint(Rgba colour) => new(colour, null);

    public Rgba At(float x, float y) => shader is null ? solid : shader(x, y);

    /// <summary>Colours spread evenly from (x0, y0) to (x1, y1); clamped beyond the ends.</summary>
    public static Paint Linear(float x0, float y0, float x1, float y1, params Rgba[] colours)
    {
        float dx = x1 - x0, dy = y1 - y0, len2 = MathF.Max(dx * dx + dy * dy, 1e-9f);
        return new(colours[0], (x, y) => Ramp(colours, ((x - x0) * dx + (y - y0) * dy) / len2));
    }

    /// <summary>Colours spread evenly from the centre out to radius r.</summary>
    public static Paint Radial(float cx, float cy, float r, params Rgba[] colours) =>
        new(colours[0], (x, y) => Ramp(colours, Shapes.Length(x - cx, y - cy) / r));

    /// <summary>
    /// Sun rays: the colour in soft-edged spokes around the centre, fading out towards radius r.
    /// </summary>
    public static Paint Rays(float cx, float cy, float r, int rays, Rgba colour, float rotation = 0) =>
        new(colour, (x, y) =>
        {
            float a = MathF.Atan2(y - cy, x - cx) * 180f / MathF.PI - rotation;
            float phase = a / 360f * rays;
            float spoke = MathF.Abs(phase - MathF.Round(phase)) * 2f;
            float ray = Math.Clamp((0.62f - spoke) * 6f, 0f, 1f);
            float fade = 1f - Math.Clamp(Shapes.Length(x - cx, y - cy) / r, 0f, 1f);
            return colour.WithAlpha(colour.A * ray * fade);
        });

    private static Rgba Ramp(Rgba[] colours, float t)
    {
        if (colours.Length == 1) return colours[0];
        t = Math.Clamp(t, 0f, 1f) * (colours.Length - 1);
        int i = Math.Min((int)t, colours.Length - 2);
        return Rgba.Lerp(colours[i], colours[i + 1], t - i);
    }
}
