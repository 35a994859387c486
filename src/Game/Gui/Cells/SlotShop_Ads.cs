using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Services;
using SlotKnight.Game.Timers;

namespace SlotKnight.Game.Gui.Cells;

/// <summary>The shop's free-gem offer: gems for a watched ad, then a wait whose countdown the timer manager writes.</summary>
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

    static long Reward => JsonLoader.Instance.tBalance[0].adsReward_Shop_Gem;

    protected override void Start()
    {
        btnSeeAds?.onClick.AddListener(BTN_A_SeeAds);
        if (txtAmountRes != null) txtAmountRes.text = "X" + Reward;
        ShowOffer(available: !SaveData.Instance.myAccount.isShopGemWaiting);
    }

    /// <summary>Shows the available or the waiting look; the watch button follows.</summary>
    public void ShowOffer(bool available)
    {
        adsGroup_On?.SetActive(available);
        adsGroup_Off?.SetActive(!available);
        if (btnSeeAds != null) btnSeeAds.interactable = available;
    }

    public void BTN_A_SeeAds()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        AdsManager.Instance.LoadRewardedAd(AdsTypes.Gem_Shop);
    }

    /// <summary>The watched ad's reward: the gems, then the wait before the offer comes back.</summary>
    public void GetAdsReward()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Skill_Effect_1);
        long gems = Reward;
        GameManager.Instance.SetMyRes(LedgerOps.Add, 2, gems);
        GuiManager.Instance.RefreshMainScreenText(HudGroups.Res);
        TimerManager.Instance.Start_AdsShopGem();
        if (btnSeeAds != null) Actions_GUI.Instance.ResIconMoving(2, gems, btnSeeAds.transform.position);
    }
}
