/*
 * Checks the controls around the spin button: the bet button, the auto button and the symbol help.
 * The chosen bet lives in crtBetID of the account, while lastBetID in the state is the one payouts
 * use; they part when the bet is changed during a spin. The auto button leads to different places
 * depending on stage and beginner package: the timed offer, or the stop-rule window whose start
 * button begins the run. Records are written straight into the account, so some tests refresh the
 * main screen texts before they tap.
 */
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;

namespace SlotKnight.Game.Tests.Slot;

public class SlotControlBettingTests
{
    [Fact]
    public void The_bet_button_steps_up_to_the_stages_highest_bet_and_wraps_to_the_first()
    {
        using var fx = new GameFixture();
        fx.Settle();
        // Stage 5 unlocks bet levels up to 2.
        fx.PutRecord(stageID: 5);
        GuiManager.Instance.RefreshMainScreenText(HudGroups.Portion);
        var slot = fx.Slot();
        var bets = JsonLoader.Instance.tBetting;

        var seen = new List<(int bet, int paying, bool max, string text)>();
        // Four taps from bet 0 give 1, 2, 0, 1, which covers the top level, the wrap and the step
        // after it.
        for (int tap = 0; tap < 4; tap++)
        {
            fx.Click(slot.btn_Batting);
            // With no spin rolling, lastBetID follows the chosen bet at once.
            seen.Add((fx.Account.crtBetID, fx.State.lastBetID, slot.maxBetObj.activeSelf, GuiManager.Instance.txtBattingNum.text));
        }

        Assert.Equal(
        [
            (1, 1, false, "X" + bets[1].value),
            (2, 2, true, "X" + bets[2].value),
            (0, 0, false, "X" + bets[0].value),
            (1, 1, false, "X" + bets[1].value),
        ], seen);
    }

    [Fact]
    public void A_bet_raised_during_a_spin_leaves_that_spins_payout_at_the_bet_it_was_started_with()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: 5, betID: 0);
        GuiManager.Instance.RefreshMainScreenText(HudGroups.Portion);
        // The third paid spin ever is a grade-1 sword jackpot.
        fx.Account.allCount_SpinSlot = 2;

        fx.Click(fx.Slot().btn_Slot);
        // The tap comes while the reels roll: the chosen bet moves to 1, but the spin already paid
        // for keeps bet 0.
        fx.Click(fx.Slot().btn_Batting);
        Assert.Equal(1, fx.Account.crtBetID);
        Assert.Equal(0, fx.State.lastBetID);
        fx.RunUntil(() => fx.Account.crtSwordAmount > 0, 4f);
        // The reels pay on successive frames, so two more frames bring in the second and third
        // reel after the first.
        fx.Step(2);

        long betValue = JsonLoader.Instance.tBetting[0].value;
        // Three reels, each paying bet times jackpot: 3 x 1 x 3 = 9 swords with the present
        // tables.
        Assert.Equal(3 * betValue * JsonLoader.Instance.tBalance[0].jackpotMulti, fx.Account.crtSwordAmount);
    }

    [Fact]
    public void From_the_free_stage_on_the_auto_button_switches_auto_spin_and_starts_a_spin()
    {
        using var fx = new GameFixture();
        fx.Settle();
        // Reads the threshold from the machine, so the test stays on the border if the free stage
        // moves.
        fx.PutRecord(stageID: fx.Slot().autoFreeStageID, potions: 100);
        var slot = fx.Slot();

        fx.StartAuto();
        Assert.True(fx.State.isSlotAtuo);
        Assert.True(slot.batAutoObj.activeSelf);
        Assert.True(fx.State.isSlotRollingToAttack);
        Assert.Equal(99, fx.Account.crtPortionAmount);

        // While auto spin is on, the same button ends it at once and opens neither the chooser nor
        // the offer.
        fx.Click(slot.btn_BattingAuto);
        Assert.False(fx.State.isSlotAtuo);
        Assert.False(slot.batAutoObj.activeSelf);
        Assert.False(slot._autoTimeCtrl.popupAutoAdsWin.activeSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Below_the_free_stage_the_auto_button_offers_timed_auto_spin_unless_the_beginner_package_is_owned(bool beginner, bool offered)
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: 0, potions: 100);
        fx.Account.isGetBeginner = beginner;
        // Ten gems are below the price, so the offer must show its buy button without letting it
        // be pressed.
        fx.Account.crtGemAmount = 10;
        var slot = fx.Slot();
        var offer = slot._autoTimeCtrl;

        fx.Click(slot.btn_BattingAuto);
        // With the package the stop-rule window opens instead; its start button starts auto spin.
        if (!offered) fx.Click(slot.autoStopChooser!.btnStart);

        Assert.Equal(offered, offer.popupAutoAdsWin.activeSelf);
        Assert.Equal(!offered, fx.State.isSlotAtuo);
        // The remaining checks concern the offer, which is not open when the package is owned.
        if (!offered) return;
        var balance = JsonLoader.Instance.tBalance[0];
        Assert.Equal("+" + balance.autoSlotAddTime + "s", offer.txt_AddTime.text);
        Assert.Equal(balance.gem_Auto.ToString(), offer.txt_GemCost.text);
        Assert.False(offer.btn_Gem_GetAuto.interactable);

        // A second press on the auto button closes the offer again.
        fx.Click(slot.btn_BattingAuto);
        Assert.False(offer.popupAutoAdsWin.activeSelf);
    }

    [Fact]
    public void Auto_spin_stops_when_the_potions_left_after_paying_do_not_cover_the_next_spin()
    {
        using var fx = new GameFixture();
        fx.Settle();
        // Bet row 3 costs 5, so the potions cover exactly one spin.
        fx.PutRecord(stageID: 9, potions: 5, betID: 3);
        // Clovers only, so the spin cannot win back potions and make the next one affordable.
        fx.OnlyDraw(1);

        fx.StartAuto();

        // Checked right after the start: auto spin ends as soon as the bet is paid, not when the
        // reels land.
        Assert.Equal(0, fx.Account.crtPortionAmount);
        Assert.False(fx.State.isSlotAtuo);
        Assert.False(fx.Slot().batAutoObj.activeSelf);
    }

    [Fact]
    public void The_symbol_help_opens_on_the_window_stack_with_the_jackpot_and_thunder_values()
    {
        using var fx = new GameFixture();
        fx.Settle();
        var slot = fx.Slot();

        fx.Click(slot.btn_HelpSymbol);

        Assert.True(slot.winHelpSymbol.activeSelf);
        Assert.Equal("Win_Help_Symbols", fx.State.lastWinName);
        var balance = JsonLoader.Instance.tBalance[0];
        // Pins the table values behind the texts below: a factor of 2 reads as 200%, 1.5 as 150%.
        Assert.Equal((3, 2, 1.5f), (balance.jackpotMulti, balance.thunderMulti, balance.thunderTimeScale));
        Assert.Equal("X 3", slot.txtBigThreeValue.text);
        Assert.Equal("200%", slot.txtPowerUpValue.text);
        Assert.Equal("150%", slot.txtSpeedUpValue.text);
    }
}
