using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Progression;
using SlotKnight.Game.Services;
using SlotKnight.Game.Slot;
using EngineAnimation = SlotKnight.Engine.Animation.Animation;

namespace SlotKnight.Game.Gui;

/// <summary>
/// The main screen's user interface: the window stack and the back key, the exit window, the canvas sizing,
/// the HUD and the text helpers every window uses. The boss call and clock, the reconnect window and the gear
/// part slots are in the other files of this class.
/// </summary>
public sealed partial class GuiManager : Behaviour
{
    /// <summary>The open windows, bottom first; the last one is the top window.</summary>
    public readonly List<GameObject> winLayers = new();

    // Window names captured at start from their controllers; an empty name is a window the scene does not have.
    public string winName_BossBattleResult_Success = "";
    public string winName_BossBattleResult_Fail = "";
    public string winName_BettingUp = "";
    public string winName_MainHero = "";
    public string winName_MainHero_Upgrade = "";
    public string winName_MainHero_Sell = "";
    public string winName_MainMission = "";
    public string winName_GachaBox = "";
    public string winName_EventStar = "";
    public string winName_Event_Star = "";
    public string winName_Offerwall = "";
    public string winName_Shop = "";
    public string winName_LoopAds = "";

    public GameObject winExit = null!;
    public Button btnExit = null!;
    public Button btnReview = null!;
    /// <summary>Blocks every press while the hero dies and restarts.</summary>
    public GameObject cantClickWall = null!;

    public Canvas CanvasMain = null!;
    public Canvas CanvasWindow = null!;
    public Canvas CanvasPopup1 = null!;
    public Canvas CanvasPopup2 = null!;
    public Canvas CanvasTopUI = null!;
    public Canvas CanvasCutAction = null!;
    /// <summary>Parents the pooled floating objects.</summary>
    public Canvas CanvasPool = null!;

    // Reference resolutions by screen ratio, narrowest ratio first.
    public Vector2 resLeve1 = new(1200f, 600f);
    public Vector2 resLeve2 = new(1125f, 600f);
    public Vector2 resLeve3 = new(1050f, 600f);
    public Vector2 resLeve4 = new(975f, 600f);
    public Vector2 resLeve5 = new(900f, 600f);
    public Vector2 resLeve6 = new(825f, 600f);
    public Vector2 resLeve7 = new(750f, 600f);
    public int i_width;
    public int i_height;
    /// <summary>Height divided by width.</summary>
    public float i_Ratio;

    public Text txtAmountGem = null!;
    public Text txtAmountGold = null!;
    public Text txtAmountSpecGem = null!;
    public Text txtAmountThunder = null!;
    public Text txtAttackSword = null!;
    public Text txtAmountPortion = null!;
    public Text txtAmountPortionPlus = null!;
    public Text txtBattingNum = null!;
    public Text txtStageNum = null!;
    public Slider stageExpSlider_1 = null!;
    public Slider stageExpSlider_2 = null!;
    public Slider stageExpSlider_3 = null!;
    public Slider bossHpSlider = null!;
    public Text txtBossHp = null!;
    public Slider bossTimeSlider = null!;
    public Button btnGiveupBossBattle = null!;
    public GameObject giveupSliderObj = null!;
    public GameObject stageInfoGroup = null!;
    public GameObject side_Btn_Group = null!;
    /// <summary>The resource bar at the top of the screen.</summary>
    public GameObject? res_Info_Group;

    // The boss call and the boss battle's widgets; the boss battle drives them.
    public Button btn_CallBoss = null!;
    public GameObject notiCallBoss = null!;
    public Text txtCallBoss = null!;
    public Text txtBossCommingSoon = null!;
    public GameObject bossInfoGroup = null!;
    /// <summary>Fills during the first half of the boss time, until giving up is allowed.</summary>
    public Image bossExitSlider = null!;
    public EngineAnimation animSubStageRing = null!;
    public EngineAnimation startAttackAnim = null!;
    /// <summary>The gate cut-in of the boss battle, with the clips "BattleCutClose" and "BattleCutOpen".</summary>
    public EngineAnimation battleCutAnim = null!;

    // Window and buff controllers of the scene; a window the scene does not have stays unset.
    public WinBossBattleResult? winBossBattleResult;
    public WinMainHero? winMainHero;
    public WinMainMission? winMainMission;
    public WinGachaBox? winGachaBox;
    public WinEventStar? winEventStar;
    public WinRebirth? winRebirth;
    public ShopManager? shopManager;
    public StoryBoard? storyBoard;
    public AdsManager? adsManager;
    public ThunderTimeCtrl thunderTimeCtrl = null!;
    public AutoTimeCtrl autoTimeCtrl = null!;
    HeroAction? heroAction;
    PlayerHit? playerHit;

    // The reconnect reward's multipliers by the needle's band, and the one under the needle now.
    public float adsMulti_1 = 1.5f;
    public float adsMulti_2 = 2f;
    public float adsMulti_3 = 3f;
    public float adsRewardFin_Temp;
    float shownAdsMulti = float.NaN;

    public float sliderMaxValue = 1f;
    /// <summary>Where the gear part slots are shown: "Hero" or "Gacha".</summary>
    public string crtPartSlotPos = "";

    /// <summary>The cross-promotion store page; empty: none.</summary>
    public string urlGooglePlay = "";
    /// <summary>This game's own store page, where a review is written; empty: none, and no rate buttons show.</summary>
    public string urlReview = "";
    /// <summary>The maker's social-media page; empty: none.</summary>
    public string urlSocial = "";

    // The page addresses are configuration: entries of the preferences file, none by default.
    public const string StorePageKey = "url_StorePage";
    public const string SocialPageKey = "url_SocialPage";
    public const string CrossPromotionPageKey = "url_CrossPromotionPage";

    public static GuiManager Instance => World.Current.Singleton<GuiManager>("GuiManager");

    static StateList State => StateList.Instance;

    static MyAccount Account => SaveData.Instance.myAccount;

    /// <summary>The hero's attack, fetched from the player container on first use.</summary>
    HeroAction? Hero_Action() => heroAction ??= OnPlayerContainer<HeroAction>();

    /// <summary>The hero's hit handling, fetched from the player container on first use.</summary>
    PlayerHit? Hero_PlayerHit() => playerHit ??= OnPlayerContainer<PlayerHit>();

    /// <summary>The hero is being struck or lies dead: the buttons that open windows refuse meanwhile.</summary>
    public bool isHeroHitOrDead => (Hero_PlayerHit()?.isPlayerHit ?? false) || State.isPlayerDead;

    static T? OnPlayerContainer<T>() where T : class => PrefabsList.Instance.containerPlayer?.GetComponentInChildren<T>(includeInactive: true);

    protected override void Awake()
    {
        if (!world.RegisterSingleton(this))
        {
            Destroy(gameObject);
            return;
        }
        gameObject.DontDestroyOnLoad();
        SetCanvasSize();
        ReadPageAddresses();
        ReadNotation();
        ReadComfort();
    }

    /// <summary>Takes the store and social page addresses the preferences file configures; a missing entry keeps the scene's.</summary>
    void ReadPageAddresses()
    {
        var preferences = world.Services.preferences;
        urlReview = preferences.GetString(StorePageKey, urlReview).Trim();
        urlSocial = preferences.GetString(SocialPageKey, urlSocial).Trim();
        urlGooglePlay = preferences.GetString(CrossPromotionPageKey, urlGooglePlay).Trim();
    }

    protected override void Start()
    {
        State.lastWinName = WindowNames.Normal;
        GetWinName();
        crtPartSlotPos = "Hero";
        CreatePartSlot();
        btn_CallBoss.onClick.AddListener(BTN_A_CallBoss);
        btnGiveupBossBattle.onClick.AddListener(BTN_A_GiveupBossBattle);
        btnExit.onClick.AddListener(BTN_A_Exit);
        btnReview.onClick.AddListener(BTN_A_Review);
        ShowRateAndQuit();
        btnGetReconnectReward?.onClick.AddListener(BTN_A_GetReconnectReward);
        btnGetReconnectReward_Double?.onClick.AddListener(BTN_A_GetReconnectReward_Ads);
        if (battleCutAnim != null && battleCutAnim.gameObject.activeSelf) battleCutAnim.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Back))
        {
            // Over the opening comic the back key skips it; the exit window would open unseen beneath.
            if (storyBoard != null && storyBoard.isPlaying) storyBoard.BTN_A_Skip();
            else WinLayers_Close();
            SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Exit);
        }
        BossBattle_Timer();
        bool mayGiveUp = bossTimeSlider.value < 0.5f;
        btnGiveupBossBattle.gameObject.SetActive(mayGiveUp);
        giveupSliderObj.SetActive(!mayGiveUp);
        if (reconnectWin != null && reconnectWin.activeInHierarchy && slider_adsReward != null && txtAdsRewardMulti != null)
            UpdateReconnectNeedle(slider_adsReward, txtAdsRewardMulti);
    }

    /// <summary>The multiplier under the reconnect window's moving needle: the middle band pays the most.</summary>
    void UpdateReconnectNeedle(Slider needle, Text caption)
    {
        adsRewardFin_Temp = AdsNeedle.Multiplier(needle.value, adsMulti_1, adsMulti_3, adsMulti_2);
        if (adsRewardFin_Temp.Equals(shownAdsMulti)) return;
        shownAdsMulti = adsRewardFin_Temp;
        caption.text = AdsNeedle.Caption(adsRewardFin_Temp);
    }

    /// <summary>Reads the names of the windows other controllers own; a controller the scene lacks leaves its name empty.</summary>
    void GetWinName()
    {
        winName_BossBattleResult_Success = NameOf(winBossBattleResult?.winBossBattle_Success);
        winName_BossBattleResult_Fail = NameOf(winBossBattleResult?.winBossBattle_Fail);
        winName_BettingUp = NameOf(winBossBattleResult?.winMaxBetUp);
        winName_MainHero = NameOf(winMainHero?.thisWindow);
        winName_MainHero_Upgrade = NameOf(winMainHero?.partInfoWin);
        winName_MainHero_Sell = NameOf(winMainHero?.winSellConfirm);
        winName_MainMission = NameOf(winMainMission?.thisWindow);
        winName_GachaBox = NameOf(winGachaBox?.thisWindow);
        winName_EventStar = NameOf(winEventStar?.thisWindow);
        winName_Event_Star = winName_EventStar;
        winName_Offerwall = NameOf(adsManager?.winOfferwall);
        winName_Shop = NameOf(shopManager?.thisWindow);
        winName_LoopAds = NameOf(adsManager?.loopAdsWin);
    }

    static string NameOf(GameObject? window) => window?.name ?? "";

    /// <summary>Opens the cross-promotion store page, when one is configured.</summary>
    public void GoUrl_GooglePlay() => OpenPage(urlGooglePlay);

    void OpenPage(string url)
    {
        if (url.Length > 0) world.Services.application.OpenUrl(url);
    }

    /// <summary>The exit window offers rating only with a store page to go to; then the quit button stands alone in the middle.</summary>
    void ShowRateAndQuit()
    {
        btnReview.gameObject.SetActive(hasStorePage);
        if (hasStorePage || btnExit.transform.parent?.gameObject.GetComponent<RectTransform>() is not { } panel) return;
        var quit = btnExit.rectTransform;
        quit.anchoredPosition = quit.anchoredPosition with { X = panel.rect.width * 0.5f };
    }

    /// <summary>This game's store page is configured: the rate buttons and the review prompt have somewhere to go.</summary>
    public bool hasStorePage => urlReview.Length > 0;

    /// <summary>Opens this game's store page, where a review is written.</summary>
    public void OpenStorePage() => OpenPage(urlReview);

    /// <summary>Opens the maker's social-media page.</summary>
    public void OpenSocialPage() => OpenPage(urlSocial);

    public void BTN_A_Exit() => world.Services.application.Quit();

    /// <summary>Marks the review as given, opens the store page and quits; the record is written by the quit.</summary>
    public void BTN_A_Review()
    {
        Account.isReviewed = true;
        OpenPage(urlReview);
        world.Services.application.Quit();
    }
}
