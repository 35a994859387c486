/*
 * Plays boss battles on the whole game scene up to the result window, then checks what the window
 * shows, what it pays and what follows it. A test creates a GameFixture, puts a record into the
 * account if it needs one, lets the scene settle and usually wins through WinBossBattle. It then
 * clicks the window's buttons and compares the account, the mission list and the last opened
 * window with what it expects. Payments are checked as differences, so balances are read before
 * the click or the step that pays. Multiplied rewards need HoldNeedle before the advertisement
 * button is clicked.
 */
using SlotKnight.Game.Core;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Tests.Battle;
using SlotKnight.Game.Tests.Slot;

namespace SlotKnight.Game.Tests.Gui;

public class BossResultTests
{
    /// <summary>Wins the boss battle of the current stage and waits for its window.</summary>
    static void WinBossBattle(GameFixture fx)
    {
        // The order matters: the sub-stages are cleared so that the boss can be called, and the
        // boss is weakened so that the single spin clicked below decides the battle.
        fx.ClearSubStages();
        fx.CallBoss();
        fx.WeakenBoss();
        fx.Click(fx.Slot().btn_Slot);
        fx.WaitForResult(success: true);
    }

    /// <summary>Stops the sweeping needle where a tap would catch it.</summary>
    static void HoldNeedle(GameFixture fx, float at)
    {
        var result = fx.Result();
        // A running animation would move the needle away from the value set next. The step
        // afterwards lets the window read the needle and choose its multiplier.
        result.anim_adsSlider.Stop();
        result.slider_adsReward.value = at;
        fx.Step();
    }

    /// <summary>The worn helmet of the first kind and grade: 5 % more gold.</summary>
    static void WearFirstHelmet(GameFixture fx)
    {
        GameManager.Instance.Add_MyPart(PartKinds.Helmet, 0, 0, 1, false);
        fx.Account.isHelmetEquied = true;
        // The worn helmet is named by its index in the list, so it can be set only after the part
        // has been added; the new part is the last one.
        fx.Account.crtMyHelmetListID = fx.Account.myHelmetList.Count - 1;
    }

    [Fact]
    public void Without_a_helmet_the_gold_shows_no_bonus_and_the_window_covers_the_slot_banner()
    {
        using var fx = new GameFixture();
        fx.Settle();
        WinBossBattle(fx);
        var result = fx.Result();

        Assert.Equal("", result._slotBossRewards[1].textReward_Add.text);
        var banner = fx.Slot().comboJackpotGroup.transform;
        var window = result.winBossBattle_Success.transform;
        // Sibling order decides what is drawn on top only under a common parent, so the parent is
        // compared first. The later sibling covers the earlier one.
        Assert.Same(window.parent, banner.parent);
        Assert.True(banner.GetSiblingIndex() < window.GetSiblingIndex(), "The slot's banner is drawn over the result window.");
    }

    /// <summary>
    /// The three places lie near the middle of each third of the bar, where a multiplier's label
    /// would be most easily covered.
    /// </summary>
    [Theory]
    [InlineData(0.165f)]
    [InlineData(0.5f)]
    [InlineData(0.83f)]
    public void The_needle_never_covers_a_bands_multiplier(float at)
    {
        using var fx = new GameFixture();
        fx.Settle();
        WinBossBattle(fx);
        var slider = fx.Result().slider_adsReward;
        HoldNeedle(fx, at);

        var needle = slider.handleRect!.screenRect;
        foreach (var label in slider.GetComponentsInChildren<Engine.UI.Widgets.Text>())
            Assert.Equal(0f, needle.Intersect(label.rectTransform.screenRect).width);
    }

    /// <summary>
    /// First row: X 1.5 turns 3 potions, 500 gold and 10 gems into 4 (4.5 cut), 750 and 15. The
    /// helmet's 5 % lifts 750 to 787.5, credited as 787.
    /// </summary>
    [Theory]
    [InlineData(0.2f, "X 1.5", 750, 787, 15, 4)]
    [InlineData(0.5f, "X 3", 1500, 1574, 30, 9)]
    [InlineData(0.8f, "X 2", 1000, 1050, 20, 6)]
    public void A_victory_taken_with_the_advertisement_pays_what_the_needle_multiplied_with_the_helmet_bonus(
        float needle, string multiText, long shownGold, long creditedGold, long gems, long potions)
    {
        using var fx = new GameFixture();
        fx.Settle();
        // The helmet is put on before the battle, so that the window already has the bonus when it
        // fills its cells.
        WearFirstHelmet(fx);
        WinBossBattle(fx);
        var result = fx.Result();
        var cells = result._slotBossRewards;
        // The table's amounts first, with the helmet's share of the gold beside them.
        Assert.Equal(["3", "500", "10"], cells.Select(c => c.textReward.text));
        // The cells run potions, gold, gems, and only the gold has a bonus: 5 % of 500 is 25.
        Assert.Equal("+25", cells[1].textReward_Add.text);

        HoldNeedle(fx, needle);
        Assert.Equal(multiText, result.txtAdsRewardMulti.text);
        fx.Click(result.btnSuccess_Ads);
        // Until the advertisement has been watched nothing is paid and both ways stay open.
        Assert.True(result.btnSuccess.IsInteractable());
        Assert.True(result.btnSuccess_Ads.IsInteractable());

        var a = fx.Account;
        // Read before the advertisement pays, so the differences below hold this reward alone.
        long gold = a.crtGoldAmount, gem = a.crtGemAmount, potion = a.crtPortionAmount;
        // The advertisement loads, plays to its end and pays.
        fx.Step(6);
        Assert.Equal([potions.ToString(), shownGold.ToString(), gems.ToString()], cells.Select(c => c.textReward.text));
        // The bonus stays apart from the multiplied gold: in the first row the cell shows 750 and
        // beside it "+37", which is 787 - 750.
        Assert.Equal("+" + (creditedGold - shownGold), cells[1].textReward_Add.text);
        fx.WaitForField();

        Assert.Equal(creditedGold, a.crtGoldAmount - gold);
        Assert.Equal(gems, a.crtGemAmount - gem);
        Assert.Equal(potions, a.crtPortionAmount - potion);
        // Stage ids count from 0, so winning the first stage leads to id 1 while the clear is
        // counted on mission 0.
        Assert.Equal(1, a.crtStageID);
        Assert.Equal(1, a.myMissionList[0].bossClearNum);
    }

    [Fact]
    public void The_result_window_holds_the_back_key()
    {
        using var fx = new GameFixture();
        fx.Settle();
        WinBossBattle(fx);

        fx.tw.PressBack();

        Assert.True(fx.Result().winBossBattle_Success.activeSelf);
        Assert.Equal(WindowNames.BossBattle_Success, fx.State.lastWinName);
    }

    /// <summary>
    /// A needle of 0 stands for taking the reward without the advertisement. The middle band
    /// triples 15 gems to 45, and the last band doubles 8 potions to 16.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, "Icons/ResIcon_Gem", 15, 0)]
    [InlineData(0, 0.5f, "Icons/ResIcon_Gem", 45, 0)]
    [InlineData(1, 0f, "Icons/ResIcon_Portion", 0, 8)]
    [InlineData(1, 0.8f, "Icons/ResIcon_Portion", 0, 16)]
    public void A_try_battle_pays_the_mission_reward_of_its_stage_and_keeps_the_player_where_it_was(int tryBattleNum, float adsNeedle, string icon, long gems, long potions)
    {
        using var fx = new GameFixture();
        // The player stands at stage 2 while the battle is for stage 0, so a battle that moved the
        // player or counted for the wrong mission would show up below.
        fx.PutRecord(stageID: 2);
        fx.Settle();
        var state = fx.State;
        // As the mission window's try button starts it, for the first stage's boss.
        state.isTryBossBattle = true;
        state.crtBossStageID = 0;
        state.tryBattleNum = tryBattleNum;
        state.bossBattleCondition = BossStates.Ready;
        Game.Battle.SetStageManager.Instance.StartBossBattle();
        // The boss clock shows that the battle is under way; only then is there a boss to weaken
        // and hit.
        fx.RunUntil(() => state.isBossTimeGoing, 10f);
        fx.WeakenBoss();
        fx.Click(fx.Slot().btn_Slot);
        fx.WaitForResult(success: true);

        var result = fx.Result();
        // A try battle uses the second reward group, with its single cell, instead of the row of
        // three cells.
        Assert.False(result.bossBattle_Reward1.activeSelf);
        Assert.True(result.bossBattle_Reward2.activeSelf);
        Assert.Equal(icon, result._slotBossReward_Try.iconImg.sprite);
        var a = fx.Account;
        long gem = a.crtGemAmount, potion = a.crtPortionAmount;
        if (adsNeedle > 0f)
        {
            HoldNeedle(fx, adsNeedle);
            fx.Click(result.btnSuccess_Ads);
            // The advertisement needs these steps to load, play and pay before the cell shows the
            // multiplied amount.
            fx.Step(6);
        }
        else fx.Click(result.btnSuccess);
        // One of the two amounts is 0 in each row, so the sum is the one that is paid.
        Assert.Equal("+" + (gems + potions), result._slotBossReward_Try.textReward.text);
        fx.WaitForField();

        Assert.Equal(gems, a.crtGemAmount - gem);
        Assert.Equal(potions, a.crtPortionAmount - potion);
        Assert.Equal(2, a.crtStageID);
        Assert.Equal(1, a.myMissionList[0].bossClearNum);
        Assert.False(state.isTryBossBattle);
        // No new stage, so nothing is announced.
        fx.RunFor(3f);
        Assert.Equal("Normal", state.lastWinName);
        Assert.False(result.animNextStage.isPlaying);
    }

    /// <summary>
    /// Popups are written as window=text, parted by semicolons in the order they must open. An
    /// empty string means that the stage unlocks nothing.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "Win_MaxBetUp=X2")]
    [InlineData(2, "Win_MaxPotionUp=40")]
    [InlineData(3, "Win_MaxSwordUp=X 2")]
    [InlineData(19, "Win_MaxBetUp=X12;Win_MaxPotionUp=130")]
    public void A_victory_moves_to_the_next_stage_announces_its_unlocks_one_by_one_then_shows_its_number(int stage, string popups)
    {
        using var fx = new GameFixture();
        fx.PutRecord(stageID: stage, swords: 100);
        fx.Settle();
        WinBossBattle(fx);
        var result = fx.Result();
        fx.Click(result.btnSuccess);

        // The texts are kept as functions because a popup's text is wanted as it reads once the
        // popup has opened, not as it was when this table was built.
        var texts = new Dictionary<string, Func<string>>
        {
            [WindowNames.MaxBetUp] = () => result.txtMaxBet.text,
            [WindowNames.MaxPotionUp] = () => result.txtMaxPotionAmount.text,
            [WindowNames.MaxSwordUp] = () => result.txtNormalSwordCount.text,
        };
        var closes = new Dictionary<string, Engine.UI.Widgets.Button>
        {
            [WindowNames.MaxBetUp] = result.btnCloseMaxBetWin,
            [WindowNames.MaxPotionUp] = result.btnCloseMaxPotionWin,
            [WindowNames.MaxSwordUp] = result.btnCloseMaxSwordWin,
        };
        // Dropping empty entries lets a stage without unlocks skip the loop; an empty entry would
        // have no text part to read.
        foreach (var popup in popups.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var (name, text) = (popup.Split('=')[0], popup.Split('=')[1]);
            fx.RunUntil(() => fx.State.lastWinName == name, 10f, $"'{name}' did not open.");
            Assert.Equal(text, texts[name]());
            // A single layer shows that the next popup waits until this one has been closed, which
            // the click below does.
            Assert.Single(fx.Gui().winLayers);
            fx.Click(closes[name]);
        }

        fx.RunUntil(() => result.animNextStage.IsPlaying("GUI_ChangeStage_Main"), 10f, "The new-stage display did not show.");
        // The shown number is the new id plus one: winning id 0 leads to id 1, shown as 2. The
        // stage line then starts at "2-1".
        Assert.Equal((stage + 2).ToString(), result.txtNextStageNum.text);
        Assert.Equal(stage + 1, fx.Account.crtStageID);
        Assert.Equal(1, fx.Account.myMissionList[stage].bossClearNum);
        Assert.Equal("Normal", fx.State.lastWinName);
        Assert.Equal($"{stage + 2}-1", fx.Gui().txtStageNum.text);
    }

    [Fact]
    public void A_sword_unlock_shows_the_old_and_the_new_sword()
    {
        using var fx = new GameFixture();
        // Stage id 3 is the one whose victory raises the sword, as in the table of unlocks above.
        fx.PutRecord(stageID: 3, swords: 100);
        fx.Settle();
        WinBossBattle(fx);
        var result = fx.Result();
        fx.Click(result.btnSuccess);
        fx.RunUntil(() => fx.State.lastWinName == WindowNames.MaxSwordUp, 10f);

        Assert.Equal("Icons/Symbol_04_1", result.sword_Before.sprite);
        Assert.Equal("Icons/Symbol_04_2", result.sword_After.sprite);
    }

    [Fact]
    public void A_battle_decided_while_a_window_is_open_closes_it_and_shows_its_result()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.ClearSubStages();
        fx.CallBoss();
        var gui = fx.Gui();
        // A window the battle does not close by itself, such as one opened from the resource bar.
        gui.WinLayers_Open(WindowOpens.New, gui.winExit);
        // With 0.2 seconds left and no spin, the battle runs out of time and is lost, which is why
        // the result awaited is a failure.
        gui.crtBossBattleTime = 0.2f;

        fx.WaitForResult(success: false);

        Assert.False(gui.winExit.activeSelf);
        // One layer left means that the result took the place of the exit window and was not
        // stacked on it.
        Assert.Single(gui.winLayers);
    }

    /// <summary>
    /// Winning id 4 reaches id 5, a multiple of five, and asks unless a review was given. Winning
    /// id 8 reaches 9 and does not ask.
    /// </summary>
    [Theory]
    [InlineData(4, false, true)]
    [InlineData(4, true, false)]
    [InlineData(8, false, false)]
    public void Every_fifth_stage_reached_asks_for_a_review_until_one_is_given(int stage, bool reviewed, bool asked)
    {
        // The prompt needs a store page to send the player to.
        using var fx = new GameFixture(beforeStart: tw => tw.world.Services.preferences.SetString(GuiManager.StorePageKey, "https://store.example/slot-knight"));
        fx.PutRecord(stageID: stage, swords: 100);
        fx.Account.isReviewed = reviewed;
        var prompt = new Engine.Core.GameObject("Win_Review", fx.world);
        // The prompt starts hidden, so its active flag at the end tells whether the game asked.
        prompt.SetActive(false);
        Game.Gui.WinReview.Instance.winReviewObj = prompt;
        fx.Settle();
        WinBossBattle(fx);
        var result = fx.Result();
        fx.Click(result.btnSuccess);
        // Both stages used here unlock a higher bet, and that popup has to be closed before the
        // new-stage display can play.
        fx.RunUntil(() => fx.State.lastWinName == WindowNames.MaxBetUp, 10f);
        fx.Click(result.btnCloseMaxBetWin);

        // The display must be seen playing before its end is awaited. It is not playing yet at
        // this point, so a wait for the end alone would succeed at once and the prompt would be
        // checked too early.
        fx.RunUntil(() => result.animNextStage.IsPlaying("GUI_ChangeStage_Main"), 10f);
        fx.RunUntil(() => !result.animNextStage.isPlaying, 5f);
        fx.Step();

        Assert.Equal(asked, prompt.activeSelf);
        Assert.Equal(asked ? "Win_Review" : "Normal", fx.State.lastWinName);
    }
}
