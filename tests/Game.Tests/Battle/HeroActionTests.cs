/*
 * Checks what a hero attack does to swords, enemies, combo, gold, stage progress and game speed.
 * Ready settles the fixture and sets the record; the attack then starts with isSlotRollingToAttack
 * set and is over when the game clears that flag. Tests that only need the outcome use Attack,
 * while those that must look at a moment within the attack start it themselves and watch it in
 * their own wait condition. Several change table rows or enemy health first, to make the result
 * exact.
 */
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core;
using SlotKnight.Game.Tests.Slot;

namespace SlotKnight.Game.Tests.Battle;

public class HeroActionTests
{
    // Stage 0 strikes with one sword at a time, stage 8 with three, stage 24 with eight (the bet table's sword bands).
    [Theory]
    [InlineData(8, 10L, 3, 1L)]
    [InlineData(8, 9L, 3, 0L)]
    [InlineData(8, 2L, 0, 2L)]
    [InlineData(0, 4L, 4, 0L)]
    public void Each_strike_spends_the_swords_of_one_strike_while_the_stock_allows(int stageID, long swords, int strikes, long left)
    {
        using var fx = new GameFixture().Ready(stageID, swords);
        int s = CalcFunctions.Instance.GetMaxSwordCount();
        var stock = new List<long>();
        fx.State.isSlotRollingToAttack = true;
        fx.Hero().PlayerAttack();
        fx.RunUntil(() =>
        {
            // Notes the stock only when it differs from the last entry, so the list starts with
            // the full stock and gains one entry per strike.
            if (stock.Count == 0 || stock[^1] != fx.Account.crtSwordAmount) stock.Add(fx.Account.crtSwordAmount);
            return !fx.State.isSlotRollingToAttack;
        }, 30f, "The attack did not end.");

        // With 10 swords and 3 a strike the stock runs 10, 7, 4, 1: three strikes, and the last
        // sword is too few for another. With 2 swords there is no strike and the list holds just
        // the 2.
        Assert.Equal(Enumerable.Range(0, strikes + 1).Select(i => swords - i * s), stock);
        Assert.Equal(left, fx.Account.crtSwordAmount);
        Assert.Equal(1f, fx.world.Time.timeScale);
    }

    [Theory]
    [InlineData(1L)]
    [InlineData(50L)]
    public void An_attack_on_a_dead_target_wraps_up_and_frees_the_slot_whatever_the_swords_left(long swords)
    {
        using var fx = new GameFixture().Ready(swords: swords);
        // Only the flag is set; the enemies stay active on the field with their health, so the
        // hero meets a target already marked dead.
        foreach (var e in fx.Enemies()) e.isDead = true;

        fx.Attack(5f);

        // No strike is made, so no swords are spent, yet the speed and the last bet must end up as
        // after a normal attack.
        Assert.Equal(swords, fx.Account.crtSwordAmount);
        Assert.Equal(1f, fx.world.Time.timeScale);
        Assert.Equal(fx.Account.crtBetID, fx.State.lastBetID);
    }

    /// <summary>
    /// Health equal to the strike's damage dies at once and counts 1; a single point more survives
    /// the strike and counts 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1f, 0)]
    public void The_first_strike_reports_a_combo_only_when_it_kills_alone(float hpOverStrike, int comboCount)
    {
        using var fx = new GameFixture().Ready(swords: 1);
        // The damage of one strike is the weapon's value times the swords used in it.
        float strike = CalcFunctions.Instance.GetCrtPartValue(PartKinds.Weapon, 0) * CalcFunctions.Instance.GetMaxSwordCount();
        var target = fx.Living()[0];
        target.enemyHP = strike + hpOverStrike;
        fx.State.comboCount = 0;

        fx.State.isSlotRollingToAttack = true;
        fx.Hero().PlayerAttack();
        // Stops as soon as the damage lands, because the end of the attack resets the combo count
        // and would hide the result.
        fx.RunUntil(() => target.enemyHP < strike + hpOverStrike, 5f, "The first strike did not land.");

        Assert.Equal(comboCount, fx.State.comboCount);
        fx.Settle();
        // The attack's end closes the run of kills.
        Assert.Equal(0, fx.State.comboCount);
        Assert.False(fx.State.isComboOn);
    }

    /// <summary>
    /// The bonus is comboMulti for each step, counting from one: step 0 pays 100 + 50 = 150 and
    /// step 1 pays 100 + 2 x 50 = 200.
    /// </summary>
    [Theory]
    [InlineData(0, 150L)]
    [InlineData(1, 200L)]
    public void A_kill_pays_its_gold_with_the_combo_bonus_of_the_current_step(int comboSteps, long gold)
    {
        using var fx = new GameFixture().Ready(swords: 1);
        // Fixed here so that the expected gold does not depend on the table's own value.
        fx.Tables().tBalance[0].comboMulti = 0.5f;
        var target = fx.Living()[0];
        target.rewardGold = 100;
        target.enemyHP = 1;
        // Mid-way through a run of kills: the killing strike keeps the run going.
        fx.State.comboCount = 5;
        fx.State.comboCount_Multi = comboSteps;
        long before = fx.Account.crtGoldAmount;

        fx.Attack();

        Assert.True(target.isDead);
        Assert.Equal(gold, fx.Account.crtGoldAmount - before);
    }

    [Fact]
    public void The_kill_after_the_threshold_is_reached_clears_the_sub_stage_and_pays_its_new_gold()
    {
        using var fx = new GameFixture().Ready();
        var row = fx.Tables().tStage[0];
        // At 30 experience a kill, three kills give 90 and the fourth 120. Only the fifth finds
        // the threshold of 100 already passed, so it is the one that clears the sub-stage.
        row.bossNeedExp_1 = 100;
        float m = fx.Tables().tBalance[0].subStageMulti;
        float combo = fx.Tables().tBalance[0].comboMulti;
        foreach (var e in fx.Enemies()) e.enemyExp = 30;
        var progress = new List<(long exp, int cleared)>();
        long goldOfLastKill = 0;

        for (int kill = 0; kill < 5; kill++)
        {
            fx.Living()[0].enemyHP = 1;
            // The hero is hurt just before the clearing kill, so that the return to full health
            // can be seen afterwards.
            if (kill == 4) fx.Hit().playerHP = 40;
            long before = fx.Account.crtGoldAmount;
            // One sword is one strike on stage 0, so each attack kills only the enemy whose health
            // was set to 1.
            fx.Account.crtSwordAmount = 1;
            fx.Attack();
            goldOfLastKill = fx.Account.crtGoldAmount - before;
            progress.Add((fx.Account.crtStageExp, fx.Account.myMissionList[0].subClearNum));
        }

        // The test reads the experience before each kill; the clearing kill adds none.
        Assert.Equal([(30L, 0), (60L, 0), (90L, 0), (120L, 0), (0L, 1)], progress);
        long newGold = (long)(m * (float)row.monReward);
        // Without a difference between the old and the new reward, the next check could not tell
        // which one was paid.
        Assert.NotEqual(row.monReward, newGold);
        // The clearing kill already pays the next sub-stage's reward, plus one combo step on it.
        // Each part is cut to a whole number separately, so adding them before the cast could give
        // a different sum.
        Assert.Equal(newGold + (long)(combo * newGold), goldOfLastKill);
        Assert.Equal(fx.Hit().playerHP_Start, fx.Hit().playerHP);
        // The living enemies now have the health of the sub-stage with index 1, so the field was
        // set up anew by the clear.
        Assert.All(fx.Living(), e => Assert.Equal(SetStageManager.EnemyHP(row.monHP, 1, m), e.enemyHP));
    }

    // Eight swords a strike on stage 24: the spin restarts while the potions exceed one strike's swords.
    [Theory]
    [InlineData(10L, 2)]
    [InlineData(9L, 1)]
    [InlineData(8L, 0)]
    public void Auto_spin_starts_the_next_spin_while_the_potions_exceed_the_swords_of_a_strike(long potions, int spins)
    {
        // Eight swords are exactly one strike, so the attack ends after it and hands over to auto
        // spin. Each spin costs one potion: from 10 it spins at 10 and at 9 and stops at 8, which
        // no longer exceeds the eight swords.
        using var fx = new GameFixture().Ready(stageID: 24, swords: 8, potions: potions);
        Assert.Equal(8, CalcFunctions.Instance.GetMaxSwordCount());
        // Clovers only, and a spin count that no forced result applies to.
        fx.OnlyDraw(1);
        fx.Account.allCount_SpinSlot = 11;
        // No potions come back over time while this runs.
        fx.Tables().tStage[24].maxPotion = 0;
        fx.State.isSlotAtuo = true;

        fx.Attack();
        // Runs on well after the attack, so that a spin too many would also be counted.
        fx.RunFor(12f);
        fx.Settle();

        Assert.Equal(spins, fx.Account.allCount_SpinSlot - 11);
        Assert.Equal(potions - spins, fx.Account.crtPortionAmount);
    }

    [Fact]
    public void Thunder_multiplies_the_strike_and_the_game_speed_and_doubles_the_hit_effect()
    {
        using var fx = new GameFixture().Ready(swords: 1);
        var balance = fx.Tables().tBalance[0];
        // This call switches the thunder buff on, as the next line confirms.
        GameManager.Instance.SetMyRes(LedgerOps.Add, 3, 2);
        Assert.True(fx.Account.isThunder_On);
        var target = fx.Living()[0];
        // Health is raised far above one strike, so the target survives and the damage can be read
        // from what is left.
        target.enemyHP = target.enemyHP_All = 10000;
        var hero = fx.Hero();
        float speed = 0f;

        fx.State.isSlotRollingToAttack = true;
        hero.PlayerAttack();
        fx.RunUntil(() =>
        {
            // Keeps the highest speed seen, because the raised speed need not be in force in the
            // frame where the wait ends.
            speed = Math.Max(speed, fx.world.Time.timeScale);
            return target.enemyHP < 10000;
        }, 5f, "The strike did not land.");

        float strike = CalcFunctions.Instance.GetCrtPartValue(PartKinds.Weapon, 0) * CalcFunctions.Instance.GetMaxSwordCount();
        Assert.Equal(10000 - strike * balance.thunderMulti, target.enemyHP, 3);
        Assert.Equal(balance.thunderTimeScale, speed, 3);
        Assert.True(hero.fxThunder_Group!.activeSelf);
        // The hit effect is waited for separately, as it may appear after the damage has been
        // taken off.
        fx.RunUntil(() => hero.effectHit!.activeSelf, 2f);
        Assert.Equal(2f, hero.effectHit!.transform.localScale.X);

        fx.RunUntil(() => !fx.Account.isThunder_On, 30f, "The thunder buff did not end.");
        // The buff's end is seen in the account first; one more step lets the hero's effect follow
        // it.
        fx.Step();
        Assert.False(hero.fxThunder_Group.activeSelf);
    }
}
