namespace SlotKnight.Game.Progression;

/// <summary>The event table file as read: { "Data" : [rows] }.</summary>
public sealed class EventClass
{
    public List<EventTable> Data = new();
}
