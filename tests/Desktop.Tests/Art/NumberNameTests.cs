/*
 * Checks that NumberName reads a number only in its one canonical spelling, so that two different
 * texts cannot name the same picture.
 */
using SlotKnight.Desktop.Art;

namespace SlotKnight.Desktop.Tests.Art;

public class NumberNameTests
{
    /// <summary>
    /// A sign, a space, a leading zero or seven digits is refused; the value in a refused row is
    /// not compared.
    /// </summary>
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

    /// <summary>
    /// Here digits is a minimum width: "7" is too short and "007" has a zero too many, yet "123" is
    /// fine.
    /// </summary>
    [Theory]
    [InlineData("07", true, 7)]
    [InlineData("00", true, 0)]
    [InlineData("12", true, 12)]
    [InlineData("123", true, 123)]
    [InlineData("7", false, 0)]
    [InlineData("007", false, 0)]
    [InlineData("0123", false, 0)]
    public void Padded_numbers_need_exactly_their_padding(string text, bool ok, int value)
    {
        Assert.Equal(ok, NumberName.TryParse(text, out int read, digits: 2));
        if (ok) Assert.Equal(value, read);
        // Formatting the value must give back the very text that was read.
        if (ok) Assert.Equal(text, NumberName.Format(value, 2));
    }
}
