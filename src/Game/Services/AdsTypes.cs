namespace SlotKnight.Game.Services;

/// <summary>The reward types of <see cref="AdsManager.LoadRewardedAd"/>: each names the feature whose handler a watched ad pays.</summary>
public static class AdsTypes
{
    public const string Reconnect = "Reconnect";
    public const string Gacha = "Gacha";
    public const string BossSuccess = "BossSuccess";
    public const string PartUpgrade = "PartUpgrade";
    public const string Gem_Shop = "Gem_Shop";
    public const string Potion = "Potion";
    public const string Thunder = "Thunder";
    public const string Sword = "Sword";
    public const string Stage_Pass = "Stage_Pass";
    public const string Stage_Reward_Gem = "Stage_Reward_Gem";
    public const string Stage_Reward_Box = "Stage_Reward_Box";
    public const string AutoSlot = "AutoSlot";

    /// <summary>Every type, in the order of the reward table.</summary>
    public static readonly string[] All =
        [Reconnect, Gacha, BossSuccess, PartUpgrade, Gem_Shop, Potion, Thunder, Sword, Stage_Pass, Stage_Reward_Gem, Stage_Reward_Box, AutoSlot];
}
