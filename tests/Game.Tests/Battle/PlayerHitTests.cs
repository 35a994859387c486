/*
 * Exercises how the hero loses hit points through PlayerHit: a single blow, the counter-attack of
 * a wounded target, death with restart, and the hit-point bar. The tests write the account and
 * state flags first, then call a PlayerHit method, then let the fixture advance game time until
 * the effect is over. A counter-attack needs a target found through the hero that has already lost
 * hit points. WatchBlows starts such an attack and turns the changes of playerHP into a list, so
 * the number and size of the blows can be compared.
 */
using System.Numerics;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core;

namespace SlotKnight.Game.Tests.Battle;

public class PlayerHitTests
{
    /// <summary>
    /// Any one of three conditions blocks: the beginner package, three cleared sub-stages outside a
    /// boss battle, or rolling reels. Two cleared sub-stages are not enough. The last row both
    /// lifts the shield and doubles the damage, because the expected loss uses a factor of 2 in a
    /// boss battle.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, false, false)]
    [InlineData(true, false, 0, false, true)]
    [InlineData(false, false, 3, false, true)]
    [InlineData(false, false, 2, false, false)]
    [InlineData(false, false, 0, true, true)]
    // Once the boss battle runs, the cleared stage no longer shields the hero.
    [InlineData(false, true, 3, false, false)]
    public void The_shield_blocks_for_the_beginner_package_a_stage_waiting_for_its_boss_and_a_spin(
        bool beginner, bool bossBattle, int cleared, bool spinning, bool blocked)
    {
        using var fx = new GameFixture().Ready();
        var hit = fx.Hit();
        fx.Account.isGetBeginner = beginner;
        fx.State.isBossBattle = bossBattle;
        fx.Account.myMissionList[0].subClearNum = cleared;
        fx.State.isSlotRolling = spinning;
        fx.Step();

        hit.Player_Hit();

        int loss = blocked ? 0 : hit.enemyAttackPoint * (bossBattle ? 2 : 1);
        Assert.Equal(hit.playerHP_Start - loss, hit.playerHP);
        Assert.Equal(blocked, hit._hpBarInfo!.shieldIcon!.activeSelf);
        // The bar shows the remaining share of the starting hit points, so a blocked blow leaves
        // it at 1.
        Assert.Equal(1f - loss / (float)hit.playerHP_Start, hit._hpBarInfo.hpSliderBar.value, 4);
    }

    /// <summary>
    /// Both rows imply 10 points a blow: 30 goes to 20 and then 10, while 20 goes to 10 and then 0,
    /// which kills the hero on the second blow.
    /// </summary>
    [Theory]
    [InlineData(30, new[] { 20, 10 }, false)]
    [InlineData(20, new[] { 10, 0 }, true)]
    public void A_counter_attack_is_two_blows_from_a_hurt_target(int hp, int[] afterBlows, bool dies)
    {
        using var fx = new GameFixture().Ready();
        var hit = fx.Hit();
        var hero = fx.Hero();
        hero.FindFirstTarget();
        var target = hero._info_Enemy!;
        // One missing point is enough to count as hurt; a target at full hit points does not
        // strike back.
        target.enemyHP -= 1;
        hit.playerHP = hp;

        var seen = WatchBlows(fx, hit);

        Assert.Equal(afterBlows, seen);
        Assert.Equal(dies, fx.State.isPlayerDead);
        Assert.False(hit.isPlayerHit);
    }

    [Fact]
    public void A_fresh_target_does_not_strike_back()
    {
        using var fx = new GameFixture().Ready();
        fx.Hero().FindFirstTarget();
        fx.Hit().Enemy_Attack();
        // Three seconds pass so that a delayed blow would still show up in the hit points.
        fx.RunFor(3f);

        Assert.Equal(fx.Hit().playerHP_Start, fx.Hit().playerHP);
        Assert.False(fx.Hit().isPlayerHit);
    }

    [Fact]
    public void In_a_boss_battle_a_blow_takes_twenty_and_the_second_blow_of_a_fatal_attack_is_not_dealt()
    {
        using var fx = new GameFixture().Ready();
        fx.ClearSubStages();
        fx.CallBoss();
        var hit = fx.Hit();
        Assert.Equal(new Vector3(0.6f), hit.hpBarObj!.transform.localScale);
        var hero = fx.Hero();
        hero.FindFirstTarget();
        hero._info_Enemy!.enemyHP -= 1;
        // Exactly one doubled blow of 20 brings the hero to 0, so the first blow is already fatal.
        hit.playerHP = 20;

        var seen = WatchBlows(fx, hit);

        // A second blow that lowered the hit points further would add another entry to the list.
        Assert.Equal([0], seen);
        Assert.True(fx.State.isPlayerDead);
        // The death ends the battle as a failure.
        fx.WaitForResult(success: false);
    }

    /// <summary>
    /// With one sub-stage cleared the 80 points of experience drop to 0; with three they stay at
    /// 80. The number of cleared sub-stages survives the restart in both rows.
    /// </summary>
    [Theory]
    [InlineData(1, 0L)]
    // With every sub-stage cleared the experience toward the boss is kept.
    [InlineData(3, 80L)]
    public void A_restart_loses_the_experience_of_the_current_sub_stage(int cleared, long expAfter)
    {
        using var fx = new GameFixture().Ready();
        var hit = fx.Hit();
        var rig = GameManager.Instance._multiTargetCamera!;
        // Read before the death, because dying moves the camera to DeathCameraOffset and the
        // restart has to bring this value back.
        var normalOffset = rig.offset;
        fx.Account.myMissionList[0].subClearNum = cleared;
        fx.Account.crtStageExp = 80;
        hit.playerHP = 0;

        hit.Player_Death();
        Assert.True(fx.State.isPlayerDead);
        Assert.Equal(0.3f, fx.world.Time.timeScale);
        Assert.Equal(PlayerHit.DeathCameraOffset, rig.offset);
        Assert.True(fx.Gui().cantClickWall.activeSelf);
        // Waits for both conditions, since the slow motion of 0.3 must be over as well as the
        // screen being open.
        fx.RunUntil(() => hit.deathScreenUI!.activeSelf && fx.world.Time.timeScale == 1f, 10f, "The death screen did not show.");
        fx.RunFor(1f);

        fx.Click(hit.btn_Restart!);
        fx.RunUntil(() => !hit.deathScreenUI!.activeSelf, 5f, "The death screen did not open again.");

        Assert.False(fx.State.isPlayerDead);
        Assert.Equal(hit.playerHP_Start, hit.playerHP);
        Assert.Equal(expAfter, fx.Account.crtStageExp);
        Assert.Equal(cleared, fx.Account.myMissionList[0].subClearNum);
        Assert.Equal(normalOffset, rig.offset);
        Assert.False(fx.Gui().cantClickWall.activeSelf);
        // Nine is the full field of the first stage: three segments with three enemies on each.
        Assert.Equal(9, fx.Living().Count);
    }

    [Fact]
    public void The_hero_bar_is_smaller_in_a_boss_battle_and_full_after_each_change()
    {
        using var fx = new GameFixture().Ready();
        var hit = fx.Hit();
        hit.playerHP = 30;
        // The flag has to change before the call, as BossBattle_StartEnd takes no argument and the
        // bar's size follows the flag.
        fx.State.isBossBattle = true;
        hit.BossBattle_StartEnd();
        Assert.Equal(new Vector3(0.6f), hit.hpBarObj!.transform.localScale);
        Assert.Equal(hit.playerHP_Start, hit.playerHP);

        fx.State.isBossBattle = false;
        hit.BossBattle_StartEnd();
        Assert.Equal(Vector3.One, hit.hpBarObj.transform.localScale);
        Assert.Equal(1f, hit._hpBarInfo!.hpSliderBar.value);
    }

    /// <summary>Starts the counter-attack and notes the hero's hit points after each blow until it is over.</summary>
    static List<int> WatchBlows(GameFixture fx, PlayerHit hit)
    {
        // Holds one entry per observed change, not per blow: two blows landing between two checks
        // would merge into one entry.
        var seen = new List<int>();
        int last = hit.playerHP;
        hit.Enemy_Attack();
        Assert.True(hit.isPlayerHit);
        fx.RunUntil(() =>
        {
            // The assignment inside Add also moves the reference value, so the same hit points are
            // not noted twice.
            if (hit.playerHP != last) seen.Add(last = hit.playerHP);
            return !hit.isPlayerHit;
        }, 5f, "The counter-attack did not end.");
        // An extra second after the attack has ended catches a late blow, which would then appear
        // as an additional entry.
        fx.RunFor(1f);
        if (hit.playerHP != last) seen.Add(hit.playerHP);
        return seen;
    }
}
