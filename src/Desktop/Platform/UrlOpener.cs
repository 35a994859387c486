using System.Diagnostics;

namespace SlotKnight.Desktop.Platform;

/// <summary>Opens web addresses in the user's browser; anything but http and https is refused, so a link can never run a program.</summary>
public static class UrlOpener
{
    /// <summary>The address as it will be opened, or null when it is not an absolute http(s) address.</summary>
    public static Uri? Validate(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return null;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        return string.IsNullOrEmpty(uri.Host) ? null : uri;
    }

    /// <summary>Starts the system's opener; false when refused or when no opener could be started.</summary>
    public static bool Open(string url, Action<string> logError)
    {
        var uri = Validate(url);
        if (uri == null)
        {
            logError($"http/https 주소가 아니어서 열지 않습니다: {url}");
            return false;
        }
        try
        {
            ProcessStartInfo info;
            if (OperatingSystem.IsWindows()) info = new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
            else
            {
                // The address is one argument, never parsed by a shell.
                info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                info.ArgumentList.Add(uri.AbsoluteUri);
            }
            using var process = Process.Start(info);
            return process != null || OperatingSystem.IsWindows();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            logError($"주소를 열 수 없습니다: {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}
