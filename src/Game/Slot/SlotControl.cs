/*
 * Takes a spin from the button press to the hero's attack: BTN_A_StartSlot decides whether a spin
 * may start, StartPaidSpin takes the bet, and one SpinReel_Co per reel draws, turns and stops on
 * its own clock. The reels share slotResultID and slotSybolCount; the last reel turns longest,
 * reads both, pays through GotSlotReward, closes the ledger entry and calls the attack. The
 * isSlotRollingToAttack flag holds off a second spin meanwhile: the opening reels lower it
 * themselves, while a paid spin leaves it up at the hand-over. Start has to load the symbol
 * weights before the first draw.
 */
using System.Collections;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Coroutines;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Services;
using SlotKnight.Game.Slot.AutoStop;
using SlotKnight.Game.Slot.Ledger;
using EngineAnimation = SlotKnight.Engine.Animation.Animation;

namespace SlotKnight.Game.Slot;

/// <summary>
/// The slot machine: the spin request, the three reel sequences, the draw, the payouts and the hand-over to
/// the hero's attack. Betting and auto spin, and the jackpot, combo and button looks, are in the other files of this class.
/// </summary>
public sealed partial class SlotControl : Behaviour
{
    // Reel timing in seconds of game time.
    const float StartTime = 0.35f;
    const float EndTime = 0.4f;
    const float LandTime = 0.2f;
    const float OpeningLoopTime = 0.2f;

    public static SlotControl Instance => World.Current.Singleton<SlotControl>("SlotControl");

    public readonly List<int> crtBattingMultiList = new();
    public Color slotColor_Nromal = Color.white;
    public Color slotColor_Jackpot = Color.yellow;

    public Button btn_Slot = null!;
    public Button btn_Batting = null!;
    public Button btn_BattingAuto = null!;
    public Button btn_HelpSymbol = null!;
    public GameObject batAutoObj = null!;
    public GameObject maxBetObj = null!;
    public GameObject slotActiveImg_On = null!;
    public GameObject slotActiveImg_Off = null!;
    public GameObject winHelpSymbol = null!;
    public Text txtBigThreeValue = null!;
    public Text txtPowerUpValue = null!;
    public Text txtSpeedUpValue = null!;

    public Color startSurfaceColor_Deactive = Color.gray;
    public Color startAccentColor_Deactive = Color.gray;
    public Color startBaseColor_Deactive = Color.black;

    public ReelControl[] _reelControl = new ReelControl[3];
    /// <summary>The session's paid spins, what each cost and paid; the totals window shows it and exports it.</summary>
    public readonly SpinLedger ledger = new();
    public float[] symbolsChance = [];
    /// <summary>
    /// Symbol id per reel, written by GetSlotResult. BeginDraw does not clear it, so until a reel
    /// has drawn, its slot still holds the previous spin's symbol.
    /// </summary>
    public int[] slotResultID = new int[3];
    /// <summary>
    /// Count per reel before bet and jackpot are applied; GetSlotResult adds to it, so it is right
    /// only if BeginDraw ran since the last paid spin.
    /// </summary>
    public long[] slotSybolCount = new long[3];

    public GameObject comboJackpotGroup = null!;
    public GameObject jackpotObj = null!;
    public EngineAnimation anim_Jackpot = null!;
    public Text txtJackpoResult = null!;
    public GameObject[] jackpotObj_Shine = new GameObject[3];
    public Image[] imgsJackPannel = new Image[3];

    public EngineAnimation comboAnim = null!;
    public GameObject comboObj = null!;
    public Text txtComboResult = null!;
    public GameObject comboObj_MultiGroup = null!;
    public Text txtComboResult_Multi = null!;

    // Screen anchors the icon flights aim at; the sword anchor's image shows the current sword.
    public GameObject posPortionInScreen = null!;
    public GameObject posPortionInScreenPlus = null!;
    public GameObject posStarInScreen = null!;
    public GameObject posGemInScreen = null!;
    public GameObject posThunderInScreen = null!;
    public GameObject posSwordInScreen = null!;
    public GameObject posGoldInScreen = null!;
    public GameObject posGachaInScreen = null!;

    /// <summary>The spin button's orb: its fill follows the potions (set by the HUD), its colours show whether a spin can start.</summary>
    public Orb? _orbFill;
    public Orb? _orbColor;
    public Color slotBtnColor_True;
    public Color slotBtnColor_False;

    public HeroAction? _heroAction;
    public PlayerHit? _playerHit;
    public Info_Enemy? _info_Enemy;
    public GameObject? fxRollInstance;

    /// <summary>The stop-rule window the auto button opens; without one the button starts auto spin at once.</summary>
    public AutoStopChooser? autoStopChooser;
    /// <summary>The stop rules of the auto spin under way, or null when none were chosen.</summary>
    public AutoStopRules? autoStop;

    /// <summary>The timed auto-spin offer and its countdown, set up with the scene.</summary>
    public AutoTimeCtrl _autoTimeCtrl = null!;
    public int autoFreeStageID;
    public int finalID;
    public bool isJackpod;

    // The orb's own colours as the scene set them, shown again whenever a spin can start.
    Color orbSurfaceActive;
    Color orbAccentActive;
    Color orbBaseActive;

    static StateList State => StateList.Instance;

    static MyAccount Account => SaveData.Instance.myAccount;

    static JsonLoader Tables => JsonLoader.Instance;

    protected override void Awake()
    {
        // If another SlotControl is already registered, this one destroys itself and returns
        // before it can mark itself to outlive scene changes.
        if (!world.RegisterSingleton(this))
        {
            Destroy(gameObject);
            return;
        }
        gameObject.DontDestroyOnLoad();
        _orbColor ??= btn_Slot.GetComponent<Orb>();
        // The scene's colours are read here, before any button check can run DeActivateSlotBtn;
        // read later, they could be the inactive colours, and ActivateSlotBtn would then restore
        // the wrong ones.
        if (_orbColor != null)
        {
            orbSurfaceActive = _orbColor.surfaceColor;
            orbAccentActive = _orbColor.accentColor;
            orbBaseActive = _orbColor.baseColor;
        }
    }

    protected override void Start()
    {
        var state = State;
        state.bossBattleCondition = BossStates.Off;
        state.isSlotAtuo = false;
        state.autoSlotCountPlay = 0;

        batAutoObj.SetActive(false);
        jackpotObj.SetActive(false);

        var gui = GuiManager.Instance;
        gui.RefreshMainScreenText(HudGroups.Sword);
        gui.RefreshMainScreenText(HudGroups.Res);
        gui.RefreshMainScreenText(HudGroups.Thunder);
        gui.RefreshMainScreenText(HudGroups.Stage);
        gui.RefreshMainScreenText(HudGroups.Portion);

        slotResultID = new int[3];
        slotSybolCount = new long[3];
        var symbols = Tables.tChanceSymbol;
        // The index of a weight is the symbol id: the draw's result goes straight into
        // slotResultID and ReelRules switches on it, so the table's order must keep to those ids.
        // OddsSheet reads this same array.
        symbolsChance = new float[symbols.Count];
        for (int i = 0; i < symbols.Count; i++) symbolsChance[i] = symbols[i].chance;

        GetBatMultiList();

        // The opening reels draw from symbolsChance, so this has to follow the loop that fills it.
        BTN_A_StartSlot("First");

        _orbFill ??= btn_Slot.GetComponent<Orb>();

        // Fetches each reel's pay-line image from cell 1. JackpotSlotEffect("Off") below colours
        // these images, so the loop must come first.
        for (int i = 0; i < jackpotObj_Shine.Length; i++)
        {
            jackpotObj_Shine[i].SetActive(false);
            imgsJackPannel[i] = _reelControl[i].symbolObjs[1].GetComponent<Image>()!;
        }

        JackpotSlotEffect("Off");
        Combo("Off");

        btn_Slot.onClick.AddListener(() => BTN_A_StartSlot("Next"));
        btn_Batting.onClick.AddListener(BTN_A_ApplyBetUp);
        btn_BattingAuto.onClick.AddListener(BTN_A_ApplyAutoSlot);
        btn_HelpSymbol.onClick.AddListener(BTN_A_Open_HelpSymbolWin);

        _orbColor ??= btn_Slot.GetComponent<Orb>();
        if (_orbColor != null) slotBtnColor_True = _orbColor.accentColor;

        var account = Account;
        // The badge needs a bet above the first level, so a stage whose highest bet id is 0 does
        // not show it.
        maxBetObj.SetActive(account.crtBetID > 0 && account.crtBetID == Tables.tStage[account.crtStageID].unlockBetID);
    }

    /// <summary>"First": the free opening spin. "Next": a paid spin.</summary>
    public void BTN_A_StartSlot(string type)
    {
        var state = State;
        var account = Account;
        // The stop rules are asked before the potions are checked. When one applies, AutoStopsNow
        // has already switched auto spin off and this spin is not started; a tap on the button
        // during an auto run passes here too.
        if (type == "Next" && state.isSlotAtuo && AutoStopsNow()) return;
        long betValue = Tables.tBetting[account.crtBetID].value;
        // Potions equal to the bet are enough: 10 potions start a spin at bet 10, 9 do not. The
        // free opening spin goes through the same check.
        if (account.crtPortionAmount < betValue || state.isSlotRollingToAttack || state.bossBattleCondition == BossStates.End)
        {
            btn_Slot.transform.localScale = System.Numerics.Vector3.One;
            CheckAdsPotionBtn();
            world.Log.Info("포션이 부족해! 배팅배수를 낮춰!!!");
            return;
        }

        var gui = GuiManager.Instance;
        gui.thunderTimeCtrl.popupThunderAdsWin.SetActive(false);
        _autoTimeCtrl.popupAutoAdsWin.SetActive(false);
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Reel_Start);
        btn_Slot.transform.localScale = System.Numerics.Vector3.One;
        Actions_GUI.Instance.ObjScaleUpDown(btn_Slot.gameObject, 0.9f);
        gui.HideBossCall();

        // Renewed at every start, because later steps branch on it: Started lets SpinReel_Co
        // attack in a boss battle, None lets StartPaidSpin count the spin.
        if (state.isBossBattle) state.bossBattleCondition = BossStates.Started;
        else
        {
            state.bossBattleCondition = BossStates.None;
            state.isTryBossBattle = false;
        }

        if (type == "First")
        {
            for (int i = 0; i < _reelControl.Length; i++) StartCoroutine(OpeningReel_Co(i));
        }
        else if (type == "Next")
        {
            StartPaidSpin(betValue);
        }
    }

    void StartPaidSpin(long betValue)
    {
        var state = State;
        var account = Account;
        var gui = GuiManager.Instance;
        // An auto run plays this only on its first spin, since autoSlotCountPlay is raised further
        // down; spins without auto play it each time.
        if (state.bossBattleCondition == BossStates.None && (!state.isSlotAtuo || state.autoSlotCountPlay <= 0))
            gui.startAttackAnim.Play("GUI_AttackingOn");

        NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.Finger_ShowHide);
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Reel_Rolling_Loop);

        // The bet leaves before the ledger entry opens, and the entry must be open before the
        // reels pay, because Credit and Land write to the newest entry.
        GameManager.Instance.SetMyRes(LedgerOps.Minus, 0, betValue);
        ledger.Begin(betValue, world.Time.time);
        // Looks one spin ahead with what is left after paying. With 25 potions and a bet of 10,
        // the first spin leaves 15 and auto goes on; the second leaves 5 and auto ends, though
        // that spin still plays out. Potions this spin may win are not in yet and do not count.
        if (account.crtPortionAmount < betValue) AutoRollSlot_OFF();

        for (int i = 0; i < _reelControl.Length; i++) StartCoroutine(SpinReel_Co(i));

        gui.RefreshMainScreenText(HudGroups.Portion);

        var hero = Hero();
        hero.anim_Player.SetBool("SlotReady", true);
        state.isSlotRolling = true;
        hero.FindFirstTarget();
        var enemy = hero.crtEnemy;
        if (enemy != null)
        {
            var heroPos = hero.transform.position;
            // The target point keeps the enemy's own height, so the enemy turns towards the hero
            // without tilting up or down.
            enemy.transform.LookAt(new System.Numerics.Vector3(heroPos.X, enemy.transform.position.Y, heroPos.Z));
            _info_Enemy = enemy.GetComponent<Info_Enemy>();
        }

        if (!state.isBossBattle && _info_Enemy != null && hero.instanceEnemySweatFX != null)
        {
            hero.instanceEnemySweatFX.transform.position = _info_Enemy.hpBarPos.position;
            hero.instanceEnemySweatFX.SetActive(true);
        }

        fxRollInstance = ObjectPoolManager.Instance.objPool_FX_PlayerRolling.Get(hero.transform.position);

        if (state.bossBattleCondition == BossStates.None)
        {
            // The reels are already started but draw only after StartTime, so
            // ReelRules.FixedSymbol sees the raised count: the third counted spin draws with 3.
            // Boss battle spins are not counted.
            account.allCount_SpinSlot++;
            state.autoSlotCountPlay++;
            state.slotCountPlay++;
            GameService.Instance.ReportLeaderboard_Clover(account.allCount_SpinSlot);
        }

        Check_SlotBtn_Activation();
    }

    /// <summary>One reel of a paid spin; the last reel pays all three and hands over to the hero.</summary>
    IEnumerator SpinReel_Co(int slotLineNum)
    {
        var state = State;
        var reel = _reelControl[slotLineNum];
        if (slotLineNum == 0)
        {
            // While this is up, BTN_A_StartSlot refuses another spin and BTN_A_ApplyBetUp leaves
            // lastBetID alone, which GotSlotReward pays by.
            state.isSlotRollingToAttack = true;
            NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.Finger_ShowHide);
            BeginDraw();
            JackpotSlotEffect("Off");
            if (state.isBossBattle) state.isBossTimeGoing = false;
            world.Log.Info("슬롯 회전 시작");
        }

        reel.CopyWindowToTail();
        reel.PlayClip("Reel_Start");
        yield return new WaitForSeconds(StartTime * 0.5f);
        Check_SlotBtn_Activation();
        yield return new WaitForSeconds(StartTime * 0.5f);

        GetSlotResult(slotLineNum);
        // The last reel compares the pay-line symbols of the first two, so both must have drawn by
        // now. All three wait the same StartTime, which makes this depend on the reels resuming in
        // index order.
        float loopTime = slotLineNum switch
        {
            0 => 0f,
            1 => 0.2f,
            // Two equal symbols on the first reels keep the last one turning longer.
            _ => _reelControl[0].symIDs[1] == _reelControl[1].symIDs[1] ? 2.0f : 1.0f,
        };
        reel.PlayClip("Reel_Loop");
        yield return new WaitForSeconds(loopTime);

        reel.PlayClip("Reel_End");
        yield return new WaitForSeconds(EndTime);

        Actions_GUI.Instance.ObjScaleUpDown(reel.symbolObjs[1], 1.25f);
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Reel_End);
        yield return new WaitForSeconds(LandTime);

        // Only the last reel goes on. Its loop is the longest, so the others have landed: they
        // finish after 0.95 and 1.15 seconds, this one after 1.95, or 2.95 when the first two
        // match.
        if (slotLineNum != _reelControl.Length - 1) yield break;
        SoundManager.Instance.PlaySound(SoundActs.Stop, SoundStops.Reel_Loop);
        // The boss battle ended while the reels turned: nothing is paid, though the bet is spent,
        // and the ledger entry keeps -1 for its symbols.
        if (state.bossBattleCondition == BossStates.End) yield break;

        for (int i = 0; i < _reelControl.Length; i++)
        {
            // Each reel pays in a frame of its own, so the boss state can change after the check
            // above; it is tested again before the attack.
            yield return null;
            GotSlotReward(i, _reelControl[i].transform);
            // The icon flight gets the drawn count, not the paid amount: a triple sword passes 3
            // whatever the bet.
            Actions_GUI.Instance.ResIconMoving(slotResultID[i], slotSybolCount[i], _reelControl[i].transform.position);
        }
        // Has to follow all three payouts, because Land compares the entry's summed swords with
        // the session's biggest win.
        ledger.Land(slotResultID);

        if (state.isBossBattle && state.bossBattleCondition != BossStates.Started) yield break;
        Hero().PlayerAttack();
    }

    /// <summary>One reel of the opening spin: it lands on a drawn symbol without cost, payout or attack.</summary>
    IEnumerator OpeningReel_Co(int slotNum)
    {
        var state = State;
        var reel = _reelControl[slotNum];
        Check_SlotBtn_Activation();
        if (slotNum == 0)
        {
            state.isSlotRollingToAttack = true;
            NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.Finger_ShowHide);
        }

        GetSlotResult(slotNum);
        // The first reel lands after 0.6 seconds, the other two together after 0.8.
        yield return new WaitForSeconds(slotNum == 0 ? 0f : OpeningLoopTime);

        reel.PlayClip("Reel_End");
        yield return new WaitForSeconds(EndTime);

        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Reel_End);
        yield return new WaitForSeconds(LandTime);

        if (slotNum == _reelControl.Length - 1)
        {
            // Lowered before the button check below, which would otherwise still show the button
            // as inactive.
            state.isSlotRollingToAttack = false;
            NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.Finger_ShowHide);
            Hero().anim_Player.SetTrigger("Victory");
            SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Voice_Attack_Hero_Get_Sword);
            Check_SlotBtn_Activation();
        }
        GuiManager.Instance.Check_BossBattle();
    }

    /// <summary>A new spin's reels start with nothing counted.</summary>
    public void BeginDraw()
    {
        // The first reel calls this before its first wait, ahead of any draw. Without it a reel
        // that landed 6 and then 4 would count 3 + 1 = 4 instead of 1.
        for (int i = 0; i < slotSybolCount.Length; i++) slotSybolCount[i] = 0;
    }

    /// <summary>Draws the symbol of one reel and rebuilds its strip around it.</summary>
    public void GetSlotResult(int slotLineNum)
    {
        var state = State;
        var account = Account;
        // A fixed symbol wins over the weights. A spin count of 0 also divides by ten, so an
        // opening spin at that count shows symbol 4 on every reel, unless the boss rule applies.
        int symbol = ReelRules.FixedSymbol(account.allCount_SpinSlot, account.crtStageID, state.isBossBattle, state.isTryBossBattle)
            ?? CalcFunctions.Instance.RandomFunc(symbolsChance);

        finalID = symbol;
        world.Log.Info($"슬롯 결과 {slotLineNum}번 줄: {symbol}");
        CalcFunctions.Instance.SetSymbolImgs(symbol, _reelControl[slotLineNum]);
        slotResultID[slotLineNum] = symbol;
        slotSybolCount[slotLineNum] += ReelRules.Count(symbol, Tables.tBalance[0].onePortionVolume);
    }

    /// <summary>Pays one reel through the ledger; three equal symbols multiply it and add thunder time.</summary>
    public void GotSlotReward(int slotID, Transform transStart)
    {
        var balance = Tables.tBalance[0];
        // Reads lastBetID rather than crtBetID, so a bet raised while the reels turn does not
        // change what this spin pays.
        long betValue = Tables.tBetting[State.lastBetID].value;
        bool jackpot = slotResultID[0] == slotResultID[1] && slotResultID[1] == slotResultID[2];
        int symbol = slotResultID[slotID];
        long amount = ReelRules.Amount(symbol, slotSybolCount[slotID], betValue);
        // Runs once per reel, so the multiplier applies to each and the thunder time adds up to 3
        // x 5 = 15 seconds. With bet 3, three of symbol 5 and a jackpotMulti of 10, each reel pays
        // 3 x 2 x 10 = 60, or 180 together.
        if (jackpot)
        {
            amount *= balance.jackpotMulti;
            isJackpod = true;
            JackpotSlotEffect("On");
            SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Reel_End_Jackpot);
            ObjectPoolManager.Instance.objPool_FX_PlayerStart.Get(Hero().transform.position);
            GuiManager.Instance.thunderTimeCtrl.ThunderBuff_Start_AddTime(ReelRules.JackpotThunderSeconds);
            world.Log.Info($"잭팟! {transStart.gameObject.name}: {symbol} x{balance.jackpotMulti}");
        }
        else
        {
            JackpotSlotEffect("Off");
        }
        // The ledger gets the same final amount as the account, so the totals match what was paid.
        ledger.Credit(symbol, amount);
        GameManager.Instance.SetMyRes(LedgerOps.Add, symbol, amount);
        // Lowered again before returning, so the flag raised for a jackpot lasts only for the
        // calls in between, SetMyRes among them.
        isJackpod = false;
    }

    /// <summary>The hero's attack, cached from the hero's container on first use.</summary>
    HeroAction Hero()
    {
        // A destroyed hero is looked up again. _playerHit is renewed in the same step, which is
        // why BTN_A_Open_HelpSymbolWin calls this before reading it.
        if (_heroAction == null || _heroAction.isDestroyed)
        {
            var container = PrefabsList.Instance.containerPlayer;
            _heroAction = container.GetComponent<HeroAction>()!;
            _playerHit = container.GetComponent<PlayerHit>();
        }
        return _heroAction;
    }
}
