namespace SlotKnight.Engine.Platform.Store;

/// <summary>A product as the store knows it once it is set up: whether it can be bought, its price text and whether a receipt is held.</summary>
public sealed class Product(ProductDefinition definition, string price, bool availableToPurchase)
{
    public readonly ProductDefinition definition = definition;
    /// <summary>The price in the store's currency, ready to show ("US$ 4.99").</summary>
    public readonly string price = price;
    public bool availableToPurchase = availableToPurchase;
    public bool hasReceipt;

    public string id => definition.id;
}
