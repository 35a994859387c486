/*
 * Plays the mission window: its list of stages, unlocks and rewards, the claims, the try battles
 * and the mark that points to them. Most tests write a record first, then open the window, so that
 * the rows are built from it, and fetch a row by kind and stage. Open waits until the list has
 * stopped gliding, and Row scrolls to an entry and returns the view showing it. Taps on that view
 * change the account's mission list and balances, which the tests compare with the stage table.
 * Advertisements are either run to their end by the fixture or replaced by a direct call to the
 * handler that pays.
 */
using SlotKnight.Engine.Core;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Progression;
using SlotKnight.Game.Tests.Battle;
using SlotKnight.Game.Tests.Services;

namespace SlotKnight.Game.Tests.Progression;

public class MissionTests
{
    static WinMainMission Missions(GameFixture fx) => fx.Gui().winMainMission!;

    /// <summary>
    /// Opens the window by its button and returns once the list is still. The wait follows the
    /// scroller's own glide time and is zero when no glide was started.
    /// </summary>
    static WinMainMission Open(GameFixture fx)
    {
        fx.Settle();
        var win = Missions(fx);
        fx.Click(win.btn_OpenMissionWin!);
        Assert.Equal(WindowNames.MainMission, fx.State.lastWinName);
        // The list glides to the current stage.
        fx.RunFor(win.vScroller.isJumping ? win.vScrollerTweenTime + 0.1f : 0f);
        return win;
    }

    /// <summary>The row view showing the row of this kind and stage, scrolled into view first.</summary>
    static MissionCellView Row(GameFixture fx, string kind, int stageID)
    {
        var win = Missions(fx);
        var data = win._data.Single(d => d.slotKind == kind && d.stageID == stageID);
        // Puts the entry in the middle of the view. The frame afterwards lets the scroller create
        // its views, since activeCells holds just the rows now on show.
        win.vScroller.JumpToIndex(data.listID, 0.5f, 0.5f);
        fx.Step();
        return win.vScroller.activeCells.OfType<MissionCellView>().Single(c => c.dataIndex == data.listID);
    }

    [Fact]
    public void The_list_holds_every_stage_last_first_with_its_unlocks_and_rewards_after_it()
    {
        using var fx = new GameFixture();
        var win = Open(fx);
        var stages = JsonLoader.Instance.tStage;
        Assert.Equal(stages.Count, win._data.Count(d => d.slotKind == "Stage"));
        // Stage ids start at 0 and the list runs backwards, so the first entry is the highest id.
        Assert.Equal(("Stage", stages.Count - 1), (win._data[0].slotKind, win._data[0].stageID));
        // An entry's listID must equal its position, because Row passes it to the scroller as an
        // index.
        Assert.Equal(Enumerable.Range(0, win._data.Count), win._data.Select(d => d.listID));
        // Stage id 2 unlocks the bet and auto spin and holds gems: its rows follow its own in a fixed order.
        int at = win._data.FindIndex(d => d.slotKind == "Stage" && d.stageID == 2);
        Assert.Equal(new[] { "Stage", "Auto", "Bet", "Gem" }, win._data.Skip(at).Take(4).Select(d => d.slotKind));
        Assert.All(win._data.Skip(at).Take(4), d => Assert.Equal(2, d.stageID));
        // Height depends on the kind of row: the Auto row right after the stage takes the reward
        // size and the Bet row after it the unlock size.
        Assert.Equal(win.slotSize_Reward, win.GetCellViewSize(win.vScroller, at + 1));
        Assert.Equal(win.slotSize_Unlock, win.GetCellViewSize(win.vScroller, at + 2));
    }

    /// <summary>
    /// Covers the first stage, one in the middle, and id 39, the one case here that shows the
    /// coming-soon group.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(14)]
    [InlineData(39)]
    public void The_list_opens_at_the_current_stage(int stageID)
    {
        using var fx = new GameFixture();
        fx.PutRecord(stageID);
        var win = Open(fx);
        int index = win.GetCellID();
        Assert.Equal(("Stage", stageID), (win._data[index].slotKind, win._data[index].stageID));
        var current = win.vScroller.activeCells.OfType<MissionCellView>().Single(c => c.dataIndex == index);
        Assert.True(current.markCurrentStage.activeInHierarchy);
        // Ids count from 0 and the label from 1, so stage id 14 reads 15.
        Assert.Equal((stageID + 1).ToString(), current.txt_StageNum.text);
        Assert.Equal(stageID == 39, current.group_CommingSoon.activeInHierarchy);
    }

    /// <summary>
    /// The gem reward belongs to stage id 5: on stage 4 it is out of reach, on stage 5 it can be
    /// claimed, and the last row has it claimed already.
    /// </summary>
    [Theory]
    [InlineData(4, false, false)]
    [InlineData(5, true, false)]
    [InlineData(5, true, true)]
    public void A_gem_reward_is_locked_before_its_stage_claimable_on_it_and_marked_once_claimed(int currentStage, bool reachable, bool claimed)
    {
        using var fx = new GameFixture();
        fx.PutRecord(currentStage);
        // Must be set before the window opens, since the row takes its look from the record.
        fx.Account.myMissionList[5].isStageGemRewaded = claimed;
        Open(fx);
        var row = Row(fx, "Gem", 5);
        Assert.True(row.group_GemReward.activeInHierarchy);
        Assert.False(row.group_BossBattle.activeInHierarchy);
        Assert.Equal("X " + JsonLoader.Instance.tStage[5].stageGemReward, row.txtReward_Gem.text);
        // Claiming hides the buttons, while being out of reach merely disables them. On stage 4
        // they are visible but cannot be pressed.
        Assert.Equal(!claimed, row.btnC_Claim_Gem.gameObject.activeInHierarchy);
        Assert.Equal(!claimed, row.btnC_Claim_Gem_Ads.gameObject.activeInHierarchy);
        Assert.Equal(reachable && !claimed, row.btnC_Claim_Gem.IsInteractable());
        Assert.Equal(reachable && !claimed, row.btnC_Claim_Gem_Ads.IsInteractable());
        Assert.Equal(claimed, row.markClaimed_Gem.activeInHierarchy);
        // The effect follows the claim alone, so it also shows on a reward that is still locked.
        Assert.Equal(!claimed, row.markEffect_Gem.activeInHierarchy);
    }

    [Fact]
    public void A_plain_claim_pays_once_and_a_doubled_one_pays_twice_and_hides_both_buttons()
    {
        using var fx = new GameFixture();
        fx.PutRecord(14);
        var a = fx.Account;
        var win = Open(fx);
        long gems = JsonLoader.Instance.tStage[14].stageGemReward, tickets = JsonLoader.Instance.tStage[14].stageBoxReward;

        var gem = Row(fx, "Gem", 14);
        fx.Click(gem.btnC_Claim_Gem);
        Assert.Equal(gems, a.crtGemAmount);
        // This flag in the record is what marks the reward as paid; the repeated payout below has
        // to respect it.
        Assert.True(a.myMissionList[14].isStageGemRewaded);
        Assert.False(gem.btnC_Claim_Gem.gameObject.activeInHierarchy);
        Assert.True(gem.markClaimed_Gem.activeInHierarchy);
        // A second payout for the same reward (an advertisement finishing late) pays nothing.
        gem.Get_Reward_Gem("Ads");
        Assert.Equal(gems, a.crtGemAmount);

        var box = Row(fx, "Box", 14);
        fx.Click(box.btnC_Claim_Box_Ads);
        // Asking for the ad makes the window remember this row and pays nothing yet. The handler
        // has no argument and finds its row through this field.
        Assert.Same(box, win._missionCellView);
        Assert.Equal(0, a.crtFreeGacha_Parts);
        // The advertisement was watched: its handler pays the row it was asked for.
        win.Ads_Return_Reward_Box();
        Assert.Equal(2 * tickets, a.crtFreeGacha_Parts);
        Assert.False(box.btnC_Claim_Box.gameObject.activeInHierarchy);
        Assert.False(box.btnC_Claim_Box_Ads.gameObject.activeInHierarchy);
        Assert.True(box.markClaimed_Box.activeInHierarchy);
    }

    [Fact]
    public void A_doubled_claim_watched_to_the_end_pays_twice_through_the_advertisement()
    {
        using var fx = new GameFixture();
        fx.PutRecord(5);
        Open(fx);
        var gem = Row(fx, "Gem", 5);
        // Takes the whole route through the ad service, where the test above calls the window's
        // handler itself.
        fx.Click(gem.btnC_Claim_Gem_Ads);
        fx.FinishAd();
        Assert.Equal(2 * JsonLoader.Instance.tStage[5].stageGemReward, fx.Account.crtGemAmount);
        Assert.True(gem.markClaimed_Gem.activeInHierarchy);
    }

    /// <summary>
    /// The columns are the bosses won, whether the second and third tries can be pressed, then the
    /// lock and victory marks of the three bosses in order. With one boss won, the second try is
    /// open, the third is still locked, and the first alone carries a victory mark. With all three
    /// won, nothing is locked, yet no try can be pressed again.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, "off on on", "off off off")]
    [InlineData(1, true, false, "off off on", "on off off")]
    [InlineData(2, false, true, "off off off", "on on off")]
    [InlineData(3, false, false, "off off off", "on on on")]
    public void The_try_battle_buttons_follow_the_bosses_won(int bossClearNum, bool second, bool third, string locks, string clears)
    {
        using var fx = new GameFixture();
        fx.PutRecord(10);
        // Stage id 6 lies behind the current stage 10, and its three sub-battles are recorded as
        // won.
        var m = fx.Account.myMissionList[6];
        (m.subClearNum, m.bossClearNum) = (3, bossClearNum);
        Open(fx);
        var row = Row(fx, "Stage", 6);
        Assert.Equal((second, third), (row.btns_Boss_2.IsInteractable(), row.btns_Boss_3.IsInteractable()));
        Assert.Equal(locks, OnOff(row.bossLock_1, row.bossLock_2, row.bossLock_3));
        Assert.Equal(clears, OnOff(row.bossClear_1, row.bossClear_2, row.bossClear_3));
        var win = Missions(fx);
        // The panel has one colour for no boss won, one for all three, and a third for anything
        // between.
        var colour = bossClearNum switch { 0 => win.colorPannel_Locked, 3 => win.colorPannel_Clear, _ => win.colorPannel_Normal };
        Assert.Equal(colour, row.bgPannel_1.color);
        // The reward columns are numbered one lower than the boss: the second boss pays
        // subPortionReward_1.
        Assert.Equal("+" + JsonLoader.Instance.tStage[6].subPortionReward_1, row.txtRewardAmount_2.text);
    }

    /// <summary>
    /// Reads an object's own switch and ignores its parents, so the result does not depend on
    /// whether the row around it is visible.
    /// </summary>
    static string OnOff(params GameObject[] objects) => string.Join(' ', objects.Select(o => o.activeSelf ? "on" : "off"));

    [Fact]
    public void The_unreached_reached_and_cleared_stage_rows_show_their_progress()
    {
        using var fx = new GameFixture();
        // Stage 8 is the current one, so 7 is behind it, 9 is ahead, and one record gives all
        // three kinds of row.
        fx.PutRecord(8);
        var a = fx.Account;
        (a.myMissionList[7].subClearNum, a.myMissionList[7].bossClearNum) = (3, 1);
        a.myMissionList[8].subClearNum = 2;
        Open(fx);

        var cleared = Row(fx, "Stage", 7);
        // Three sub-battles won fill three bars, and the single boss won fills the first of the
        // boss bars.
        Assert.Equal((1f, 1f, 1f), (cleared.slider_Sub_1.value, cleared.slider_Sub_2.value, cleared.slider_Sub_3.value));
        Assert.Equal((1f, 0f), (cleared.slider_Boss_1.value, cleared.slider_Boss_2.value));
        Assert.False(cleared.markCurrentStage.activeSelf);

        var reached = Row(fx, "Stage", 8);
        // Two wins on the current stage fill two bars and leave the third empty.
        Assert.Equal((1f, 1f, 0f), (reached.slider_Sub_1.value, reached.slider_Sub_2.value, reached.slider_Sub_3.value));
        Assert.False(reached.battleONImg_1.activeSelf);
        Assert.True(reached.markCurrentStage.activeSelf);

        var unreached = Row(fx, "Stage", 9);
        Assert.Equal((0f, 0f, 0f), (unreached.slider_Sub_1.value, unreached.slider_Sub_2.value, unreached.slider_Sub_3.value));
        Assert.False(unreached.btns_Boss_2.IsInteractable());

        // Stage id 8's sword row shows the sword set of the bet row it names, as the unlock pop-up does.
        var sword = Row(fx, "Sword", 8);
        // The stage names a bet row, and that row names the sword picture. The two ids are
        // different things, so the picture must not be looked up by the stage's value.
        var bet = JsonLoader.Instance.tBetting[JsonLoader.Instance.tStage[8].unlockSwordID];
        Assert.Equal("Icons/Symbol_04_" + bet.swordID, sword.imgSword.sprite);
        Assert.Equal("X " + bet.swordOutCount, sword.txtSwordCount.text);
        Assert.True(sword.swordGroup_UnLock.activeSelf);
        // Stage 13 is still ahead of stage 8, so its sword row shows the lock.
        Assert.True(Row(fx, "Sword", 13).swordGroup_Lock.activeSelf);
    }

    [Fact]
    public void A_try_battle_paid_with_gold_is_fought_and_its_victory_pays_the_gems_and_counts_the_boss()
    {
        using var fx = new GameFixture();
        fx.PutRecord(10);
        var a = fx.Account;
        var row6 = JsonLoader.Instance.tStage[6];
        // Exactly the price of the second try, so the balance must drop to 0 when the battle is
        // bought.
        a.crtGoldAmount = row6.subNeedGold_1;
        (a.myMissionList[6].subClearNum, a.myMissionList[6].bossClearNum) = (3, 1);
        var win = Open(fx);
        fx.Click(Row(fx, "Stage", 6).btns_Boss_2);
        Assert.Equal(WindowNames.TryBattle, fx.State.lastWinName);
        Assert.Equal("- " + fx.Gui().ReturnThreeDivide(row6.subNeedGold_1), win.txtNeedGold.text);
        Assert.True(win.btn_TryBattle.IsInteractable());

        fx.Click(win.btn_TryBattle);
        Assert.Equal(0, a.crtGoldAmount);
        // The battle does not begin in the frame of the tap, so the test waits for its clock, for
        // ten seconds at most.
        fx.RunUntil(() => fx.State.isBossTimeGoing, 10f, "The try battle did not start.");
        Assert.True(fx.State.isTryBossBattle);
        // No window may be left open over the field when the battle starts.
        Assert.Empty(fx.Gui().winLayers);
        fx.WeakenBoss();
        // Taken after the purchase and before the victory, so the difference below is the battle's
        // reward alone.
        long gems = a.crtGemAmount;
        fx.SpinUntil(() => fx.State.bossBattleCondition == Game.Core.BossStates.End, 5, "The weakened boss did not fall.");
        fx.WaitForResult(success: true);
        fx.Click(fx.Result().btnSuccess);
        fx.WaitForField();
        // The second boss pays its reward in gems, although the column is named for potions.
        Assert.Equal(row6.subPortionReward_1, a.crtGemAmount - gems);
        Assert.Equal(2, a.myMissionList[6].bossClearNum);
        // Winning a try on an earlier stage must not move the player on from the current one.
        Assert.Equal(10, a.crtStageID);
    }

    [Fact]
    public void An_advertisement_pass_pays_the_reward_without_gold_or_battle_and_opens_the_next_try()
    {
        using var fx = new GameFixture();
        fx.PutRecord(10, potions: 100);
        var a = fx.Account;
        // Without gold the battle button is disabled, which leaves the advertisement as the one
        // way through.
        a.crtGoldAmount = 0;
        (a.myMissionList[6].subClearNum, a.myMissionList[6].bossClearNum) = (3, 2);
        var win = Open(fx);
        var row = Row(fx, "Stage", 6);
        fx.Click(row.btns_Boss_3);
        Assert.False(win.btn_TryBattle.IsInteractable());
        fx.Click(win.btn_TryBattle_Ads);
        // The advertisement was watched to the end.
        win.Return_AdsReward_GoBattle();
        // The third boss pays potions where the second paid gems, on top of the 100 already held.
        Assert.Equal(100 + JsonLoader.Instance.tStage[6].subPortionReward_2, a.crtPortionAmount);
        Assert.Equal(3, a.myMissionList[6].bossClearNum);
        Assert.Equal(WindowNames.MainMission, fx.State.lastWinName);
        Assert.False(fx.State.isBossBattle);
        // All three bosses are now won, and the row already on screen must show it without being
        // opened again.
        Assert.False(row.btns_Boss_3.IsInteractable());
        Assert.True(row.bossClear_3.activeSelf);
    }

    [Fact]
    public void The_mission_mark_shows_while_a_try_battle_or_a_reached_reward_waits()
    {
        using var fx = new GameFixture();
        fx.Settle();
        var marks = NewNotiManager.Instance;
        var a = fx.Account;
        // The mark is worked out when this is called, so the test calls it again after every
        // change it makes to the record.
        marks.NewMark_ShowHide("Mission");
        Assert.False(marks.newMark_Mission!.activeSelf);
        fx.PutRecord(2);
        marks.NewMark_ShowHide("Mission");
        // Stage id 2 holds an unclaimed gem reward and has just been reached, which is enough to
        // raise the mark.
        Assert.True(marks.newMark_Mission.activeSelf);
        a.myMissionList[2].isStageGemRewaded = true;
        marks.NewMark_ShowHide("Mission");
        Assert.False(marks.newMark_Mission.activeSelf);
        (a.myMissionList[1].subClearNum, a.myMissionList[1].bossClearNum) = (3, 1);
        marks.NewMark_ShowHide("Mission");
        // The second reason on its own: no reward waits, but stage 1 has its sub-battles and first
        // boss won, so its second try is open.
        Assert.True(marks.newMark_Mission.activeSelf);
    }

    [Fact]
    public void The_back_key_closes_the_try_offer_then_the_list_and_the_rebirth_window()
    {
        using var fx = new GameFixture();
        fx.PutRecord(10);
        (fx.Account.myMissionList[6].subClearNum, fx.Account.myMissionList[6].bossClearNum) = (3, 1);
        Open(fx);
        fx.Click(Row(fx, "Stage", 6).btns_Boss_2);
        Assert.Equal(WindowNames.TryBattle, fx.State.lastWinName);
        // One press closes one window. The offer lies over the list, so the list must be the last
        // window again before a second press closes it.
        fx.tw.PressBack();
        fx.Step();
        Assert.Equal(WindowNames.MainMission, fx.State.lastWinName);
        fx.tw.PressBack();
        fx.Step();
        Assert.Equal(WindowNames.Normal, fx.State.lastWinName);

        var rebirth = fx.Gui().winRebirth!;
        fx.Click(rebirth.btn_OpenRebirthWin!);
        Assert.Equal(WindowNames.Rebirth, fx.State.lastWinName);
        fx.tw.PressBack();
        fx.Step();
        Assert.Equal(WindowNames.Normal, fx.State.lastWinName);
        // The window object itself must be off as well, since the recorded name could change while
        // the window stayed on screen.
        Assert.False(rebirth.thisWindow.activeSelf);
    }
}
