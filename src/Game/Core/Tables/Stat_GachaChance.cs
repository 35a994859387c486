namespace SlotKnight.Game.Core.Tables;

/// <summary>One star grade: its value bonus, sale price and the weight of a box slot with ID + 1 copies.</summary>
public sealed class Stat_GachaChance
{
    public int ID;
    public float chance_Star;
    public float chance_Count;
    public float upStarPercent;
    public long sell_Price;
}
