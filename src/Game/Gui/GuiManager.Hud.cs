using System.Globalization;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Gui;

/// <summary>The HUD: each group of the main screen's values is refreshed by the code that changed it.</summary>
public sealed partial class GuiManager
{
    /// <summary>Refreshes one group: "Sword", "Res", "Thunder", "Stage", "Boss" or "Portion"; any other text does nothing.</summary>
    public void RefreshMainScreenText(string type)
    {
        switch (type)
        {
            case HudGroups.Sword:
                txtAttackSword.text = ReturnThreeDivide(Account.crtSwordAmount);
                break;
            case HudGroups.Res:
                Refresh_Res();
                break;
            case HudGroups.Thunder:
                txtAmountThunder.text = "00:00";
                break;
            case HudGroups.Stage:
                Refresh_Stage();
                break;
            case HudGroups.Boss:
                Refresh_Boss();
                break;
            case HudGroups.Portion:
                Refresh_Portion();
                break;
        }
    }

    void Refresh_Res()
    {
        var a = Account;
        txtAmountGem.text = ReturnThreeDivide(a.crtGemAmount);
        txtAmountGold.text = ReturnThreeDivide(a.crtGoldAmount);
        txtAmountSpecGem.text = ReturnThreeDivide(a.crtSpeGemAmount);
        var balance = JsonLoader.Instance.tBalance[0];
        if (thunderTimeCtrl != null) thunderTimeCtrl.btn_Gem_GetThunder.interactable = a.crtGemAmount >= balance.gem_Thunder;
        if (autoTimeCtrl != null) autoTimeCtrl.btn_Gem_GetAuto.interactable = a.crtGemAmount >= balance.gem_Auto;
    }

    /// <summary>"stage-sub" and the three sub-stage bars: cleared ones full, the current one by its experience.</summary>
    void Refresh_Stage()
    {
        var a = Account;
        int s = a.crtStageID;
        int c = a.myMissionList[s].subClearNum;
        long e = a.crtStageExp;
        txtStageNum.text = (s + 1) + "-" + (c < 3 ? c + 1 : 3);
        if (c > 3) return;
        var row = JsonLoader.Instance.tStage[s];
        stageExpSlider_1.value = c == 0 ? e / (float)row.bossNeedExp_1 : 1f;
        stageExpSlider_2.value = c == 1 ? e / (float)row.bossNeedExp_2 : c > 1 ? 1f : 0f;
        stageExpSlider_3.value = c == 2 ? e / (float)row.bossNeedExp_3 : c > 2 ? 1f : 0f;
        Check_BossBattle();
    }

    /// <summary>The boss's hit points left and in all: "1250/5000".</summary>
    void Refresh_Boss()
    {
        var boss = SetStageManager.Instance.crtBoss?.GetComponent<Info_Enemy>();
        if (boss == null) return;
        double h = Math.Max(boss.enemyHP, 0.0);
        double t = boss.enemyHP_All;
        bossHpSlider.value = (float)(h / t);
        txtBossHp.text = Math.Truncate(h).ToString("F0", CultureInfo.InvariantCulture) + "/" + t.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The bet, and the potions against the stage's cap: "30/30" with "+12" beside it when above the cap.</summary>
    void Refresh_Portion()
    {
        var a = Account;
        var tables = JsonLoader.Instance;
        var slot = SlotControl.Instance;
        txtBattingNum.text = "X" + tables.tBetting[a.crtBetID].value;
        var stage = tables.tStage[a.crtStageID];
        long m = stage.maxPotion;
        long p = a.crtPortionAmount;
        long shown = p;
        bool over = p > m;
        if (over)
        {
            txtAmountPortionPlus.text = "+" + (p - m);
            shown = m;
        }
        if (slot.posPortionInScreenPlus.activeSelf != over) slot.posPortionInScreenPlus.SetActive(over);
        txtAmountPortion.text = shown + "/" + m;
        if (slot._orbFill != null) slot._orbFill.fillLevel = MathF.Min(p / (float)m, 1f);
        slot.btn_Batting.gameObject.SetActive(stage.unlockBetID != 0);
    }
}
