namespace SlotKnight.Engine.Platform.Store;

/// <summary>What the store tells the game, always on the main thread and never inside the call that asked.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IStoreExtensions extensions);
    void OnInitializeFailed(InitializationFailureReason error);
    /// <summary>A purchase went through; the game grants it and answers whether it is done.</summary>
    PurchaseProcessingResult ProcessPurchase(Product product);
    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);
}
