using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Timers;

namespace SlotKnight.Game.Progression;

/// <summary>
/// The clover event window: the running event's reward and cost, the clovers held, the claim once they reach the
/// cost, and the main screen's button with its countdown and progress. The timer manager runs the event's clock.
/// </summary>
public sealed class WinEventStar : Behaviour
{
    public Button? btn_OpenEventWin;
    public Image? iconClovaIcon;
    public string iconClovaIcon_Normal = "Icons/Btn_Clova";
    public string iconClovaIcon_Grey = "Icons/Btn_Clova_Grey";
    public Slider? clovaSlider_Out;
    public Text? txtRemainTime_Out;

    /// <summary>The window object.</summary>
    public GameObject? thisWindow;
    public Text txtMyClovaAmount = null!;
    public Slider clovaSlider = null!;
    public Text txtCrtClovaInfo = null!;
    public Button btnStart = null!;
    public Button btnClaim = null!;
    public GameObject rewardGroup = null!;
    public GameObject rewardNextGroup = null!;
    public Image rewardIcon = null!;
    public Text txtRewardAmount = null!;
    public GameObject markWaitingObj = null!;
    public GameObject markClearObj = null!;
    public GameObject markRemainTimeObj = null!;
    public Text? txtRemainTime;
    public PlayerHit? _playerHit;

    static MyAccount Account => SaveData.Instance.myAccount;

    protected override void Start()
    {
        btn_OpenEventWin?.onClick.AddListener(BTN_A_OpenEventWindow);
        btnStart.onClick.AddListener(BTN_A_Start);
        btnClaim.onClick.AddListener(BTN_A_Claim);
        Refresh_StaticInfo();
    }

    public void BTN_A_OpenEventWindow()
    {
        _playerHit ??= PrefabsList.Instance.containerPlayer?.GetComponentInChildren<PlayerHit>(includeInactive: true);
        if (PlayerHit.IsHeroBusy(_playerHit)) return;
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        if (btn_OpenEventWin != null) Actions_GUI.Instance.ObjScaleUpDown(btn_OpenEventWin.gameObject, 0.9f);
        if (StateList.Instance.isSlotRollingToAttack || thisWindow == null) return;
        Refresh_StaticInfo();
        StateList.Instance.isClovaWinOpend = true;
        GuiManager.Instance.WinLayers_Open(WindowOpens.New, thisWindow);
    }

    /// <summary>A new event at once.</summary>
    public void BTN_A_Start()
    {
        TimerManager.Instance.Start_ClovaEvent();
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        Actions_GUI.Instance.ObjScaleUpDown(btnStart.gameObject, 0.9f);
    }

    /// <summary>The running event's row; the first row when the record names none the table has.</summary>
    static Stat_EventClova Event()
    {
        var events = JsonLoader.Instance.tEventClova;
        return events.TryGetValue(Account.crtClovaEventID, out var row) ? row : events[0];
    }

    /// <summary>The reward of the running event at the current stage: a stage reward times the event multiplier for gold, potions and gems, seconds for thunder.</summary>
    public long GetClovaReward()
    {
        var row = Event();
        var balance = JsonLoader.Instance.tBalance[0];
        var stage = JsonLoader.Instance.tStage[Account.crtStageID];
        return row.ID switch
        {
            1 => balance.thunderTime * row.rewardAmount,
            2 => stage.bossRewardGold * balance.clovaRewardMulti,
            3 => stage.bossRewardPortion * balance.clovaRewardMulti,
            4 => stage.bossRewardGem * balance.clovaRewardMulti,
            _ => row.rewardAmount,
        };
    }

    /// <summary>The reward as the window shows it: seconds for the timed rewards, an added amount for potions, a count for the rest.</summary>
    string RewardText(int eventID, long reward) => eventID switch
    {
        1 or 5 => "+ " + GuiManager.Instance.ReturnThreeDivide(reward) + "s",
        3 => "+ " + GuiManager.Instance.ReturnThreeDivide(reward),
        _ => "x " + GuiManager.Instance.ReturnThreeDivide(reward),
    };

    /// <summary>Redraws the window and the main screen's button from the running event and the clovers held.</summary>
    public void Refresh_StaticInfo()
    {
        var a = Account;
        var row = Event();
        txtMyClovaAmount.text = a.crtClovaAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        txtCrtClovaInfo.text = a.crtClovaAmount + "/" + row.needClova;
        rewardIcon.sprite = "Icons/" + row.iconName;
        txtRewardAmount.text = RewardText(row.ID, GetClovaReward());
        btnStart.gameObject.SetActive(false);
        markRemainTimeObj.SetActive(true);
        markClearObj.SetActive(false);
        bool waiting = a.isClovaTimeGoing && a.isWaitingNextClova;
        bool claimable = a.isClovaTimeGoing && !a.isWaitingNextClova && a.isClovaCleared;
        if (claimable)
        {
            markClearObj.SetActive(true);
            markWaitingObj.SetActive(false);
            btnClaim.gameObject.SetActive(true);
            btnClaim.interactable = true;
            rewardGroup.SetActive(true);
            rewardNextGroup.SetActive(false);
            SetIcon(iconClovaIcon_Normal);
            clovaSlider.value = 1f;
            if (clovaSlider_Out != null) clovaSlider_Out.value = 1f;
            return;
        }
        if (waiting)
        {
            markWaitingObj.SetActive(true);
            btnClaim.gameObject.SetActive(false);
            rewardGroup.SetActive(false);
            rewardNextGroup.SetActive(true);
            SetIcon(iconClovaIcon_Grey);
        }
        else if (a.isClovaTimeGoing)
        {
            markWaitingObj.SetActive(false);
            btnClaim.gameObject.SetActive(true);
            btnClaim.interactable = false;
            rewardGroup.SetActive(true);
            rewardNextGroup.SetActive(false);
            SetIcon(iconClovaIcon_Normal);
        }
        else
        {
            markWaitingObj.SetActive(true);
            btnClaim.gameObject.SetActive(true);
            btnClaim.interactable = false;
            rewardGroup.SetActive(false);
            rewardNextGroup.SetActive(true);
        }
        float progress = CalcFunctions.Instance.GetSliderValue(a.crtClovaAmount, 1f, row.needClova);
        clovaSlider.value = progress;
        if (clovaSlider_Out != null) clovaSlider_Out.value = progress;
    }

    void SetIcon(string sprite)
    {
        if (iconClovaIcon != null) iconClovaIcon.sprite = sprite;
    }

    /// <summary>Pays the clovers and grants the running event's reward at the current stage; then the event waits for its time to run out.</summary>
    public void BTN_A_Claim()
    {
        var a = Account;
        // The button follows the flags only at refreshes; a stale one must not pay twice or pay short.
        if (!a.isClovaTimeGoing || a.isWaitingNextClova || !a.isClovaCleared) return;
        var row = Event();
        if (a.crtClovaAmount < row.needClova) return;
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Skill_Effect_1);
        Actions_GUI.Instance.ObjScaleUpDown(btnClaim.gameObject, 0.9f);
        var game = GameManager.Instance;
        game.SetMyRes(LedgerOps.Minus, 1, row.needClova);
        Grant(row.ID, GetClovaReward());
        a.isClovaCleared = false;
        a.isWaitingNextClova = true;
        Refresh_StaticInfo();
        NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.Clova);
        GuiManager.Instance.RefreshMainScreenText(HudGroups.Res);
        world.Log.Info($"클로버 이벤트 {row.ID} 보상 받음: {GetClovaReward()}");
    }

    /// <summary>
    /// The reward of an event id. 5 is timed auto spin for that many seconds and 7 special gems, which the table
    /// names by their icons; an id the game does not know grants nothing.
    /// </summary>
    void Grant(int eventID, long reward)
    {
        var game = GameManager.Instance;
        var from = btnClaim.transform.position;
        var balance = JsonLoader.Instance.tBalance[0];
        switch (eventID)
        {
            case 0:
                game.SetMyRes(LedgerOps.Add, 4, reward);
                Fly(4, reward, from);
                GuiManager.Instance.RefreshMainScreenText(HudGroups.Sword);
                break;
            case 1:
                int units = balance.thunderTime == 0 ? 0 : (int)Math.Min(reward / balance.thunderTime, int.MaxValue);
                if (units > 0) GuiManager.Instance.thunderTimeCtrl.ThunderBuff_Start(units);
                Fly(3, units, from);
                break;
            case 2:
                game.SetMyRes(LedgerOps.Add, 100, reward);
                Fly(100, reward, from);
                break;
            case 3:
                game.SetMyRes(LedgerOps.Add, 0, reward);
                Fly(0, reward, from);
                GuiManager.Instance.RefreshMainScreenText(HudGroups.Portion);
                break;
            case 4:
                game.SetMyRes(LedgerOps.Add, 2, reward);
                Fly(2, reward, from);
                break;
            case 5:
                GuiManager.Instance.autoTimeCtrl.Add_AutoSlotTime(reward);
                break;
            case 6:
                game.SetMyRes(LedgerOps.Add, 10, reward);
                Fly(7, reward, from);
                break;
            case 7:
                game.SetMyRes(LedgerOps.Add, 7, reward);
                Fly(9, reward, from);
                break;
        }
    }

    static void Fly(int kind, long amount, System.Numerics.Vector3 from)
    {
        if (amount > 0) Actions_GUI.Instance.ResIconMoving(kind, amount, from);
    }
}
