/*
 * Checks the spin ledger, which keeps a bounded list of entries beside running totals. A spin
 * passes through Begin with its bet, Credit for what its symbols pay, and Land with the three
 * symbols. The first test compares totals and entries over a real auto run, the next two drive a
 * bare SpinLedger by hand, and the last exports the entries as CSV through the totals window.
 * Entries can be dropped while totals cannot, so the two agree only until the ledger overflows.
 */
using System.Text;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Slot.Ledger;

namespace SlotKnight.Game.Tests.Slot.Ledger;

public class SpinLedgerTests
{
    /// <summary>The totals of every kept entry, added up the slow way.</summary>
    static (long spent, long potions, long clovers, long gems, long thunder, long swords, long jackpots, long biggest) Sum(SpinLedger l)
    {
        // The order matches the tuple of ledger totals in the test, so both compare in one
        // assertion. The last item is a maximum, not a sum.
        var s = (0L, 0L, 0L, 0L, 0L, 0L, 0L, 0L);
        for (int i = 0; i < l.Count; i++)
        {
            var e = l[i];
            s = (s.Item1 + e.bet, s.Item2 + e.potions, s.Item3 + e.clovers, s.Item4 + e.gems, s.Item5 + e.thunder, s.Item6 + e.swords,
                s.Item7 + (e.jackpot ? 1 : 0), Math.Max(s.Item8, e.swords));
        }
        return s;
    }

    [Fact]
    public void Over_a_run_of_auto_spins_the_totals_are_the_sum_of_the_entries_and_the_clovers_are_what_the_record_gained()
    {
        using var fx = new GameFixture(seed: 5);
        fx.Settle();
        // Enough potions for the whole run, and with the beginner package set below no bought time
        // can run out and end it.
        fx.PutRecord(stageID: 3, potions: 100_000, betID: 1);
        fx.Account.isGetBeginner = true;
        int clovers = fx.Account.crtClovaAmount;
        var ledger = fx.Slot().ledger;
        fx.StartAuto();
        fx.RunFor(150f);
        fx.Click(fx.Slot().btn_BattingAuto);
        // Lets the last spin land after auto spin is switched off; an entry still open would fail
        // the Landed check below.
        fx.Settle();

        Assert.InRange(ledger.Count, 20, SpinLedger.Capacity);
        // Equal counts mean that no entry was dropped yet, which the comparison of sums depends
        // on.
        Assert.Equal(ledger.Count, ledger.spins);
        var sum = Sum(ledger);
        Assert.Equal(sum, (ledger.potionsSpent, ledger.potionsWon, ledger.cloversWon, ledger.gemsWon, ledger.thunderWon, ledger.swordsWon, ledger.jackpots, ledger.biggestSwords));
        Assert.True(sum.swords > 0 && sum.potions > 0, "The run paid no swords or no potions.");
        // Only the reels pay clovers, and nothing spent them in this run.
        Assert.Equal(fx.Account.crtClovaAmount - clovers, ledger.cloversWon);
        for (int i = 0; i < ledger.Count; i++)
        {
            var e = ledger[i];
            Assert.True(e.Landed, $"spin {e.spin} never landed");
            Assert.Equal(i + 1, e.spin);
            Assert.Equal(e.symbol0 == e.symbol1 && e.symbol1 == e.symbol2, e.jackpot);
        }
    }

    [Fact]
    public void A_full_ledger_drops_its_oldest_entries_but_its_totals_keep_every_spin()
    {
        var l = new SpinLedger(capacity: 3);
        for (int i = 0; i < 5; i++)
        {
            l.Begin(2, i);
            // Symbol 4 is credited as swords: 10, 20, 30, 40 and 50 make the 150 expected below,
            // and the last of them is the biggest.
            l.Credit(4, 10 * (i + 1));
            l.Credit(0, 1);
            // Only the second spin lands three alike. Its entry is among the two dropped, so the
            // jackpot total of 1 cannot come from the entries still kept.
            l.Land([4, 4, i == 1 ? 4 : 5]);
        }
        Assert.Equal(3, l.Count);
        Assert.Equal([3L, 4L, 5L], Enumerable.Range(0, 3).Select(i => l[i].spin));
        Assert.Equal(5, l.spins);
        Assert.Equal(10, l.potionsSpent);
        Assert.Equal(150, l.swordsWon);
        Assert.Equal(1, l.jackpots);
        Assert.Equal((50L, 5L), (l.biggestSwords, l.biggestSpin));
    }

    [Fact]
    public void A_spin_cut_off_before_it_paid_keeps_its_bet_and_no_symbols_and_the_next_spin_opens_a_new_entry()
    {
        var l = new SpinLedger();
        l.Begin(3, 0);
        // Opens a second spin while the first has neither credit nor symbols. The first must stay
        // as its own entry, and the credit of 3 gems must go to the newest one.
        l.Begin(3, 1);
        l.Credit(2, 3);
        l.Land([2, 1, 0]);
        Assert.False(l[0].Landed);
        Assert.Equal((0L, 3L), (l[0].gems, l[1].gems));
        Assert.Equal(6, l.potionsSpent);
    }

    [Fact]
    public void The_totals_window_opens_from_the_symbol_help_and_exports_the_entries_to_a_csv_file_in_the_data_folder()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(potions: 1000);
        for (int i = 0; i < 3; i++)
        {
            fx.SpinToPayout();
            fx.Settle();
        }
        var totals = fx.world.Singleton<SpinTotals>("SpinTotals");
        fx.Click(fx.Slot().btn_HelpSymbol);
        fx.Step(30);
        fx.Click(totals.btnOpen);
        fx.Step(30);
        Assert.Equal(WindowNames.SpinTotals, fx.State.lastWinName);
        Assert.Equal("3", totals.txtSpins.text);

        fx.Click(totals.btnExport);
        Assert.True(totals.exportedObj.activeSelf);
        Assert.NotNull(totals.lastExport);
        Assert.Matches(@"^spins-\d{8}-\d{6}\.csv$", totals.lastExport);
        Assert.Equal(totals.lastExport, totals.txtExported.text);
        // The exported name doubles as the key under which the save store holds the file.
        var lines = Encoding.UTF8.GetString(fx.world.Services.saves.Read(totals.lastExport!)!).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(string.Join(",", SpinLedgerCsv.Header), lines[0]);
        // The header and one line for each of the three spins.
        Assert.Equal(4, lines.Length);
        var ledger = fx.Slot().ledger;
        for (int i = 0; i < 3; i++)
        {
            var e = ledger[i];
            var f = lines[i + 1].Split(',');
            // Picks out columns 0, 2 to 5 and 11; the jackpot flag in column 6 is checked for the
            // third spin below.
            Assert.Equal([e.spin.ToString(), e.bet.ToString(), e.symbol0.ToString(), e.symbol1.ToString(), e.symbol2.ToString(), e.swords.ToString()],
                [f[0], f[2], f[3], f[4], f[5], f[11]]);
        }
        // The third spin is fixed to three single swords.
        Assert.Equal("4,4,4,True", string.Join(",", lines[3].Split(',')[3..7]));
    }
}
