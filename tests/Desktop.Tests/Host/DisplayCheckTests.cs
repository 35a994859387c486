/*
 * Checks the display test on Linux through a substituted environment lookup: an empty variable
 * counts like a missing one, and either variable alone is enough.
 */
using SlotKnight.Desktop.Host;

namespace SlotKnight.Desktop.Tests.Host;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":99", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void AWindowNeedsAnX11OrWaylandDisplay(string? display, string? wayland, bool ok)
    {
        if (!OperatingSystem.IsLinux()) return;
        var why = DisplayCheck.WhyNoDisplay(name => name == "DISPLAY" ? display : name == "WAYLAND_DISPLAY" ? wayland : null);
        // A null reason means a window can open.
        Assert.Equal(ok, why == null);
    }
}
