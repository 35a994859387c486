/*
 * Plain data row of the stage table, its field names matching the JSON columns;
 * TableRules.Check_Stage tests it alone and against the previous stage, and Check_StageBets tests
 * it against the bet table.
 */
namespace SlotKnight.Game.Core.Tables;

/// <summary>One stage: its field, enemies, boss, rewards, prices and what reaching it unlocks.</summary>
public sealed class Stat_Stage
{
    public int ID;
    public int name;
    public int desc;
    public int bgSetID;
    public string bgSetImgName = "";
    public int brCount;
    /// <summary>
    /// Must be true exactly where unlockBetID is higher than on the previous stage, and false on
    /// stage 0.
    /// </summary>
    public bool isUnlockBet;
    public int unlockBetID;
    public bool isUnlockSword;
    public int unlockSwordID;
    public bool isUnlockAuto;
    public bool isUnlockPotion;
    /// <summary>
    /// Must cover the value of the bet row named by unlockBetID, or that bet could not be paid.
    /// </summary>
    public int maxPotion;
    public bool isCheckGem;
    public int stageGemReward;
    public bool isCheckBox;
    public int stageBoxReward;
    public int monID;
    public double monHP;
    public float monScale;
    public int monTextureID;
    public long monExp;
    public long monReward;
    public int bossKind;
    public int bossID;
    public double bossHP;
    public float bossScale;
    public int bossTextureID;
    public long bossNeedExp_1;
    public long bossNeedExp_2;
    public long bossNeedExp_3;
    public float bossNeedTime;
    public long bossRewardPortion;
    public long bossRewardGold;
    public long bossRewardGem;
    public float subHpMulti_1;
    public float subHpMulti_2;
    public int subPortionReward_1;
    public int subPortionReward_2;
    public long subNeedGold_1;
    public long subNeedGold_2;
    public long cost_GoldBox;
    public long cost_GemBox;
    public long cost_SpecBox;
    public int limitGachaBoxID;
    public int getBluestoneAmount;
}
