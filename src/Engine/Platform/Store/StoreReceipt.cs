namespace SlotKnight.Engine.Platform.Store;

/// <summary>One completed purchase of the local store; always a test purchase that no one paid for.</summary>
public sealed class StoreReceipt
{
    public string productId { get; set; } = "";
    public string storeId { get; set; } = "";
    public string transactionId { get; set; } = "";
    public DateTime utc { get; set; }
    public bool test { get; set; }
}
