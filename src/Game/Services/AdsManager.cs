using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;

namespace SlotKnight.Game.Services;

/// <summary>Rewarded and interstitial advertising and the ad offers. Completed with the ads work.</summary>
public sealed class AdsManager : Behaviour
{
    /// <summary>The offerwall window. Completed with the offerwall work.</summary>
    public GameObject? winOfferwall;
    /// <summary>The sword-ad offer window. Completed with the ads work.</summary>
    public GameObject? loopAdsWin;

    /// <summary>The potion-ad button the slot shows in place of the spin button when potions run short. Completed with the ads work.</summary>
    public Button btn_AdsPortion = null!;

    public static AdsManager Instance => World.Current.Singleton<AdsManager>("AdsManager");

    /// <summary>Shows a rewarded ad of the type; its completion calls that type's reward handler. Completed with the ads work.</summary>
    public void LoadRewardedAd(string adsType) { }

    /// <summary>Offers the sword advertisement for a while. Completed with the ads work.</summary>
    public void SwordAds_On() { }

    /// <summary>Withdraws the sword advertisement offer and closes its window when one is open. Completed with the ads work.</summary>
    public void SwordAds_Off() { }

    /// <summary>Shows or hides the free-reward marks of "Thunder" or "Sword". Completed with the ads work.</summary>
    public void SetAdsFreeState(string type) { }

    /// <summary>May show an interstitial ad after a boss battle. Completed with the ads work.</summary>
    public void LoadInerstitialAd() { }
}
