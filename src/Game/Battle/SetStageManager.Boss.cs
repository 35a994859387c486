using System.Collections;
using SlotKnight.Engine.Coroutines;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Core.Sound;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Services;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Battle;

public sealed partial class SetStageManager
{
    /// <summary>The boss battle's start: the gate closes, the boss field is built behind it, the gate opens and the clock starts.</summary>
    public void StartBossBattle() => StartCoroutine(StartBossBattle_Co());

    IEnumerator StartBossBattle_Co()
    {
        var state = State;
        var gui = GuiManager.Instance;
        var slot = SlotControl.Instance;
        var sound = SoundManager.Instance;
        var cut = gui.battleCutAnim;

        state.isSlotRollingToAttack = false;
        NewNotiManager.Instance.NewMark_ShowHide(MarkTypes.Finger_ShowHide);
        float close = cut["BattleCutClose"].length;
        cut.Play("BattleCutClose");
        cut.gameObject.SetActive(true);
        sound.PlaySound(SoundActs.Play, SoundNames.Music_Close_Gate);
        gui.startAttackAnim?.Play("GUI_AttackingOn");
        AdsManager.Instance.SwordAds_Off();
        yield return new WaitForSeconds(close);

        state.isBossBattle = true;
        gui.bossTimeSlider.value = 1f;
        gui.bossExitSlider.fillAmount = 0f;
        gui.thunderTimeCtrl.popupThunderAdsWin.SetActive(false);
        slot._autoTimeCtrl.popupAutoAdsWin.SetActive(false);
        var hit = PrefabsList.Instance.containerPlayer.GetComponent<PlayerHit>();
        hit?.BossBattle_StartEnd();
        slot.btn_HelpSymbol.gameObject.SetActive(false);
        gui.winMainHero?.btn_OpenWin_Hero?.gameObject.SetActive(false);
        gui.winMainMission?.btn_OpenMissionWin?.gameObject.SetActive(false);
        // The other side buttons and the thunder button with its clock stay: their windows close during the battle.
        // A window still open now (the exit question, asked while an attack kept the call) goes, as for a re-fight.
        gui.CloseEveryWindow();
        Set_GroundStage_Boss();
        yield return new WaitForSeconds(1f);

        gui.RefreshMainScreenText(HudGroups.Boss);
        slot.fxRollInstance?.SetActive(false);
        float open = cut["BattleCutOpen"].length;
        cut.Play("BattleCutOpen");
        gui.winRebirth?.NotiMarkCheck();
        sound.PlaySound(SoundActs.Play, SoundNames.Music_Open_Gate);
        sound.PlaySound(SoundActs.Stop, SoundStops.Music_Loop);
        sound.PlaySound(SoundActs.Play, SoundNames.Music_BossBattle);
        yield return new WaitForSeconds(open);

        cut.gameObject.SetActive(false);
        gui.BossBattle_Timer_Start(Tables.tStage[Account.crtStageID].bossNeedTime);
        if (slot.jackpotObj.activeSelf) slot.JackpotAnimtion("Rewind_Hide");
        slot.Check_SlotBtn_Activation();
    }
}
