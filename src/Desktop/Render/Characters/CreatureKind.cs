namespace SlotKnight.Desktop.Render.Characters;

/// <summary>The silhouettes enemies and bosses are drawn with.</summary>
public enum CreatureKind
{
    Slime,
    Goblin,
    Skeleton,
    Orc,
    Mushroom,
    Bat,
    Golem,
    Dragon,
    DarkKnight,
    Demon,
}
