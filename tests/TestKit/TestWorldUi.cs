using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Events;
using SlotKnight.Engine.UI.Widgets;

namespace SlotKnight.TestKit;

/// <summary>Acting on widgets as a player does, through the real pointer routing.</summary>
public static class TestWorldUi
{
    /// <summary>Taps the centre of the button; fails, naming what is in the way, when the tap would not reach it.</summary>
    public static void Click(this TestWorld tw, Button button)
    {
        var point = button.rectTransform.screenRect.center;
        string? problem = !button.gameObject.activeInHierarchy ? "is hidden"
            : !button.enabled ? "is disabled"
            : !button.IsInteractable() ? "is not interactable"
            : null;
        if (problem == null)
        {
            var es = EventSystem.Get(tw.world);
            if (!ReferenceEquals(es.PressTargetAt(point), button))
            {
                var hit = es.Raycast(point);
                problem = hit == null
                    ? "is not on any enabled canvas there: nothing catches a press at that point"
                    : $"is covered by '{PathOf(hit.gameObject)}' ({hit.GetType().Name})";
            }
        }
        if (problem != null)
            throw new InvalidOperationException($"Cannot click '{PathOf(button.gameObject)}' at ({point.X:0.#}, {point.Y:0.#}): it {problem}.");
        tw.Tap(point);
    }

    /// <summary>The widget's bounds on screen, in pixels.</summary>
    public static Rect ScreenRect(this TestWorld tw, RectTransform rect) => rect.screenRect;

    /// <summary>Presses at one point, moves in even steps a frame each, and releases at the other.</summary>
    public static void Drag(this TestWorld tw, Vector2 from, Vector2 to, int steps = 6)
    {
        var input = tw.world.Input;
        input.PointerDown(from);
        tw.Step();
        for (int i = 1; i <= steps; i++)
        {
            input.pointerPosition = Vector2.Lerp(from, to, i / (float)steps);
            tw.Step();
        }
        input.PointerUp(to);
        tw.Step();
    }

    /// <summary>Turns the wheel over a point by notches (positive away from the user) for one frame.</summary>
    public static void Scroll(this TestWorld tw, Vector2 at, float notches)
    {
        tw.world.Input.pointerPosition = at;
        tw.world.Input.scrollDelta = notches;
        tw.Step();
    }

    static string PathOf(GameObject go)
    {
        var path = go.name;
        for (var t = go.transform.parent; t != null; t = t.parent) path = t.gameObject.name + "/" + path;
        return path;
    }
}
