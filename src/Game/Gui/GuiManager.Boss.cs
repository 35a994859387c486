using SlotKnight.Game.Battle;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Gui;

/// <summary>The boss call button and the boss battle's clock.</summary>
public sealed partial class GuiManager
{
    /// <summary>Seconds of boss time left.</summary>
    public float crtBossBattleTime;
    /// <summary>The stage whose boss time scales the clock bar.</summary>
    public int crtStageID;

    /// <summary>Shows the boss call button once the stage's three sub-stages are cleared; on the last stage it cannot be pressed.</summary>
    public void Check_BossBattle()
    {
        var state = State;
        var a = Account;
        int s = a.crtStageID;
        var finger = NewNotiManager.Instance.newMark_Finger_Boss;
        if (state.isBossBattle || a.myMissionList[s].subClearNum != 3)
        {
            HideBossCall();
            finger?.SetActive(false);
            return;
        }
        notiCallBoss.SetActive(true);
        btn_CallBoss.gameObject.SetActive(true);
        if (!state.isSlotRollingToAttack)
        {
            bool last = s + 1 == JsonLoader.Instance.tStage.Count;
            btn_CallBoss.interactable = !last;
            txtCallBoss.gameObject.SetActive(!last);
            txtBossCommingSoon.gameObject.SetActive(last);
        }
        finger?.SetActive(s == 0 && a.crtRebirthCount == 0);
    }

    /// <summary>Hides the boss call button with its glow, which must never stand alone on the field.</summary>
    public void HideBossCall()
    {
        btn_CallBoss.gameObject.SetActive(false);
        notiCallBoss.SetActive(false);
    }

    /// <summary>Calls the boss; during an attack the press is kept and replayed by the attack's end.</summary>
    public void BTN_A_CallBoss()
    {
        var state = State;
        // A press kept for an attack that ended without swords is never replayed; a new press must not be lost to it.
        if (state.isBossBtn_Clicked && state.isSlotRollingToAttack) return;
        if (state.isSlotRollingToAttack)
        {
            state.isBossBtn_Clicked = true;
            world.Log.Info("공격 중: 공격이 끝나면 보스를 부릅니다");
            return;
        }
        var hit = Hero_PlayerHit();
        bool isPlayerHit = hit?.isPlayerHit ?? false;
        if (!isPlayerHit && !state.isPlayerDead)
        {
            var sound = SoundManager.Instance;
            sound.PlaySound(SoundActs.Stop, SoundStops.Music_Loop);
            sound.PlaySound(SoundActs.Play, SoundNames.Skill_Effect_1);
            state.isTryBossBattle = false;
            state.crtBossStageID = Account.crtStageID;
            bossTimeSlider.value = 1f;
            bossExitSlider.fillAmount = 0f;
            btnGiveupBossBattle.gameObject.SetActive(false);
            giveupSliderObj.SetActive(true);
            NewNotiManager.Instance.newMark_Finger_Boss?.SetActive(false);
            Actions_GUI.Instance.ObjScaleUpDown(btn_CallBoss.gameObject, 0.9f);
            var hero = Hero_Action();
            if (hero != null) hero.isMoved = false;
            state.isSlotRolling = false;
            state.bossBattleCondition = BossStates.Ready;
            SetStageManager.Instance.StartBossBattle();
            SlotControl.Instance.AutoRollSlot_OFF();
        }
        state.isBossBtn_Clicked = false;
        world.Log.Info($"보스 호출: 반격 중 = {isPlayerHit}, 사망 = {state.isPlayerDead}");
    }

    /// <summary>Starts the boss clock at <paramref name="maxTime"/> seconds.</summary>
    public void BossBattle_Timer_Start(float maxTime)
    {
        btnGiveupBossBattle.gameObject.SetActive(false);
        giveupSliderObj.SetActive(true);
        bossTimeSlider.value = 1f;
        bossExitSlider.fillAmount = 0f;
        crtBossBattleTime = maxTime;
        crtStageID = Account.crtStageID;
        State.isBossTimeGoing = true;
    }

    /// <summary>
    /// Every frame while the clock runs: scaled time, so a faster attack uses the boss time up faster. The exit bar
    /// fills during the first half of the time; after it the player may give up.
    /// </summary>
    public void BossBattle_Timer()
    {
        if (!State.isBossTimeGoing) return;
        if (crtBossBattleTime <= 0f)
        {
            BossBattle_Timer_End();
            return;
        }
        crtBossBattleTime -= Time.deltaTime;
        float v = crtBossBattleTime * sliderMaxValue / JsonLoader.Instance.tStage[crtStageID].bossNeedTime;
        bossTimeSlider.value = v;
        if (v > 0.5f) bossExitSlider.fillAmount = (1f - v) * 2f;
    }

    /// <summary>Ends the boss battle as a failure: the clock ran out, the player gave up or the hero died.</summary>
    public void BossBattle_Timer_End()
    {
        var state = State;
        // A battle already decided (the boss fell a moment before the hero) keeps its first result.
        bool decided = state.bossBattleCondition == BossStates.End;
        crtBossBattleTime = 0f;
        state.isBossTimeGoing = false;
        state.bossBattleCondition = BossStates.End;
        state.isSlotRolling = false;
        Hero_Action()?.anim_Player.SetBool("SlotReady", false);
        if (decided)
        {
            world.Log.Info("이미 끝난 보스전: 실패 결과를 열지 않음");
            return;
        }
        WinBossBattleResult.Instance.OpenBattleRsultWin("Fail");
    }

    /// <summary>Gives up the boss battle; the button shows only after half the time.</summary>
    public void BTN_A_GiveupBossBattle()
    {
        SoundManager.Instance.PlaySound(SoundActs.Play, SoundNames.Button_Click);
        Actions_GUI.Instance.ObjScaleUpDown(btnGiveupBossBattle.gameObject, 0.9f);
        BossBattle_Timer_End();
    }

    /// <summary>Closes every open window, also during a boss battle, whose flag the stack's close otherwise obeys.</summary>
    public void CloseEveryWindow()
    {
        var state = State;
        bool battle = state.isBossBattle;
        state.isBossBattle = false;
        // A window that refuses to close (a chest being opened) ends the loop rather than spinning it for ever.
        int before = int.MaxValue;
        while (winLayers.Count > 0 && winLayers.Count < before)
        {
            before = winLayers.Count;
            WinLayers_Close();
        }
        state.isBossBattle = battle;
    }
}
