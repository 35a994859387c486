namespace SlotKnight.Game.Progression;

/// <summary>One row of the downloadable event table.</summary>
public sealed class EventTable
{
    public int ID;
    public int fishPoint;
}
