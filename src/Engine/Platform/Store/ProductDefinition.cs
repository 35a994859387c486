namespace SlotKnight.Engine.Platform.Store;

/// <summary>A product the game sells: its id inside the game, its kind and its id in the store.</summary>
public sealed record ProductDefinition(string id, ProductType type, string storeId);
