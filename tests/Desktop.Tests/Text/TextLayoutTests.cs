/*
 * Lays out short texts with a fake font of round advances, so that wraps, positions and sizes can
 * be worked out by hand. Text goes through TextLayout.Build, and the tests read back the glyphs,
 * the measured block, the chosen size and the Fits flag. Wrapping is checked by regrouping the
 * glyphs by baseline, which gives the lines as drawn. The shared font is the only thing the tests
 * have in common.
 */
using SlotKnight.Desktop.Text;

namespace SlotKnight.Desktop.Tests.Text;

public class TextLayoutTests
{
    // At size 10 a Latin character is 5 px wide, a CJK or Hangul one 10 px; a line is 10 px high.
    private static readonly FakeFont Font = new();

    /// <summary>
    /// A width or height of 0 sets no limit in that direction, so a call that gives neither only
    /// breaks at line feeds.
    /// </summary>
    private static LaidOutText Build(string text, float width, float height = 0, TextStyle? style = null) =>
        TextLayout.Build(Font, text, width, height, style ?? new TextStyle(10));

    /// <summary>The drawn characters line by line (spaces are not drawn).</summary>
    private static string Lines(LaidOutText layout) =>
        string.Join("/", layout.Glyphs.GroupBy(g => g.Baseline).OrderBy(g => g.Key)
            .Select(line => string.Concat(line.Select(g => char.ConvertFromUtf32(g.CodePoint)))));

    /// <summary>
    /// Each row is the reason, the text, the width and the expected lines joined by '/'. Expected
    /// lines hold no spaces and no sign of an empty line, because they are read from drawn glyphs:
    /// "a\nb\n\nc" reads a/b/c. A line may fill its width exactly: "aaa bbb" is 7 × 5 = 35 px and
    /// stays whole at width 35.
    /// </summary>
    public static TheoryData<string, string, float, string> Wrapping => new()
    {
        { "words at spaces", "aaa bbb ccc", 35, "aaabbb/ccc" },
        { "a run of spaces hangs at the line end", "aaa    bbb", 15, "aaa/bbb" },
        { "a word longer than the line is cut", "abcdefghij", 20, "abcd/efgh/ij" },
        { "hangul wraps by words", "가나 다라", 30, "가나/다라" },
        { "cyrillic wraps by words", "где мой", 20, "где/мой" },
        { "kanji and kana by characters", "日本語の文章", 30, "日本語/の文章" },
        { "closing punctuation does not start a line", "日本語。です", 30, "日本/語。で/す" },
        { "opening bracket does not end a line", "ab「日本」", 20, "ab/「日/本」" },
        { "a closing mark stays on its line even where nothing else may break", "日。、", 10, "日。、" },
        { "a closing quote after a cut word stays with the word", "abc」", 10, "ab/c」" },
        { "a compound wraps after its hyphen", "ab-cd", 20, "ab-/cd" },
        { "a lone hyphen between spaces is no break", "a - b", 10, "a/-/b" },
        { "latin beside ideographs may break there", "Slot騎士", 25, "Slot/騎士" },
        { "french punctuation stays with its word", "Oui va !", 30, "Oui/va!" },
        { "thai by clusters, marks stay on their letter", "กุ้กุ้กุ้", 10, "กุ้กุ้/กุ้" },
        { "a thai leading vowel stays with its consonant", "เกเก", 15, "เก/เก" },
        { "thai following vowel stays with its syllable", "กากา", 15, "กา/กา" },
        { "thai wraps at a space rather than inside a word", "กากา กากากา", 35, "กากา/กากากา" },
        { "thai wraps inside a word when the space is too early", "กา กากากากา", 35, "กากากา/กากา" },
        { "hard line breaks", "a\nb\n\nc", 0, "a/b/c" },
        { "no width, no wrapping", "aaa bbb ccc", 0, "aaabbbccc" },
    };

    [Theory]
    [MemberData(nameof(Wrapping))]
    public void Lines_wrap_where_the_script_allows(string why, string text, float width, string expected)
    {
        // Compared by hand instead of with Assert.Equal so that a failure names the rule that
        // broke next to the lines it got.
        Assert.True(Lines(Build(text, width)) == expected, $"{why}: {Lines(Build(text, width))}");
    }

    // The opening comic's lines, with '|' where they must wrap: between the words of the game's Thai word list,
    // never inside one ("พร้อ/ม", "สล็/อต") as a wrap between any two letters did.
    [Theory]
    [InlineData("แล้ววันหนึ่ง จอมมารก็มาพร้อม|พายุและสายฟ้า", 110)]
    [InlineData("แล้ววันหนึ่ง จอมมารก็มา|พร้อมพายุและสายฟ้า", 100)]
    [InlineData("อัศวินพบหีบเวทมนตร์ที่มีตู้สล็อต|อยู่ข้างใน", 110)]
    [InlineData("อัศวินพบหีบเวทมนตร์ที่มีตู้|สล็อตอยู่ข้างใน", 100)]
    public void Thai_wraps_between_the_words_it_knows(string lines, float width)
    {
        // The '|' marks only the expected wrap and must be taken out before the text is laid out.
        var layout = Build(lines.Replace("|", ""), width);
        var drawn = layout.Glyphs.GroupBy(g => g.Baseline).OrderBy(g => g.Key).Select(line => line.Count());
        // Compares how many characters each line draws, not which ones. Vowel and tone marks count
        // too, as each is a glyph of its own, while spaces are left out on both sides.
        var expected = lines.Split('|').Select(line => line.Count(c => c != ' '));
        Assert.Equal(expected, drawn);
    }

    [Fact]
    public void Empty_lines_count_and_spaces_are_not_drawn()
    {
        // Three lines: "a", an empty one and " b ". The empty line has no glyph but still adds its
        // 10 px to the height.
        var layout = Build("a\n\n b ", 0);

        Assert.Equal(3, layout.LineCount);
        Assert.Equal(30, layout.Height, 3);
        Assert.Equal(2, layout.Glyphs.Count);
        // The leading space moves b; the trailing one is not part of the width.
        Assert.Equal(5, layout.Glyphs[1].X, 3);
        Assert.Equal(10, layout.Width, 3);
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 0, 8)]
    [InlineData(TextAlignment.Top, 45, 8)]
    [InlineData(TextAlignment.TopRight, 90, 8)]
    [InlineData(TextAlignment.Left, 0, 53)]
    [InlineData(TextAlignment.Center, 45, 53)]
    [InlineData(TextAlignment.Right, 90, 53)]
    [InlineData(TextAlignment.BottomLeft, 0, 98)]
    [InlineData(TextAlignment.Bottom, 45, 98)]
    [InlineData(TextAlignment.BottomRight, 90, 98)]
    public void The_block_is_aligned_in_its_rectangle(TextAlignment alignment, float x, float baseline)
    {
        // "ab" is 10 px by 10 px, which leaves 90 px free each way: 0, 45 or 90 before the block.
        // The baseline lies 8 px below the top of its line, hence 8, 53 and 98.
        var glyph = Build("ab", 100, 100, new TextStyle(10, alignment)).Glyphs[0];

        Assert.Equal((x, baseline), (glyph.X, glyph.Baseline));
    }

    [Fact]
    public void Each_line_is_aligned_on_its_own()
    {
        // Wraps into "aaaa", which fills the 20 px, and "b", whose 5 px are pushed right to x =
        // 15.
        var layout = Build("aaaa b", 20, 0, new TextStyle(10, TextAlignment.Right));

        Assert.Equal([0f, 5, 10, 15, 15], layout.Glyphs.Select(g => g.X));
    }

    [Fact]
    public void Best_fit_takes_the_largest_whole_size_that_fits()
    {
        const string text = "aaaa bbbb cccc dddd";
        // Setting MinSize is what turns on the search for a size; without it the text keeps the
        // size it was given.
        var style = new TextStyle(40, MinSize: 4);

        var layout = Build(text, 100, 30, style);

        Assert.True(layout.Fits);
        Assert.True(layout.Size < 40);
        Assert.True(layout.Height <= 30 && layout.Width <= 100);
        Assert.False(Build(text, 100, 30, new TextStyle(layout.Size + 1)).Fits);
    }

    [Fact]
    public void Best_fit_shrinks_a_long_word_rather_than_cut_it_across_two_lines()
    {
        // Two lines have room for the word cut in two at size 10; whole, it needs size 8.
        var layout = Build("abcdefghij", 40, 30, new TextStyle(10, MinSize: 5));

        // Ten letters of 4 px fill the 40 px exactly.
        Assert.Equal(8, layout.Size);
        Assert.Equal(1, layout.LineCount);
        Assert.True(layout.Fits);
        // At size 10 the halves "abcdefgh" and "ij" lie within the box, 40 by 20 px, yet Fits is
        // false: a cut word alone is enough to fail.
        Assert.False(Build("abcdefghij", 40, 30, new TextStyle(10)).Fits);
    }

    [Fact]
    public void Best_fit_stops_at_the_minimum_size_and_says_it_does_not_fit()
    {
        // At size 8 a letter is 4 px wide, so "a b" needs 12 px and each letter gets its own line,
        // far more than 10 px high. The layout still comes back, at the minimum size.
        var layout = Build("a b c d e f g h", 10, 10, new TextStyle(20, MinSize: 8));

        Assert.Equal(8, layout.Size);
        Assert.False(layout.Fits);
    }

    [Fact]
    public void An_unwrapped_label_shrinks_to_its_width()
    {
        // Eleven characters at half the size each are 55 px wide at size 10. With Wrap off,
        // shrinking is the only way to meet the width.
        var layout = Build("999 999 999", 55, 0, new TextStyle(40, Wrap: false, MinSize: 2));

        Assert.Equal(1, layout.LineCount);
        Assert.Equal(10, layout.Size);
        Assert.Equal(55, layout.Width, 3);
    }

    [Fact]
    public void Spacing_is_in_hundredths_of_the_size_between_characters_and_lines()
    {
        // 20 hundredths of size 10 put 2 px between characters, and 50 put 5 px between lines.
        // Neither is added after the last one: the width is 5 + 2 + 5 and the height 10 + 5 + 10.
        var layout = Build("ab\nc", 0, 0, new TextStyle(10, CharacterSpacing: 20, LineSpacing: 50));

        Assert.Equal([0f, 7], layout.Glyphs.Take(2).Select(g => g.X));
        Assert.Equal(12, layout.Width, 3);
        Assert.Equal(8 + 15, layout.Glyphs[2].Baseline, 3);
        Assert.Equal(25, layout.Height, 3);
    }

    [Fact]
    public void Thai_marks_sit_at_the_end_of_their_letter_and_take_no_room()
    {
        // Both marks start at 5, where the letter ends. The spacing of 2 px is added once for the
        // whole cluster, so x lands on 7.
        var layout = Build("กี่x", 0, 0, new TextStyle(10, CharacterSpacing: 20));

        Assert.Equal([0f, 5, 5, 7], layout.Glyphs.Select(g => g.X));
        Assert.Equal(12, layout.Width, 3);
    }

    [Fact]
    public void Bold_and_colour_carry_through_and_bold_is_measured_with_its_own_advances()
    {
        // The colour comes out as RGBA with full alpha, and text outside a colour tag has null.
        // The bold a is 6 px wide instead of 5, which places b at 6.
        var layout = Build("<b>a</b><color=#00FF00>b</color>", 0);

        Assert.Equal([(true, (uint?)null), (false, 0x00FF00FFu)], layout.Glyphs.Select(g => (g.Bold, g.Color)));
        Assert.Equal(6, layout.Glyphs[1].X, 3);
    }

    [Fact]
    public void A_character_no_face_has_shows_as_a_question_mark()
    {
        var layout = TextLayout.Build(new FakeFont(missing: "z"), "azb", 0, 0, new TextStyle(10));

        Assert.Equal("a?b", string.Concat(layout.Glyphs.Select(g => (char)g.CodePoint)));
    }
}
