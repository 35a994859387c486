/*
 * Checks how AutoPlayer deals with what waits for a returning player: the offline reward and the
 * clover event. In both cases it must collect, leave the window and then spin again.
 */
using SlotKnight.Engine.Core;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Slot;
using SlotKnight.Game.Tests.Timers;

namespace SlotKnight.Game.Tests.Slot;

public class AutoPlayerTimeAwayTests
{
    static void AddPlayer(GameFixture fx)
    {
        var player = new GameObject("AutoPlayer", fx.world);
        player.DontDestroyOnLoad();
        player.AddComponent<AutoPlayer>();
    }

    [Fact]
    public void The_autoplayer_takes_the_offline_reward_plainly_and_goes_on_spinning()
    {
        // Starts a second game from the first, left at stage 11 and away for 7200, which the check
        // below expects to be worth 10800 gold.
        using var fx = TimerManagerTests.Restart(new GameFixture(), 7200, first => first.Account.crtStageID = 11);
        AddPlayer(fx);
        long gold = fx.Account.crtGoldAmount;
        Assert.Equal(WindowNames.Reconnect, fx.State.lastWinName);
        fx.RunFor(2f);
        // An exact match, so it is taken early, before spins or purchases can move the gold.
        Assert.Equal(gold + 10800, fx.Account.crtGoldAmount);
        Assert.False(GuiManager.Instance.reconnectWin!.activeSelf);
        // The gold may go on chests and gear first; then the spinning goes on.
        long spins = fx.Account.allCount_SpinSlot;
        fx.RunUntil(() => fx.Account.allCount_SpinSlot > spins, 60f, "No spin after the reward.");
    }

    [Fact]
    public void The_autoplayer_claims_the_clover_event_when_the_clovers_cover_it_and_closes_the_window()
    {
        using var fx = new GameFixture();
        AddPlayer(fx);
        fx.PutRecord(stageID: 1, potions: 1000);
        fx.Account.crtClovaAmount = 100;
        fx.RunUntil(() => fx.Account.isWaitingNextClova, 20f, "The event was not claimed.");
        // The event's price is left open; some clovers must have been spent.
        Assert.True(fx.Account.crtClovaAmount < 100);
        fx.RunUntil(() => fx.State.lastWinName == WindowNames.Normal, 5f, "The event window stayed open.");
        long spins = fx.Account.allCount_SpinSlot;
        fx.RunUntil(() => fx.Account.allCount_SpinSlot > spins, 60f, "No spin after the claim.");
    }
}
