/*
 * Checks that UrlOpener accepts only absolute http and https addresses and reports a refused one.
 */
using SlotKnight.Desktop.Platform;

namespace SlotKnight.Desktop.Tests.Platform;

public class UrlOpenerTests
{
    /// <summary>
    /// Validate gives null for a refusal. Spaces around an address and capitals in its scheme are
    /// accepted, but a scheme without a host is not.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/store", true)]
    [InlineData("http://example.com", true)]
    [InlineData("  https://example.com/a?b=c  ", true)]
    [InlineData("HTTPS://EXAMPLE.COM", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.com", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("example.com", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyHttpAndHttpsAddressesAreOpened(string? url, bool allowed) => Assert.Equal(allowed, UrlOpener.Validate(url) != null);

    [Fact]
    public void ARefusedAddressIsLoggedAndNothingStarts()
    {
        var errors = new List<string>();
        // The refusal shows twice: as false and as one message to the callback.
        Assert.False(UrlOpener.Open("file:///etc/passwd", errors.Add));
        Assert.Single(errors);
    }
}
