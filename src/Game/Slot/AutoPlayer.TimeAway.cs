using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Progression;

namespace SlotKnight.Game.Slot;

/// <summary>
/// What time away brings: the offline reward, taken plainly, and the clover event, claimed as soon as the clovers
/// cover it — the side button when the battle screen is idle, the claim in the window, then the window closed.
/// </summary>
public sealed partial class AutoPlayer
{
    WinEventStar? cloverEvent;
    Button? cloverClose;

    partial void FindCloverButtons()
    {
        cloverEvent = world.FindObjectOfType<WinEventStar>(includeInactive: true);
        cloverClose = cloverEvent?.thisWindow?.GetComponentInChildren<CloseWindow>(includeInactive: true)?.GetComponent<Button>();
    }

    partial void DecideClover(ref Button? press)
    {
        press = Reachable(gui?.btnGetReconnectReward);
        if (press != null || cloverEvent == null || state == null) return;
        if (state.lastWinName == WindowNames.EventStar)
        {
            press = Reachable(cloverEvent.btnClaim) ?? Reachable(cloverClose);
            return;
        }
        var a = SaveData.Instance.myAccount;
        bool claimable = a.isClovaTimeGoing && a.isClovaCleared && !a.isWaitingNextClova;
        if (claimable && ShopReady() && !state.isSlotRollingToAttack) press = Reachable(cloverEvent.btn_OpenEventWin);
    }
}
