namespace SlotKnight.Engine.Platform.Store;

/// <summary>Asks the player to confirm a purchase, as a store's own payment sheet does.</summary>
public interface IPurchaseConfirmation
{
    /// <summary>Shows the product and its price; <paramref name="answer"/> is called once, true to buy.</summary>
    void Ask(Product product, Action<bool> answer);
}
