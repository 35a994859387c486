namespace SlotKnight.Engine.Platform.Ads;

/// <summary>How an ad ended: watched to the end, closed early, or neither known.</summary>
public enum ShowCompletionState
{
    Unknown,
    Skipped,
    Completed,
}
