namespace SlotKnight.Engine.Platform.Ads;

/// <summary>What the advertising service tells the game, always on the main thread and never inside the call that asked.</summary>
public interface IAdsListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(string error, string message);
    void OnAdLoaded(string placementId);
    void OnAdFailedToLoad(string placementId, string error, string message);
    void OnAdShowFailure(string placementId, string error, string message);
    void OnAdShowStart(string placementId);
    void OnAdShowClick(string placementId);
    void OnAdShowComplete(string placementId, ShowCompletionState state);
}
