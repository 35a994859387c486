/*
 * Builds text as one vector shape from a table of glyphs, each a function from stroke width to
 * outline. Text looks up a character, builds its glyph at the origin, scales and moves it to the
 * pen position, and joins the parts; Centered measures the text first and then calls Text. Measure
 * and Text must treat widths and spacing alike, or centred words drift. Callers fill or shade the
 * returned shape themselves. A character without a table entry makes the lookup throw
 * KeyNotFoundException.
 */
namespace SlotKnight.Desktop.Art;

/// <summary>
/// A few hand-drawn stroke glyphs (each in a box 10 units high) for the logos and marks painted into
/// sprites; player-facing text is drawn by the font renderer, not here.
/// </summary>
public static class StrokeFont
{
    /// <summary>
    /// Width is how far the pen moves on, in glyph units, and need not equal the drawn extent;
    /// Build takes the stroke width in those same units.
    /// </summary>
    private sealed record Glyph(float Width, Func<float, Shape> Build);

    private const int EllipseSteps = 14;

    /// <summary>
    /// Coordinates run right and down from the top-left corner, with y = 10 at the bottom. Angles
    /// are in degrees with 0 to the right and 90 pointing down, as the bowl of D shows by going
    /// from -90 at the top to 90 at the bottom.
    /// </summary>
    private static readonly Dictionary<char, Glyph> Glyphs = new()
    {
        ['S'] = new(7, w => Shape.Union(EllipseArc(w, 3.5f, 2.6f, 2.8f, 2.4f, -30, -270),
            EllipseArc(w, 3.5f, 7.5f, 3, 2.5f, -90, 150))),
        ['L'] = new(6.5f, w => Shapes.Polyline(w, 1, 0, 1, 10, 6.2f, 10)),
        ['O'] = new(8, w => Shapes.Ellipse(4, 5, 3.2f, 5).Shell(w)),
        ['T'] = new(7, w => Shape.Union(Shapes.Capsule(0, 0, 7, 0, w), Shapes.Capsule(3.5f, 0, 3.5f, 10, w))),
        ['K'] = new(7, w => Shape.Union(Shapes.Capsule(1, 0, 1, 10, w), Shapes.Capsule(6.3f, 0, 1, 6.2f, w),
            Shapes.Capsule(3, 4.2f, 6.5f, 10, w))),
        ['N'] = new(7.5f, w => Shapes.Polyline(w, 1, 10, 1, 0, 6.5f, 10, 6.5f, 0)),
        ['I'] = new(2, w => Shapes.Capsule(1, 0, 1, 10, w)),
        ['G'] = new(8, w => Shape.Union(EllipseArc(w, 4.2f, 5, 3.4f, 5, -40, -330),
            Shapes.Polyline(w, 4.6f, 5.6f, 7.4f, 5.6f, 7.4f, 8.4f))),
        ['H'] = new(7.5f, w => Shape.Union(Shapes.Capsule(1, 0, 1, 10, w), Shapes.Capsule(6.5f, 0, 6.5f, 10, w),
            Shapes.Capsule(1, 5, 6.5f, 5, w))),
        ['A'] = new(8, w => Shape.Union(Shapes.Polyline(w, 0.6f, 10, 4, 0, 7.4f, 10), Shapes.Capsule(2, 6.6f, 6, 6.6f, w))),
        ['D'] = new(7.5f, w => Shape.Union(Shapes.Capsule(1, 0, 1, 10, w),
            Shapes.Polyline(w, [1, 0, .. Shapes.EllipsePoints(3.4f, 5, 3.3f, 5, -90, 90, EllipseSteps), 1, 10]))),
        ['?'] = new(7, w => Shape.Union(
            Shapes.Polyline(w, [.. Shapes.EllipsePoints(3.5f, 3, 2.8f, 2.8f, 185, 400, EllipseSteps), 3.5f, 5.6f, 3.5f, 7]),
            Shapes.Circle(3.5f, 9.6f, w * 0.62f))),
        ['슬'] = new(10, w => Shape.Union(Shapes.Polyline(w, 1.5f, 3.6f, 5, 0.4f, 8.5f, 3.6f),
            Shapes.Capsule(0.5f, 5, 9.5f, 5, w), Shapes.Polyline(w, 2, 6.3f, 8, 6.3f, 8, 7.9f, 2, 7.9f, 2, 9.6f, 8.3f, 9.6f))),
        ['롯'] = new(10, w => Shape.Union(Shapes.Polyline(w, 2, 0.3f, 8, 0.3f, 8, 2, 2, 2, 2, 3.7f, 8.3f, 3.7f),
            Shapes.Capsule(5, 3.7f, 5, 5.8f, w), Shapes.Capsule(0.5f, 5.8f, 9.5f, 5.8f, w),
            Shapes.Polyline(w, 1.5f, 9.8f, 5, 6.8f, 8.5f, 9.8f))),
        ['나'] = new(10, w => Shape.Union(Shapes.Polyline(w, 1, 1, 1, 8.5f, 6, 8.5f),
            Shapes.Capsule(7.8f, 0, 7.8f, 10, w), Shapes.Capsule(7.8f, 4.8f, 9.8f, 4.8f, w))),
        ['이'] = new(10, w => Shape.Union(Shapes.Ellipse(3.6f, 5, 2.8f, 3.4f).Shell(w), Shapes.Capsule(8, 0, 8, 10, w))),
        ['트'] = new(10, w => Shape.Union(Shapes.Polyline(w, 8.2f, 0.5f, 2, 0.5f, 2, 6.2f, 8.4f, 6.2f),
            Shapes.Capsule(2, 3.3f, 7.8f, 3.3f, w), Shapes.Capsule(0.5f, 8.8f, 9.5f, 8.8f, w))),
        ['ス'] = new(10, w => Shape.Union(
            new PathBuilder(1.5f, 1).LineTo(8, 1).QuadTo(6.5f, 6.5f, 0.8f, 9.8f).Stroke(w),
            Shapes.Capsule(5.2f, 5.8f, 9.2f, 9.6f, w))),
        ['ロ'] = new(10, w => Shapes.Polyline(w, 1.5f, 1.5f, 8.5f, 1.5f, 8.5f, 9, 1.5f, 9, 1.5f, 1.5f)),
        ['ッ'] = new(9, w => Shape.Union(Shapes.Capsule(1.4f, 4.8f, 2.2f, 6.8f, w * 0.9f),
            Shapes.Capsule(4, 4.2f, 4.8f, 6.2f, w * 0.9f),
            new PathBuilder(7.8f, 4).QuadTo(7.4f, 8.2f, 3.4f, 10).Stroke(w * 0.9f))),
        ['ト'] = new(8, w => Shape.Union(Shapes.Capsule(2.5f, 0, 2.5f, 10, w), Shapes.Capsule(2.5f, 4.2f, 7.5f, 6.4f, w))),
        ['ナ'] = new(10, w => Shape.Union(Shapes.Capsule(0.5f, 3.2f, 9.5f, 3.2f, w),
            new PathBuilder(5.6f, 0).QuadTo(5.8f, 7.2f, 1.8f, 10).Stroke(w))),
        ['イ'] = new(9, w => Shape.Union(new PathBuilder(8.2f, 0.4f).QuadTo(4.8f, 4.4f, 0.5f, 5.8f).Stroke(w),
            Shapes.Capsule(5, 3.6f, 5, 10, w))),
    };

    /// <summary>Width of the text at the given height, including the gaps between glyphs.</summary>
    public static float Measure(string text, float height, float spacing = 1.2f) =>
        (text.Sum(ch => Glyphs[ch].Width) + spacing * Math.Max(0, text.Length - 1)) * height / 10f;

    /// <summary>The text with its top-left corner at (x, y); weight is the stroke width in units of the final size.</summary>
    public static Shape Text(string text, float x, float y, float height, float weight, float spacing = 1.2f)
    {
        // The pen counts in glyph units and is scaled only when a glyph is placed. For "AD" at
        // height 20 and spacing 1.5, scale is 2 and D starts at pen 9.5, so 19 to the right of x.
        float scale = height / 10f, pen = 0;
        var parts = new List<Shape>();
        foreach (char ch in text)
        {
            var glyph = Glyphs[ch];
            // Placing multiplies the stroke by scale too, so the weight is divided by it first:
            // weight 3.8 at scale 2 builds with 1.9 and ends as 3.8.
            parts.Add(glyph.Build(weight / scale).Place(scale, 0, x + pen * scale, y));
            // The gap after the last glyph is added here but never used, which agrees with the
            // length - 1 gaps in Measure.
            pen += glyph.Width + spacing;
        }
        return Shape.Union([.. parts]);
    }

    /// <summary>The text centred on (cx, cy).</summary>
    public static Shape Centered(string text, float cx, float cy, float height, float weight, float spacing = 1.2f) =>
        Text(text, cx - Measure(text, height, spacing) / 2, cy - height / 2, height, weight, spacing);

    /// <summary>
    /// A stroke of width w along part of an ellipse, from angle a0 to a1; a1 below a0 runs the
    /// other way round, as in the upper half of S.
    /// </summary>
    private static Shape EllipseArc(float w, float cx, float cy, float rx, float ry, float a0, float a1) =>
        Shapes.Polyline(w, Shapes.EllipsePoints(cx, cy, rx, ry, a0, a1, EllipseSteps));
}
