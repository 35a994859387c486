/*
 * Pins how `AutoPlayer.WantedBet` picks a bet row from the account's potions and the boss flag.
 */
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Tests.Slot;

public class AutoPlayerBetTests
{
    [Theory]
    // stage 9 allows bet row 3 (5 potions a spin) and caps potions at 60.
    [InlineData(60, false, 3)]
    [InlineData(59, false, 3)]
    [InlineData(49, false, 2)]
    [InlineData(25, false, 1)]
    [InlineData(19, false, 0)]
    [InlineData(5, true, 3)]
    public void The_bet_follows_the_potions_and_goes_to_the_top_for_a_boss(long potions, bool bossReady, int bet)
    {
        using var fx = new GameFixture();
        fx.PutRecord(stageID: 9, potions: potions);
        // With a boss ready, 5 potions still give row 3, while 19 without one give row 0.
        Assert.Equal(bet, AutoPlayer.WantedBet(fx.Account, bossReady));
    }
}
