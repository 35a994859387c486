using System.Numerics;

namespace SlotKnight.Engine.UI.Events;

/// <summary>The pointer as a handler sees it, in screen pixels (origin top left). One instance is reused for every event.</summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    /// <summary>Movement since the previous drag event.</summary>
    public Vector2 delta { get; internal set; }
    /// <summary>Wheel notches, positive away from the user.</summary>
    public float scrollDelta { get; internal set; }
}
