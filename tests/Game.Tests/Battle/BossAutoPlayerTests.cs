/*
 * Lets an AutoPlayer component play from the start until the first boss is beaten, then checks
 * that it goes on spinning at the next stage. The test presses nothing itself; it steps the world
 * and reads the account and the state.
 */
using SlotKnight.Engine.Core;
using SlotKnight.Game.Core;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Tests.Battle;

public class BossAutoPlayerTests
{
    [Fact]
    public void Left_alone_the_autoplayer_calls_the_first_boss_takes_the_plain_reward_and_plays_on_at_the_next_stage()
    {
        using var fx = new GameFixture();
        var player = new GameObject("AutoPlayer", fx.world);
        player.DontDestroyOnLoad();
        player.AddComponent<AutoPlayer>();
        var result = fx.Result();
        long adsPressed = 0;
        // Counts presses on the ad button, so a zero at the end shows the reward was taken without
        // it.
        result.btnSuccess_Ads.onClick.AddListener(() => adsPressed++);

        fx.RunUntil(() => fx.Account.crtStageID == 1 && fx.State.bossBattleCondition == BossStates.None, 600f, "The autoplayer did not get past the first boss.");
        Assert.Equal(1, fx.Account.myMissionList[0].bossClearNum);
        // Read only after the stage has changed, so a higher count later means a spin on the
        // second stage.
        long spins = fx.Account.allCount_SpinSlot;
        // The boss's gold buys a chest first, and the parts it gives are worn before the spinning goes on.
        fx.RunUntil(() => fx.Account.allCount_SpinSlot > spins, 60f, "The autoplayer stopped spinning on the second stage.");

        Assert.Equal(0, adsPressed);
        fx.RunUntil(() => fx.State.lastWinName == "Normal", 30f, "A window stayed open.");
    }
}
