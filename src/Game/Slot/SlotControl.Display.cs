using System.Collections;
using SlotKnight.Engine.Coroutines;
using SlotKnight.Game.Core;
using SlotKnight.Game.Gui;

namespace SlotKnight.Game.Slot;

/// <summary>The jackpot banner, the combo counter and the spin button's look.</summary>
public sealed partial class SlotControl
{
    const string ComboClip = "GUI_Combo_On";

    Coroutine? jackpotRewind;
    bool isSlotBtnShownActive;

    /// <summary>"On": shines and gold pay-line panels with the banner; "Off": plain panels and the banner put away.</summary>
    public void JackpotSlotEffect(string type)
    {
        if (type == "On")
        {
            for (int i = 0; i < jackpotObj_Shine.Length; i++)
            {
                // Reduced motion keeps the gold panels but not the flashing shine.
                jackpotObj_Shine[i].SetActive(!GuiManager.Instance.reducedMotion);
                imgsJackPannel[i].color = slotColor_Jackpot;
            }
            txtJackpoResult.text = "X" + Tables.tBalance[0].jackpotMulti;
            if (!jackpotObj.activeSelf)
            {
                JackpotAnimtion("Play");
                jackpotObj.SetActive(true);
            }
        }
        else if (type == "Off")
        {
            for (int i = 0; i < jackpotObj_Shine.Length; i++)
            {
                jackpotObj_Shine[i].SetActive(false);
                imgsJackPannel[i].color = slotColor_Nromal;
            }
            if (jackpotObj.activeSelf) JackpotAnimtion("Rewind_Hide");
        }
    }

    /// <summary>"Play": the banner pops in. "Rewind_Hide": it plays back out and then hides.</summary>
    public void JackpotAnimtion(string aniType)
    {
        if (aniType == "Play")
        {
            // A banner on its way out is kept when a new jackpot comes.
            StopCoroutine(jackpotRewind);
            jackpotRewind = null;
            PlayFrom(anim_Jackpot, 0f, 1f);
        }
        else if (aniType == "Rewind_Hide")
        {
            StopCoroutine(jackpotRewind);
            jackpotRewind = StartCoroutine(JackpotRewind_Co());
        }
    }

    IEnumerator JackpotRewind_Co()
    {
        var state = anim_Jackpot[ComboClip];
        PlayFrom(anim_Jackpot, state.length, -1f);
        yield return new WaitForSeconds(state.length);
        jackpotObj.SetActive(false);
        jackpotRewind = null;
    }

    /// <summary>Reported by the hero after each strike: "On" for a kill in a row, "Off" to end the run.</summary>
    public void Combo(string type)
    {
        var state = State;
        if (type == "On")
        {
            ComboAnimtion("Play");
            state.comboCount++;
            if (state.comboCount < 2)
            {
                comboObj.SetActive(false);
                return;
            }
            txtComboResult.text = (state.comboCount - 1).ToString();
            comboObj.SetActive(true);
            if (state.comboCount < 11)
            {
                if (comboObj_MultiGroup.activeSelf) comboObj_MultiGroup.SetActive(false);
            }
            else if ((state.comboCount - 1) % 10 == 0)
            {
                state.comboCount_Multi++;
                txtComboResult_Multi.text = "X" + (state.comboCount_Multi + 1);
                if (!comboObj_MultiGroup.activeSelf) comboObj_MultiGroup.SetActive(true);
            }
        }
        else if (type == "Off")
        {
            state.comboCount = 0;
            state.comboCount_Multi = 0;
            ComboAnimtion("Rewind_Hide");
        }
    }

    public void ComboAnimtion(string aniType)
    {
        if (aniType == "Play")
        {
            PlayFrom(comboAnim, 0f, 1f);
        }
        else if (aniType == "Rewind_Hide")
        {
            comboObj.SetActive(false);
            comboObj_MultiGroup.SetActive(false);
        }
    }

    static void PlayFrom(Engine.Animation.Animation player, float time, float speed)
    {
        var clip = player[ComboClip];
        clip.speed = speed;
        clip.time = time;
        player.Play(ComboClip);
    }

    /// <summary>The spin button looks ready only when a paid spin could start now.</summary>
    public void Check_SlotBtn_Activation()
    {
        var state = State;
        var account = Account;
        bool inactive = account.crtPortionAmount < Tables.tBetting[account.crtBetID].value
            || state.isSlotRollingToAttack
            || state.bossBattleCondition == BossStates.End;
        if (inactive) DeActivateSlotBtn();
        else ActivateSlotBtn();
    }

    public void ActivateSlotBtn()
    {
        if (_orbColor != null)
        {
            _orbColor.surfaceColor = orbSurfaceActive;
            _orbColor.accentColor = orbAccentActive;
            _orbColor.baseColor = orbBaseActive;
        }
        // The check runs every frame; the button bounces only when it turns ready, not on every check.
        if (!isSlotBtnShownActive) Actions_GUI.Instance.ObjScaleUpDown(btn_Slot.gameObject, 1.02f);
        isSlotBtnShownActive = true;
        slotActiveImg_On.SetActive(true);
        slotActiveImg_Off.SetActive(false);
    }

    public void DeActivateSlotBtn()
    {
        if (_orbColor != null)
        {
            _orbColor.surfaceColor = startSurfaceColor_Deactive;
            _orbColor.accentColor = startAccentColor_Deactive;
            _orbColor.baseColor = startBaseColor_Deactive;
        }
        isSlotBtnShownActive = false;
        slotActiveImg_On.SetActive(false);
        slotActiveImg_Off.SetActive(true);
    }
}
