/*
 * Five blade looks to choose between; Straight, being zero, is the default value.
 */
namespace SlotKnight.Desktop.Art;

public enum BladeStyle
{
    Straight,
    Broad,
    Crystal,
    Flame,
    Holy,
}
