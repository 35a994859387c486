namespace SlotKnight.Engine.Core;

/// <summary>Keys the game reads. Escape is the device back key.</summary>
public enum Key
{
    Back,
    Space,
    Enter,
    F1,
    Tab,
    Left,
    Right,
    Up,
    Down,
    A,
    B,
    C,
    G,
    M,
    R,
    S,
}
