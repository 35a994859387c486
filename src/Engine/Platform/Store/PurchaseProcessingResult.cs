namespace SlotKnight.Engine.Platform.Store;

/// <summary>The game's answer to a completed purchase: granted (complete) or still to be granted (pending, asked again later).</summary>
public enum PurchaseProcessingResult
{
    Complete,
    Pending,
}
