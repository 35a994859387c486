/*
 * Drives the game manager's ledger, gear, first-play, save and pause calls and checks what they
 * leave in the account record, the log and the saved files. A TestWorld must be opened before
 * SaveData.Instance or GameManager.Instance is read, since the tests take both from the world in
 * place. The ledger tests fill the record, mostly take a Snapshot, call SetMyRes and compare, so a
 * change to a wrong amount fails as surely as a missing change to the right one. Tests that add or
 * spend swords also put in a dormant slot machine first. The later tests carry saved files between
 * worlds or count saves through the log.
 */
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Tables;
using SlotKnight.TestKit;

namespace SlotKnight.Game.Tests.Core;

public class GameManagerTests
{
    /// <summary>The amounts the ledger keeps, by name.</summary>
    static readonly Dictionary<string, Func<MyAccount, long>> amounts = new()
    {
        ["potion"] = a => a.crtPortionAmount,
        ["clover"] = a => a.crtClovaAmount,
        ["gem"] = a => a.crtGemAmount,
        ["sword"] = a => a.crtSwordAmount,
        ["specialGem"] = a => a.crtSpeGemAmount,
        ["ticket"] = a => a.crtFreeGacha_Parts,
        ["gold"] = a => a.crtGoldAmount,
        ["allGold"] = a => a.allCount_Gold,
    };

    /// <summary>
    /// Copies the numbers out into a new dictionary, so a snapshot taken before a call keeps the
    /// old amounts while the record itself changes. Assert.Equal then compares two snapshots key by
    /// key.
    /// </summary>
    static Dictionary<string, long> Snapshot(MyAccount a) => amounts.ToDictionary(p => p.Key, p => p.Value(a));

    /// <summary>
    /// Returns the live record of the current world, not a copy, so the caller sees what SetMyRes
    /// does to it. With 100 held, a spend of 7 or 100 is covered and one of 101 is not.
    /// </summary>
    static MyAccount HundredOfEverything()
    {
        var a = SaveData.Instance.myAccount;
        // The clover count is an int and the potion count a long, so clover has to be the inner
        // assignment: its int result widens to long, while the reverse order would not compile.
        a.crtPortionAmount = a.crtClovaAmount = 100;
        a.crtGemAmount = a.crtSwordAmount = a.crtSpeGemAmount = a.crtFreeGacha_Parts = a.crtGoldAmount = a.allCount_Gold = 100;
        return a;
    }

    /// <summary>
    /// The last value lists the keys of the amounts table that must move, separated by commas; an
    /// empty one means that nothing may move. Adding gold takes both gold and allGold from 100 to
    /// 107, while spending takes gold to 93 and leaves allGold at 100. IDs 4, 5 and 6 share the
    /// sword count, tickets can be added but not spent, and kinds are case-sensitive, so "add" does
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("Add", 0, "potion")]
    [InlineData("Add", 1, "clover")]
    [InlineData("Add", 2, "gem")]
    [InlineData("Add", 3, "")]
    [InlineData("Add", 4, "sword")]
    [InlineData("Add", 5, "sword")]
    [InlineData("Add", 6, "sword")]
    [InlineData("Add", 7, "specialGem")]
    [InlineData("Add", 8, "")]
    [InlineData("Add", 10, "ticket")]
    [InlineData("Add", 100, "gold,allGold")]
    [InlineData("Add", -1, "")]
    [InlineData("Minus", 0, "potion")]
    [InlineData("Minus", 1, "clover")]
    [InlineData("Minus", 2, "gem")]
    [InlineData("Minus", 4, "sword")]
    [InlineData("Minus", 5, "sword")]
    [InlineData("Minus", 6, "sword")]
    [InlineData("Minus", 7, "specialGem")]
    [InlineData("Minus", 10, "")]
    [InlineData("Minus", 100, "gold")]
    [InlineData("Minus", 99, "")]
    [InlineData("Set", 0, "potion")]
    [InlineData("Set", 1, "")]
    [InlineData("Set", 2, "")]
    [InlineData("Set", 100, "")]
    [InlineData("add", 0, "")]
    [InlineData("Sub", 100, "")]
    [InlineData("", 2, "")]
    public void Each_kind_and_id_moves_exactly_its_own_amount(string kind, int id, string changed)
    {
        using var tw = new TestWorld();
        CoreScene.DormantSlotMachine(tw.world);
        var a = HundredOfEverything();
        var before = Snapshot(a);

        GameManager.Instance.SetMyRes(kind, id, 7);

        // Set is expected to add as well: potions go from 100 to 107, not to 7. In rows that
        // change nothing the delta goes unused, because no name matches.
        long delta = kind == "Minus" ? -7 : 7;
        var names = changed.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var expected = before.ToDictionary(p => p.Key, p => names.Contains(p.Key) ? p.Value + delta : p.Value);
        Assert.Equal(expected, Snapshot(a));
        // Unknown kinds and IDs are passed over without an error, unlike a spend that is not
        // covered or a spend of thunder.
        Assert.Empty(tw.log.errors);
    }

    /// <summary>
    /// ID 3 with a valid amount is the case that logs. The same call with amount 0 stays silent in
    /// the next test, so the check on the amount has to come before the one on the ID.
    /// </summary>
    [Fact]
    public void Thunder_cannot_be_spent_and_says_so()
    {
        using var tw = new TestWorld();
        var a = HundredOfEverything();
        var before = Snapshot(a);

        GameManager.Instance.SetMyRes(LedgerOps.Minus, 3, 1);

        Assert.Equal(before, Snapshot(a));
        Assert.Equal(["번개는 저장하지 않아요"], tw.log.errors);
    }

    /// <summary>
    /// The sign matters most for a spend: taking -50 from 100 gold would leave 150 if the amount
    /// were not checked first. The Minus row for ID 3 pins that a zero amount is dropped before
    /// thunder's error can be logged.
    /// </summary>
    [Theory]
    [InlineData("Add", 0, 0L)]
    [InlineData("Add", 100, -1L)]
    [InlineData("Add", 2, long.MinValue)]
    [InlineData("Minus", 0, 0L)]
    [InlineData("Minus", 100, -50L)]
    [InlineData("Minus", 3, 0L)]
    [InlineData("Set", 0, -30L)]
    public void Amounts_below_one_change_nothing_and_say_nothing(string kind, int id, long amount)
    {
        using var tw = new TestWorld();
        var a = HundredOfEverything();
        var before = Snapshot(a);

        GameManager.Instance.SetMyRes(kind, id, amount);

        Assert.Equal(before, Snapshot(a));
        Assert.Empty(tw.log.errors);
    }

    /// <summary>
    /// Each row adds long.MaxValue, so even 1 held would wrap to a negative number in plain 64-bit
    /// addition. The sum must stop at the largest value of the field's own type, which for clover
    /// is int.MaxValue. Gold has two rows because its balance and its running total are capped
    /// separately.
    /// </summary>
    [Theory]
    [InlineData(0, "potion", 1L, long.MaxValue)]
    [InlineData(1, "clover", 1L, int.MaxValue)]
    [InlineData(1, "clover", int.MaxValue, int.MaxValue)]
    [InlineData(1, "clover", (long)int.MaxValue + 5, int.MaxValue)]
    [InlineData(2, "gem", 1L, long.MaxValue)]
    [InlineData(2, "gem", long.MaxValue, long.MaxValue)]
    [InlineData(5, "sword", 1L, long.MaxValue)]
    [InlineData(7, "specialGem", 1L, long.MaxValue)]
    [InlineData(10, "ticket", 1L, long.MaxValue)]
    [InlineData(100, "gold", 1L, long.MaxValue)]
    [InlineData(100, "allGold", 1L, long.MaxValue)]
    public void A_gain_past_the_largest_amount_stops_there_for_every_64_bit_input(int id, string field, long held, long expected)
    {
        using var tw = new TestWorld();
        CoreScene.DormantSlotMachine(tw.world);
        var a = SaveData.Instance.myAccount;
        a.crtPortionAmount = a.crtGemAmount = a.crtSwordAmount = a.crtSpeGemAmount = a.crtFreeGacha_Parts = held;
        a.crtGoldAmount = a.allCount_Gold = held;
        // The clamp comes before the cast because the row that holds int.MaxValue + 5 would
        // otherwise wrap to -2147483644.
        a.crtClovaAmount = (int)Math.Min(held, int.MaxValue);

        GameManager.Instance.SetMyRes(LedgerOps.Add, id, long.MaxValue);

        Assert.Equal(expected, amounts[field](a));
    }

    [Theory]
    [InlineData(0, "potion")]
    [InlineData(1, "clover")]
    [InlineData(2, "gem")]
    [InlineData(5, "sword")]
    [InlineData(7, "specialGem")]
    [InlineData(100, "gold")]
    public void A_spend_of_all_that_is_held_leaves_zero_and_one_more_is_refused_without_change(int id, string field)
    {
        using var tw = new TestWorld();
        CoreScene.DormantSlotMachine(tw.world);
        var a = HundredOfEverything();
        var gm = GameManager.Instance;

        // One more than is held is refused as a whole: the balance stays at 100 instead of
        // dropping to zero, and the shortage is logged.
        gm.SetMyRes(LedgerOps.Minus, id, 101);
        Assert.Equal(100, amounts[field](a));
        Assert.Equal(["자원이 부족합니다"], tw.log.errors);

        gm.SetMyRes(LedgerOps.Minus, id, 100);
        Assert.Equal(0, amounts[field](a));
        // Still the single error from the refused spend, so spending exactly what is held counts
        // as covered and logs nothing.
        Assert.Single(tw.log.errors);
    }

    /// <summary>
    /// With a helmet of 25 percent, 1000 becomes 1250, 3 becomes 3.75 and is kept as 3, and 7
    /// becomes 8.75 and is kept as 8. The last row owns the same helmet unequipped and gains
    /// nothing extra.
    /// </summary>
    [Theory]
    [InlineData(true, 1000L, 1250L)]
    [InlineData(true, 3L, 3L)]
    [InlineData(true, 7L, 8L)]
    // 2^24 + 1 has no float; in double the gain would be 20 971 521.
    [InlineData(true, 16_777_217L, 20_971_520L)]
    [InlineData(false, 1000L, 1000L)]
    public void Gold_gains_the_equipped_helmets_percent_truncated_in_single_precision(bool equipped, long amount, long gain)
    {
        using var tw = new TestWorld();
        // A helmet table of the test's own fixes the value of ID 0 at 25, so the expected gains do
        // not depend on the shipped numbers.
        CoreScene.Tables(tw.world, helmet: CoreScene.PartTable((25f, 1f)));
        var a = SaveData.Instance.myAccount;
        a.myHelmetList.Add(new MyParts(equipped, false, false, "Helmet", 1, 0, 0, 0, true));
        // The record's own flag is set along with the flag on the list entry, so the two agree on
        // whether a helmet is worn.
        a.isHelmetEquied = equipped;
        a.crtGoldAmount = 5;
        a.allCount_Gold = 50;

        GameManager.Instance.SetMyRes(LedgerOps.Add, 100, amount);

        Assert.Equal(5 + gain, a.crtGoldAmount);
        Assert.Equal(50 + gain, a.allCount_Gold);
    }

    [Fact]
    public void Spending_gold_takes_no_helmet_bonus()
    {
        using var tw = new TestWorld();
        CoreScene.Tables(tw.world, helmet: CoreScene.PartTable((25f, 1f)));
        var a = SaveData.Instance.myAccount;
        a.myHelmetList.Add(new MyParts(true, false, false, "Helmet", 1, 0, 0, 0, true));
        a.isHelmetEquied = true;
        a.crtGoldAmount = 1000;
        a.allCount_Gold = 1000;

        // If the 25 percent were applied here, the cost would be 1250 against 1000 held and the
        // spend would be refused. It has to take exactly 1000 and leave the running total alone.
        GameManager.Instance.SetMyRes(LedgerOps.Minus, 100, 1000);

        Assert.Equal(0, a.crtGoldAmount);
        Assert.Equal(1000, a.allCount_Gold);
    }

    /// <summary>
    /// Entries are matched by ID and grade inside the list of their kind. The two adds of ID 3,
    /// grade 1 merge into a count of 1 + 4 = 5, and the entry keeps the unlocked state of the first
    /// add although the second passes true. "Shield" and the lower-case "weapon" match no kind and
    /// add nothing.
    /// </summary>
    [Fact]
    public void Parts_stack_by_id_and_grade_within_their_kind_and_new_pairs_come_in_new_unequipped_and_sellable()
    {
        using var tw = new TestWorld();
        var gm = GameManager.Instance;
        var a = SaveData.Instance.myAccount;

        gm.Add_MyPart(PartKinds.Weapon, 3, 1, 1, false);
        gm.Add_MyPart(PartKinds.Weapon, 3, 2, 1, true);
        gm.Add_MyPart(PartKinds.Weapon, 3, 1, 4, true);
        gm.Add_MyPart(PartKinds.Helmet, 3, 1, 2, false);
        gm.Add_MyPart("Shield", 3, 1, 1, false);
        gm.Add_MyPart("weapon", 3, 1, 1, false);

        Assert.Equal([(3, 1, 5, false), (3, 2, 1, true)], a.myWeaponList.Select(p => (p.partID, p.partGrade, p.count, p.islocked)));
        var helmet = Assert.Single(a.myHelmetList);
        Assert.Equal((false, true, false, "Helmet", 2, 3, 1, 0, true),
            (helmet.isEquipped, helmet.isNew, helmet.islocked, helmet.partKind, helmet.count, helmet.partID, helmet.partGrade, helmet.partLV, helmet.isSellable));
        Assert.Empty(a.myGloveList);
        Assert.Empty(a.myCloakList);

        // A false answer also leaves the index of the matching entry in partID_forAdd, here 1 for
        // the second weapon. The misses that follow do not reset it, so the index means something
        // only straight after a false answer.
        Assert.False(gm.IsNewPart(PartKinds.Weapon, 3, 2));
        Assert.Equal(1, gm.partID_forAdd);
        Assert.True(gm.IsNewPart(PartKinds.Weapon, 4, 2));
        Assert.True(gm.IsNewPart(PartKinds.Glove, 3, 1));
        Assert.True(gm.IsNewPart("Ring", 3, 1));
        Assert.Equal(1, gm.partID_forAdd);
    }

    [Fact]
    public void A_first_play_grants_the_starting_goods_and_a_later_play_only_counts_the_start()
    {
        using var first = new TestWorld();
        // Set before Play_First, which copies the system language into the record.
        first.application.systemLanguage = "Korean";
        GameManager.Instance.Play_First();

        var a = SaveData.Instance.myAccount;
        var stages = JsonLoader.Instance.tStage;
        Assert.True(a.isFirstPlayed);
        Assert.Equal("Korean", a.crtLanguage);
        Assert.Equal(1, a.allPlayCount);
        Assert.True(a.isSound && a.isNoti_On && a.isHighGraphic);
        // The starting potions are the first stage's maximum plus 30, read from the shipped table
        // so that a change of balance there does not break the test.
        Assert.Equal(stages[0].maxPotion + 30, a.crtPortionAmount);
        Assert.Equal((0, 0, 0), (a.crtGoldAmount, a.crtGemAmount, a.crtSpeGemAmount));
        foreach (var (list, listID, equipped) in new[] { (a.myWeaponList, a.crtMyWeaponListID, a.isWeaponEquied), (a.myGloveList, a.crtMyGloveListID, a.isGloveEquied) })
        {
            var part = Assert.Single(list);
            Assert.Equal((0, 0, 1, 0, true, false), (part.partID, part.partGrade, part.count, part.partLV, part.isEquipped, part.isSellable));
            Assert.Equal(0, listID);
            Assert.True(equipped);
        }
        Assert.Empty(a.myHelmetList);
        Assert.False(a.isHelmetEquied);
        Assert.Equal(stages.Count, a.myMissionList.Count);
        Assert.All(a.myMissionList, m => Assert.Equal((0, 0, false, false), (m.subClearNum, m.bossClearNum, m.isStageGemRewaded, m.isStageBoxRewaded)));

        // An amount no grant would give, so a second round of starting goods in the later play
        // would show. Quitting then writes the record to the store.
        a.crtPortionAmount = 3;
        first.world.NotifyQuit();

        using var later = new TestWorld();
        // The files have to be in place before SaveData.Instance is first read in this world, or
        // it would start from an empty record.
        foreach (var (name, text) in first.saves.files) later.saves.files[name] = text;
        later.application.systemLanguage = "Thai";
        var b = SaveData.Instance.myAccount;
        Assert.True(b.isFirstPlayed);
        GameManager.Instance.Play_Second();

        Assert.Equal(2, b.allPlayCount);
        Assert.Equal("Korean", b.crtLanguage);
        Assert.Equal(3, b.crtPortionAmount);
        Assert.Single(b.myWeaponList);
        Assert.Single(b.myGloveList);
        Assert.Equal(stages.Count, b.myMissionList.Count);
    }

    [Fact]
    public void A_later_play_gives_stages_added_since_the_first_play_their_mission_entries()
    {
        using var tw = new TestWorld();
        var a = SaveData.Instance.myAccount;
        // Together with two mission entries this mimics a record saved when the game had fewer
        // stages. Play_Second must append entries up to the stage count, keep the first two as
        // they are and start the rest at zero.
        a.isFirstPlayed = true;
        a.myMissionList.AddRange([new MyMissions(3, 1, true, false), new MyMissions(1, 0, false, false)]);

        GameManager.Instance.Play_Second();

        Assert.Equal(JsonLoader.Instance.tStage.Count, a.myMissionList.Count);
        Assert.Equal((3, 1, true), (a.myMissionList[0].subClearNum, a.myMissionList[0].bossClearNum, a.myMissionList[0].isStageGemRewaded));
        Assert.Equal(1, a.myMissionList[1].subClearNum);
        Assert.All(a.myMissionList.Skip(2), m => Assert.Equal(0, m.subClearNum));
    }

    /// <summary>
    /// Counts saves by the exact log line written for each one, so rewording that message makes the
    /// counts here fall to zero.
    /// </summary>
    static int Saves(TestWorld tw) => tw.log.infos.Count(l => l == "데이터 저장함");

    [Fact]
    public void The_record_is_saved_when_the_application_is_paused_and_when_it_quits_but_not_on_resume()
    {
        using var tw = new TestWorld();
        var gm = GameManager.Instance;

        tw.world.NotifyPause(false);
        Assert.Equal(0, Saves(tw));
        SaveData.Instance.myAccount.crtGemAmount = 77;
        tw.world.NotifyPause(true);
        Assert.Equal(1, Saves(tw));
        // Looks in the stored file rather than the record, which proves that the pause wrote the
        // current value and not only the log line.
        Assert.Contains("\"crtGemAmount\":77", tw.saves.files[SaveData.SaveFileName(SaveData.localPlayerID)]);

        gm.SaveNow();
        Assert.Equal(2, Saves(tw));
        tw.world.NotifyQuit();
        Assert.Equal(3, Saves(tw));
    }

    [Fact]
    public void The_time_scale_pause_toggles_and_muffles_the_sound_while_frozen()
    {
        using var tw = new TestWorld();
        var gm = GameManager.Instance;

        gm.PauseTimeScale();
        Assert.Equal(0f, tw.Time.timeScale);
        Assert.Same(gm.paused, tw.world.Audio.snapshot);

        // Any scale other than 0 counts as running, so 0.3 freezes too. Unfreezing sets 1 and does
        // not bring back the 0.3.
        tw.Time.timeScale = 0.3f;
        gm.PauseTimeScale();
        Assert.Equal(0f, tw.Time.timeScale);
        gm.PauseTimeScale();
        Assert.Equal(1f, tw.Time.timeScale);
        Assert.Same(gm.unpaused, tw.world.Audio.snapshot);

        Assert.False(tw.application.quitRequested);
        gm.Quit();
        Assert.True(tw.application.quitRequested);
    }
}
