/*
 * Checks how GlyphAtlasStore.StepFor picks a raster size from the requested em size and the number
 * of glyphs in the face.
 */
using SlotKnight.Desktop.Text;

namespace SlotKnight.Desktop.Tests.Text;

public class GlyphAtlasStoreTests
{
    /// <summary>
    /// The extra glyph is number 0, and the characters from U+4E00 on map to glyphs 1 and up.
    /// </summary>
    private static FontFaceMetrics FaceWith(int characters) =>
        FontFaceMetrics.Parse(SyntheticFont.Build([500], characters + 1, SyntheticFont.Format12((0x4E00, (uint)(0x4E00 + characters - 1), 1))));

    [Theory]
    [InlineData(10, 12)]
    [InlineData(20, 20)]
    [InlineData(26.7f, 28)]
    [InlineData(60, 64)]
    [InlineData(100, 128)]
    public void A_small_face_is_rasterised_at_the_next_step_up(float emSize, int step)
    {
        // The synthetic face is 1 em from ascender to descender, so raster size equals em size.
        Assert.Equal(step, GlyphAtlasStore.StepFor(FaceWith(200), emSize));
    }

    [Fact]
    public void A_large_face_stops_at_the_largest_step_whose_atlas_fits_4096_square()
    {
        var step = GlyphAtlasStore.StepFor(FaceWith(3000), 200);

        // Each glyph needs a cell eight pixels larger than the step. By area, 3000 cells can be at
        // most 74 pixels wide, so the step can't exceed 66.
        Assert.True(3000L * (step + 8) * (step + 8) <= 4096L * 4096);
        Assert.True(step < 128);
        Assert.Equal(step, GlyphAtlasStore.StepFor(FaceWith(3000), 500));
    }
}
