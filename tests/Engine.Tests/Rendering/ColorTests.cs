/*
 * Checks hex colour parsing, with text written back in upper case and alpha added when given, and
 * the limits of Lerp's factor.
 */
using SlotKnight.Engine.Rendering;

namespace SlotKnight.Engine.Tests.Rendering;

public class ColorTests
{
    [Theory]
    [InlineData("#FF8000", true, "#FF8000")]
    [InlineData("ff800080", true, "#FF800080")]
    [InlineData("#12345", false, "#FFFFFF")]
    [InlineData("#GG0000", false, "#FFFFFF")]
    [InlineData("", false, "#FFFFFF")]
    [InlineData(null, false, "#FFFFFF")]
    public void ParsesRichTextHexColours(string? text, bool ok, string roundTrip)
    {
        Assert.Equal(ok, Color.TryParseHex(text, out var c));
        // A failed parse still hands out white.
        Assert.Equal(roundTrip, c.ToHex());
    }

    [Fact]
    public void LerpClampsItsFactor()
    {
        // A factor of 3 counts as 1, and NaN as 0.
        Assert.Equal(Color.white, Color.Lerp(Color.black, Color.white, 3f));
        Assert.Equal(Color.black, Color.Lerp(Color.black, Color.white, float.NaN));
    }
}
