using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Services;
using SlotKnight.Game.Timers;
using EngineAnimation = SlotKnight.Engine.Animation.Animation;

namespace SlotKnight.Game.Gui;

/// <summary>The offline reward window: the gold of the time away, taken plainly or multiplied by the needle after an advertisement.</summary>
public sealed partial class GuiManager
{
    public const string AdsSliderClip = "GUI_AdsSlider_Loop";
    /// <summary>How the offline reward is taken (<see cref="GetGetReconnectReward"/>): as it is, or multiplied after an advertisement.</summary>
    public const string Reconnect_Normal = "Normal";
    public const string Reconnect_Ads = "Ads";

    /// <summary>The offline reward window.</summary>
    public GameObject? reconnectWin;
    /// <summary>The moving needle whose band picks the advertisement multiplier.</summary>
    public Slider? slider_adsReward;
    /// <summary>Sweeps the needle with the clip "GUI_AdsSlider_Loop".</summary>
    public EngineAnimation? anim_adsSlider;
    /// <summary>Shows the multiplier under the needle.</summary>
    public Text? txtAdsRewardMulti;
    public Button? btnGetReconnectReward;
    public Button? btnGetReconnectReward_Double;
    public Text? txtReconnectAmount;
    public Text? txtReconnectAmount_Plus;
    /// <summary>What the time away did, in one glance: how long, whether the reward reached its cap, the potions and the thunder buff.</summary>
    public Text? txtReconnectTime;
    public Text? txtReconnectCap;
    public Text? txtReconnectPotion;
    public Text? txtReconnectThunder;
    /// <summary>Where the gold icons start their flight.</summary>
    public Transform? centerPosiotion;
    /// <summary>The offline gold before the helmet bonus.</summary>
    public long reconnectReward;
    /// <summary>The offline gold the window shows, before the helmet bonus.</summary>
    public long reconnectReward_F;
    /// <summary>The offline gold with the helmet bonus: what the plain button pays.</summary>
    public long lastAllGold;
    /// <summary>The multiplier taken when the advertisement was asked for.</summary>
    public float adsRewardFin;

    /// <summary>Shows the offline reward with the helmet's share and what happened while the player was away, and starts the needle.</summary>
    public void OpenReconnectWin()
    {
        if (reconnectWin == null) return;
        reconnectReward_F = reconnectReward;
        lastAllGold = GameManager.GoldWithHelmet(reconnectReward_F);
        if (txtReconnectAmount != null) txtReconnectAmount.text = ReturnThreeDivide(reconnectReward_F);
        if (txtReconnectAmount_Plus != null)
        {
            // The helmet's share, shown only when a helmet adds some.
            long bonus = lastAllGold - reconnectReward_F;
            txtReconnectAmount_Plus.text = "+" + ReturnThreeDivide(bonus);
            txtReconnectAmount_Plus.gameObject.SetActive(bonus > 0);
        }
        ShowTimeAway(TimerManager.Instance);
        WinLayers_Open(WindowOpens.New, reconnectWin);
        anim_adsSlider?.Play(AdsSliderClip);
    }

    void ShowTimeAway(TimerManager timers)
    {
        long max = JsonLoader.Instance.tBalance[0].reconnectTimeMax;
        long away = timers.currentReconnectTemp;
        if (txtReconnectTime != null) txtReconnectTime.text = string.Format(GetLocalText(TextIds.Reconnect_TimeAway), GetTimeString(away));
        if (txtReconnectCap != null)
            txtReconnectCap.text = string.Format(GetLocalText(away >= max ? TextIds.Reconnect_CapReached : TextIds.Reconnect_CapNotReached), GetTimeString(max));
        if (txtReconnectPotion != null)
        {
            txtReconnectPotion.text = timers.reconnectPotions > 0
                ? string.Format(GetLocalText(TextIds.Reconnect_Potions), ReturnThreeDivide(timers.reconnectPotions))
                : GetLocalText(TextIds.Reconnect_PotionsFull);
        }
        if (txtReconnectThunder != null)
        {
            txtReconnectThunder.text = timers.thunderLeftAtStart > 0f
                ? string.Format(GetLocalText(TextIds.Reconnect_ThunderEnded), GetTimeString(timers.thunderLeftAtStart))
                : GetLocalText(TextIds.Reconnect_ThunderNone);
        }
    }

    /// <summary>Takes the offline reward as it is.</summary>
    public void BTN_A_GetReconnectReward()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Skill_Effect_1);
        GetGetReconnectReward(Reconnect_Normal);
    }

    /// <summary>Holds the multiplier under the needle and asks for the advertisement; the window stays open until it has been watched.</summary>
    public void BTN_A_GetReconnectReward_Ads()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        adsRewardFin = adsRewardFin_Temp;
        anim_adsSlider?.Stop(AdsSliderClip);
        AdsManager.Instance.LoadRewardedAd(AdsTypes.Reconnect);
    }

    /// <summary>
    /// Pays the offline reward: "Normal" the gold with the helmet bonus, "Ads" that times the held multiplier (the
    /// watched advertisement's reward). The gold is credited directly, the helmet bonus being in it already.
    /// </summary>
    public void GetGetReconnectReward(string type)
    {
        // Once paid the window is gone: a late second press or advertisement pays nothing.
        if (reconnectWin == null || !reconnectWin.activeSelf) return;
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Skill_Effect_1);
        CloseReconnectWin();
        long gold = type switch
        {
            Reconnect_Normal => lastAllGold,
            Reconnect_Ads => (long)(adsRewardFin * lastAllGold),
            _ => 0,
        };
        var a = Account;
        if (gold > 0)
        {
            a.crtGoldAmount += gold;
            a.allCount_Gold += gold;
            var from = centerPosiotion?.position ?? reconnectWin.transform.position;
            Actions_GUI.Instance.ResIconMoving(100, gold, from);
            RefreshMainScreenText(HudGroups.Res);
        }
        GameService.Instance.ReportLeaderboard_Gold(a.allCount_Gold);
        world.Log.Info($"접속 보상 받음 ({type}): {gold}");
    }

    /// <summary>The window off the stack, wherever it lies in it.</summary>
    void CloseReconnectWin()
    {
        reconnectWin!.SetActive(false);
        winLayers.Remove(reconnectWin);
        WinLayers_Cleaning();
    }
}
