/*
 * Tells right from left; Right comes first, so it is the default.
 */
namespace SlotKnight.Engine.Rendering;

public enum GearSide
{
    Right,
    Left,
}
