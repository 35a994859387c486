namespace SlotKnight.Game.Core.Tables;

/// <summary>One gear part of a kind: its value, upgrade prices, icon and gacha weight.</summary>
public sealed class Stat_Parts
{
    public int ID;
    public int name;
    public int desc;
    public int partType;
    public float value;
    public float upValue;
    public long upCost_Gold;
    public long upCost_Gem;
    public long upCost_UpGold;
    public long upCost_UpGem;
    public string iconName = "";
    public float chance;
    public int upNeedCount;
    public int upLimitLv;
}
