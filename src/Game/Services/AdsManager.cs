using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform.Ads;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Services;

/// <summary>
/// Rewarded and interstitial advertising: every rewarded-ad button asks here with its reward type, and an ad
/// watched to the end calls that type's reward handler. The potion, thunder and sword offers are in
/// <c>AdsManager.Offers.cs</c>, the offerwall window in <c>AdsManager.Offerwall.cs</c>.
/// </summary>
public sealed partial class AdsManager : Behaviour, IAdsListener
{
    // The advertising account's game ids (configuration).
    public string _androidGameId = "5842101";
    public string _iOSGameId = "5842100";
    public string _gameId = "";
    public bool _testMode = true;

    public string ID_Interstitial_Android = "Interstitial_Android";
    public string ID_Rewarded_Android = "Rewarded_Android";
    public string ID_Interstitial_iOS = "Interstitial_iOS";
    public string ID_Rewarded_iOS = "Rewarded_iOS";

    /// <summary>The reward type of the rewarded ad last asked for; a later request overwrites it.</summary>
    public string pendingAdsType = "";
    /// <summary>Set by the potion ad: the next interstitial is left out.</summary>
    public bool isSawRewardAds;
    /// <summary>Covers the screen while an ad loads and plays.</summary>
    public GameObject? loadingScreen;

    PlayerHit? _playerHit;
    // The time scale the game ran at when the ad took over, given back whatever way the ad ends.
    float timeScaleBeforeAd = 1f;
    bool isAdShowing;

    public static AdsManager Instance => World.Current.Singleton<AdsManager>("AdsManager");

    static MyAccount Account => SaveData.Instance.myAccount;

    static Stat_Balance Balance => JsonLoader.Instance.tBalance[0];

    IAdService Ads => world.Services.ads;

    public string RewardedUnit => OperatingSystem.IsIOS() ? ID_Rewarded_iOS : ID_Rewarded_Android;

    public string InterstitialUnit => OperatingSystem.IsIOS() ? ID_Interstitial_iOS : ID_Interstitial_Android;

    protected override void Awake()
    {
        if (!world.RegisterSingleton(this))
        {
            enabled = false;
            Destroy(gameObject);
            return;
        }
        gameObject.DontDestroyOnLoad();
        if (Ads.isInitialized) world.Log.Info("광고 SDK 이미 초기화됨");
        else InitializeAds();
    }

    protected override void Start()
    {
        BindOffers();
        BindOfferwall();
    }

    protected override void Update() => SwordAds_Countdown();

    public void InitializeAds()
    {
        _gameId = OperatingSystem.IsIOS() ? _iOSGameId : _androidGameId;
        Ads.Initialize(_gameId, _testMode, this);
    }

    /// <summary>Loads and shows a rewarded ad; watched to the end, it pays the reward of <paramref name="adsType"/>.</summary>
    public void LoadRewardedAd(string adsType)
    {
        if (!world.Services.application.isNetworkReachable) return;
        pendingAdsType = adsType;
        Ads.Load(RewardedUnit, this);
        world.Audio.volume = 0f;
        loadingScreen?.SetActive(true);
    }

    /// <summary>After a boss battle, every other time on average, an interstitial ad; never right after a potion ad.</summary>
    public void LoadInerstitialAd()
    {
        if (world.Random.Range(0, 2) == 1 && !isSawRewardAds)
        {
            Ads.Load(InterstitialUnit, this);
            loadingScreen?.SetActive(true);
        }
        isSawRewardAds = false;
    }

    /// <summary>Pays the reward of a watched rewarded ad to the feature that asked for it; an unknown type pays nothing.</summary>
    public void GiveReward(string adsType)
    {
        switch (adsType)
        {
            case AdsTypes.Gacha:
                GuiManager.Instance.winGachaBox?.Return_AdsReward_Gacha();
                break;
            case AdsTypes.PartUpgrade:
                GuiManager.Instance.winMainHero?.Ads_Return_Upgrade_AfterAds();
                break;
            case AdsTypes.BossSuccess:
                GuiManager.Instance.winBossBattleResult?.BackToBattle_Success_Ads();
                break;
            case AdsTypes.Gem_Shop:
                ShopManager.Instance.slotShop_AdsGem?.GetAdsReward();
                break;
            case AdsTypes.Potion:
                GetAdsAddPotion();
                break;
            case AdsTypes.Thunder:
                GetAdsAddThunder();
                break;
            case AdsTypes.Sword:
                GetAdsSwordGetAward();
                break;
            case AdsTypes.AutoSlot:
                GuiManager.Instance.autoTimeCtrl.Start_Ads_AutoSlot();
                break;
            case AdsTypes.Stage_Pass:
                GuiManager.Instance.winMainMission?.Return_AdsReward_GoBattle();
                break;
            case AdsTypes.Stage_Reward_Gem:
                GuiManager.Instance.winMainMission?.Ads_Return_Reward_Gem();
                break;
            case AdsTypes.Stage_Reward_Box:
                GuiManager.Instance.winMainMission?.Ads_Return_Reward_Box();
                break;
            case AdsTypes.Reconnect:
                GuiManager.Instance.GetGetReconnectReward(GuiManager.Reconnect_Ads);
                break;
        }
    }

    public void OnInitializationComplete() => world.Log.Info("광고 초기화 완료");

    public void OnInitializationFailed(string error, string message) => world.Log.Error($"광고 초기화 실패: {error} - {message}");

    public void OnAdLoaded(string placementId)
    {
        world.Log.Info("광고 로드됨: " + placementId);
        Ads.Show(placementId, this);
    }

    public void OnAdFailedToLoad(string placementId, string error, string message)
    {
        world.Log.Error($"Error showing Ad Unit {placementId}: {error} - {message}");
        EndAd();
    }

    public void OnAdShowFailure(string placementId, string error, string message)
    {
        world.Log.Error($"광고 재생 실패 {placementId}: {error} - {message}");
        EndAd();
    }

    public void OnAdShowStart(string placementId)
    {
        if (!isAdShowing) timeScaleBeforeAd = Time.timeScale;
        isAdShowing = true;
        Time.timeScale = 0f;
    }

    public void OnAdShowClick(string placementId) => world.Log.Info("광고 클릭: " + placementId);

    public void OnAdShowComplete(string placementId, ShowCompletionState state)
    {
        world.Log.Info($"광고 종료: {placementId}, {state}");
        loadingScreen?.SetActive(false);
        if (placementId == RewardedUnit && state == ShowCompletionState.Completed)
        {
            world.Log.Info("rewared Player");
            GiveReward(pendingAdsType);
        }
        EndAd();
        SlotControl.Instance.Check_SlotBtn_Activation();
    }

    /// <summary>
    /// However an ad ends: the loading screen goes, the game runs at the speed it had, and the sound comes back
    /// only for a player who has it switched on.
    /// </summary>
    void EndAd()
    {
        loadingScreen?.SetActive(false);
        if (isAdShowing) Time.timeScale = timeScaleBeforeAd;
        isAdShowing = false;
        world.Audio.volume = Account.isSound ? 1f : 0f;
    }

    PlayerHit? Hero_PlayerHit() => _playerHit ??= PrefabsList.Instance.containerPlayer?.GetComponentInChildren<PlayerHit>(includeInactive: true);

    /// <summary>Presses are ignored while the hero is being hit or is dead.</summary>
    bool IsHeroBusy() => PlayerHit.IsHeroBusy(Hero_PlayerHit());

    static void Bind(Button? button, Action handler) => button?.onClick.AddListener(handler);
}
