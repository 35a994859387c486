/*
 * Checks how PotionTimeCtrl refills the potion stock, both by its running timer and once after
 * time away. PutRecord sets the stage and the starting stock, then either game time runs or
 * FirstAddPotion is called directly. Both ways stop at 30 potions but leave a larger stock alone.
 */
using SlotKnight.Game.Battle;

namespace SlotKnight.Game.Tests.Battle;

public class PotionBuffTests
{
    static PotionTimeCtrl Potions(GameFixture fx) => fx.world.FindObjectOfType<PotionTimeCtrl>()!;

    /// <summary>
    /// The bundle is 1 on stage 0 and 2 on stage 2. From 29, a bundle of 2 is cut to end at 30, and
    /// the charge text then disappears. A stock of 42 is neither raised nor lowered.
    /// </summary>
    [Theory]
    [InlineData(0, 28, 29, true)]
    [InlineData(2, 26, 28, true)]
    [InlineData(2, 29, 30, false)]
    [InlineData(0, 30, 30, false)]
    [InlineData(0, 42, 42, false)]
    public void A_bundle_of_the_highest_bet_comes_every_interval_up_to_the_cap(int stage, long stock, long after, bool stillCounting)
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: stage, potions: stock);
        var potions = Potions(fx);

        // A little more than the 15 s interval of the balance table.
        fx.RunFor(15.1f);

        Assert.Equal(after, fx.Account.crtPortionAmount);
        Assert.Equal(stillCounting, potions.txt_ChargeTime.gameObject.activeSelf);
        if (!stillCounting) Assert.Equal(0f, potions.sliderPotion.value);
    }

    [Fact]
    public void The_charge_text_shows_the_time_to_the_next_bundle_and_its_size()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: 2, potions: 10);
        var potions = Potions(fx);

        fx.RunFor(5.5f);

        // Of the 15 seconds, 9.5 are left, and the text drops the fraction.
        Assert.Equal("00:09 +2", potions.txt_ChargeTime.text);
        Assert.Equal(5.5f / 15f, potions.sliderPotion.value, 2);
    }

    /// <summary>
    /// 1234 gold gives 12 potions, so 10 becomes 22, while 25 would become 37 and stops at 30. 99
    /// gold is less than one potion's worth and adds nothing.
    /// </summary>
    [Theory]
    [InlineData(1234, 10, 22)]
    [InlineData(1234, 25, 30)]
    [InlineData(1234, 30, 30)]
    [InlineData(1234, 42, 42)]
    [InlineData(99, 10, 10)]
    public void The_refill_after_time_away_is_a_hundredth_of_the_offline_gold_up_to_the_cap(long offlineGold, long stock, long after)
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: 0, potions: stock);
        fx.Gui().reconnectReward = offlineGold;

        Potions(fx).FirstAddPotion();

        Assert.Equal(after, fx.Account.crtPortionAmount);
    }
}
