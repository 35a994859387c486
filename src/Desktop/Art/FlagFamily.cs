/*
 * Turns a language code into a drawing that runs only when the icon is painted. Find looks the
 * code up in Flags and hands the design to Wave, which paints shadow and edge, then the design,
 * then folds and shine over it. Designs place stripes and emblems from the card's constants and
 * clip them through Part, so they may overshoot the card. Later fills cover earlier ones, so the
 * order inside a design is part of the picture.
 */
namespace SlotKnight.Desktop.Art;

/// <summary>The language flags <c>language_flag_&lt;code&gt;</c> of the settings window, as waving cloth cards.</summary>
public sealed class FlagFamily : IIconFamily
{
    /// <summary>
    /// The card is 84 wide and 58 high, with y growing downwards, so Y0 is the top edge. Cx and Cy
    /// are written out, not derived, and must be kept at the midpoint by hand when an edge moves.
    /// </summary>
    private const float X0 = 8, Y0 = 21, X1 = 92, Y1 = 79, W = X1 - X0, H = Y1 - Y0, Cx = 50, Cy = 50;

    private static readonly Shape Card = Shapes.Rect(X0, Y0, X1, Y1, 6);

    private static readonly Rgba Red = Rgba.Hex(0xE3263A), Blue = Rgba.Hex(0x1F4FB5), White = Rgba.Hex(0xFAFAFA),
        Yellow = Rgba.Hex(0xFFCE1F), Green = Rgba.Hex(0x1E8A3C), Black = Rgba.Hex(0x1A1A1A), Navy = Rgba.Hex(0x14307A);

    /// <summary>
    /// Keys are the exact, case-sensitive codes after the prefix; an entry added here shows up in
    /// both Names and Find.
    /// </summary>
    private static readonly Dictionary<string, Action<PixelCanvas>> Flags = new()
    {
        ["kor"] = Korea,
        ["eng"] = UnitedKingdom,
        ["jpn"] = c => { Field(c, White); Part(c, Shapes.Circle(Cx, Cy, 17), Rgba.Hex(0xD7002A)); },
        ["rus"] = c => Horizontal(c, [White, Rgba.Hex(0x1C4FC4), Red], [1, 1, 1]),
        ["prt"] = Portugal,
        ["ina"] = c => Horizontal(c, [Red, White], [1, 1]),
        ["chn"] = China,
        ["twn"] = Taiwan,
        ["fra"] = c => Vertical(c, [Rgba.Hex(0x1F3FA0), White, Red]),
        ["esp"] = Spain,
        ["deu"] = c => Horizontal(c, [Black, Rgba.Hex(0xDD1F1F), Rgba.Hex(0xFFC61E)], [1, 1, 1]),
        ["thai"] = c => Horizontal(c, [Red, White, Rgba.Hex(0x23317A), White, Red], [1, 1, 2, 1, 1]),
    };

    public const string Prefix = "language_flag_";

    public IEnumerable<string> Names => Flags.Keys.Select(k => Prefix + k);

    /// <summary>
    /// For language_flag_kor the slice leaves kor. A wrong prefix or an unknown code gives null.
    /// </summary>
    public IconArt? Find(string name) =>
        name.StartsWith(Prefix, StringComparison.Ordinal) && Flags.TryGetValue(name[Prefix.Length..], out var draw)
            ? IconArt.Square(c => Wave(c, draw))
            : null;

    private static void Wave(PixelCanvas c, Action<PixelCanvas> design)
    {
        // Shadow and dark edge go first because the design covers the card; only the 2.2 units
        // beyond it stay visible as a border.
        IconStyle.DropShadow(c, Card.Grow(2));
        c.Fill(Card.Grow(2.2f), Rgba.Hex(0x1E1030));
        // The bands, edge shade and gloss are translucent and have to follow the design, which
        // would otherwise hide them.
        design(c);
        // Folds of the cloth: soft light and dark bands across the card.
        c.Fill(Card, Paint.Linear(X0, Y0, X1, Y1, Rgba.White.WithAlpha(0.22f), Rgba.Black.WithAlpha(0.12f),
            Rgba.White.WithAlpha(0.14f), Rgba.Black.WithAlpha(0.16f), Rgba.White.WithAlpha(0.06f)));
        c.InnerShade(Card, 5, Rgba.Black.WithAlpha(0.25f));
        IconStyle.Gloss(c, Card, 0.3f);
    }

    private static void Part(PixelCanvas c, Shape s, Paint p) => c.Fill(s.Intersect(Card), p);

    private static void Field(PixelCanvas c, Rgba colour) => c.Fill(Card, colour);

    /// <summary>
    /// Stripe heights are shares of the card height: weights 1, 2, 1 give 14.5, 29 and 14.5 of 58.
    /// The arrays run in parallel, and fewer weights than colours would throw.
    /// </summary>
    private static void Horizontal(PixelCanvas c, Rgba[] colours, float[] weights)
    {
        float total = weights.Sum(), y = Y0;
        for (int i = 0; i < colours.Length; i++)
        {
            float h = H * weights[i] / total;
            // The 0.3 overlap keeps the backing from showing at the joins; the next stripe paints
            // over the excess.
            Part(c, Shapes.Rect(X0 - 1, y - 0.3f, X1 + 1, y + h + 0.3f), colours[i]);
            y += h;
        }
    }

    private static void Vertical(PixelCanvas c, Rgba[] colours)
    {
        float w = W / colours.Length;
        for (int i = 0; i < colours.Length; i++)
            Part(c, Shapes.Rect(X0 + i * w - 0.3f, Y0 - 1, X0 + (i + 1) * w + 0.3f, Y1 + 1), colours[i]);
    }

    private static void Korea(PixelCanvas c)
    {
        Field(c, White);
        const float R = 14, Tilt = 33.7f;
        // The upper half disc gains a half-size circle on the left and loses one on the right,
        // which makes the S-shaped edge. It lies over a full blue disc, so only the red half needs
        // shaping.
        var upper = Shapes.Circle(Cx, Cy, R).Intersect(Shapes.Rect(Cx - R, Cy - R, Cx + R, Cy))
            .Union(Shapes.Circle(Cx - R / 2, Cy, R / 2)).Subtract(Shapes.Circle(Cx + R / 2, Cy, R / 2));
        Part(c, Shapes.Circle(Cx, Cy, R), Rgba.Hex(0x0047A0));
        Part(c, upper.Rotate(Tilt, Cx, Cy), Rgba.Hex(0xCD2E3A));
        // Trigrams on the diagonals: heaven, water, fire, earth (solid bar = true).
        var trigrams = new (float Angle, bool[] Bars)[]
        {
            (-180 + Tilt, [true, true, true]), (-Tilt, [false, true, false]),
            (180 - Tilt, [true, false, true]), (Tilt, [false, false, false]),
        };
        foreach (var (angle, bars) in trigrams)
        {
            var parts = new List<Shape>();
            for (int i = 0; i < 3; i++)
            {
                // Bars are built to the right of the centre at distances 22, 25.6 and 29.2, then
                // the group is turned about the centre to its diagonal. A false bar is split by a
                // gap of 1.6.
                float d = 22 + i * 3.6f;
                if (bars[i]) parts.Add(Shapes.Rect(Cx + d, Cy - 6, Cx + d + 2.4f, Cy + 6));
                else
                {
                    parts.Add(Shapes.Rect(Cx + d, Cy - 6, Cx + d + 2.4f, Cy - 0.8f));
                    parts.Add(Shapes.Rect(Cx + d, Cy + 0.8f, Cx + d + 2.4f, Cy + 6));
                }
            }
            Part(c, Shape.Union([.. parts]).Rotate(angle, Cx, Cy), Black);
        }
    }

    private static void UnitedKingdom(PixelCanvas c)
    {
        Field(c, Rgba.Hex(0x012169));
        var diagonals = Shapes.Capsule(X0 - 5, Y0 - 4, X1 + 5, Y1 + 4, 11).Union(Shapes.Capsule(X0 - 5, Y1 + 4, X1 + 5, Y0 - 4, 11));
        Part(c, diagonals, White);
        // Each diagonal is two half-length arms shifted to opposite sides, so the red sits
        // off-centre in the white and changes side at the middle. The crosses painted next cover
        // the joint.
        var red = Shapes.Capsule(X0 - 5, Y0 - 4, Cx, Cy, 3.6f).Translate(-1.6f, 1.6f)
            .Union(Shapes.Capsule(Cx, Cy, X1 + 5, Y1 + 4, 3.6f).Translate(1.6f, -1.6f))
            .Union(Shapes.Capsule(X0 - 5, Y1 + 4, Cx, Cy, 3.6f).Translate(1.6f, 1.6f))
            .Union(Shapes.Capsule(Cx, Cy, X1 + 5, Y0 - 4, 3.6f).Translate(-1.6f, -1.6f));
        Part(c, red, Rgba.Hex(0xC8102E));
        var cross = Shapes.Rect(Cx - 8, Y0 - 1, Cx + 8, Y1 + 1).Union(Shapes.Rect(X0 - 1, Cy - 8, X1 + 1, Cy + 8));
        Part(c, cross, White);
        var redCross = Shapes.Rect(Cx - 4.8f, Y0 - 1, Cx + 4.8f, Y1 + 1).Union(Shapes.Rect(X0 - 1, Cy - 4.8f, X1 + 1, Cy + 4.8f));
        Part(c, redCross, Rgba.Hex(0xC8102E));
    }

    private static void Portugal(PixelCanvas c)
    {
        float split = X0 + W * 0.4f;
        Part(c, Shapes.Rect(X0 - 1, Y0 - 1, split + 0.3f, Y1 + 1), Rgba.Hex(0x046A38));
        Part(c, Shapes.Rect(split - 0.3f, Y0 - 1, X1 + 1, Y1 + 1), Rgba.Hex(0xDA291C));
        var sphere = Shapes.Ring(split, Cy, 12, 2.6f)
            .Union(Shapes.Ellipse(split, Cy, 12, 4.5f).Shell(2))
            .Union(Shapes.Capsule(split - 10, Cy - 6, split + 10, Cy + 6, 2));
        Part(c, sphere, Yellow);
        // One outline serves three layers: grown for the white edge, unchanged for red, shrunk by
        // 3 for the white core.
        var shield = new PathBuilder(split - 6, Cy - 7).LineTo(split + 6, Cy - 7).LineTo(split + 6, Cy + 1)
            .QuadTo(split + 6, Cy + 7, split, Cy + 9).QuadTo(split - 6, Cy + 7, split - 6, Cy + 1).Close();
        Part(c, shield.Grow(1.2f), White);
        Part(c, shield, Rgba.Hex(0xDA291C));
        Part(c, shield.Grow(-3), White);
    }

    private static void China(PixelCanvas c)
    {
        Field(c, Rgba.Hex(0xEE1C25));
        var gold = Rgba.Hex(0xFFDE00);
        Part(c, Shapes.Star(X0 + 15, Y0 + 15, 9, 3.6f, 5), gold);
        foreach (var (x, y, a) in new[] { (29f, 6f, 20f), (34f, 11f, 45f), (34f, 18f, 0f), (29f, 23f, 20f) })
            Part(c, Shapes.Star(X0 + x, Y0 + y, 3.2f, 1.3f, 5, a), gold);
    }

    private static void Taiwan(PixelCanvas c)
    {
        Field(c, Rgba.Hex(0xFE0000));
        Part(c, Shapes.Rect(X0 - 1, Y0 - 1, Cx, Cy), Rgba.Hex(0x000095));
        // The middle of the blue corner field, (29, 35.5). The blue disc parts the white rays from
        // the smaller white disc, leaving a ring 1.2 wide.
        float sx = (X0 + Cx) / 2, sy = (Y0 + Cy) / 2;
        Part(c, Shapes.Star(sx, sy, 11, 6.2f, 12), White);
        Part(c, Shapes.Circle(sx, sy, 6), Rgba.Hex(0x000095));
        Part(c, Shapes.Circle(sx, sy, 4.8f), White);
    }

    private static void Spain(PixelCanvas c)
    {
        Horizontal(c, [Rgba.Hex(0xC60B1E), Rgba.Hex(0xFFC400), Rgba.Hex(0xC60B1E)], [1, 2, 1]);
        float x = X0 + W * 0.3f;
        var shield = new PathBuilder(x - 6, Cy - 8).LineTo(x + 6, Cy - 8).LineTo(x + 6, Cy + 2)
            .QuadTo(x + 6, Cy + 8, x, Cy + 9).QuadTo(x - 6, Cy + 8, x - 6, Cy + 2).Close();
        // The grown brown copy stays visible as the outline. The shield is then coloured in pieces
        // by intersecting it with rectangles: two upper quarters and one lower half.
        Part(c, shield.Grow(1), Rgba.Hex(0x8A5A00));
        Part(c, shield.Intersect(Shapes.Rect(x - 7, Cy - 9, x, Cy)), Rgba.Hex(0xC60B1E));
        Part(c, shield.Intersect(Shapes.Rect(x, Cy - 9, x + 7, Cy)), Rgba.Hex(0xF1F1F1));
        Part(c, shield.Intersect(Shapes.Rect(x - 7, Cy, x + 7, Cy + 10)), Rgba.Hex(0xE8A317));
        Part(c, Shapes.Rect(x - 5, Cy - 13, x + 5, Cy - 9, 1.5f), Rgba.Hex(0xAD1519));
        Part(c, Shapes.Rect(x - 11, Cy - 6, x - 8.5f, Cy + 8, 1), Rgba.Hex(0xB0B0B0));
        Part(c, Shapes.Rect(x + 8.5f, Cy - 6, x + 11, Cy + 8, 1), Rgba.Hex(0xB0B0B0));
    }
}
