namespace SlotKnight.Game.Core.Tables;

/// <summary>One clover event: whether it may be picked, its reward and the clovers it costs.</summary>
public sealed class Stat_EventClova
{
    public int ID;
    public bool isUse;
    public long rewardAmount;
    public int needClova;
    public string iconName = "";
}
