using System.Globalization;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Progression;
using SlotKnight.Game.Services;

namespace SlotKnight.Game.Timers;

/// <summary>
/// The three wall-clock timers — the offline reward, the clover event and the shop's free-gem wait — kept as end
/// times in the preferences so they run on while the game is closed, every "now" read from the tamper-resistant
/// clock. It settles the offline reward once per run and schedules the notification that announces it.
/// </summary>
public sealed class TimerManager : Behaviour
{
    public const string Key_Reconnect = "timer_Reconnect";
    public const string Key_Clova = "timer_Clova";
    public const string Key_ShopGem = "timer_ShopGem";
    /// <summary>An absence up to this many seconds pays nothing.</summary>
    public const long MinAwaySeconds = 60;
    /// <summary>Steady seconds between two records of the clock's last time, besides those at pause and quit.</summary>
    public const double CheckpointSeconds = 10;

    /// <summary>Seconds spent away, as the start of this run found them (capped once settled).</summary>
    public long currentReconnectTemp;
    public DateTime dateTime_Reconnect;
    public TimeSpan timeSpan_Reconnect;
    public DateTime dateTime_Clova;
    public TimeSpan timeSpan_Clova;
    public DateTime dateTime_ShopAdsGem;
    public TimeSpan timeSpan_ShopAdsGem;
    /// <summary>Thunder-buff seconds the record held from the last run; a buff does not outlive its run.</summary>
    public float thunderLeftAtStart;
    /// <summary>Potions the offline refill added this run.</summary>
    public long reconnectPotions;

    /// <summary>Refills the potions for the time away; set by the scene.</summary>
    public PotionTimeCtrl? potionTimeCtrl;

    DateTime lastCheckpointUtc = DateTime.MinValue;
    // The whole seconds last written into the countdown texts; they are formatted only when these change.
    long shownClovaSeconds = -1;
    long shownShopGemSeconds = -1;

    public static TimerManager Instance => World.Current.Singleton<TimerManager>("TimerManager");

    static MyAccount Account => SaveData.Instance.myAccount;

    static Stat_Balance Balance => JsonLoader.Instance.tBalance[0];

    TamperResistantClock Clock => world.Services.trustedClock;

    /// <summary>The corrected local time.</summary>
    public DateTime Now => Clock.Now;

    protected override void Awake()
    {
        if (!world.RegisterSingleton(this))
        {
            enabled = false;
            Destroy(gameObject);
            return;
        }
        gameObject.DontDestroyOnLoad();
    }

    protected override void Start()
    {
        var now = Now;
        // A missing offline timer is an unknown absence: it counts none, so losing the preferences pays nothing.
        dateTime_Reconnect = ReadTimestamp(Key_Reconnect, now.AddSeconds(Balance.reconnectTimeMax));
        dateTime_Clova = ReadTimestamp(Key_Clova, now.AddSeconds(2));
        dateTime_ShopAdsGem = ReadTimestamp(Key_ShopGem, now.AddSeconds(2));
        thunderLeftAtStart = Account.crtRemainThunderTime;
        world.Services.notifications.ClearDelivered();
        Checkpoint();
    }

    protected override void Update()
    {
        var a = Account;
        if (!a.isReconnectRewarded) Settle_Reconnect(a);
        Update_Clova(a);
        if (a.isShopGemWaiting) Update_ShopGem(a);
        if ((Clock.UtcNow - lastCheckpointUtc).TotalSeconds >= CheckpointSeconds) Checkpoint();
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus) Checkpoint();
    }

    protected override void OnApplicationQuit() => Checkpoint();

    void Checkpoint()
    {
        Clock.Checkpoint();
        lastCheckpointUtc = Clock.UtcNow;
    }

    /// <summary>Time left until <paramref name="end"/>, measured in universal time so a change of daylight saving moves nothing.</summary>
    TimeSpan Until(DateTime end) => end.ToUniversalTime() - Clock.UtcNow;

    /// <summary>The offline reward of this run, once: the time away at the current stage's rate, the window when it pays, and the potion refill.</summary>
    void Settle_Reconnect(MyAccount a)
    {
        long max = Balance.reconnectTimeMax;
        timeSpan_Reconnect = Until(dateTime_Reconnect);
        // Whole seconds away, truncated: 60.9 s is 60 s and pays nothing.
        currentReconnectTemp = (long)(max - timeSpan_Reconnect.TotalSeconds);
        if (a.allPlayCount <= 1) return;
        a.isReconnectRewarded = true;
        var gui = GuiManager.Instance;
        gui.reconnectReward = 0;
        if (currentReconnectTemp > MinAwaySeconds)
        {
            currentReconnectTemp = Math.Min(currentReconnectTemp, max);
            gui.reconnectReward = OfflineGold(currentReconnectTemp, JsonLoader.Instance.tStage[a.crtStageID].bossRewardGold);
        }
        reconnectPotions = potionTimeCtrl?.FirstAddPotion() ?? 0;
        if (gui.reconnectReward >= 1) gui.OpenReconnectWin();
        world.Log.Info($"접속 보상: {currentReconnectTemp}초, 골드 {gui.reconnectReward}");
    }

    /// <summary>
    /// The offline gold before the helmet: the seconds times a thousandth of the boss gold (whole, so a stage whose
    /// boss pays under 1000 pays nothing offline) times 0.3, in single precision and truncated.
    /// </summary>
    public static long OfflineGold(long seconds, long bossRewardGold)
    {
        int perSecond = (int)(bossRewardGold * 0.001f);
        return (long)(seconds * perSecond * 0.3f);
    }

    /// <summary>The running event's countdown, its end starting the next event, and the goal flag.</summary>
    void Update_Clova(MyAccount a)
    {
        var win = GuiManager.Instance.winEventStar;
        if (a.isClovaTimeGoing)
        {
            timeSpan_Clova = Until(dateTime_Clova);
            if (timeSpan_Clova > TimeSpan.Zero)
            {
                long seconds = (long)timeSpan_Clova.TotalSeconds;
                if (seconds != shownClovaSeconds && win != null)
                {
                    shownClovaSeconds = seconds;
                    string text = GuiManager.Instance.GetTimeString(timeSpan_Clova.TotalSeconds);
                    if (win.txtRemainTime != null) win.txtRemainTime.text = text;
                    if (win.txtRemainTime_Out != null) win.txtRemainTime_Out.text = text;
                }
            }
            else
            {
                a.isClovaTimeGoing = false;
                NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.Clova);
            }
            if (!a.isWaitingNextClova && JsonLoader.Instance.tEventClova.TryGetValue(a.crtClovaEventID, out var row))
            {
                bool cleared = a.crtClovaAmount >= row.needClova;
                // The window and the mark follow the goal when it is met or lost, not every frame while it holds.
                if (cleared != a.isClovaCleared)
                {
                    a.isClovaCleared = cleared;
                    win?.Refresh_StaticInfo();
                    NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.Clova);
                }
            }
        }
        if (!a.isClovaTimeGoing) Start_ClovaEvent();
    }

    void Update_ShopGem(MyAccount a)
    {
        var slot = GuiManager.Instance.shopManager?.slotShop_AdsGem;
        timeSpan_ShopAdsGem = Until(dateTime_ShopAdsGem);
        if (timeSpan_ShopAdsGem > TimeSpan.Zero)
        {
            long seconds = (long)timeSpan_ShopAdsGem.TotalSeconds;
            if (seconds == shownShopGemSeconds || slot?.txtWaitingTime == null) return;
            shownShopGemSeconds = seconds;
            slot.txtWaitingTime.text = GuiManager.Instance.GetTimeString(timeSpan_ShopAdsGem.TotalSeconds);
            return;
        }
        a.isShopGemWaiting = false;
        shownShopGemSeconds = -1;
        slot?.ShowOffer(available: true);
        NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.Shop);
    }

    /// <summary>Starts the offline timer at quit: full after the longest counted absence, announced when notifications are on.</summary>
    public void Start_ReconnectTimer()
    {
        var a = Account;
        a.isReconnectRewarded = false;
        dateTime_Reconnect = Now.AddSeconds(Balance.reconnectTimeMax);
        WriteTimestamp(Key_Reconnect, dateTime_Reconnect);
        if (a.isNoti_On) SendNotification_Reconnect();
    }

    /// <summary>
    /// A new clover event: ids are drawn until one may be picked or repeats the last event; the clovers held stay,
    /// so those won meanwhile count toward it.
    /// </summary>
    public void Start_ClovaEvent()
    {
        var a = Account;
        var events = JsonLoader.Instance.tEventClova;
        if (events.Count == 0) return;
        int id;
        do id = world.Random.Range(0, events.Count);
        while (id != a.beforeClovaEventID && !events[id].isUse);
        a.beforeClovaEventID = id;
        a.crtClovaEventID = id;
        a.isClovaTimeGoing = true;
        a.isClovaCleared = false;
        a.isWaitingNextClova = false;
        dateTime_Clova = Now.AddSeconds(Balance.clovaEventTime);
        shownClovaSeconds = -1;
        WriteTimestamp(Key_Clova, dateTime_Clova);
        GuiManager.Instance.winEventStar?.Refresh_StaticInfo();
        NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.Clova);
    }

    /// <summary>The free-gem offer waits before it can be taken again.</summary>
    public void Start_AdsShopGem()
    {
        dateTime_ShopAdsGem = Now.AddSeconds(Balance.adsWaitTime_Shop_Gem);
        WriteTimestamp(Key_ShopGem, dateTime_ShopAdsGem);
        Account.isShopGemWaiting = true;
        shownShopGemSeconds = -1;
        GuiManager.Instance.shopManager?.slotShop_AdsGem?.ShowOffer(available: false);
        NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.Shop);
    }

    /// <summary>The stored time of the key, or <paramref name="defaultValue"/> when none (or "0", or damaged text) is stored.</summary>
    public DateTime ReadTimestamp(string key, DateTime defaultValue)
    {
        string text = world.Services.preferences.GetString(key, "0");
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long binary))
        {
            world.Log.Error($"{key} 값을 읽을 수 없음: {text}");
            return defaultValue;
        }
        if (binary == 0) return defaultValue;
        try
        {
            return DateTime.FromBinary(binary).ToLocalTime();
        }
        catch (ArgumentException)
        {
            world.Log.Error($"{key} 값이 시각이 아님: {text}");
            return defaultValue;
        }
    }

    /// <summary>Stores the time under the key as the decimal text of its 64-bit encoding.</summary>
    public void WriteTimestamp(string key, DateTime time)
    {
        world.Services.preferences.SetString(key, time.ToBinary().ToString(CultureInfo.InvariantCulture));
        Checkpoint();
        world.Log.Info($"{key} 저장: {time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}");
    }

    /// <summary>Schedules the notification that the offline reward is full, withdrawing the one the last quit scheduled.</summary>
    public void SendNotification_Reconnect()
    {
        var a = Account;
        var notifications = world.Services.notifications;
        notifications.Cancel(a.reconnectNotiID.ToString(CultureInfo.InvariantCulture));
        int n = notifications.NewId();
        a.reconnectNotiID = n;
        string text = GuiManager.Instance.GetLocalText(TextIds.Notice_Reconnect);
        notifications.Schedule(n.ToString(CultureInfo.InvariantCulture), text, text, TimeSpan.FromSeconds(Balance.reconnectTimeMax), weekly: false);
        world.Log.Info($"접속 보상 알림 예약: {n}");
    }

    /// <summary>A weekly reminder, with notifications on; nothing in the game asks for it yet.</summary>
    public void SendNotification_Repeat(long maxRemainTime)
    {
        var a = Account;
        if (!a.isNoti_On) return;
        var notifications = world.Services.notifications;
        notifications.Cancel(a.repeatNotiID.ToString(CultureInfo.InvariantCulture));
        int n = notifications.NewId();
        a.repeatNotiID = n;
        var gui = GuiManager.Instance;
        notifications.Schedule(n.ToString(CultureInfo.InvariantCulture), gui.GetLocalText(TextIds.Notice_WeeklyTitle), gui.GetLocalText(TextIds.Notice_WeeklyBody), TimeSpan.FromSeconds(5), weekly: true);
        world.Log.Info($"주간 알림 예약: {n}");
    }

    public void CancelExistedNotification(int _id) => world.Services.notifications.Cancel(_id.ToString(CultureInfo.InvariantCulture));
}
