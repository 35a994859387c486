namespace SlotKnight.Desktop.Art;

/// <summary>
/// The house style shared by every icon: light from the top left, a dark coloured outline, a soft
/// shadow beneath, a lit rim, a shaded rim and a glossy highlight.
/// </summary>
public static class IconStyle
{
    public static readonly Rgba ShadowColour = Rgba.Hex(0x140A24, 0.45f);

    /// <summary>A soft shadow below the whole silhouette.</summary>
    public static void DropShadow(PixelCanvas c, Shape silhouette, float depth = 3f) =>
        c.Shadow(silhouette, 0, depth, depth * 1.2f, ShadowColour);

    /// <summary>Outline, gradient body and the two rims: the workhorse for any solid object.</summary>
    public static void Solid(PixelCanvas c, Shape s, Material m, float outline = 2.6f, float rim = 2.2f)
    {
        if (outline > 0) c.Fill(s.Grow(outline), m.Outline);
        Body(c, s, m, rim);
    }

    /// <summary>The body without an outline (parts that sit on something already outlined).</summary>
    public static void Body(PixelCanvas c, Shape s, Material m, float rim = 2.2f)
    {
        var b = s.Bounds;
        c.Fill(s, Paint.Linear(b.MinX, b.MinY, b.MinX + (b.MaxX - b.MinX) * 0.35f, b.MaxY, m.Light, m.Base, m.Dark));
        if (rim <= 0) return;
        c.Rim(s, -rim, -rim, rim * 0.5f, m.Dark, 0.75f);
        c.Rim(s, rim * 0.8f, rim * 0.8f, rim * 0.4f, m.Shine, 0.7f);
    }

    /// <summary>A white gloss on the upper part of a shape.</summary>
    public static void Gloss(PixelCanvas c, Shape s, float strength = 0.55f)
    {
        var b = s.Bounds;
        float w = b.MaxX - b.MinX, h = b.MaxY - b.MinY;
        var spot = Shapes.Ellipse(b.MinX + w * 0.42f, b.MinY + h * 0.22f, w * 0.34f, h * 0.18f)
            .Intersect(s.Grow(-MathF.Min(w, h) * 0.06f));
        c.Fill(spot, Paint.Linear(0, b.MinY, 0, b.MinY + h * 0.42f, Rgba.White.WithAlpha(strength), Rgba.White.WithAlpha(0)));
    }

    /// <summary>A four-pointed twinkle with a soft halo.</summary>
    public static void Sparkle(PixelCanvas c, float x, float y, float r, Rgba? tint = null)
    {
        var colour = tint ?? Rgba.White;
        var star = Shapes.Star(x, y, r, r * 0.22f, 4);
        c.Glow(Shapes.Circle(x, y, r * 0.15f), r * 0.9f, colour.WithAlpha(0.45f));
        // A thin golden edge keeps the twinkle visible on pale backgrounds too.
        c.Fill(star.Grow(r * 0.09f), Rgba.Hex(0xE8A020, 0.7f));
        c.Fill(star, colour);
        c.Fill(Shapes.Star(x, y, r * 0.5f, r * 0.12f, 4, 45), colour, 0.8f);
    }

    /// <summary>Rays fanning out from a centre, fading outwards (a burst behind precious things).</summary>
    public static void Burst(PixelCanvas c, float x, float y, float r, int rays, Rgba colour, float rotation = 0) =>
        c.Fill(Shapes.Circle(x, y, r), Paint.Rays(x, y, r, rays, colour, rotation));
}
