using SlotKnight.Engine.Audio;
using SlotKnight.Engine.Core;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Presentation;
using SlotKnight.Game.Services;
using SlotKnight.Game.Slot;
using SlotKnight.Game.Timers;

namespace SlotKnight.Game.Core;

/// <summary>
/// The main scene's bootstrap: first or later play, the start stage, sign-in and music. It owns the resource
/// ledger and the gear inventory, and saves the record when the application is paused or quits.
/// </summary>
public sealed class GameManager : Behaviour
{
    public GameObject? camBattleGrpup;
    public GameObject? camMain;
    public GameObject? camBoss;
    public GameObject? camCharacter;
    public MultiTargetCamera? _multiTargetCamera;
    /// <summary>Index of the item the last <see cref="IsNewPart"/> found.</summary>
    public int partID_forAdd;
    public AudioMixerSnapshot? paused;
    public AudioMixerSnapshot? unpaused;

    public static GameManager Instance => World.Current.Singleton<GameManager>("GameManager");

    /// <summary>The main camera's rig, found at start; the battle fills its targets.</summary>
    public MultiTargetCamera? multiTargetCamera => _multiTargetCamera;

    static MyAccount Account => SaveData.Instance.myAccount;

    /// <summary>The gold the ledger credits for <paramref name="gold"/>: the worn helmet adds its percentage.</summary>
    public static long GoldWithHelmet(long gold)
    {
        var a = Account;
        float factor = a.isHelmetEquied ? 1f + 0.01f * CalcFunctions.Instance.GetCrtPartValue(PartKinds.Helmet, a.crtMyHelmetListID) : 1f;
        return (long)(factor * gold);
    }

    protected override void Awake()
    {
        if (!world.RegisterSingleton(this))
        {
            // Destruction waits for the end of the frame; disabled now, the duplicate never starts.
            enabled = false;
            Destroy(gameObject);
            return;
        }
        gameObject.DontDestroyOnLoad();
        world.Services.application.targetFrameRate = 60;
        paused ??= world.Audio.Snapshot("paused");
        unpaused ??= world.Audio.Snapshot("unpaused");
    }

    protected override void Start()
    {
        world.Services.application.targetFrameRate = 60;
        _multiTargetCamera = camMain?.GetComponent<MultiTargetCamera>();
        NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.Finger_ShowHide);
        if (!Account.isFirstPlayed) Play_First();
        else Play_Second();
        ApplyGraphicsSetting();
        SetStageManager.Instance.Set_StartStage();
        GameService.Instance.Google_LogIn();
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Music_Normal);
    }

    /// <summary>Hands the record's graphics setting to the host, which draws by it; the settings switch calls this after flipping it.</summary>
    public void ApplyGraphicsSetting() => world.Services.application.highGraphics = Account.isHighGraphic;

    /// <summary>Writes the record now; purchase grants call it so nothing paid for waits for the next save.</summary>
    public void SaveNow() => SaveData.Instance.SaveData_Account();

    /// <summary>The starting goods of a new player; the record is written by the next save.</summary>
    public void Play_First()
    {
        var a = Account;
        a.crtLanguage = Localization.Instance.startLanguageCode;
        a.isNoti_On = true;
        a.isSound = true;
        a.isHighGraphic = true;
        a.allPlayCount++;
        a.crtGoldAmount = 0;
        a.crtGemAmount = 0;
        a.crtSpeGemAmount = 0;
        var stages = JsonLoader.Instance.tStage;
        a.crtPortionAmount = stages[0].maxPotion + 30;

        a.isWeaponEquied = true;
        a.isGloveEquied = true;
        Add_MyPart(PartKinds.Weapon, 0, 0, 1, false);
        Add_MyPart(PartKinds.Glove, 0, 0, 1, false);
        a.crtMyWeaponListID = 0;
        a.crtMyGloveListID = 0;
        foreach (var first in new[] { a.myWeaponList[0], a.myGloveList[0] })
        {
            first.isEquipped = true;
            first.isSellable = false;
        }

        for (int id = 0; id < stages.Count; id++) a.myMissionList.Add(new MyMissions(0, 0, false, false));
        a.isFirstPlayed = true;
    }

    public void Play_Second()
    {
        var a = Account;
        a.allPlayCount++;
        // Stages added by a newer table get their entries, so reaching them finds progress to read.
        for (int id = a.myMissionList.Count; id < JsonLoader.Instance.tStage.Count; id++) a.myMissionList.Add(new MyMissions(0, 0, false, false));
    }

    /// <summary>
    /// The resource ledger. <paramref name="kindCount"/> "Add", "Minus" or "Set" (potions only, adding);
    /// <paramref name="symID"/> 0 potion, 1 clover, 2 gem, 3 thunder units, 4-6 sword, 7 special gem, 10 gacha
    /// ticket, 100 gold. Amounts below 1, unknown kinds and ids, and spends beyond the amount held change nothing.
    /// </summary>
    public void SetMyRes(string kindCount, int symID, long inputAmount)
    {
        if (inputAmount < 1) return;
        switch (kindCount)
        {
            case LedgerOps.Add:
                Add(symID, inputAmount);
                break;
            case LedgerOps.Minus:
                Minus(symID, inputAmount);
                break;
            case LedgerOps.Set:
                if (symID == 0) Add(0, inputAmount);
                break;
        }
    }

    void Add(int symID, long amount)
    {
        var a = Account;
        switch (symID)
        {
            case 0:
                a.crtPortionAmount = Saturated(a.crtPortionAmount, amount);
                PotionFloating("Plus", amount, 0.8f);
                break;
            case 1:
                a.crtClovaAmount = (int)Math.Min(Saturated(a.crtClovaAmount, amount), int.MaxValue);
                GuiManager.Instance.winEventStar?.Refresh_StaticInfo();
                break;
            case 2:
                a.crtGemAmount = Saturated(a.crtGemAmount, amount);
                NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.Gacha);
                break;
            case 3:
                GuiManager.Instance.thunderTimeCtrl?.ThunderBuff_Start((int)Math.Min(amount, int.MaxValue));
                break;
            case 4:
            case 5:
            case 6:
                a.crtSwordAmount = Saturated(a.crtSwordAmount, amount);
                break;
            case 7:
                a.crtSpeGemAmount = Saturated(a.crtSpeGemAmount, amount);
                break;
            case 10:
                a.crtFreeGacha_Parts = Saturated(a.crtFreeGacha_Parts, amount);
                NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.Gacha);
                break;
            case 100:
                long gain = GoldWithHelmet(amount);
                a.crtGoldAmount = Saturated(a.crtGoldAmount, gain);
                a.allCount_Gold = Saturated(a.allCount_Gold, gain);
                NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.Gacha);
                GameService.Instance.ReportLeaderboard_Gold(a.allCount_Gold);
                break;
        }
    }

    /// <summary>A gain that would pass the largest amount stops there instead of wrapping round to a debt.</summary>
    static long Saturated(long held, long gain)
    {
        long sum = unchecked(held + gain);
        return gain > 0 && sum < held ? long.MaxValue : sum;
    }

    void Minus(int symID, long amount)
    {
        var a = Account;
        if (symID == 3)
        {
            world.Log.Error("번개는 저장하지 않아요");
            return;
        }
        long held = symID switch
        {
            0 => a.crtPortionAmount,
            1 => a.crtClovaAmount,
            2 => a.crtGemAmount,
            4 or 5 or 6 => a.crtSwordAmount,
            7 => a.crtSpeGemAmount,
            100 => a.crtGoldAmount,
            _ => -1,
        };
        if (held < 0) return;
        if (held < amount)
        {
            world.Log.Error("자원이 부족합니다");
            return;
        }
        switch (symID)
        {
            case 0:
                a.crtPortionAmount -= amount;
                PotionFloating("Minus", amount, 0.7f);
                break;
            case 1:
                a.crtClovaAmount -= (int)amount;
                GuiManager.Instance.winEventStar?.Refresh_StaticInfo();
                break;
            case 2:
                a.crtGemAmount -= amount;
                break;
            case 4:
            case 5:
            case 6:
                a.crtSwordAmount -= amount;
                break;
            case 7:
                a.crtSpeGemAmount -= amount;
                break;
            case 100:
                a.crtGoldAmount -= amount;
                break;
        }
    }

    void PotionFloating(string type, long amount, float scale)
        => Actions_GUI.Instance.CreatPotionFloating(type, amount, SlotControl.Instance.btn_Slot.transform.position, scale);

    /// <summary>True when the kind's list holds no item of this id and grade (or the kind is unknown); otherwise remembers the item's index in <see cref="partID_forAdd"/>.</summary>
    public bool IsNewPart(string partKind, int partID, int partGrade)
    {
        var list = Account.PartList(partKind);
        if (list == null) return true;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].partID != partID || list[i].partGrade != partGrade) continue;
            partID_forAdd = i;
            return false;
        }
        return true;
    }

    /// <summary>Adds gear: copies of an id and grade already owned stack on that item; a new pair becomes a new, unequipped, sellable item.</summary>
    public void Add_MyPart(string partKind, int partID, int partGrade, int partCount, bool isLocked)
    {
        var list = Account.PartList(partKind);
        if (list == null) return;
        if (IsNewPart(partKind, partID, partGrade)) list.Add(new MyParts(false, true, isLocked, partKind, partCount, partID, partGrade, 0, true));
        else list[partID_forAdd].count += partCount;
    }

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus) SaveNow();
    }

    protected override void OnApplicationQuit()
    {
        TimerManager.Instance.Start_ReconnectTimer();
        SaveNow();
        world.Log.Info("게임 종료");
        world.Log.Info("종료 전 데이터 저장");
    }

    /// <summary>Freezes the game or lets it run again, and muffles the sound while frozen.</summary>
    public void PauseTimeScale()
    {
        world.Time.timeScale = world.Time.timeScale == 0f ? 1f : 0f;
        Lowpass();
    }

    public void Lowpass()
    {
        world.Audio.TransitionTo((world.Time.timeScale == 0f ? paused : unpaused)!, 0.01f);
    }

    public void Quit() => world.Services.application.Quit();
}
