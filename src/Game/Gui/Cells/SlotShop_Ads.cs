using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;

namespace SlotKnight.Game.Gui.Cells;

/// <summary>The shop's free-gem offer: available, or waiting with its countdown, which the timer manager writes. Completed with the shop work.</summary>
public sealed class SlotShop_Ads : Behaviour
{
    public string adsKind = "";
    /// <summary>The look while the offer can be taken.</summary>
    public GameObject? adsGroup_On;
    /// <summary>The look while it waits, with <see cref="txtWaitingTime"/>.</summary>
    public GameObject? adsGroup_Off;
    public Text? txtAmountRes;
    public Text? txtWaitingTime;
    public Button? btnSeeAds;

    /// <summary>Shows the available or the waiting look; the watch button follows.</summary>
    public void ShowOffer(bool available)
    {
        adsGroup_On?.SetActive(available);
        adsGroup_Off?.SetActive(!available);
        if (btnSeeAds != null) btnSeeAds.interactable = available;
    }
}
