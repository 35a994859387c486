/*
 * Checks the clock behind timed auto spin, from buying time to the moment it ends the run. The
 * tests settle a fixture, write a record, then start the clock through the gem button or directly
 * with Start_Ads_AutoSlot. Two flags are told apart: isAdsAutoSlot says that bought time is
 * running, isSlotAtuo that the machine spins by itself. Prices and durations are read from row 0
 * of tBalance, so new balance data does not break the expectations.
 */
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Tests.Slot;

public class AutoTimeCtrlTests
{
    static AutoTimeCtrl Auto(GameFixture fx) => fx.Slot()._autoTimeCtrl;

    [Fact]
    public void Buying_timed_auto_spin_with_gems_spends_them_switches_auto_spin_on_and_spins()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: 0, potions: 100);
        var balance = JsonLoader.Instance.tBalance[0];
        // Seven gems above the price, so the 7 left over prove that exactly gem_Auto was taken.
        fx.Account.crtGemAmount = balance.gem_Auto + 7;
        fx.Click(fx.Slot().btn_BattingAuto);

        fx.Click(Auto(fx).btn_Gem_GetAuto);

        Assert.Equal(7, fx.Account.crtGemAmount);
        Assert.True(fx.State.isAdsAutoSlot);
        Assert.True(fx.State.isSlotAtuo);
        Assert.True(fx.Slot().batAutoObj.activeSelf);
        // One potion is gone although nobody tapped the spin button: the purchase starts the first
        // spin itself.
        Assert.Equal(99, fx.Account.crtPortionAmount);
        // The clock may already have lost a few frames here, hence the 0.1 s below the full time.
        Assert.InRange(Auto(fx).crtRemainAutoTime, balance.autoSlotAddTime - 0.1f, balance.autoSlotAddTime);
        Assert.False(Auto(fx).popupAutoAdsWin.activeSelf);
        Assert.True(Auto(fx).txt_RemainAutoTime.gameObject.activeSelf);
    }

    [Fact]
    public void Each_purchase_adds_its_time()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(potions: 100);

        Auto(fx).Start_Ads_AutoSlot();
        Auto(fx).Start_Ads_AutoSlot();

        Assert.Equal(2 * JsonLoader.Instance.tBalance[0].autoSlotAddTime, Auto(fx).crtRemainAutoTime);
    }

    [Theory]
    [InlineData("Normal", true)]
    [InlineData(WindowNames.HelpSymbols, true)]
    [InlineData("Win_Shop", false)]
    public void The_time_counts_down_only_with_no_window_or_the_symbol_help_on_top(string topWindow, bool counts)
    {
        using var fx = new GameFixture();
        fx.Settle();
        // Without potions no spin can be paid for, so only the clock changes during the second.
        fx.PutRecord(potions: 0);
        Auto(fx).Start_Ads_AutoSlot();
        // Only the name is written and no window opens: the countdown goes by lastWinName alone.
        fx.State.lastWinName = topWindow;
        float before = Auto(fx).crtRemainAutoTime;

        fx.RunFor(1f);

        Assert.Equal(counts ? before - 1f : before, Auto(fx).crtRemainAutoTime, 0.02f);
    }

    [Fact]
    public void When_the_time_is_up_auto_spin_ends()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(potions: 0);
        Auto(fx).Start_Ads_AutoSlot();
        // Expiry falls inside the 0.3 s run below, and the exact 0 expected afterwards shows that
        // the clock stops there and does not go negative.
        Auto(fx).crtRemainAutoTime = 0.1f;

        fx.RunFor(0.3f);

        Assert.False(fx.State.isAdsAutoSlot);
        Assert.False(fx.State.isSlotAtuo);
        Assert.Equal(0f, Auto(fx).crtRemainAutoTime);
        Assert.False(Auto(fx).txt_RemainAutoTime.gameObject.activeSelf);
        Assert.False(fx.Slot().batAutoObj.activeSelf);
    }

    [Fact]
    public void With_the_beginner_package_timed_auto_spin_never_runs_out()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(potions: 0);
        fx.Account.isGetBeginner = true;
        Auto(fx).Start_Ads_AutoSlot();
        float before = Auto(fx).crtRemainAutoTime;

        fx.RunFor(1f);

        Assert.Equal(before, Auto(fx).crtRemainAutoTime);
        Assert.True(fx.State.isSlotAtuo);
        Assert.False(Auto(fx).txt_RemainAutoTime.gameObject.activeSelf);
    }

    [Fact]
    public void A_forced_stop_leaves_the_timer_running_until_it_ends_the_run()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(potions: 0);
        Auto(fx).Start_Ads_AutoSlot();

        // This clears isSlotAtuo only; the bought time stays active and goes on counting.
        fx.Slot().AutoRollSlot_OFF();
        fx.RunFor(0.5f);

        Assert.False(fx.State.isSlotAtuo);
        Assert.True(fx.State.isAdsAutoSlot);
        Assert.True(Auto(fx).crtRemainAutoTime < JsonLoader.Instance.tBalance[0].autoSlotAddTime);
    }
}
