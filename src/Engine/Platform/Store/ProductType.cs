namespace SlotKnight.Engine.Platform.Store;

public enum ProductType
{
    /// <summary>Bought again and again; the store keeps no receipt once the game has granted it.</summary>
    Consumable,
    /// <summary>Bought once and owned for good; its receipt lets a restore grant it again.</summary>
    NonConsumable,
}
