using System.Collections;
using System.Globalization;
using SlotKnight.Engine.Coroutines;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Gui.Cells;
using SlotKnight.Game.Services;
using EngineAnimation = SlotKnight.Engine.Animation.Animation;

namespace SlotKnight.Game.Progression;

/// <summary>
/// The chests window, the only source of gear: a box bought with gold, gems or a free ticket, or by an advertisement
/// when the gold is short, opens its parts one by one on a large card and lays them out as cards. Every part drawn is
/// stored at once. While a box opens, the game runs at the chosen speed and the window stays.
/// </summary>
public sealed class WinGachaBox : Behaviour
{
    public const string ResultClip = "GUI_ShowGachaResult";
    public const string RingUpClip = "GUI_Ring_ScaleUp";
    public const string RingDownClip = "GUI_Ring_ScaleDown";
    public const string AdsSliderClip = "GUI_AdsSlider_Loop";

    /// <summary>The top speed of an opening; the speed button wraps back to 1 after it.</summary>
    public const int MaxTimeScale = 5;
    /// <summary>The speed of an opening, 1 to <see cref="MaxTimeScale"/>.</summary>
    public int crtTimeScale = 1;
    /// <summary>Extra parts of an advertisement opening for the slider's left, middle and right zones.</summary>
    public int adsMulti_L = 1;
    public int adsMulti_M = 10;
    public int adsMulti_R = 5;
    /// <summary>The extra parts of the zone the slider is in now.</summary>
    public int adsRewardFin_Temp;
    /// <summary>The extra parts fixed when the advertisement button was pressed.</summary>
    public int adsRewardFin;
    public bool isFreeBox;
    public int new_PartKindID;
    public int new_PartID;
    public int old_PartKindID;
    public int old_PartID;
    public UI_Slot_Parts? _uI_Slot_Parts;

    public float[] chance_Parts = [];
    public float[] chance_Weapon = [];
    public float[] chance_Helmet = [];
    public float[] chance_Glove = [];
    public float[] chance_Cloak = [];
    public float[] chance_PartCount = [];

    public GameObject thisWindow = null!;
    public Image backPannel = null!;
    public Image imgGachaBox = null!;
    public Color colorBG_Gold = Color.FromBytes(120, 78, 30);
    public Color colorBG_Gem = Color.FromBytes(30, 84, 130);
    public Button btn_OpenWin_Gold = null!;
    public GameObject remainCountObj = null!;
    public Text txtCount = null!;
    public GameObject txtDiscObj = null!;
    /// <summary>The large card a drawn part shows on, with the clip "GUI_ShowGachaResult".</summary>
    public GameObject resultPartCard = null!;
    public Button btn_Go_Gacha_Gold = null!;
    public Button btn_Go_Gacha_Gem = null!;
    public Button btn_Go_Gacha_Ads = null!;
    public Button btn_Go_Gacha_Free = null!;
    public Text txtAmount_Gold = null!;
    public Text txtAmount_Gem = null!;
    public Text txtGetBoxCount = null!;
    public Text txtAmount_Gold_Free = null!;
    public Button btn_Info_Help = null!;
    public GameObject helpWin = null!;
    /// <summary>The parent of the cards while the window has them.</summary>
    public GameObject contentObj = null!;
    /// <summary>The ring behind the box, with the clips "GUI_Ring_ScaleUp" and "GUI_Ring_ScaleDown".</summary>
    public GameObject fx_Ring = null!;
    public Text txtAdsRewardMulti = null!;
    public Slider slider_adsReward = null!;
    public EngineAnimation anim_adsSlider = null!;
    public Text txt_adsMulti_L = null!;
    public Text txt_adsMulti_M = null!;
    public Text txt_adsMulti_R = null!;
    public Text txtHelpAmount_Gold = null!;
    public Text txtHelpAmount_Gem = null!;
    /// <summary>The help window's lines, one per star grade.</summary>
    public Text[] txtStarChance = [];
    public Text[] txtUnlockStageNum = [];
    public Button btn_TimeScale = null!;
    public Text txtTimeScale = null!;
    public GameObject markMax = null!;

    PlayerHit? _playerHit;
    int shownAdsCount = -1;

    static readonly string[] ShowKeys = [MarkTypes.Part_Sword_Show, MarkTypes.Part_Helmet_Show, MarkTypes.Part_Glove_Show, MarkTypes.Part_Cloak_Show];

    static MyAccount Account => SaveData.Instance.myAccount;

    static StateList State => StateList.Instance;

    static SoundManager Sound => SoundManager.Instance;

    static Actions_GUI Effects => Actions_GUI.Instance;

    protected override void Start()
    {
        crtTimeScale = 1;
        txtTimeScale.text = "X1";
        fx_Ring.SetActive(false);
        remainCountObj.SetActive(false);
        btn_OpenWin_Gold.onClick.AddListener(BTN_A_OpenGachaBox_Win);
        btn_Info_Help.onClick.AddListener(BTN_A_OpenHelp);
        btn_TimeScale.onClick.AddListener(BTN_A_TimeScale);
        btn_Go_Gacha_Gold.onClick.AddListener(() => Go(btn_Go_Gacha_Gold, "Gold", free: false));
        btn_Go_Gacha_Gem.onClick.AddListener(() => Go(btn_Go_Gacha_Gem, "Gem", free: false));
        btn_Go_Gacha_Free.onClick.AddListener(() => Go(btn_Go_Gacha_Free, "Gold", free: true));
        btn_Go_Gacha_Ads.onClick.AddListener(() =>
        {
            isFreeBox = false;
            State.gachaWinKind = "Ads";
            BTN_A_GO_Gacha_Ads();
            Effects.ObjScaleUpDown(btn_Go_Gacha_Ads.gameObject, 0.9f);
        });
        GetChance_PartCount();
        FirstStart();
    }

    void Go(Button button, string kind, bool free)
    {
        isFreeBox = free;
        State.gachaWinKind = kind;
        BTN_A_GO_Gacha();
        Effects.ObjScaleUpDown(button.gameObject, 0.9f);
    }

    /// <summary>Copies by weight: entry k stands for k + 1 copies in one box slot.</summary>
    public void GetChance_PartCount() => chance_PartCount = ChestRules.CopyWeights(JsonLoader.Instance);

    /// <summary>The kind weights and each kind's part weights, by key.</summary>
    public void FirstStart()
    {
        var t = JsonLoader.Instance;
        chance_Parts = ChestRules.KindWeights(t);
        chance_Weapon = ChestRules.PartWeights(t, 0);
        chance_Helmet = ChestRules.PartWeights(t, 1);
        chance_Glove = ChestRules.PartWeights(t, 2);
        chance_Cloak = ChestRules.PartWeights(t, 3);
    }

    PlayerHit? Hit() => _playerHit ??= PrefabsList.Instance.containerPlayer?.GetComponentInChildren<PlayerHit>(includeInactive: true);

    /// <summary>Parts a gold box holds, with the rebirth's box bonus.</summary>
    public static int GoldBoxCount() => JsonLoader.Instance.tBalance[0].getCount_GoldBox + CalcFunctions.Instance.GetBoxBonusCount();

    public void BTN_A_OpenGachaBox_Win()
    {
        var hit = Hit();
        if ((hit != null && hit.isPlayerHit) || State.isPlayerDead) return;
        resultPartCard.SetActive(false);
        var gui = GuiManager.Instance;
        gui.CreatePartSlot();
        gui.MovePartSlots("Gacha");
        Sound.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        gui.AllPartSlot_Unactive();
        gui.SetSceneFog(false);
        txt_adsMulti_L.text = "+ " + adsMulti_L.ToString(CultureInfo.InvariantCulture);
        txt_adsMulti_M.text = "+ " + adsMulti_M.ToString(CultureInfo.InvariantCulture);
        txt_adsMulti_R.text = "+ " + adsMulti_R.ToString(CultureInfo.InvariantCulture);
        if (State.isSlotRollingToAttack) return;

        backPannel.color = colorBG_Gold;
        imgGachaBox.sprite = "Icons/Gocha_Box_Gold";
        btn_Go_Gacha_Gold.gameObject.SetActive(true);
        RefreshGachaWin("Gold");
        RefreshGachaWin("Gem");
        gui.WinLayers_Open(WindowOpens.New, thisWindow);
    }

    /// <summary>"Gold" or "Gem": the prices and which boxes can be bought now.</summary>
    public void RefreshGachaWin(string type)
    {
        var account = Account;
        var stage = JsonLoader.Instance.tStage[account.crtStageID];
        var gui = GuiManager.Instance;
        if (type == "Gold")
        {
            txtAmount_Gold.text = gui.ReturnThreeDivide(stage.cost_GoldBox);
            txtGetBoxCount.text = "X " + GoldBoxCount().ToString(CultureInfo.InvariantCulture);
            bool short_ = account.crtGoldAmount < stage.cost_GoldBox;
            btn_Go_Gacha_Gold.interactable = !short_;
            btn_Go_Gacha_Gold.gameObject.SetActive(!short_);
            btn_Go_Gacha_Ads.interactable = short_;
            btn_Go_Gacha_Ads.gameObject.SetActive(short_);
            if (short_) anim_adsSlider.Play(AdsSliderClip);
        }
        else if (type == "Gem")
        {
            txtAmount_Gem.text = gui.ReturnThreeDivide(stage.cost_GemBox);
            btn_Go_Gacha_Gem.interactable = account.crtGemAmount >= stage.cost_GemBox;
        }
        else return;
        btn_Go_Gacha_Free.interactable = account.crtFreeGacha_Parts > 0;
        txtAmount_Gold_Free.text = "X" + account.crtFreeGacha_Parts.ToString(CultureInfo.InvariantCulture);
        markMax.SetActive(crtTimeScale == MaxTimeScale);
        gui.RefreshMainScreenText(HudGroups.Res);
    }

    protected override void Update()
    {
        if (!btn_Go_Gacha_Ads.gameObject.activeInHierarchy) return;
        adsRewardFin_Temp = AdsZone(slider_adsReward.value);
        if (adsRewardFin_Temp == shownAdsCount) return;
        shownAdsCount = adsRewardFin_Temp;
        txtAdsRewardMulti.text = "X " + (GoldBoxCount() + adsRewardFin_Temp).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The extra parts of the slider's zone: left third, middle third, the rest.</summary>
    public int AdsZone(float v) => v < 0.33f ? adsMulti_L : v < 0.66f ? adsMulti_M : adsMulti_R;

    public void BTN_A_TimeScale()
    {
        int next = crtTimeScale + 1 > MaxTimeScale ? 1 : crtTimeScale + 1;
        markMax.SetActive(next == MaxTimeScale);
        crtTimeScale = next;
        txtTimeScale.text = "X" + crtTimeScale.ToString(CultureInfo.InvariantCulture);
        Sound.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        Effects.ObjScaleUpDown(btn_TimeScale.gameObject, 1.2f);
    }

    /// <summary>Starts the opening of the box the button chose; nothing while one opens or when its price cannot be paid.</summary>
    public void BTN_A_GO_Gacha()
    {
        if (State.isGachaing || !CanPay(State.gachaWinKind)) return;
        GuiManager.Instance.AllPartSlot_Unactive();
        Sound.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        StartCoroutine(GachaOpen_Co());
    }

    /// <summary>Whether the box of this kind can be paid now: a ticket, or the stage's gold or gem price.</summary>
    public bool CanPay(string type)
    {
        var account = Account;
        var stage = JsonLoader.Instance.tStage[account.crtStageID];
        if (isFreeBox) return account.crtFreeGacha_Parts > 0 && type is "Gold" or "Gem";
        return type switch
        {
            "Gold" => account.crtGoldAmount >= stage.cost_GoldBox,
            "Gem" => account.crtGemAmount >= stage.cost_GemBox,
            "Ads" => true,
            _ => false,
        };
    }

    public void BTN_A_GO_Gacha_Ads()
    {
        adsRewardFin = adsRewardFin_Temp;
        anim_adsSlider.Stop(AdsSliderClip);
        AdsManager.Instance.LoadRewardedAd(AdsTypes.Gacha);
    }

    /// <summary>The "Gacha" advertisement was watched to the end: the box opens with its extra parts, for nothing.</summary>
    public void Return_AdsReward_Gacha()
    {
        if (State.isGachaing) return;
        State.gachaWinKind = "Ads";
        isFreeBox = false;
        GuiManager.Instance.AllPartSlot_Unactive();
        Sound.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        StartCoroutine(GachaOpen_Co());
    }

    /// <summary>Takes the price of a "Gold" or "Gem" box, or one ticket for a free box.</summary>
    public void Pay_Cost(string type)
    {
        var account = Account;
        if (isFreeBox)
        {
            if (type is not ("Gold" or "Gem") || account.crtFreeGacha_Parts < 1) return;
            account.crtFreeGacha_Parts -= 1;
            txtAmount_Gold_Free.text = "X" + account.crtFreeGacha_Parts.ToString(CultureInfo.InvariantCulture);
            NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.Gacha);
            return;
        }
        var stage = JsonLoader.Instance.tStage[account.crtStageID];
        if (type == "Gold") GameManager.Instance.SetMyRes(LedgerOps.Minus, 100, stage.cost_GoldBox);
        else if (type == "Gem") GameManager.Instance.SetMyRes(LedgerOps.Minus, 2, stage.cost_GemBox);
    }

    /// <summary>Parts in a box of the kind: a gold box (with the rebirth bonus), the same with the advertisement's extra, or a gem box.</summary>
    public int BoxCount(string kind) => kind switch
    {
        "Gold" => GoldBoxCount(),
        "Ads" => GoldBoxCount() + adsRewardFin,
        "Gem" => JsonLoader.Instance.tBalance[0].getCount_GemBox,
        _ => 0,
    };

    /// <summary>The opening: pay, then each part on the large card in turn and onto its card in the window; at the chosen speed.</summary>
    public IEnumerator GachaOpen_Co()
    {
        var state = State;
        var gui = GuiManager.Instance;
        string kind = state.gachaWinKind;
        Time.timeScale = crtTimeScale;
        state.isGachaing = true;
        if (kind is "Gold" or "Gem") Pay_Cost(kind);
        int n = BoxCount(kind);
        if (kind is "Gold" or "Gem" or "Ads")
        {
            txtCount.text = n.ToString(CultureInfo.InvariantCulture);
            remainCountObj.SetActive(true);
        }
        gui.RefreshMainScreenText(HudGroups.Res);
        DisableStartButtons();
        var ring = fx_Ring.GetComponent<EngineAnimation>();
        fx_Ring.SetActive(true);
        ring?.Play(RingUpClip);
        Sound.PlaySound(SoundActs.Play, SoundNames.Skill_Effect_1);
        yield return new WaitForSeconds(1f);

        var result = resultPartCard.GetComponentInChildren<UI_Slot_Parts>(includeInactive: true)!;
        var resultAnim = resultPartCard.GetComponent<EngineAnimation>();
        var cards = gui._UI_Slot_Parts_List;
        for (int i = 0; i < n && i < cards.Count; i++)
        {
            Time.timeScale = crtTimeScale;
            txtCount.text = (n - 1 - i).ToString(CultureInfo.InvariantCulture);
            int copies = CalcFunctions.Instance.RandomFunc(chance_PartCount) + 1;
            var card = cards[i];
            PrepareCard(card);
            PutSlotInfo_Save("New", ChestRules.DrawnGrade, copies, result);
            Sound.PlaySound(SoundActs.Play, SoundNames.Reel_Start);
            resultPartCard.SetActive(true);
            resultAnim?.Play(ResultClip);
            yield return new WaitForSeconds(resultAnim?.GetClip(ResultClip)?.length ?? 0.5f);

            PutSlotInfo_Save("Copy", ChestRules.DrawnGrade, copies, card);
            resultPartCard.SetActive(false);
            card.gameObject.SetActive(true);
            Effects.ObjScaleUpDown(card.gameObject, 1.2f);
        }

        ring?.Play(RingDownClip);
        yield return new WaitForSeconds(ring?.GetClip(RingDownClip)?.length ?? 0f);
        fx_Ring.SetActive(false);
        txtCount.text = GoldBoxCount().ToString(CultureInfo.InvariantCulture);
        RefreshGachaWin("Gold");
        RefreshGachaWin("Gem");
        state.isGachaing = false;
        remainCountObj.SetActive(false);
        Time.timeScale = 1f;
    }

    /// <summary>During an opening no box can be started; afterwards the prices decide again.</summary>
    void DisableStartButtons()
    {
        btn_Go_Gacha_Gold.interactable = false;
        btn_Go_Gacha_Gem.interactable = false;
        btn_Go_Gacha_Ads.interactable = false;
        btn_Go_Gacha_Free.interactable = false;
    }

    /// <summary>A card about to show a drawn part: copies instead of the level, and none of the owned marks.</summary>
    static void PrepareCard(UI_Slot_Parts card)
    {
        card.partCountSlider.gameObject.SetActive(false);
        card.partLV.gameObject.SetActive(false);
        card.partCount.gameObject.SetActive(true);
        card.markUpMax.SetActive(false);
        card.markNew.SetActive(false);
        card.markLocked.SetActive(false);
        card.markEquipped.SetActive(false);
    }

    /// <summary>
    /// "New": draws a part (kind by weight; the first of each kind is fixed), stores it with its copies and shows it on
    /// the card. "Copy": shows the part drawn last on another card, storing nothing.
    /// </summary>
    public void PutSlotInfo_Save(string type, int starID, int partCount, UI_Slot_Parts slot_Parts)
    {
        if (type == "Copy")
        {
            ShowOnCard(slot_Parts, old_PartKindID, old_PartID, starID, partCount);
            return;
        }
        if (type != "New") return;
        var calc = CalcFunctions.Instance;
        var account = Account;
        int kind = calc.RandomFunc(chance_Parts);
        new_PartKindID = old_PartKindID = kind;
        int id;
        switch (kind)
        {
            case 0:
                id = account.isGotFirstWeapon ? calc.RandomFunc(chance_Weapon) : ChestRules.FirstPart[0];
                account.isGotFirstWeapon = true;
                break;
            case 1:
                id = account.isGotFirstHelmet ? calc.RandomFunc(chance_Helmet) : ChestRules.FirstPart[1];
                account.isGotFirstHelmet = true;
                break;
            case 2:
                id = account.isGotFirstGolve ? calc.RandomFunc(chance_Glove) : ChestRules.FirstPart[2];
                account.isGotFirstGolve = true;
                break;
            case 3:
                id = account.isGotFirstCloak ? calc.RandomFunc(chance_Cloak) : ChestRules.FirstPart[3];
                account.isGotFirstCloak = true;
                break;
            default:
                world.Log.Info("이 파츠는 나올수가 없음");
                return;
        }
        new_PartID = old_PartID = id;
        ShowOnCard(slot_Parts, kind, id, starID, partCount);
        GameManager.Instance.Add_MyPart(GearKinds.ByPage[kind], id, starID, partCount, false);
        var marks = NewNotiManager.Instance;
        marks.NewMark_ShowHide(MarkTypes.PartsInven_Show);
        marks.NewMark_ShowHide(ShowKeys[kind]);
    }

    void ShowOnCard(UI_Slot_Parts card, int kind, int id, int starID, int partCount)
    {
        var kindName = GearKinds.KindOfPage(kind);
        if (kindName == null) return;
        _uI_Slot_Parts = card;
        var hero = GuiManager.Instance.winMainHero;
        if (hero != null) card.imgPannel.color = hero.kindColors[kind];
        card.partIcon.sprite = "Icons/" + GearKinds.Table(kindName)![id].iconName;
        card.partCount.text = "X" + partCount.ToString(CultureInfo.InvariantCulture);
        CalcFunctions.Instance.ShowStarIcon(starID, card.starIcon);
        card.markSelect.SetActive(false);
        card.markEquipped.SetActive(false);
        card.isUseButton = false;
        if (card.btn_OpenPartInfo != null) card.btn_OpenPartInfo.enabled = false;
    }

    /// <summary>The box help: parts per box, the star chances and the stage each grade is first seen on. Not while a box opens.</summary>
    public void BTN_A_OpenHelp()
    {
        if (State.isGachaing) return;
        Sound.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        var tables = JsonLoader.Instance;
        txtHelpAmount_Gold.text = "X " + GoldBoxCount().ToString(CultureInfo.InvariantCulture);
        txtHelpAmount_Gem.text = "X " + tables.tBalance[0].getCount_GemBox.ToString(CultureInfo.InvariantCulture);
        for (int k = 0; k < txtStarChance.Length; k++)
        {
            if (tables.tChanceGacha.TryGetValue(k, out var row))
                txtStarChance[k].text = row.chance_Star.ToString(CultureInfo.InvariantCulture) + "%";
            if (k < txtUnlockStageNum.Length) txtUnlockStageNum[k].text = GetStarUnlockStage(k).ToString(CultureInfo.InvariantCulture);
        }
        GuiManager.Instance.WinLayers_Open(WindowOpens.New, helpWin);
    }

    /// <summary>The first stage whose row names this grade as its unlock, or 0 when none does.</summary>
    public int GetStarUnlockStage(int starID)
    {
        var stages = JsonLoader.Instance.tStage;
        for (int s = 0; s < stages.Count; s++)
            if (stages[s].unlockBetID == starID) return s;
        return 0;
    }
}
