namespace SlotKnight.Engine.Platform.Store;

/// <summary>The store once it is set up: its products and buying one.</summary>
public interface IStoreController
{
    IReadOnlyList<Product> products { get; }
    /// <summary>The product of that game id, or null.</summary>
    Product? WithID(string id);
    /// <summary>Starts a purchase; exactly one of <see cref="IStoreListener.ProcessPurchase"/> or <see cref="IStoreListener.OnPurchaseFailed"/> follows.</summary>
    void InitiatePurchase(Product product);
}
