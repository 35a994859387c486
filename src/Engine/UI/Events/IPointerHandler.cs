namespace SlotKnight.Engine.UI.Events;

/// <summary>
/// A component that takes presses. It gets them for the widgets at and below its object, unless a nearer one does.
/// A click is a release over the same handler as the press, with no drag in between.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEventData e);

    void OnPointerUp(PointerEventData e) { }

    void OnPointerClick(PointerEventData e) { }
}
