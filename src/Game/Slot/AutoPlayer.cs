using SlotKnight.Engine.Core;
using SlotKnight.Engine.Scenes;
using SlotKnight.Engine.UI.Events;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core;
using SlotKnight.Game.Gui;

namespace SlotKnight.Game.Slot;

/// <summary>
/// A simple player for unattended runs: it presses the spin button whenever it looks ready and nothing lies over
/// it, going through the button as a tap would; it calls the boss when it can, takes the plain reward and closes
/// the pop-ups, so a long run climbs the stages. It waits a moment of real time first, so a watcher sees each press.
/// It looks its buttons up once per scene load and whenever the window stack changes, never every frame.
/// Each feature's decisions live in <c>AutoPlayer.&lt;Feature&gt;.cs</c> and fill in that feature's two hooks below.
/// </summary>
public sealed partial class AutoPlayer : Behaviour
{
    /// <summary>Seconds of real time a button must stay ready before it is pressed.</summary>
    public float reactionTime = 0.3f;
    /// <summary>Seconds of real time between looks at the screen: like a player, it does not read it anew every frame.</summary>
    public float lookInterval = 0.1f;

    /// <summary>How often the buttons were looked up; it stays flat while the scene and the windows stay as they are.</summary>
    public int buttonScans { get; private set; }

    float readyFor;
    float sinceLook = float.MaxValue;
    Button? pending;

    // What the last lookup found, and the scene and window stack it was made for.
    Scene? scannedScene;
    string scannedWindow = "";
    int scannedLayers = -1;
    EventSystem? events;
    StateList? state;
    GuiManager? gui;
    SlotControl? slot;
    PlayerHit? hit;
    WinBossBattleResult? result;
    Button[] resultButtons = [];
    Button? saveNoticeOK;

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        readyFor += dt;
        sinceLook += dt;
        if (sinceLook < lookInterval) return;
        sinceLook = 0f;
        if (NeedsScan()) Scan();
        var press = NextPress();
        if (press == null || press != pending)
        {
            pending = press;
            readyFor = 0f;
            return;
        }
        if (readyFor < reactionTime) return;
        readyFor = 0f;
        pending = null;
        press.onClick.Invoke();
    }

    /// <summary>A new scene, a window opened or closed, or a piece found last time is gone.</summary>
    bool NeedsScan()
    {
        if (world.Scenes.ActiveScene != scannedScene) return true;
        if (state != null && (state.lastWinName != scannedWindow || (gui != null && gui.winLayers.Count != scannedLayers))) return true;
        return (slot != null && slot.isDestroyed) || (hit != null && hit.isDestroyed) || (result != null && result.isDestroyed);
    }

    /// <summary>Finds the buttons a player can see in this scene, hidden ones too, so a window that opens later is already known.</summary>
    void Scan()
    {
        buttonScans++;
        scannedScene = world.Scenes.ActiveScene;
        events = EventSystem.Find(world);
        state = world.FindObjectOfType<StateList>(includeInactive: true);
        gui = world.FindObjectOfType<GuiManager>(includeInactive: true);
        slot = world.FindObjectOfType<SlotControl>(includeInactive: true);
        hit = world.FindObjectOfType<PlayerHit>(includeInactive: true);
        var foundResult = world.FindObjectOfType<WinBossBattleResult>(includeInactive: true);
        if (foundResult != result)
        {
            result = foundResult;
            resultButtons = result == null ? [] : [result.btnSuccess, result.btnFail, result.btnCloseMaxBetWin, result.btnCloseMaxSwordWin, result.btnCloseMaxPotionWin, result.btnCloseFreeAutoWin];
        }
        saveNoticeOK = world.FindObjectOfType<WinSaveNotice>(includeInactive: true)?.btnOK;
        scannedWindow = state?.lastWinName ?? "";
        scannedLayers = gui?.winLayers.Count ?? -1;
        FindShellButtons();
        FindAdsButtons();
        FindCloverButtons();
        FindMissionsButtons();
        FindRebirthButtons();
        FindGachaButtons();
        FindGearButtons();
    }

    /// <summary>
    /// What a plain player presses next: the opening comic and the first tutorial, then a result or pop-up in the way (the plain reward, never the
    /// advertisement), a save notice, an offer or event window, then the hero's restart, then what the features
    /// ask for, then the boss once it can be called, else the spin button.
    /// </summary>
    Button? NextPress()
    {
        Button? press = null;
        // The opening comic and the tutorial lie over everything else.
        DecideShell(ref press);
        if (press == null) DecideResultAds(ref press);
        press ??= ResultPress() ?? Reachable(saveNoticeOK);
        if (press == null) DecideAds(ref press);
        if (press == null) DecideClover(ref press);
        press ??= Reachable(hit?.btn_Restart);
        if (press == null) DecideMissions(ref press);
        if (press == null) DecideRebirth(ref press);
        if (press == null) DecideGacha(ref press);
        if (press == null) DecideGear(ref press);
        return press ?? BossOrSpin();
    }

    Button? ResultPress()
    {
        foreach (var button in resultButtons)
            if (IsReachable(button)) return button;
        return null;
    }

    Button? BossOrSpin()
    {
        if (slot == null || !SlotReady()) return null;
        return Reachable(gui?.btn_CallBoss) ?? slot.btn_Slot;
    }

    /// <summary>The battle screen is idle: no window open and the spin button lit and reachable.</summary>
    bool SlotReady()
    {
        if (slot == null || state == null || state.lastWinName != WindowNames.Normal) return false;
        if (!slot.slotActiveImg_On.activeInHierarchy) return false;
        return IsReachable(slot.btn_Slot);
    }

    /// <summary>
    /// The battle screen is idle and no boss clock runs: a window opened for shopping or claiming under the clock
    /// would only spend it, so those wait for the boss flow to end.
    /// </summary>
    bool ShopReady() => SlotReady() && !state!.IsInBossFlow;

    Button? Reachable(Button? button) => button != null && IsReachable(button) ? button : null;

    bool IsReachable(Button button) => PressReach.IsReachable(events, button);

    // Each feature finds its buttons in Find… (called at every lookup) and, when it wants a press, sets it in
    // Decide… (called only while nothing earlier claimed the frame). A hook no file fills in costs nothing.
    partial void FindShellButtons();
    partial void DecideShell(ref Button? press);
    partial void FindAdsButtons();
    partial void DecideResultAds(ref Button? press);
    partial void DecideAds(ref Button? press);
    partial void FindCloverButtons();
    partial void DecideClover(ref Button? press);
    partial void FindMissionsButtons();
    partial void DecideMissions(ref Button? press);
    partial void FindRebirthButtons();
    partial void DecideRebirth(ref Button? press);
    partial void FindGachaButtons();
    partial void DecideGacha(ref Button? press);
    partial void FindGearButtons();
    partial void DecideGear(ref Button? press);
}
