/*
 * Plays the opening of the game as a new player would: spin until the first stage is cleared, call
 * and beat the boss, take the reward and fight on at the second stage. Nothing is weakened or
 * forced by the test, so it depends on the game's own tables and opening draws. Each phase starts
 * from the state the previous one left.
 */
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Tests.Slot;

namespace SlotKnight.Game.Tests.Battle;

public class BossLoopTests
{
    [Fact]
    public void A_new_player_clears_the_first_stage_beats_its_boss_and_plays_on_at_the_second()
    {
        using var fx = new GameFixture();
        fx.Settle();
        var a = fx.Account;
        var gui = fx.Gui();

        fx.SpinUntil(() => a.myMissionList[0].subClearNum == 3, what: "The first stage's sub-stages were not cleared.");
        Assert.Equal("1-3", gui.txtStageNum.text);
        // The last spin may leave the enemy striking back, and the boss call is refused until that
        // is over.
        fx.WaitOutCounterAttack();
        Assert.True(gui.btn_CallBoss.IsInteractable());

        fx.CallBoss();
        // The first boss is met with grade-3 sword jackpots, so it falls.
        int spins = fx.SpinUntil(() => fx.State.bossBattleCondition == BossStates.End, 10, "The first boss did not fall.");
        // The slot still holds the result of the spin that beat the boss, so this looks at the
        // winning draw: id 6 on each reel.
        Assert.All(fx.Slot().slotResultID, id => Assert.Equal(6, id));
        fx.WaitForResult(success: true);
        Assert.True(spins <= 3, $"The first boss took {spins} spins.");

        // Noted before the click, because the reward is paid after the success button is pressed.
        long gold = a.crtGoldAmount, gems = a.crtGemAmount, potions = a.crtPortionAmount;
        var result = fx.Result();
        fx.Click(result.btnSuccess);
        // Reaching the second stage unlocks nothing, so the new stage's number follows at once.
        fx.RunUntil(() => result.animNextStage.IsPlaying("GUI_ChangeStage_Main"), 10f, "The new-stage display did not show.");
        // Ids count from zero and labels from one, so stage id 1 reads as 2 here and as 2-1 on the
        // HUD.
        Assert.Equal("2", result.txtNextStageNum.text);
        fx.WaitForField();

        var first = JsonLoader.Instance.tStage[0];
        Assert.Equal(first.bossRewardGold, a.crtGoldAmount - gold);
        Assert.Equal(first.bossRewardGem, a.crtGemAmount - gems);
        Assert.Equal(first.bossRewardPortion, a.crtPortionAmount - potions);
        Assert.Equal(1, a.crtStageID);
        Assert.Equal(1, a.myMissionList[0].bossClearNum);
        Assert.Equal("2-1", gui.txtStageNum.text);
        Assert.False(gui.btn_CallBoss.gameObject.activeSelf);

        // Play goes on against the second stage's monsters.
        var field = SetStageManager.Instance.monList;
        Assert.NotEmpty(field);
        Assert.All(field, m => Assert.Equal(1, m.GetComponent<Info_Enemy>()!.enemyID));
        // A kill normally raises the experience, but one that clears a sub-stage sets it back to
        // zero, so either sign is accepted.
        fx.SpinUntil(() => a.crtStageExp > 0 || a.myMissionList[1].subClearNum > 0, what: "No monster of the second stage fell.");
    }
}
