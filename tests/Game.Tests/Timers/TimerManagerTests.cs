/*
 * Checks how TimerManager counts time while the game is closed and while it runs: offline gold,
 * the clover and shop gem waits, stored timestamps and quit notices. Most tests go through
 * Restart, which quits one fixture, moves its clock and builds the next from it, so saved state
 * and timers carry over. TimerManager, GuiManager and JsonLoader are reached through static
 * instances, so a test fetches the instance again after a restart. Assertions then compare the new
 * run with values captured before the quit.
 */
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Timers;

namespace SlotKnight.Game.Tests.Timers;

public class TimerManagerTests
{
    const long MaxAway = 28800;

    /// <summary>Quits the game, lets <paramref name="awaySeconds"/> pass and starts it again on the same device.</summary>
    public static GameFixture Restart(GameFixture fx, double awaySeconds, Action<GameFixture>? beforeQuit = null, Action<TestKit.TestWorld>? whileAway = null)
    {
        // Runs while the game is still alive, so that the quit below saves what it changes;
        // ComeBack relies on this for the stage.
        beforeQuit?.Invoke(fx);
        // The quit must come before the dispose: it starts the offline timer, without which the
        // next start counts no time away.
        fx.world.NotifyQuit();
        fx.Dispose();
        fx.tw.clock.Advance(TimeSpan.FromSeconds(awaySeconds));
        // Comes after the advance, so a clock set here has the last word: 3600 s forward and then
        // two days back leaves it 47 hours before the quit.
        whileAway?.Invoke(fx.tw);
        return new GameFixture(restartOf: fx);
    }

    /// <summary>A first run on a stage, quit, and the next start after the time away.</summary>
    public static GameFixture ComeBack(double awaySeconds, int stageID)
    {
        var first = new GameFixture();
        return Restart(first, awaySeconds, fx => fx.Account.crtStageID = stageID);
    }

    /// <summary>
    /// The gold per second is cut to a whole number before the three tenths apply, and the product
    /// is cut again: 61 x 1 x 0.3 = 18.3 pays 18. At the cap, 28800 x 10 x 0.3 = 86400.
    /// </summary>
    [Theory]
    [InlineData(60, 14, 60, 0)]
    [InlineData(61, 14, 61, 183)] // 61 x trunc(10000 x 0.001) x 0.3
    [InlineData(61, 4, 61, 18)] // 61 x 1 x 0.3 = 18.3
    [InlineData(7200, 11, 7200, 10800)] // 7200 x 5 x 0.3
    [InlineData(3600, 3, 3600, 0)] // a boss paying under 1000 gold never pays offline
    [InlineData(36000, 14, MaxAway, 86400)] // ten hours away count as the eight of the cap
    public void The_offline_gold_is_the_whole_seconds_away_up_to_the_cap_at_a_thousandth_of_the_boss_gold_times_three_tenths(
        double awaySeconds, int stageID, long countedSeconds, long gold)
    {
        using var fx = ComeBack(awaySeconds, stageID);

        var timers = TimerManager.Instance;
        // The expected values of the ten-hour row rest on this cap, so a changed balance table
        // fails here first.
        Assert.Equal(MaxAway, JsonLoader.Instance.tBalance[0].reconnectTimeMax);
        // The reward counts as settled even in the rows that pay nothing.
        Assert.True(fx.Account.isReconnectRewarded);
        if (countedSeconds > TimerManager.MinAwaySeconds) Assert.Equal(countedSeconds, timers.currentReconnectTemp);
        Assert.Equal(gold, GuiManager.Instance.reconnectReward);
    }

    [Fact]
    public void The_first_run_ever_pays_nothing_and_the_reward_is_settled_once_a_run()
    {
        using (var first = new GameFixture())
        {
            first.Step(3);
            Assert.Equal(0, GuiManager.Instance.reconnectReward);
        }

        using var back = ComeBack(7200, 11);
        Assert.Equal(10800, GuiManager.Instance.reconnectReward);
        // Later frames of the run leave the settled reward alone, however long it runs.
        GuiManager.Instance.reconnectReward = 0;
        // With the reward zeroed, a second settlement would show as a non-zero amount; three hours
        // is far beyond the 61 s that already pays.
        back.tw.clock.Advance(TimeSpan.FromHours(3));
        back.Step(2);
        Assert.Equal(0, GuiManager.Instance.reconnectReward);
    }

    [Fact]
    public void A_run_that_ends_without_its_quit_step_pays_nothing_at_the_next_start()
    {
        // The second run is ended by the system: its record was saved, but the offline timer never started.
        var second = Restart(new GameFixture(), 3600);
        // Stage 11 pays 10800 for two hours after a proper quit, so the zero below cannot come
        // from the stage.
        second.Account.crtStageID = 11;
        second.Step();
        SaveData.Instance.SaveData_Account();
        // Disposed without NotifyQuit. The first run did quit properly, so the zero also shows
        // that its old offline start is not counted again.
        second.Dispose();
        second.tw.clock.Advance(TimeSpan.FromHours(2));

        using var third = new GameFixture(restartOf: second);
        Assert.Equal(0, GuiManager.Instance.reconnectReward);
    }

    [Fact]
    public void Lost_preferences_count_no_time_away()
    {
        // Only the preferences are emptied; without that, three hours would count as time away.
        using var back = Restart(new GameFixture(), 3 * 3600, whileAway: tw => tw.preferences.values.Clear());
        Assert.True(back.Account.isReconnectRewarded);
        Assert.Equal(0, TimerManager.Instance.currentReconnectTemp);
        Assert.Equal(0, GuiManager.Instance.reconnectReward);
    }

    [Fact]
    public void A_clock_set_back_between_runs_pays_nothing_and_shows_no_negative_wait()
    {
        var first = new GameFixture();
        first.Step();
        long endsIn = (long)TimerManager.Instance.timeSpan_Clova.TotalSeconds;

        using var back = Restart(first, 3600, fx => fx.Account.crtStageID = 14, tw => tw.clock.Set(tw.clock.Now.AddDays(-2)));
        var timers = TimerManager.Instance;
        Assert.Equal(0, timers.currentReconnectTemp);
        Assert.Equal(0, GuiManager.Instance.reconnectReward);
        // The clover event goes on where it stood at the quit: not restarted, not waiting longer.
        Assert.InRange((long)timers.timeSpan_Clova.TotalSeconds, endsIn - 2, endsIn);
    }

    [Fact]
    public void A_clock_moved_forward_during_play_shortens_no_wait_then_or_at_the_next_start()
    {
        var first = new GameFixture();
        first.Account.crtStageID = 14;
        first.Step();
        var timers = TimerManager.Instance;
        double before = timers.timeSpan_Clova.TotalSeconds;
        // Set jumps the clock without counting as elapsed time, unlike Advance, so the wait may
        // shrink by no more than the frame that follows.
        first.tw.clock.Set(first.tw.clock.Now.AddHours(6));
        first.Step();
        Assert.InRange(timers.timeSpan_Clova.TotalSeconds, before - 1, before);
        Assert.True(first.Account.isClovaTimeGoing);

        var back = Restart(first, 30);
        using (back)
        {
            // Had the six-hour jump counted, stage 14 would pay 21600 x 10 x 0.3 = 64800.
            Assert.Equal(0, GuiManager.Instance.reconnectReward);
            Assert.InRange(TimerManager.Instance.currentReconnectTemp, 30, 31);
        }
    }

    [Fact]
    public void The_timers_survive_a_restart_and_go_on_running_while_the_game_is_closed()
    {
        var first = new GameFixture();
        var timers = TimerManager.Instance;
        timers.Start_AdsShopGem();
        first.Step();
        var clovaEnd = timers.dateTime_Clova;
        var gemEnd = timers.dateTime_ShopAdsGem;
        int eventID = first.Account.crtClovaEventID;
        Assert.True(first.Account.isShopGemWaiting);
        // A frame may already have used a fraction of a second, so the rest is rounded up to match
        // the table's whole seconds.
        Assert.Equal(JsonLoader.Instance.tBalance[0].adsWaitTime_Shop_Gem, (long)Math.Ceiling(timers.timeSpan_ShopAdsGem.TotalSeconds));

        using (var back = Restart(first, 600))
        {
            var again = TimerManager.Instance;
            Assert.Equal(clovaEnd, again.dateTime_Clova);
            Assert.Equal(gemEnd, again.dateTime_ShopAdsGem);
            Assert.Equal(eventID, back.Account.crtClovaEventID);
            Assert.InRange(again.timeSpan_ShopAdsGem.TotalSeconds, 1800 - 602, 1800 - 599);
            // At most 1201 s remain, so 1800 s passes the end; the flag drops in the next frame.
            back.tw.clock.Advance(TimeSpan.FromSeconds(1800));
            back.Step();
            Assert.False(back.Account.isShopGemWaiting);
        }
    }

    /// <summary>
    /// "0" is a valid number and "12:00" a readable time, yet both must give the default: the
    /// stored form is DateTime.ToBinary as invariant digits.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("garbage")]
    [InlineData("12:00")]
    public void A_missing_or_damaged_timestamp_reads_as_its_default(string stored)
    {
        using var fx = new GameFixture();
        fx.tw.preferences.SetString("timer_Test", stored);
        var fallback = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Local);
        Assert.Equal(fallback, TimerManager.Instance.ReadTimestamp("timer_Test", fallback));
        Assert.Equal(fallback, TimerManager.Instance.ReadTimestamp("timer_None", fallback));
        TimerManager.Instance.WriteTimestamp("timer_Test", fallback.AddHours(1));
        Assert.Equal(fallback.AddHours(1), TimerManager.Instance.ReadTimestamp("timer_Test", fallback));
        Assert.Equal(fallback.AddHours(1).ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture), fx.tw.preferences.values["timer_Test"]);
    }

    [Fact]
    public void Quitting_schedules_the_full_reward_notice_and_the_next_quit_withdraws_it_first()
    {
        var fx = new GameFixture();
        var notifications = fx.tw.notifications;
        fx.world.NotifyQuit();
        var first = Assert.Single(notifications.pending);
        Assert.Equal(TimeSpan.FromSeconds(MaxAway), first.delay);
        Assert.False(first.weekly);
        Assert.Equal(GuiManager.Instance.GetLocalText(10000), first.title);
        Assert.Equal(first.title, first.body);
        // The id is kept in the account so that a later run can cancel the notice.
        Assert.Equal(first.id, fx.Account.reconnectNotiID.ToString(System.Globalization.CultureInfo.InvariantCulture));

        // Restart calls NotifyQuit on fx once more before the new run quits too; one notice may
        // remain pending after all of them.
        using var back = Restart(fx, 120);
        back.world.NotifyQuit();
        Assert.Contains(first.id, notifications.cancelled);
        var second = Assert.Single(notifications.pending);
        Assert.NotEqual(first.id, second.id);
    }

    [Fact]
    public void With_notifications_off_quitting_schedules_none()
    {
        using var fx = new GameFixture();
        fx.Account.isNoti_On = false;
        fx.world.NotifyQuit();
        Assert.Empty(fx.tw.notifications.pending);
        TimerManager.Instance.SendNotification_Repeat(0);
        Assert.Empty(fx.tw.notifications.pending);

        // The same call now schedules a notice, which shows that the switch alone held it back.
        fx.Account.isNoti_On = true;
        TimerManager.Instance.SendNotification_Repeat(0);
        var weekly = Assert.Single(fx.tw.notifications.pending);
        Assert.True(weekly.weekly);
        Assert.Equal(TimeSpan.FromSeconds(5), weekly.delay);
    }
}
