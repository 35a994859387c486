namespace SlotKnight.Game.Platform;

/// <summary>The prices the desktop's test store names for the products, by store product id, as a store's catalogue would.</summary>
public static class StorePrices
{
    public static readonly IReadOnlyDictionary<string, string> ByStoreId = new Dictionary<string, string>
    {
        ["slotknight.beginner"] = "US$ 2.99",
        ["slotknight.potion1"] = "US$ 0.99",
        ["slotknight.potion2"] = "US$ 2.99",
        ["slotknight.potion3"] = "US$ 5.99",
        ["slotknight.gem1"] = "US$ 0.99",
        ["slotknight.gem2"] = "US$ 4.99",
        ["slotknight.gem3"] = "US$ 9.99",
    };
}
