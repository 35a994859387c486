using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Events;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core;
using SlotKnight.Game.Gui;

namespace SlotKnight.Game.Slot;

/// <summary>
/// A simple player for unattended runs: it presses the spin button whenever it looks ready and nothing lies over
/// it, going through the button as a tap would; it calls the boss when it can, takes the plain reward and closes
/// the pop-ups, so a long run climbs the stages. It waits a moment of real time first, so a watcher sees each press.
/// </summary>
public sealed class AutoPlayer : Behaviour
{
    /// <summary>Seconds of real time a button must stay ready before it is pressed.</summary>
    public float reactionTime = 0.3f;

    float readyFor;
    Button? pending;
    Button[]? resultButtons;
    WinBossBattleResult? resultSeen;

    protected override void Update()
    {
        var press = NextPress();
        if (press == null || press != pending)
        {
            pending = press;
            readyFor = 0f;
            return;
        }
        readyFor += Time.unscaledDeltaTime;
        if (readyFor < reactionTime) return;
        readyFor = 0f;
        pending = null;
        press.onClick.Invoke();
    }

    /// <summary>
    /// What a plain player presses next: a result or pop-up in the way first (the plain reward, never the
    /// advertisement), a save notice, then the hero's restart, then the boss once it can be called, else the spin button.
    /// </summary>
    Button? NextPress()
    {
        var result = world.FindObjectOfType<WinBossBattleResult>();
        if (result != null)
        {
            // The player outlives scene loads: a rebuilt scene has a new result window with new buttons.
            if (result != resultSeen) resultButtons = null;
            resultSeen = result;
            resultButtons ??= [result.btnSuccess, result.btnFail, result.btnCloseMaxBetWin, result.btnCloseMaxSwordWin, result.btnCloseMaxPotionWin, result.btnCloseFreeAutoWin];
            foreach (var button in resultButtons)
                if (IsReachable(button)) return button;
        }
        var notice = world.FindObjectOfType<WinSaveNotice>()?.btnOK;
        if (notice != null && IsReachable(notice)) return notice;
        var restart = world.FindObjectOfType<PlayerHit>()?.btn_Restart;
        if (restart != null && IsReachable(restart)) return restart;
        var slot = world.FindObjectOfType<SlotControl>();
        if (slot == null || !IsReady(slot)) return null;
        var call = world.FindObjectOfType<GuiManager>()?.btn_CallBoss;
        return call != null && IsReachable(call) ? call : slot.btn_Slot;
    }

    bool IsReady(SlotControl slot)
    {
        if (StateList.Instance.lastWinName != WindowNames.Normal) return false;
        if (!slot.slotActiveImg_On.activeInHierarchy) return false;
        return IsReachable(slot.btn_Slot);
    }

    /// <summary>Shown, interactable and the first thing a tap at its centre would reach.</summary>
    bool IsReachable(Button button)
    {
        if (!button.IsInteractable()) return false;
        var events = EventSystem.Find(world);
        return events != null && ReferenceEquals(events.PressTargetAt(button.rectTransform.screenRect.center), button);
    }
}
