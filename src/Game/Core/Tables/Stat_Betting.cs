namespace SlotKnight.Game.Core.Tables;

/// <summary>One bet level: its potion cost and payout multiplier, and the sword row it stands for.</summary>
public sealed class Stat_Betting
{
    public int ID;
    public int value;
    public int unlockStage_Symbol;
    public int swordID;
    public int swordOutCount;
    public int unlockStage_Sword;
}
