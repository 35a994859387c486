using SlotKnight.Game.Battle;
using SlotKnight.Game.Core;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Tests.Slot;

namespace SlotKnight.Game.Tests.Battle;

/// <summary>Playing the boss battle of a fixture's main scene: the call, the fight and the way back.</summary>
static class BossPlay
{
    public static GuiManager Gui(this GameFixture fx) => GuiManager.Instance;

    public static WinBossBattleResult Result(this GameFixture fx) => WinBossBattleResult.Instance;

    public static Info_Enemy Boss(this GameFixture fx) => SetStageManager.Instance.crtBoss!.GetComponent<Info_Enemy>()!;

    /// <summary>Marks the current stage's three sub-stages cleared, as the kills would, and shows it on the HUD.</summary>
    public static void ClearSubStages(this GameFixture fx)
    {
        fx.Account.myMissionList[fx.Account.crtStageID].subClearNum = 3;
        fx.Gui().RefreshMainScreenText(HudGroups.Stage);
        fx.Step();
    }

    /// <summary>Spins as a player does, each spin played out, until the condition holds.</summary>
    public static int SpinUntil(this GameFixture fx, Func<bool> condition, int maxSpins = 200, string? what = null)
    {
        int spins = 0;
        while (!condition())
        {
            Assert.True(spins < maxSpins, what ?? $"Not done after {maxSpins} spins.");
            fx.Click(fx.Slot().btn_Slot);
            fx.Settle();
            fx.RunUntil(() => condition() || fx.Slot().slotActiveImg_On.activeInHierarchy, 20f, "The spin button did not come back.");
            spins++;
        }
        return spins;
    }

    /// <summary>Steps until the enemy's counter-attack is over, during which the boss call is refused.</summary>
    public static void WaitOutCounterAttack(this GameFixture fx)
    {
        var hit = SetStageManager.Instance.heroContainer.GetComponent<PlayerHit>()!;
        fx.RunUntil(() => !hit.isPlayerHit && !fx.State.isSlotRollingToAttack, 10f, "The counter-attack did not end.");
    }

    /// <summary>Taps the boss call and steps through the gate until the boss clock runs.</summary>
    public static void CallBoss(this GameFixture fx)
    {
        fx.Click(fx.Gui().btn_CallBoss);
        fx.RunUntil(() => fx.State.isBossTimeGoing, 10f, "The boss clock did not start.");
    }

    /// <summary>Steps until the result window of the battle is the top window.</summary>
    public static void WaitForResult(this GameFixture fx, bool success)
    {
        var result = fx.Result();
        var window = success ? result.winBossBattle_Success : result.winBossBattle_Fail;
        fx.RunUntil(() => window.activeInHierarchy && fx.State.lastWinName == window.name, 10f, $"The {(success ? "success" : "failure")} window did not open.");
    }

    /// <summary>Steps until the closing sequence has brought the normal battle back and the gate is gone.</summary>
    public static void WaitForField(this GameFixture fx)
        => fx.RunUntil(() => fx.State.bossBattleCondition == BossStates.None && !fx.State.isDontUseBackBtn && !fx.Gui().battleCutAnim.gameObject.activeSelf,
            10f, "The normal battle did not come back.");

    /// <summary>Leaves the boss almost beaten, so the next sword spin wins the battle.</summary>
    public static void WeakenBoss(this GameFixture fx)
    {
        var boss = fx.Boss();
        boss.enemyHP = 1;
        fx.OnlyDraw(4);
    }
}
