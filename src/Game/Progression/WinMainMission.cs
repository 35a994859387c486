using System.Globalization;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.Tweening;
using SlotKnight.Engine.UI.Lists;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Services;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Progression;

/// <summary>
/// The mission window: every stage from the last down to the first, each with its sub-stage and boss progress, what
/// it unlocks and its one-time rewards. Rewards are claimed here, plainly or doubled by an advertisement, and a stage
/// beaten once offers its second and third boss battles for gold or an advertisement pass.
/// </summary>
public sealed class WinMainMission : Behaviour, IRecyclingListDataSource
{
    public float slotSize_Stage = 245f;
    public float slotSize_Unlock = 170f;
    public float slotSize_Reward = 300f;
    /// <summary>Where in the view the current stage's row comes to rest, from the top.</summary>
    public float scrollerOffsetSlider = 0.35f;
    /// <summary>Which point of that row rests there, from its top.</summary>
    public float cellOffsetSlider = 0.5f;
    public Ease vScrollerTweenType = Ease.OutQuad;
    public float vScrollerTweenTime = 0.3f;
    public Color colorPannel_Locked = Color.gray;
    public Color colorPannel_Normal = Color.white;
    public Color colorPannel_Clear = Color.yellow;
    /// <summary>The row template.</summary>
    public Prefab cellViewPrefab = null!;

    public readonly List<MissionData> _data = new();
    public RecyclingListView vScroller = null!;
    public GameObject thisWindow = null!;
    /// <summary>The main screen's button that opens the window.</summary>
    public Button? btn_OpenMissionWin;

    /// <summary>The try-battle offer: its reward, its gold price and the two ways to take it.</summary>
    public GameObject tryWindow = null!;
    public Text txtRewardPortion = null!;
    public Image imgRewardRes = null!;
    public Text txtNeedGold = null!;
    public Button btn_TryBattle = null!;
    public Button btn_TryBattle_Ads = null!;
    /// <summary>The gold price of the try battle on offer.</summary>
    public long needGoldAmount;
    /// <summary>The row that asked for a try battle or an advertisement claim.</summary>
    public MissionCellView? _missionCellView;
    public PlayerHit? _playerHit;

    static MyAccount Account => SaveData.Instance.myAccount;

    static StateList State => StateList.Instance;

    PlayerHit? Hit => _playerHit ??= PrefabsList.Instance.containerPlayer?.GetComponent<PlayerHit>();

    protected override void Start()
    {
        btn_OpenMissionWin?.onClick.AddListener(BTN_A_OpenWin_Mission);
        btn_TryBattle.onClick.AddListener(BTN_A_GoTryBattle);
        btn_TryBattle_Ads.onClick.AddListener(BTN_A_GoTryBattle_Ads);
    }

    public void BTN_A_OpenWin_Mission()
    {
        if (PlayerHit.IsHeroBusy(Hit)) return;
        // The side button itself clicks and pulses.
        if (State.isSlotRollingToAttack) return;
        vScroller.dataSource = this;
        GuiManager.Instance.WinLayers_Open(WindowOpens.New, thisWindow);
        LoadData();
        vScroller.ReloadData();
        JumpToIndex();
    }

    /// <summary>The rows, last stage first; after each stage's own row come its unlocks and rewards in a fixed order.</summary>
    public void LoadData()
    {
        _data.Clear();
        var stages = JsonLoader.Instance.tStage;
        for (int k = stages.Count - 1; k >= 0; k--)
        {
            var row = stages[k];
            Add("Stage", k);
            if (row.isUnlockAuto) Add("Auto", k);
            if (row.isUnlockPotion) Add("Potion", k);
            if (row.isUnlockSword) Add("Sword", k);
            if (row.isUnlockBet) Add("Bet", k);
            if (row.isCheckBox) Add("Box", k);
            if (row.isCheckGem) Add("Gem", k);
        }
    }

    void Add(string kind, int stageID) => _data.Add(new MissionData(kind, stageID, _data.Count));

    /// <summary>Glides the list to the current stage's row.</summary>
    public void JumpToIndex()
        => vScroller.JumpToIndex(GetCellID(), scrollerOffsetSlider, cellOffsetSlider, true, vScrollerTweenType, vScrollerTweenTime);

    /// <summary>The index of the current stage's own row, 0 when there is none.</summary>
    public int GetCellID()
    {
        int s = Account.crtStageID;
        foreach (var row in _data)
            if (row.slotKind == "Stage" && row.stageID == s) return row.listID;
        return 0;
    }

    public int GetNumberOfCells(RecyclingListView scroller) => _data.Count;

    public float GetCellViewSize(RecyclingListView scroller, int dataIndex) => _data[dataIndex].slotKind switch
    {
        "Sword" or "Bet" => slotSize_Unlock,
        "Auto" or "Box" or "Gem" => slotSize_Reward,
        _ => slotSize_Stage,
    };

    public CellView GetCellView(RecyclingListView scroller, int dataIndex, int cellIndex)
    {
        var cell = scroller.GetCellView<MissionCellView>(cellViewPrefab);
        cell.SetData(_data[dataIndex]);
        return cell;
    }

    /// <summary>Fills the try window for the second (0) or third (1) boss battle of the row's stage and opens it.</summary>
    public void OpenTryWindow(MissionCellView row, int num)
    {
        var state = State;
        state.tryBattleNum = num;
        state.crtBossStageID = row.stageID;
        _missionCellView = row;
        var stage = JsonLoader.Instance.tStage[row.stageID];
        imgRewardRes.sprite = num == 0 ? "Icons/ResIcon_Gem" : "Icons/ResIcon_Portion";
        txtRewardPortion.text = "+ " + (num == 0 ? stage.subPortionReward_1 : stage.subPortionReward_2).ToString(CultureInfo.InvariantCulture);
        long price = num == 0 ? stage.subNeedGold_1 : stage.subNeedGold_2;
        txtNeedGold.text = "- " + GuiManager.Instance.ReturnThreeDivide(price);
        needGoldAmount = price;
        btn_TryBattle.interactable = Account.crtGoldAmount >= price;
        if (!state.isSlotRollingToAttack) GuiManager.Instance.WinLayers_Open(WindowOpens.New, tryWindow);
    }

    /// <summary>Pays the gold and starts the boss battle of the chosen stage; a victory pays the mission reward.</summary>
    public void BTN_A_GoTryBattle()
    {
        if (Account.crtGoldAmount < needGoldAmount) return;
        var state = State;
        state.isTryBossBattle = true;
        btn_TryBattle.interactable = false;
        GameManager.Instance.SetMyRes(LedgerOps.Minus, 100, needGoldAmount);
        GuiManager.Instance.RefreshMainScreenText(HudGroups.Res);
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Skill_Effect_1);
        var hero = PrefabsList.Instance.containerPlayer?.GetComponent<HeroAction>();
        if (hero != null) hero.isMoved = false;
        state.isSlotRolling = false;
        state.bossBattleCondition = BossStates.Ready;
        SetStageManager.Instance.StartBossBattle();
        SlotControl.Instance.AutoRollSlot_OFF();
        Actions_GUI.Instance.ObjScaleUpDown(btn_TryBattle.gameObject, 0.9f);
    }

    /// <summary>Asks for the advertisement that passes the battle; its reward handler pays as a victory would.</summary>
    public void BTN_A_GoTryBattle_Ads()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        Actions_GUI.Instance.ObjScaleUpDown(btn_TryBattle_Ads.gameObject, 0.9f);
        AdsManager.Instance.LoadRewardedAd(AdsTypes.Stage_Pass);
    }

    /// <summary>The "Stage_Reward_Gem" advertisement was watched: the row that asked for it pays its gems twice.</summary>
    public void Ads_Return_Reward_Gem() => _missionCellView?.Get_Reward_Gem("Ads");

    /// <summary>The "Stage_Reward_Box" advertisement was watched: the row that asked for it pays its tickets twice.</summary>
    public void Ads_Return_Reward_Box() => _missionCellView?.Get_Reward_Box("Ads");

    /// <summary>The "Stage_Pass" advertisement was watched: the try battle's reward without gold or a battle.</summary>
    public void Return_AdsReward_GoBattle()
    {
        var state = State;
        int k = state.crtBossStageID;
        var stage = JsonLoader.Instance.tStage[k];
        var gui = GuiManager.Instance;
        var ledger = GameManager.Instance;
        // The window fills the screen, so its middle is the screen's.
        var centre = gui.centerPosiotion?.position ?? thisWindow.transform.position;
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Skill_Effect_1);
        if (state.tryBattleNum == 0)
        {
            ledger.SetMyRes(LedgerOps.Add, 2, stage.subPortionReward_1);
            Actions_GUI.Instance.ResIconMoving(2, stage.subPortionReward_1, centre);
            gui.RefreshMainScreenText(HudGroups.Res);
        }
        else
        {
            ledger.SetMyRes(LedgerOps.Add, 0, stage.subPortionReward_2);
            Actions_GUI.Instance.ResIconMoving(0, stage.subPortionReward_2, centre);
            gui.RefreshMainScreenText(HudGroups.Portion);
            SlotControl.Instance.CheckAdsPotionBtn();
        }
        var mission = Account.myMissionList[k];
        if (mission.bossClearNum < 3) mission.bossClearNum++;
        if (gui.winLayers.Count > 0 && gui.winLayers[^1] == tryWindow) gui.WinLayers_Close();
        _missionCellView?.RefreshCrtSlot("Stage");
        NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.Mission);
    }
}
