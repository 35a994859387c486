/*
 * Tells which hand a GearModel glove is on, Right being the zero value.
 */
namespace SlotKnight.Game.Presentation.Looks;

public enum GearSide
{
    Right,
    Left,
}
