namespace SlotKnight.Game.Core.Tables;

/// <summary>One slot symbol: its weight in the reel draw and its icon.</summary>
public sealed class Stat_SymbolChance
{
    public int ID;
    public int name;
    public int desc;
    public int value;
    public float chance;
    public string iconName = "";
}
