/*
 * Compares the odds sheet, which works out chances and average payouts, with what the machine
 * really draws and pays. Draw plays a large sample by calling the draw and reward methods
 * directly, without rolling the reels, and reads the payouts as differences in the account. Near
 * then holds each sampled figure against the sheet. The sheet depends on stage, bet and symbol
 * weights, so a test sets these before it reads the sheet. Fixed spins follow other rules and are
 * kept out of the sample and tested apart.
 */
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Tests.Slot;

public class OddsSheetTests
{
    /// <summary>
    /// For a chance of 0.5 the standard error at this size is about 0.0016, well inside the 0.01
    /// that Near allows.
    /// </summary>
    const int Spins = 100_000;

    /// <summary>What a sample of drawn spins paid, read off the record as the machine paid each reel.</summary>
    sealed class Sample
    {
        /// <summary>
        /// Indexed by symbol ID and counted per reel, so one spin adds three.
        /// </summary>
        public readonly long[] symbols = new long[7];
        public readonly long[] threes = new long[7];
        public long jackpots, potions, clovers, gems, swords;
        public double thunder;
    }

    /// <summary>
    /// Uses up the fixture's record: the amounts are zeroed after each spin and the spin count is
    /// overwritten, so read the sheet before calling this.
    /// </summary>
    static Sample Draw(GameFixture fx, int spins)
    {
        var slot = fx.Slot();
        var a = fx.Account;
        var sample = new Sample();
        var reel = slot._reelControl[0].transform;
        for (int i = 0; i < spins; i++)
        {
            // A spin count that no fixed spin uses: every spin of the sample is drawn.
            a.allCount_SpinSlot = 1;
            slot.BeginDraw();
            // All three symbols must be known before the first reward, because a reel pays more
            // when the three match.
            for (int r = 0; r < 3; r++) slot.GetSlotResult(r);
            var ids = slot.slotResultID;
            for (int r = 0; r < 3; r++) sample.symbols[ids[r]]++;
            if (ids[0] == ids[1] && ids[1] == ids[2]) { sample.jackpots++; sample.threes[ids[0]]++; }
            (long p, int c, long g, long s, float t) = (a.crtPortionAmount, a.crtClovaAmount, a.crtGemAmount, a.crtSwordAmount, a.crtRemainThunderTime);
            // Pays all three reels before the differences are taken, so a jackpot's extra thunder
            // time is counted with its spin.
            for (int r = 0; r < 3; r++) slot.GotSlotReward(r, reel);
            sample.potions += a.crtPortionAmount - p;
            sample.clovers += a.crtClovaAmount - c;
            sample.gems += a.crtGemAmount - g;
            sample.swords += a.crtSwordAmount - s;
            sample.thunder += a.crtRemainThunderTime - t;
            // Keep the amounts far from their limits and the thunder clock small, so no payout is capped.
            a.crtPortionAmount = a.crtClovaAmount = 0;
            a.crtGemAmount = a.crtSwordAmount = 0;
            a.crtRemainThunderTime = 0f;
            // Let the jackpot flashes of the last batch run out and return to their pool.
            if (i % 1000 == 999)
            {
                fx.RunFor(2f);
                // Keeps the info log from growing over the whole sample.
                fx.tw.log.infos.Clear();
            }
        }
        return sample;
    }

    /// <summary>A chance within one percentage point, an average within 1 % of itself (or 0.005 when it is small).</summary>
    static void Near(double sheet, double sampled, string what, bool chance = false)
    {
        // An average of 2 may be off by 0.02, one of 0.1 by 0.005; the two limits meet at 0.5.
        double tolerance = chance ? 0.01 : Math.Max(0.01 * Math.Abs(sheet), 0.005);
        Assert.True(Math.Abs(sheet - sampled) <= tolerance, $"{what}: the sheet says {sheet:0.#####}, {Spins} spins gave {sampled:0.#####}.");
    }

    [Fact]
    public void The_sheet_matches_a_hundred_thousand_spins_of_the_real_draw_and_payout()
    {
        using var fx = new GameFixture(seed: 17);
        fx.Settle();
        fx.PutRecord(stageID: 9, betID: 3);
        // Set before the sheet is read, so that sheet and payouts work from the same value.
        fx.Account.crtBluestoneCount_ThunderTime = 2;
        var odds = OddsSheet.Current();
        var bet = JsonLoader.Instance.tBetting[3].value;
        Assert.Equal(bet, odds.potionsSpent);

        var sample = Draw(fx, Spins);

        for (int s = 0; s < 7; s++)
        {
            // Divided by 300,000 because every spin shows three symbols; the chances below are per
            // spin.
            Near(odds.symbolChance[s], sample.symbols[s] / (3.0 * Spins), $"symbol {s} per reel", chance: true);
            Near(odds.threeChance[s], sample.threes[s] / (double)Spins, $"three of symbol {s}", chance: true);
        }
        Near(odds.jackpotChance, sample.jackpots / (double)Spins, "any three", chance: true);
        Near(odds.paidPerSpin[0], sample.potions / (double)Spins, "potions");
        Near(odds.paidPerSpin[1], sample.clovers / (double)Spins, "clovers");
        Near(odds.paidPerSpin[2], sample.gems / (double)Spins, "gems");
        Near(odds.SwordsPerSpin, sample.swords / (double)Spins, "swords");
        Near(odds.thunderSecondsPerSpin, sample.thunder / Spins, "thunder seconds");
    }

    [Fact]
    public void The_sheet_follows_the_weights_the_machine_draws_with_and_opens_from_the_symbol_help()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(betID: 0);
        // Only potions and thunder: every three of a kind is one of them.
        fx.Slot().symbolsChance = [3f, 0f, 0f, 1f, 0f, 0f, 0f];
        fx.Click(fx.Slot().btn_HelpSymbol);
        fx.Step(30);
        var sheet = fx.world.Singleton<OddsSheet>("OddsSheet");
        fx.Click(sheet.btnOpen);
        fx.Step(30);
        Assert.Equal(WindowNames.Odds, fx.State.lastWinName);
        // The weights are relative: 3 / (3 + 1) gives 75 %, and 1 / 4 gives the 25 % of thunder.
        Assert.Equal("75.00%", sheet.txtChance[0].text);
        Assert.Equal("25.00%", sheet.txtChance[3].text);
        Assert.Equal("0.000%", sheet.txtChance[1].text);
        // 0.75³ + 0.25³
        Assert.Equal("43.75%", sheet.txtJackpot.text);
        Assert.Equal("0", sheet.txtSwords.text);
    }

    [Fact]
    public void A_fixed_spin_pays_what_the_sheet_names_for_it()
    {
        using var fx = new GameFixture();
        fx.Settle();
        // Starts with no swords, so the amount held at the end is the payout itself.
        fx.PutRecord(stageID: 9, betID: 2, swords: 0);
        var odds = OddsSheet.Current();
        var slot = fx.Slot();
        // The count includes the spin being drawn, so 20 stands for the twentieth paid spin, which
        // is fixed to three symbols of ID 4.
        fx.Account.allCount_SpinSlot = 20;
        slot.BeginDraw();
        for (int r = 0; r < 3; r++) slot.GetSlotResult(r);
        for (int r = 0; r < 3; r++) slot.GotSlotReward(r, slot._reelControl[r].transform);
        Assert.Equal(odds.fixedSpinSwords, fx.Account.crtSwordAmount);
    }
}
