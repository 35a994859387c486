using System.Globalization;
using System.Numerics;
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
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Progression;

/// <summary>
/// The hero gear window: the owned parts of one kind a page, the hero turning in the preview, the selected part's
/// status, and equipping, upgrading (gold with copies, gems, or an advertisement with copies), selling and unlocking
/// it. The window reads and edits the owned lists and the equipped fields of the record; the cards are the GUI
/// manager's pool. Every action checks what its button shows, so a press that the button would refuse changes nothing.
/// </summary>
public sealed class WinMainHero : Behaviour
{
    public const string ColorText = "#ABF200";

    public int crtPartPageID;
    public Vector3 lastHeroPos;
    public Vector3 lastHeroRot;
    public long needAmount_Gold;
    public long needAmount_Gem;
    public int crtCount;
    public int crtNeedMaxCount;
    public long crtSellPrice;
    /// <summary>The fill of a count slider once enough copies are held.</summary>
    public Color maxCountColor = Color.FromBytes(255, 196, 62);

    public GameObject thisWindow = null!;
    public Button btn_OpenWin_Hero = null!;
    /// <summary>The page tabs: weapon, helmet, glove, cloak.</summary>
    public Button[] btn_Parts = [];
    public Image crtSwordSymbol = null!;
    public Button btn_Info_Help = null!;
    public GameObject helpWin = null!;
    public Button btn_Open_UpgradeWin = null!;
    public Button btn_Equipment = null!;
    public Text txt_Info_Power = null!;
    public Text txt_Info_Portion = null!;
    public Text txt_Info_Gold = null!;
    public Text txt_Info_Speed = null!;
    /// <summary>The parent of the cards while the window has them.</summary>
    public GameObject contentObj = null!;
    /// <summary>The part information and upgrade window.</summary>
    public GameObject partInfoWin = null!;
    public GameObject upgradeInfGroup = null!;
    public GameObject unlockInfGroup = null!;
    public GameObject maxUpgradedGroup = null!;
    public GameObject emptyGroup = null!;
    public GameObject fx_Ring = null!;
    public GameObject fx_Star = null!;
    public Slider countSlider = null!;
    public Slider countSlider_Ads = null!;
    public Image partValueIcon = null!;
    public Image partValueIcon_Gem = null!;
    public Text txtPartCount = null!;
    public Text txtPartCount_Ads = null!;
    public Text txtCrtValue = null!;
    public Text txtCrtValue_Gem = null!;
    public GameObject markUpMax = null!;
    public Button btn_UpGold = null!;
    public Button btn_UpGem = null!;
    public Button btn_UpAds = null!;
    public Button btn_OpneSellWin = null!;
    public Button btn_Ads_Unlock = null!;
    public Text txtUpGoldCost = null!;
    public Text txtUpGemCost = null!;
    public Image imgPannel_Info = null!;
    public Image partIcon_Info = null!;
    public Text partLV_Info = null!;
    public GameObject[] starIcon_Info = [];
    /// <summary>The sell confirmation; it stands on the window stack while shown, so the back key closes it first.</summary>
    public GameObject winSellPop = null!;
    public Button btn_SellPart = null!;
    public Button btn_CloseSellPart = null!;
    public Text txt_Sell_Price = null!;
    public Button btn_SellConfirm = null!;
    /// <summary>The panel colours of the four kinds, by page.</summary>
    public Color[] kindColors = [Color.white, Color.white, Color.white, Color.white];

    HeroAction? _heroAction;
    PlayerHit? _playerHit;

    /// <summary>The sell confirmation by the name the window stack knows it by.</summary>
    public GameObject? winSellConfirm => winSellPop;

    static readonly string[] ValueIcons = ["Icons/Part_Stat_Power", "Icons/Part_Stat_Up_Gold", "Icons/Part_Stat_Up_Gold", "Icons/Part_Stat_Speed"];
    static readonly string[] HideKeys = [MarkTypes.Part_Sword_Hide, MarkTypes.Part_Helmet_Hide, MarkTypes.Part_Glove_Hide, MarkTypes.Part_Cloak_Hide];

    static MyAccount Account => SaveData.Instance.myAccount;

    static StateList State => StateList.Instance;

    static SoundManager Sound => SoundManager.Instance;

    static Actions_GUI Effects => Actions_GUI.Instance;

    protected override void Start()
    {
        btn_OpenWin_Hero.onClick.AddListener(BTN_A_OpenWin_Hero);
        btn_Open_UpgradeWin.onClick.AddListener(BTN_A_Open_PartUpgradeWin);
        btn_Equipment.onClick.AddListener(BTN_A_Equip);
        btn_OpneSellWin.onClick.AddListener(BTN_A_OpenSellPopup);
        btn_CloseSellPart.onClick.AddListener(BTN_A_CloseSellPopup);
        btn_SellPart.onClick.AddListener(BTN_A_SellThisPart);
        btn_Ads_Unlock.onClick.AddListener(BTN_A_Ads_UnlockPart);
        btn_Info_Help.onClick.AddListener(BTN_A_OpenHelp);
        btn_UpGold.onClick.AddListener(() => BTN_A_Upgrade("Gold"));
        btn_UpGem.onClick.AddListener(() => BTN_A_Upgrade("Gem"));
        btn_UpAds.onClick.AddListener(BTN_A_Upgrade_Ads);
        for (int i = 0; i < btn_Parts.Length; i++)
        {
            int page = i;
            btn_Parts[i].onClick.AddListener(() => BTN_A_Slect_Parts(page));
        }
        BTN_A_Slect_Parts(0);
    }

    HeroAction? Hero() => _heroAction ??= PrefabsList.Instance.containerPlayer?.GetComponentInChildren<HeroAction>(includeInactive: true);

    PlayerHit? Hit() => _playerHit ??= PrefabsList.Instance.containerPlayer?.GetComponentInChildren<PlayerHit>(includeInactive: true);

    /// <summary>The side button: the window opens over the battle with the hero turned towards the player in the preview.</summary>
    public void BTN_A_OpenWin_Hero()
    {
        var hit = Hit();
        if ((hit != null && hit.isPlayerHit) || State.isPlayerDead) return;
        Sound.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        Effects.ObjScaleUpDown(btn_OpenWin_Hero.gameObject, 0.9f);
        var stage = SetStageManager.Instance;
        stage.SetLightDirection("HeroInfo");
        if (State.isSlotRollingToAttack) return;

        var thunder = Hero()?.fxThunder_Group;
        if (thunder != null && thunder.activeSelf) thunder.SetActive(false);
        hit?.ShowHideHpBar("Hide");
        var gui = GuiManager.Instance;
        gui.CreatePartSlot();
        gui.MovePartSlots("Hero");
        winSellPop.SetActive(false);
        gui.WinLayers_Open(WindowOpens.New, thisWindow);

        stage.instacePreviewBG?.SetActive(true);
        var game = GameManager.Instance;
        game.camBattleGrpup?.SetActive(false);
        game.camMain?.SetActive(false);
        game.camBoss?.SetActive(false);
        game.camCharacter?.SetActive(true);

        var container = stage.heroContainer.transform;
        lastHeroPos = container.position;
        lastHeroRot = container.eulerAngles;
        container.position = stage.heroPreviewBGPos;
        container.eulerAngles = new Vector3(0f, 180f, 0f);
        if (stage._dragRoateOnScreen != null)
        {
            stage._dragRoateOnScreen.enabled = true;
            stage._dragRoateOnScreen.isDragable = false;
        }
        if (stage.instance_Body != null) stage.instance_Body.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

        gui.btn_CallBoss.gameObject.SetActive(false);
        gui.stageInfoGroup.SetActive(false);
        gui.side_Btn_Group.SetActive(false);
        SlotControl.Instance.btn_HelpSymbol.gameObject.SetActive(false);

        // The selection of an earlier visit may point at another item since (a sort, a sale); it starts afresh.
        State.listID_Pop = -1;
        Hide_AllMark("SlectMark");
        Refresh_Slots(crtPartPageID);
        Refresh_StatusInfo("EquippedPart");
        Refresh_StatusInfo("SelectedPart");
        NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.PartsInven_Hide);
        var kind = GearKinds.KindOfPage(crtPartPageID);
        if (kind is PartKinds.Helmet or PartKinds.Cloak && !GearKinds.IsEquipped(Account, kind)) Select_PartSlot("Off");
        Refresh_UpgradeInfo();
    }

    /// <summary>A page tab: shows the parts of that kind and selects the worn one.</summary>
    public void BTN_A_Slect_Parts(int partID)
    {
        var kind = GearKinds.KindOfPage(partID);
        if (kind == null) return;
        crtPartPageID = partID;
        for (int i = 0; i < btn_Parts.Length; i++) btn_Parts[i].interactable = i != partID;
        if (partID < btn_Parts.Length) Effects.ObjScaleUpDown(btn_Parts[partID].gameObject, 0.9f);
        if (Account.isViewFirstCutScene) Sound.PlaySound(SoundActs.Play, SoundNames.Button_Click);

        Hide_AllMark("SlectMark");
        Refresh_Slots(partID);
        Refresh_StatusInfo("EquippedPart");
        Refresh_StatusInfo("SelectedPart");
        Refresh_UpgradeInfo();

        NewNotiManager.Instance.NewMark_ShowHide(HideKeys[partID]);
        if (kind != PartKinds.Weapon && !GearKinds.IsEquipped(Account, kind)) Select_PartSlot("Off");
    }

    public void BTN_A_OpenHelp()
    {
        Sound.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        GuiManager.Instance.WinLayers_Open(WindowOpens.New, helpWin);
        Effects.ObjScaleUpDown(btn_Info_Help.gameObject, 0.9f);
    }

    /// <summary>Fills the cards with the page's owned parts; the worn one selects itself unless the upgrade window is on top.</summary>
    public void Refresh_Slots(int pageID)
    {
        var kind = GearKinds.KindOfPage(pageID);
        if (kind == null) return;
        var account = Account;
        var list = account.PartList(kind)!;
        var table = GearKinds.Table(kind)!;
        var cards = GuiManager.Instance._UI_Slot_Parts_List;
        var gui = GuiManager.Instance;
        for (int i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            if (i >= list.Count)
            {
                card.gameObject.SetActive(false);
                continue;
            }
            var p = list[i];
            var r = table[p.partID];
            card.listID = i;
            card.isUseButton = true;
            if (card.btn_OpenPartInfo != null) card.btn_OpenPartInfo.enabled = true;
            card.gameObject.SetActive(true);
            card.partCountSlider.gameObject.SetActive(true);
            card.partLV.gameObject.SetActive(true);
            card.partCount.gameObject.SetActive(false);
            card.partIcon.sprite = "Icons/" + r.iconName;
            card.imgPannel.color = kindColors[pageID];
            CalcFunctions.Instance.ShowStarIcon(p.partGrade, card.starIcon);
            ShowCardState(card, p, r);
            var own = card._myParts;
            own.partKind = p.partKind;
            own.isEquipped = p.isEquipped;
            own.count = p.count;
            own.partID = p.partID;
            own.partGrade = p.partGrade;
            own.partLV = p.partLV;
            own.isNew = p.isNew;
            card.markEquipped.SetActive(p.isEquipped);
            if (State.lastWinName != gui.winName_MainHero_Upgrade && i == GearKinds.EquippedIndex(account, kind) && GearKinds.IsEquipped(account, kind))
                card.SelectThisPart("SelectAuto");
        }
        bool empty = list.Count == 0;
        emptyGroup.SetActive(empty);
        if (empty) Effects.ObjScaleUpDown(emptyGroup, 1.1f);
    }

    /// <summary>Refreshes only the selected part's card: level, marks and copies.</summary>
    public void Refresh_Sledcted_Slots(int pageID)
    {
        var kind = GearKinds.KindOfPage(pageID);
        if (kind == null) return;
        var list = Account.PartList(kind)!;
        int i = State.listID_Pop;
        var cards = GuiManager.Instance._UI_Slot_Parts_List;
        if (i < 0 || i >= list.Count || i >= cards.Count) return;
        var p = list[i];
        var card = cards[i];
        ShowCardState(card, p, GearKinds.Table(kind)![p.partID]);
        card._myParts.count = p.count;
        card._myParts.partLV = p.partLV;
    }

    void ShowCardState(UI_Slot_Parts card, MyParts p, Stat_Parts r)
    {
        card.partLV.text = "LV." + (p.partLV + 1).ToString(CultureInfo.InvariantCulture);
        card.markUpMax.SetActive(p.partLV >= r.upLimitLv - 1);
        card.markNew.SetActive(p.isNew);
        card.markLocked.SetActive(p.islocked);
        card.partCountSlider.value = CalcFunctions.Instance.GetSliderValue(p.count, 1f, r.upNeedCount);
        card.SetCountFill(p.count < r.upNeedCount ? Color.white : maxCountColor);
    }

    /// <summary>"SlectMark": no card selected and the three actions off. "EquipMark": no card marked worn.</summary>
    public void Hide_AllMark(string type)
    {
        var cards = GuiManager.Instance._UI_Slot_Parts_List;
        switch (type)
        {
            case "SlectMark":
                foreach (var card in cards)
                {
                    card.isSelected = false;
                    card.markSelect.SetActive(false);
                }
                btn_Open_UpgradeWin.interactable = false;
                btn_Equipment.interactable = false;
                btn_OpneSellWin.interactable = false;
                break;
            case "EquipMark":
                foreach (var card in cards) card.markEquipped.SetActive(false);
                break;
        }
    }

    /// <summary>"On": the actions the selected part allows. "Off": nothing selected, the worn parts' status shown.</summary>
    public void Select_PartSlot(string type)
    {
        if (type == "Off")
        {
            Refresh_StatusInfo("EquippedPart");
            btn_Open_UpgradeWin.interactable = false;
            btn_Equipment.interactable = false;
            btn_OpneSellWin.interactable = false;
            btn_Equipment.gameObject.SetActive(false);
            upgradeInfGroup.SetActive(false);
            unlockInfGroup.SetActive(false);
            maxUpgradedGroup.SetActive(false);
            return;
        }
        if (type != "On" || Selected() is not { } sel) return;
        var (kind, list, row) = sel;
        int i = State.listID_Pop;
        var account = Account;
        Refresh_StatusInfo("SelectedPart");
        bool may = GearKinds.CanEquipOrSell(account, kind, i);
        btn_Equipment.interactable = may;
        btn_OpneSellWin.interactable = may;
        btn_Open_UpgradeWin.interactable = list[i].partLV < row.upLimitLv - 1;
        var line = StatusText(GearKinds.Page(kind)).transform.parent;
        if (line != null) Effects.ObjScaleUpDown(line.gameObject, 1.2f);
        bool locked = list[i].islocked;
        if (locked) btn_Equipment.interactable = false;
        btn_Equipment.gameObject.SetActive(!locked);
        upgradeInfGroup.SetActive(!locked);
        unlockInfGroup.SetActive(locked);
        maxUpgradedGroup.SetActive(false);
    }

    /// <summary>"EquippedPart": the worn parts' values. "SelectedPart": the selected part's value on its kind's line, highlighted.</summary>
    public void Refresh_StatusInfo(string type)
    {
        var account = Account;
        var calc = CalcFunctions.Instance;
        if (type == "EquippedPart")
        {
            for (int page = 0; page < GearKinds.ByPage.Length; page++)
            {
                var kind = GearKinds.ByPage[page];
                bool worn = GearKinds.IsEquipped(account, kind) && InList(account.PartList(kind)!, GearKinds.EquippedIndex(account, kind));
                float v = worn ? calc.GetCrtPartValue(kind, GearKinds.EquippedIndex(account, kind)) : 0f;
                StatusText(page).text = page == 0 ? Number(v) : "+" + Number(v) + "%";
            }
        }
        else if (type == "SelectedPart")
        {
            if (Selected() is { } sel)
            {
                var kind = sel.kind;
                int page = GearKinds.Page(kind);
                float v = calc.GetCrtPartValue(kind, State.listID_Pop);
                StatusText(page).text = page == 0
                    ? $"<color={ColorText}>{Number(v)}</color>"
                    : $"<color={ColorText}>+{Number(v)}%</color>";
            }
        }
        else return;
        int swordID = JsonLoader.Instance.tBetting[calc.GetSwordUnlockStageID()].swordID;
        crtSwordSymbol.sprite = "Icons/Symbol_04_" + swordID.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The upgrade window's content for the selected part: copies, the value a level adds, the prices and which way up is open.</summary>
    public void Refresh_UpgradeInfo()
    {
        var account = Account;
        var state = State;
        var selected = Selected();
        if (selected is { } sel)
        {
            var (kind, list, r) = sel;
            var p = list[state.listID_Pop];
            int page = GearKinds.Page(kind);
            partIcon_Info.sprite = "Icons/" + r.iconName;
            partLV_Info.text = "LV." + (state.partLV_Pop + 1).ToString(CultureInfo.InvariantCulture);

            state.count_Pop = p.count;
            crtCount = state.count_Pop;
            crtNeedMaxCount = r.upNeedCount;
            var calc = CalcFunctions.Instance;
            float fill = calc.GetSliderValue(crtCount, 1f, crtNeedMaxCount);
            string counts = crtCount.ToString(CultureInfo.InvariantCulture) + "/" + crtNeedMaxCount.ToString(CultureInfo.InvariantCulture);
            var fillColor = crtCount < crtNeedMaxCount ? Color.white : maxCountColor;
            foreach (var (slider, text) in new[] { (countSlider, txtPartCount), (countSlider_Ads, txtPartCount_Ads) })
            {
                slider.value = fill;
                text.text = counts;
                UI_Slot_Parts.SetFill(slider, fillColor);
            }

            float u = calc.GetCrtPartValue_OnceUp(kind, state.listID_Pop);
            string up = "+" + Number(u) + (page == 0 ? "" : "%");
            txtCrtValue.text = up;
            txtCrtValue_Gem.text = up;
            partValueIcon.sprite = ValueIcons[page];
            partValueIcon_Gem.sprite = "Icons/Part_Stat_Power";

            imgPannel_Info.color = kindColors[page];
            calc.ShowStarIcon(state.partGrade_Pop, starIcon_Info);

            needAmount_Gold = GoldPrice(r, state.partLV_Pop);
            needAmount_Gem = GemPrice(r, state.partLV_Pop);
            var gui = GuiManager.Instance;
            txtUpGoldCost.text = gui.ReturnThreeDivide(needAmount_Gold);
            txtUpGemCost.text = gui.ReturnThreeDivide(needAmount_Gem);
        }

        bool copies = crtCount >= crtNeedMaxCount;
        btn_UpGold.interactable = copies && account.crtGoldAmount >= needAmount_Gold;
        btn_UpAds.interactable = copies && account.crtGoldAmount < needAmount_Gold;
        btn_UpGold.gameObject.SetActive(true);
        btn_UpAds.gameObject.SetActive(true);
        btn_UpGem.interactable = account.crtGemAmount >= needAmount_Gem;

        if (selected is { } chosen)
        {
            var (_, selectedList, row) = chosen;
            bool atMax = selectedList[state.listID_Pop].partLV >= row.upLimitLv - 1;
            markUpMax.SetActive(atMax);
            maxUpgradedGroup.SetActive(atMax);
            if (atMax)
            {
                btn_Equipment.gameObject.SetActive(true);
                upgradeInfGroup.SetActive(false);
                unlockInfGroup.SetActive(false);
                btn_UpGold.interactable = false;
                btn_UpGem.interactable = false;
            }
        }
        GuiManager.Instance.RefreshMainScreenText(HudGroups.Res);
    }

    /// <summary>The gold an upgrade from <paramref name="level"/> costs: it rises by the same step every level.</summary>
    public static long GoldPrice(Stat_Parts r, int level) => r.upCost_Gold + r.upCost_UpGold * level;

    public static long GemPrice(Stat_Parts r, int level) => r.upCost_Gem + r.upCost_UpGem * level;

    public void BTN_A_Open_PartUpgradeWin()
    {
        Sound.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        fx_Ring.SetActive(false);
        fx_Star.SetActive(false);
        Refresh_UpgradeInfo();
        var gui = GuiManager.Instance;
        gui.WinLayers_Open(WindowOpens.New, partInfoWin);
        gui.res_Info_Group?.SetActive(true);
        Effects.ObjScaleUpDown(btn_Open_UpgradeWin.gameObject, 0.9f);
    }

    /// <summary>
    /// One level up for the selected part. "Gold" takes the price and the copies, "Gem" only gems, "Ads" (after an
    /// advertisement) only the copies. Refused, changing nothing, when the part is at its limit or the copies or the
    /// price are not there.
    /// </summary>
    public void BTN_A_Upgrade(string type)
    {
        if (type is not ("Gold" or "Gem" or "Ads") || Selected() is not { } sel) return;
        var (_, list, r) = sel;
        var account = Account;
        var state = State;
        var p = list[state.listID_Pop];
        if (!CanUpgrade(account, type, p, r)) return;
        long gold = GoldPrice(r, p.partLV), gem = GemPrice(r, p.partLV);

        EffectUpgrade();
        p.partLV += 1;
        if (type != "Gem") p.count -= r.upNeedCount;
        state.partLV_Pop = p.partLV;
        state.count_Pop = p.count;
        var game = GameManager.Instance;
        switch (type)
        {
            case "Gold":
                game.SetMyRes(LedgerOps.Minus, 100, gold);
                Effects.ObjScaleUpDown(btn_UpGold.gameObject, 0.9f);
                break;
            case "Gem":
                game.SetMyRes(LedgerOps.Minus, 2, gem);
                Effects.ObjScaleUpDown(btn_UpGem.gameObject, 0.9f);
                break;
            default:
                Effects.ObjScaleUpDown(btn_UpAds.gameObject, 0.9f);
                break;
        }
        Refresh_StatusInfo("SelectedPart");
        Refresh_Sledcted_Slots(crtPartPageID);
        Refresh_UpgradeInfo();
    }

    /// <summary>What each upgrade button asks: below the limit, and copies with the gold (or an advertisement), or the gems.</summary>
    public static bool CanUpgrade(MyAccount account, string type, MyParts p, Stat_Parts r)
    {
        if (p.partLV >= r.upLimitLv - 1) return false;
        return type switch
        {
            "Gold" => p.count >= r.upNeedCount && account.crtGoldAmount >= GoldPrice(r, p.partLV),
            "Gem" => account.crtGemAmount >= GemPrice(r, p.partLV),
            "Ads" => p.count >= r.upNeedCount,
            _ => false,
        };
    }

    public void BTN_A_Upgrade_Ads()
    {
        Sound.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        Effects.ObjScaleUpDown(btn_UpAds.gameObject, 0.9f);
        AdsManager.Instance.LoadRewardedAd(AdsTypes.PartUpgrade);
    }

    /// <summary>The "PartUpgrade" advertisement was watched to the end: a level up for the copies alone.</summary>
    public void Ads_Return_Upgrade_AfterAds()
    {
        Sound.PlaySound(SoundActs.Play, SoundNames.Skill_Effect_1);
        BTN_A_Upgrade("Ads");
    }

    /// <summary>The burst at the hero's feet that marks an upgrade.</summary>
    public void EffectUpgrade()
    {
        var container = PrefabsList.Instance.containerPlayer;
        if (container != null) ObjectPoolManager.Instance.objPool_FX_PlayerStart?.Get(container.transform.position);
        Sound.PlaySound(SoundActs.Play, SoundNames.Skill_Effect_1);
    }

    /// <summary>Wears the selected part: the hero's model changes at once and the record marks it worn.</summary>
    public void BTN_A_Equip()
    {
        if (Selected() is not { } sel) return;
        var (kind, list, r) = sel;
        var account = Account;
        var state = State;
        int i = state.listID_Pop;
        if (list[i].islocked || !GearKinds.CanEquipOrSell(account, kind, i)) return;
        Sound.PlaySound(SoundActs.Play, SoundNames.Epuip_Part);
        Hide_AllMark("EquipMark");
        Hide_AllMark("SlectMark");
        SetStageManager.Instance.EquipPart();
        GearKinds.SetEquipped(account, kind);
        btn_Open_UpgradeWin.interactable = list[i].partLV < r.upLimitLv - 1;

        Refresh_Slots(GearKinds.Page(kind));
        var cards = GuiManager.Instance._UI_Slot_Parts_List;
        if (i < cards.Count)
        {
            cards[i].markEquipped.SetActive(true);
            cards[i].markSelect.SetActive(true);
            cards[i].isSelected = true;
        }
        btn_Equipment.interactable = false;
        btn_OpneSellWin.interactable = false;
        Hero()?.anim_Player?.SetTrigger("Victory");
        Refresh_UpgradeInfo();
    }

    /// <summary>Shows the price of the selected part in the sell confirmation, or closes it when it is shown.</summary>
    public void BTN_A_OpenSellPopup()
    {
        Sound.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        Effects.ObjScaleUpDown(btn_OpneSellWin.gameObject, 1.2f);
        if (winSellPop.activeSelf)
        {
            CloseSellPopup();
            return;
        }
        if (Selected() is not { } sel) return;
        var p = sel.list[State.listID_Pop];
        crtSellPrice = SellPrice(p);
        txt_Sell_Price.text = "+" + GuiManager.Instance.ReturnThreeDivide(crtSellPrice);
        GuiManager.Instance.WinLayers_Open(WindowOpens.New, winSellPop);
    }

    /// <summary>What a part sells for: its grade's price for every level it has.</summary>
    public static long SellPrice(MyParts p) => JsonLoader.Instance.tChanceGacha[p.partGrade].sell_Price * (p.partLV + 1);

    /// <summary>Sells the selected part for the shown price, which the worn helmet raises like every gold gain.</summary>
    public void BTN_A_SellThisPart()
    {
        Sound.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        var state = State;
        if (Selected() is not { } sel || !GearKinds.CanEquipOrSell(Account, sel.kind, state.listID_Pop))
        {
            CloseSellPopup();
            return;
        }
        var (kind, list, _) = sel;
        var account = Account;
        GameManager.Instance.SetMyRes(LedgerOps.Add, 100, SellPrice(list[state.listID_Pop]));
        list.RemoveAt(state.listID_Pop);
        int worn = list.FindIndex(static p => p.isEquipped);
        if (worn >= 0) GearKinds.SetEquippedIndex(account, kind, worn);
        // The sold item's place now holds another; nothing stays selected unless the worn part selects itself.
        state.listID_Pop = -1;
        Hide_AllMark("SlectMark");
        Refresh_Slots(GearKinds.Page(kind));
        if (state.listID_Pop < 0) Select_PartSlot("Off");
        Refresh_StatusInfo("EquippedPart");
        Refresh_StatusInfo("SelectedPart");
        Refresh_UpgradeInfo();
        Effects.ResIconMoving(100, 100, btn_SellConfirm.transform.position);
        GuiManager.Instance.RefreshMainScreenText(HudGroups.Res);
        CloseSellPopup();
    }

    public void BTN_A_CloseSellPopup()
    {
        Sound.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        CloseSellPopup();
    }

    /// <summary>Takes the sell confirmation off the window stack, so a second sale always needs a new selection.</summary>
    void CloseSellPopup()
    {
        if (!winSellPop.activeSelf) return;
        var gui = GuiManager.Instance;
        if (gui.winLayers.Count > 0 && gui.winLayers[^1] == winSellPop)
        {
            winSellPop.SetActive(false);
            gui.winLayers.RemoveAt(gui.winLayers.Count - 1);
            gui.WinLayers_Cleaning();
        }
        else winSellPop.SetActive(false);
    }

    public void BTN_A_Ads_UnlockPart()
    {
        Sound.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        Effects.ObjScaleUpDown(btn_Ads_Unlock.gameObject, 0.9f);
        Ads_Return_Part_AfterAds();
    }

    /// <summary>Unlocks the selected part.</summary>
    public void Ads_Return_Part_AfterAds()
    {
        if (Selected() is not { } sel) return;
        Sound.PlaySound(SoundActs.Play, SoundNames.Skill_Effect_1);
        sel.list[State.listID_Pop].islocked = false;
        Select_PartSlot("On");
        Refresh_Sledcted_Slots(crtPartPageID);
        Refresh_UpgradeInfo();
    }

    /// <summary>The selected part's kind, list and table row, or null when the selection names no owned item.</summary>
    (string kind, List<MyParts> list, Stat_Parts row)? Selected()
    {
        var state = State;
        var list = Account.PartList(state.partKind_Pop);
        if (list == null || !InList(list, state.listID_Pop)) return null;
        var table = GearKinds.Table(state.partKind_Pop)!;
        return table.TryGetValue(list[state.listID_Pop].partID, out var row) ? (state.partKind_Pop, list, row) : null;
    }

    static bool InList(List<MyParts> list, int index) => index >= 0 && index < list.Count;

    Text StatusText(int page) => page switch
    {
        0 => txt_Info_Power,
        1 => txt_Info_Portion,
        2 => txt_Info_Gold,
        _ => txt_Info_Speed,
    };

    /// <summary>A value to one decimal, without a trailing zero.</summary>
    static string Number(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);
}
