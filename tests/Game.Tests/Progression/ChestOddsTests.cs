/*
 * Holds the published chest odds against the game's real draw. One test makes a large seeded
 * sample through the chest window's own drawing method and compares kinds, parts and copies with
 * what ChestOdds computes from the tables. Another opens a paid chest and checks the grades it
 * stores, and the last reads the figures off the odds window. If the drawing rules or the
 * computation change alone, the sample and the sheet drift apart and these tests fail.
 */
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Progression;
using SlotKnight.Game.Tests.Slot;

namespace SlotKnight.Game.Tests.Progression;

public class ChestOddsTests
{
    /// <summary>
    /// With this many draws, a chance of one half strays by about 0.0016 as a standard deviation,
    /// so the tolerance of 0.01 in Near leaves ample room for luck.
    /// </summary>
    const int Draws = 100_000;

    [Fact]
    public void The_chest_odds_match_a_hundred_thousand_parts_of_the_real_draw()
    {
        // The fixed seed repeats the same sample on every run, so a failure can be reproduced.
        using var fx = new GameFixture(seed: 17);
        fx.Settle();
        var a = fx.Account;
        var gacha = fx.Gacha();
        var odds = ChestOdds.Compute(JsonLoader.Instance);
        var result = gacha.resultPartCard.GetComponentInChildren<SlotKnight.Game.Gui.Cells.UI_Slot_Parts>(includeInactive: true)!;
        // Past the fixed first part of each kind: every part of the sample is drawn by weight.
        a.isGotFirstWeapon = a.isGotFirstHelmet = a.isGotFirstGolve = a.isGotFirstCloak = true;
        var kinds = new long[odds.kindChance.Length];
        var parts = odds.partChance.Select(p => new long[p.Length]).ToArray();
        double copies = 0;
        for (int i = 0; i < Draws; i++)
        {
            // RandomFunc picks a zero-based index by weight, so index 0 stands for one copy.
            int n = CalcFunctions.Instance.RandomFunc(gacha.chance_PartCount) + 1;
            copies += n;
            // Draws a kind and a part, stores the part in the account and leaves both ids on the
            // window. They must be counted before the next pass overwrites them.
            gacha.PutSlotInfo_Save("New", ChestRules.DrawnGrade, n, result);
            kinds[gacha.new_PartKindID]++;
            parts[gacha.new_PartKindID][gacha.new_PartID]++;
        }
        for (int k = 0; k < kinds.Length; k++)
        {
            Near(odds.kindChance[k], kinds[k] / (double)Draws, $"kind {k}");
            // Part counts are divided by all draws, not by those of their kind, so PartChance has
            // to be the overall chance of the part.
            for (int id = 0; id < parts[k].Length; id++)
                Near(odds.PartChance(k, id), parts[k][id] / (double)Draws, $"part {k}/{id}");
        }
        // Copies are an average and not a chance, so the tolerance is one percent of the figure:
        // an average of 3 may be off by 0.03.
        Assert.True(Math.Abs(odds.copiesPerPart - copies / Draws) <= 0.01 * odds.copiesPerPart, $"copies: {odds.copiesPerPart} vs {copies / Draws}");
        // Every part the sample stored has the one grade the sheet gives all of the chance to.
        foreach (var kind in GearKinds.ByPage)
            Assert.All(a.PartList(kind)!, p => Assert.Equal(1.0, odds.gradeChance[p.partGrade]));
    }

    static void Near(double sheet, double sampled, string what)
        => Assert.True(Math.Abs(sheet - sampled) <= 0.01, $"{what}: the sheet says {sheet:0.#####}, {Draws} draws gave {sampled:0.#####}.");

    [Fact]
    public void A_real_opening_stores_only_the_grade_the_sheet_names()
    {
        using var fx = new GameFixture();
        var a = fx.Account;
        // The exact price of one gold chest, enough for a single opening.
        a.crtGoldAmount = JsonLoader.Instance.tStage[0].cost_GoldBox;
        fx.OpenGacha();
        fx.Click(fx.Gacha().btn_Go_Gacha_Gold);
        fx.WaitForOpening();
        var odds = ChestOdds.Compute(JsonLoader.Instance);
        var stored = GearKinds.ByPage.SelectMany(k => a.PartList(k)!).ToList();
        // Guards the check below, which would pass on an empty list without proving anything.
        Assert.True(stored.Sum(p => p.count) > 1);
        Assert.All(stored, p => Assert.Equal(1.0, odds.gradeChance[p.partGrade]));
    }

    [Fact]
    public void The_sheet_opens_from_the_symbol_help_with_the_draws_figures()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.Click(fx.Slot().btn_HelpSymbol);
        fx.Step(30);
        var sheet = fx.world.Singleton<ChestOddsSheet>("ChestOddsSheet");
        fx.Click(sheet.btnOpen);
        fx.Step(30);
        Assert.Equal(WindowNames.ChestOdds, fx.State.lastWinName);
        var kinds = JsonLoader.Instance.tChancePart;
        // The kind's weight as a share of all weights, to one decimal: a weight of 1 out of 8
        // would read 12.5%. The invariant culture keeps the decimal point on any machine.
        Assert.Equal((100.0 * kinds[0].chance / kinds.Values.Sum(r => r.chance)).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + "%", sheet.txtKind[0].text);
        Assert.Equal("100.0%", sheet.txtGrade.text);
        // Shown parts and the rest add up to the kind's chance.
        for (int k = 0; k < sheet.txtKind.Length; k++)
        {
            double sum = sheet.txtTop[k].Append(sheet.txtOthers[k]).Sum(t => double.Parse(t.text.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture));
            // A figure rounded to one decimal can be off by 0.05, and several are added here; 0.21
            // leaves room for four such errors.
            Assert.InRange(sum, Pct(sheet.txtKind[k].text) - 0.21, Pct(sheet.txtKind[k].text) + 0.21);
        }
        fx.tw.PressBack();
        fx.Step(30);
        Assert.NotEqual(WindowNames.ChestOdds, fx.State.lastWinName);
    }

    static double Pct(string s) => double.Parse(s.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture);
}
