/*
 * Feeds FontFaceMetrics.Parse font files built in memory by SyntheticFont, whose glyph numbers and
 * advances are known exactly. The tests cover both character map formats, the sharing of the last
 * advance, and the refusal of files that aren't one whole face.
 */
using SlotKnight.Desktop.Text;

namespace SlotKnight.Desktop.Tests.Text;

public class FontFaceMetricsTests
{
    [Fact]
    public void Format4_maps_delta_and_glyph_array_segments_and_shares_the_last_advance()
    {
        // The first segment maps A, B and C to glyphs 1, 2 and 3, so B has advance 700 of 1000
        // units, or 0.7 em. The second reads its glyphs from the array, where the 0 for U+AC01
        // means no glyph.
        var file = SyntheticFont.Build(
            advances: [500, 600, 700],
            glyphCount: 6,
            SyntheticFont.Format4(
                ((ushort)'A', (ushort)'C', (short)(1 - 'A'), null),
                ((ushort)0xAC00, (ushort)0xAC02, (short)0, [4, 0, 5])));

        var metrics = FontFaceMetrics.Parse(file);

        Assert.Equal(['A', 'B', 'C', 0xAC00, 0xAC02], metrics.CodePoints);
        Assert.True(metrics.TryGetAdvance('B', out var b));
        Assert.Equal(0.7f, b);
        // Glyph 4 lies past the three long metrics, so it takes the last advance.
        Assert.True(metrics.TryGetAdvance(0xAC00, out var hangul));
        Assert.Equal(0.7f, hangul);
        Assert.False(metrics.Covers(0xAC01));
        Assert.Equal((0.8f, 0.2f, 0.1f), (metrics.Ascent, metrics.Descent, metrics.LineGap));
    }

    [Fact]
    public void Format12_is_preferred_and_reaches_beyond_the_basic_plane()
    {
        var file = SyntheticFont.Build(
            advances: [0, 250, 500, 1000],
            glyphCount: 4,
            SyntheticFont.Format4(((ushort)'a', (ushort)'a', (short)(1 - 'a'), null)),
            SyntheticFont.Format12(('x', 'y', 2), (0x20000, 0x20000, 3)));

        var metrics = FontFaceMetrics.Parse(file);

        // The 'a' found only in the format 4 table is absent, so the two tables aren't merged.
        Assert.Equal(['x', 'y', 0x20000], metrics.CodePoints);
        Assert.True(metrics.TryGetAdvance(0x20000, out var ideograph));
        Assert.Equal(1f, ideograph);
    }

    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "collection", "ttcf\0\u0002\0\0\0\0\0\0"u8.ToArray() },
        { "not a font", "%PDF-1.7 and more"u8.ToArray() },
        { "too short", [0, 1, 0] },
        { "truncated", SyntheticFont.Build([500], 1, SyntheticFont.Format4())[..60] },
    };

    /// <summary>
    /// The truncated file ends at byte 60, inside its table directory, which takes 12 + 4 * 16 = 76
    /// bytes.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Files_that_are_not_one_whole_face_are_refused(string what, byte[] file)
    {
        var error = Assert.Throws<InvalidDataException>(() => FontFaceMetrics.Parse(file));
        Assert.False(string.IsNullOrEmpty(error.Message), what);
    }
}
