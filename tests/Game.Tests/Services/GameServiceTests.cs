/*
 * Drives a whole game through GameFixture and checks what the game service does with the
 * platform's games service: sign-in at start, spin totals sent to a leaderboard, and one cloud
 * text. Results are read from the service's `log` and from the fake `tw.games`. `log` shows the
 * latest answer and not a history, so each check of it has to come before the next service call.
 */
using SlotKnight.Game.Services;
using SlotKnight.Game.Tests.Slot;

namespace SlotKnight.Game.Tests.Services;

public class GameServiceTests
{
    [Fact]
    public void The_game_signs_in_at_start_and_each_spin_outside_a_boss_battle_reports_the_new_spin_total_once()
    {
        using var fx = new GameFixture();
        fx.Settle();
        var service = GameService.Instance;
        Assert.StartsWith("True, Tester, local-", service.log);
        var games = fx.tw.games;
        string board = service.leaderboard_SpinCount;
        // A board without reports counts as 0 here, and the later check compares the difference,
        // so reports made during the start do no harm.
        int before = games.reportCounts.GetValueOrDefault(board);
        fx.PutRecord(stageID: 0, potions: 100);

        for (int i = 0; i < 3; i++)
        {
            fx.Click(fx.Slot().btn_Slot);
            fx.Settle();
        }

        Assert.Equal(before + 3, games.reportCounts[board]);
        Assert.Equal(fx.Account.allCount_SpinSlot, games.bestScores[board]);
        Assert.Equal("True", service.log);
    }

    [Fact]
    public void A_failed_sign_in_leaves_the_game_playable_and_its_reports_fail_quietly()
    {
        // Set before the start, because the sign-in it must spoil happens there.
        using var fx = new GameFixture(beforeStart: tw => tw.games.signInFails = true);
        fx.Settle();
        var service = GameService.Instance;
        Assert.StartsWith("False", service.log);
        fx.PutRecord(stageID: 0, potions: 100);
        long spins = fx.Account.allCount_SpinSlot;

        fx.Click(fx.Slot().btn_Slot);
        fx.Settle();

        Assert.Equal(spins + 1, fx.Account.allCount_SpinSlot);
        Assert.Equal("False", service.log);
        Assert.Empty(fx.tw.games.bestScores);
    }

    [Fact]
    public void The_cloud_text_is_saved_read_and_deleted_under_its_fixed_name()
    {
        using var fx = new GameFixture();
        fx.Settle();
        var service = GameService.Instance;

        service.SaveCloud();
        fx.Step();
        Assert.Equal("True", service.log);
        service.LoadCloud();
        fx.Step();
        Assert.Equal("True, want data", service.log);
        service.DeleteCloud();
        fx.Step();
        // Loading after the delete answers "False, " with no text behind the comma.
        service.LoadCloud();
        fx.Step();
        Assert.Equal("False, ", service.log);
    }
}
