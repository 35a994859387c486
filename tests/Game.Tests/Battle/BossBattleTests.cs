/*
 * Plays the boss battle through the HUD: the call button, the gate, the clock, giving up, the
 * result and the way back. Most tests call Settle to get past the opening spin and then
 * ClearSubStages, because the call needs three cleared sub-stages; CallBoss then steps until
 * isBossTimeGoing is set. The state's bossBattleCondition links the phases: a call takes it from
 * None to Ready, a decided battle to End, and the return to the field back to None.
 */
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Tests.Slot;

namespace SlotKnight.Game.Tests.Battle;

public class BossBattleTests
{
    /// <summary>
    /// Stage ids count from zero, so 39 is the fortieth stage. There the button and its glow still
    /// appear after three clears, but the button cannot be pressed and the coming-soon text
    /// replaces the call text.
    /// </summary>
    [Theory]
    [InlineData(0, 2, false, true)]
    [InlineData(0, 3, true, true)]
    [InlineData(5, 3, true, true)]
    [InlineData(39, 3, true, false)]
    public void The_boss_can_be_called_once_the_three_sub_stages_are_cleared_and_not_on_the_last_stage(int stage, int cleared, bool shown, bool pressable)
    {
        using var fx = new GameFixture();
        fx.PutRecord(stage);
        fx.Settle();
        fx.Account.myMissionList[stage].subClearNum = cleared;
        var gui = fx.Gui();
        // The clear count was written straight into the account, so the stage group has to be
        // refreshed before the button reflects it.
        gui.RefreshMainScreenText(HudGroups.Stage);

        Assert.Equal(shown, gui.btn_CallBoss.gameObject.activeSelf);
        Assert.Equal(shown, gui.notiCallBoss.activeSelf);
        if (!shown) return;
        Assert.Equal(pressable, gui.btn_CallBoss.IsInteractable());
        Assert.Equal(pressable, gui.txtCallBoss.gameObject.activeSelf);
        Assert.Equal(!pressable, gui.txtBossCommingSoon.gameObject.activeSelf);
    }

    [Fact]
    public void Calling_the_boss_closes_the_gate_builds_the_boss_field_behind_it_and_starts_the_clock()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.ClearSubStages();
        var gui = fx.Gui();
        var gate = gui.battleCutAnim.gameObject;

        fx.Click(gui.btn_CallBoss);
        Assert.Equal("Ready", fx.State.bossBattleCondition);
        Assert.True(gate.activeInHierarchy);
        // The press only sets the gate moving; the battle flag follows within the two seconds
        // allowed below.
        Assert.False(fx.State.isBossBattle);

        fx.RunUntil(() => fx.State.isBossBattle, 2f);
        Assert.True(gate.activeInHierarchy, "The field changes behind the shut gate.");
        // The list holds the ordinary enemies only. The boss is kept apart in crtBoss, which
        // Boss() reads, so the list is empty while the boss stands on the field.
        Assert.Empty(SetStageManager.Instance.monList);
        // The boss's full health is the stage row's bossHP times subHpMulti_1, compared to three
        // decimals.
        Assert.Equal(fx.Boss().enemyHP_All, JsonLoader.Instance.tStage[0].bossHP * JsonLoader.Instance.tStage[0].subHpMulti_1, 3);
        Assert.False(gui.btn_CallBoss.gameObject.activeSelf);

        fx.RunUntil(() => fx.State.isBossTimeGoing, 3f);
        Assert.False(gate.activeSelf);
        // The clock starts from 30 seconds and the slider shows the share left. The loose
        // precision allows for time already counted in the frame that ended the wait.
        Assert.Equal(30f, gui.crtBossBattleTime, 1);
        Assert.Equal(1f, gui.bossTimeSlider.value, 2);
    }

    [Fact]
    public void A_call_during_an_attack_waits_for_the_attack_to_end()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.ClearSubStages();
        fx.OnlyDraw(4);
        fx.Click(fx.Slot().btn_Slot);
        // The button becomes pressable again while the attack is still running, and that overlap
        // is the moment this test needs; the next check confirms it was caught.
        fx.RunUntil(() => fx.Gui().btn_CallBoss.IsInteractable(), 6f, "The boss call did not come back for the attack.");
        Assert.True(fx.State.isSlotRollingToAttack);

        fx.Click(fx.Gui().btn_CallBoss);
        // The press is remembered in this flag instead of being acted on, so the condition stays
        // at None until the attack is over.
        Assert.True(fx.State.isBossBtn_Clicked);
        Assert.Equal("None", fx.State.bossBattleCondition);

        fx.RunUntil(() => fx.State.bossBattleCondition == BossStates.Ready, 15f, "The kept press was not replayed by the attack's end.");
        // The replay uses up the kept press, so a later attack has nothing left to replay.
        Assert.False(fx.State.isBossBtn_Clicked);
        fx.RunUntil(() => fx.State.isBossTimeGoing, 10f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_call_while_the_hero_is_struck_or_dead_is_refused(bool struck, bool dead)
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.ClearSubStages();
        SetStageManager.Instance.heroContainer.GetComponent<PlayerHit>()!.isPlayerHit = struck;
        fx.State.isPlayerDead = dead;

        // Calling the handler directly goes past the button's own pressable state, so the refusal
        // must come from the handler.
        fx.Gui().BTN_A_CallBoss();

        Assert.Equal("None", fx.State.bossBattleCondition);
        Assert.False(fx.State.isBossBtn_Clicked);
        // A refused call is dropped, not kept as during an attack. Three seconds is longer than an
        // accepted call is given to start the battle, so a delayed start would show here.
        fx.RunFor(3f);
        Assert.False(fx.State.isBossBattle);
    }

    [Fact]
    public void A_press_kept_by_an_attack_without_swords_does_not_swallow_the_next_press()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.ClearSubStages();
        // The kept press of a spin that paid no swords: that attack's end does not replay it.
        fx.State.isBossBtn_Clicked = true;

        fx.Click(fx.Gui().btn_CallBoss);

        // A flag left over from earlier neither blocks the new press nor outlives it: the call is
        // accepted at once and the flag is cleared.
        Assert.Equal("Ready", fx.State.bossBattleCondition);
        Assert.False(fx.State.isBossBtn_Clicked);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.2f)]
    public void The_clock_counts_game_time_while_it_runs_and_stops_while_the_reels_turn(float gameSpeed)
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.ClearSubStages();
        fx.CallBoss();
        var gui = fx.Gui();
        // Taken as the baseline instead of 30, because the clock may already have counted a little
        // by the time CallBoss returns.
        float start = gui.crtBossBattleTime;

        // The attack sets the game speed while it strikes; each second of it uses that much boss time.
        fx.world.Time.timeScale = gameSpeed;
        // Two seconds at speed 1.2 take 2.4 off the boss clock, and at speed 1 they take 2.
        fx.RunFor(2f);
        Assert.Equal(start - 2f * gameSpeed, gui.crtBossBattleTime, 1);
        Assert.Equal(gui.crtBossBattleTime / 30f, gui.bossTimeSlider.value, 3);

        // A spin stops the clock until the attack's strikes begin.
        fx.State.isBossTimeGoing = false;
        float stopped = gui.crtBossBattleTime;
        fx.RunFor(2f);
        // Compared without a tolerance, because a stopped clock must not move at all.
        Assert.Equal(stopped, gui.crtBossBattleTime);
    }

    /// <summary>
    /// The fill is the time gone divided by half the total: with 0.9 left it is 0.1 / 0.5 = 0.2,
    /// and with 0.52 left it is 0.96. At 0.45 the button replaces the bar, which keeps the 0.96
    /// from the frame before.
    /// </summary>
    [Theory]
    [InlineData(0.9f, false, 0.2f)]
    [InlineData(0.6f, false, 0.8f)]
    [InlineData(0.52f, false, 0.96f)]
    [InlineData(0.45f, true, 0.96f)]
    public void Giving_up_is_offered_once_half_the_time_has_gone_while_the_exit_bar_fills_up_to_it(float left, bool offered, float exitFill)
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.ClearSubStages();
        fx.CallBoss();
        var gui = fx.Gui();

        // The bar fills only while more than half is left, so a share below it keeps the fill of the last frame above.
        foreach (float share in left < 0.5f ? new[] { 0.52f, left } : new[] { left })
        {
            gui.crtBossBattleTime = share * 30f;
            // The HUD follows the clock frame by frame, so each share needs a step of its own
            // before the next one is set.
            fx.Step();
        }

        Assert.Equal(offered, gui.btnGiveupBossBattle.gameObject.activeSelf);
        Assert.Equal(!offered, gui.giveupSliderObj.activeSelf);
        Assert.Equal(exitFill, gui.bossExitSlider.fillAmount, 2);
    }

    [Theory]
    [InlineData("give up")]
    [InlineData("time out")]
    [InlineData("hero falls")]
    public void A_lost_battle_returns_to_the_stage_with_the_boss_callable_again(string how)
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.ClearSubStages();
        fx.CallBoss();
        var gui = fx.Gui();
        switch (how)
        {
            case "give up":
                // 12 of 30 seconds is below half, so after one step the give-up button is there to
                // be clicked.
                gui.crtBossBattleTime = 12f;
                fx.Step();
                fx.Click(gui.btnGiveupBossBattle);
                break;
            case "time out":
                // Nothing more is needed here: the half second left runs out while WaitForResult
                // steps.
                gui.crtBossBattleTime = 0.5f;
                break;
            case "hero falls":
                SetStageManager.Instance.heroContainer.GetComponent<PlayerHit>()!.Player_Death();
                break;
        }

        fx.WaitForResult(success: false);
        // The condition is End for a defeat as it is for a victory; only the window that opened
        // tells them apart.
        Assert.Equal("End", fx.State.bossBattleCondition);
        Assert.False(fx.State.isBossTimeGoing);
        fx.Click(fx.Result().btnFail);
        fx.WaitForField();

        Assert.Equal(0, fx.Account.crtStageID);
        // A defeat keeps the three sub-stage clears and adds no boss clear, which is why the boss
        // can be called again on the same stage.
        Assert.Equal(3, fx.Account.myMissionList[0].subClearNum);
        Assert.Equal(0, fx.Account.myMissionList[0].bossClearNum);
        Assert.False(fx.State.isBossBattle);
        Assert.False(fx.State.isPlayerDead);
        Assert.NotEmpty(SetStageManager.Instance.monList);
        Assert.Equal("Normal", fx.State.lastWinName);
        Assert.True(gui.btn_CallBoss.IsInteractable());
        // Going through a whole second call proves more than a pressable button: CallBoss fails
        // unless the clock starts again.
        fx.CallBoss();
    }

    [Fact]
    public void Giving_up_after_the_boss_has_fallen_keeps_the_victory()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.ClearSubStages();
        fx.CallBoss();
        var gui = fx.Gui();
        // The clock is put below half first, so that giving up is really on offer when the boss
        // falls.
        gui.crtBossBattleTime = 12f;
        fx.Step();
        fx.WeakenBoss();
        fx.Click(fx.Slot().btn_Slot);
        // At End the battle is decided but the result window has still to be waited for; the
        // give-up press has to land in this gap.
        fx.RunUntil(() => fx.State.bossBattleCondition == BossStates.End, 10f);

        // The slow motion of the victory leaves the give-up button up for a moment.
        gui.BTN_A_GiveupBossBattle();

        fx.WaitForResult(success: true);
        // A failure window might open late, after the success window, so another second is played
        // before checking.
        fx.RunFor(1f);
        Assert.False(fx.Result().winBossBattle_Fail.activeSelf);
    }

    [Theory]
    [InlineData("the gate closing")]
    [InlineData("the field behind the gate")]
    [InlineData("the clock running")]
    [InlineData("the boss fallen")]
    [InlineData("the result window")]
    [InlineData("the way back")]
    public void Escape_from_the_boss_call_to_the_result_never_shows_the_exit_window_and_the_battle_plays_on(string moment)
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.ClearSubStages();
        var gui = fx.Gui();
        // Each case runs the whole battle but presses Escape at one named moment only. The checks
        // after the battle thus also show that this press did not hold up the flow.
        void BackAt(string now)
        {
            if (now != moment) return;
            fx.tw.PressBack();
            Assert.False(gui.winExit.activeSelf, $"Escape at {now} opened the exit window.");
        }

        fx.Click(gui.btn_CallBoss);
        BackAt("the gate closing");
        fx.RunUntil(() => fx.State.isBossBattle, 3f);
        BackAt("the field behind the gate");
        fx.RunUntil(() => fx.State.isBossTimeGoing, 5f, "The boss clock did not start.");
        BackAt("the clock running");
        fx.WeakenBoss();
        fx.Click(fx.Slot().btn_Slot);
        fx.RunUntil(() => fx.State.bossBattleCondition == BossStates.End, 10f, "The boss did not fall.");
        BackAt("the boss fallen");
        fx.WaitForResult(success: true);
        BackAt("the result window");
        fx.Click(fx.Result().btnSuccess);
        // Ten frames after the click the press falls early in the way back, before the test waits
        // for the field.
        fx.Step(10);
        BackAt("the way back");
        fx.WaitForField();

        Assert.False(gui.winExit.activeSelf);
        // The stage went up by exactly one, so the Escape press neither lost the victory nor
        // counted it twice.
        Assert.Equal(1, fx.Account.crtStageID);
        Assert.Equal("Normal", fx.State.lastWinName);
    }

    [Fact]
    public void The_boss_start_hides_only_the_help_gear_and_mission_buttons_and_keeps_the_thunder_button_with_its_clock()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.ClearSubStages();
        var gui = fx.Gui();
        var side = gui.side_Btn_Group.transform;
        // The gear and mission buttons as their windows' controllers hold them; the gear window may not be built yet.
        string[] hidden = new[] { gui.winMainHero?.btn_OpenWin_Hero, gui.winMainMission?.btn_OpenMissionWin }
            .Where(b => b != null).Select(b => b!.name).ToArray();
        // Guards the loop below: if no name had been collected, the loop would expect all side
        // buttons to stay visible.
        Assert.Contains("btn_OpenMissionWin", hidden);

        fx.CallBoss();

        // The group itself stays active and buttons are hidden one by one; hiding the group would
        // take the thunder button and its clock with it.
        Assert.True(gui.side_Btn_Group.activeInHierarchy);
        Assert.False(fx.Slot().btn_HelpSymbol.gameObject.activeInHierarchy);
        // Checks both columns in both directions: a listed button must be gone and an unlisted one
        // must still show.
        foreach (var (name, _, _) in Game.Scenes.Main.Hud.SideButtonsPart.Left.Concat(Game.Scenes.Main.Hud.SideButtonsPart.Right))
            Assert.Equal(!hidden.Contains(name), Game.Scenes.Main.Hud.SideButtonsPart.Find(side, name)!.gameObject.activeInHierarchy);
        Assert.True(gui.thunderTimeCtrl.thunderGroup.activeInHierarchy);
        // Starting the buff in mid-battle shows that its remaining time still appears while the
        // other buttons are hidden.
        gui.thunderTimeCtrl.ThunderBuff_Start(1);
        fx.Step(2);
        Assert.True(gui.thunderTimeCtrl.remainTime.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_window_left_open_when_a_kept_call_starts_the_battle_is_closed_and_one_opened_during_it_closes_with_escape()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.ClearSubStages();
        var gui = fx.Gui();
        // The exit question asked while an attack kept the call.
        gui.WinLayers_Open(WindowOpens.New, gui.winExit);

        gui.BTN_A_CallBoss();
        fx.RunUntil(() => fx.State.isBossTimeGoing, 5f, "The boss clock did not start.");
        Assert.False(gui.winExit.activeSelf);
        // The window has to leave the layer list too, not just the screen, or the list would no
        // longer match what is open.
        Assert.Empty(gui.winLayers);

        // A bare object is enough to act as a window, since only its place in the layers and its
        // active state are checked.
        var shop = new Engine.Core.GameObject("Win_SomeWindow", fx.world);
        gui.WinLayers_Open(WindowOpens.New, shop);
        fx.tw.PressBack();
        Assert.False(shop.activeSelf);
        Assert.Equal("Normal", fx.State.lastWinName);
        // Closing a window with Escape must leave the battle itself running.
        Assert.True(fx.State.isBossTimeGoing);
    }

    [Fact]
    public void The_boss_call_glow_is_never_shown_without_its_button()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.ClearSubStages();
        var gui = fx.Gui();
        // Mismatches are gathered with their moment instead of failing at once, so a failure shows
        // how long the glow was left alone.
        var mismatches = new List<string>();
        void Check(string when)
        {
            if (gui.notiCallBoss.activeInHierarchy && !gui.btn_CallBoss.gameObject.activeInHierarchy) mismatches.Add(when);
        }

        Check("before");
        fx.PutRecord(swords: 0);
        fx.Click(fx.Slot().btn_Slot);
        Check("a spin");
        fx.RunUntil(() =>
        {
            // The check sits inside the wait condition, so it runs each time the condition is
            // tested and catches even a brief mismatch.
            Check("the spin, frame " + fx.world.Time.frameCount);
            return !fx.State.isSlotRollingToAttack && gui.btn_CallBoss.IsInteractable();
        }, 10f, "The boss call did not come back after the spin.");
        fx.CallBoss();
        Check("the boss battle");
        // 30 rounds of 5 frames sample the first 150 frames of the running battle.
        for (int i = 0; i < 30; i++)
        {
            fx.Step(5);
            Check("the boss battle, frame " + fx.world.Time.frameCount);
        }

        Assert.Empty(mismatches);
    }
}
