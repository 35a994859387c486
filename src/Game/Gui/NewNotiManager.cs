using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Core.Texts;

namespace SlotKnight.Game.Gui;

/// <summary>
/// The "new" marks that point the player at something to do, the finger on the spin button that guides a new
/// player through the first sub-stage, and the first tutorial window. Marks are recomputed whenever another part
/// of the game reports a change; a mark the scene does not have yet is left alone.
/// </summary>
public sealed class NewNotiManager : Behaviour
{
    /// <summary>The clip the tutorial window plays as it opens, on the reel start/end channel.</summary>
    public const int TutoOpenClip = 7;

    public GameObject? winFirstTuto;
    public Button? btnCloseWinFirstTuto;
    public Image? titleImg;

    /// <summary>The pointing finger on the boss call button; the boss call check shows it on the first stage.</summary>
    public GameObject? newMark_Finger_Boss;
    /// <summary>The pointing finger on the spin button, until the first sub-stage is cleared.</summary>
    public GameObject? newMark_Finger_Slot;
    public GameObject? newMark_Shop;
    /// <summary>The free-gem mark inside the shop window.</summary>
    public GameObject? newMark_Shop_In;
    public GameObject? newMark_Gacha;
    public GameObject? newMark_ClovaEvent;
    /// <summary>On the gear button: a new part waits in the gear window.</summary>
    public GameObject? newMark_PartsInven;
    public GameObject? newMark_Mission;
    // On the gear window's tabs.
    public GameObject? newMark_Part_Sword;
    public GameObject? newMark_Part_Helmet;
    public GameObject? newMark_Part_Glove;
    public GameObject? newMark_Part_Cloak;

    public static NewNotiManager Instance => World.Current.Singleton<NewNotiManager>("NewNotiManager");

    static MyAccount Account => SaveData.Instance.myAccount;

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
        btnCloseWinFirstTuto?.onClick.AddListener(BTN_A_CloseFirstTutoWin);
        NewMark_ShowHide(MarkTypes.All_Hide);
        NewMark_ShowHide(MarkTypes.Gacha);
        NewMark_ShowHide(MarkTypes.Clova);
        NewMark_ShowHide(MarkTypes.Mission);
        NewMark_ShowHide(MarkTypes.Shop);
    }

    /// <summary>The ten marks "All_Show" and "All_Hide" switch; the fingers are not among them.</summary>
    GameObject?[] AllMarks() =>
    [
        newMark_Shop, newMark_Shop_In, newMark_Gacha, newMark_ClovaEvent, newMark_PartsInven, newMark_Mission,
        newMark_Part_Sword, newMark_Part_Helmet, newMark_Part_Glove, newMark_Part_Cloak,
    ];

    /// <summary>Updates the marks of one type; a type outside the list does nothing.</summary>
    public void NewMark_ShowHide(string type)
    {
        switch (type)
        {
            case MarkTypes.Finger_ShowHide:
                Set(newMark_Finger_Slot, SlotFingerShown());
                break;
            case MarkTypes.All_Show:
            case MarkTypes.All_Hide:
                foreach (var mark in AllMarks()) Set(mark, type == MarkTypes.All_Show);
                break;
            case MarkTypes.Shop:
                bool gemWaits = !Account.isShopGemWaiting;
                Set(newMark_Shop, gemWaits);
                Set(newMark_Shop_In, gemWaits);
                break;
            case MarkTypes.Gacha:
                Set(newMark_Gacha, CanOpenBox());
                break;
            case MarkTypes.Clova:
                Set(newMark_ClovaEvent, CanClaimClova());
                break;
            case MarkTypes.Mission:
                Set(newMark_Mission, IsMissionWaiting(Account));
                break;
            case MarkTypes.PartsInven_All_Hide:
                Set(newMark_PartsInven, false);
                Set(newMark_Part_Sword, false);
                Set(newMark_Part_Helmet, false);
                Set(newMark_Part_Glove, false);
                Set(newMark_Part_Cloak, false);
                break;
            case MarkTypes.PartsInven_Show: Set(newMark_PartsInven, true); break;
            case MarkTypes.PartsInven_Hide: Set(newMark_PartsInven, false); break;
            case MarkTypes.Part_Sword_Show: Set(newMark_Part_Sword, true); break;
            case MarkTypes.Part_Sword_Hide: Set(newMark_Part_Sword, false); break;
            case MarkTypes.Part_Helmet_Show: Set(newMark_Part_Helmet, true); break;
            case MarkTypes.Part_Helmet_Hide: Set(newMark_Part_Helmet, false); break;
            case MarkTypes.Part_Glove_Show: Set(newMark_Part_Glove, true); break;
            case MarkTypes.Part_Glove_Hide: Set(newMark_Part_Glove, false); break;
            case MarkTypes.Part_Cloak_Show: Set(newMark_Part_Cloak, true); break;
            case MarkTypes.Part_Cloak_Hide: Set(newMark_Part_Cloak, false); break;
        }
    }

    static void Set(GameObject? mark, bool shown)
    {
        if (mark != null && mark.activeSelf != shown) mark.SetActive(shown);
    }

    /// <summary>
    /// A new save shows the finger; once the first sub-stage of the first stage is cleared (or after a rebirth)
    /// it goes for good; in between it hides while a spin rolls into its attack.
    /// </summary>
    static bool SlotFingerShown()
    {
        var a = Account;
        if (!a.isFirstPlayed) return true;
        bool firstSubCleared = a.myMissionList.Count > 0 && a.myMissionList[0].subClearNum != 0;
        if (a.crtRebirthCount != 0 || firstSubCleared) return false;
        return !StateList.Instance.isSlotRollingToAttack;
    }

    /// <summary>A box of the current stage can be opened with the gold, the gems or a free ticket held.</summary>
    static bool CanOpenBox()
    {
        var a = Account;
        if (a.crtFreeGacha_Parts >= 1) return true;
        if (!JsonLoader.Instance.tStage.TryGetValue(a.crtStageID, out var row)) return false;
        return a.crtGoldAmount >= row.cost_GoldBox || a.crtGemAmount >= row.cost_GemBox;
    }

    /// <summary>The clovers held reach the running event's need and no next event is being waited for.</summary>
    static bool CanClaimClova()
    {
        var a = Account;
        if (a.isWaitingNextClova || !JsonLoader.Instance.tEventClova.TryGetValue(a.crtClovaEventID, out var row)) return false;
        return a.crtClovaAmount >= row.needClova;
    }

    /// <summary>
    /// Some stage offers a try battle (its three sub-stages cleared, beaten once or twice) or holds a reward it can
    /// pay now: the mission window has something to take.
    /// </summary>
    public static bool IsMissionWaiting(MyAccount a)
    {
        var stages = JsonLoader.Instance.tStage;
        for (int k = 0; k < a.myMissionList.Count && k < stages.Count; k++)
        {
            var m = a.myMissionList[k];
            if (m.subClearNum == 3 && m.bossClearNum is 1 or 2) return true;
            if (k > a.crtStageID) continue;
            var row = stages[k];
            if ((row.isCheckGem && !m.isStageGemRewaded) || (row.isCheckBox && !m.isStageBoxRewaded)) return true;
        }
        return false;
    }

    /// <summary>Opens the first tutorial window, once per save.</summary>
    public void OpenFirstTutoWin()
    {
        if (Account.isCloseFirstTutoWin || winFirstTuto == null) return;
        LabelTutoButton(TextIds.Tuto_Start);
        GuiManager.Instance.WinLayers_Open(WindowOpens.New, winFirstTuto);
        if (!Account.isSound) return;
        var sound = SoundManager.Instance;
        var channel = sound.Channel(SoundChannel.Sound_Once_ReelStartEnd);
        if (channel == null) return;
        channel.clip = sound.audioClips[TutoOpenClip];
        channel.loop = false;
        channel.Play();
    }

    /// <summary>Opens the tutorial window again as the settings window's help.</summary>
    public void OpenTutoWin_Help()
    {
        if (winFirstTuto == null) return;
        LabelTutoButton(TextIds.Win_OK);
        GuiManager.Instance.WinLayers_Open(WindowOpens.New, winFirstTuto);
    }

    /// <summary>The button starts the game the first time; opened again as help, it only closes the window.</summary>
    void LabelTutoButton(int textID)
    {
        if (btnCloseWinFirstTuto?.GetComponentInChildren<LocalScript>(includeInactive: true) is not { } label) return;
        label.scriptID = textID;
        label.OnText();
    }

    /// <summary>Closes the tutorial for good; the first time, the stage banner the player starts under follows.</summary>
    public void BTN_A_CloseFirstTutoWin()
    {
        bool first = !Account.isCloseFirstTutoWin;
        Account.isCloseFirstTutoWin = true;
        GuiManager.Instance.WinLayers_Close();
        if (first) WinBossBattleResult.Instance.ShowNewStagePop();
    }

    /// <summary>The localized title picture by the device's language; nothing calls it yet.</summary>
    public void SetTitleImg()
    {
        if (titleImg != null) titleImg.sprite = ChangeTitleImg.TitleSprite(world.Services.application.systemLanguage);
    }
}
