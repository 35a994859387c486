using System.Collections;
using System.Globalization;
using System.Numerics;
using SlotKnight.Engine.Coroutines;
using SlotKnight.Engine.Core;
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
using EngineAnimation = SlotKnight.Engine.Animation.Animation;

namespace SlotKnight.Game.Progression;

/// <summary>
/// The rebirth window: from a minimum stage on, the player starts over from the first stage with the starting gear
/// and receives bluestones by the stage left; bluestones, also bought with gems, buy four upgrades that survive
/// every rebirth (weapon power, gold, thunder time, parts per box).
/// </summary>
public sealed class WinRebirth : Behaviour
{
    public const string LogoClip = "GUI_Rebirth_Logo_On";

    /// <summary>A rebirth is allowed from this stage id on (shown as one more).</summary>
    public int needStageID = 9;
    /// <summary>Percent of the weapon value added per power step.</summary>
    public float addPowerPercent = 50f;
    /// <summary>Percent of the helmet value added per gold step.</summary>
    public float addGoldPercent = 50f;
    /// <summary>Seconds added to every thunder buff per thunder-time step.</summary>
    public long addThunderTime = 10;
    /// <summary>Parts added to every gold and advertisement box per box step.</summary>
    public int addBoxCount = 1;
    public int payStone_Power = 2;
    public int payStone_Gold = 1;
    public int payStone_ThunderTime = 1;
    public int payStone_Box = 1;
    /// <summary>Stones per purchase with gems.</summary>
    public int addStoneCount = 1;
    public long payGemPrice = 500;

    /// <summary>The main screen's button that opens the window; bluestones fly to it.</summary>
    public Button? btn_OpenRebirthWin;
    /// <summary>The mark on that button: a rebirth or an upgrade can be taken.</summary>
    public GameObject? markNew;
    /// <summary>The rebirth count on the main screen's button.</summary>
    public Text? txt_RebirthCount_out;
    public GameObject thisWindow = null!;
    public Text txt_RebirthCount = null!;
    public Text txt_StoneCount = null!;
    public Text txt_PowerPercent = null!;
    public Text txt_GoldPercent = null!;
    public Text txt_ThunderPercent = null!;
    public Text txt_BoxPercent = null!;
    public Text txt_PowerPercent_Add = null!;
    public Text txt_GoldPercent_Add = null!;
    public Text txt_ThunderPercent_Add = null!;
    public Text txt_BoxPercent_Add = null!;
    public Text txt_Power_PayAmount = null!;
    public Text txt_Gold_PayAmount = null!;
    public Text txt_ThunderTime_PayAmount = null!;
    public Text txt_Box_PayAmount = null!;
    public Text txt_Power_LV = null!;
    public Text txt_Gold_LV = null!;
    public Text txt_ThunderTime_LV = null!;
    public Text txt_Box_LV = null!;
    public Button btn_ApplyPower = null!;
    public Button btn_ApplyGold = null!;
    public Button btn_ApplyThunder = null!;
    public Button btn_ApplyBox = null!;
    /// <summary>The stones a rebirth would give now.</summary>
    public Text txt_AddedStoneCount = null!;
    public Button btn_StartRebirth = null!;
    /// <summary>The line that names the stage a rebirth needs; shown while it is not reached.</summary>
    public GameObject txtNeedStage = null!;
    public Text txt_needStageID = null!;
    public Button btn_butStone = null!;
    public Text txt_addStoneCount = null!;
    public Text txt_payGemAmont = null!;
    public Slider highStageSlider = null!;
    public Text txt_highStageNum = null!;
    /// <summary>The gate that closes over the screen while the field is rebuilt ("BattleCutClose", "BattleCutOpen").</summary>
    public EngineAnimation changeCutAnim = null!;
    /// <summary>The rebirth banner shown as the gate opens.</summary>
    public EngineAnimation changeCutAnim_RebirthLogo = null!;
    public Text txt_RebirthNum = null!;
    public HeroAction? _heroAction;
    public PlayerHit? _playerHit;

    Coroutine? rebirthCo;

    static MyAccount Account => SaveData.Instance.myAccount;

    static StateList State => StateList.Instance;

    HeroAction? Hero => _heroAction ??= PrefabsList.Instance.containerPlayer?.GetComponent<HeroAction>();

    PlayerHit? Hit => _playerHit ??= PrefabsList.Instance.containerPlayer?.GetComponent<PlayerHit>();

    protected override void Start()
    {
        NotiMarkCheck();
        btn_OpenRebirthWin?.onClick.AddListener(BTN_A_OpenRebirthWindow);
        btn_ApplyGold.onClick.AddListener(BTN_A_GoldUp);
        btn_ApplyPower.onClick.AddListener(BTN_A_PowerUp);
        btn_ApplyThunder.onClick.AddListener(BTN_A_ThunderTimeUp);
        btn_ApplyBox.onClick.AddListener(BTN_A_BoxUp);
        btn_StartRebirth.onClick.AddListener(BTN_A_Rebirth);
        btn_butStone.onClick.AddListener(BTN_A_BuyStone);
    }

    /// <summary>True from the stage a rebirth needs on.</summary>
    public bool IsRebirthOpen => Account.crtStageID >= needStageID;

    /// <summary>A boss battle is being set up, fought or closed; the field must not be rebuilt under it.</summary>
    static bool InBossBattle => State.isBossBattle || State.bossBattleCondition is BossStates.Ready or BossStates.Started or BossStates.End;

    /// <summary>The stones a rebirth from the current stage gives.</summary>
    public int StonesForRebirth => JsonLoader.Instance.tStage[Account.crtStageID].getBluestoneAmount;

    /// <summary>The seconds of one advertised thunder buff, the rebirth's bonus included.</summary>
    public static long AdsThunderSeconds()
    {
        var balance = JsonLoader.Instance.tBalance[0];
        return Account.crtBluestoneCount_ThunderTime + balance.thunderTime * balance.thunderAdsMulti;
    }

    /// <summary>The main screen's mark and count: the mark shows once a rebirth is open or a stone is owned.</summary>
    public void NotiMarkCheck()
    {
        var a = Account;
        markNew?.SetActive(IsRebirthOpen || a.crtBluestoneCount_All > 0);
        if (txt_RebirthCount_out != null) txt_RebirthCount_out.text = Number(a.crtRebirthCount);
    }

    public void BTN_A_OpenRebirthWindow()
    {
        if (PlayerHit.IsHeroBusy(Hit)) return;
        // The side button itself clicks and pulses.
        if (State.isSlotRollingToAttack) return;
        RefreshWin();
        GuiManager.Instance.WinLayers_Open(WindowOpens.New, thisWindow);
    }

    /// <summary>Fills every text and button state of the window from the record.</summary>
    public void RefreshWin()
    {
        var a = Account;
        var tables = JsonLoader.Instance;
        var balance = tables.tBalance[0];
        int stones = a.crtBluestoneCount_All;

        txt_RebirthCount.text = Number(a.crtRebirthCount);
        if (txt_RebirthCount_out != null) txt_RebirthCount_out.text = Number(a.crtRebirthCount);
        txt_highStageNum.text = Number(a.crtRebirthHighStageID + 1);
        highStageSlider.value = a.crtRebirthHighStageID / (float)tables.tStage.Count;
        txt_StoneCount.text = Number(stones);

        txt_GoldPercent.text = "+ " + Number(a.crtBluestoneCount_Gold * addGoldPercent) + " %";
        txt_PowerPercent.text = "+ " + Number(a.crtBluestoneCount_Power * addPowerPercent) + " %";
        txt_ThunderPercent.text = Number(AdsThunderSeconds()) + "s";
        txt_BoxPercent.text = Number(balance.getCount_GoldBox + CalcFunctions.Instance.GetBoxBonusCount());

        txt_PowerPercent_Add.text = "+ " + Number(addPowerPercent) + " %";
        txt_GoldPercent_Add.text = "+ " + Number(addGoldPercent) + " %";
        txt_ThunderPercent_Add.text = "+ " + Number(addThunderTime) + "s";
        txt_BoxPercent_Add.text = "+ " + Number(addBoxCount);
        txt_AddedStoneCount.text = "+ " + Number(StonesForRebirth);
        txt_needStageID.text = Number(needStageID + 1);
        txt_addStoneCount.text = "+ " + Number(addStoneCount);
        txt_payGemAmont.text = GuiManager.Instance.ReturnThreeDivide(payGemPrice);
        txt_Power_PayAmount.text = Number(payStone_Power);
        txt_Gold_PayAmount.text = Number(payStone_Gold);
        txt_ThunderTime_PayAmount.text = Number(payStone_ThunderTime);
        txt_Box_PayAmount.text = Number(payStone_Box);
        txt_Power_LV.text = "LV." + Number(a.crtBluestoneCount_Power_Lv + 1);
        txt_Gold_LV.text = "LV." + Number(a.crtBluestoneCount_Gold_Lv + 1);
        txt_ThunderTime_LV.text = "LV." + Number(a.crtBluestoneCount_ThunderTime_Lv + 1);
        txt_Box_LV.text = "LV." + Number(a.crtBluestoneCount_Box_Lv + 1);

        // Each upgrade is offered when the stones cover its own price, so a price set higher can never be overpaid.
        btn_ApplyPower.interactable = stones >= payStone_Power;
        btn_ApplyGold.interactable = stones >= payStone_Gold;
        btn_ApplyThunder.interactable = stones >= payStone_ThunderTime;
        btn_ApplyBox.interactable = stones >= payStone_Box;

        bool open = IsRebirthOpen;
        txtNeedStage.SetActive(!open);
        btn_StartRebirth.interactable = open && rebirthCo == null && !InBossBattle;
        btn_butStone.interactable = a.crtGemAmount >= payGemPrice;
    }

    public void BTN_A_PowerUp()
    {
        var a = Account;
        if (!Pay(payStone_Power)) return;
        a.crtBluestoneCount_Power++;
        a.crtBluestoneCount_Power_Lv++;
        Bought(btn_ApplyPower);
    }

    public void BTN_A_GoldUp()
    {
        var a = Account;
        if (!Pay(payStone_Gold)) return;
        a.crtBluestoneCount_Gold++;
        a.crtBluestoneCount_Gold_Lv++;
        Bought(btn_ApplyGold);
    }

    public void BTN_A_ThunderTimeUp()
    {
        var a = Account;
        if (!Pay(payStone_ThunderTime)) return;
        a.crtBluestoneCount_ThunderTime += addThunderTime;
        a.crtBluestoneCount_ThunderTime_Lv++;
        var thunder = GuiManager.Instance.thunderTimeCtrl;
        if (thunder != null) thunder.txtAdsThunderTime.text = "+" + Number(AdsThunderSeconds()) + "s";
        Bought(btn_ApplyThunder);
    }

    public void BTN_A_BoxUp()
    {
        var a = Account;
        if (!Pay(payStone_Box)) return;
        a.crtBluestoneCount_Box += addBoxCount;
        a.crtBluestoneCount_Box_Lv++;
        Bought(btn_ApplyBox);
    }

    /// <summary>Takes the stones from the record (they never pass through the ledger); a price beyond the stones is refused.</summary>
    bool Pay(int price)
    {
        var a = Account;
        if (a.crtBluestoneCount_All < price)
        {
            world.Log.Error("블루스톤이 부족합니다");
            return false;
        }
        a.crtBluestoneCount_All -= price;
        return true;
    }

    void Bought(Button button)
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Skill_Effect_1);
        Actions_GUI.Instance.ObjScaleUpDown(button.gameObject, 0.9f);
        RefreshWin();
        NotiMarkCheck();
    }

    /// <summary>One purchase of stones with gems; with the gems short the ledger refuses and no stone is given.</summary>
    public void BTN_A_BuyStone()
    {
        var a = Account;
        if (a.crtGemAmount < payGemPrice)
        {
            world.Log.Error("보석이 부족합니다");
            return;
        }
        GameManager.Instance.SetMyRes(LedgerOps.Minus, 2, payGemPrice);
        a.crtBluestoneCount_All += addStoneCount;
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Skill_Effect_1);
        Actions_GUI.Instance.ObjScaleUpDown(btn_butStone.gameObject, 0.9f);
        GuiManager.Instance.RefreshMainScreenText(HudGroups.Res);
        RefreshWin();
        NotiMarkCheck();
    }

    /// <summary>Starts the rebirth; a press while one runs, before the stage allows it or during a boss battle does nothing.</summary>
    public void BTN_A_Rebirth()
    {
        if (rebirthCo != null || !IsRebirthOpen || InBossBattle) return;
        btn_StartRebirth.interactable = false;
        rebirthCo = StartCoroutine(Rebirth_Co());
    }

    IEnumerator Rebirth_Co()
    {
        var state = State;
        var gui = GuiManager.Instance;
        var sound = SoundManager.Instance;
        state.isRebirthing = true;
        state.isSlotRollingToAttack = false;
        changeCutAnim.Play("BattleCutClose");
        changeCutAnim.gameObject.SetActive(true);
        sound.PlaySound(SoundActs.Play, SoundNames.Music_Close_Gate);
        gui.startAttackAnim?.Play("GUI_AttackingOn");
        AdsManager.Instance.SwordAds_Off();
        yield return new WaitForSeconds(changeCutAnim["BattleCutClose"].length);

        // The stack's loop ends at a close it refuses (a held back key, a box opening), so it cannot spin; no boss
        // battle runs during a rebirth.
        gui.CloseEveryWindow();
        Rebirth_ResetData();
        yield return new WaitForSeconds(1.5f);

        var slot = SlotControl.Instance;
        slot.fxRollInstance?.SetActive(false);
        changeCutAnim_RebirthLogo.gameObject.SetActive(true);
        changeCutAnim_RebirthLogo.Play(LogoClip);
        changeCutAnim.Play("BattleCutOpen");
        txt_RebirthNum.text = Number(Account.crtRebirthCount);
        NotiMarkCheck();
        sound.PlaySound(SoundActs.Stop, SoundStops.Music_Loop);
        sound.PlaySound(SoundActs.Play, SoundNames.Music_Normal);
        sound.PlaySound(SoundActs.Play, SoundNames.Music_Open_Gate);
        yield return new WaitForSeconds(changeCutAnim["BattleCutOpen"].length + 0.8f);

        Hero?.anim_Player?.SetTrigger("Victory");
        gui.startAttackAnim?.Play("GUI_AttackingOff");
        changeCutAnim.gameObject.SetActive(false);
        changeCutAnim_RebirthLogo.gameObject.SetActive(false);
        state.isRebirthing = false;
        slot.Check_SlotBtn_Activation();
        gui.thunderTimeCtrl.ThunderBuff_Start(JsonLoader.Instance.tBalance[0].thunderAdsMulti);
        // The window fills the screen, so its middle is the screen's.
        var centre = gui.centerPosiotion?.position ?? thisWindow.transform.position;
        var fx = Actions_GUI.Instance;
        fx.ResIconMoving(9, Account.crtBluestoneCount_All, centre);
        fx.ResIconMoving(3, 1, centre);
        rebirthCo = null;
    }

    /// <summary>
    /// The reset: the stage, bet, gold, swords, gear and mission progress go back to a first play's; the stones of
    /// the stage left are paid; the battle field is rebuilt on the first stage with the hero in the starting gear.
    /// </summary>
    public void Rebirth_ResetData()
    {
        var a = Account;
        var tables = JsonLoader.Instance;
        var state = State;
        int left = a.crtStageID;

        a.crtStageID = 0;
        a.crtBetID = 0;
        state.lastBetID = 0;
        a.crtGoldAmount = 0;
        a.crtSwordAmount = 0;
        long cap = tables.tStage[0].maxPotion;
        if (a.crtPortionAmount < cap) a.crtPortionAmount = cap;

        a.crtMyWeaponListID = a.crtMyHelmetListID = a.crtMyGloveListID = a.crtMyCloakListID = 0;
        a.myWeaponList.Clear();
        a.myHelmetList.Clear();
        a.myGloveList.Clear();
        a.myCloakList.Clear();
        a.isWeaponEquied = true;
        a.isHelmetEquied = false;
        a.isGloveEquied = true;
        a.isCloakEquied = false;
        var game = GameManager.Instance;
        game.Add_MyPart(PartKinds.Weapon, 0, 0, 1, false);
        game.Add_MyPart(PartKinds.Glove, 0, 0, 1, false);
        foreach (var first in new[] { a.myWeaponList[0], a.myGloveList[0] })
        {
            first.isEquipped = true;
            first.isSellable = false;
        }
        a.crtStageExp = 0;

        for (int k = 0; k < tables.tStage.Count && k < a.myMissionList.Count; k++)
        {
            var m = a.myMissionList[k];
            m.subClearNum = 0;
            m.bossClearNum = 0;
            m.isStageGemRewaded = false;
            m.isStageBoxRewaded = false;
        }

        a.crtRebirthCount++;
        a.crtBluestoneCount_All += tables.tStage[left].getBluestoneAmount;
        if (left > a.crtRebirthHighStageID) a.crtRebirthHighStageID = left;
        world.Log.Info($"환생: 스테이지 {left + 1}에서, 블루스톤 +{tables.tStage[left].getBluestoneAmount}");

        RebuildField(state);
        RefreshScreen();
    }

    /// <summary>The battle field of the first stage, built afresh, with the hero in the starting gear.</summary>
    void RebuildField(StateList state)
    {
        var gui = GuiManager.Instance;
        var stage = SetStageManager.Instance;
        var slot = SlotControl.Instance;
        NewNotiManager.Instance.newMark_Finger_Boss?.SetActive(false);
        if (Hero is { } hero) hero.isMoved = false;
        state.isSlotRolling = false;
        foreach (var go in stage.brInstance) go.SetActive(false);
        foreach (var go in stage.spInstance) go.SetActive(false);
        foreach (var pool in ObjectPoolManager.Instance.enemyMon)
            foreach (var enemy in pool.AllInstances) enemy.SetActive(false);
        stage.brInstance.Clear();
        stage.spInstance.Clear();
        stage.monList.Clear();
        slot.AutoRollSlot_OFF();
        state.isRenewGrounds = false;
        stage.Set_Spawn_Player();
        stage.Set_GroundStage_Mon();
        Hero?.FindFirstTarget();
        var cam = GameManager.Instance.multiTargetCamera;
        if (cam != null && cam.targets.Length > 1) cam.targets[1] = null;
        gui.thunderTimeCtrl.popupThunderAdsWin.SetActive(false);
        slot._autoTimeCtrl.popupAutoAdsWin.SetActive(false);
    }

    void RefreshScreen()
    {
        var gui = GuiManager.Instance;
        var slot = SlotControl.Instance;
        foreach (var group in new[] { HudGroups.Stage, HudGroups.Res, HudGroups.Portion, HudGroups.Sword, HudGroups.Thunder }) gui.RefreshMainScreenText(group);
        var marks = NewNotiManager.Instance;
        marks.NewMark_ShowHide(MarkTypes.Finger_ShowHide);
        marks.NewMark_ShowHide(MarkTypes.Mission);
        CalcFunctions.Instance.RefreshAllSwordIcons();
        slot.CheckAdsPotionBtn();
        slot.maxBetObj.SetActive(false);
        NotiMarkCheck();
        if (slot.jackpotObj.activeSelf) slot.JackpotAnimtion("Rewind_Hide");
        PrefabsList.Instance.containerPlayer.transform.eulerAngles = Vector3.Zero;
    }

    static string Number(long n) => n.ToString(CultureInfo.InvariantCulture);

    static string Number(float n) => n.ToString("0.##", CultureInfo.InvariantCulture);
}
