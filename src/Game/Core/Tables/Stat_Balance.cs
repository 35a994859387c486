/*
 * Plain data row whose public field names are the JSON column names TableReader matches, so
 * renaming a field means renaming its column; TableRules.Check_Balance holds the allowed ranges.
 */
namespace SlotKnight.Game.Core.Tables;

/// <summary>The game-wide constants; the table holds this single row, ID 0.</summary>
public sealed class Stat_Balance
{
    public int ID;
    /// <summary>
    /// Check_Balance refuses anything below 60.
    /// </summary>
    public long reconnectTimeMax;
    public long adsReward_Shop_Gem;
    public long adsWaitTime_Shop_Gem;
    public long adsWaitTime_Sword;
    public int adsSlotCount_Sword;
    public int adsReward_Sword;
    public long onePortionVolume;
    public int jackpotMulti;
    public float thunderTimeScale;
    public long thunderTime;
    public int thunderMulti;
    public int thunderAdsMulti;
    /// <summary>
    /// The gold and gem box counts must be at least 1, while getCount_SpecialBox may be 0.
    /// </summary>
    public int getCount_GoldBox;
    public int getCount_GemBox;
    public int getCount_SpecialBox;
    public float clovaEventTime;
    public int clovaRewardMulti;
    public float autoSlotAddTime;
    public float subStageMulti;
    public float comboMulti;
    public int freeAdsNum_Thunder;
    public int freeAdsNum_Sword;
    public int freeAdsCount;
    public long gem_Auto;
    public long gem_Thunder;
    public float potionAddTime;
}
