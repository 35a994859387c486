/*
 * Tests the shared calculations of CalcFunctions: weighted picks, gear values, sword rows, icon
 * counts and the symbols on the reels. Apart from the first theory, which calls a static method,
 * the tests open a TestWorld and then work on the singletons for save data, tables and windows.
 * Account fields and tables must be set before the calculation is called, because it reads them
 * from there and not from arguments. Own and ExampleTables prepare the gear, with numbers small
 * enough to check by hand.
 */
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Progression;
using SlotKnight.TestKit;

namespace SlotKnight.Game.Tests.Core;

public class CalcFunctionsTests
{
    /// <summary>
    /// The draw is scaled by the sum of the weights and then walked down. With weights 1, 0, 3 a
    /// draw of 0.25 lands on 1, which is no longer below the first weight; the zero weight cannot
    /// be hit, so index 2 wins. When no weight is hit, as with all zeros or a draw of 1, the last
    /// index is the answer.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 1f, 0f, 3f }, 0f, 0)]
    [InlineData(new float[] { 1f, 0f, 3f }, 0.2499f, 0)]
    [InlineData(new float[] { 1f, 0f, 3f }, 0.25f, 2)]
    [InlineData(new float[] { 1f, 0f, 3f }, 0.7f, 2)]
    [InlineData(new float[] { 1f, 0f, 3f }, 1f, 2)]
    [InlineData(new float[] { 0f, 0f, 0f }, 0f, 2)]
    [InlineData(new float[] { 0f, 0f, 0f }, 1f, 2)]
    [InlineData(new float[] { 2f, 2f }, 0.5f, 1)]
    public void The_weighted_pick_walks_the_weights_and_falls_back_to_the_last_index(float[] weights, float u, int index)
        => Assert.Equal(index, CalcFunctions.RandomFunc(weights, u));

    [Fact]
    public void The_weighted_pick_draws_from_the_worlds_gameplay_random()
    {
        using var tw = new TestWorld(seed: 77);
        // A second generator with the same seed repeats the world's draws. The two stay in step
        // only while a pick uses exactly one value, so an extra draw inside the pick would break
        // the later rounds.
        var replay = new SeededRandom(77);
        float[] weights = [1f, 0f, 3f, 0.5f];
        for (int i = 0; i < 50; i++)
            Assert.Equal(CalcFunctions.RandomFunc(weights, replay.Value()), CalcFunctions.Instance.RandomFunc(weights));
    }

    /// <summary>
    /// Appends a part to the owned list of its kind; the first call for a kind therefore creates
    /// list index 0, the next index 1. The part is not marked as equipped.
    /// </summary>
    static MyAccount Own(string kind, int partID, int grade, int level)
    {
        var a = SaveData.Instance.myAccount;
        a.PartList(kind)!.Add(new MyParts(false, false, false, kind, 1, partID, grade, level, true));
        return a;
    }

    /// <summary>Tables with the worked example in row 1 of every gear kind: value 10, upValue 2.</summary>
    static void ExampleTables(World world)
    {
        // Each pair is the base value and the gain per level. The last three rows are halves of a
        // tenth-step that floats hold exactly, which makes them real ties for the rounding test.
        string table = CoreScene.PartTable((5f, 1f), (10f, 2f), (0.25f, 0f), (0.75f, 0f), (1.25f, 0f));
        CoreScene.Tables(world, weapon: table, helmet: table, glove: table, cloak: table);
    }

    /// <summary>
    /// Three levels of 2 on a base of 10 give 16, and the 50 percent grade makes it 24. The glove
    /// then subtracts 100, hence -76. One more level adds 2 with the same 50 percent, which is 3
    /// for every kind, as the 100 does not enter there.
    /// </summary>
    [Theory]
    [InlineData("Weapon", 24f)]
    [InlineData("Helmet", 24f)]
    [InlineData("Glove", -76f)]
    [InlineData("Cloak", 24f)]
    public void A_parts_value_is_its_base_grade_and_levels_with_the_glove_less_100(string kind, float value)
    {
        using var tw = new TestWorld();
        ExampleTables(tw.world);
        // Grade 3 is the shipped 50 percent grade.
        Assert.Equal(50f, JsonLoader.Instance.tChanceGacha[3].upStarPercent);
        // A plain part at index 0 makes sure that the value is taken from the asked index, since
        // this one has a base of 5.
        Own(kind, 0, 0, 0);
        Own(kind, 1, 3, 3);

        var calc = CalcFunctions.Instance;
        Assert.Equal(value, calc.GetCrtPartValue(kind, 1));
        Assert.Equal(3f, calc.GetCrtPartValue_OnceUp(kind, 1));
    }

    /// <summary>
    /// 0.25 goes down to 0.2, 0.75 up to 0.8 and 1.25 down to 1.2, each time to the even digit.
    /// </summary>
    [Theory]
    [InlineData(2, 0.2f)]
    [InlineData(3, 0.8f)]
    [InlineData(4, 1.2f)]
    public void A_parts_value_keeps_one_decimal_with_ties_to_even(int partID, float value)
    {
        using var tw = new TestWorld();
        ExampleTables(tw.world);
        Own("Cloak", partID, 0, 0);
        Assert.Equal(value, CalcFunctions.Instance.GetCrtPartValue(PartKinds.Cloak, 0));
    }

    [Fact]
    public void Rebirth_steps_raise_weapons_and_helmets_by_the_rebirth_windows_percent_and_leave_gloves_and_cloaks()
    {
        using var tw = new TestWorld();
        ExampleTables(tw.world);
        var rebirth = new GameObject("WinRebirth").AddComponent<WinRebirth>();
        rebirth.addGoldPercent = 25f;
        // The window must be registered here so that its gold percentage can be found; the
        // helmet's bonus depends on it.
        GuiManager.Instance.winRebirth = rebirth;
        foreach (var kind in new[] { "Weapon", "Helmet", "Glove", "Cloak" }) Own(kind, 1, 3, 3);
        var a = SaveData.Instance.myAccount;
        a.crtBluestoneCount_Power = 3;
        a.crtBluestoneCount_Gold = 1;

        var calc = CalcFunctions.Instance;
        // 24 + round(50 × 3 % of 24 = 36) and 24 + round(25 % of 24 = 6).
        Assert.Equal(60f, calc.GetCrtPartValue(PartKinds.Weapon, 0));
        Assert.Equal(30f, calc.GetCrtPartValue(PartKinds.Helmet, 0));
        Assert.Equal(-76f, calc.GetCrtPartValue(PartKinds.Glove, 0));
        Assert.Equal(24f, calc.GetCrtPartValue(PartKinds.Cloak, 0));
    }

    /// <summary>
    /// An index into an empty list and a kind that does not exist both give 0 instead of throwing.
    /// </summary>
    [Fact]
    public void Nothing_owned_or_an_unknown_kind_is_worth_nothing()
    {
        using var tw = new TestWorld();
        var calc = CalcFunctions.Instance;
        Own("Weapon", 0, 0, 0);
        Assert.Equal(0f, calc.GetCrtPartValue(PartKinds.Helmet, 0));
        Assert.Equal(0f, calc.GetCrtPartValue("Shield", 0));
        Assert.Equal(0f, calc.GetCrtPartValue_OnceUp("Ring", 0));
    }

    /// <summary>
    /// The exact halves 2.5 and 3.5 go to 2 and 4, and -2.5 goes to -2. 10 percent of 44 is 4.4 and
    /// simply becomes 4.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 100f, 2f)]
    [InlineData(3.5f, 100f, 4f)]
    [InlineData(-2.5f, 100f, -2f)]
    [InlineData(150f, 24f, 36f)]
    [InlineData(10f, 44f, 4f)]
    public void A_percentage_of_a_value_goes_to_the_nearest_integer_with_ties_to_even(float percent, float of, float result)
    {
        using var tw = new TestWorld();
        Assert.Equal(result, CalcFunctions.Instance.GetPercentageValue(percent, of));
    }

    [Fact]
    public void The_sword_row_rises_on_the_stage_after_each_rows_threshold()
    {
        using var tw = new TestWorld();
        var bets = JsonLoader.Instance.tBetting;
        var a = SaveData.Instance.myAccount;
        var calc = CalcFunctions.Instance;
        // Changes the stage in the account as a side effect, so the last call decides the stage
        // for what follows.
        int Row(int stage)
        {
            a.crtStageID = stage;
            return calc.GetSwordUnlockStageID();
        }

        Assert.Equal(0, Row(bets[0].unlockStage_Sword));
        Assert.Equal(0, Row(bets[1].unlockStage_Sword));
        // Reaching a threshold is not enough: on the threshold of row k + 1 the result is still k,
        // and only the stage after it moves on. Row 7 is the last one, so even stage 10,000 stays
        // there.
        for (int k = 1; k <= 7; k++)
        {
            Assert.Equal(k, Row(bets[k].unlockStage_Sword + 1));
            if (k < 7) Assert.Equal(k, Row(bets[k + 1].unlockStage_Sword));
        }
        Assert.Equal(7, Row(10_000));

        a.crtStageID = bets[3].unlockStage_Sword + 1;
        Assert.Equal(bets[3].swordOutCount, calc.GetMaxSwordCount());
        Assert.Contains(tw.log.infos, l => l.Contains(bets[3].swordOutCount.ToString()));
    }

    /// <summary>
    /// Amounts below 100, negative ones included, show 5 icons. From 100 to 219 the expected
    /// numbers match a division by 20 with the fraction cut off: 119 gives 5, 150 gives 7 and 219
    /// gives 10. From 220 on the count stays at 10.
    /// </summary>
    [Theory]
    [InlineData(-5L, 5L)]
    [InlineData(0L, 5L)]
    [InlineData(99L, 5L)]
    [InlineData(100L, 5L)]
    [InlineData(119L, 5L)]
    [InlineData(120L, 6L)]
    [InlineData(150L, 7L)]
    [InlineData(200L, 10L)]
    [InlineData(219L, 10L)]
    [InlineData(220L, 10L)]
    [InlineData(long.MaxValue, 10L)]
    public void Gold_icons_follow_the_amount_in_three_bands(long gold, long icons)
    {
        using var tw = new TestWorld();
        Assert.Equal(icons, CalcFunctions.Instance.GetGoldIconCount(gold));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(4, 5)]
    public void A_star_grade_shows_one_star_more_than_its_number_and_hides_the_others(int grade, int shown)
    {
        using var tw = new TestWorld();
        var icons = Enumerable.Range(0, 5).Select(i => new GameObject("Star" + i)).ToArray();
        // The last star is switched on beforehand, so low grades must actively hide it.
        icons[4].SetActive(true);

        CalcFunctions.Instance.ShowStarIcon(grade, icons);

        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < shown), icons.Select(i => i.activeSelf));
        Assert.Empty(tw.log.errors);
    }

    [Fact]
    public void Stars_without_icons_only_log()
    {
        using var tw = new TestWorld();
        CalcFunctions.Instance.ShowStarIcon(2, []);
        // The message must be logged exactly once, and the empty array must not cause an
        // exception.
        Assert.Equal(["배열에 별아이콘이 등록되지 않았습니다"], tw.log.errors);
    }

    [Fact]
    public void The_gear_windows_need_cards_for_the_longest_list_or_the_largest_box_plus_the_ad_bonus()
    {
        using var tw = new TestWorld();
        var gacha = new GameObject("WinGachaBox").AddComponent<WinGachaBox>();
        GuiManager.Instance.winGachaBox = gacha;
        var balance = JsonLoader.Instance.tBalance[0];
        var a = SaveData.Instance.myAccount;
        var calc = CalcFunctions.Instance;
        int boxes = Math.Max(balance.getCount_GoldBox + 5, Math.Max(balance.getCount_GemBox, balance.getCount_SpecialBox));

        // With no box bonus in the account the gold box counts 5 more than its table value, and
        // the untouched window contributes an ad bonus of 10.
        Assert.Equal(boxes + 10, calc.GetPartSlotMaxCount());
        a.crtBluestoneCount_Box = 100;
        gacha.adsMulti_M = 1;
        // A bonus of 100 raises the gold box to 105 above its table value, which makes it the
        // largest box, and the ad bonus is now 1.
        Assert.Equal(balance.getCount_GoldBox + 105 + 1, calc.GetPartSlotMaxCount());
        for (int i = 0; i < 500; i++) a.myCloakList.Add(new MyParts());
        // 500 owned cloaks outnumber the largest box, and the ad bonus of 1 is added to that count
        // as well.
        Assert.Equal(501, calc.GetPartSlotMaxCount());
    }

    [Fact]
    public void A_reel_strip_keeps_the_window_distinct_and_draws_every_sword_from_the_current_set()
    {
        using var tw = new TestWorld(seed: 5);
        var slot = CoreScene.DormantSlotMachine(tw.world);
        var loader = JsonLoader.Instance;
        var a = SaveData.Instance.myAccount;
        // One stage past the threshold selects row 2, whose swordID then names the sword pictures.
        a.crtStageID = loader.tBetting[2].unlockStage_Sword + 1;
        int set = loader.tBetting[2].swordID;
        var calc = CalcFunctions.Instance;
        var reel = slot._reelControl[0];

        for (int round = 0; round < 300; round++)
        {
            // Cycling through 0 to 6 makes each symbol the result more than 40 times over the 300
            // rounds.
            int result = round % 7;
            calc.SetSymbolImgs(result, reel);
            var ids = reel.symIDs;
            // The result sits at index 1 with its neighbours at 0 and 2, and these three must
            // differ. Symbols further along the strip may repeat.
            Assert.Equal(result, ids[1]);
            Assert.NotEqual(result, ids[0]);
            Assert.NotEqual(result, ids[2]);
            Assert.NotEqual(ids[0], ids[2]);
            Assert.All(ids, id => Assert.InRange(id, 0, 6));
            for (int i = 0; i < ids.Length; i++)
                Assert.Equal(ids[i] switch
                {
                    4 => $"Icons/Symbol_04_{set}",
                    5 => $"Icons/Symbol_05_{set}",
                    6 => $"Icons/Symbol_06_{set}",
                    _ => "Icons/" + loader.tChanceSymbol[ids[i]].iconName,
                }, reel.symbolImages[i].sprite);
        }
        Assert.Equal($"Icons/Symbol_04_{set}", slot.posSwordInScreen.GetComponent<SlotKnight.Engine.UI.Widgets.Image>()!.sprite);
    }

    [Fact]
    public void A_new_sword_row_repaints_the_hud_anchor_and_every_sword_on_the_reels_and_nothing_else()
    {
        using var tw = new TestWorld();
        var slot = CoreScene.DormantSlotMachine(tw.world);
        var loader = JsonLoader.Instance;
        var a = SaveData.Instance.myAccount;
        var calc = CalcFunctions.Instance;
        // Result 4 puts at least one sword on every reel, so the repaint has something to change
        // on each of them.
        foreach (var reel in slot._reelControl) calc.SetSymbolImgs(4, reel);
        // The names are copied into arrays, because the sprites themselves are overwritten by the
        // refresh.
        var before = slot._reelControl.Select(r => r.symbolImages.Select(i => i.sprite).ToArray()).ToArray();

        a.crtStageID = loader.tBetting[7].unlockStage_Sword + 1;
        calc.RefreshAllSwordIcons();

        int set = loader.tBetting[7].swordID;
        Assert.Equal($"Icons/Symbol_04_{set}", slot.posSwordInScreen.GetComponent<SlotKnight.Engine.UI.Widgets.Image>()!.sprite);
        for (int r = 0; r < 3; r++)
            for (int i = 0; i < 10; i++)
            {
                int id = slot._reelControl[r].symIDs[i];
                // Ids from 4 up are swords and take the picture of the new set; lower ids must
                // keep the sprite noted before.
                string expected = id >= 4 ? $"Icons/Symbol_0{id}_{set}" : before[r][i]!;
                Assert.Equal(expected, slot._reelControl[r].symbolImages[i].sprite);
            }
    }
}
