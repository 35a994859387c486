namespace SlotKnight.Engine.Platform.Store;

/// <summary>What only some stores offer: giving back the bought non-consumables from their receipts.</summary>
public interface IStoreExtensions
{
    /// <summary>Whether this store restores purchases (the phone store of one maker does, the other's needs no button).</summary>
    bool canRestore { get; }
    /// <summary>Re-reads the receipts; <paramref name="done"/> is called once with whether that worked.</summary>
    void RestoreTransactions(Action<bool> done);
}
