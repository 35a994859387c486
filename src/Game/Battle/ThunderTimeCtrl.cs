using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Services;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Battle;

/// <summary>
/// The thunder buff's countdown: while it runs the hero's strikes are multiplied and the game runs faster (the
/// attack applies both). The time left sits in the record but a buff never outlives the run.
/// </summary>
public sealed class ThunderTimeCtrl : Behaviour
{
    public GameObject thunderGroup = null!;
    /// <summary>Time left, shown only while the buff runs.</summary>
    public Text remainTime = null!;
    public Text txtAdsThunderTime = null!;
    public GameObject markFree_Thunder = null!;
    public Text txtFreeThunder_Count = null!;
    /// <summary>The offer of thunder for an advertisement or gems; its buttons belong to the ads manager.</summary>
    public GameObject popupThunderAdsWin = null!;
    public Button btn_OpenTunderPopup = null!;
    public Button btn_AdsThunder = null!;
    public Button btn_Gem_GetThunder = null!;
    public Button btn_Close_GetThunderWin = null!;
    public Text txt_GemCost = null!;
    /// <summary>The aura shown while the buff runs.</summary>
    public GameObject fx_thunderOn = null!;
    public GameObject? fxInstance;

    // The whole seconds last written, so the clock text is formatted only when it changes.
    long shownSeconds = -1;

    static MyAccount Account => SaveData.Instance.myAccount;

    protected override void Start()
    {
        Account.isThunder_On = false;
        Account.crtRemainThunderTime = 0f;
        remainTime.text = "00:00";
        shownSeconds = 0;
        remainTime.gameObject.SetActive(false);
        fx_thunderOn.SetActive(false);
    }

    protected override void Update()
    {
        var a = Account;
        if (!a.isThunder_On) return;
        if (a.crtRemainThunderTime <= 0f)
        {
            ThunderBuff_Off();
            return;
        }
        if (!remainTime.gameObject.activeSelf)
        {
            remainTime.gameObject.SetActive(true);
            popupThunderAdsWin.SetActive(false);
            btn_OpenTunderPopup.gameObject.SetActive(false);
            Actions_GUI.Instance.ObjScaleUpDown(thunderGroup, 1.2f);
        }
        var state = StateList.Instance;
        // Any window but the symbol help holds the buff, so time spent in menus is not lost.
        if (GuiManager.Instance.winLayers.Count == 0 || state.lastWinName == WindowNames.HelpSymbols)
            a.crtRemainThunderTime -= Time.deltaTime;
        ShowTime(a.crtRemainThunderTime);
        if (!fx_thunderOn.activeSelf) fx_thunderOn.SetActive(true);
    }

    /// <summary>Adds <paramref name="thunderCount"/> units of thunder time, plus the rebirth bonus once per call.</summary>
    public void ThunderBuff_Start(int thunderCount)
    {
        var a = Account;
        a.isThunder_On = true;
        float added = a.crtBluestoneCount_ThunderTime + JsonLoader.Instance.tBalance[0].thunderTime * thunderCount;
        a.crtRemainThunderTime += added;
        StartEffect();
        AdsManager.Instance.SetAdsFreeState("Thunder");
        world.Log.Info($"번개 버프 시작: +{added}초");
    }

    /// <summary>Adds plain seconds (the jackpot's reel payouts), with no rebirth bonus.</summary>
    public void ThunderBuff_Start_AddTime(float thunderTime)
    {
        var a = Account;
        a.isThunder_On = true;
        a.crtRemainThunderTime += thunderTime;
        StartEffect();
        world.Log.Info($"번개 시간 추가: +{thunderTime}초");
    }

    public void ThunderBuff_Off()
    {
        if (remainTime.gameObject.activeSelf)
        {
            remainTime.gameObject.SetActive(false);
            btn_OpenTunderPopup.gameObject.SetActive(true);
        }
        fx_thunderOn.SetActive(false);
        var a = Account;
        a.isThunder_On = false;
        a.crtRemainThunderTime = 0f;
        remainTime.text = "00:00";
        shownSeconds = 0;
        AdsManager.Instance.SetAdsFreeState("Thunder");
        world.Log.Info("번개 버프 종료");
    }

    void StartEffect()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Skill_Effect_1);
        fxInstance = ObjectPoolManager.Instance.objPool_FX_PlayerStart.Get(PrefabsList.Instance.containerPlayer.transform.position);
    }

    void ShowTime(float seconds)
    {
        long whole = (long)seconds;
        if (whole == shownSeconds) return;
        shownSeconds = whole;
        remainTime.text = GuiManager.Instance.GetTimeString(seconds);
    }
}
