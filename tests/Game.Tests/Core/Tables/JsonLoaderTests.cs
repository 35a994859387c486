using System.Text.Json.Nodes;
using SlotKnight.Engine.Core;
using SlotKnight.Game.Core.Tables;
using SlotKnight.TestKit;

namespace SlotKnight.Game.Tests.Core.Tables;

public class JsonLoaderTests
{
    static int[] RowCounts(JsonLoader l) =>
    [
        l.tStage.Count, l.tPartRing.Count, l.tPartCloak.Count, l.tPartGlove.Count, l.tPartHelmet.Count,
        l.tPartShield.Count, l.tPartWeapon.Count, l.tBalance.Count, l.tBetting.Count, l.tChanceSymbol.Count,
        l.tChanceGacha.Count, l.tChancePart.Count, l.tEventClova.Count, l.tShop.Count,
    ];

    static IEnumerable<int> Keys<T>(GameTable<T> table) where T : class => table.Keys.Order();

    [Fact]
    public void The_shipped_tables_load_and_hold_what_the_game_counts_on()
    {
        using var tw = new TestWorld();
        var l = JsonLoader.Instance;

        Assert.All(RowCounts(l), n => Assert.True(n > 0));
        // Every reader loops over rows 0 to Count - 1.
        Assert.Equal(Enumerable.Range(0, l.tStage.Count), Keys(l.tStage));
        Assert.Equal(Enumerable.Range(0, l.tPartRing.Count), Keys(l.tPartRing));
        Assert.Equal(Enumerable.Range(0, l.tPartCloak.Count), Keys(l.tPartCloak));
        Assert.Equal(Enumerable.Range(0, l.tPartGlove.Count), Keys(l.tPartGlove));
        Assert.Equal(Enumerable.Range(0, l.tPartHelmet.Count), Keys(l.tPartHelmet));
        Assert.Equal(Enumerable.Range(0, l.tPartShield.Count), Keys(l.tPartShield));
        Assert.Equal(Enumerable.Range(0, l.tPartWeapon.Count), Keys(l.tPartWeapon));
        Assert.Equal(Enumerable.Range(0, l.tChanceGacha.Count), Keys(l.tChanceGacha));
        Assert.Equal([0], Keys(l.tBalance));
        Assert.Equal(Enumerable.Range(0, 8), Keys(l.tBetting));
        Assert.Equal(Enumerable.Range(0, 7), Keys(l.tChanceSymbol));
        Assert.Equal(Enumerable.Range(0, 4), Keys(l.tChancePart));
        Assert.Equal(Enumerable.Range(0, 8), Keys(l.tEventClova));
        Assert.Equal(Enumerable.Range(0, 7), Keys(l.tShop));

        Assert.InRange(l.tStage.Count, 30, 100);
        Assert.All(new[] { l.tPartWeapon, l.tPartHelmet, l.tPartGlove, l.tPartCloak }, t => Assert.InRange(t.Count, 8, 100));
        Assert.Equal(["Sword_1", "Sword_2", "Sword_3"], new[] { 4, 5, 6 }.Select(id => l.tChanceSymbol[id].iconName));
        Assert.Equal(Enumerable.Range(1, 8), Keys(l.tBetting).Select(k => l.tBetting[k].swordID));
        // The stage a player starts on allows only the first bet, which its potion cap covers.
        Assert.Equal(0, l.tStage[0].unlockBetID);
        Assert.True(l.tStage[0].maxPotion >= l.tBetting[0].value);
        Assert.Empty(tw.log.errors);
    }

    [Fact]
    public void Instance_creates_one_named_loader_and_a_second_loader_leaves_the_first_untouched()
    {
        using var tw = new TestWorld();
        var first = JsonLoader.Instance;
        Assert.Equal("JsonLoader", first.name);
        Assert.Same(first, JsonLoader.Instance);
        var weapons = first.tPartWeapon.Values.ToList();

        var second = new GameObject("JsonLoader").AddComponent(new JsonLoader { txtWeapon = "[]" });
        tw.Step();

        Assert.True(second.isDestroyed);
        Assert.Empty(second.tPartWeapon);
        Assert.Same(first, JsonLoader.Instance);
        Assert.Equal(weapons, first.tPartWeapon.Values);
    }

    [Fact]
    public void A_table_loads_once_and_rows_are_found_by_ID_not_by_position()
    {
        using var tw = new TestWorld();
        var reversed = new JsonArray(JsonNode.Parse(GameDataFiles.Read("Betting.json"))!.AsArray().Reverse().Select(r => r!.DeepClone()).ToArray());
        var l = new GameObject("JsonLoader").AddComponent(new JsonLoader { txtBetting = reversed.ToJsonString() });

        Assert.All(Enumerable.Range(0, 8), id => Assert.Equal(id, l.tBetting[id].ID));
        Assert.True(l.tBetting[1].value > l.tBetting[0].value);

        var stageZero = l.tStage[0];
        l.LoadJson_Stage("""[{ "ID": 0 }]""");
        l.LoadJson_Betting("not even JSON");
        Assert.Same(stageZero, l.tStage[0]);
        Assert.Equal(8, l.tBetting.Count);
        Assert.Throws<KeyNotFoundException>(() => l.tStage[l.tStage.Count]);
    }

    /// <summary>The shipped text of a table with one change made by <paramref name="edit"/>.</summary>
    static string Edited(string file, Action<JsonArray> edit)
    {
        var rows = JsonNode.Parse(GameDataFiles.Read(file))!.AsArray();
        edit(rows);
        return rows.ToJsonString();
    }

    static JsonNode Row(JsonArray rows, int id) => rows.Single(r => (int)r!["ID"]! == id)!;

    sealed record Broken(Func<JsonLoader> make, string table, string row, string problem);

    static readonly int lastStage = JsonNode.Parse(GameDataFiles.Read("Stage.json"))!.AsArray().Count - 1;

    static readonly Dictionary<string, Broken> broken = new()
    {
        ["broken JSON"] = new(() => new JsonLoader { txtBetting = """[{ "ID": 0, "value": 1 """ }, "Betting.json", "row 0 in file order (line 1)", "cannot be read"),
        ["no array"] = new(() => new JsonLoader { txtChance_Part = """{ "ID": 0, "chance": 1 }""" }, "Chance_Part.json", "the table", "cannot be read"),
        ["a gap in the IDs"] = new(() => new JsonLoader { txtStage = Edited("Stage.json", rows => Row(rows, 5)["ID"] = 99) },
            "Stage.json", "row ID 99", "no row has ID 5"),
        ["a repeated ID"] = new(() => new JsonLoader { txtShop = Edited("Shop.json", rows => Row(rows, 6)["ID"] = 2) },
            "Shop.json", "row ID 2", "the ID repeats (rows 2 and 6 in file order)"),
        ["a bet row too few"] = new(() => new JsonLoader { txtBetting = Edited("Betting.json", rows => rows.Remove(Row(rows, 7))) },
            "Betting.json", "the table", "must hold exactly the rows 0 to 7"),
        ["a misspelt column"] = new(() => new JsonLoader { txtBalance = Edited("Balance.json", rows => rows[0]!["jackpotMulty"] = 3) },
            "Balance.json", "row 0 in file order", "jackpotMulty"),
        ["a missing column"] = new(() => new JsonLoader { txtWeapon = Edited("Part_Weapon.json", rows => rows[2]!.AsObject().Remove("upLimitLv")) },
            "Part_Weapon.json", "row 2 in file order", "upLimitLv"),
        ["a null text"] = new(() => new JsonLoader { txtEventClova = Edited("Event_Clova.json", rows => rows[3]!["iconName"] = null) },
            "Event_Clova.json", "row 3 in file order", "iconName"),
        ["an enemy without hit points"] = new(() => new JsonLoader { txtStage = Edited("Stage.json", rows => Row(rows, 3)["monHP"] = 0) },
            "Stage.json", "row ID 3", "monHP must be above 0"),
        ["a strike that spends no swords"] = new(() => new JsonLoader { txtBetting = Edited("Betting.json", rows => Row(rows, 4)["swordOutCount"] = 0) },
            "Betting.json", "row ID 4", "swordOutCount must be 1 or more"),
        ["a sword symbol without its marker"] = new(() => new JsonLoader { txtChance_Symbol = Edited("Chance_Symbol.json", rows => Row(rows, 5)["iconName"] = "Symbol_05") },
            "Chance_Symbol.json", "row ID 5", "Sword_2"),
        ["a stage allowing a bet that does not exist"] = new(() => new JsonLoader
        {
            txtStage = Edited("Stage.json", rows =>
            {
                Row(rows, lastStage)["unlockBetID"] = 8;
                Row(rows, lastStage)["isUnlockBet"] = true;
            }),
        }, "Stage.json", $"row ID {lastStage}", "unlockBetID 8 is not a bet level"),
        ["an unlock announced where nothing rises"] = new(() => new JsonLoader { txtStage = Edited("Stage.json", rows => Row(rows, 1)["isUnlockBet"] = true) },
            "Stage.json", "row ID 1", "isUnlockBet must be set exactly where unlockBetID rises"),
    };

    public static TheoryData<string> BrokenTables => new(broken.Keys);

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_stops_the_start_naming_table_and_row_and_publishes_nothing(string fault)
    {
        using var tw = new TestWorld();
        var (make, table, row, problem) = broken[fault];
        var loader = make();

        var e = Assert.Throws<GameTableException>(() => new GameObject("JsonLoader").AddComponent(loader));

        Assert.Equal(table, e.table);
        Assert.StartsWith(row, e.row);
        Assert.Contains(problem, e.Message);
        Assert.All(RowCounts(loader), n => Assert.Equal(0, n));
        Assert.Contains(tw.log.errors, line => line.Contains(e.Message, StringComparison.Ordinal));
        // Readers that come later meet the same error, not an empty table.
        Assert.Same(e, Assert.Throws<GameTableException>(() => JsonLoader.Instance));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(36, 7)]
    public void The_sword_row_of_a_stage_changes_on_the_stage_after_a_row_threshold(int stage, int row)
    {
        var thresholds = new[] { 0, 4, 9, 14, 19, 24, 29, 35 };
        var bets = thresholds.Select((t, k) => new Stat_Betting { ID = k, unlockStage_Sword = t }).ToDictionary(b => b.ID);
        Assert.Equal(row, SwordBands.RowForStage(bets, stage));
    }
}
