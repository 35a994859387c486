/*
 * Serves as an IApplication whose facts are settable properties with defaults, while Quit and
 * OpenUrl only leave a record in quitRequested and openedUrls.
 */
namespace SlotKnight.Engine.Platform.Memory;

/// <summary>Application facts chosen by the caller; actions are recorded instead of performed.</summary>
public sealed class FixedApplication : IApplication
{
    public string version { get; set; } = "1.0.0";
    public string systemLanguage { get; set; } = "English";
    public bool isNetworkReachable { get; set; } = true;
    public int screenWidth { get; set; } = 1080;
    public int screenHeight { get; set; } = 1920;
    /// <summary>
    /// Computed from the current screen size, so it covers the whole screen and follows changes:
    /// 1080 by 1920 gives (0, 0, 1080, 1920).
    /// </summary>
    public (float x, float y, float width, float height) safeArea => (0, 0, screenWidth, screenHeight);
    public int targetFrameRate { get; set; } = 60;
    public bool highGraphics { get; set; } = true;
    public int? forcedUiScale { get; set; }
    public bool quitRequested { get; private set; }
    public readonly List<string> openedUrls = new();

    public void Quit() => quitRequested = true;

    public void OpenUrl(string url) => openedUrls.Add(url);
}
