namespace SlotKnight.Game.Core;

/// <summary>The operations of the resource ledger, <see cref="GameManager.SetMyRes"/>.</summary>
public static class LedgerOps
{
    public const string Add = "Add";
    public const string Minus = "Minus";
    /// <summary>Only for potions, where it adds like <see cref="Add"/>.</summary>
    public const string Set = "Set";
}
