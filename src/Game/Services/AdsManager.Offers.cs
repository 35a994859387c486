using System.Globalization;
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Services;

/// <summary>The offers the ads manager owns: the potion refill, the thunder buff by ad or gems, and the timed sword offer, with the free-ad allowance.</summary>
public sealed partial class AdsManager
{
    /// <summary>The potion-ad button the slot shows in place of the spin button when potions run short.</summary>
    public Button btn_AdsPortion = null!;

    // The sword offer: the floating button, its window and the countdown shown on both.
    public bool isSwordAdsOn;
    public float swordAdsTime;
    public Button? btnOpenLoopAdsWin;
    public GameObject? loopAdsWin;
    public Button? loopAdsConfirm;
    public Text? txtLoopAdsRward;
    public Text? txtSwordAdsTime;
    public Slider? loopAdsSlider_Out;
    public Slider? loopAdsSlider_In;
    public GameObject? markFree_Sword_Out;
    public GameObject? markFree_Sword_In;
    public GameObject? mark_FreeSwordIcon;
    public GameObject? mark_AdsIcon;
    public Text? txtFreeSword_Count;

    // The whole seconds last written, so the countdown text is formatted only when it changes.
    long shownSwordSeconds = -1;

    static ThunderTimeCtrl Thunder => GuiManager.Instance.thunderTimeCtrl;

    void BindOffers()
    {
        Bind(btn_AdsPortion, BTN_A_AdsAddPotion);
        var thunder = Thunder;
        Bind(thunder.btn_OpenTunderPopup, BTN_A_OpenThunderPop);
        Bind(thunder.btn_AdsThunder, BTN_A_AdsAddThunder);
        Bind(thunder.btn_Gem_GetThunder, BTN_A_Gem_GetThunder);
        Bind(thunder.btn_Close_GetThunderWin, BTN_A_Close_Thunder_Pop);
        Bind(btnOpenLoopAdsWin, BTN_A_OpenSwordAdsWin);
        Bind(loopAdsConfirm, BTN_A_SwordAdsConfirm);
        var balance = Balance;
        long seconds = Account.crtBluestoneCount_ThunderTime + balance.thunderTime * balance.thunderAdsMulti;
        thunder.txtAdsThunderTime.text = "+" + seconds.ToString(CultureInfo.InvariantCulture) + "s";
        btnOpenLoopAdsWin?.gameObject.SetActive(false);
        isSwordAdsOn = false;
        SetAdsFreeState("Thunder");
        SetAdsFreeState("Sword");
    }

    /// <summary>"Thunder" or "Sword": free while fewer rewards of the type were taken than the allowance, with the marks to show it.</summary>
    public void SetAdsFreeState(string type)
    {
        var account = Account;
        int free = Balance.freeAdsCount;
        var state = StateList.Instance;
        switch (type)
        {
            case "Thunder":
            {
                bool isFree = account.adsAllCount_Thunder < free;
                state.isFreeAds_Thunder = isFree;
                var thunder = Thunder;
                thunder.markFree_Thunder.SetActive(isFree);
                if (isFree) thunder.txtFreeThunder_Count.text = "X" + (free - account.adsAllCount_Thunder).ToString(CultureInfo.InvariantCulture);
                break;
            }
            case "Sword":
            {
                bool isFree = account.adsAllCount_Sword < free;
                state.isFreeAds_Sword = isFree;
                markFree_Sword_Out?.SetActive(isFree);
                markFree_Sword_In?.SetActive(isFree);
                mark_FreeSwordIcon?.SetActive(isFree);
                mark_AdsIcon?.SetActive(!isFree);
                if (isFree && txtFreeSword_Count != null) txtFreeSword_Count.text = "X" + (free - account.adsAllCount_Sword).ToString(CultureInfo.InvariantCulture);
                break;
            }
        }
    }

    public void BTN_A_AdsAddPotion()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        Actions_GUI.Instance.ObjScaleUpDown(btn_AdsPortion.gameObject, 0.9f);
        isSawRewardAds = true;
        LoadRewardedAd(AdsTypes.Potion);
    }

    /// <summary>The potion ad's reward: the stage's potion maximum on top of what is held.</summary>
    public void GetAdsAddPotion()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Skill_Effect_1);
        btn_AdsPortion.transform.localScale = Vector3.One;
        long max = JsonLoader.Instance.tStage[Account.crtStageID].maxPotion;
        GameManager.Instance.SetMyRes(LedgerOps.Set, 0, max);
        Actions_GUI.Instance.ResIconMoving(0, max, btn_AdsPortion.transform.position);
        GuiManager.Instance.RefreshMainScreenText(HudGroups.Portion);
        SlotControl.Instance.CheckAdsPotionBtn();
    }

    /// <summary>Free thunder is taken at once; otherwise the offer of thunder for an ad or gems opens or closes.</summary>
    public void BTN_A_OpenThunderPop()
    {
        var thunder = Thunder;
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        Actions_GUI.Instance.ObjScaleUpDown(thunder.btn_AdsThunder.gameObject, 0.9f);
        if (StateList.Instance.isFreeAds_Thunder)
        {
            GetAdsAddThunder();
            return;
        }
        var popup = thunder.popupThunderAdsWin;
        if (popup.activeSelf)
        {
            popup.SetActive(false);
            return;
        }
        popup.SetActive(true);
        long price = Balance.gem_Thunder;
        thunder.txt_GemCost.text = price.ToString(CultureInfo.InvariantCulture);
        thunder.btn_Gem_GetThunder.interactable = Account.crtGemAmount >= price;
    }

    public void BTN_A_AdsAddThunder()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        LoadRewardedAd(AdsTypes.Thunder);
    }

    /// <summary>Thunder for gems; it counts toward the free allowance like an ad.</summary>
    public void BTN_A_Gem_GetThunder()
    {
        var thunder = Thunder;
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        Actions_GUI.Instance.ObjScaleUpDown(thunder.btn_Gem_GetThunder.gameObject, 0.9f);
        long price = Balance.gem_Thunder;
        // The button follows the gems only when the offer opens; a stale one must not give the buff away.
        if (Account.crtGemAmount < price)
        {
            world.Log.Info("보석이 부족해 번개를 살 수 없음");
            return;
        }
        GameManager.Instance.SetMyRes(LedgerOps.Minus, 2, price);
        GuiManager.Instance.RefreshMainScreenText(HudGroups.Res);
        GetAdsAddThunder();
    }

    public void BTN_A_Close_Thunder_Pop()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        Thunder.popupThunderAdsWin.SetActive(false);
    }

    public void GetAdsAddThunder()
    {
        Account.adsAllCount_Thunder++;
        Thunder.ThunderBuff_Start(Balance.thunderAdsMulti);
        SetAdsFreeState("Thunder");
    }

    /// <summary>Offers extra swords for a while; the floating button counts down from the stage after the first.</summary>
    public void SwordAds_On()
    {
        SetAdsFreeState("Sword");
        isSwordAdsOn = true;
        swordAdsTime = Balance.adsWaitTime_Sword;
        shownSwordSeconds = -1;
        if (btnOpenLoopAdsWin == null) return;
        btnOpenLoopAdsWin.transform.localScale = Vector3.One;
        btnOpenLoopAdsWin.gameObject.SetActive(true);
    }

    void SwordAds_Countdown()
    {
        if (!isSwordAdsOn || Account.crtStageID <= 0) return;
        if (swordAdsTime <= 0f)
        {
            SwordAds_Off();
            return;
        }
        swordAdsTime -= Time.deltaTime;
        long whole = (long)MathF.Ceiling(MathF.Max(0f, swordAdsTime));
        if (whole != shownSwordSeconds && txtSwordAdsTime != null)
        {
            shownSwordSeconds = whole;
            txtSwordAdsTime.text = GuiManager.Instance.GetTimeString(whole);
        }
        float left = Balance.adsWaitTime_Sword > 0 ? MathF.Max(0f, swordAdsTime) / Balance.adsWaitTime_Sword : 0f;
        if (loopAdsSlider_Out != null) loopAdsSlider_Out.value = left;
        if (loopAdsSlider_In != null) loopAdsSlider_In.value = left;
    }

    public void BTN_A_OpenSwordAdsWin()
    {
        if (loopAdsWin == null || IsHeroBusy()) return;
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        if (txtLoopAdsRward != null) txtLoopAdsRward.text = "X" + SwordReward().ToString(CultureInfo.InvariantCulture);
        GuiManager.Instance.WinLayers_Open(WindowOpens.New, loopAdsWin);
    }

    /// <summary>Takes the offer: free swords at once while the allowance lasts, otherwise after a watched ad.</summary>
    public void BTN_A_SwordAdsConfirm()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Skill_Effect_1);
        isSwordAdsOn = false;
        if (loopAdsSlider_In != null) loopAdsSlider_In.value = 1f;
        if (StateList.Instance.isFreeAds_Sword) GetAdsSwordGetAward();
        else LoadRewardedAd(AdsTypes.Sword);
    }

    public void GetAdsSwordGetAward()
    {
        var gui = GuiManager.Instance;
        SwordAds_Off();
        Account.adsAllCount_Sword++;
        long swords = SwordReward();
        GameManager.Instance.SetMyRes(LedgerOps.Add, 4, swords);
        Actions_GUI.Instance.ResIconMoving(4, swords, gui.centerPosiotion?.position ?? Vector3.Zero);
        gui.RefreshMainScreenText(HudGroups.Sword);
        SetAdsFreeState("Sword");
    }

    static long SwordReward() => (long)CalcFunctions.Instance.GetMaxSwordCount() * Balance.adsReward_Sword;

    /// <summary>Withdraws the offer: its button goes and its window closes wherever it is in the window stack.</summary>
    public void SwordAds_Off()
    {
        isSwordAdsOn = false;
        if (btnOpenLoopAdsWin != null)
        {
            btnOpenLoopAdsWin.gameObject.SetActive(false);
            btnOpenLoopAdsWin.transform.localScale = new Vector3(0.01f);
        }
        if (loopAdsWin != null) GuiManager.Instance.WinLayers_Remove(loopAdsWin);
    }
}
