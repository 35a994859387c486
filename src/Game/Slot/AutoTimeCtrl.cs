using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Services;

namespace SlotKnight.Game.Slot;

/// <summary>
/// Timed auto spin: bought with a rewarded ad or with gems from the offer beside the auto button, it spins
/// without taps until its time runs out (never, with the beginner package).
/// </summary>
public sealed class AutoTimeCtrl : Behaviour
{
    public GameObject popupAutoAdsWin = null!;
    public Button btn_Ads_GetAuto = null!;
    public Button btn_Close_GetAutoWin = null!;
    public Button btn_Gem_GetAuto = null!;
    public Text txt_GemCost = null!;
    public Text txt_AddTime = null!;
    public Text txt_RemainAutoTime = null!;
    /// <summary>Seconds of timed auto spin left.</summary>
    public float crtRemainAutoTime;

    // The whole seconds last shown; the clock text only changes with them.
    long shownSeconds = -1;

    static Stat_Balance Balance => JsonLoader.Instance.tBalance[0];

    protected override void Start()
    {
        btn_Ads_GetAuto.onClick.AddListener(BTN_A_Ads_AutoSlot_Start);
        btn_Close_GetAutoWin.onClick.AddListener(BTN_A_CloseAutoWin);
        btn_Gem_GetAuto.onClick.AddListener(BTN_A_Start_Gem_AutoSlot);
        crtRemainAutoTime = 0f;
        txt_RemainAutoTime.gameObject.SetActive(false);
    }

    protected override void Update() => AutoSlot_Timer();

    /// <summary>Opens the offer with its price and added time, or closes it when it is open.</summary>
    public void Toggle_Offer()
    {
        if (popupAutoAdsWin.activeSelf)
        {
            popupAutoAdsWin.SetActive(false);
            return;
        }
        var balance = Balance;
        popupAutoAdsWin.SetActive(true);
        txt_AddTime.text = "+" + balance.autoSlotAddTime + "s";
        txt_GemCost.text = balance.gem_Auto.ToString();
        btn_Gem_GetAuto.interactable = SaveData.Instance.myAccount.crtGemAmount >= balance.gem_Auto;
    }

    public void BTN_A_CloseAutoWin()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        popupAutoAdsWin.SetActive(false);
    }

    public void BTN_A_Ads_AutoSlot_Start()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        AdsManager.Instance.LoadRewardedAd(AdsTypes.AutoSlot);
    }

    public void BTN_A_Start_Gem_AutoSlot()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        Actions_GUI.Instance.ObjScaleUpDown(btn_Gem_GetAuto.gameObject, 0.9f);
        long price = Balance.gem_Auto;
        // The button follows the gems only at HUD refreshes; a stale one must not give the time away.
        if (SaveData.Instance.myAccount.crtGemAmount < price)
        {
            world.Log.Info("보석이 부족해 자동 슬롯을 살 수 없음");
            return;
        }
        GameManager.Instance.SetMyRes(LedgerOps.Minus, 2, price);
        GuiManager.Instance.RefreshMainScreenText(HudGroups.Res);
        Start_Ads_AutoSlot();
    }

    /// <summary>Adds the bought time and starts spinning; also the reward of the "AutoSlot" ad.</summary>
    public void Start_Ads_AutoSlot() => Add_AutoSlotTime(Balance.autoSlotAddTime);

    /// <summary>Adds <paramref name="seconds"/> of timed auto spin and starts spinning.</summary>
    public void Add_AutoSlotTime(float seconds)
    {
        var state = StateList.Instance;
        var slot = SlotControl.Instance;
        state.autoSlotCountPlay = 0;
        state.isAdsAutoSlot = true;
        state.isSlotAtuo = true;
        crtRemainAutoTime += seconds;
        slot.batAutoObj.SetActive(true);
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        Actions_GUI.Instance.ObjScaleUpDown(slot.btn_BattingAuto.gameObject, 0.9f);
        slot.BTN_A_StartSlot("Next");
        world.Log.Info($"시간제 자동 슬롯 시작: {crtRemainAutoTime}초");
    }

    /// <summary>Every frame: counts the timed auto spin down while no window but the symbol help is open.</summary>
    public void AutoSlot_Timer()
    {
        if (SaveData.Instance.myAccount.isGetBeginner)
        {
            if (txt_RemainAutoTime.gameObject.activeSelf) txt_RemainAutoTime.gameObject.SetActive(false);
            return;
        }
        var state = StateList.Instance;
        if (!state.isAdsAutoSlot) return;
        if (crtRemainAutoTime <= 0f)
        {
            AutoSlot_Off_Old();
            return;
        }
        txt_RemainAutoTime.gameObject.SetActive(true);
        popupAutoAdsWin.SetActive(false);
        if (state.lastWinName == WindowNames.Normal || state.lastWinName == WindowNames.HelpSymbols) crtRemainAutoTime -= Time.deltaTime;
        long seconds = (long)crtRemainAutoTime;
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        txt_RemainAutoTime.text = GuiManager.Instance.GetTimeString(crtRemainAutoTime);
    }

    /// <summary>The end of timed auto spin: auto spin off and the time cleared.</summary>
    public void AutoSlot_Off_Old()
    {
        var state = StateList.Instance;
        state.autoSlotCountPlay = 0;
        state.isAdsAutoSlot = false;
        state.isSlotAtuo = false;
        SlotControl.Instance.autoStop = null;
        txt_RemainAutoTime.gameObject.SetActive(false);
        popupAutoAdsWin.SetActive(false);
        crtRemainAutoTime = 0f;
        shownSeconds = -1;
        SlotControl.Instance.batAutoObj.SetActive(false);
        world.Log.Info("시간제 자동 슬롯 종료");
    }
}
