using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Services;

namespace SlotKnight.Game.Gui;

/// <summary>
/// The settings window: sound, notification and graphics switches, the language cycle, the version, the rate
/// button and the games-service buttons. Every change is written into the record at once; the next save stores it.
/// </summary>
public sealed class SettingManager : Behaviour
{
    public Button? btn_OpenSettingWin;
    public GameObject? thisWindow;
    public Button? btn_Graphic;
    public GameObject? highOnImg;
    public Button? btn_Noti;
    public GameObject? notiOnImg;
    public Button? btn_Sound;
    public GameObject? soundOnImg;
    public Button? btn_Rate;
    public Text? txtVersion;
    public Button? btn_Changelanguage;
    public Image? imgCrtFlag;
    /// <summary>The position of the shown language in the cycle, 0 to 11.</summary>
    public int crtlanguageID;
    public Button? btn_OpenLeaderBoard;
    public Button? btn_GoogleLogIn;
    public Button? btn_GoogleLogOut;
    /// <summary>Opens the tutorial window again, with the keys of the keyboard.</summary>
    public Button? btn_Help;
    /// <summary>Opens the backups window, with the save's export and import.</summary>
    public Button? btn_Backups;
    public readonly List<string> qulityLevels = new();

    /// <summary>The space between the rate button and what follows it.</summary>
    const float RateGap = 16f;

    public static SettingManager Instance => World.Current.Singleton<SettingManager>("SettingManager");

    static MyAccount Account => SaveData.Instance.myAccount;

    protected override void Start()
    {
        btn_OpenSettingWin?.onClick.AddListener(BTN_A_OpenSettingWin);
        btn_Noti?.onClick.AddListener(BTN_A_Noti);
        btn_Sound?.onClick.AddListener(BTN_A_Sound);
        btn_Rate?.onClick.AddListener(BTN_A_GoRate);
        btn_Changelanguage?.onClick.AddListener(BTN_A_ChangeLanguage);
        btn_OpenLeaderBoard?.onClick.AddListener(BTN_A_OpenLeaderBoard);
        btn_GoogleLogIn?.onClick.AddListener(BTN_A_GoogleLogIn);
        btn_GoogleLogOut?.onClick.AddListener(BTN_A_GoogleLogOut);
        btn_Help?.onClick.AddListener(BTN_A_OpenHelp);
        if (!GuiManager.Instance.hasStorePage) LeaveOutRate();
        // A sound switched off stays off across a restart, also for the music that starts before the window opens.
        world.Audio.volume = Account.isSound ? 1f : 0f;
        SetFlagImage();
    }

    /// <summary>With no store page there is nothing to rate: the button goes and what lies below it moves up into its place.</summary>
    void LeaveOutRate()
    {
        if (btn_Rate == null || btn_Rate.rectTransform.parent is not { } panel) return;
        var rate = btn_Rate.rectTransform;
        float gap = rate.sizeDelta.Y + RateGap;
        float below = rate.anchoredPosition.Y;
        btn_Rate.gameObject.SetActive(false);
        foreach (var child in panel.transform.Children)
            if (child.GetComponent<Engine.UI.RectTransform>() is { } rt && rt.anchoredPosition.Y > below) rt.anchoredPosition -= new System.Numerics.Vector2(0f, gap);
        panel.sizeDelta -= new System.Numerics.Vector2(0f, gap);
    }

    /// <summary>Opens the window; refused while the hero is struck or dead, and while a spin rolls into its attack.</summary>
    public void BTN_A_OpenSettingWin()
    {
        var gui = GuiManager.Instance;
        if (gui.isHeroHitOrDead || thisWindow == null) return;
        Click(btn_OpenSettingWin);
        if (StateList.Instance.isSlotRollingToAttack) return;
        Refresh_SettingInfo();
        gui.WinLayers_Open(WindowOpens.New, thisWindow);
    }

    /// <summary>Shows the stored settings: the version, the three switches, the sound volume, the language flag and the rate button when there is a store page.</summary>
    public void Refresh_SettingInfo()
    {
        var a = Account;
        if (txtVersion != null) txtVersion.text = "Ver. " + world.Services.application.version;
        highOnImg?.SetActive(a.isHighGraphic);
        notiOnImg?.SetActive(a.isNoti_On);
        soundOnImg?.SetActive(a.isSound);
        world.Audio.volume = a.isSound ? 1f : 0f;
        SetFlagImage();
        // With no store page configured there is nothing to rate.
        btn_Rate?.gameObject.SetActive(GuiManager.Instance.hasStorePage);
    }

    public void BTN_A_Graphic()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        var a = Account;
        a.isHighGraphic = !a.isHighGraphic;
        highOnImg?.SetActive(a.isHighGraphic);
        // The desktop draws with it at once: smoothing, shadows, particles and light.
        GameManager.Instance.ApplyGraphicsSetting();
    }

    public void BTN_A_Noti()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        var a = Account;
        a.isNoti_On = !a.isNoti_On;
        notiOnImg?.SetActive(a.isNoti_On);
    }

    public void BTN_A_Sound()
    {
        // The click sounds before the switch, so turning sound off is heard and turning it on is silent.
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        var a = Account;
        a.isSound = !a.isSound;
        soundOnImg?.SetActive(a.isSound);
        world.Audio.volume = a.isSound ? 1f : 0f;
    }

    /// <summary>Opens this game's store page, where a review is written.</summary>
    public void BTN_A_GoRate()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        GuiManager.Instance.OpenStorePage();
    }

    /// <summary>Opens the maker's social page; no button of the game calls it.</summary>
    public void GoSNSPage() => GuiManager.Instance.OpenSocialPage();

    /// <summary>Shows the flag of the saved language and takes its place in the cycle; a language outside it shows English and keeps the place.</summary>
    public void SetFlagImage()
    {
        var language = Languages.Get(Account.crtLanguage);
        if (language.settingsOrder is int order) crtlanguageID = order;
        if (imgCrtFlag != null) imgCrtFlag.sprite = language.settingsOrder != null ? language.flagIcon : Languages.Fallback.flagIcon;
    }

    /// <summary>The next language of the cycle (after Thai, Korean again), shown at once in every text of the scene.</summary>
    public void BTN_A_ChangeLanguage()
    {
        Click(btn_Changelanguage);
        crtlanguageID = (crtlanguageID + 1) % Languages.Cycle.Count;
        var next = Languages.Cycle[crtlanguageID];
        Account.crtLanguage = next.code;
        if (imgCrtFlag != null) imgCrtFlag.sprite = next.flagIcon;
        ChangeAllLanguage();
    }

    /// <summary>Every table label of the scene, shown or hidden, and every text composed by code re-reads its language.</summary>
    public void ChangeAllLanguage()
    {
        foreach (var label in world.FindObjectsOfType<LocalScript>(includeInactive: true)) label.OnText();
        foreach (var behaviour in world.FindObjectsOfType<Behaviour>(includeInactive: true))
            if (behaviour is ILanguageListener listener) listener.OnLanguageChanged();
    }

    /// <summary>Shows the leaderboards; refused while the hero is struck or dead.</summary>
    public void BTN_A_OpenLeaderBoard()
    {
        if (GuiManager.Instance.isHeroHitOrDead) return;
        Click(btn_OpenLeaderBoard);
        GameService.Instance.ShowAllLeaderboardUI();
    }

    public void BTN_A_GoogleLogIn()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        GameService.Instance.Google_LogIn();
    }

    public void BTN_A_GoogleLogOut()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        GameService.Instance.Google_LogOut();
    }

    public void BTN_A_OpenHelp()
    {
        Click(btn_Help);
        NewNotiManager.Instance.OpenTutoWin_Help();
    }

    static void Click(Button? button)
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        if (button != null) Actions_GUI.Instance.ObjScaleUpDown(button.gameObject, 0.9f);
    }
}
