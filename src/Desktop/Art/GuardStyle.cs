/*
 * Lists guard shapes in ornament order, because GearDrawings.Weapon casts levels 0 to 3 to them.
 */
namespace SlotKnight.Desktop.Art;

public enum GuardStyle
{
    Bar,
    Curved,
    Winged,
    GrandWings,
}
