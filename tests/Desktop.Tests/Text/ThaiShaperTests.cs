/*
 * Checks Thai shaping twice over: first by the code points it chooses, then by where the ink of
 * those glyphs ends up. ThaiShaper.Shape rewrites the parsed characters in place, so each test
 * parses, shapes and then reads the same list. The ink tests use the real Thai faces and measure
 * glyph boxes with GlyphInk, since a fake font could not show marks colliding.
 */
using SlotKnight.Desktop.Text;

namespace SlotKnight.Desktop.Tests.Text;

public class ThaiShaperTests
{
    private static readonly FontSet Thai = FontSet.FromCatalog(FontSetCatalog.Get(FontSetCatalog.Thai), FontFace.FromResource);

    /// <summary>
    /// Expected values are code points after shaping; those from F700 up are private-use variants
    /// that the Thai face draws. In the tone and sara am rows the count stays at three: the tone
    /// becomes a variant and 0E33 turns into 0E32, the same vowel without its ring.
    /// </summary>
    public static TheoryData<string, string, int[]> Clusters => new()
    {
        { "plain tone", "ก่", [0x0E01, 0x0E48] },
        { "upper vowel over an ascender moves left", "ปิ", [0x0E1B, 0xF701] },
        { "tone over an ascender moves left", "ป่", [0x0E1B, 0xF706] },
        { "tone above an upper vowel is raised", "กี่", [0x0E01, 0x0E35, 0xF710] },
        { "both over an ascender", "ปั้น", [0x0E1B, 0xF700, 0xF719, 0x0E19] },
        { "tone rides on sara am", "น้ำ", [0x0E19, 0xF731, 0x0E32] },
        { "tone on sara am after an ascender", "ป่ำ", [0x0E1B, 0xF734, 0x0E32] },
        { "sara am alone stays", "กำ", [0x0E01, 0x0E33] },
        { "yo ying loses its tail over a below vowel", "ญู", [0xF72A, 0x0E39] },
        { "tho than loses its tail", "ฐุ", [0xF72B, 0x0E38] },
        { "do chada keeps a short tail, the vowel drops", "ฎุ", [0xF728, 0xF720] },
        { "a leading vowel is left alone", "เป็น", [0x0E40, 0x0E1B, 0xF705, 0x0E19] },
        { "latin is left alone", "Ok!", ['O', 'k', '!'] },
    };

    [Theory]
    [MemberData(nameof(Clusters))]
    public void Clusters_take_the_variant_glyphs_of_the_thai_face(string why, string text, int[] expected)
    {
        var chars = RichTextParser.Parse(text);

        ThaiShaper.Shape(chars, Thai);

        // The message prints the result in hex, as the marks are hard to tell apart when drawn.
        Assert.True(expected.SequenceEqual(chars.Select(c => c.CodePoint)),
            $"{why}: {string.Join(" ", chars.Select(c => c.CodePoint.ToString("X4")))}");
    }

    [Fact]
    public void A_font_without_the_variants_gets_the_plain_marks()
    {
        var chars = RichTextParser.Parse("ปั้น น้ำ");

        // These three are the variants this text would otherwise take. Sara am has to stay whole
        // as well: splitting it without the matching tone variant would lose its ring.
        ThaiShaper.Shape(chars, new FakeFont(missing: "\uF700\uF719\uF731"));

        Assert.Equal("ปั้น น้ำ", string.Concat(chars.Select(c => char.ConvertFromUtf32(c.CodePoint))));
    }

    [Theory]
    [InlineData("กิ")]
    [InlineData("กี่")]
    [InlineData("กุ")]
    [InlineData("ก็")]
    [InlineData("ก์")]
    [InlineData("ดั้")]
    [InlineData("ปิ")]
    [InlineData("ปั้")]
    [InlineData("ฟื้")]
    public void Marks_take_no_advance_and_their_ink_lies_over_their_letter(string cluster)
    {
        // Ink boxes are measured in em, so at size 100 multiplying by 100 turns them into layout
        // pixels.
        var layout = TextLayout.Build(Thai, cluster, 0, 0, new TextStyle(100));
        // The bare letter sets the measure: the cluster must be exactly as wide as this. One char
        // is enough, since Thai letters take a single UTF-16 unit.
        var single = TextLayout.Build(Thai, cluster[..1], 0, 0, new TextStyle(100));
        var letter = layout.Glyphs[0];
        var ink = new GlyphInk(Thai.Face(letter.Face, false));

        Assert.Equal(single.Width, layout.Width);
        foreach (var mark in layout.Glyphs.Skip(1))
        {
            var box = ink.Box(mark.CodePoint);
            Assert.Equal(letter.Baseline, mark.Baseline);
            // Drawn from the letter's end, the font hangs the mark back over the letter's box; the
            // font's own anchors let some marks overhang it by a few hundredths of an em.
            Assert.InRange(mark.X + box.XMin * 100, letter.X - 6, letter.X + single.Width);
            Assert.InRange(mark.X + box.XMax * 100, letter.X, letter.X + single.Width + 6);
        }
    }

    [Theory]
    [InlineData("ปิ")]
    [InlineData("ป่")]
    [InlineData("ฝั้")]
    [InlineData("ฟื")]
    public void Marks_over_an_ascender_clear_its_stem(string cluster)
    {
        var layout = TextLayout.Build(Thai, cluster, 0, 0, new TextStyle(100));
        var letter = layout.Glyphs[0];
        var ink = new GlyphInk(Thai.Face(letter.Face, false));
        var letterBox = ink.Box(letter.CodePoint);
        // Takes the stem to be the rightmost 12 px of the letter's ink, 0.12 em at this size.
        var stemLeft = letter.X + letterBox.XMax * 100 - 12;

        foreach (var mark in layout.Glyphs.Skip(1))
        {
            var box = ink.Box(mark.CodePoint);
            // Raised tone marks clear the stem by height; the rest must keep to its left.
            if (box.YMin < letterBox.YMax)
                Assert.True(mark.X + box.XMax * 100 < stemLeft, $"U+{mark.CodePoint:X4} overlaps the stem");
        }
    }

    [Theory]
    [InlineData("กี่")]
    [InlineData("กั้")]
    [InlineData("ปิ๊")]
    [InlineData("ดื๋")]
    public void A_tone_mark_sits_above_the_upper_vowel_instead_of_on_it(string cluster)
    {
        // Each cluster is a letter, an upper vowel and a tone, and shaping keeps that order and
        // count, so index 1 is the vowel and index 2 the tone.
        var chars = RichTextParser.Parse(cluster);
        ThaiShaper.Shape(chars, Thai);
        Thai.TryGetGlyph(chars[1].CodePoint, false, out var face, out _);
        var ink = new GlyphInk(Thai.Face(face, false));

        // Both boxes come from the same face in the same unit, so they compare without scaling;
        // touching is allowed.
        Assert.True(ink.Box(chars[2].CodePoint).YMin >= ink.Box(chars[1].CodePoint).YMax);
    }
}
