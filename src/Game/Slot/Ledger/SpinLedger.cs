namespace SlotKnight.Game.Slot.Ledger;

/// <summary>
/// The session's spins: the last <see cref="Capacity"/> entries, oldest first, and totals over every spin of the
/// session. The slot machine opens an entry when a paid spin takes its potions, credits it with each reel's payout
/// as the reels pay, and lands it with the symbols. It only records; it never pays.
/// </summary>
public sealed class SpinLedger
{
    public const int Capacity = 10_000;

    readonly SpinEntry[] entries;
    int first, count;

    public long spins, potionsSpent, potionsWon, cloversWon, gemsWon, thunderWon, swordsWon, jackpots;
    /// <summary>The most swords one spin paid, and which spin of the session it was.</summary>
    public long biggestSwords, biggestSpin;

    public SpinLedger(int capacity = Capacity) => entries = new SpinEntry[capacity];

    public int Count => count;

    /// <summary>The entry at <paramref name="i"/>, 0 being the oldest kept.</summary>
    public SpinEntry this[int i] => entries[(first + i) % entries.Length];

    /// <summary>A paid spin starts: its bet is spent.</summary>
    public void Begin(long bet, double time)
    {
        if (count == entries.Length)
        {
            first = (first + 1) % entries.Length;
            count--;
        }
        spins++;
        potionsSpent += bet;
        entries[(first + count) % entries.Length] = new SpinEntry { spin = spins, time = time, bet = bet, symbol0 = -1, symbol1 = -1, symbol2 = -1 };
        count++;
    }

    /// <summary>A reel of the open spin paid <paramref name="amount"/> of the symbol's resource.</summary>
    public void Credit(int symbol, long amount)
    {
        if (count == 0 || amount <= 0) return;
        ref var e = ref Last();
        switch (symbol)
        {
            case 0: e.potions += amount; potionsWon += amount; break;
            case 1: e.clovers += amount; cloversWon += amount; break;
            case 2: e.gems += amount; gemsWon += amount; break;
            case 3: e.thunder += amount; thunderWon += amount; break;
            case 4 or 5 or 6: e.swords += amount; swordsWon += amount; break;
        }
    }

    /// <summary>The open spin's reels have paid: its symbols are written and it counts for the jackpots and the biggest win.</summary>
    public void Land(ReadOnlySpan<int> symbols)
    {
        if (count == 0) return;
        ref var e = ref Last();
        if (e.Landed) return;
        (e.symbol0, e.symbol1, e.symbol2) = (symbols[0], symbols[1], symbols[2]);
        e.jackpot = symbols[0] == symbols[1] && symbols[1] == symbols[2];
        if (e.jackpot) jackpots++;
        if (e.swords > biggestSwords)
        {
            biggestSwords = e.swords;
            biggestSpin = e.spin;
        }
    }

    ref SpinEntry Last() => ref entries[(first + count - 1) % entries.Length];

    /// <summary>The kept entries as CSV (RFC 4180, invariant numbers), a header first.</summary>
    public byte[] ToCsv() => SpinLedgerCsv.Write(this);

    /// <summary>The name the export takes in the data folder for a local time.</summary>
    public static string ExportName(DateTime local) => $"spins-{local:yyyyMMdd-HHmmss}.csv";
}
