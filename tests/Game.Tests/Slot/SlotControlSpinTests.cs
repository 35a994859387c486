/*
 * Follows spins from the tap on the button to the payout, and checks the cost, the draw, the reel
 * timing, the symbols shown and the displays around the machine. A tap takes the bet and raises
 * the paid spin count, the draw then fills slotResultID, the reels land one after another, and
 * each reel pays on a frame of its own. Certain counts and a first boss battle force the result,
 * so tests choose the count and the weights to get the spin they need. Timing tests run on finer
 * frames, since the payouts are only one frame apart.
 */
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Core;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Tests.Slot;

public class SlotControlSpinTests
{
    // A fine frame shows the reel timings as the machine keeps them, not rounded to a 60th of a second.
    const float Fine = 0.005f;

    [Fact]
    public void Reels_land_at_their_times_and_pay_on_the_three_frames_after_the_last()
    {
        using var fx = new GameFixture(seed: 3, frameTime: Fine);
        fx.Settle();
        fx.PutRecord(potions: 1000);
        // Potions and clovers: the first two reels match about every other spin (the third spin pays swords).
        fx.Slot().symbolsChance = [1f, 1f, 0f, 0f, 0f, 0f, 0f];
        var reels = fx.Slot()._reelControl;
        // Rolls up to 12 spins until both timings have been seen, because the last reel's time
        // depends on whether the first two match.
        bool sawMatch = false, sawMiss = false;
        for (int spin = 0; spin < 12 && !(sawMatch && sawMiss); spin++)
        {
            fx.Click(fx.Slot().btn_Slot);
            double start = fx.Now;
            var landed = new double[3];
            var ending = new bool[3];
            var payouts = new List<double>();
            // Taken after the click, which has already charged the bet, so that the cost is not
            // mistaken for a payout.
            var held = Held(fx);
            // The slowest case ends just after 2.95 s, so a spin that never pays leaves the loop
            // at 4 s and fails the checks below.
            while (payouts.Count < 3 && fx.Now - start < 4.0)
            {
                fx.Step();
                for (int r = 0; r < 3; r++)
                {
                    bool playing = reels[r].anim_Reel.IsPlaying("Reel_End");
                    // A reel has landed on the first frame on which its end clip no longer plays
                    // after playing the frame before.
                    if (ending[r] && !playing) landed[r] = fx.Now - start;
                    ending[r] = playing;
                }
                // Potions, clovers or swords are all these spins can pay, so any change in the
                // three is one reel's payout.
                if (Held(fx) != held) payouts.Add(fx.Now - start);
                held = Held(fx);
            }

            // Index 1 is the middle cell of the strip, the one on the pay line.
            bool match = reels[0].symIDs[1] == reels[1].symIDs[1];
            sawMatch |= match;
            sawMiss |= !match;
            // When the first two reels match, the third rolls a full second longer.
            double last = match ? 2.75 : 1.75;
            // Reel 0 loops for no time at all, which still costs it one frame.
            Assert.Equal([0.75 + Fine, 0.95, last], landed, (a, b) => Math.Abs(a - b) < 1e-4);
            // Payouts begin 0.2 s and one frame after the last landing, then follow frame by
            // frame: 1.955, 1.960 and 1.965 s after a miss.
            Assert.Equal([last + 0.2 + Fine, last + 0.2 + 2 * Fine, last + 0.2 + 3 * Fine], payouts, (a, b) => Math.Abs(a - b) < 1e-4);
            fx.Settle();
        }
        Assert.True(sawMatch && sawMiss, "The spins never showed both a match and a miss on the first two reels.");
        // Every clip found what it moves, and nothing else went wrong on the way.
        Assert.Empty(fx.tw.log.errors);
    }

    /// <summary>
    /// What the player holds of the goods paid in the timing test; comparing two readings shows
    /// whether a reel paid in between.
    /// </summary>
    static (long potions, int clovers, long swords) Held(GameFixture fx) => (fx.Account.crtPortionAmount, fx.Account.crtClovaAmount, fx.Account.crtSwordAmount);

    /// <summary>
    /// The count is the one before the spin. A paid normal spin raises it before the draw, so 2
    /// leads to the forced third spin, while a boss battle draws with the count as it stands.
    /// </summary>
    public static TheoryData<string, int, bool, bool, long, int> ForcedResults => new()
    {
        // case, stage, boss battle, re-fight, paid spins before, symbol on all three reels (2 = the weighted draw)
        { "first paid spin", 1, false, false, 0, 2 },
        { "third paid spin", 1, false, false, 2, 4 },
        { "fourth paid spin", 1, false, false, 3, 2 },
        { "tenth paid spin", 1, false, false, 9, 4 },
        { "eleventh paid spin", 1, false, false, 10, 2 },
        { "twentieth paid spin", 1, false, false, 19, 4 },
        { "first boss battle of stage 0", 0, true, false, 5, 6 },
        { "re-fight of the boss of stage 0", 0, true, true, 5, 2 },
        { "boss battle of stage 1", 1, true, false, 5, 2 },
        // The count stands still in a boss battle: its spins see the count of the last normal spin.
        { "boss battle after the tenth spin", 1, true, false, 10, 4 },
    };

    [Theory]
    [MemberData(nameof(ForcedResults))]
    public void A_few_spins_have_forced_results_and_the_others_draw_by_weight(string what, int stage, bool boss, bool refight, long spinsBefore, int expected)
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: stage);
        fx.Account.allCount_SpinSlot = spinsBefore;
        fx.State.isBossBattle = boss;
        fx.State.isTryBossBattle = refight;
        // The weighted draw can now give only gems, so a 2 on all reels means that nothing was
        // forced.
        fx.OnlyDraw(2);

        fx.SpinToDraw();

        Assert.True(fx.Slot().slotResultID.All(s => s == expected), $"{what}: drew {string.Join(", ", fx.Slot().slotResultID)}");
        // Boss battle spins leave the count alone, so they do not use up the forced results of
        // normal play.
        Assert.Equal(boss ? spinsBefore : spinsBefore + 1, fx.Account.allCount_SpinSlot);
    }

    [Fact]
    public void The_opening_spin_of_a_new_player_shows_three_first_grade_swords_and_pays_nothing()
    {
        using var fx = new GameFixture();
        // Read before Settle, which plays the opening spin, so a bet wrongly charged for it would
        // show.
        long potions = fx.Account.crtPortionAmount;

        fx.Settle();

        Assert.Equal([4, 4, 4], fx.Slot().slotResultID);
        Assert.All(fx.Slot()._reelControl, reel => Assert.Equal(4, reel.symIDs[1]));
        Assert.Equal(0, fx.Account.crtSwordAmount);
        Assert.Equal(potions, fx.Account.crtPortionAmount);
        // The opening spin is not counted, so the first tap afterwards is still the first paid
        // spin.
        Assert.Equal(0, fx.Account.allCount_SpinSlot);
    }

    [Fact]
    public void A_sword_jackpot_multiplies_every_reel_by_bet_and_jackpot_and_adds_five_seconds_of_thunder_a_reel()
    {
        using var fx = new GameFixture(frameTime: Fine);
        fx.Settle();
        // Bet row 3 is worth 5; on stage 0 the first boss battle spins grade-3 swords.
        fx.PutRecord(stageID: 0, betID: 3);
        fx.State.isBossBattle = true;
        var swords = new List<long>();
        long seen = 0;

        double start = fx.SpinToDraw();
        fx.RunUntil(() =>
        {
            // Notes the running total whenever it changes, which gives one value per reel instead
            // of only the final sum.
            if (fx.Account.crtSwordAmount != seen) swords.Add(seen = fx.Account.crtSwordAmount);
            return swords.Count == 3;
        }, 4f);

        Assert.Equal(3, JsonLoader.Instance.tBalance[0].jackpotMulti);
        // Grade 3 times bet 5 times jackpot 3 makes 45 a reel, added up reel by reel.
        Assert.Equal([45L, 90L, 135L], swords);
        // Three reels at 5 s each make 15 s; the clock already runs while the reels pay, so up to
        // three frames may be missing.
        Assert.InRange(fx.Account.crtRemainThunderTime, 15f - 3 * Fine, 15f);
        Assert.True(fx.Account.isThunder_On);
        var slot = fx.Slot();
        Assert.True(slot.jackpotObj.activeSelf);
        Assert.Equal("X3", slot.txtJackpoResult.text);
        Assert.All(slot.jackpotObj_Shine, shine => Assert.True(shine.activeSelf));
        Assert.All(slot.imgsJackPannel, panel => Assert.Equal(slot.slotColor_Jackpot, panel.color));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 5)]
    public void A_potion_jackpot_pays_the_portion_volume_times_the_jackpot_whatever_the_bet(int betID, long betValue)
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: 9, potions: 1000, betID: betID);
        fx.OnlyDraw(0);

        fx.SpinToPayout();

        var balance = JsonLoader.Instance.tBalance[0];
        // The bet affects only the cost: with bet row 3 it is 1000 - 5 plus the same winnings as
        // with row 0.
        Assert.Equal(1000 - betValue + 3 * balance.onePortionVolume * balance.jackpotMulti, fx.Account.crtPortionAmount);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_pay_line_shows_the_draw_between_two_different_neighbours(ulong seed)
    {
        using var fx = new GameFixture(seed);
        fx.Settle();
        fx.PutRecord(stageID: 12, potions: 1000);
        var symbols = JsonLoader.Instance.tChanceSymbol;
        // Sword pictures depend on the unlocked sword set as well as on the symbol, so the
        // expected sprite names are built with it.
        int swordSet = JsonLoader.Instance.tBetting[CalcFunctions.Instance.GetSwordUnlockStageID()].swordID;
        for (int spin = 0; spin < 4; spin++)
        {
            fx.SpinToPayout();
            for (int r = 0; r < 3; r++)
            {
                var reel = fx.Slot()._reelControl[r];
                // The end clip settles the strip with the drawn symbol's cell in the middle of the window, on the pay line.
                var window = reel.transform.Find("Window")!.gameObject.GetComponent<Engine.UI.RectTransform>()!.screenRect;
                var payCell = reel.symbolObjs[1].GetComponent<Engine.UI.RectTransform>()!.screenRect;
                Assert.Equal(window.center.Y, payCell.center.Y, 0.5f);
                int[] ids = reel.symIDs;
                Assert.Equal(fx.Slot().slotResultID[r], ids[1]);
                // The three visible cells must all differ, the two neighbours from each other too.
                Assert.NotEqual(ids[1], ids[0]);
                Assert.NotEqual(ids[1], ids[2]);
                Assert.NotEqual(ids[0], ids[2]);
                for (int i = 0; i < ReelControl.StripLength; i++)
                    Assert.Equal(CalcFunctions.SymbolSprite(symbols[ids[i]].iconName, swordSet), reel.symbolImages[i].sprite);
            }
            fx.Settle();
        }
        Assert.Equal($"Icons/Symbol_04_{swordSet}", fx.Slot().posSwordInScreen.GetComponent<Engine.UI.Widgets.Image>()!.sprite);
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(9, 3, 5)]
    public void Each_spin_costs_its_bet_in_potions_and_a_second_tap_while_it_rolls_is_refused(int stage, int betID, long betValue)
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: stage, potions: 100, betID: betID);

        fx.Click(fx.Slot().btn_Slot);
        // The bet is taken on the tap itself, before any reel lands.
        Assert.Equal(100 - betValue, fx.Account.crtPortionAmount);
        Assert.True(fx.State.isSlotRollingToAttack);

        fx.Click(fx.Slot().btn_Slot);
        Assert.Equal(100 - betValue, fx.Account.crtPortionAmount);
        // The refused tap neither charges again nor counts as a spin, so the forced results keep
        // their places.
        Assert.Equal(1, fx.Account.allCount_SpinSlot);
    }

    [Fact]
    public void A_spin_the_potions_do_not_cover_is_refused_and_the_potion_ad_takes_the_spin_buttons_place()
    {
        using var fx = new GameFixture();
        fx.Settle();
        // Bet row 3 costs 5, so four potions are one too few.
        fx.PutRecord(stageID: 9, potions: 4, betID: 3);

        fx.Click(fx.Slot().btn_Slot);

        Assert.Equal(4, fx.Account.crtPortionAmount);
        Assert.False(fx.State.isSlotRollingToAttack);
        Assert.Equal(0, fx.Account.allCount_SpinSlot);
        Assert.False(fx.Slot().btn_Slot.gameObject.activeSelf);
        Assert.True(SlotKnight.Game.Services.AdsManager.Instance.btn_AdsPortion.gameObject.activeSelf);
    }

    [Fact]
    public void The_attack_indicator_lights_round_the_machine_while_a_spin_rolls_into_its_attack()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: 1, potions: 100);
        var indicator = SlotKnight.Game.Gui.GuiManager.Instance.startAttackAnim.GetComponent<Engine.UI.CanvasGroup>()!;
        // The indicator must be dark before the spin, or the check at the end would prove nothing.
        Assert.Equal(0f, indicator.alpha);

        fx.SpinToDraw();

        Assert.Equal(1f, indicator.alpha);
    }

    [Fact]
    public void The_spin_orb_looks_ready_only_while_a_paid_spin_could_start()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: 9, potions: 100, betID: 3);
        var slot = fx.Slot();
        var orb = slot._orbColor!;
        // The record was written directly, so the button is asked to judge it again before its
        // look is noted.
        slot.Check_SlotBtn_Activation();
        var ready = (orb.surfaceColor, orb.accentColor, orb.baseColor);
        Assert.True(slot.slotActiveImg_On.activeSelf);

        fx.Click(slot.btn_Slot);
        // Still well before the first reel lands at about 0.75 s, so the spin is rolling when the
        // colours are read.
        fx.RunFor(0.2f);
        Assert.Equal((slot.startSurfaceColor_Deactive, slot.startAccentColor_Deactive, slot.startBaseColor_Deactive), (orb.surfaceColor, orb.accentColor, orb.baseColor));
        Assert.False(slot.slotActiveImg_On.activeSelf);
        Assert.True(slot.slotActiveImg_Off.activeSelf);

        fx.Settle();
        // The spin has cost 5 and may have paid something, so the amount is set again to compare
        // like with like.
        fx.Account.crtPortionAmount = 100;
        slot.Check_SlotBtn_Activation();
        Assert.Equal(ready, (orb.surfaceColor, orb.accentColor, orb.baseColor));

        // One potion short of the bet: the orb must go dark although no spin is rolling.
        fx.Account.crtPortionAmount = 4;
        slot.Check_SlotBtn_Activation();
        Assert.False(slot.slotActiveImg_On.activeSelf);
    }

    /// <summary>
    /// The first kill only starts the row, so the number shown is kills minus one. The badge
    /// appears when that number reaches 10 and reads one more than its full tens: 21 kills show 20
    /// and X3.
    /// </summary>
    [Theory]
    [InlineData(1, false, "", false, "")]
    [InlineData(2, true, "1", false, "")]
    [InlineData(10, true, "9", false, "")]
    [InlineData(11, true, "10", true, "X2")]
    [InlineData(20, true, "19", true, "X2")]
    [InlineData(21, true, "20", true, "X3")]
    [InlineData(31, true, "30", true, "X4")]
    public void The_combo_counter_counts_kills_in_a_row_and_steps_its_badge_every_ten(int kills, bool shown, string count, bool badge, string multi)
    {
        using var fx = new GameFixture();
        fx.Settle();
        var slot = fx.Slot();

        for (int i = 0; i < kills; i++) slot.Combo("On");

        Assert.Equal(shown, slot.comboObj.activeSelf);
        // Texts are compared only while their object is shown; the hidden cases carry an empty
        // string as filler.
        if (shown) Assert.Equal(count, slot.txtComboResult.text);
        Assert.Equal(badge, slot.comboObj_MultiGroup.activeInHierarchy);
        if (badge) Assert.Equal(multi, slot.txtComboResult_Multi.text);

        // Ending the row hides the counter and clears both counts, so the next row starts from
        // nothing.
        slot.Combo("Off");
        Assert.False(slot.comboObj.activeSelf);
        Assert.Equal(0, fx.State.comboCount);
        Assert.Equal(0, fx.State.comboCount_Multi);
    }
}
