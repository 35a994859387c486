using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Progression;

namespace SlotKnight.Game.Slot;

/// <summary>
/// The mission list, as a sensible player uses it: it opens the list when a reached stage's reward waits or a try
/// battle pays, scrolls to that row as a drag would, claims the reward plainly and fights the try battle with gold,
/// keeping the price of the next gold chest in hand. A try battle lost is left alone for a while.
/// </summary>
public sealed partial class AutoPlayer
{
    /// <summary>Seconds a lost try battle's stage is left before it is tried again.</summary>
    public float tryBattleRetrySeconds = 600f;

    WinMainMission? missions;
    Button? missionsClose;
    Button? tryClose;
    /// <summary>The stage whose try battle was started last, until its result is seen.</summary>
    int tryStage = -1;
    int tryWinsBefore;
    bool tryStarted;
    readonly Dictionary<int, double> tryLostAt = new();

    partial void FindMissionsButtons()
    {
        missions = gui?.winMainMission;
        missionsClose = missions?.thisWindow.GetComponentInChildren<CloseWindow>(includeInactive: true)?.GetComponent<Button>();
        tryClose = missions?.tryWindow.GetComponentInChildren<CloseWindow>(includeInactive: true)?.GetComponent<Button>();
    }

    partial void DecideMissions(ref Button? press)
    {
        if (missions == null || state == null) return;
        var a = SaveData.Instance.myAccount;
        WatchTryBattle(a);
        if (state.lastWinName == WindowNames.TryBattle)
        {
            press = Pays(missions.needGoldAmount, a) ? Reachable(missions.btn_TryBattle) : null;
            press ??= Reachable(tryClose);
            if (press == missions.btn_TryBattle) RememberTry(a);
            return;
        }
        if (state.lastWinName == WindowNames.MainMission)
        {
            press = MissionRowPress(missions, a) ?? (NextMission(a) == null ? Reachable(missionsClose) : null);
            return;
        }
        if (ShopReady() && NextMission(a) != null) press = Reachable(missions.btn_OpenMissionWin);
    }

    /// <summary>The first row of the list with something to do: a reached reward not yet claimed, or a try battle that pays.</summary>
    (string kind, int stageID)? NextMission(MyAccount a)
    {
        var tables = JsonLoader.Instance;
        // Read from the table and the record, as the rows are, so it holds before the window has built them.
        for (int k = Math.Min(a.crtStageID, tables.tStage.Count - 1); k >= 0; k--)
        {
            var row = tables.tStage[k];
            var m = a.myMissionList[k];
            if (row.isCheckBox && !m.isStageBoxRewaded) return ("Box", k);
            if (row.isCheckGem && !m.isStageGemRewaded) return ("Gem", k);
            if (TryPays(k, a)) return ("Stage", k);
        }
        return null;
    }

    /// <summary>The try battle of a stage beaten once or twice pays when its gold leaves the next gold chest affordable and it was not lost lately.</summary>
    bool TryPays(int k, MyAccount a)
    {
        var m = a.myMissionList[k];
        if (m.subClearNum != 3 || m.bossClearNum is not (1 or 2)) return false;
        if (tryLostAt.TryGetValue(k, out double lost) && world.Time.unscaledTime - lost < tryBattleRetrySeconds) return false;
        var row = JsonLoader.Instance.tStage[k];
        return Pays(m.bossClearNum == 1 ? row.subNeedGold_1 : row.subNeedGold_2, a);
    }

    static bool Pays(long price, MyAccount a) => a.crtGoldAmount >= price + JsonLoader.Instance.tStage[a.crtStageID].cost_GoldBox;

    /// <summary>The button of the row to act on when it is in view; otherwise the list is scrolled to it, as a drag would.</summary>
    Button? MissionRowPress(WinMainMission win, MyAccount a)
    {
        if (NextMission(a) is not { } next) return null;
        var (kind, stageID) = next;
        int index = win._data.FindIndex(d => d.slotKind == kind && d.stageID == stageID);
        if (index < 0) return null;
        foreach (var view in win.vScroller.activeCells)
        {
            if (view.dataIndex != index || view is not MissionCellView cell) continue;
            var button = kind switch
            {
                "Box" => cell.btnC_Claim_Box,
                "Gem" => cell.btnC_Claim_Gem,
                _ => a.myMissionList[stageID].bossClearNum == 1 ? cell.btns_Boss_2 : cell.btns_Boss_3,
            };
            if (Reachable(button) is { } reachable) return reachable;
        }
        if (!win.vScroller.isJumping) win.vScroller.JumpToIndex(index, 0.5f, 0.5f, true, win.vScrollerTweenType, win.vScrollerTweenTime);
        return null;
    }

    void RememberTry(MyAccount a)
    {
        tryStage = state!.crtBossStageID;
        tryWinsBefore = a.myMissionList[tryStage].bossClearNum;
        tryStarted = false;
    }

    /// <summary>Once the try battle that was started is over, a loss keeps its stage aside for a while.</summary>
    void WatchTryBattle(MyAccount a)
    {
        if (tryStage < 0 || state == null) return;
        if (state.isTryBossBattle)
        {
            tryStarted = true;
            return;
        }
        if (!tryStarted || state.isBossBattle || state.bossBattleCondition != BossStates.None) return;
        if (a.myMissionList[tryStage].bossClearNum <= tryWinsBefore) tryLostAt[tryStage] = world.Time.unscaledTime;
        tryStage = -1;
    }
}
