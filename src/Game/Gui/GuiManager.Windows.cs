using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Gui;

/// <summary>The window stack: every window opens through it and the back key closes the top one with its clean-up.</summary>
public sealed partial class GuiManager
{
    // Each camera's fog range while the scene fog is switched off.
    readonly Dictionary<Camera, (float start, float end)> fogRanges = new();

    /// <summary>"New": show the window on top of the stack. "Change": it replaces the top window. Any other type only records its name.</summary>
    public void WinLayers_Open(string openType, GameObject winObj)
    {
        switch (openType)
        {
            case WindowOpens.New:
                Push(winObj);
                break;
            case WindowOpens.Change:
                if (winLayers.Count > 0) Pop();
                Push(winObj);
                break;
            default:
                State.lastWinName = winObj.name;
                break;
        }
    }

    void Push(GameObject winObj)
    {
        // A window takes the UI scale as it opens, measured as it is now.
        FitLayer(winObj.transform);
        winObj.SetActive(true);
        winLayers.Add(winObj);
        State.lastWinName = winObj.name;
    }

    /// <summary>Hides the top window and takes it off the stack.</summary>
    void Pop()
    {
        var top = winLayers[^1];
        top.SetActive(false);
        winLayers.RemoveAt(winLayers.Count - 1);
    }

    /// <summary>Hides the window and takes it off the stack wherever it is; the windows above and below keep their places.</summary>
    public void WinLayers_Remove(GameObject winObj)
    {
        if (!winLayers.Remove(winObj)) return;
        winObj.SetActive(false);
        WinLayers_Cleaning();
    }

    /// <summary>Names the top window in the run flags, or WindowNames.Normal when none is open.</summary>
    public void WinLayers_Cleaning() => State.lastWinName = winLayers.Count == 0 ? WindowNames.Normal : winLayers[^1].name;

    /// <summary>
    /// The back key: closes the top window with its own clean-up, or an open offer bubble, or opens the exit window
    /// when nothing is open. Ignored while a result window holds the key. From the accepted boss call to the return
    /// to the normal battle it never opens the exit window, whose quit question would stand over the running clock;
    /// a window opened from the side buttons during the battle still closes, or it would hold the player there.
    /// </summary>
    public void WinLayers_Close()
    {
        var state = State;
        if (state.isDontUseBackBtn) return;
        int n = winLayers.Count;
        if (state.IsInBossFlow && n == 0)
        {
            CloseOfferBubble();
            return;
        }
        string last = state.lastWinName;
        if (IsTop(last, winName_MainHero)) Close_MainHero();
        else if (IsTop(last, winName_MainHero_Upgrade)) Close_MainHero_Upgrade();
        else if (IsTop(last, winName_GachaBox)) Close_GachaBox();
        // Backing out of the offline reward takes it as it is: closing the window must not lose the gold.
        else if (IsTop(last, WindowNames.Reconnect)) GetGetReconnectReward(Reconnect_Normal);
        // Backing out of the first tutorial dismisses it as its button does; that button closes through here again,
        // once the tutorial is marked closed, as a plain window.
        else if (IsTop(last, WindowNames.FirstTuto) && !Account.isCloseFirstTutoWin) NewNotiManager.Instance.BTN_A_CloseFirstTutoWin();
        else if (IsTop(last, winName_EventStar))
        {
            state.isClovaWinOpend = false;
            Pop();
            WinLayers_Cleaning();
        }
        else if (IsTop(last, winName_Shop))
        {
            Pop();
            WinLayers_Cleaning();
        }
        else if (IsTop(last, winName_LoopAds))
        {
            // Turning the offer off takes its window off the stack; the window beneath keeps its place.
            adsManager?.SwordAds_Off();
            WinLayers_Cleaning();
        }
        else if (IsTop(last, winName_MainMission)) Close_MainMission();
        else if (n == 0 && last == WindowNames.Normal)
        {
            if (!CloseOfferBubble())
            {
                WinLayers_Open(WindowOpens.New, winExit);
                world.Log.Info("종료창 열기");
            }
        }
        else if (n > 0)
        {
            Pop();
            WinLayers_Cleaning();
            world.Log.Info("일반창 닫기");
        }
        state.isDontUseBackBtn = false;
    }

    /// <summary>
    /// Hides the timed-auto or the thunder offer, bubbles beside their buttons that are not on the stack; true when one
    /// was showing, so the back key takes it away instead of opening the exit window over it.
    /// </summary>
    bool CloseOfferBubble()
    {
        foreach (var bubble in new[] { autoTimeCtrl.popupAutoAdsWin, thunderTimeCtrl.popupThunderAdsWin })
        {
            if (!bubble.activeSelf) continue;
            bubble.SetActive(false);
            return true;
        }
        return false;
    }

    /// <summary>An empty name belongs to a window the scene does not have, so it never matches.</summary>
    static bool IsTop(string lastWinName, string winName) => winName.Length > 0 && lastWinName == winName;

    /// <summary>Back from the gear window to the battle: the hero, the cameras, the light and the main screen's buttons.</summary>
    void Close_MainHero()
    {
        Pop();
        Hero_PlayerHit()?.ShowHideHpBar("Show");
        var stage = SetStageManager.Instance;
        if (stage._dragRoateOnScreen != null)
        {
            stage._dragRoateOnScreen.enabled = false;
            stage._dragRoateOnScreen.isDragable = false;
        }
        if (winMainHero != null && stage.heroContainer != null)
        {
            stage.heroContainer.transform.position = winMainHero.lastHeroPos;
            stage.heroContainer.transform.eulerAngles = winMainHero.lastHeroRot;
        }
        stage.instacePreviewBG?.SetActive(false);
        var game = GameManager.Instance;
        game.camBattleGrpup?.SetActive(true);
        game.camMain?.SetActive(true);
        game.camBoss?.SetActive(false);
        game.camCharacter?.SetActive(false);
        if (stage.instance_Body != null) stage.instance_Body.transform.localRotation = Quaternion.Identity;
        stageInfoGroup.SetActive(true);
        side_Btn_Group.SetActive(true);
        stage.SetLightDirection("Battle");
        SlotControl.Instance.btn_HelpSymbol.gameObject.SetActive(true);
        Check_BossBattle();
        WinLayers_Cleaning();
        NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.PartsInven_All_Hide);
        var account = Account;
        var thunder = Hero_Action()?.fxThunder_Group;
        if (thunder != null && thunder.activeSelf != account.isThunder_On) thunder.SetActive(account.isThunder_On);
        foreach (var list in new[] { account.myWeaponList, account.myHelmetList, account.myGloveList, account.myCloakList })
            foreach (var item in list) item.isNew = false;
    }

    void Close_MainHero_Upgrade()
    {
        Pop();
        if (winMainHero != null)
        {
            winMainHero.Refresh_Slots(winMainHero.crtPartPageID);
            winMainHero.Refresh_StatusInfo("SelectedPart");
            winMainHero.Refresh_UpgradeInfo();
        }
        WinLayers_Cleaning();
    }

    /// <summary>A box being opened keeps the window.</summary>
    void Close_GachaBox()
    {
        if (State.isGachaing) return;
        SortAllParts();
        Pop();
        RefreshMainScreenText(HudGroups.Res);
        NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.Gacha);
        WinLayers_Cleaning();
        SetSceneFog(true);
        world.Log.Info("가챠 윈도우 닫음");
    }

    void Close_MainMission()
    {
        Pop();
        RefreshMainScreenText(HudGroups.Res);
        RefreshMainScreenText(HudGroups.Portion);
        SlotControl.Instance.CheckAdsPotionBtn();
        WinLayers_Cleaning();
        NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.Mission);
    }

    /// <summary>
    /// Switches the distance fog of every camera off (the gacha window shows its boxes clear) or back on to the
    /// range each camera had. The engine's fog is per camera, so the ranges are kept here while it is off.
    /// </summary>
    public void SetSceneFog(bool on)
    {
        if (on)
        {
            foreach (var (cam, range) in fogRanges)
                if (!cam.isDestroyed) (cam.fogStart, cam.fogEnd) = range;
            fogRanges.Clear();
            return;
        }
        foreach (var cam in world.FindObjectsOfType<Camera>(includeInactive: true))
        {
            if (!fogRanges.TryAdd(cam, (cam.fogStart, cam.fogEnd))) continue;
            cam.fogEnd = cam.fogStart;
        }
    }
}
