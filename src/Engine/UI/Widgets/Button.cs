using SlotKnight.Engine.UI.Events;

namespace SlotKnight.Engine.UI.Widgets;

/// <summary>Calls its click handlers when pressed and released over it while interactable.</summary>
public sealed class Button : Selectable, IPointerHandler
{
    public readonly UiEvent onClick = new();

    public void OnPointerDown(PointerEventData e) { }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) onClick.Invoke();
    }
}
