/*
 * Checks that MipChain stores an RGBA picture and its successively halved copies end to end in one
 * byte array, largest first.
 */
using SlotKnight.Desktop.Art;

namespace SlotKnight.Desktop.Tests.Art;

public class MipChainTests
{
    /// <summary>
    /// Sides halve rounding down but stop at 1: 5x2 gives 2x1, then 1x1, so 10 + 2 + 1 = 13 pixels
    /// or 52 bytes.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 3, 4 * 4 + 2 * 2 + 1)]
    [InlineData(192, 192, 8, 192 * 192 + 96 * 96 + 48 * 48 + 24 * 24 + 12 * 12 + 6 * 6 + 3 * 3 + 1)]
    [InlineData(5, 2, 3, 5 * 2 + 2 * 1 + 1)]
    [InlineData(1, 1, 1, 1)]
    public void Every_level_down_to_one_pixel_follows_the_last(int width, int height, int levels, int pixels)
    {
        var chain = new MipChain(new byte[width * height * 4], width, height);
        Assert.Equal(levels, chain.levels);
        Assert.Equal(pixels * 4, chain.data.Length);
    }

    [Fact]
    public void A_smaller_level_averages_the_two_by_two_block_above_it()
    {
        // Two opaque white pixels and two clear black ones: one grey, half-covered pixel below.
        byte[] rgba = [255, 255, 255, 255, 0, 0, 0, 0, 0, 0, 0, 0, 255, 255, 255, 255];
        var chain = new MipChain(rgba, 2, 2);
        Assert.Equal(rgba, chain.data[..16]);
        // Each channel averages by itself: (255 + 0 + 0 + 255) / 4 = 127.5, rounded up to 128.
        // Weighting colour by alpha would give 255 instead.
        Assert.Equal(new byte[] { 128, 128, 128, 128 }, chain.data[16..]);
    }
}
