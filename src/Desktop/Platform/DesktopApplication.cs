using System.Net.NetworkInformation;
using System.Reflection;
using SlotKnight.Engine.Platform;

namespace SlotKnight.Desktop.Platform;

/// <summary>The application facts of a desktop run. The host keeps the screen size up to date as the window changes.</summary>
public sealed class DesktopApplication(string systemLanguage, IDevLog log) : IApplication
{
    public string version { get; } = typeof(DesktopApplication).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "1.0.0";

    public string systemLanguage { get; } = systemLanguage;

    public bool isNetworkReachable
    {
        get
        {
            try { return NetworkInterface.GetIsNetworkAvailable(); }
            catch (NetworkInformationException) { return false; }
        }
    }

    public int screenWidth { get; set; } = 540;

    public int screenHeight { get; set; } = 960;

    public (float x, float y, float width, float height) safeArea => (0, 0, screenWidth, screenHeight);

    /// <summary>The host reads this each frame and applies it to the window.</summary>
    public int targetFrameRate { get; set; } = 60;

    bool chosenHighGraphics = true;

    /// <summary>The graphics setting the game asks for, unless the command line fixed it; the host reads it each frame.</summary>
    public bool highGraphics
    {
        get => forcedHighGraphics ?? chosenHighGraphics;
        set => chosenHighGraphics = value;
    }

    /// <summary>A setting given on the command line, which the game's own does not replace.</summary>
    public bool? forcedHighGraphics { get; init; }

    public int? forcedUiScale { get; init; }

    // Asked for from a signal handler's thread as well as the game's.
    volatile bool quitAsked;

    public bool quitRequested => quitAsked;

    public void Quit() => quitAsked = true;

    public void OpenUrl(string url) => UrlOpener.Open(url, log.Error);
}
