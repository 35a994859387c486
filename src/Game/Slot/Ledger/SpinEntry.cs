namespace SlotKnight.Game.Slot.Ledger;

/// <summary>
/// One paid spin as the ledger keeps it: its number in the session, when it started (seconds of game time), the bet,
/// the three symbols (-1 while the reels turn, or when the spin was cut off before it paid) and what it paid.
/// </summary>
public struct SpinEntry
{
    public long spin;
    public double time;
    public long bet;
    public int symbol0, symbol1, symbol2;
    public bool jackpot;
    public long potions, clovers, gems, thunder, swords;

    public readonly bool Landed => symbol0 >= 0;
}
