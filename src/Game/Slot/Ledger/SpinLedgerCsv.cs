using CsvHelper;

namespace SlotKnight.Game.Slot.Ledger;

/// <summary>The ledger's entries as CSV: one record a spin, numbers in the invariant culture, symbols by their table id.</summary>
public static class SpinLedgerCsv
{
    public static readonly string[] Header =
        ["spin", "time_s", "bet", "symbol1", "symbol2", "symbol3", "jackpot", "potions", "clovers", "gems", "thunder", "swords"];

    public static byte[] Write(SpinLedger ledger)
    {
        using var stream = new MemoryStream();
        using (var csv = CsvWriter.Create(stream, null, leaveOpen: true))
        {
            csv.WriteHeader(Header);
            for (int i = 0; i < ledger.Count; i++)
            {
                var e = ledger[i];
                csv.WriteField(e.spin, default);
                csv.WriteField(Math.Round(e.time, 2), "0.##");
                csv.WriteField(e.bet, default);
                Symbol(csv, e.symbol0);
                Symbol(csv, e.symbol1);
                Symbol(csv, e.symbol2);
                csv.WriteField(e.jackpot);
                csv.WriteField(e.potions, default);
                csv.WriteField(e.clovers, default);
                csv.WriteField(e.gems, default);
                csv.WriteField(e.thunder, default);
                csv.WriteField(e.swords, default);
                csv.EndRecord();
            }
            csv.Flush();
        }
        return stream.ToArray();
    }

    /// <summary>A symbol that never landed (a spin cut off before it paid) is an empty field.</summary>
    static void Symbol(CsvWriter csv, int symbol)
    {
        if (symbol < 0) csv.WriteField("");
        else csv.WriteField(symbol, default);
    }
}
