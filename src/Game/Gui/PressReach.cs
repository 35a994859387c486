using SlotKnight.Engine.UI.Events;
using SlotKnight.Engine.UI.Widgets;

namespace SlotKnight.Game.Gui;

/// <summary>Whether a tap on a button would land: what the autoplayer and the keyboard press only when a finger could.</summary>
public static class PressReach
{
    /// <summary>Shown, interactable and the first thing a tap at its centre would reach.</summary>
    public static bool IsReachable(EventSystem? events, Button button)
    {
        if (button.isDestroyed || !button.IsInteractable()) return false;
        return events != null && ReferenceEquals(events.PressTargetAt(button.rectTransform.screenRect.center), button);
    }
}
