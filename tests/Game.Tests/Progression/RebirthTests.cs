/*
 * Drives the rebirth window through a GameFixture: each test builds its own fixture, changes the
 * account record, opens the window, presses its buttons and reads back account fields and screen
 * texts. The window fills when it opens, so values it shows are set before Open, and a later
 * change to the account or the battle state needs RefreshWin. RunRebirth carries a started rebirth
 * through to its end. Account values sit in fx.Account, while prices and stage data come from the
 * tables behind JsonLoader.Instance, which some tests overwrite after building the fixture and
 * before opening the window.
 */
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Progression;
using SlotKnight.Game.Tests.Battle;

namespace SlotKnight.Game.Tests.Progression;

public class RebirthTests
{
    static WinRebirth Rebirth(GameFixture fx) => fx.Gui().winRebirth!;

    /// <summary>Taps the rebirth side button with the battle idle, so the window opens filled.</summary>
    static WinRebirth Open(GameFixture fx)
    {
        fx.Settle();
        var win = Rebirth(fx);
        fx.Click(win.btn_OpenRebirthWin!);
        // Stops here if the tap did not open the window; otherwise later checks would read texts
        // that were not filled for this test.
        Assert.Equal(WindowNames.Rebirth, fx.State.lastWinName);
        return win;
    }

    /// <summary>
    /// Presses start and runs the game until three things hold together: the rebirthing flag is
    /// down, the count is exactly one higher and the cut animation object is hidden. The count is
    /// needed because a lowered flag also describes the moment before a rebirth begins. Expects a
    /// window whose start button can be pressed.
    /// </summary>
    static void RunRebirth(GameFixture fx, WinRebirth win)
    {
        int before = fx.Account.crtRebirthCount;
        fx.Click(win.btn_StartRebirth);
        fx.RunUntil(() => !fx.State.isRebirthing && fx.Account.crtRebirthCount == before + 1 && !win.changeCutAnim.gameObject.activeSelf, 10f, "The rebirth did not finish.");
    }

    /// <summary>
    /// Stage IDs count from zero, so ID 9 is the tenth stage and the first that allows a rebirth,
    /// while ID 8 is the ninth and still shows the needed stage as "10".
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(9, true)]
    public void The_rebirth_opens_at_the_tenth_stage(int stageID, bool open)
    {
        using var fx = new GameFixture();
        fx.PutRecord(stageID);
        var win = Open(fx);
        Assert.Equal(open, win.btn_StartRebirth.IsInteractable());
        Assert.Equal(!open, win.txtNeedStage.activeInHierarchy);
        Assert.Equal("10", win.txt_needStageID.text);
        // The record was put in place after the start; reaching a stage refreshes the mark the same way.
        win.NotiMarkCheck();
        Assert.Equal(open, win.markNew!.activeSelf);
    }

    /// <summary>
    /// Price in stones of one step of each upgrade. Rows carry a name instead of a button, since
    /// buttons exist only once a test has built its fixture; Upgrade turns the name into the
    /// button.
    /// </summary>
    public static TheoryData<string, int> Upgrades => new() { { "Power", 2 }, { "Gold", 1 }, { "Thunder", 1 }, { "Box", 1 } };

    /// <summary>
    /// Pairs the button of an upgrade with readers for its stored amount and its level. The readers
    /// are delegates, so each call sees the account as it is then, before or after a press. Any
    /// name without its own arm falls through to Box, so a new kind needs an arm here as well as a
    /// row in Upgrades.
    /// </summary>
    static (Button button, Func<MyAccount, long> steps, Func<MyAccount, int> level) Upgrade(WinRebirth win, string kind) => kind switch
    {
        "Power" => (win.btn_ApplyPower, a => a.crtBluestoneCount_Power, a => a.crtBluestoneCount_Power_Lv),
        "Gold" => (win.btn_ApplyGold, a => a.crtBluestoneCount_Gold, a => a.crtBluestoneCount_Gold_Lv),
        "Thunder" => (win.btn_ApplyThunder, a => a.crtBluestoneCount_ThunderTime, a => a.crtBluestoneCount_ThunderTime_Lv),
        _ => (win.btn_ApplyBox, a => a.crtBluestoneCount_Box, a => a.crtBluestoneCount_Box_Lv),
    };

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void An_upgrade_is_bought_with_exactly_its_price_and_refused_one_stone_short(string kind, int price)
    {
        using var fx = new GameFixture();
        var a = fx.Account;
        a.crtBluestoneCount_All = price - 1;
        var win = Open(fx);
        var (button, steps, level) = Upgrade(win, kind);
        Assert.False(button.IsInteractable());
        // A press that reaches the handler anyway (a key, a stale button) is refused too.
        button.onClick.Invoke();
        Assert.Equal(price - 1, a.crtBluestoneCount_All);
        Assert.Equal(0, steps(a));

        // The account changes while the window is open, so RefreshWin must run before the click to
        // make the button pressable.
        a.crtBluestoneCount_All = price;
        win.RefreshWin();
        fx.Click(button);
        Assert.Equal(0, a.crtBluestoneCount_All);
        // Thunder stores the time it adds, so one step is worth addThunderTime; the other three
        // store the number of steps, so one step is 1. The level goes up by one for all four.
        Assert.Equal(kind == "Thunder" ? win.addThunderTime : 1, steps(a));
        Assert.Equal(1, level(a));
        Assert.False(button.IsInteractable());
    }

    [Fact]
    public void With_one_stone_only_the_power_upgrade_is_out_of_reach_and_the_texts_show_the_steps()
    {
        using var fx = new GameFixture();
        var a = fx.Account;
        // One stone covers the upgrades priced at 1 but not power at 2. The stored values give the
        // texts below: two power steps of 50 % read "+ 100 %", and stored level 2 reads "LV.3",
        // one above the record.
        a.crtBluestoneCount_All = 1;
        a.crtBluestoneCount_Power = 2;
        a.crtBluestoneCount_Power_Lv = 2;
        a.crtBluestoneCount_ThunderTime = 20;
        var win = Open(fx);
        Assert.False(win.btn_ApplyPower.IsInteractable());
        Assert.True(win.btn_ApplyGold.IsInteractable());
        Assert.True(win.btn_ApplyThunder.IsInteractable());
        Assert.True(win.btn_ApplyBox.IsInteractable());
        Assert.Equal("+ 100 %", win.txt_PowerPercent.text);
        Assert.Equal("LV.3", win.txt_Power_LV.text);
        var balance = JsonLoader.Instance.tBalance[0];
        // The bought 20 is added after the base time has been multiplied, so the advertisement
        // multiplier does not stretch the upgrade.
        Assert.Equal((20 + balance.thunderTime * balance.thunderAdsMulti) + "s", win.txt_ThunderPercent.text);
        Assert.Equal(balance.getCount_GoldBox.ToString(), win.txt_BoxPercent.text);
    }

    /// <summary>
    /// Both sides of the price of 500 gems: the exact sum leaves 0 gems and one stone, while 499
    /// leaves everything as it was.
    /// </summary>
    [Theory]
    [InlineData(500, true)]
    [InlineData(499, false)]
    public void A_stone_costs_its_gem_price_and_is_not_given_for_less(long gems, bool bought)
    {
        using var fx = new GameFixture();
        var a = fx.Account;
        a.crtGemAmount = gems;
        var win = Open(fx);
        Assert.Equal(bought, win.btn_butStone.IsInteractable());
        // With 499 gems the button is disabled, so the handler is called directly to show that it
        // checks the price itself.
        if (bought) fx.Click(win.btn_butStone);
        else win.BTN_A_BuyStone();
        Assert.Equal(bought ? 1 : 0, a.crtBluestoneCount_All);
        Assert.Equal(bought ? 0 : gems, a.crtGemAmount);
        // Both cases stand on the same stage, so it is the bought stone that lights the mark here,
        // not the stage reached.
        Assert.Equal(bought, win.markNew!.activeSelf);
    }

    [Fact]
    public void A_rebirth_from_stage_21_pays_its_stones_and_starts_over_on_the_first_stage_in_the_starting_gear()
    {
        using var fx = new GameFixture();
        // Fixes the payout of stage ID 20, the twenty-first stage, at a known number: the 2 stones
        // held plus 7 must give 9 after the rebirth.
        JsonLoader.Instance.tStage[20].getBluestoneAmount = 7;
        fx.PutRecord(stageID: 20, potions: 500, betID: 4, swords: 90);
        var a = fx.Account;
        a.crtGoldAmount = 123456;
        a.crtGemAmount = 321;
        a.crtStageExp = 77;
        // Lower than the current stage ID, so the rebirth has to raise the record from 12 to 20.
        a.crtRebirthHighStageID = 12;
        a.crtBluestoneCount_All = 2;
        a.crtBluestoneCount_Power = 3;
        var game = GameManager.Instance;
        game.Add_MyPart(PartKinds.Weapon, 3, 1, 1, false);
        game.Add_MyPart(PartKinds.Helmet, 2, 0, 1, false);
        game.Add_MyPart(PartKinds.Cloak, 1, 0, 2, false);
        // Selects a second weapon. The rebirth leaves a single one, so an index left at 1 would
        // point past the list.
        a.crtMyWeaponListID = 1;
        a.isHelmetEquied = a.isCloakEquied = true;
        // Gives every stage up to the current one kills and claimed rewards to be wiped. The boss
        // of stage 20 stays at 0 because that stage is not yet beaten.
        for (int k = 0; k <= 20; k++)
        {
            var m = a.myMissionList[k];
            (m.subClearNum, m.bossClearNum, m.isStageGemRewaded, m.isStageBoxRewaded) = (3, k < 20 ? 1 : 0, true, true);
        }

        var win = Open(fx);
        Assert.Equal("+ 7", win.txt_AddedStoneCount.text);
        RunRebirth(fx, win);

        Assert.Equal(1, a.crtRebirthCount);
        Assert.Equal(9, a.crtBluestoneCount_All);
        Assert.Equal(20, a.crtRebirthHighStageID);
        Assert.Equal(3, a.crtBluestoneCount_Power);
        // Stage, bet, gold, swords and experience return to zero, whereas gems, potions and the
        // bought power steps outlast the rebirth.
        Assert.Equal((0, 0, 0L, 0L, 0L), (a.crtStageID, a.crtBetID, a.crtGoldAmount, a.crtSwordAmount, a.crtStageExp));
        Assert.Equal(321, a.crtGemAmount);
        Assert.Equal(500, a.crtPortionAmount);
        // Assert.Single also proves that the added weapon is gone, leaving only the part with id 0
        // in each list.
        Assert.Equal((0, 0), (Assert.Single(a.myWeaponList).partID, Assert.Single(a.myGloveList).partID));
        Assert.All(new[] { a.myWeaponList[0], a.myGloveList[0] }, p => Assert.True(p.isEquipped && !p.isSellable));
        Assert.Empty(a.myHelmetList);
        Assert.Empty(a.myCloakList);
        Assert.Equal((true, false, true, false), (a.isWeaponEquied, a.isHelmetEquied, a.isGloveEquied, a.isCloakEquied));
        Assert.All(a.myMissionList, m => Assert.Equal((0, 0, false, false), (m.subClearNum, m.bossClearNum, m.isStageGemRewaded, m.isStageBoxRewaded)));

        // The screen shows the first stage, its monsters and the window closed.
        var gui = fx.Gui();
        Assert.Equal("1-1", gui.txtStageNum.text);
        Assert.Equal(WindowNames.Normal, fx.State.lastWinName);
        Assert.Empty(gui.winLayers);
        Assert.Equal("1", win.txt_RebirthCount_out!.text);
        var field = SetStageManager.Instance.monList;
        Assert.NotEmpty(field);
        Assert.All(field, m => Assert.Equal(0, m.GetComponent<Info_Enemy>()!.enemyID));
        // Shows that the battle really goes on after the reset; experience or a kill on the first
        // mission is enough, as either means a monster fell.
        fx.SpinUntil(() => a.crtStageExp > 0 || a.myMissionList[0].subClearNum > 0, what: "No monster of the first stage fell after the rebirth.");
    }

    [Theory]
    [InlineData(5, 30)]
    [InlineData(500, 500)]
    public void Potions_below_the_first_stage_cap_are_raised_to_it_and_a_larger_stock_is_kept(long potions, long after)
    {
        using var fx = new GameFixture();
        // The cap is taken from stage ID 0, where the rebirth lands. With a cap of 30, a stock of
        // 5 becomes 30 and a stock of 500 stays at 500.
        JsonLoader.Instance.tStage[0].maxPotion = 30;
        fx.PutRecord(stageID: 9, potions: potions);
        var win = Open(fx);
        RunRebirth(fx, win);
        Assert.Equal(after, fx.Account.crtPortionAmount);
    }

    [Fact]
    public void A_thunder_buff_starts_after_the_rebirth_lengthened_by_the_thunder_upgrade()
    {
        using var fx = new GameFixture();
        fx.PutRecord(stageID: 9);
        fx.Account.crtBluestoneCount_ThunderTime = 20;
        var win = Open(fx);
        // The buff must be off beforehand, or the check after the rebirth could pass on one that
        // was already running.
        Assert.False(fx.Account.isThunder_On);
        RunRebirth(fx, win);
        var balance = JsonLoader.Instance.tBalance[0];
        float full = 20 + balance.thunderTime * balance.thunderAdsMulti;
        Assert.True(fx.Account.isThunder_On);
        // The buff may already have run down a little by the time RunRebirth returns, hence the
        // half second of slack below the full time.
        Assert.InRange(fx.Account.crtRemainThunderTime, full - 0.5f, full);
    }

    [Fact]
    public void A_window_that_refuses_to_close_does_not_hold_the_rebirth()
    {
        using var fx = new GameFixture();
        fx.PutRecord(stageID: 9);
        var win = Open(fx);
        // The press comes before the back key is held, so RunRebirth, which presses and waits in
        // one go, does not fit here.
        fx.Click(win.btn_StartRebirth);
        // The stack refuses every close while the back key is held.
        fx.State.isDontUseBackBtn = true;
        fx.RunUntil(() => !fx.State.isRebirthing && fx.Account.crtRebirthCount == 1, 10f, "The rebirth hung on a window that would not close.");
        Assert.Equal(0, fx.Account.crtStageID);
    }

    [Fact]
    public void A_power_step_raises_the_weapon_value_by_half()
    {
        using var fx = new GameFixture();
        fx.Settle();
        var calc = CalcFunctions.Instance;
        float before = calc.GetCrtPartValue(PartKinds.Weapon, 0);
        // Exactly the price of one step, set before Open so that the button is pressable without a
        // refresh.
        fx.Account.crtBluestoneCount_All = 2;
        var win = Open(fx);
        fx.Click(win.btn_ApplyPower);
        // The step adds 50 % of the earlier value, so a weapon worth 10 would be worth 15.
        Assert.Equal(before + calc.GetPercentageValue(50f, before), calc.GetCrtPartValue(PartKinds.Weapon, 0));
    }

    [Fact]
    public void No_rebirth_is_taken_during_a_boss_battle()
    {
        using var fx = new GameFixture();
        fx.PutRecord(stageID: 9);
        var win = Open(fx);
        fx.State.bossBattleCondition = BossStates.Ready;
        // The window is already open when the boss state changes, so the start button only follows
        // after a refresh.
        win.RefreshWin();
        Assert.False(win.btn_StartRebirth.IsInteractable());
        // Goes past the disabled button to the handler, then lets time run so that a rebirth
        // started by mistake would show in the count or the stage.
        win.BTN_A_Rebirth();
        fx.RunFor(5f);
        Assert.Equal((0, 9), (fx.Account.crtRebirthCount, fx.Account.crtStageID));
    }

    [Fact]
    public void After_a_rebirth_the_gear_window_shows_the_starting_weapon_and_a_power_step_raises_its_value()
    {
        using var fx = new GameFixture();
        fx.PutRecord(stageID: 9);
        var a = fx.Account;
        GameManager.Instance.Add_MyPart(PartKinds.Weapon, 4, 0, 1, false);
        a.crtMyWeaponListID = 1;
        // The gear window's last selection points past the lists the rebirth leaves.
        (fx.State.partKind_Pop, fx.State.listID_Pop) = (PartKinds.Weapon, 1);
        var win = Open(fx);
        RunRebirth(fx, win);
        var hero = fx.Gui().winMainHero!;
        var calc = CalcFunctions.Instance;
        // Read after the rebirth, so it is the value of the starting weapon and not of the one
        // added above.
        float start = calc.GetCrtPartValue(PartKinds.Weapon, 0);

        fx.Settle();
        fx.Click(hero.btn_OpenWin_Hero);
        Assert.Equal(start.ToString(System.Globalization.CultureInfo.InvariantCulture), Plain(hero.txt_Info_Power.text));
        fx.tw.PressBack();

        fx.Settle();
        fx.Click(win.btn_OpenRebirthWin!);
        // The test grants no stones itself, so this press relies on the rebirth having paid at
        // least the step's price of 2.
        fx.Click(win.btn_ApplyPower);
        fx.tw.PressBack();
        fx.Settle();
        fx.Click(hero.btn_OpenWin_Hero);
        float raised = start + calc.GetPercentageValue(win.addPowerPercent, start);
        // Without this, the text check would also pass if the step added nothing.
        Assert.True(raised > start);
        Assert.Equal(raised.ToString(System.Globalization.CultureInfo.InvariantCulture), Plain(hero.txt_Info_Power.text));
    }

    /// <summary>The text without its colour tags (the selected part's line is highlighted).</summary>
    static string Plain(string text) => System.Text.RegularExpressions.Regex.Replace(text, "<[^>]+>", "");
}
