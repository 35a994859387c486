namespace SlotKnight.Engine.Platform.Store;

/// <summary>In-app purchases: set up the products, then buy through the controller the listener is given.</summary>
public interface IPurchaseService
{
    /// <summary>Exactly one of <see cref="IStoreListener.OnInitialized"/> or <see cref="IStoreListener.OnInitializeFailed"/> follows.</summary>
    void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener);
}
