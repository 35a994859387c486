using SlotKnight.Game.Gui;
using SlotKnight.Game.Slot.AutoStop;

namespace SlotKnight.Game.Tests.Slot.AutoStop;

public class AutoStopTests
{
    /// <summary>A fixture on stage 3 at the second bet with plenty of potions and free auto spin.</summary>
    static GameFixture Ready(long potions = 100_000, int seed = 1)
    {
        var fx = new GameFixture(seed: (ulong)seed);
        fx.Settle();
        fx.PutRecord(stageID: 3, potions: potions, betID: 1);
        fx.Account.isGetBeginner = true;
        return fx;
    }

    /// <summary>Opens the chooser with the auto button, presses a rule's button <paramref name="presses"/> times, then starts.</summary>
    static void StartWith(GameFixture fx, Func<AutoStopChooser, Engine.UI.Widgets.Button>? rule = null, int presses = 1)
    {
        var chooser = fx.Slot().autoStopChooser!;
        fx.Click(fx.Slot().btn_BattingAuto);
        Assert.Equal(WindowNames.AutoStop, fx.State.lastWinName);
        Assert.False(fx.State.isSlotAtuo);
        for (int i = 0; rule != null && i < presses; i++) fx.Click(rule(chooser));
        fx.Click(chooser.btnStart);
        Assert.Equal(WindowNames.Normal, fx.State.lastWinName);
    }

    static void RunUntilAutoStops(GameFixture fx, float seconds = 240f)
        => fx.RunUntil(() => !fx.State.isSlotAtuo, seconds, "Auto spin never stopped.");

    [Fact]
    public void Stop_after_ten_spins_makes_exactly_ten_and_leaves_the_bet()
    {
        using var fx = Ready();
        long before = fx.Slot().ledger.spins;
        StartWith(fx, c => c.btnSpins);
        Assert.Equal(10, fx.Slot().autoStop!.spinLimit);
        RunUntilAutoStops(fx);
        fx.Settle();
        fx.RunFor(5f);
        Assert.Equal(10, fx.Slot().ledger.spins - before);
        Assert.Equal(1, fx.Account.crtBetID);
        Assert.False(fx.Slot().batAutoObj.activeSelf);
    }

    [Fact]
    public void Stop_below_ten_potions_spins_while_ten_or_more_are_left()
    {
        // Gems only: no spin pays potions back, two a spin at this bet.
        using var fx = Ready(potions: 21);
        fx.OnlyDraw(2);
        StartWith(fx, c => c.btnPotions);
        Assert.Equal(10, fx.Slot().autoStop!.potionFloor);
        RunUntilAutoStops(fx);
        fx.Settle();
        // A spin starts only at 10 or more and costs 2; kills may pay a few potions back on the way.
        Assert.InRange(fx.Account.crtPortionAmount, 8, 9);
        Assert.InRange(fx.Slot().ledger.spins, 6, 20);
        Assert.Equal(1, fx.Account.crtBetID);
    }

    [Fact]
    public void Stop_on_a_jackpot_stops_after_the_first_three_of_a_kind()
    {
        using var fx = Ready(seed: 4);
        // Gems and clovers: a three of a kind one spin in four.
        fx.Slot().symbolsChance = [0f, 1f, 1f, 0f, 0f, 0f, 0f];
        StartWith(fx, c => c.btnJackpot);
        RunUntilAutoStops(fx);
        fx.Settle();
        var ledger = fx.Slot().ledger;
        Assert.True(ledger[ledger.Count - 1].jackpot);
        Assert.Equal(1, ledger.jackpots);
    }

    [Fact]
    public void Stop_when_the_boss_can_be_called_stops_before_a_spin_once_three_sub_stages_are_cleared()
    {
        using var fx = Ready();
        fx.Account.myMissionList[3].subClearNum = 3;
        StartWith(fx, c => c.btnBoss);
        Assert.False(fx.State.isSlotAtuo);
        Assert.Equal(0, fx.Slot().ledger.spins);

        // Without the rule (pressed again: off) the same state spins.
        StartWith(fx, c => c.btnBoss);
        Assert.True(fx.State.isSlotAtuo);
        Assert.Equal(1, fx.Slot().ledger.spins);
    }

    [Theory]
    // spins done, last spin a jackpot, potions, boss callable → stops
    [InlineData(9, false, 100, false, null)]
    [InlineData(10, false, 100, false, "spins")]
    [InlineData(3, false, 49, false, "potions")]
    [InlineData(3, true, 100, false, "jackpot")]
    [InlineData(0, true, 100, false, null)]
    [InlineData(3, false, 100, true, "boss")]
    public void Each_rule_stops_on_its_own_condition(long done, bool jackpot, long potions, bool boss, string? stops)
    {
        var rules = new AutoStopRules { spinLimit = 10, potionFloor = 50, onJackpot = true, onBossReady = true, startSpins = 5 };
        Assert.Equal(stops != null, rules.StopReason(5 + done, jackpot, potions, boss) != null);
        // All rules off: nothing stops a run.
        Assert.Null(new AutoStopRules().StopReason(5 + done, jackpot, potions, boss));
    }

    [Fact]
    public void The_choice_buttons_step_through_their_choices_and_come_round_to_off()
    {
        using var fx = Ready();
        var chooser = fx.Slot().autoStopChooser!;
        fx.Click(fx.Slot().btn_BattingAuto);
        var seen = new List<string>();
        for (int i = 0; i < AutoStopRules.SpinChoices.Length; i++)
        {
            fx.Click(chooser.btnSpins);
            seen.Add(chooser.spinsOffObj.activeSelf ? "off" : chooser.txtSpins.text);
        }
        Assert.Equal(["10", "25", "50", "100", "off"], seen);
        fx.Click(chooser.btnJackpot);
        Assert.True(chooser.jackpotOnObj.activeSelf && !chooser.jackpotOffObj.activeSelf);
        // The back key closes the chooser without starting.
        fx.world.Input.PressKey(Engine.Core.Key.Back);
        fx.Step(2);
        Assert.Equal(WindowNames.Normal, fx.State.lastWinName);
        Assert.False(fx.State.isSlotAtuo);
    }
}
