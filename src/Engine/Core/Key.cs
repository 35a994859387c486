namespace SlotKnight.Engine.Core;

/// <summary>Keys the game reads. Escape is the device back key.</summary>
public enum Key
{
    Back,
    Space,
    Enter,
    F1,
}
