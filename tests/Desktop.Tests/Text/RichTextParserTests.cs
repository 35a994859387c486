/*
 * Checks how RichTextParser turns marked-up text into a flat list of characters, each with its own
 * bold flag and colour. Most cases go through Describe, which writes the parsed characters as a
 * short string to compare; the others look at the colours or code points directly.
 */
using SlotKnight.Desktop.Text;

namespace SlotKnight.Desktop.Tests.Text;

public class RichTextParserTests
{
    // Each character shown as itself, upper case when bold, followed by its colour's first hex pair.
    public static TheoryData<string, string> Cases => new()
    {
        { "plain", "p|l|a|i|n" },
        { "a<b>bc</b>d", "a|B|C|d" },
        { "<B>x</B>", "X" },
        { "<b><b>x</b>y</b>z", "X|Y|z" },
        { "</b>x", "x" },
        { "<color=#FF0000>r<color=#00ff00>g</color>r</color>n", "rFF|g00|rFF|n" },
        { "<COLOR=#80FFFFFF>a</color>", "a80" },
        { "<b><color=#112233>ok</color></b>", "O11|K11" },
        { "<i>x</i>", "<|i|>|x|<|/|i|>" },
        { "<color=red>x", "<|c|o|l|o|r|=|r|e|d|>|x" },
        { "<color=#12345>x", "<|c|o|l|o|r|=|#|1|2|3|4|5|>|x" },
        { "a<b", "a|<|b" },
        { "1<2>0", "1|<|2|>|0" },
    };

    /// <summary>
    /// The cases show that nested tags return to the outer state, a stray closing tag is dropped,
    /// and unknown or malformed tags come out character by character.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Tags_set_bold_and_colour_and_anything_else_stays_text(string rich, string expected)
    {
        var chars = RichTextParser.Parse(rich);

        Assert.Equal(expected, string.Join("|", chars.Select(Describe)));
    }

    [Fact]
    public void Colours_are_read_as_rgba_with_opaque_alpha_for_six_digits()
    {
        var chars = RichTextParser.Parse("<color=#102030>a</color><color=#10203040>b</color>c");

        // Six digits gain FF as alpha, eight are taken as written, and text outside colour tags
        // has null.
        Assert.Equal([0x102030FFu, 0x10203040u, null], chars.Select(c => c.Color));
    }

    [Fact]
    public void Line_breaks_and_characters_beyond_the_basic_plane_are_single_code_points()
    {
        var chars = RichTextParser.Parse("a\r\nb\rc\n😀");

        // Both "\r\n" and a lone "\r" become one "\n", and the emoji's surrogate pair becomes one
        // code point.
        Assert.Equal(['a', '\n', 'b', '\n', 'c', '\n', 0x1F600], chars.Select(c => c.CodePoint));
    }

    private static string Describe(RichChar c)
    {
        var text = char.ConvertFromUtf32(c.CodePoint);
        // The top byte is red, so 0x80FFFFFF adds "80". Bold shows only on letters that have an
        // upper case.
        return (c.Bold ? text.ToUpperInvariant() : text) + (c.Color is { } rgba ? (rgba >> 24).ToString("X2") : "");
    }
}
