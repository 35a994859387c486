/*
 * Tells hero, enemy and boss apart; an unset field reads as Hero.
 */
namespace SlotKnight.Engine.Rendering;

public enum CharacterKind
{
    Hero,
    Enemy,
    Boss,
}
