/*
 * Checks the HUD of the main screen group by group. Each test starts the game through Started,
 * writes amounts into the account or the tables, and calls RefreshMainScreenText with one group's
 * name, because writing to the account alone doesn't redraw the text. It then reads the widgets of
 * GuiManager, SlotControl and the timers. Two tests differ: the new player's screen is read just
 * as it starts, and the give-up button follows the frame update.
 */
using SlotKnight.Engine.Core;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Tests.Gui;

/// <summary>The HUD groups of the real main screen, each refreshed from a record put in a state.</summary>
public class GuiManagerHudTests
{
    /// <summary>
    /// The caller owns the fixture and has to dispose of it, which the tests do with a using on the
    /// returned value.
    /// </summary>
    static (GameFixture g, GuiManager gui) Started()
    {
        var g = new GameFixture();
        g.Settle();
        return (g, GuiManager.Instance);
    }

    [Fact]
    public void A_new_player_starts_on_stage_1_1_with_empty_bars()
    {
        var (g, gui) = Started();
        using var _ = g;
        Assert.Equal("1-1", gui.txtStageNum.text);
        Assert.Equal((0f, 0f, 0f), (gui.stageExpSlider_1.value, gui.stageExpSlider_2.value, gui.stageExpSlider_3.value));
        Assert.False(gui.btn_CallBoss.gameObject.activeSelf);
    }

    /// <summary>
    /// The sub-stage number is the cleared count plus one, held at 3, so two and three cleared both
    /// read "1-3". Only with three cleared are all bars full and the boss button shown.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.5f, "1-1", 0.5f, 0f, 0f)]
    [InlineData(0, 1, 0.25f, "1-2", 1f, 0.25f, 0f)]
    [InlineData(0, 2, 0.75f, "1-3", 1f, 1f, 0.75f)]
    [InlineData(0, 3, 0f, "1-3", 1f, 1f, 1f)]
    [InlineData(3, 2, 0.5f, "4-3", 1f, 1f, 0.5f)]
    public void The_stage_line_shows_stage_and_sub_stage_with_cleared_bars_full_and_the_current_one_by_its_experience(
        int stage, int cleared, float share, string text, float bar1, float bar2, float bar3)
    {
        var (g, gui) = Started();
        using var _ = g;
        var row = JsonLoader.Instance.tStage[stage];
        (row.bossNeedExp_1, row.bossNeedExp_2, row.bossNeedExp_3) = (40, 80, 100);
        long need = cleared switch { 0 => row.bossNeedExp_1, 1 => row.bossNeedExp_2, _ => row.bossNeedExp_3 };
        g.Account.crtStageID = stage;
        g.Account.myMissionList[stage].subClearNum = cleared;
        // Second row: a quarter of 80 is 20 experience, and the second bar must come back to 20 /
        // 80 = 0.25.
        g.Account.crtStageExp = (long)(need * share);

        gui.RefreshMainScreenText(HudGroups.Stage);

        Assert.Equal(text, gui.txtStageNum.text);
        Assert.Equal(bar1, gui.stageExpSlider_1.value, 3);
        Assert.Equal(bar2, gui.stageExpSlider_2.value, 3);
        Assert.Equal(bar3, gui.stageExpSlider_3.value, 3);
        Assert.Equal(cleared == 3, gui.btn_CallBoss.gameObject.activeSelf);
    }

    /// <summary>
    /// With a maximum of 30, 42 potions read "30/30" with "+12" beside it and the orb full. Exactly
    /// 30 leaves no rest, so the extra text is hidden; 12 fills 12 / 30 = 0.4.
    /// </summary>
    [Theory]
    [InlineData(42L, "30/30", "+12", 1f)]
    [InlineData(31L, "30/30", "+1", 1f)]
    [InlineData(30L, "30/30", null, 1f)]
    [InlineData(12L, "12/30", null, 0.4f)]
    public void The_potion_counter_caps_at_the_stage_maximum_and_shows_the_rest_beside_it(long potions, string text, string? plus, float orb)
    {
        var (g, gui) = Started();
        using var _ = g;
        JsonLoader.Instance.tStage[0].maxPotion = 30;
        g.Account.crtPortionAmount = potions;

        gui.RefreshMainScreenText(HudGroups.Portion);

        var slot = SlotControl.Instance;
        Assert.Equal(text, gui.txtAmountPortion.text);
        Assert.Equal(plus != null, slot.posPortionInScreenPlus.activeSelf);
        if (plus != null) Assert.Equal(plus, gui.txtAmountPortionPlus.text);
        Assert.Equal(orb, slot._orbFill!.fillLevel, 4);
    }

    /// <summary>
    /// The text is checked in both rows: it follows the current bet even while the button is
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_bet_button_shows_the_bet_and_appears_once_the_stage_unlocks_a_higher_bet(int unlockBetID, bool shown)
    {
        var (g, gui) = Started();
        using var _ = g;
        JsonLoader.Instance.tStage[0].unlockBetID = unlockBetID;
        g.Account.crtBetID = 1;

        gui.RefreshMainScreenText(HudGroups.Portion);

        Assert.Equal("X" + JsonLoader.Instance.tBetting[1].value, gui.txtBattingNum.text);
        Assert.Equal(shown, SlotControl.Instance.btn_Batting.gameObject.activeSelf);
    }

    /// <summary>
    /// The text drops the fraction of 1250.7 but the bar keeps it: 1250.7 / 5000 = 0.25014. Hit
    /// points below zero count as 0 in both.
    /// </summary>
    [Theory]
    [InlineData(1250.0, "1250/5000", 0.25f)]
    [InlineData(1250.7, "1250/5000", 0.25014f)]
    [InlineData(-30.0, "0/5000", 0f)]
    public void The_boss_line_shows_the_hit_points_left_of_all_never_below_zero(double hp, string text, float bar)
    {
        var (g, gui) = Started();
        using var _ = g;
        var boss = new GameObject("Boss", g.world);
        var info = boss.AddComponent<Info_Enemy>();
        info.enemyType = "Boss";
        info.enemyHP_All = 5000.0;
        info.enemyHP = hp;
        // The refresh takes its hit points from the current boss, so the object has to be
        // registered here first.
        SetStageManager.Instance.crtBoss = boss;

        gui.RefreshMainScreenText(HudGroups.Boss);

        Assert.Equal(text, gui.txtBossHp.text);
        Assert.Equal(bar, gui.bossHpSlider.value, 4);
    }

    /// <summary>
    /// An offer opens when the gems equal its price: 29 is one short of the first, 30 pays for it,
    /// and 50 covers both.
    /// </summary>
    [Theory]
    [InlineData(29L, false, false)]
    [InlineData(30L, true, false)]
    [InlineData(50L, true, true)]
    public void The_resource_bar_groups_its_amounts_and_the_gem_offers_open_once_the_gems_cover_them(long gems, bool thunder, bool auto)
    {
        var (g, gui) = Started();
        using var _ = g;
        var balance = JsonLoader.Instance.tBalance[0];
        balance.gem_Thunder = 30;
        balance.gem_Auto = 50;
        g.Account.crtGoldAmount = 1234567;
        g.Account.crtGemAmount = gems;
        g.Account.crtSpeGemAmount = 12000;
        g.Account.crtSwordAmount = 4500;

        gui.RefreshMainScreenText(HudGroups.Res);
        // The swords form a group of their own, which the resource group's refresh is not relied
        // on to redraw.
        gui.RefreshMainScreenText(HudGroups.Sword);

        Assert.Equal("1 234 567", gui.txtAmountGold.text);
        Assert.Equal(gems.ToString(), gui.txtAmountGem.text);
        Assert.Equal("12 000", gui.txtAmountSpecGem.text);
        Assert.Equal("4 500", gui.txtAttackSword.text);
        Assert.Equal(thunder, gui.thunderTimeCtrl.btn_Gem_GetThunder.interactable);
        Assert.Equal(auto, gui.autoTimeCtrl.btn_Gem_GetAuto.interactable);
    }

    [Fact]
    public void An_unknown_group_changes_nothing()
    {
        var (g, gui) = Started();
        using var _ = g;
        g.Account.crtGoldAmount = 777;
        // "Gold" is not a group name, so the 777 just written must not reach the screen and no
        // exception may be thrown.
        gui.RefreshMainScreenText("Gold");
        Assert.NotEqual("777", gui.txtAmountGold.text);
    }

    [Fact]
    public void The_give_up_button_replaces_its_filling_place_once_half_the_boss_time_is_gone()
    {
        var (g, gui) = Started();
        using var _ = g;
        // The slider holds the time left: at 0.6 less than half is gone, at 0.4 more than half.
        // The swap is made in the frame update, so each value needs a step before it shows.
        gui.bossTimeSlider.value = 0.6f;
        g.Step();
        Assert.False(gui.btnGiveupBossBattle.gameObject.activeSelf);
        Assert.True(gui.giveupSliderObj.activeSelf);
        gui.bossTimeSlider.value = 0.4f;
        g.Step();
        Assert.True(gui.btnGiveupBossBattle.gameObject.activeSelf);
        Assert.False(gui.giveupSliderObj.activeSelf);
    }
}
