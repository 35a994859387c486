/*
 * Checks the timed clover events: how one starts, becomes claimable, pays and gives way to the
 * next. The account holds the event's id and its flags, while the timer manager holds the moment
 * it ends, and the tests write both directly to reach a state without waiting. RunOut ends the
 * running event through the game's own frame, whereas Run forces a chosen one. Claims go through
 * the window's button or straight to its handler, and results are read from the balances and the
 * window's parts.
 */
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Progression;
using SlotKnight.Game.Tests.Slot;
using SlotKnight.Game.Timers;

namespace SlotKnight.Game.Tests.Progression;

public class CloverEventTests
{
    static WinEventStar Win() => GuiManager.Instance.winEventStar!;

    /// <summary>Ends the running event now; the next frame starts another.</summary>
    static void RunOut(GameFixture fx)
    {
        // Only the end time is moved; the frame that follows notices that it has passed and does
        // the real work of changing events.
        TimerManager.Instance.dateTime_Clova = TimerManager.Instance.Now.AddSeconds(-1);
        fx.Step();
    }

    /// <summary>Makes <paramref name="eventID"/> the running event, fresh, as a start of it would.</summary>
    static void Run(GameFixture fx, int eventID)
    {
        var a = fx.Account;
        // Both the current and the previous id are set, along with the flags, because nothing here
        // passes through the timer's own start method.
        a.crtClovaEventID = a.beforeClovaEventID = eventID;
        a.isClovaTimeGoing = true;
        a.isClovaCleared = false;
        a.isWaitingNextClova = false;
        TimerManager.Instance.dateTime_Clova = TimerManager.Instance.Now.AddSeconds(JsonLoader.Instance.tBalance[0].clovaEventTime);
        // The window's fixed texts and icons do not follow from the fields written above, so they
        // are refreshed by hand before the frame runs.
        Win().Refresh_StaticInfo();
        fx.Step();
    }

    static void OpenAndClaim(GameFixture fx)
    {
        fx.Settle();
        // The tap waits until no hit on the player is being played.
        fx.RunUntil(() => !fx.Slot()._playerHit!.isPlayerHit);
        fx.Click(Win().btn_OpenEventWin!);
        Assert.Equal(WindowNames.EventStar, fx.State.lastWinName);
        // The window grows into place first.
        fx.RunFor(0.5f);
        fx.Click(Win().btnClaim);
    }

    [Fact]
    public void Enough_clovers_make_a_new_event_claimable_on_its_first_frame_and_the_claim_pays_once_then_waits()
    {
        using var fx = new GameFixture();
        fx.PutRecord(stageID: 2);
        fx.Account.crtClovaAmount = 100;
        RunOut(fx);
        var a = fx.Account;
        // Must be read after RunOut, since the frame in there draws the event id.
        var row = JsonLoader.Instance.tEventClova[a.crtClovaEventID];
        fx.Step();
        Assert.True(a.isClovaCleared);
        var win = Win();
        Assert.True(win.btnClaim.interactable);
        Assert.True(win.markClearObj.activeSelf);
        // The bar stops at full although 100 clovers are more than the event needs.
        Assert.Equal(1f, win.clovaSlider_Out!.value);

        OpenAndClaim(fx);

        // The claim takes the price and leaves the rest: an event that needs 40 would leave 60.
        Assert.Equal(100 - row.needClova, a.crtClovaAmount);
        Assert.True(a.isWaitingNextClova);
        Assert.False(a.isClovaCleared);
        Assert.False(win.btnClaim.gameObject.activeSelf);
        Assert.True(win.rewardNextGroup.activeSelf);
        Assert.False(win.rewardGroup.activeSelf);
        Assert.Equal("Icons/Btn_Clova_Grey", win.iconClovaIcon!.sprite);
        // Still enough clovers for another, but this event has paid: nothing more until the next one.
        fx.Step(3);
        Assert.False(a.isClovaCleared);
        // Calls the handler directly, past the hidden button, to show that the claim itself
        // refuses and does not merely depend on the button being out of reach.
        win.BTN_A_Claim();
        Assert.Equal(100 - row.needClova, a.crtClovaAmount);
    }

    /// <summary>
    /// The columns are the event, the stage, the balance that should grow, its gain and the text on
    /// the window. Text and gain can differ: for gold the window shows 1500 * 2 = 3000, while the
    /// worn helmet raises the payment to 3000 * 1.2 = 3600.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "swords", 300, "x 300")]
    [InlineData(1, 0, "thunder", 30, "+ 30s")] // three units of ten seconds
    [InlineData(2, 5, "gold", 3600, "x 3 000")] // boss gold 1500 x 2, and the helmet's 20 %
    [InlineData(3, 5, "potions", 18, "+ 18")]
    [InlineData(4, 5, "gems", 40, "x 40")]
    [InlineData(5, 0, "auto", 300, "+ 300s")]
    [InlineData(6, 0, "tickets", 2, "x 2")]
    [InlineData(7, 0, "special gems", 1, "x 1")]
    public void Each_event_grants_its_reward_at_the_current_stage(int eventID, int stageID, string what, long gained, string shown)
    {
        using var fx = new GameFixture();
        fx.PutRecord(stageID: stageID, potions: 0);
        // Sets the thunder event to three units, and must come before Run, which fills in the
        // reward text.
        JsonLoader.Instance.tEventClova[1].rewardAmount = 3;
        GameManager.Instance.Add_MyPart(PartKinds.Helmet, 0, 0, 1, false);
        fx.Account.isHelmetEquied = true;
        fx.Account.crtMyHelmetListID = 0;
        // Worn at this level, the helmet gives the 20 % that the gold row expects; the other rows
        // must pay the same with it on.
        fx.Account.myHelmetList[0].partLV = 75;
        Run(fx, eventID);
        Assert.Equal(shown, Win().txtRewardAmount.text);
        // Exactly the price, so a correct claim leaves 0 clovers.
        fx.Account.crtClovaAmount = JsonLoader.Instance.tEventClova[eventID].needClova;
        var a = fx.Account;
        // Reads the balance named by the row each time it is called. Times are cut to whole
        // seconds, and no frame runs between the two readings, so a running clock cannot disturb
        // the difference.
        long Held() => what switch
        {
            "swords" => a.crtSwordAmount,
            "thunder" => (long)a.crtRemainThunderTime,
            "gold" => a.crtGoldAmount,
            "potions" => a.crtPortionAmount,
            "gems" => a.crtGemAmount,
            "auto" => (long)GuiManager.Instance.autoTimeCtrl.crtRemainAutoTime,
            "tickets" => a.crtFreeGacha_Parts,
            _ => a.crtSpeGemAmount,
        };
        fx.Step();
        long before = Held();

        Win().BTN_A_Claim();

        Assert.Equal(before + gained, Held());
        Assert.Equal(0, a.crtClovaAmount);
    }

    [Fact]
    public void Clovers_won_while_waiting_count_toward_the_next_event_and_an_unclaimed_event_running_out_keeps_them()
    {
        using var fx = new GameFixture();
        var a = fx.Account;
        Run(fx, 0);
        a.crtClovaAmount = 30;
        fx.Step();
        Win().BTN_A_Claim();
        Assert.True(a.isWaitingNextClova);
        // The claim used up all 30 clovers, so the 70 added while waiting are the whole balance,
        // and the text must follow at once.
        GameManager.Instance.SetMyRes(LedgerOps.Add, 1, 70);
        Assert.Equal("70", Win().txtMyClovaAmount.text);

        RunOut(fx);
        fx.Step();
        Assert.False(a.isWaitingNextClova);
        // Starting the next event must not reset what was collected during the wait.
        Assert.Equal(70, a.crtClovaAmount);
        Assert.True(a.isClovaCleared, "70 clovers cover every event of the table.");

        // Claimable but left alone: the time runs out, the next event starts and the clovers stay.
        RunOut(fx);
        fx.Step();
        Assert.True(a.isClovaTimeGoing);
        Assert.Equal(70, a.crtClovaAmount);
    }

    [Fact]
    public void The_side_buttons_countdown_covers_neither_its_picture_nor_its_caption_and_stays_on_the_field()
    {
        using var fx = new GameFixture();
        Run(fx, 3);
        fx.RunFor(1.5f);
        var win = Win();
        var countdown = win.txtRemainTime_Out!.rectTransform.screenRect;
        var picture = win.iconClovaIcon!.rectTransform.screenRect;
        var caption = win.btn_OpenEventWin!.transform.Find("Caption")!.GetComponent<Engine.UI.RectTransform>()!.screenRect;
        // The overlap is measured as an area, so rectangles that merely share an edge pass.
        Assert.Equal(0f, countdown.Intersect(picture).width * countdown.Intersect(picture).height);
        Assert.Equal(0f, countdown.Intersect(caption).width * countdown.Intersect(caption).height);
        var field = GuiManager.Instance.side_Btn_Group.GetComponent<Engine.UI.RectTransform>()!.screenRect;
        Assert.True(countdown.yMin >= field.yMin && countdown.xMax <= field.xMax, $"The countdown {countdown} leaves the field {field}.");
    }

    [Fact]
    public void The_window_and_the_side_button_count_the_event_down()
    {
        using var fx = new GameFixture();
        Run(fx, 3);
        fx.RunFor(1.5f);
        var win = Win();
        // About 1.5 seconds of a thirty-minute event have gone, and the part second left is cut
        // off rather than rounded up.
        Assert.Equal("29:58", win.txtRemainTime!.text);
        Assert.Equal(win.txtRemainTime.text, win.txtRemainTime_Out!.text);
        Assert.Equal("0/40", win.txtCrtClovaInfo.text);
        Assert.False(win.btnClaim.interactable);
        Assert.False(win.btnStart.gameObject.activeSelf);
        Assert.Equal("Icons/ResIcon_Portion", win.rewardIcon.sprite);
    }

    [Fact]
    public void A_new_event_is_drawn_from_the_rows_in_use_or_repeats_the_last_one()
    {
        using var fx = new GameFixture();
        var events = JsonLoader.Instance.tEventClova;
        // Leaves two rows that a draw may pick.
        foreach (var row in events.Values) row.isUse = row.ID is 2 or 6;
        var seen = new HashSet<int>();
        fx.Account.beforeClovaEventID = 4;
        // Row 4 is not in use, so the first passes also cover a previous event that is no longer
        // allowed. Repeating it is accepted, but any other unused row fails.
        for (int i = 0; i < 60; i++)
        {
            int before = fx.Account.beforeClovaEventID;
            TimerManager.Instance.Start_ClovaEvent();
            int id = fx.Account.crtClovaEventID;
            Assert.True(id is 2 or 6 || id == before, $"Event {id} drawn after {before}.");
            seen.Add(id);
        }
        // Sixty draws must bring up both rows in use; the set may also hold 4 from an early
        // repeat.
        Assert.Superset(new HashSet<int> { 2, 6 }, seen);
    }
}
