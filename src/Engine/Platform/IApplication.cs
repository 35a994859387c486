namespace SlotKnight.Engine.Platform;

/// <summary>Facts about the running application and the device, and the few actions it offers.</summary>
public interface IApplication
{
    string version { get; }
    /// <summary>The device language by its English name ("Korean", "English", "ChineseSimplified" ...).</summary>
    string systemLanguage { get; }
    bool isNetworkReachable { get; }
    int screenWidth { get; }
    int screenHeight { get; }
    /// <summary>The area free of notches and rounded corners, in pixels: x, y, width, height.</summary>
    (float x, float y, float width, float height) safeArea { get; }
    int targetFrameRate { get; set; }
    /// <summary>The player's graphics setting: on, the host smooths edges (multisampling); off, it draws plainer and faster.</summary>
    bool highGraphics { get; set; }
    /// <summary>A UI scale in percent the host imposes for this run (a command-line option), never kept; null leaves the player's.</summary>
    int? forcedUiScale => null;
    void Quit();
    /// <summary>Opens a web address; the host opens only http and https.</summary>
    void OpenUrl(string url);
}
