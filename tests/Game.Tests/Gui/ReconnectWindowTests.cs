/*
 * Checks the gold a player is offered for time spent away: its amount, the helmet's share, the
 * ways it is paid and the texts beside it. BackAfterTwoHours builds the usual starting state by
 * restarting a game with a 7200 second gap, which leaves the reward window open; the ten-hour test
 * makes its own restart. The payment tests note crtGoldAmount while the window is still open,
 * claim by button, back key, advertisement or direct call, and compare the difference.
 * GuiManager.Instance belongs to the running game, so it is read after the restart.
 */
using SlotKnight.Game.Core;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Tests.Services;
using SlotKnight.Game.Tests.Timers;

namespace SlotKnight.Game.Tests.Gui;

public class ReconnectWindowTests
{
    /// <summary>Two hours away on stage id 11 (boss gold 5300): 7200 x 5 x 0.3 = 10800 gold before the helmet.</summary>
    static GameFixture BackAfterTwoHours(bool helmet)
    {
        // The callback puts the first run on stage 11 before the time away is counted, so the
        // reward is worked out from that stage's gold.
        var fx = TimerManagerTests.Restart(new GameFixture(), 7200, first => first.Account.crtStageID = 11);
        if (!helmet) return fx;
        // The first helmet at level 75, 5 + 0.2 x 75 = 20 % more gold, put on before the window opens again.
        var gui = GuiManager.Instance;
        // The restart has already opened the window without a helmet. It is hidden and its layer
        // dropped first, so that OpenReconnectWin below fills in the amounts again from a clean
        // state.
        gui.reconnectWin!.SetActive(false);
        gui.winLayers.Clear();
        gui.WinLayers_Cleaning();
        GameManager.Instance.Add_MyPart(PartKinds.Helmet, 0, 0, 1, false);
        fx.Account.isHelmetEquied = true;
        fx.Account.crtMyHelmetListID = 0;
        fx.Account.myHelmetList[0].partLV = 75;
        // Putting the helmet on does not alter the held base reward. The share comes on top when
        // the window opens: 10800 x 0.2 = 2160, together 12960.
        Assert.Equal(10800, gui.reconnectReward);
        gui.OpenReconnectWin();
        fx.Step();
        return fx;
    }

    static void HoldNeedle(GuiManager gui, GameFixture fx, float at)
    {
        // The animation moves the needle, so it has to stop before the value is set, or the next
        // step could carry the needle away from the chosen place.
        gui.anim_adsSlider!.Stop();
        gui.slider_adsReward!.value = at;
        fx.Step();
    }

    /// <summary>
    /// The paid amounts start from 12960, the base with the helmet share: x 3 = 38880, x 1.5 =
    /// 19440, x 2 = 25920. A negative needle selects the plain button and no advertisement.
    /// </summary>
    [Theory]
    [InlineData(-1f, 12960)] // the plain button
    [InlineData(0.5f, 38880)] // X 3 under the needle
    [InlineData(0.2f, 19440)] // X 1.5
    [InlineData(0.8f, 25920)] // X 2
    public void The_window_shows_the_gold_with_the_helmet_share_and_pays_it_plain_or_multiplied_after_the_ad(float needle, long paid)
    {
        using var fx = BackAfterTwoHours(helmet: true);
        var gui = GuiManager.Instance;
        Assert.Equal(WindowNames.Reconnect, fx.State.lastWinName);
        // The base and the share stand in separate labels, while lastAllGold holds their sum,
        // which is what gets multiplied.
        Assert.Equal("10 800", gui.txtReconnectAmount!.text);
        Assert.Equal("+2 160", gui.txtReconnectAmount_Plus!.text);
        Assert.Equal(12960, gui.lastAllGold);
        long gold = fx.Account.crtGoldAmount, total = fx.Account.allCount_Gold;

        if (needle < 0) fx.Click(gui.btnGetReconnectReward!);
        else
        {
            HoldNeedle(gui, fx, needle);
            fx.Click(gui.btnGetReconnectReward_Double!);
            // The window waits for the advertisement; the stand-in shows it and reports it watched.
            Assert.True(gui.reconnectWin!.activeSelf);
            fx.FinishAd();
        }

        Assert.Equal(gold + paid, fx.Account.crtGoldAmount);
        // The running total of gold earned must rise by the same amount as the purse, multiplier
        // included.
        Assert.Equal(total + paid, fx.Account.allCount_Gold);
        Assert.False(gui.reconnectWin!.activeSelf);
        Assert.Equal(WindowNames.Normal, fx.State.lastWinName);
        // A late second call, as from an advertisement finishing after all, pays nothing more.
        gui.GetGetReconnectReward(GuiManager.Reconnect_Ads);
        Assert.Equal(gold + paid, fx.Account.crtGoldAmount);
    }

    [Fact]
    public void The_back_key_on_the_window_takes_the_reward_as_it_is()
    {
        using var fx = BackAfterTwoHours(helmet: false);
        long gold = fx.Account.crtGoldAmount;
        // Back counts as a plain claim here: it pays the full 10800 once and leaves no window
        // layer behind.
        fx.tw.PressBack();
        Assert.Equal(gold + 10800, fx.Account.crtGoldAmount);
        Assert.Equal(WindowNames.Normal, fx.State.lastWinName);
        Assert.Empty(GuiManager.Instance.winLayers);
    }

    [Fact]
    public void The_advertisement_handler_pays_the_held_multiplier_when_called_directly()
    {
        using var fx = BackAfterTwoHours(helmet: false);
        var gui = GuiManager.Instance;
        // With no helmet there is no share to show, so the plus label is hidden rather than
        // showing zero.
        Assert.False(gui.txtReconnectAmount_Plus!.gameObject.activeSelf);
        long gold = fx.Account.crtGoldAmount;
        // The multiplier is set by hand, bypassing needle and advertisement, so the handler must
        // pay from this field: 10800 x 3 = 32400.
        gui.adsRewardFin = 3f;
        gui.GetGetReconnectReward(GuiManager.Reconnect_Ads);
        Assert.Equal(gold + 32400, fx.Account.crtGoldAmount);
    }

    [Fact]
    public void An_ad_not_watched_to_the_end_leaves_the_window_open_and_pays_nothing()
    {
        using var fx = BackAfterTwoHours(helmet: false);
        var gui = GuiManager.Instance;
        // The outcome is set before the click, so the advertisement started by the button ends as
        // skipped.
        fx.AdService().outcome = Engine.Platform.Ads.ShowCompletionState.Skipped;
        long gold = fx.Account.crtGoldAmount;
        fx.Click(gui.btnGetReconnectReward_Double!);
        fx.FinishAd();
        Assert.True(gui.reconnectWin!.activeSelf);
        Assert.Equal(gold, fx.Account.crtGoldAmount);
        // The reward must still be claimable after the skipped advertisement, at the plain amount.
        fx.Click(gui.btnGetReconnectReward!);
        Assert.Equal(gold + 10800, fx.Account.crtGoldAmount);
    }

    [Fact]
    public void The_window_tells_what_the_time_away_did()
    {
        // Ten hours is past the eight-hour limit, so the window shows 08:00:00 and the text for a
        // full reward instead of the real time away.
        using var fx = TimerManagerTests.Restart(new GameFixture(), 10 * 3600, fx =>
        {
            fx.Account.crtStageID = 11;
            fx.Account.crtPortionAmount = 0;
            // Twelve seconds of the buff are left at the moment of leaving; they come back in the
            // text as 00:12 unused.
            fx.Account.crtRemainThunderTime = 12f;
        });
        var gui = GuiManager.Instance;
        Assert.Equal("Away for 08:00:00", gui.txtReconnectTime!.text);
        Assert.Equal("The reward is full (it grows for up to 08:00:00)", gui.txtReconnectCap!.text);
        // 1 % of 43200, up to the stage's cap of 80.
        Assert.Equal("Potions refilled: +80", gui.txtReconnectPotion!.text);
        Assert.Equal("Thunder buff ended when you left (00:12 unused)", gui.txtReconnectThunder!.text);
        Assert.Equal(80, fx.Account.crtPortionAmount);
    }

    [Fact]
    public void Quitting_with_the_window_open_leaves_the_reward_to_nobody_and_the_next_run_counts_afresh()
    {
        var fx = BackAfterTwoHours(helmet: false);
        Assert.True(GuiManager.Instance.reconnectWin!.activeSelf);
        // No callback is given, so stage 11 has to come from the saved account. Had the unclaimed
        // reward been carried over, the sum would be 21600 instead of 10800.
        using var next = TimerManagerTests.Restart(fx, 7200);
        // The unclaimed window of the last run does not add to this one: two hours away again, one reward.
        Assert.Equal(10800, GuiManager.Instance.reconnectReward);
    }
}
