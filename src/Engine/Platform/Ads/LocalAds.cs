using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Platform.Ads;

/// <summary>
/// Advertisements made on this machine: a load takes a moment, a show goes to the presenter (the full-screen card)
/// and ends as the player ends it. Instant mode ends every show at once as watched. The failure fields make loads,
/// shows or the set-up fail as a real network can.
/// </summary>
public sealed class LocalAds : IAdService
{
    readonly HashSet<string> loaded = new();

    /// <summary>Shows the ad; null ends every show at once with <see cref="outcome"/>.</summary>
    public IAdPresenter? presenter;
    public ShowCompletionState outcome = ShowCompletionState.Completed;
    /// <summary>Every show ends at once, watched to the end, without a card.</summary>
    public bool instant;
    /// <summary>Real seconds a load takes.</summary>
    public float loadSeconds;
    public string? initializeFailure;
    public string? loadFailure;
    public string? showFailure;

    /// <summary>The units shown, in order.</summary>
    public readonly List<string> shown = new();

    public bool isInitialized { get; private set; }

    public void Initialize(string gameId, bool testMode, IAdsListener listener)
    {
        DeferredCalls.Later(() =>
        {
            if (initializeFailure != null)
            {
                listener.OnInitializationFailed("INTERNAL_ERROR", initializeFailure);
                return;
            }
            isInitialized = true;
            listener.OnInitializationComplete();
        });
    }

    public void Load(string placementId, IAdsListener listener)
    {
        DeferredCalls.Later(() =>
        {
            if (loadFailure != null)
            {
                listener.OnAdFailedToLoad(placementId, "NO_FILL", loadFailure);
                return;
            }
            loaded.Add(placementId);
            listener.OnAdLoaded(placementId);
        }, instant ? 0f : loadSeconds);
    }

    public void Show(string placementId, IAdsListener listener)
    {
        if (showFailure != null || !loaded.Remove(placementId))
        {
            DeferredCalls.Later(() => listener.OnAdShowFailure(placementId, "NOT_READY", showFailure ?? "No ad is loaded for " + placementId));
            return;
        }
        shown.Add(placementId);
        DeferredCalls.Later(() =>
        {
            listener.OnAdShowStart(placementId);
            if (instant || presenter == null)
                DeferredCalls.Later(() => listener.OnAdShowComplete(placementId, instant ? ShowCompletionState.Completed : outcome));
            else
                presenter.Present(placementId, state => DeferredCalls.Later(() => listener.OnAdShowComplete(placementId, state)));
        });
    }
}
