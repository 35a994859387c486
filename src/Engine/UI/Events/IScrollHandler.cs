namespace SlotKnight.Engine.UI.Events;

/// <summary>A component that takes the wheel over widgets at or below its object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}
