/*
 * Lets AutoPlayer run on a prepared account and checks what it does besides spinning: claiming
 * stage rewards, fighting try battles, spending stones and taking rebirths. A test sets the record
 * first and adds the player afterwards, so that the player meets the finished situation. Things
 * that must happen are awaited with a time limit; things that must not happen are looked for after
 * every step, since a window could open and close between two later checks.
 */
using SlotKnight.Engine.Core;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Slot;
using SlotKnight.Game.Tests.Battle;

namespace SlotKnight.Game.Tests.Slot;

public class AutoPlayerProgressionTests
{
    /// <summary>
    /// The object outlives scene loads, so the player keeps working when the game changes scenes.
    /// </summary>
    static AutoPlayer Player(GameFixture fx)
    {
        var go = new GameObject("AutoPlayer", fx.world);
        go.DontDestroyOnLoad();
        return go.AddComponent<AutoPlayer>();
    }

    [Fact]
    public void The_autoplayer_claims_the_reached_stage_rewards_plainly_and_goes_back_to_the_battle()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: 5);
        var a = fx.Account;
        Player(fx);
        var stages = JsonLoader.Instance.tStage;
        fx.RunUntil(() => a.myMissionList[2].isStageGemRewaded && a.myMissionList[4].isStageBoxRewaded && a.myMissionList[5].isStageGemRewaded, 40f, "The rewards were not all claimed.");
        Assert.True(a.crtGemAmount >= stages[2].stageGemReward + stages[5].stageGemReward);
        // Mission entries go by stage, and the record stands at stage 5, so the reward of stage 8
        // has not been reached.
        Assert.False(a.myMissionList[8].isStageGemRewaded);
        fx.RunUntil(() => fx.State.lastWinName == WindowNames.Normal && a.allCount_SpinSlot > 0, 20f, "The autoplayer did not go back to spinning.");
    }

    [Fact]
    public void The_autoplayer_fights_a_try_battle_that_leaves_it_a_gold_chest_and_none_that_does_not()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: 8);
        var a = fx.Account;
        // Rewards already taken leave the player no claims to make, so the try battle is what it
        // can turn to.
        foreach (int k in new[] { 2, 5, 8 }) a.myMissionList[k].isStageGemRewaded = true;
        a.myMissionList[4].isStageBoxRewaded = true;
        (a.myMissionList[6].subClearNum, a.myMissionList[6].bossClearNum) = (3, 1);
        var stages = JsonLoader.Instance.tStage;
        // The price of the try battle at stage 6 plus the chest of the current stage 8. Exactly
        // this sum is enough, because paying for the battle then leaves the chest's price.
        long enough = stages[6].subNeedGold_1 + stages[8].cost_GoldBox;
        Player(fx);
        bool tried = false;
        for (int i = 0; i < 60 * 20 && !tried; i++)
        {
            // Held one gold short of the try battle and the current stage's chest together, whatever the kills pay.
            a.crtGoldAmount = enough - 1;
            fx.Step();
            // Remembers a battle seen in any step, even if it were over by the end of the loop.
            tried |= fx.State.isTryBossBattle;
        }
        Assert.False(tried, "A try battle was fought with the chest's gold.");

        a.crtGoldAmount = enough;
        fx.RunUntil(() => fx.State.isTryBossBattle, 30f, "The try battle was not started.");
        Assert.Equal(6, fx.State.crtBossStageID);
        Assert.True(a.crtGoldAmount >= stages[8].cost_GoldBox, "The try battle took the chest's gold.");
    }

    [Fact]
    public void The_autoplayer_spends_its_stones_power_first_and_takes_no_rebirth_before_the_stage_allows()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: 3);
        var a = fx.Account;
        a.crtBluestoneCount_All = 6;
        Player(fx);
        fx.RunUntil(() => a.crtBluestoneCount_All == 0, 30f, "The stones were not spent.");
        // Six stones make three power levels, so a level costs two stones; none are left for the
        // other three.
        Assert.Equal(3, a.crtBluestoneCount_Power_Lv);
        Assert.Equal((0, 0, 0), (a.crtBluestoneCount_Gold_Lv, a.crtBluestoneCount_ThunderTime_Lv, a.crtBluestoneCount_Box_Lv));

        a.crtBluestoneCount_All = 3;
        // One level in gold beforehand takes it out of the tie for the least raised. Of the three
        // stones, two buy a power level and the third goes to thunder.
        a.crtBluestoneCount_Gold_Lv = 1;
        fx.RunUntil(() => a.crtBluestoneCount_All == 0, 30f, "The odd stones were not spent.");
        // Power while it is affordable; the stone left goes to the least-raised of the others, thunder before box.
        Assert.Equal((4, 1, 1, 0), (a.crtBluestoneCount_Power_Lv, a.crtBluestoneCount_Gold_Lv, a.crtBluestoneCount_ThunderTime_Lv, a.crtBluestoneCount_Box_Lv));
        fx.RunUntil(() => fx.State.lastWinName == WindowNames.Normal, 10f, "The rebirth window was not closed.");
        // The rebirth window is also where stones are spent, so its having been open must not have
        // led to a rebirth at this stage.
        Assert.Equal(0, a.crtRebirthCount);
    }

    [Fact]
    public void The_autoplayer_rebirths_once_the_stones_would_double_what_it_earned_and_spends_them()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: 9);
        var a = fx.Account;
        Player(fx);
        fx.RunUntil(() => a.crtRebirthCount == 1 && !fx.State.isRebirthing, 40f, "The autoplayer did not rebirth.");
        fx.RunUntil(() => a.crtBluestoneCount_All == 0, 30f, "The stones of the rebirth were not spent.");
        // The rebirth brought three stones: two pay for one power level, and the third is too
        // little for another.
        Assert.Equal(1, a.crtBluestoneCount_Power_Lv);
        // Back at the same stage the three stones match the three earned, so it is reborn once more; after that
        // they would not double the six earned, and it climbs on until it stalls.
        a.crtStageID = 9;
        fx.RunFor(20f);
        // Three stones on top of three earned make six, which is double, so the second rebirth is
        // due within these twenty seconds.
        Assert.Equal(2, a.crtRebirthCount);
        a.crtStageID = 9;
        fx.RunFor(20f);
        // Now three more would make nine, short of the twelve that doubling six needs, so the
        // count has to stand still for the whole time.
        Assert.Equal(2, a.crtRebirthCount);
    }

    [Fact]
    public void A_rebirth_the_autoplayer_wants_waits_for_the_boss_battle_to_end_without_opening_its_window_under_the_clock()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: 9);
        var a = fx.Account;
        fx.ClearSubStages();
        fx.CallBoss();
        var boss = fx.Boss();
        double hpBefore = boss.enemyHP;
        // Joins only after the boss was called, so the wish for a rebirth arises with the battle
        // already running.
        Player(fx);
        bool opened = false;
        // Ends with the battle or after 600 steps, whichever comes first, so a window opened after
        // the battle is not held against the player.
        for (int i = 0; i < 60 * 10 && fx.State.IsInBossFlow; i++)
        {
            fx.Step();
            opened |= fx.State.lastWinName == WindowNames.Rebirth;
        }
        Assert.False(opened, "The rebirth window was opened during the boss battle.");
        // Keeps the test from passing on an idle player: the boss has to be gone or at least hurt.
        Assert.True(boss.isDestroyed || boss.enemyHP < hpBefore, "The autoplayer did not fight the boss.");
        fx.RunUntil(() => a.crtRebirthCount == 1, 60f, "The rebirth was not taken after the battle.");
    }

    [Fact]
    public void The_autoplayer_opens_no_chests_gear_or_mission_window_under_the_boss_clock_and_shops_after_it()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: 5);
        var a = fx.Account;
        // Free chests and unclaimed stage rewards wait: each would open its window on an idle battle screen.
        a.crtFreeGacha_Parts = 3;
        fx.ClearSubStages();
        fx.CallBoss();
        Player(fx);
        // Only these windows count as forbidden; others may come up during the battle without
        // failing the test.
        string[] shopping = [WindowNames.GachaBox, WindowNames.MainHero, WindowNames.MainHero_Upgrade, WindowNames.MainMission, WindowNames.EventStar];
        var opened = new HashSet<string>();
        for (int i = 0; i < 60 * 10 && fx.State.IsInBossFlow; i++)
        {
            fx.Step();
            // Collects the names instead of a flag, so a failure tells which window was opened.
            if (shopping.Contains(fx.State.lastWinName)) opened.Add(fx.State.lastWinName);
        }
        Assert.Empty(opened);
        // Shows that the chests were put off and not forgotten.
        fx.RunUntil(() => a.crtFreeGacha_Parts == 0, 60f, "The free chests were not opened after the battle.");
    }
}
