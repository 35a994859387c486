using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Gui;

namespace SlotKnight.Game.Services;

/// <summary>The offerwall window: the claimable amount and the open, claim and refresh buttons; the offerwall itself is <see cref="AdsOfferwall"/>.</summary>
public sealed partial class AdsManager
{
    public AdsOfferwall? _adsOfferwall;
    public GameObject? winOfferwall;
    public Button? btnOpenOfferwallWin;
    public Button? btnOpenOfferWall;
    public Button? btnOfferwallReward;
    public Button? btnOfferwallRefresh;
    public Text? txtOfferwallReward;
    public GameObject? offerwallGemIcon;
    /// <summary>Turns while a query or a claim is on its way.</summary>
    public GameObject? offerwallRefreshIcon;

    void BindOfferwall()
    {
        Bind(btnOpenOfferwallWin, BTN_A_OpenOfferwall_Win);
        Bind(btnOpenOfferWall, OpenOfferWall);
        Bind(btnOfferwallReward, GetOfferwallReward);
        Bind(btnOfferwallRefresh, OfferwallRefresh);
    }

    /// <summary>Opens the window and asks for the balance; not without a network or while a spin rolls into an attack.</summary>
    public void BTN_A_OpenOfferwall_Win()
    {
        if (IsHeroBusy() || winOfferwall == null) return;
        Press(btnOpenOfferwallWin);
        if (!world.Services.application.isNetworkReachable || StateList.Instance.isSlotRollingToAttack) return;
        GuiManager.Instance.WinLayers_Open(WindowOpens.New, winOfferwall);
        _adsOfferwall?.RefreshWin();
    }

    public void OpenOfferWall() => _adsOfferwall?.OpenOfferWall();

    public void GetOfferwallReward()
    {
        Press(btnOfferwallReward);
        OfferwallBusy();
        _adsOfferwall?.GetSpendCurrency_Gem();
    }

    public void OfferwallRefresh()
    {
        Press(btnOfferwallRefresh);
        _adsOfferwall?.RefreshWin();
    }

    /// <summary>Between a question to the offerwall and its answer: no button works and the amount gives way to the turning icon.</summary>
    public void OfferwallBusy()
    {
        SetInteractable(btnOfferwallReward, false);
        SetInteractable(btnOpenOfferWall, false);
        SetInteractable(btnOfferwallRefresh, false);
        offerwallGemIcon?.SetActive(false);
        txtOfferwallReward?.gameObject.SetActive(false);
        offerwallRefreshIcon?.SetActive(true);
    }

    /// <summary>The answer came: the window works again, showing <paramref name="claimable"/> gems to claim (0: nothing to claim).</summary>
    public void OfferwallAnswered(int claimable)
    {
        SetInteractable(btnOpenOfferWall, true);
        SetInteractable(btnOfferwallRefresh, true);
        offerwallGemIcon?.SetActive(true);
        txtOfferwallReward?.gameObject.SetActive(true);
        offerwallRefreshIcon?.SetActive(false);
        loadingScreen?.SetActive(false);
        if (txtOfferwallReward != null) txtOfferwallReward.text = "X " + claimable;
        SetInteractable(btnOfferwallReward, claimable > 0);
    }

    static void SetInteractable(Button? button, bool on)
    {
        if (button != null) button.interactable = on;
    }

    static void Press(Button? button)
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        if (button != null) Actions_GUI.Instance.ObjScaleUpDown(button.gameObject, 1.25f);
    }
}
