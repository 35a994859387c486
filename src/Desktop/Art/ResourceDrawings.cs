/*
 * Paints resource pictures straight onto the canvas each method is given, holding no state between
 * calls. The shapes are signed distance fields in box units with y pointing down, so growing one
 * by 2.8 adds a 2.8 unit margin. Paint goes on back to front: any outer glow and the shadow, a
 * grown dark silhouette, the coloured parts, then highlights and sparkles. Later paint covers
 * earlier paint, so the silhouette shows only as an outline, and reordering the calls changes the
 * picture.
 */
namespace SlotKnight.Desktop.Art;

/// <summary>The resource pictures (also the four plain slot symbols), drawn in a 100 × 100 box.</summary>
public static class ResourceDrawings
{
    /// <summary>
    /// Outline colour of the potion; the other pictures use a dark tone of their own hue.
    /// </summary>
    private static readonly Rgba Ink = Rgba.Hex(0x2A1030);

    public static void Potion(PixelCanvas c)
    {
        var body = Shapes.Circle(50, 63, 28);
        var neck = Shapes.Rect(41, 22, 59, 42, 2);
        var lip = Shapes.Rect(36, 19, 64, 28, 4);
        var cork = Shapes.Rect(42, 7, 58, 22, 3);
        // Melts the neck into the round body without a crease. Lip and cork stay out of this shape
        // because they get their own materials, but join it in the union below so one outline runs
        // round the whole bottle.
        var glass = body.SmoothUnion(neck, 6);
        var all = Shape.Union(glass, lip, cork);

        IconStyle.DropShadow(c, all.Grow(2.6f));
        c.Fill(all.Grow(2.8f), Ink);
        c.Fill(glass, Paint.Linear(30, 30, 70, 95, Rgba.Hex(0xF4FBFF), Rgba.Hex(0xC9DDF2), Rgba.Hex(0x8FA6C8)));

        // Shrinking the radius from 28 to 24.8 leaves a strip of bare glass around the liquid.
        var inner = body.Grow(-3.2f);
        // Only the wavy top edge of this path matters: it rises to about y = 51 on the left and
        // sinks to about 56.5 on the right. The rest runs wide of the flask and is cut off by the
        // intersection.
        var liquid = inner.Intersect(new PathBuilder(0, 54).QuadTo(25, 48, 50, 54).QuadTo(75, 60, 100, 52)
            .LineTo(100, 100).LineTo(0, 100).Close());
        c.Fill(liquid, Paint.Linear(0, 48, 0, 92, Rgba.Hex(0xFF7A9C), Rgba.Hex(0xF0224E), Rgba.Hex(0x9C0A3A)));
        c.InnerShade(liquid, 9, Rgba.Hex(0x6A0028, 0.55f));
        c.Fill(Shapes.Ellipse(50, 55, 22, 3.2f).Intersect(inner), Rgba.Hex(0xFFB3C6, 0.85f));
        // Each bubble's highlight sits up and left by 0.35 of its radius: for r = 4.2 that is 1.47
        // units, which keeps it inside the bubble.
        foreach (var (x, y, r) in new[] { (40f, 72f, 4.2f), (57f, 80f, 2.8f), (61f, 66f, 2.2f), (46f, 84f, 1.8f) })
        {
            c.Fill(Shapes.Circle(x, y, r), Rgba.Hex(0xFFC2D2, 0.55f));
            c.Fill(Shapes.Circle(x - r * 0.35f, y - r * 0.35f, r * 0.35f), Rgba.White.WithAlpha(0.9f));
        }
        c.Glow(Shapes.Circle(50, 72, 6), 18, Rgba.Hex(0xFF4D7A, 0.25f));

        // Angles run clockwise from the right, so 150 to 215 follows the left side. The stroke
        // reaches 21 + 2.25 = 23.25 from the centre, staying within the 24.8 of the inner wall.
        c.Fill(Shapes.Arc(50, 63, 21, 4.5f, 150, 215), Rgba.White.WithAlpha(0.75f));
        c.Fill(Shapes.Circle(36, 50, 2.2f), Rgba.White.WithAlpha(0.9f));
        c.Fill(Shapes.Capsule(45, 27, 45, 40, 3), Rgba.White.WithAlpha(0.55f));

        // The lip covers the top of the neck, and the cork, which overlaps the lip by 3 units, has
        // to come after it.
        IconStyle.Solid(c, lip, Material.Glass, 0, 1.6f);
        IconStyle.Solid(c, cork, Material.Wood, 0, 1.8f);
        c.Fill(Shapes.Capsule(46, 11, 54, 11, 1.6f), Rgba.Hex(0xC89868, 0.8f));
        IconStyle.Sparkle(c, 72, 40, 7);
    }

    public static void Clover(PixelCanvas c)
    {
        var leaf = Leaf();
        var leaves = Shape.Union(leaf, leaf.Rotate(90, 50, 48), leaf.Rotate(180, 50, 48), leaf.Rotate(270, 50, 48));
        var stem = new PathBuilder(52, 52).QuadTo(58, 74, 74, 90).Stroke(6);
        var all = leaves.Union(stem);
        IconStyle.DropShadow(c, all.Grow(2.6f));
        c.Fill(all.Grow(2.8f), Rgba.Hex(0x0E3B1E));
        // The stem goes before the leaves so that they hide its upper end.
        IconStyle.Body(c, stem, Material.Make(0x7CD957, 0x2F8A2E), 1.2f);
        var green = Material.Make(0x8CF06A, 0x25A843);
        // Uses the same quarter turns about (50, 48) as the silhouette, so each leaf lands on its
        // outline. Vein and shine turn with the leaf.
        for (int i = 0; i < 4; i++)
        {
            var l = leaf.Rotate(90 * i, 50, 48);
            IconStyle.Body(c, l, green, 2.4f);
            var vein = Shapes.Capsule(50, 45, 50, 26, 1.6f).Rotate(90 * i, 50, 48);
            c.Fill(vein, Rgba.Hex(0x1E7A34, 0.6f));
            var shine = Shapes.Ellipse(43, 24, 5, 3.2f).Rotate(90 * i, 50, 48);
            c.Fill(shine, Rgba.White.WithAlpha(0.55f));
        }
        // Covers the joint where the four leaf tips meet.
        c.Fill(Shapes.Circle(50, 48, 4), Rgba.Hex(0x1E7A34));
        IconStyle.Sparkle(c, 78, 22, 7);
    }

    /// <summary>A heart-shaped leaf pointing up with its tip at the clover's centre.</summary>
    private static Shape Leaf()
    {
        // The circles' centres are 17 apart with radii summing to 21, so they overlap and leave
        // the notch of the heart between them.
        var lobes = Shapes.Circle(41.5f, 22, 10.5f).SmoothUnion(Shapes.Circle(58.5f, 22, 10.5f), 2);
        var tip = Shapes.Polygon(31.5f, 26, 68.5f, 26, 50, 47);
        return lobes.SmoothUnion(tip, 4).Grow(-0.5f);
    }

    public static void Gem(PixelCanvas c) => FacetedGem(c, Rgba.Hex(0x6FE3FF), Rgba.Hex(0x21A3F0), Rgba.Hex(0x0E4FB8),
        Rgba.Hex(0x0B1E5A));

    public static void SpecialGem(PixelCanvas c)
    {
        c.Glow(Shapes.Circle(50, 50, 22), 30, Rgba.Hex(0xC05CFF, 0.35f));
        IconStyle.Burst(c, 50, 50, 48, 12, Rgba.Hex(0xF4C8FF, 0.55f), 7);
        // Turning by 22.5 degrees puts a flat side on top instead of a corner. The table below
        // uses the same turn to stay parallel.
        var outer = Shapes.RegularPolygon(50, 50, 34, 8, 22.5f);
        IconStyle.DropShadow(c, outer.Grow(2.6f));
        c.Fill(outer.Grow(2.8f), Rgba.Hex(0x2A0B4A));
        var tones = new[] { 0xF3C6FF, 0xD58BFF, 0xB055F5, 0x8A2BE0, 0x6A17B8, 0x7E23CF, 0xA447EE, 0xCF7DFF };
        for (int i = 0; i < 8; i++)
        {
            // Adding 0.39 radians, about 22.3 degrees, lines the facet corners up with the turned
            // octagon. Facet 0 therefore lies at the upper right, and the index goes clockwise.
            float a0 = (i * 45f - 90f) * MathF.PI / 180f, a1 = ((i + 1) * 45f - 90f) * MathF.PI / 180f;
            var outerEdge = Shapes.Polygon(50 + MathF.Cos(a0 + 0.39f) * 34, 50 + MathF.Sin(a0 + 0.39f) * 34,
                50 + MathF.Cos(a1 + 0.39f) * 34, 50 + MathF.Sin(a1 + 0.39f) * 34,
                50 + MathF.Cos(a1 + 0.39f) * 20, 50 + MathF.Sin(a1 + 0.39f) * 20,
                50 + MathF.Cos(a0 + 0.39f) * 20, 50 + MathF.Sin(a0 + 0.39f) * 20);
            // The slight growth makes neighbours overlap, so no dark seam shows between them.
            // Tones are shifted by one: facet 0 takes tones[7] and facet 1, at the right, takes
            // tones[0].
            c.Fill(outerEdge.Grow(0.3f), Rgba.Hex((uint)tones[(i + 7) % 8]));
        }
        // Radius 21.6 reaches past the facets' inner edge at 20 and hides it.
        var table = Shapes.RegularPolygon(50, 50, 21.6f, 8, 22.5f);
        c.Fill(table, Paint.Linear(35, 32, 65, 68, Rgba.Hex(0xFBE6FF), Rgba.Hex(0xC56CFF), Rgba.Hex(0x8A2BE0)));
        c.Fill(Shapes.Star(50, 50, 15, 6.5f, 5), Paint.Linear(40, 36, 60, 64, Rgba.White, Rgba.Hex(0xFFE27A)));
        c.Stroke(Shapes.Star(50, 50, 15, 6.5f, 5), 1.2f, Rgba.Hex(0xB8700E, 0.8f));
        c.Rim(outer, -2, -2, 1, Rgba.Hex(0x3A0D6A), 0.6f);
        IconStyle.Gloss(c, outer, 0.45f);
        IconStyle.Sparkle(c, 73, 24, 8);
        IconStyle.Sparkle(c, 26, 74, 5);
    }

    private static void FacetedGem(PixelCanvas c, Rgba light, Rgba mid, Rgba dark, Rgba ink)
    {
        // Corner points as x, y pairs. The facets share them, so moving one point keeps outline,
        // facets and lines joined; both girdle points must stay on the left to right line at y =
        // 42.
        float[] left = [12, 42], top1 = [31, 22], top2 = [69, 22], right = [88, 42], bottom = [50, 88], girdle1 = [36, 42], girdle2 = [64, 42];
        var outline = Shapes.Polygon(left[0], left[1], top1[0], top1[1], top2[0], top2[1], right[0], right[1], bottom[0], bottom[1]);
        IconStyle.DropShadow(c, outline.Grow(3));
        c.Fill(outline.Grow(3.4f), ink);
        // Grows each facet by 0.35 to close the seams; the overshoot at the rim falls on the 3.4
        // wide ink outline.
        void Facet(Rgba col, params float[] pts) => c.Fill(Shapes.Polygon(pts).Grow(0.35f), col);
        Facet(Rgba.Lerp(light, mid, 0.45f), left[0], left[1], top1[0], top1[1], girdle1[0], girdle1[1]);
        Facet(light.Lighten(0.3f), top1[0], top1[1], top2[0], top2[1], girdle2[0], girdle2[1], girdle1[0], girdle1[1]);
        Facet(mid, top2[0], top2[1], right[0], right[1], girdle2[0], girdle2[1]);
        Facet(Rgba.Lerp(mid, dark, 0.2f), left[0], left[1], girdle1[0], girdle1[1], bottom[0], bottom[1]);
        Facet(Rgba.Lerp(light, mid, 0.7f), girdle1[0], girdle1[1], girdle2[0], girdle2[1], bottom[0], bottom[1]);
        Facet(dark, girdle2[0], girdle2[1], right[0], right[1], bottom[0], bottom[1]);
        // Joined into one shape so the translucent white is laid once, without brighter spots
        // where lines meet. The intersection trims the round caps at the outline.
        var lines = Shape.Union(
            Shapes.Capsule(left[0], left[1], right[0], right[1], 1f), Shapes.Capsule(top1[0], top1[1], girdle1[0], girdle1[1], 1f),
            Shapes.Capsule(top2[0], top2[1], girdle2[0], girdle2[1], 1f), Shapes.Capsule(girdle1[0], girdle1[1], bottom[0], bottom[1], 1f),
            Shapes.Capsule(girdle2[0], girdle2[1], bottom[0], bottom[1], 1f));
        c.Fill(lines.Intersect(outline), Rgba.White.WithAlpha(0.35f));
        c.Fill(Shapes.Polygon(34, 25, 52, 25, 40, 39), Rgba.White.WithAlpha(0.7f));
        c.Rim(outline, -2.2f, -2.2f, 1.2f, dark.Darken(0.3f), 0.55f);
        IconStyle.Sparkle(c, 68, 30, 9);
        IconStyle.Sparkle(c, 28, 62, 4.5f);
    }

    public static void Thunder(PixelCanvas c)
    {
        // The growth rounds the corners, and later margins add to it: the outline lies 3.2 + 1.2 =
        // 4.4 units from this polygon.
        var bolt = Shapes.Polygon(58, 5, 22, 56, 46, 56, 33, 95, 80, 39, 55, 39, 72, 5).Grow(1.2f);
        c.Glow(bolt, 16, Rgba.Hex(0xFFE14D, 0.45f));
        IconStyle.DropShadow(c, bolt.Grow(2.8f));
        c.Fill(bolt.Grow(3.2f), Rgba.Hex(0x5A2200));
        c.Fill(bolt, Paint.Linear(40, 10, 60, 90, Rgba.Hex(0xFFF7B0), Rgba.Hex(0xFFD21F), Rgba.Hex(0xFF8A00)));
        c.Rim(bolt, -2.5f, -1.5f, 1.2f, Rgba.Hex(0xD05A00), 0.8f);
        c.Rim(bolt, 2.2f, 1.2f, 0.8f, Rgba.White, 0.8f);
        // Clipping to the shrunken bolt keeps the streak 2 units away from the edge.
        c.Fill(Shapes.Polygon(60, 10, 36, 48, 44, 48, 64, 12).Intersect(bolt.Grow(-2)), Rgba.White.WithAlpha(0.55f));
        IconStyle.Sparkle(c, 80, 18, 7);
        IconStyle.Sparkle(c, 22, 80, 5);
    }

    public static void Gold(PixelCanvas c)
    {
        var face = Shapes.Circle(50, 47, 36);
        // The same circle 6 units lower; once the face is painted over it, only a crescent at the
        // bottom remains as the coin's thickness.
        var side = Shapes.Circle(50, 53, 36);
        var all = face.Union(side);
        IconStyle.DropShadow(c, all.Grow(2.6f));
        c.Fill(all.Grow(2.8f), Rgba.Hex(0x5A2E00));
        c.Fill(side, Paint.Linear(0, 50, 0, 90, Rgba.Hex(0xE08C12), Rgba.Hex(0xA85A00)));
        IconStyle.Body(c, face, Material.Gold, 2.4f);
        var inner = Shapes.Circle(50, 47, 27);
        c.Fill(inner, Paint.Linear(30, 25, 70, 70, Rgba.Hex(0xF2A91E), Rgba.Hex(0xFFD75A)));
        // Dark and light are paired with the opposite offset signs to those in the bolt, so shade
        // and light change sides.
        c.Rim(inner, 2, 2, 1, Rgba.Hex(0xB8670A), 0.8f);
        c.Rim(inner, -2, -2, 1, Rgba.Hex(0xFFF3B0), 0.9f);
        var star = Shapes.Star(50, 48, 17, 7.5f, 5).Grow(1.2f);
        c.Fill(star.Translate(0.8f, 1.6f), Rgba.Hex(0x9A5200, 0.7f));
        IconStyle.Body(c, star, Material.Make(0xFFF6C0, 0xFFC21F), 1.5f);
        IconStyle.Gloss(c, face, 0.45f);
        IconStyle.Sparkle(c, 74, 22, 8);
    }

    public static void GachaTicket(PixelCanvas c)
    {
        // The notches are cut while the ticket is upright. Everything printed on it is also laid
        // out upright and turned by the same -14 degrees about (50, 50), so a new angle must be
        // set in all those places.
        var ticket = Shapes.Rect(12, 28, 88, 72, 5)
            .Subtract(Shapes.Circle(12, 50, 7)).Subtract(Shapes.Circle(88, 50, 7))
            .Rotate(-14, 50, 50);
        IconStyle.DropShadow(c, ticket.Grow(2.6f));
        c.Fill(ticket.Grow(2.8f), Rgba.Hex(0x4A0E2A));
        IconStyle.Body(c, ticket, Material.Make(0xFFB36B, 0xF04E5A), 2.2f);
        // Shell keeps just a 1.6 wide line along the edge of the cut panel, so the frame curves
        // around the notches.
        var band = Shapes.Rect(18, 33, 82, 67, 3).Subtract(Shapes.Circle(12, 50, 10)).Subtract(Shapes.Circle(88, 50, 10))
            .Shell(1.6f).Rotate(-14, 50, 50);
        c.Fill(band, Rgba.Hex(0xFFE7A8, 0.85f));
        var dashes = new Shape[5];
        // Dashes start every 8.5 units: the first spans y 33 to 37, the last 67 to 71, and its cap
        // ends at the ticket's edge, 72.
        for (int i = 0; i < 5; i++) dashes[i] = Shapes.Capsule(66, 33 + i * 8.5f, 66, 37 + i * 8.5f, 2);
        c.Fill(Shape.Union(dashes).Rotate(-14, 50, 50), Rgba.Hex(0x8A1E3C, 0.7f));
        var star = Shapes.Star(40, 50, 14, 6, 5).Rotate(-14, 50, 50);
        c.Fill(star.Grow(2), Rgba.Hex(0x8A1E3C));
        IconStyle.Body(c, star, Material.Gold, 1.4f);
        var dot = Shapes.Circle(77, 50, 4.5f).Rotate(-14, 50, 50);
        c.Fill(dot.Grow(1.6f), Rgba.Hex(0x8A1E3C));
        IconStyle.Body(c, dot, Material.Gold, 1);
        IconStyle.Gloss(c, ticket, 0.35f);
        IconStyle.Sparkle(c, 82, 22, 7);
    }

    public static void Bluestone(PixelCanvas c)
    {
        var stone = Shapes.Polygon(30, 22, 62, 14, 82, 34, 84, 64, 62, 86, 30, 82, 16, 56).Grow(4);
        c.Glow(stone, 12, Rgba.Hex(0x3FD3FF, 0.35f));
        IconStyle.DropShadow(c, stone.Grow(2.6f));
        c.Fill(stone.Grow(2.8f), Rgba.Hex(0x08203F));
        IconStyle.Body(c, stone, Material.Make(0x7FD0FF, 0x1F64C8), 3);
        // Shares two corners with the stone but grows by 1 instead of 4, leaving a 3 unit border
        // above the lighter facet.
        c.Fill(Shapes.Polygon(30, 22, 62, 14, 56, 34, 34, 40).Grow(1), Rgba.Hex(0xA8E2FF, 0.35f));
        var rune = Shape.Union(
            Shapes.Polyline(4.5f, 42, 28, 42, 72),
            Shapes.Polyline(4.5f, 42, 30, 60, 40, 42, 50),
            Shapes.Polyline(4.5f, 42, 50, 62, 70));
        // The glow comes before the fill so the strokes stay crisp on top of it.
        c.Glow(rune, 9, Rgba.Hex(0x7FF6FF, 0.6f));
        c.Fill(rune, Rgba.Hex(0xE8FFFF));
        IconStyle.Gloss(c, stone, 0.4f);
        IconStyle.Sparkle(c, 76, 22, 7);
    }
}
