namespace SlotKnight.Engine.Platform.Ads;

/// <summary>Rewarded and interstitial advertisements by ad unit name: load one, then show it.</summary>
public interface IAdService
{
    bool isInitialized { get; }
    /// <summary>Later one of initialisation complete or failed.</summary>
    void Initialize(string gameId, bool testMode, IAdsListener listener);
    /// <summary>Later one of loaded or failed to load.</summary>
    void Load(string placementId, IAdsListener listener);
    /// <summary>Show start, perhaps a click, then show complete with how it ended; or a show failure.</summary>
    void Show(string placementId, IAdsListener listener);
}
