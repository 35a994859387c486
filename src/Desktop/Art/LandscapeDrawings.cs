/*
 * Paints a stage from its number alone, so the same number gives the same picture. Stage seeds a
 * generator, lays down shadow and frame, lets one land method fill the card, then adds tint, edge
 * shade, light line and gloss. Land methods work roughly from far to near, with Sky, Ridge and
 * Layer for the ground and shared helpers for sun, clouds and trees. They draw from the one
 * generator in sequence, so adding, removing or reordering a call to it changes what follows in
 * that picture.
 */
namespace SlotKnight.Desktop.Art;

/// <summary>
/// Stage backgrounds: a framed landscape card. The stage number picks one of eight lands, the seed for
/// where hills, trees and clouds fall, and (every eight stages) the time of day.
/// </summary>
public static class LandscapeDrawings
{
    /// <summary>
    /// Stage's switch has a branch per land, with 7 falling to the default, so a new land needs a
    /// case as well as a higher count. The count also sets how many stages share a time of day.
    /// </summary>
    public const int Lands = 8;

    private static readonly Shape Card = Shapes.Rect(4, 4, 96, 96, 10);

    /// <summary>
    /// The first entry has zero alpha, which Stage skips, so stages 0 to 7 keep their plain
    /// colours.
    /// </summary>
    private static readonly Rgba[] TimeOfDay =
    [
        Rgba.Transparent, Rgba.Hex(0xFF7A2A, 0.18f), Rgba.Hex(0x1A2A8A, 0.28f), Rgba.Hex(0xB040C0, 0.16f),
    ];

    /// <summary>
    /// Stage 10 is a desert (10 % 8 = 2) with the orange tint (10 / 8 = 1). Land and tint repeat
    /// after 32 stages, but the seed differs, so details fall elsewhere. The number should be zero
    /// or more, as a negative quotient can index below the tint table.
    /// </summary>
    public static void Stage(PixelCanvas c, int number)
    {
        var rnd = new DeterministicRandom((ulong)number * 7919UL + 13UL);
        IconStyle.DropShadow(c, Card.Grow(1.5f));
        c.Fill(Card.Grow(2.6f), Rgba.Hex(0x1E1030));
        switch (number % Lands)
        {
            case 0: Meadow(c, rnd); break;
            case 1: Forest(c, rnd); break;
            case 2: Desert(c, rnd); break;
            case 3: Snow(c, rnd); break;
            case 4: Volcano(c, rnd); break;
            case 5: Swamp(c, rnd); break;
            case 6: Castle(c, rnd); break;
            default: SkyIslands(c, rnd); break;
        }
        var tint = TimeOfDay[number / Lands % TimeOfDay.Length];
        if (tint.A > 0) c.Fill(Card, tint);
        c.InnerShade(Card, 14, Rgba.Hex(0x140A24, 0.35f));
        c.Stroke(Card.Grow(-1.6f), 1.4f, Rgba.White.WithAlpha(0.35f));
        IconStyle.Gloss(c, Card, 0.18f);
    }

    /// <summary>
    /// Shapes may leave the card, as ridges do by 8 units on each side; clipping here preserves its
    /// rounded corners.
    /// </summary>
    private static void Part(PixelCanvas c, Shape s, Paint p, float opacity = 1f) => c.Fill(s.Intersect(Card), p, opacity);

    private static void Sky(PixelCanvas c, uint top, uint bottom) =>
        c.Fill(Card, Paint.Linear(0, 4, 0, 70, Rgba.Hex(top), Rgba.Hex(bottom)));

    /// <summary>A rolling band of land from baseY down to the bottom of the card.</summary>
    private static Shape Ridge(float baseY, float amp, float waves, float phase)
    {
        // Two sines of different frequency make the line irregular. Their weights add up to 1, so
        // the crest stays within amp of baseY: base 58 with amp 6 runs between 52 and 64. Callers
        // draw a phase of 0 to 6, nearly a full turn of the slower wave.
        var pts = new List<float>();
        for (float x = -4; x <= 104; x += 4)
        {
            float t = x / 100f * MathF.PI * 2 * waves + phase;
            pts.Add(x);
            pts.Add(baseY - amp * (0.65f * MathF.Sin(t) + 0.35f * MathF.Sin(2.3f * t + 1.7f)));
        }
        // Two corners below the card close the line into a filled area.
        pts.AddRange([104, 104, -4, 104]);
        return Shapes.Polygon([.. pts]);
    }

    /// <summary>
    /// The gradient starts at the shape's highest point, so the light colour sits on the crest
    /// wherever the ridge lies.
    /// </summary>
    private static void Layer(PixelCanvas c, Shape s, uint light, uint dark) =>
        Part(c, s, Paint.Linear(0, s.Bounds.MinY, 0, 100, Rgba.Hex(light), Rgba.Hex(dark)));

    /// <summary>
    /// The glow goes under the disc, and the white centre is moved up and left to match the icons'
    /// light.
    /// </summary>
    private static void Sun(PixelCanvas c, float x, float y, float r, uint colour)
    {
        c.Glow(Shapes.Circle(x, y, r).Intersect(Card), r * 1.6f, Rgba.Hex(colour, 0.5f));
        Part(c, Shapes.Circle(x, y, r), Paint.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.3f, Rgba.White, Rgba.Hex(colour)));
    }

    /// <summary>
    /// The scale s works from (x, y), the centre of the left puff, and the cloud spans x - 6s to x
    /// + 19.5s. A bluish copy 1.5s lower is painted first and shows as the underside.
    /// </summary>
    private static void Cloud(PixelCanvas c, float x, float y, float s)
    {
        var cloud = Shape.Union(Shapes.Circle(x, y, 6 * s), Shapes.Circle(x + 7 * s, y - 3 * s, 7.5f * s),
            Shapes.Circle(x + 14 * s, y, 5.5f * s), Shapes.Rect(x, y - 1 * s, x + 14 * s, y + 5.5f * s, 3 * s));
        Part(c, cloud.Translate(0, 1.5f * s), Rgba.Hex(0x7A9AC8, 0.35f));
        Part(c, cloud, Paint.Linear(0, y - 10 * s, 0, y + 6 * s, Rgba.White, Rgba.Hex(0xDCEBFA)));
    }

    /// <summary>
    /// Returns the shape unpainted so that callers can merge a row of trees and fill it once. For h
    /// = 20 the tiers start 20, 15.6 and 11.2 above the ground with half widths 4.4, 6.2 and 8.
    /// They overlap, and the lowest ends 2.8 up, leaving that much trunk in view.
    /// </summary>
    private static Shape Pine(float x, float baseY, float h)
    {
        var parts = new List<Shape> { Shapes.Rect(x - h * 0.06f, baseY - h * 0.2f, x + h * 0.06f, baseY) };
        for (int i = 0; i < 3; i++)
        {
            float top = baseY - h + i * h * 0.22f, w = h * (0.22f + i * 0.09f);
            parts.Add(Shapes.Polygon(x, top, x + w, top + h * 0.42f, x - w, top + h * 0.42f));
        }
        return Shape.Union([.. parts]);
    }

    /// <summary>
    /// Sizes follow r, with the crown reaching 2.5r above baseY. The trunk comes first because the
    /// crown hides its top.
    /// </summary>
    private static void RoundTree(PixelCanvas c, float x, float baseY, float r)
    {
        Part(c, Shapes.Rect(x - r * 0.18f, baseY - r, x + r * 0.18f, baseY, 1), Rgba.Hex(0x7A4A24));
        var crown = Shapes.Circle(x, baseY - r * 1.5f, r).Union(Shapes.Circle(x - r * 0.6f, baseY - r * 1.1f, r * 0.7f))
            .Union(Shapes.Circle(x + r * 0.6f, baseY - r * 1.1f, r * 0.7f));
        Part(c, crown, Paint.Linear(x - r, baseY - r * 2.5f, x + r, baseY - r * 0.5f, Rgba.Hex(0x8EE05A), Rgba.Hex(0x2E8A3A)));
        Part(c, Shapes.Circle(x - r * 0.35f, baseY - r * 1.85f, r * 0.3f), Rgba.White.WithAlpha(0.3f));
    }

    private static void Meadow(PixelCanvas c, DeterministicRandom rnd)
    {
        Sky(c, 0x5CB8FF, 0xD6F4FF);
        Sun(c, rnd.Range(66, 84), rnd.Range(16, 24), 8, 0xFFE46A);
        Cloud(c, rnd.Range(8, 30), rnd.Range(16, 26), 1);
        Cloud(c, rnd.Range(44, 60), rnd.Range(30, 36), 0.7f);
        Layer(c, Ridge(58, 6, 1.2f, rnd.Range(0, 6)), 0xA6E27A, 0x6CBF52);
        // Trees stand at y 62 to 68 on the far ridge; the near one rises no higher than 69, so it
        // leaves their feet uncovered.
        for (int i = 0; i < 3; i++) RoundTree(c, rnd.Range(10, 90), rnd.Range(62, 68), rnd.Range(4, 6));
        Layer(c, Ridge(74, 5, 0.8f, rnd.Range(0, 6)), 0x6CD05A, 0x2E9A3E);
        // The road narrows from 20 units at the bottom to 4 at y 70. Its two sides bend by
        // separate draws, so the width between varies.
        var road = new PathBuilder(44, 100).QuadTo(rnd.Range(30, 70), 84, 52, 70).LineTo(56, 70)
            .QuadTo(rnd.Range(40, 80), 86, 64, 100).Close();
        Part(c, road, Paint.Linear(0, 70, 0, 100, Rgba.Hex(0xF2D8A0), Rgba.Hex(0xD8A868)));
        Flowers(c, rnd, 80, 95, 0xFFF06A);
    }

    private static void Flowers(PixelCanvas c, DeterministicRandom rnd, float y0, float y1, uint colour)
    {
        for (int i = 0; i < 7; i++)
        {
            float x = rnd.Range(8, 92), y = rnd.Range(y0, y1);
            Part(c, Shapes.Circle(x, y, 1.6f), Rgba.Hex(colour));
            Part(c, Shapes.Circle(x, y, 0.6f), Rgba.Hex(0xFF7A3A));
        }
    }

    private static void Forest(PixelCanvas c, DeterministicRandom rnd)
    {
        Sky(c, 0x7FD8C8, 0xEFFFF2);
        Sun(c, rnd.Range(20, 80), 18, 6, 0xFFF2A0);
        Layer(c, Ridge(52, 5, 1.5f, rnd.Range(0, 6)), 0x6FB89A, 0x4A9A80);
        var far = new List<Shape>();
        // The step is drawn after each tree, so the number of trees varies with the seed. One
        // union in one colour merges overlaps into a single band.
        for (float x = 2; x < 100; x += rnd.Range(7, 11)) far.Add(Pine(x, rnd.Range(58, 62), rnd.Range(20, 28)));
        Part(c, Shape.Union([.. far]), Rgba.Hex(0x2F7D66));
        Layer(c, Ridge(76, 3, 1, rnd.Range(0, 6)), 0x5ABF5A, 0x2A8A40);
        var near = new List<Shape>();
        for (float x = -4; x < 104; x += rnd.Range(16, 24)) near.Add(Pine(x, rnd.Range(84, 90), rnd.Range(34, 44)));
        Part(c, Shape.Union([.. near]), Paint.Linear(0, 40, 0, 90, Rgba.Hex(0x2E8A52), Rgba.Hex(0x14503A)));
        Flowers(c, rnd, 88, 96, 0xFFFFFF);
    }

    private static void Desert(PixelCanvas c, DeterministicRandom rnd)
    {
        Sky(c, 0xFF9E5A, 0xFFE9B0);
        Sun(c, rnd.Range(30, 70), rnd.Range(26, 34), 13, 0xFFF0A0);
        Layer(c, Ridge(60, 5, 0.9f, rnd.Range(0, 6)), 0xF2C27A, 0xE0A058);
        // Built around x = 0 and then moved, so a single draw places it. The gradient uses the
        // moved bounds and runs from a lit left side to a dark right side.
        var pyramid = Shapes.Polygon(0, 0, 14, 16, -14, 16).Translate(rnd.Range(18, 82), 46);
        Part(c, pyramid, Paint.Linear(pyramid.Bounds.MinX, 0, pyramid.Bounds.MaxX, 0, Rgba.Hex(0xFFD890), Rgba.Hex(0xC88A48)));
        Layer(c, Ridge(74, 6, 0.7f, rnd.Range(0, 6)), 0xF8CF80, 0xD8943E);
        float cx = rnd.Range(14, 40), cy = 86;
        var cactus = Shape.Union(Shapes.Capsule(cx, cy, cx, cy - 22, 6), Shapes.Polyline(4, cx - 8, cy - 16, cx - 8, cy - 9, cx, cy - 9),
            Shapes.Polyline(4, cx + 8, cy - 20, cx + 8, cy - 12, cx, cy - 12));
        Part(c, cactus.Grow(1.2f), Rgba.Hex(0x1E5A2A));
        Part(c, cactus, Paint.Linear(cx - 10, 0, cx + 10, 0, Rgba.Hex(0x7AD86A), Rgba.Hex(0x2E9A44)));
        for (int i = 0; i < 5; i++)
            Part(c, Shapes.Ellipse(rnd.Range(50, 95), rnd.Range(84, 96), 2.5f, 1.2f), Rgba.Hex(0xB87A3A, 0.6f));
    }

    /// <summary>
    /// Besides returning the silhouette, this appends each summit to the caller's list, since Snow
    /// needs tip and half width to place its caps. Summits start at x = -10, outside the card, so
    /// that slopes also enter from the left.
    /// </summary>
    private static Shape Peaks(DeterministicRandom rnd, float baseY, float minH, float maxH, List<(float X, float Top, float W)> peaks)
    {
        var parts = new List<Shape>();
        for (float x = -10; x < 110; x += rnd.Range(18, 26))
        {
            float h = rnd.Range(minH, maxH), w = h * rnd.Range(0.8f, 1.1f);
            peaks.Add((x, baseY - h, w));
            parts.Add(Shapes.Polygon(x, baseY - h, x + w, baseY + 2, x - w, baseY + 2));
        }
        // Fills the gaps between the feet; slopes reach 2 units into it, so no seam is left.
        parts.Add(Shapes.Rect(-4, baseY, 104, 104));
        return Shape.Union([.. parts]);
    }

    private static void Snow(PixelCanvas c, DeterministicRandom rnd)
    {
        Sky(c, 0x86B8EE, 0xF0F8FF);
        var peaks = new List<(float X, float Top, float W)>();
        var range = Peaks(rnd, 62, 22, 40, peaks);
        Part(c, range, Paint.Linear(0, 20, 100, 60, Rgba.Hex(0x9AA8D0), Rgba.Hex(0x5A6A9A)));
        foreach (var (x, top, w) in peaks)
        {
            // The cap scales with w: for w = 30 it reaches 10.5 to each side, and its jagged lower
            // edge lies 9 to 12 below the tip.
            var cap = new PathBuilder(x, top).LineTo(x + w * 0.35f, top + w * 0.36f).LineTo(x + w * 0.12f, top + w * 0.3f)
                .LineTo(x - w * 0.05f, top + w * 0.4f).LineTo(x - w * 0.35f, top + w * 0.36f).Close();
            Part(c, cap, Rgba.Hex(0xFAFCFF));
        }
        Layer(c, Ridge(74, 4, 1.1f, rnd.Range(0, 6)), 0xFFFFFF, 0xCFE2F5);
        var trees = new List<Shape>();
        for (float x = rnd.Range(0, 10); x < 100; x += rnd.Range(12, 22)) trees.Add(Pine(x, rnd.Range(80, 90), rnd.Range(18, 26)));
        Part(c, Shape.Union([.. trees]), Rgba.Hex(0x1F5A52));
        // Flakes come last so that they fall in front of land and trees.
        for (int i = 0; i < 18; i++) Part(c, Shapes.Circle(rnd.Range(4, 96), rnd.Range(6, 90), rnd.Range(0.5f, 1.2f)), Rgba.White, 0.9f);
    }

    private static void Volcano(PixelCanvas c, DeterministicRandom rnd)
    {
        Sky(c, 0x2A0E24, 0xB83A1A);
        // This one draw moves glow, cone, lava, crater and smoke together.
        float vx = rnd.Range(38, 62);
        var cone = Shapes.Polygon(vx - 10, 34, vx + 10, 34, vx + 46, 80, vx - 46, 80).Grow(1);
        c.Glow(Shapes.Ellipse(vx, 32, 10, 3).Intersect(Card), 24, Rgba.Hex(0xFF6A1A, 0.55f));
        Part(c, cone, Paint.Linear(vx - 30, 30, vx + 30, 80, Rgba.Hex(0x6A4A5A), Rgba.Hex(0x2A1A24)));
        var lava = new PathBuilder(vx - 6, 34).QuadTo(vx - 4, 50, vx - 14, 80).LineTo(vx - 8, 80).QuadTo(vx + 2, 52, vx + 4, 34)
            .Close();
        Part(c, lava, Paint.Linear(0, 34, 0, 80, Rgba.Hex(0xFFE06A), Rgba.Hex(0xFF4A1A)));
        Part(c, Shapes.Ellipse(vx, 34, 10, 2.6f), Rgba.Hex(0xFFD04A));
        // Higher puffs are larger and fainter: at y 26, 18 and 10 the radius is 4, 5.5 and 7, and
        // the alpha 0.6, 0.45 and 0.3.
        for (int i = 0; i < 3; i++)
            Part(c, Shapes.Circle(vx + rnd.Range(-6, 6), 26 - i * 8, 4 + i * 1.5f), Rgba.Hex(0x5A4A5A, 0.6f - i * 0.15f));
        Layer(c, Ridge(80, 4, 1.3f, rnd.Range(0, 6)), 0x4A3040, 0x1E1018);
        for (int i = 0; i < 10; i++)
            Part(c, Shapes.Circle(rnd.Range(8, 92), rnd.Range(10, 70), rnd.Range(0.5f, 1.1f)), Rgba.Hex(0xFFB04A), 0.9f);
        // The points are fixed at y 86 to 92, below the ridge's lowest possible crest of 84, so
        // the crack lies on the ground for any seed.
        var crack = Shapes.Polyline(1.4f, 10, 90, 24, 86, 34, 92, 50, 88);
        Part(c, crack, Rgba.Hex(0xFF7A2A));
    }

    private static void Swamp(PixelCanvas c, DeterministicRandom rnd)
    {
        Sky(c, 0x3E3466, 0x9AB088);
        Sun(c, rnd.Range(24, 76), 22, 7, 0xE8F0C0);
        Layer(c, Ridge(60, 4, 1.4f, rnd.Range(0, 6)), 0x5A7A5A, 0x3A5A44);
        // Trees come before the water, whose edge at y 70 hides the feet of those based lower.
        for (int i = 0; i < 3; i++)
        {
            float x = rnd.Range(10, 90), b = rnd.Range(66, 74), h = rnd.Range(20, 30);
            var tree = Shape.Union(new PathBuilder(x - 2.5f, b).QuadTo(x - 1, b - h * 0.6f, x + 2, b - h).LineTo(x + 3.5f, b - h + 1)
                    .QuadTo(x + 2, b - h * 0.5f, x + 2.5f, b).Close(),
                Shapes.Polyline(1.8f, x + 1, b - h * 0.6f, x - 7, b - h * 0.8f, x - 9, b - h * 0.95f),
                Shapes.Polyline(1.6f, x + 2, b - h * 0.75f, x + 9, b - h * 0.9f));
            Part(c, tree, Rgba.Hex(0x2A2A3A));
        }
        var water = Shapes.Rect(-4, 70, 104, 104);
        Part(c, water, Paint.Linear(0, 70, 0, 100, Rgba.Hex(0x5A8A7A), Rgba.Hex(0x2A4A44)));
        for (int i = 0; i < 6; i++)
        {
            float x = rnd.Range(8, 88), y = rnd.Range(74, 94);
            Part(c, Shapes.Capsule(x, y, x + rnd.Range(6, 14), y, 1), Rgba.White.WithAlpha(0.3f));
        }
        for (int i = 0; i < 4; i++)
            Part(c, Shapes.Ellipse(rnd.Range(10, 90), rnd.Range(78, 94), 5, 1.8f), Rgba.Hex(0x4AA04A));
        // Mist that is clear at y 58 and 70 and thickest between; painted last, it veils the trees
        // and the far bank.
        Part(c, Shapes.Rect(-4, 58, 104, 70), Paint.Linear(0, 58, 0, 70, Rgba.White.WithAlpha(0), Rgba.White.WithAlpha(0.3f),
            Rgba.White.WithAlpha(0)));
    }

    private static void Castle(PixelCanvas c, DeterministicRandom rnd)
    {
        Sky(c, 0x5A3AA0, 0xFFA070);
        Sun(c, rnd.Range(16, 30), 50, 10, 0xFFD07A);
        Layer(c, Ridge(70, 8, 0.6f, rnd.Range(0, 6)), 0x6A4A8A, 0x3A2A5A);
        // The castle's parts are offsets from x and the ground line b, so changing either moves it
        // as a whole.
        float x = rnd.Range(46, 60), b = 66;
        var keep = Shapes.Rect(x - 12, b - 26, x + 12, b + 4);
        var towers = Shape.Union(Shapes.Rect(x - 22, b - 34, x - 12, b + 4), Shapes.Rect(x + 12, b - 30, x + 22, b + 4));
        var roofs = Shape.Union(Shapes.Polygon(x - 24, b - 34, x - 10, b - 34, x - 17, b - 48),
            Shapes.Polygon(x + 10, b - 30, x + 24, b - 30, x + 17, b - 42), Shapes.Polygon(x - 6, b - 26, x + 6, b - 26, x, b - 40));
        var merlons = new List<Shape>();
        // Merlons start at x - 12 in steps of 6.6, and the last ends at x + 11.8, just inside the
        // keep's right wall.
        for (int i = 0; i < 4; i++) merlons.Add(Shapes.Rect(x - 12 + i * 6.6f, b - 30, x - 8 + i * 6.6f, b - 25));
        // One union takes one gradient across the whole castle; windows and flag have to follow to
        // show on top.
        var castle = Shape.Union([keep, towers, roofs, .. merlons]);
        Part(c, castle, Paint.Linear(x - 20, 0, x + 20, 0, Rgba.Hex(0x4A3A6A), Rgba.Hex(0x2A1E40)));
        foreach (var (wx, wy) in new[] { (x - 17, b - 24), (x + 17, b - 20), (x - 4, b - 16), (x + 4, b - 16), (x, b - 4) })
        {
            Part(c, Shapes.Rect(wx - 1.5f, wy - 2.5f, wx + 1.5f, wy + 2.5f, 1.2f), Rgba.Hex(0xFFE07A));
            c.Glow(Shapes.Circle(wx, wy, 1), 4, Rgba.Hex(0xFFC04A, 0.5f));
        }
        Part(c, Shapes.Capsule(x + 17, b - 42, x + 17, b - 50, 0.8f), Rgba.Hex(0x2A1E40));
        Part(c, Shapes.Polygon(x + 17, b - 50, x + 24, b - 48, x + 17, b - 46), Rgba.Hex(0xE83A4A));
        Layer(c, Ridge(84, 4, 1.2f, rnd.Range(0, 6)), 0x4A3A6A, 0x22183A);
    }

    private static void SkyIslands(PixelCanvas c, DeterministicRandom rnd)
    {
        Sky(c, 0x0E1440, 0x4A3A8A);
        for (int i = 0; i < 26; i++)
            Part(c, Shapes.Circle(rnd.Range(6, 94), rnd.Range(6, 70), rnd.Range(0.4f, 1.1f)), Rgba.White, rnd.Range(0.5f, 1f));
        float mx = rnd.Range(64, 84);
        c.Glow(Shapes.Circle(mx, 22, 9).Intersect(Card), 12, Rgba.Hex(0xCFE0FF, 0.4f));
        // Cutting a disc of radius 8, shifted right and up, out of one of radius 9 leaves a
        // crescent.
        Part(c, Shapes.Circle(mx, 22, 9).Subtract(Shapes.Circle(mx + 4, 19, 8)), Rgba.Hex(0xFFF6D0));
        // Both positions are drawn before the loop body runs. The second island is 0.7 times the
        // size and sits lower, to the right.
        foreach (var (x, y, s) in new[] { (rnd.Range(20, 36), rnd.Range(44, 52), 1f), (rnd.Range(60, 80), rnd.Range(60, 70), 0.7f) })
        {
            var rock = Shapes.Polygon(x - 16 * s, y, x + 16 * s, y, x + 6 * s, y + 12 * s, x, y + 22 * s, x - 8 * s, y + 10 * s);
            var grass = Shapes.Rect(x - 17 * s, y - 3 * s, x + 17 * s, y + 2 * s, 2.5f * s);
            Part(c, rock, Paint.Linear(x - 16 * s, y, x + 8 * s, y + 20 * s, Rgba.Hex(0x8A7AA8), Rgba.Hex(0x3A2E5A)));
            Part(c, grass, Paint.Linear(0, y - 3 * s, 0, y + 2 * s, Rgba.Hex(0x8AE06A), Rgba.Hex(0x3A9A4A)));
            // The tree's foot is 2s above y, inside the grass band, so no gap shows under the
            // trunk.
            Part(c, Pine(x + 6 * s, y - 2 * s, 12 * s), Rgba.Hex(0x1E5A4A));
        }
        Part(c, Shapes.Rect(-4, 86, 104, 104), Paint.Linear(0, 80, 0, 100, Rgba.Hex(0xB0A0E0, 0), Rgba.Hex(0xB0A0E0, 0.5f)));
        Cloud(c, rnd.Range(4, 30), 88, 1.2f);
        Cloud(c, rnd.Range(50, 76), 92, 1);
    }
}
