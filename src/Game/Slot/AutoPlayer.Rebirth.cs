using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Progression;

namespace SlotKnight.Game.Slot;

/// <summary>
/// The rebirth, as a sensible player takes it: the stones go on the upgrades as soon as they are owned (power first,
/// then the least-raised of the others), and a rebirth is taken once it is open and either the climb has stalled (no
/// boss won for a while) or it would at least double the stones earned so far.
/// </summary>
public sealed partial class AutoPlayer
{
    /// <summary>Seconds of play without a boss won after which the climb counts as stalled.</summary>
    public float rebirthStallSeconds = 600f;

    WinRebirth? rebirth;
    Button? rebirthClose;
    // The stage seen last and when the climb last moved on; a rebirth starts the clock again.
    int rebirthStageSeen = -1;
    int rebirthCountSeen = -1;
    double climbMovedAt;

    partial void FindRebirthButtons()
    {
        rebirth = gui?.winRebirth;
        rebirthClose = rebirth?.thisWindow.GetComponentInChildren<CloseWindow>(includeInactive: true)?.GetComponent<Button>();
    }

    partial void DecideRebirth(ref Button? press)
    {
        if (rebirth == null || state == null || state.isRebirthing) return;
        var a = SaveData.Instance.myAccount;
        WatchClimb(a);
        if (state.lastWinName == WindowNames.Rebirth)
        {
            press = UpgradeToBuy(rebirth, a) ?? (RebirthNow(rebirth, a) ? Reachable(rebirth.btn_StartRebirth) : null) ?? Reachable(rebirthClose);
            return;
        }
        if (!SlotReady()) return;
        bool upgrade = a.crtBluestoneCount_All >= Math.Min(Math.Min(rebirth.payStone_Power, rebirth.payStone_Gold), Math.Min(rebirth.payStone_ThunderTime, rebirth.payStone_Box));
        if (upgrade || RebirthNow(rebirth, a)) press = Reachable(rebirth.btn_OpenRebirthWin);
    }

    /// <summary>Keeps the time the stage last rose (a boss won) or a rebirth was taken.</summary>
    void WatchClimb(MyAccount a)
    {
        double now = world.Time.unscaledTime;
        if (a.crtStageID > rebirthStageSeen || a.crtRebirthCount != rebirthCountSeen || rebirthStageSeen < 0) climbMovedAt = now;
        rebirthStageSeen = a.crtStageID;
        rebirthCountSeen = a.crtRebirthCount;
    }

    /// <summary>
    /// A wanted rebirth waits for the boss flow to end: its button is off under the boss clock, and opening the window
    /// there for it would only spend the clock, over and over.
    /// </summary>
    bool RebirthNow(WinRebirth win, MyAccount a) => !state!.IsInBossFlow && WantsRebirth(win, a);

    bool WantsRebirth(WinRebirth win, MyAccount a)
    {
        if (!win.IsRebirthOpen) return false;
        bool stalled = world.Time.unscaledTime - climbMovedAt >= rebirthStallSeconds;
        return stalled || win.StonesForRebirth >= Math.Max(win.payStone_Power, StonesEarned(win, a));
    }

    /// <summary>The stones owned and those already spent on upgrades.</summary>
    static int StonesEarned(WinRebirth win, MyAccount a)
        => a.crtBluestoneCount_All + a.crtBluestoneCount_Power_Lv * win.payStone_Power + a.crtBluestoneCount_Gold_Lv * win.payStone_Gold
            + a.crtBluestoneCount_ThunderTime_Lv * win.payStone_ThunderTime + a.crtBluestoneCount_Box_Lv * win.payStone_Box;

    /// <summary>Power whenever it can be bought; otherwise the least-raised of gold, thunder time and box that can.</summary>
    Button? UpgradeToBuy(WinRebirth win, MyAccount a)
    {
        if (Reachable(win.btn_ApplyPower) is { } power) return power;
        (Button button, int level)[] choices =
        [
            (win.btn_ApplyGold, a.crtBluestoneCount_Gold_Lv),
            (win.btn_ApplyThunder, a.crtBluestoneCount_ThunderTime_Lv),
            (win.btn_ApplyBox, a.crtBluestoneCount_Box_Lv),
        ];
        Button? best = null;
        int lowest = int.MaxValue;
        foreach (var (button, level) in choices)
        {
            if (level >= lowest || Reachable(button) == null) continue;
            best = button;
            lowest = level;
        }
        return best;
    }
}
