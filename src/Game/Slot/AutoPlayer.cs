using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Events;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core;

namespace SlotKnight.Game.Slot;

/// <summary>
/// A simple player for unattended runs: it presses the spin button whenever it looks ready and nothing lies over
/// it, going through the button as a tap would. It waits a moment of real time first, so a watcher sees each spin.
/// </summary>
public sealed class AutoPlayer : Behaviour
{
    /// <summary>Seconds of real time the spin button must stay ready before it is pressed.</summary>
    public float reactionTime = 0.3f;

    float readyFor;

    protected override void Update()
    {
        var slot = world.FindObjectOfType<SlotControl>();
        if (slot == null || !IsReady(slot))
        {
            readyFor = 0f;
            return;
        }
        readyFor += Time.unscaledDeltaTime;
        if (readyFor < reactionTime) return;
        readyFor = 0f;
        slot.btn_Slot.onClick.Invoke();
    }

    bool IsReady(SlotControl slot)
    {
        if (StateList.Instance.lastWinName != "Normal") return false;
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
