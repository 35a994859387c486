using SlotKnight.Desktop.Art;

namespace SlotKnight.Desktop.Tests.Art;

public class NumberNameTests
{
    [Theory]
    [InlineData("0", true, 0)]
    [InlineData("7", true, 7)]
    [InlineData("123", true, 123)]
    [InlineData("007", false, 0)]
    [InlineData("-1", false, 0)]
    [InlineData("+1", false, 0)]
    [InlineData("1a", false, 0)]
    [InlineData(" 1", false, 0)]
    [InlineData("", false, 0)]
    [InlineData("1234567", false, 0)]
    public void Only_plain_numbers_with_one_spelling_are_read(string text, bool ok, int value)
    {
        Assert.Equal(ok, NumberName.TryParse(text, out int read));
        if (ok) Assert.Equal(value, read);
    }
}
