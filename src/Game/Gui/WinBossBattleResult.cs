using System.Collections;
using System.Globalization;
using SlotKnight.Engine.Coroutines;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui.Cells;
using SlotKnight.Game.Services;
using SlotKnight.Game.Slot;
using EngineAnimation = SlotKnight.Engine.Animation.Animation;

namespace SlotKnight.Game.Gui;

/// <summary>
/// Takes over when a boss battle is decided. A victory shows the stage's boss reward, taken plainly or multiplied
/// by an advertisement; the reward is credited, the stage advances and pop-ups announce what the new stage
/// unlocks, then the new-stage display. A failure offers only the way back. Either way the closing sequence
/// rebuilds the monster field and returns to the normal battle. A try battle pays its mission reward instead.
/// </summary>
public sealed class WinBossBattleResult : Behaviour
{
    public GameObject winBossBattle_Success = null!;
    public GameObject winBossBattle_Fail = null!;
    /// <summary>The three cells of a boss battle's reward (potion, gold, gem).</summary>
    public GameObject bossBattle_Reward1 = null!;
    /// <summary>The single cell of a try battle's reward.</summary>
    public GameObject bossBattle_Reward2 = null!;
    public Button btnSuccess = null!;
    public Button btnSuccess_Ads = null!;
    public Button btnFail = null!;
    public Text txtAdsRewardMulti = null!;
    /// <summary>The needle, swept by the clip "GUI_AdsSlider_Loop".</summary>
    public Slider slider_adsReward = null!;
    public EngineAnimation anim_adsSlider = null!;
    public float adsMulti_1 = 1.5f;
    public float adsMulti_2 = 2f;
    public float adsMulti_3 = 3f;
    /// <summary>The multiplier under the needle now.</summary>
    public float adsRewardFin_Temp;
    /// <summary>The multiplier taken when the advertisement button was pressed.</summary>
    public float adsRewardFin;
    public SlotBossReward[] _slotBossRewards = new SlotBossReward[3];
    public SlotBossReward _slotBossReward_Try = null!;

    public GameObject winMaxBetUp = null!;
    public Button btnCloseMaxBetWin = null!;
    public Text txtMaxBet = null!;
    public GameObject winMaxSwordUp = null!;
    public Button btnCloseMaxSwordWin = null!;
    public Image sword_Before = null!;
    public Image sword_After = null!;
    public Text txtNormalSwordCount = null!;
    public GameObject winMaxPotionUp = null!;
    public Button btnCloseMaxPotionWin = null!;
    public Text txtMaxPotionAmount = null!;
    public GameObject winFreeAutoUp = null!;
    public Button btnCloseFreeAutoWin = null!;

    /// <summary>The closing sequence is to end with the new-stage display.</summary>
    public bool isNewStage;
    /// <summary>Plays "GUI_ChangeStage_Main".</summary>
    public EngineAnimation animNextStage = null!;
    public Text txtNextStageNum = null!;

    public long f_RewardPortion;
    public long f_RewardGold;
    public long f_RewardGem;
    public HeroAction? _heroAction;
    public PlayerHit? _playerHit;
    /// <summary>"Success", "Success_Ads" or "Fail": how the window was left.</summary>
    public string battleResult = "";

    public bool isWillOpen_MaxBetWin;
    public bool isWillOpen_SwordUpWin;
    public bool isWillOpen_MaxPotionWin;
    public bool isWillOpen_FreeAutoWin;
    public bool isClosed_MaxBetWin;
    public bool isClosed_SwordUpWin;
    public bool isClosed_MaxPotionWin;
    public bool isClosed_FreeAutoWin;

    /// <summary>A result decided while a window would not close; it opens once the window goes.</summary>
    public string pendingResult = "";

    Coroutine? closingCo;
    float shownMulti = -1f;

    public static WinBossBattleResult Instance => World.Current.Singleton<WinBossBattleResult>("WinBossBattleResult");

    static StateList State => StateList.Instance;

    static MyAccount Account => SaveData.Instance.myAccount;

    HeroAction Hero => _heroAction ??= PrefabsList.Instance.containerPlayer.GetComponent<HeroAction>()!;

    PlayerHit Hit => _playerHit ??= PrefabsList.Instance.containerPlayer.GetComponent<PlayerHit>()!;

    protected override void Awake()
    {
        if (!world.RegisterSingleton(this)) Destroy(gameObject);
    }

    protected override void Start()
    {
        btnSuccess.onClick.AddListener(BTN_A_BackToBattle_Success);
        btnFail.onClick.AddListener(BTN_A_BackToBattle_Fail);
        btnSuccess_Ads.onClick.AddListener(BTN_A_BackToBattle_Success_Ads);
        foreach (var close in new[] { btnCloseMaxBetWin, btnCloseMaxSwordWin, btnCloseMaxPotionWin, btnCloseFreeAutoWin })
            close.onClick.AddListener(BTN_A_Close_NewCheck_Win);
    }

    protected override void Update()
    {
        if (pendingResult.Length > 0 && State.bossBattleCondition == BossStates.End) OpenBattleRsultWin(pendingResult);
        if (winBossBattle_Success.activeInHierarchy) ReadNeedle();
    }

    /// <summary>"Success" (the boss fell with the clock running) or "Fail" (time out, give-up, the hero's death).</summary>
    public void OpenBattleRsultWin(string type)
    {
        if (type != "Success" && type != "Fail") return;
        var gui = GuiManager.Instance;
        if (gui.winLayers.Count > 0)
        {
            // The stack refuses to close windows during a boss battle, so one left open would hold the decided
            // battle for ever: they are closed here, and one that will not close yet is tried again every frame.
            gui.CloseEveryWindow();
            if (gui.winLayers.Count > 0)
            {
                if (pendingResult != type) world.Log.Info("창이 닫히지 않아 결과창을 나중에 엽니다: " + type);
                pendingResult = type;
                return;
            }
        }
        pendingResult = "";
        var sound = SoundManager.Instance;
        var state = State;
        if (type == "Success")
        {
            sound.PlaySound(SoundActs.Play, SoundNames.Music_Battle_Boss_Win);
            isNewStage = !state.isTryBossBattle;
        }
        else
        {
            sound.PlaySound(SoundActs.Play, SoundNames.Music_Battle_Boss_Fail);
            isNewStage = false;
        }
        world.Time.timeScale = 1f;
        state.isDontUseBackBtn = true;
        state.isSlotRollingToAttack = false;
        sound.PlaySound(SoundActs.Stop, SoundStops.Music_Loop);
        StartCoroutine(type == "Success" ? Success_Co() : Fail_Co());
    }

    IEnumerator Success_Co()
    {
        world.Time.timeScale = 0.3f;
        world.Log.Info("보스 처치: 슬로 모션");
        Hero.anim_Player.SetTrigger("Victory");
        yield return new WaitForSeconds(0.35f);
        world.Time.timeScale = 1f;
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Music_Open_Gate);
        btnSuccess.gameObject.SetActive(true);
        btnSuccess_Ads.gameObject.SetActive(true);
        RefreshWin_BattleReward("Normal");
        Actions_GUI.Instance.isFromEnemy = false;
        var gui = GuiManager.Instance;
        SlotDisplaysUnderTheWindows(gui);
        gui.WinLayers_Open(WindowOpens.New, winBossBattle_Success);
        anim_adsSlider.Play("GUI_AdsSlider_Loop");
    }

    IEnumerator Fail_Co()
    {
        world.Time.timeScale = 1f;
        yield return null;
        var gui = GuiManager.Instance;
        SlotDisplaysUnderTheWindows(gui);
        gui.WinLayers_Open(WindowOpens.New, winBossBattle_Fail);
    }

    /// <summary>
    /// The combo and jackpot group rides on the window canvas during the result, beneath every window there, so the
    /// result window covers the banner.
    /// </summary>
    static void SlotDisplaysUnderTheWindows(GuiManager gui)
    {
        var group = SlotControl.Instance.comboJackpotGroup.transform;
        group.SetParent(gui.CanvasWindow.transform);
        group.SetAsFirstSibling();
    }

    /// <summary>Fills the reward cells: "Normal" the table's amounts, "Ads" those times the chosen multiplier.</summary>
    public void RefreshWin_BattleReward(string type)
    {
        if (type != "Normal" && type != "Ads") return;
        bool ads = type == "Ads";
        var state = State;
        if (!state.isTryBossBattle)
        {
            bossBattle_Reward1.SetActive(true);
            bossBattle_Reward2.SetActive(false);
            var row = JsonLoader.Instance.tStage[Account.crtStageID];
            f_RewardPortion = ads ? Multiplied(row.bossRewardPortion) : row.bossRewardPortion;
            f_RewardGold = ads ? Multiplied(row.bossRewardGold) : row.bossRewardGold;
            f_RewardGem = ads ? Multiplied(row.bossRewardGem) : row.bossRewardGem;
            _slotBossRewards[0].textReward.text = f_RewardPortion.ToString(CultureInfo.InvariantCulture);
            _slotBossRewards[1].textReward.text = f_RewardGold.ToString(CultureInfo.InvariantCulture);
            _slotBossRewards[2].textReward.text = f_RewardGem.ToString(CultureInfo.InvariantCulture);
            // The helmet's share of the gold; without a helmet there is none to show, not a bare "+0".
            long bonus = GameManager.GoldWithHelmet(f_RewardGold) - f_RewardGold;
            _slotBossRewards[1].textReward_Add.text = bonus > 0 ? "+" + bonus.ToString(CultureInfo.InvariantCulture) : "";
            return;
        }
        bossBattle_Reward1.SetActive(false);
        bossBattle_Reward2.SetActive(true);
        if (state.tryBattleNum != 0 && state.tryBattleNum != 1) return;
        f_RewardPortion = TryReward(ads);
        _slotBossReward_Try.iconImg.sprite = state.tryBattleNum == 0 ? "Icons/ResIcon_Gem" : "Icons/ResIcon_Portion";
        _slotBossReward_Try.textReward.text = "+" + f_RewardPortion.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The try battle's mission reward: gems (try 0) or potions (try 1) of the fought stage.</summary>
    long TryReward(bool ads)
    {
        var row = JsonLoader.Instance.tStage[State.crtBossStageID];
        long amount = State.tryBattleNum == 0 ? row.subPortionReward_1 : row.subPortionReward_2;
        return ads ? Multiplied(amount) : amount;
    }

    long Multiplied(long amount) => (long)(adsRewardFin * amount);

    /// <summary>The middle band pays the most: 1.5 below 0.33, 3 up to 0.66, then 2.</summary>
    void ReadNeedle()
    {
        float multi = AdsNeedle.Multiplier(slider_adsReward.value, adsMulti_1, adsMulti_3, adsMulti_2);
        adsRewardFin_Temp = multi;
        if (multi == shownMulti) return;
        shownMulti = multi;
        txtAdsRewardMulti.text = AdsNeedle.Caption(multi);
    }

    public void BTN_A_BackToBattle_Success()
    {
        SlotControl.Instance.AutoRollSlot_OFF();
        BackToNormalBattle("Success");
    }

    public void BTN_A_BackToBattle_Fail()
    {
        SlotControl.Instance.AutoRollSlot_OFF();
        BackToNormalBattle("Fail");
    }

    /// <summary>Takes the needle's multiplier and asks for the advertisement; the reward waits for it to be watched.</summary>
    public void BTN_A_BackToBattle_Success_Ads()
    {
        adsRewardFin = adsRewardFin_Temp;
        SlotControl.Instance.AutoRollSlot_OFF();
        anim_adsSlider.Stop("GUI_AdsSlider_Loop");
        AdsManager.Instance.LoadRewardedAd(AdsTypes.BossSuccess);
    }

    /// <summary>The "BossSuccess" advertisement was watched to the end: the window shows the multiplied amounts, which are credited.</summary>
    public void BackToBattle_Success_Ads()
    {
        RefreshWin_BattleReward("Ads");
        BackToNormalBattle("Success_Ads");
    }

    public void BackToNormalBattle(string type)
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Skill_Effect_1);
        battleResult = type;
        StopCoroutine(closingCo);
        closingCo = StartCoroutine(BackToNormalBattle_Co());
    }

    /// <summary>The way back from a boss result: pay, close the gate, lay the normal field out, open the gate.</summary>
    IEnumerator BackToNormalBattle_Co()
    {
        var state = State;
        bool won = battleResult == "Success" || battleResult == "Success_Ads";
        Hero.isMoved = false;
        state.isSlotRolling = false;

        if (won && !state.isTryBossBattle) yield return PayVictory_Co();
        else if (won) yield return PayReFight_Co();
        else Hit.RestartAgain();

        yield return CloseGate_Co();
        RestoreNormalField();
        yield return new WaitForSeconds(0.5f);

        if (battleResult == "Success" && !Account.isGetBeginner && Account.crtStageID >= 2) AdsManager.Instance.LoadInerstitialAd();
        yield return new WaitForSeconds(0.5f);

        yield return OpenGate_Co();
        FinishReturn(won);
    }

    /// <summary>A first victory: the stage advances and the shown rewards fly to the HUD and are paid.</summary>
    IEnumerator PayVictory_Co()
    {
        var state = State;
        btnSuccess.gameObject.SetActive(false);
        btnSuccess_Ads.gameObject.SetActive(false);
        long p = f_RewardPortion, g = f_RewardGold, m = f_RewardGem;
        var a = Account;
        a.myMissionList[state.crtBossStageID].bossClearNum++;
        a.crtStageID++;
        GameService.Instance.ReportLeaderboard_Stage(a.crtStageID + 1);
        var fx = Actions_GUI.Instance;
        fx.ResIconMoving(100, g, _slotBossRewards[1].transform.position);
        fx.ResIconMoving(0, p, _slotBossRewards[0].transform.position);
        yield return null;
        yield return new WaitForSeconds(0.05f);
        fx.ResIconMoving(2, m, _slotBossRewards[2].transform.position);
        yield return null;
        yield return new WaitForSeconds(1f);
        // The potions the window shows are paid too, not only the gold and gems.
        var ledger = GameManager.Instance;
        ledger.SetMyRes(LedgerOps.Add, 0, p);
        ledger.SetMyRes(LedgerOps.Add, 100, g);
        ledger.SetMyRes(LedgerOps.Add, 2, m);
    }

    /// <summary>A won re-fight from the mission list: its one reward, and the stage stays.</summary>
    IEnumerator PayReFight_Co()
    {
        var state = State;
        btnSuccess.gameObject.SetActive(false);
        btnSuccess_Ads.gameObject.SetActive(false);
        if (state.tryBattleNum == 0 || state.tryBattleNum == 1)
        {
            int kind = state.tryBattleNum == 0 ? 2 : 0;
            long amount = TryReward(battleResult == "Success_Ads");
            Actions_GUI.Instance.ResIconMoving(kind, amount, _slotBossReward_Try.transform.position);
            GameManager.Instance.SetMyRes(LedgerOps.Add, kind, amount);
        }
        var mission = Account.myMissionList[state.crtBossStageID];
        mission.bossClearNum++;
        yield return new WaitForSeconds(1f);
        world.Log.Info($"보스 재도전 보상: 스테이지 {state.crtBossStageID}, 보스 클리어 {mission.bossClearNum}");
    }

    IEnumerator CloseGate_Co()
    {
        var gui = GuiManager.Instance;
        gui.RefreshMainScreenText(HudGroups.Stage);
        gui.RefreshMainScreenText(HudGroups.Res);
        gui.RefreshMainScreenText(HudGroups.Portion);
        gui.battleCutAnim.Play("BattleCutClose");
        gui.battleCutAnim.gameObject.SetActive(true);
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Music_Close_Gate);
        yield return new WaitForSeconds(gui.battleCutAnim["BattleCutClose"].length);
    }

    /// <summary>Behind the closed gate: the side buttons back, the boss state cleared, the normal field laid out.</summary>
    void RestoreNormalField()
    {
        var gui = GuiManager.Instance;
        var state = State;
        var slot = SlotControl.Instance;
        slot.btn_HelpSymbol.gameObject.SetActive(true);
        gui.side_Btn_Group.SetActive(true);
        gui.winMainHero?.btn_OpenWin_Hero?.gameObject.SetActive(true);
        gui.winMainMission?.btn_OpenMissionWin?.gameObject.SetActive(true);
        PopTopWindow();
        state.isRenewGrounds = false;
        state.isBossBattle = false;
        state.isBossTimeGoing = false;
        state.bossBattleCondition = BossStates.None;
        gui.thunderTimeCtrl.popupThunderAdsWin.SetActive(false);
        slot._autoTimeCtrl.popupAutoAdsWin.SetActive(false);
        Hit.BossBattle_StartEnd();
        SetStageManager.Instance.Set_GroundStage_Mon();
        Hero.FindFirstTarget();
        gui.Check_BossBattle();
        slot.comboJackpotGroup.transform.SetParent(gui.CanvasPool.transform);
    }

    IEnumerator OpenGate_Co()
    {
        var gui = GuiManager.Instance;
        var sound = SoundManager.Instance;
        world.Time.timeScale = 1f;
        NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.Mission);
        SlotControl.Instance.fxRollInstance?.SetActive(false);
        float open = gui.battleCutAnim["BattleCutOpen"].length;
        gui.battleCutAnim.Play("BattleCutOpen");
        sound.PlaySound(SoundActs.Play, SoundNames.Music_Normal);
        gui.winRebirth?.NotiMarkCheck();
        var cam = GameManager.Instance.multiTargetCamera;
        if (cam != null && cam.targets.Length > 1) cam.targets[1] = null;
        PrefabsList.Instance.containerPlayer.transform.eulerAngles = System.Numerics.Vector3.Zero;
        sound.PlaySound(SoundActs.Play, SoundNames.Music_Open_Gate);
        yield return new WaitForSeconds(open);
    }

    /// <summary>The gate is open: the slot is playable again, and a first victory announces what the new stage raised.</summary>
    void FinishReturn(bool won)
    {
        var gui = GuiManager.Instance;
        var state = State;
        var slot = SlotControl.Instance;
        slot.CheckAdsPotionBtn();
        gui.startAttackAnim?.Play("GUI_AttackingOff");
        state.isDontUseBackBtn = false;
        // An advertisement-multiplied victory announces the new stage as a plain one does.
        if (won && !state.isTryBossBattle) Open_MaxBetUp_SwordUp_Win();
        state.isTryBossBattle = false;
        gui.battleCutAnim.gameObject.SetActive(false);
        if (slot.jackpotObj.activeSelf) slot.JackpotAnimtion("Rewind_Hide");
        slot.Check_SlotBtn_Activation();
        closingCo = null;
    }

    /// <summary>Hides and removes the top window, as the window stack's own close does without its clean-ups.</summary>
    static void PopTopWindow()
    {
        var gui = GuiManager.Instance;
        var layers = gui.winLayers;
        if (layers.Count > 0)
        {
            layers[^1].SetActive(false);
            layers.RemoveAt(layers.Count - 1);
        }
        gui.WinLayers_Cleaning();
    }

    /// <summary>Shows the next unlock pop-up the reached stage is due (bet, sword, potion), or the new-stage display when none is left.</summary>
    public void Open_MaxBetUp_SwordUp_Win()
    {
        GuiManager.Instance.battleCutAnim.gameObject.SetActive(false);
        isWillOpen_MaxBetWin = isWillOpen_SwordUpWin = isWillOpen_MaxPotionWin = isWillOpen_FreeAutoWin = false;
        var row = JsonLoader.Instance.tStage[Account.crtStageID];
        isWillOpen_MaxBetWin = !isClosed_MaxBetWin && row.isUnlockBet;
        isWillOpen_SwordUpWin = !isClosed_SwordUpWin && row.isUnlockSword;
        isWillOpen_MaxPotionWin = !isClosed_MaxPotionWin && row.isUnlockPotion;
        var bets = JsonLoader.Instance.tBetting;

        if (isWillOpen_MaxBetWin)
        {
            State.isSlotRollingToAttack = false;
            HeroCheer(withEffect: true);
            txtMaxBet.text = "X" + bets[row.unlockBetID].value;
            OpenPopup(winMaxBetUp);
            isWillOpen_MaxBetWin = false;
            isClosed_MaxBetWin = true;
        }
        else if (isWillOpen_SwordUpWin)
        {
            HeroCheer(withEffect: true);
            var bet = bets[row.unlockSwordID];
            sword_Before.sprite = "Icons/Symbol_04_" + (bet.swordID - 1);
            sword_After.sprite = "Icons/Symbol_04_" + bet.swordID;
            txtNormalSwordCount.text = "X " + bet.swordOutCount;
            OpenPopup(winMaxSwordUp);
            isWillOpen_SwordUpWin = false;
            isClosed_SwordUpWin = true;
            CalcFunctions.Instance.RefreshAllSwordIcons();
        }
        else if (isWillOpen_MaxPotionWin)
        {
            HeroCheer(withEffect: false);
            txtMaxPotionAmount.text = row.maxPotion.ToString(CultureInfo.InvariantCulture);
            OpenPopup(winMaxPotionUp);
            isWillOpen_MaxPotionWin = false;
            isClosed_MaxPotionWin = true;
        }
        else if (isNewStage)
        {
            isNewStage = false;
            isClosed_MaxBetWin = isClosed_SwordUpWin = isClosed_MaxPotionWin = isClosed_FreeAutoWin = false;
            ShowNewStagePop();
        }
    }

    void HeroCheer(bool withEffect)
    {
        Hero.anim_Player.SetTrigger("Victory");
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Voice_Attack_Hero_Win);
        if (withEffect) ObjectPoolManager.Instance.objPool_FX_PlayerStart.Get(PrefabsList.Instance.containerPlayer.transform.position);
    }

    void OpenPopup(GameObject popup)
    {
        GuiManager.Instance.WinLayers_Open(WindowOpens.New, popup);
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Skill_Effect_1);
        State.isDontUseBackBtn = true;
    }

    /// <summary>Every unlock pop-up's close button: the pop-up goes, the bet button is refreshed and the chain goes on.</summary>
    public void BTN_A_Close_NewCheck_Win()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        PopTopWindow();
        State.isDontUseBackBtn = false;
        var slot = SlotControl.Instance;
        var row = JsonLoader.Instance.tStage[Account.crtStageID];
        // Hidden and shown again so its pop-in replays; a stage without a bet choice keeps it hidden.
        slot.btn_Batting.gameObject.SetActive(false);
        slot.btn_Batting.gameObject.SetActive(row.unlockBetID != 0);
        int bet = Account.crtBetID;
        slot.maxBetObj.SetActive(bet > 0 && bet == row.unlockBetID);
        Open_MaxBetUp_SwordUp_Win();
    }

    /// <summary>The new-stage display; the first tutorial window's close asks for it too.</summary>
    public void ShowNewStagePop() => StartCoroutine(ShowNewStagePop_Co());

    IEnumerator ShowNewStagePop_Co()
    {
        float length = animNextStage["GUI_ChangeStage_Main"].length;
        txtNextStageNum.text = (Account.crtStageID + 1).ToString(CultureInfo.InvariantCulture);
        animNextStage.Play("GUI_ChangeStage_Main");
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Skill_Effect_3);
        yield return new WaitForSeconds(length);
        Hero.anim_Player.SetTrigger("Victory");
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Voice_Attack_Hero_Get_Sword);
        State.isDontUseBackBtn = false;
        WinReview.Instance.OpenIfDue(Account.crtStageID);
    }
}
