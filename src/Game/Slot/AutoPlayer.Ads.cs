using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Platform;
using SlotKnight.Game.Services;

namespace SlotKnight.Game.Slot;

/// <summary>
/// The advertisements: an ad card on screen is waited out and closed, as a plain player does. When ads pay at once
/// the player also takes the rewarded offers a sensible player takes: the boss reward's multiplier, potions when
/// they run short, the sword offer, and thunder while it is free or when a boss battle needs it.
/// </summary>
public sealed partial class AutoPlayer
{
    /// <summary>Takes the rewarded offers; set by the host when every rewarded ad grants at once.</summary>
    public bool takesRewardedOffers;

    AdsManager? ads;
    ThunderTimeCtrl? thunder;

    partial void FindAdsButtons()
    {
        ads = world.FindObjectOfType<AdsManager>(includeInactive: true);
        thunder = world.FindObjectOfType<ThunderTimeCtrl>(includeInactive: true);
    }

    /// <summary>Before the plain boss reward: the one an ad multiplies.</summary>
    partial void DecideResultAds(ref Button? press)
    {
        if (takesRewardedOffers && result != null) press = Reachable(result.btnSuccess_Ads);
    }

    partial void DecideAds(ref Button? press)
    {
        press = AdCardClose();
        if (press != null || !takesRewardedOffers || ads == null || state == null) return;
        if (state.lastWinName == WindowNames.LoopAds)
        {
            press = Reachable(ads.loopAdsConfirm);
            return;
        }
        if (state.lastWinName != WindowNames.Normal || state.isSlotRollingToAttack) return;
        press = Reachable(ads.btn_AdsPortion);
        if (press == null && ads.isSwordAdsOn) press = Reachable(ads.btnOpenLoopAdsWin);
        if (press == null && thunder != null && WantsThunder())
            press = thunder.popupThunderAdsWin.activeSelf ? Reachable(thunder.btn_AdsThunder) : Reachable(thunder.btn_OpenTunderPopup);
    }

    /// <summary>Thunder doubles the strikes: taken while it is free, and after that kept for the boss battles, where the clock makes it count.</summary>
    bool WantsThunder()
        => state != null && !SaveData.Instance.myAccount.isThunder_On && (state.isFreeAds_Thunder || state.isBossBattle);

    /// <summary>An ad card that has played to its end; a card still counting is waited out.</summary>
    Button? AdCardClose()
    {
        if (OverlayLayer.For(world).openCount == 0) return null;
        var card = world.FindObjectOfType<AdCardView>();
        return card != null && card.isOver ? Reachable(card.btnClose) : null;
    }
}
