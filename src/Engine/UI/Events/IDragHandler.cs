namespace SlotKnight.Engine.UI.Events;

/// <summary>A component that takes drags begun on widgets at or below its object, once the pointer moves past the threshold.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEventData e);

    void OnDrag(PointerEventData e);

    void OnEndDrag(PointerEventData e) { }
}
