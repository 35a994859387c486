namespace SlotKnight.Game.Core.Tables;

/// <summary>The weight of one gear kind (0 weapon, 1 helmet, 2 glove, 3 cloak) in a gacha draw.</summary>
public sealed class Stat_ChancePart
{
    public int ID;
    public float chance;
}
