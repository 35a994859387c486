using System.Numerics;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI.Events;

namespace SlotKnight.Engine.UI.Widgets;

/// <summary>
/// A window's modal backdrop: it covers the whole screen, whatever its rectangle, under the window it belongs to, so
/// every press outside the window lands on it and nothing beneath is reached. A tap on it calls its handlers.
/// With a clear colour it is an invisible input blocker.
/// </summary>
public sealed class Backdrop : Graphic, IPointerHandler
{
    public readonly UiEvent onClick = new();

    public Backdrop() => color = new Color(0f, 0f, 0f, 0.55f);

    public override bool HitTest(Vector2 screenPoint) => true;

    public void OnPointerDown(PointerEventData e) { }

    public void OnPointerClick(PointerEventData e) => onClick.Invoke();
}
