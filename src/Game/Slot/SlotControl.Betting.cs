using System.Globalization;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Services;
using SlotKnight.Game.Slot.AutoStop;

namespace SlotKnight.Game.Slot;

/// <summary>The bet level, auto spin, the potion-ad button in place of the spin button, and the symbol help window.</summary>
public sealed partial class SlotControl
{
    /// <summary>One step up, to the stage's highest bet; the next tap wraps to the first level.</summary>
    public void BTN_A_ApplyBetUp()
    {
        var state = State;
        var account = Account;
        int maxBetID = Tables.tStage[account.crtStageID].unlockBetID;
        if (account.crtBetID < maxBetID)
        {
            account.crtBetID++;
            // A spin under way keeps paying with the bet it was started with.
            if (!state.isSlotRollingToAttack) state.lastBetID = account.crtBetID;
            maxBetObj.SetActive(account.crtBetID > 0 && account.crtBetID == maxBetID);
        }
        else
        {
            maxBetObj.SetActive(false);
            account.crtBetID = 0;
            if (!state.isSlotRollingToAttack) state.lastBetID = 0;
            world.Log.Info("더이상 배팅을 올릴수 없어 처음으로 돌아갑니다. 스테이지레벨을 올리세요");
        }
        GuiManager.Instance.RefreshMainScreenText(HudGroups.Portion);
        CheckAdsPotionBtn();
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        Actions_GUI.Instance.ObjScaleUpDown(btn_Batting.gameObject, 0.9f);
    }

    public void GetBatMultiList()
    {
        var bets = Tables.tBetting;
        for (int i = 0; i < bets.Count; i++) crtBattingMultiList.Add(bets[i].value);
    }

    /// <summary>
    /// The auto button. Below <see cref="autoFreeStageID"/>, for a player without the beginner package and with no
    /// timed auto spin running, it opens or closes the timed-auto offer; otherwise it switches auto spin and, turning
    /// it on, starts a spin.
    /// </summary>
    public void BTN_A_ApplyAutoSlot()
    {
        var state = State;
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        Actions_GUI.Instance.ObjScaleUpDown(btn_BattingAuto.gameObject, 0.9f);
        if (!Account.isGetBeginner && Account.crtStageID < autoFreeStageID && !state.isAdsAutoSlot)
        {
            _autoTimeCtrl.Toggle_Offer();
            return;
        }

        state.autoSlotCountPlay = 0;
        if (state.isSlotAtuo)
        {
            state.isSlotAtuo = false;
            autoStop = null;
            batAutoObj.SetActive(false);
            world.Log.Info("오토슬롯 OFF");
        }
        // The stop rules are chosen first; the chooser's start button starts the run.
        else if (autoStopChooser != null) autoStopChooser.Open();
        else StartAutoSpin(null);
    }

    /// <summary>Switches auto spin on under these stop rules (none: it runs until the player or the potions stop it) and spins.</summary>
    public void StartAutoSpin(AutoStopRules? rules)
    {
        var state = State;
        if (rules != null) rules.startSpins = ledger.spins;
        autoStop = rules;
        state.autoSlotCountPlay = 0;
        state.isSlotAtuo = true;
        batAutoObj.SetActive(true);
        // A refused spin leaves auto spin on; the next attack's end tries again.
        BTN_A_StartSlot("Next");
        world.Log.Info("오토슬롯 ON");
    }

    /// <summary>Before each spin of a run: stops auto spin when one of its stop rules says so.</summary>
    bool AutoStopsNow()
    {
        if (autoStop == null) return false;
        var account = Account;
        bool lastJackpot = ledger.Count > 0 && ledger[ledger.Count - 1].jackpot;
        string? reason = autoStop.StopReason(ledger.spins, lastJackpot, account.crtPortionAmount, BossCallable());
        if (reason == null) return false;
        world.Log.Info($"오토슬롯 정지 규칙: {reason}");
        AutoRollSlot_OFF();
        return true;
    }

    /// <summary>The boss call is open: three sub-stages cleared, no boss battle on, and a stage after this one.</summary>
    static bool BossCallable()
    {
        var account = Account;
        int s = account.crtStageID;
        return !State.isBossBattle && account.myMissionList[s].subClearNum == 3 && s + 1 < Tables.tStage.Count;
    }

    /// <summary>Stops auto spin from outside (potions short, boss call, boss result, rebirth); the timed countdown goes on.</summary>
    public void AutoRollSlot_OFF()
    {
        var state = State;
        if (!state.isSlotAtuo) return;
        state.autoSlotCountPlay = 0;
        state.isSlotAtuo = false;
        autoStop = null;
        batAutoObj.SetActive(false);
        world.Log.Info("오토슬롯 강제 OFF");
    }

    /// <summary>Shows the potion-ad button in place of the spin button while the potions do not cover the bet.</summary>
    public void CheckAdsPotionBtn()
    {
        if (State.isSlotRollingToAttack) return;
        var account = Account;
        bool isShort = account.crtPortionAmount < Tables.tBetting[account.crtBetID].value;
        btn_Slot.gameObject.SetActive(!isShort);
        AdsManager.Instance.btn_AdsPortion.gameObject.SetActive(isShort);
    }

    public void BTN_A_Open_HelpSymbolWin()
    {
        Hero();
        if (PlayerHit.IsHeroBusy(_playerHit)) return;
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        Actions_GUI.Instance.ObjScaleUpDown(btn_HelpSymbol.gameObject, 0.9f);
        Refresh_HelpSymbolWin();
        GuiManager.Instance.WinLayers_Open(WindowOpens.New, winHelpSymbol);
    }

    public void Refresh_HelpSymbolWin()
    {
        var balance = Tables.tBalance[0];
        txtBigThreeValue.text = "X " + balance.jackpotMulti;
        txtPowerUpValue.text = (balance.thunderMulti * 100) + "%";
        txtSpeedUpValue.text = ((decimal)balance.thunderTimeScale * 100m).ToString("0.##", CultureInfo.InvariantCulture) + "%";
    }
}
