namespace SlotKnight.Engine.Platform.Ads;

/// <summary>Shows an advertisement to the player and says how it ended.</summary>
public interface IAdPresenter
{
    /// <summary><paramref name="done"/> is called once: completed when watched to the end, skipped when closed early.</summary>
    void Present(string placementId, Action<ShowCompletionState> done);
}
