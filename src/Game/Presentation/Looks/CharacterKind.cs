/*
 * Chooses the family of looks a CharacterModel belongs to, Hero being the zero value.
 */
namespace SlotKnight.Game.Presentation.Looks;

public enum CharacterKind
{
    Hero,
    Enemy,
    Boss,
}
