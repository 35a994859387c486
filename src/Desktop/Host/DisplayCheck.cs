namespace SlotKnight.Desktop.Host;

/// <summary>raylib crashes when it opens a window with no display, so the host asks first.</summary>
public static class DisplayCheck
{
    /// <summary>Why no window can be opened, or null when a display is there.</summary>
    public static string? WhyNoDisplay(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return "No display: neither DISPLAY nor WAYLAND_DISPLAY is set. Run the game in a desktop session, "
            + "under a virtual screen (xvfb-run -a ...), or with --headless.";
    }
}
