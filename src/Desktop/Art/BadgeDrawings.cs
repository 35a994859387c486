/*
 * Draws the gear stat icons in layers around the point (50, 50). Each badge calls Disc first, puts
 * its picture on top, and ends with a gloss over the disc shape that Disc returned. That order
 * matters because later layers paint over earlier ones.
 */
namespace SlotKnight.Desktop.Art;

/// <summary>Round coloured badges with a white pictogram: the gear stat icons.</summary>
public static class BadgeDrawings
{
    private static readonly Rgba Ink = Rgba.Hex(0x1E1030);

    /// <summary>The glossy disc every badge sits on.</summary>
    public static Shape Disc(PixelCanvas c, Material m)
    {
        // Shadow and ink use grown copies of the disc and go down first, so a dark rim 2.8 wide
        // stays visible around the body.
        var disc = Shapes.Circle(50, 50, 40);
        IconStyle.DropShadow(c, disc.Grow(2.6f));
        c.Fill(disc.Grow(2.8f), Ink);
        IconStyle.Body(c, disc, m, 3);
        c.Stroke(Shapes.Circle(50, 50, 33), 1.6f, m.Light, 0.5f);
        return disc;
    }

    /// <summary>A white pictogram with a soft dark drop so it reads on any badge colour.</summary>
    public static void Pictogram(PixelCanvas c, Shape s, Rgba? colour = null)
    {
        c.Shadow(s, 0, 2.2f, 1.6f, Rgba.Hex(0x1E1030, 0.55f));
        // The gradient spans the shape's own height, from the full colour at the top to 12% darker
        // at the bottom.
        c.Fill(s, Paint.Linear(0, s.Bounds.MinY, 0, s.Bounds.MaxY, colour ?? Rgba.White, (colour ?? Rgba.White).Darken(0.12f)));
    }

    public static void Power(PixelCanvas c)
    {
        var disc = Disc(c, Material.Make(0xFF8A5C, 0xD8302A));
        // Built around the origin with the tip at y -30, because Place then moves it onto the
        // disc.
        var sword = Shape.Union(
            Shapes.Polygon(0, -30, 6, -21, 6, 8, -6, 8, -6, -21),
            Shapes.Rect(-15, 8, 15, 14, 3),
            Shapes.Rect(-3.4f, 14, 3.4f, 25, 1.5f),
            Shapes.Circle(0, 28, 4.6f));
        Pictogram(c, sword.Place(1, 45, 50, 51));
        IconStyle.Gloss(c, disc, 0.35f);
    }

    public static void GoldUp(PixelCanvas c)
    {
        var disc = Disc(c, Material.Make(0xB08CFF, 0x5B3FD1));
        // The inset shrinks the coins to 0.58 and shifts them, so their point (50, 50) lands on
        // (48, 46) and leaves the lower right for the arrow.
        ResourceDrawings.Gold(c.Inset(19, 17, 0.58f));
        UpArrow(c, 68, 66);
        IconStyle.Gloss(c, disc, 0.3f);
    }

    public static void Speed(PixelCanvas c)
    {
        var disc = Disc(c, Material.Make(0x7FE0FF, 0x1E84D8));
        // The second chevron repeats the first 16 further right. Chevrons and lines are merged
        // before drawing so they share one shadow and one gradient.
        var chevrons = Shape.Union(Shapes.Polyline(8, 40, 32, 56, 50, 40, 68), Shapes.Polyline(8, 56, 32, 72, 50, 56, 68));
        var lines = Shape.Union(Shapes.Capsule(20, 40, 32, 40, 5), Shapes.Capsule(16, 50, 34, 50, 5),
            Shapes.Capsule(20, 60, 32, 60, 5));
        Pictogram(c, chevrons.Union(lines));
        IconStyle.Gloss(c, disc, 0.35f);
    }

    /// <summary>A green arrow pointing up (an increase).</summary>
    public static void UpArrow(PixelCanvas c, float x, float y)
    {
        // Seven corners around (x, y): the tip 16 above, the head 13 to each side, the shaft 5.5
        // to each side and down to 13 below.
        var arrow = Shapes.Polygon(x, y - 16, x + 13, y - 2, x + 5.5f, y - 2, x + 5.5f, y + 13, x - 5.5f, y + 13,
            x - 5.5f, y - 2, x - 13, y - 2).Grow(1.2f);
        IconStyle.DropShadow(c, arrow.Grow(2));
        c.Fill(arrow.Grow(2.4f), Rgba.Hex(0x0B3A18));
        IconStyle.Body(c, arrow, Material.Make(0x9CFF7A, 0x1FB040), 1.6f);
    }
}
