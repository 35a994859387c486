namespace SlotKnight.Game.Core.Tables;

/// <summary>One shop product slot: its store key and the goods it grants.</summary>
public sealed class Stat_Shop
{
    public int ID;
    public string productKey = "";
    public long getGold;
    public long getGem;
    public long getPotion;
    public long addBonus;
    public int textID_currency;
    public int textID_cash;
}
