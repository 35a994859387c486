/*
 * Paints the logo as a gold crest with a blue field, a red ribbon across it, and two words. Find
 * returns the art with a callback, so nothing is drawn until that is called. Logo lays the layers
 * from back to front, and Word gives each word its shadow, outline, depth and shine.
 */
namespace SlotKnight.Desktop.Art;

/// <summary>The game's logo in its three spellings: <c>Title_ENG</c>, <c>Title_KOR</c> and <c>Title_JPN</c>.</summary>
public sealed class TitleFamily : IIconFamily
{
    /// <summary>
    /// StrokeFont needs a glyph for each character used here; a missing one throws only when the
    /// logo is drawn, not in Find.
    /// </summary>
    private static readonly Dictionary<string, (string Top, string Bottom)> Spellings = new()
    {
        ["Title_ENG"] = ("SLOT", "KNIGHT"),
        ["Title_KOR"] = ("슬롯", "나이트"),
        ["Title_JPN"] = ("スロット", "ナイト"),
    };

    public IEnumerable<string> Names => Spellings.Keys;

    public IconArt? Find(string name) =>
        Spellings.TryGetValue(name, out var words) ? new IconArt(200, 100, c => Logo(c, words.Top, words.Bottom), 2f) : null;

    private static void Logo(PixelCanvas c, string top, string bottom)
    {
        var ink = Rgba.Hex(0x1E1030);
        IconStyle.Burst(c, 100, 50, 95, 18, Rgba.Hex(0xFFE9A0, 0.55f), 4);
        c.Glow(Shapes.Ellipse(100, 50, 50, 22), 30, Rgba.Hex(0xFFC04A, 0.3f));
        var crest = new PathBuilder(64, 5).QuadTo(100, 12, 136, 5).LineTo(136, 52).QuadTo(134, 82, 100, 97)
            .QuadTo(66, 82, 64, 52).Close();
        IconStyle.DropShadow(c, crest.Grow(3));
        c.Fill(crest.Grow(3.2f), ink);
        IconStyle.Body(c, crest, Material.Gold, 2.4f);
        var field = new PathBuilder(70, 11).QuadTo(100, 17, 130, 11).LineTo(130, 52).QuadTo(128, 78, 100, 91)
            .QuadTo(72, 78, 70, 52).Close();
        IconStyle.Body(c, field, Material.Make(0x5AA8FF, 0x1E3FA8), 2);
        c.Fill(field.Intersect(Shapes.Rect(60, 0, 100, 100)), Rgba.White, 0.08f);

        var ribbon = Shapes.Rect(34, 58, 166, 84, 4);
        var tails = Shapes.Polygon(22, 64, 40, 64, 40, 90, 22, 90, 29, 77).Union(Shapes.Polygon(178, 64, 160, 64, 160, 90, 178, 90, 171, 77));
        // Ribbon and tails share one shadow and one ink outline; the tails are then shaded first,
        // so the ribbon covers their inner ends.
        IconStyle.DropShadow(c, ribbon.Union(tails).Grow(2.4f));
        c.Fill(ribbon.Union(tails).Grow(2.6f), ink);
        IconStyle.Body(c, tails, Material.Make(0xC83040, 0x7A1424), 1.6f);
        IconStyle.Body(c, ribbon, Material.Make(0xFF6A6A, 0xC81E36), 2);
        c.Stroke(ribbon.Grow(-3), 1, Rgba.Hex(0xFFC0A0, 0.6f));

        Word(c, top, 100, 30, 30, 5.6f, ink, Material.Make(0xFFF7C0, 0xFFB21F));
        // KNIGHT at height 26 and spacing 1.6 is (39 + 8) * 2.6 = 122.2 wide, which fits the
        // ribbon's 132; a longer word needs a smaller height.
        Word(c, bottom, 100, 71, 26, 5f, ink, Material.Make(0xFFFFFF, 0xE8ECF6));
        IconStyle.Sparkle(c, 160, 16, 9);
        IconStyle.Sparkle(c, 40, 22, 6);
    }

    private static void Word(PixelCanvas c, string text, float cx, float cy, float height, float weight, Rgba ink, Material m)
    {
        var word = StrokeFont.Centered(text, cx, cy, height, weight, 1.6f);
        c.Shadow(word.Grow(4), 0, 3, 3, IconStyle.ShadowColour);
        // A second outline 2.4 lower, and below it a dark copy of the letters 2.2 lower, make the
        // word look thick.
        c.Fill(word.Grow(4).Translate(0, 2.4f), ink);
        c.Fill(word.Grow(4), ink);
        c.Fill(word.Translate(0, 2.2f), m.Dark);
        IconStyle.Body(c, word, m, 1.4f);
        var b = word.Bounds;
        // Lightens just the upper half of the letters, cut at the middle of their bounds.
        c.Fill(word.Intersect(Shapes.Rect(b.MinX - 2, b.MinY - 2, b.MaxX + 2, (b.MinY + b.MaxY) / 2)), Rgba.White, 0.3f);
    }
}
