/*
 * Runs SaveData through fresh starts, saves, loads, spoilt files and clearing, and compares the
 * record in play with what the store holds. Tests on a TestWorld read and plant texts in its
 * in-memory files; tests that need real bytes or several runs open one DiskWorld after another
 * over the same temporary folder. A save text has to be planted before SaveData.Instance is first
 * touched, because the record is loaded once and later changes to the file are not read back into
 * it. Whole records are compared through their JSON text.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform;
using SlotKnight.Engine.Platform.Files;
using SlotKnight.Engine.Platform.Memory;
using SlotKnight.Engine.Scenes;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Scenes;
using SlotKnight.TestKit;

namespace SlotKnight.Game.Tests.Core.Save;

public class SaveDataTests
{
    /// <summary>
    /// Taken from the game's own naming so that planted files land where the load looks; the
    /// round-trip test pins the literal name.
    /// </summary>
    static readonly string fileName = SaveData.SaveFileName(SaveData.localPlayerID);

    /// <summary>
    /// System.Text.Json skips public fields unless IncludeFields is set, and records that differ
    /// only in such fields would then compare as equal.
    /// </summary>
    static string Json(MyAccount a) => JsonSerializer.Serialize(a, new JsonSerializerOptions { IncludeFields = true });

    /// <summary>A run of the game whose saves live in a real folder.</summary>
    static World DiskWorld(string folder, MemoryLog log) => new(new PlatformServices(new FileSaveStore(folder),
        new MemoryPreferenceStore(), new ManualClock(new DateTime(2026, 1, 5, 12, 0, 0)), new FixedApplication(), new ScriptedHttpText(), log))
    {
        catchExceptions = false,
    };

    /// <summary>
    /// Moves many fields off their defaults so that one lost on the way to disk and back changes
    /// the JSON. The gold of 9,000,000,000 does not fit in an int, whose top is 2,147,483,647. The
    /// playerID is left unset, so the caller must fill it in.
    /// </summary>
    static MyAccount Filled()
    {
        var a = new MyAccount
        {
            crtLanguage = "Thai", isFirstPlayed = true, allPlayCount = 4, allCount_Gold = 9_000_000_000L, crtStageID = 12,
            crtPortionAmount = 41, crtClovaAmount = 3, crtGoldAmount = 1234, crtRemainThunderTime = 7.25f, isThunder_On = true,
            crtBluestoneCount_ThunderTime = 30, crtMyHelmetListID = 1, isHelmetEquied = true, crtStageExp = 55,
        };
        a.myWeaponList.Add(new MyParts(true, false, false, "Weapon", 1, 0, 0, 2, false));
        // Two entries with different values in each list, so a swapped order shows as well as a
        // lost entry.
        a.myHelmetList.AddRange([new MyParts(false, true, true, "Helmet", 3, 4, 1, 0, true), new MyParts(true, false, false, "Helmet", 1, 2, 3, 5, true)]);
        a.myMissionList.AddRange([new MyMissions(3, 1, true, false), new MyMissions(1, 0, false, true)]);
        a.randomValueMap[2] = 17;
        // A negative key has to survive as a JSON property name, which is text.
        a.randomValueMap[-5] = 3;
        return a;
    }

    [Fact]
    public void Without_a_save_the_record_is_fresh_and_belongs_to_the_local_player()
    {
        using var tw = new TestWorld();
        var save = SaveData.Instance;

        Assert.Equal("Save Data Manger", save.name);
        Assert.Null(save.loadProblem);
        var a = save.myAccount;
        Assert.Equal(SaveData.localPlayerID, a.playerID);
        // Comparing the whole text means that a field starting with any value but its default
        // fails here, apart from the two named.
        Assert.Equal(Json(new MyAccount { playerID = SaveData.localPlayerID, saveVersion = SaveMigration.currentVersion }), Json(a));
        // The helper must hold the same object, not an equal copy, or its changes would miss the
        // record that gets saved.
        Assert.Same(a, RandomHelper.Instance.myAccount);
        // Starting up only reads: no file exists until something saves.
        Assert.Empty(tw.saves.files);
    }

    [Fact]
    public void A_saved_record_loads_back_field_for_field_and_two_loads_agree()
    {
        using var dir = new TempFolder();
        var log = new MemoryLog();
        string saved;
        // This world is closed before the loads below, so they can only get the values from the
        // folder.
        using (var world = DiskWorld(dir.path, log))
        {
            var save = SaveData.Instance;
            save.myAccount = Filled();
            // Loading puts the local player's ID on the record, so without this line the saved and
            // loaded texts would differ.
            save.myAccount.playerID = SaveData.localPlayerID;
            save.SaveData_Account();
            // Taken after the save, so whatever saving itself sets on the record is part of what
            // the loads must give back.
            saved = Json(save.myAccount);
        }
        Assert.Equal("Local_1234567890.json", fileName);
        Assert.Equal(["데이터 저장함"], log.infos);
        Assert.NotNull(JsonNode.Parse(File.ReadAllText(dir.File(fileName)))!["myAccountList"]);

        // Each pass is a new run on the same folder; a first load that altered the file would show
        // up in the second.
        foreach (var _ in new[] { 1, 2 })
        {
            using var world = DiskWorld(dir.path, log);
            Assert.Equal(saved, Json(SaveData.Instance.myAccount));
            Assert.Null(SaveData.Instance.loadProblem);
        }
        // The log is shared by all three runs, so this covers the save and both loads.
        Assert.Empty(log.errors);
    }

    [Fact]
    public void Records_of_older_versions_load_with_defaults_and_what_this_version_does_not_know_is_kept_out_of_the_way()
    {
        using var tw = new TestWorld();
        // This record lacks a version, most lists and the weapon's kind, carries another player's
        // ID, and holds a field and a top-level key that the game does not know.
        tw.saves.files[fileName] = """
            {"myAccountList": {"playerID": "Someone_Else", "crtGoldAmount": 500, "isFirstPlayed": true, "aFieldFromLater": [1, {"x": 2}],
              "myWeaponList": [{"partID": 2, "count": 3}], "randomValueMap": {"4": 9}},
             "anotherKey": {"kept": true}}
            """;

        var save = SaveData.Instance;
        var a = save.myAccount;

        Assert.Null(save.loadProblem);
        Assert.Equal(SaveData.localPlayerID, a.playerID);
        Assert.Equal(500, a.crtGoldAmount);
        Assert.True(a.isFirstPlayed);
        var weapon = Assert.Single(a.myWeaponList);
        // An item saved before items knew their kind takes its list's.
        Assert.Equal((2, 3, 0, "Weapon"), (weapon.partID, weapon.count, weapon.partLV, weapon.partKind));
        // The number in the message is the item's position in its list, here the first, and not
        // its partID of 2.
        Assert.Equal(["Weapon 0 had no kind"], save.loadRepairs);
        Assert.Empty(a.myMissionList);
        Assert.Empty(a.myGloveList);
        Assert.Equal("", a.crtLanguage);
        Assert.Equal(9, a.randomValueMap[4]);

        // Saving must replace only the record under its own key and carry the unknown top-level
        // key over from the file already there.
        save.SaveData_Account();
        var file = JsonNode.Parse(tw.saves.files[fileName])!;
        Assert.True((bool)file["anotherKey"]!["kept"]!);
        Assert.Equal(500, (long)file["myAccountList"]!["crtGoldAmount"]!);
    }

    /// <summary>
    /// Takes the inner JSON text without outer braces. Setting isFirstPlayed keeps the record from
    /// being the empty one, which is a case of its own, so the refusal comes from the fields given.
    /// </summary>
    static byte[] Record(string fields) => Encoding.UTF8.GetBytes("{\"myAccountList\": {\"isFirstPlayed\": true, " + fields + "}}");

    /// <summary>The broken file of each case, made from a good save text.</summary>
    static byte[] Broken(string brokenKind, string good) => brokenKind switch
    {
        "cut short" => Encoding.UTF8.GetBytes(good[..(good.Length / 2)]),
        "garbage" => [0x00, 0xFF, 0x13, 0xC3, 0x28, 0x7B, 0x9A, 0x00],
        "empty" => [],
        "not an object" => Encoding.UTF8.GetBytes("[1, 2, 3]"),
        "null record" => Encoding.UTF8.GetBytes("{\"myAccountList\": null}"),
        "wrong type" => Encoding.UTF8.GetBytes("{\"myAccountList\": {\"crtGoldAmount\": \"lots\"}}"),
        "null part" => Encoding.UTF8.GetBytes("{\"myAccountList\": {\"myWeaponList\": [null]}}"),
        "null list" => Encoding.UTF8.GetBytes("{\"myAccountList\": {\"myMissionList\": null}}"),
        "key twice" => Encoding.UTF8.GetBytes(good[..^1] + "," + good[1..]),
        "key renamed" => Encoding.UTF8.GetBytes(good.Replace("\"myAccountList\"", "\"myAccountLis\"")),
        "no key" => Encoding.UTF8.GetBytes("{}"),
        "empty record" => Encoding.UTF8.GetBytes("{\"myAccountList\": {}}"),
        "field twice" => Encoding.UTF8.GetBytes("{\"myAccountList\": {\"crtGoldAmount\": 1, \"crtGoldAmount\": 2}}"),
        "trailing bytes" => Encoding.UTF8.GetBytes(good + "}x"),
        "bytes not UTF-8 in a text" => [.. Encoding.UTF8.GetBytes("{\"myAccountList\": {\"crtLanguage\": \""), 0xC3, 0x28, .. Encoding.UTF8.GetBytes("\"}}")],
        "stage 9999" => Record("\"crtStageID\": 9999"),
        "bet past the table" => Record("\"crtBetID\": 5000"),
        "gear index past its list" => Record("\"myWeaponList\": [{\"partKind\": \"Weapon\", \"count\": 1}], \"crtMyWeaponListID\": 3"),
        "negative index" => Record("\"crtMyGloveListID\": -1"),
        "unknown gear kind" => Record("\"myWeaponList\": [{\"partKind\": \"Shield\", \"count\": 1}]"),
        "gear of another kind" => Record("\"myHelmetList\": [{\"partKind\": \"Weapon\", \"count\": 1}]"),
        "mended, then refused" => Record("\"myWeaponList\": [{\"count\": 1}], \"myMissionList\": [{\"subClearNum\": 9}]"),
        "gear id not in the table" => Record("\"myCloakList\": [{\"partKind\": \"Cloak\", \"partID\": 100000}]"),
        "grade not in the table" => Record("\"myGloveList\": [{\"partKind\": \"Glove\", \"partGrade\": 99}]"),
        "negative copies" => Record("\"myGloveList\": [{\"partKind\": \"Glove\", \"count\": -4}]"),
        "negative gold" => Record("\"crtGoldAmount\": -1"),
        "number past its type" => Record("\"crtGoldAmount\": 1e30"),
        "thunder time not a number" => Record("\"crtRemainThunderTime\": \"NaN\""),
        "mission out of range" => Record("\"myMissionList\": [{\"subClearNum\": 4}]"),
        "endless replay" => Record("\"randomValueMap\": {\"7\": 2000000000}"),
        "deep nesting" => Encoding.UTF8.GetBytes("{\"myAccountList\": {\"x\": " + new string('[', 5000) + new string(']', 5000) + "}}"),
        _ => throw new ArgumentOutOfRangeException(nameof(brokenKind)),
    };

    /// <summary>
    /// The flag tells whether a good older save lies behind the broken file. With it the load must
    /// come back with that backup, without it with a fresh record; some kinds run both ways.
    /// </summary>
    [Theory]
    [InlineData("cut short", true)]
    [InlineData("cut short", false)]
    [InlineData("garbage", true)]
    [InlineData("garbage", false)]
    [InlineData("empty", true)]
    [InlineData("not an object", false)]
    [InlineData("null record", true)]
    [InlineData("wrong type", true)]
    [InlineData("null part", false)]
    [InlineData("null list", true)]
    [InlineData("key twice", true)]
    [InlineData("key renamed", true)]
    [InlineData("key renamed", false)]
    [InlineData("no key", false)]
    [InlineData("empty record", true)]
    [InlineData("field twice", true)]
    [InlineData("trailing bytes", true)]
    [InlineData("bytes not UTF-8 in a text", true)]
    [InlineData("stage 9999", true)]
    [InlineData("stage 9999", false)]
    [InlineData("bet past the table", true)]
    [InlineData("gear index past its list", true)]
    [InlineData("gear index past its list", false)]
    [InlineData("negative index", true)]
    [InlineData("unknown gear kind", true)]
    [InlineData("gear of another kind", false)]
    [InlineData("mended, then refused", false)]
    [InlineData("gear id not in the table", true)]
    [InlineData("grade not in the table", true)]
    [InlineData("negative copies", false)]
    [InlineData("negative gold", true)]
    [InlineData("number past its type", true)]
    [InlineData("thunder time not a number", true)]
    [InlineData("mission out of range", true)]
    [InlineData("endless replay", true)]
    [InlineData("deep nesting", false)]
    public void An_unreadable_save_is_kept_aside_untouched_and_play_goes_on_from_the_backup_or_fresh(string brokenKind, bool withBackup)
    {
        using var dir = new TempFolder();
        var log = new MemoryLog();
        using (var world = DiskWorld(dir.path, log))
        {
            var save = SaveData.Instance;
            // The first save holds 111. If a second follows, it writes 222 to the main file and
            // the 111 file becomes the backup. The main file is then spoilt, so 222 is lost and a
            // restored record shows 111.
            save.myAccount.crtGoldAmount = 111;
            save.SaveData_Account();
            if (withBackup)
            {
                save.myAccount.crtGoldAmount = 222;
                save.SaveData_Account();
            }
        }
        // Some cases are built from the good text. "key twice" drops the last brace, adds a comma
        // and appends the text without its first brace, so {"a":1} becomes {"a":1,"a":1}.
        byte[] broken = Broken(brokenKind, File.ReadAllText(dir.File(fileName)));
        File.WriteAllBytes(dir.File(fileName), broken);
        // Emptied so that the errors checked below can only come from loading the broken file.
        log.errors.Clear();

        using (var world = DiskWorld(dir.path, log))
        {
            var save = SaveData.Instance;
            var problem = save.loadProblem;
            Assert.NotNull(problem);
            Assert.Equal(withBackup, problem.restoredFromBackup);
            // 0 is the gold of a fresh record; 222 here would mean the broken file had been
            // replaced by something other than the backup.
            Assert.Equal(withBackup ? 111 : 0, save.myAccount.crtGoldAmount);
            Assert.Equal(SaveData.localPlayerID, save.myAccount.playerID);
            // Whatever the refused record needed mending is not reported as mended with a fresh record.
            if (!withBackup) Assert.Empty(save.loadRepairs);
            // The refusal is logged even when the backup saves the day.
            Assert.NotEmpty(log.errors);
            // Only the start of the name is fixed; the rest is read from the problem itself.
            Assert.StartsWith(fileName + ".unreadable-", problem.setAsideName);

            // Saving twice also pushes the first new save into the backup, so the file set aside
            // has to outlive both the write and the rotation.
            save.myAccount.crtGemAmount = 5;
            save.SaveData_Account();
            save.SaveData_Account();

            // The broken bytes are still there, as they were, beside the new save.
            Assert.Equal(broken, File.ReadAllBytes(dir.File(problem.setAsideName!)));
        }
        using (var world = DiskWorld(dir.path, log))
        {
            // A third run finds a good file again, and the 5 gems prove it is the one written
            // after the trouble.
            Assert.Null(SaveData.Instance.loadProblem);
            Assert.Equal(5, SaveData.Instance.myAccount.crtGemAmount);
        }
    }

    /// <summary>
    /// JSON has no number for NaN or infinity, and System.Text.Json throws by default when asked to
    /// write one, which would cost the player the whole save.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_thunder_time_that_is_not_a_number_is_saved_as_none_left_rather_than_stopping_the_save(float broken)
    {
        using var tw = new TestWorld();
        var save = SaveData.Instance;
        // An ordinary value beside the broken one shows that the rest of the record still reaches
        // the file.
        save.myAccount.crtGoldAmount = 77;
        save.myAccount.crtRemainThunderTime = broken;

        save.SaveData_Account();

        var record = JsonNode.Parse(tw.saves.files[fileName])!["myAccountList"]!;
        Assert.Equal(0f, (float)record["crtRemainThunderTime"]!);
        Assert.Equal(77, (long)record["crtGoldAmount"]!);
    }

    [Fact]
    public void A_save_spoilt_while_the_game_runs_is_kept_aside_before_the_next_write()
    {
        using var tw = new TestWorld();
        var save = SaveData.Instance;
        save.SaveData_Account();
        // Cut off in the middle of the key, behind the back of the running game, which still holds
        // a good record in memory.
        tw.saves.files[fileName] = "{\"myAcc";

        save.SaveData_Account();

        // Exactly one file is set aside, with the spoilt text unchanged, while the main name gets
        // a readable record again.
        var aside = Assert.Single(tw.saves.setAside);
        Assert.Equal("{\"myAcc", tw.saves.files[aside]);
        Assert.NotNull(JsonNode.Parse(tw.saves.files[fileName])!["myAccountList"]);
    }

    /// <summary>
    /// Stands for a scene that the test only needs to arrive in: it has a name and builds nothing.
    /// </summary>
    sealed class EmptyScene(string name) : ISceneBuilder
    {
        public string sceneName => name;

        public IEnumerable<float> Build(World world) => [];
    }

    [Fact]
    public void Clearing_deletes_the_save_and_starts_over_from_the_loading_scene_with_everything_kept_across_scenes_made_anew()
    {
        using var tw = new TestWorld();
        // Clearing switches to the loading scene, so a scene must be registered under that name
        // first.
        tw.world.Scenes.Register(new EmptyScene(SceneNames.Loading));
        // Both old objects are held here because Instance gives different ones after the clear.
        var old = SaveData.Instance;
        var oldManager = GameManager.Instance;
        oldManager.Play_First();
        // Two saves leave both a main file and a backup, so the checks below show that each is
        // deleted; after one save the backup would be missing anyway.
        old.SaveData_Account();
        old.SaveData_Account();

        old.ClearData_Account();

        Assert.False(tw.saves.Exists(fileName));
        Assert.Null(tw.saves.ReadBackup(fileName));
        Assert.Equal(SceneNames.Loading, tw.world.Scenes.ActiveScene.name);
        Assert.True(old.isDestroyed);
        Assert.True(oldManager.isDestroyed);
        var fresh = SaveData.Instance;
        Assert.NotSame(old, fresh);
        // Equal to a first start, so nothing of the old record came back through memory or a
        // backup.
        Assert.Equal(Json(new MyAccount { playerID = SaveData.localPlayerID, saveVersion = SaveMigration.currentVersion }), Json(fresh.myAccount));
        // The next game manager starts unstarted, so the main scene runs a first play on the fresh record.
        Assert.NotSame(oldManager, GameManager.Instance);
    }

    /// <summary>
    /// Counts the line logged for each save, which lets the tests see saves that they did not ask
    /// for.
    /// </summary>
    static int Saves(MemoryLog log) => log.infos.Count(l => l == "데이터 저장함");

    [Fact]
    public void Play_is_saved_every_half_minute_of_unscaled_time_counted_from_the_last_save()
    {
        using var tw = new TestWorld();
        var save = SaveData.Instance;
        // 29.9 seconds stay just short of the interval, and the next 0.2 bring the total to 30.1
        // and so past it.
        tw.RunFor(29.9f);
        Assert.Equal(0, Saves(tw.log));
        tw.RunFor(0.2f);
        Assert.Equal(1, Saves(tw.log));

        // A frozen game (an advertisement showing) still counts.
        tw.Time.timeScale = 0f;
        tw.RunFor(15f);
        save.myAccount.crtGoldAmount = 12;
        // This save in the middle of the interval must restart the count. Otherwise the next
        // automatic save would be due about 15 seconds later, inside the 29.9 seconds run below,
        // and the count there would be 3.
        save.SaveData_Account();
        Assert.Equal(2, Saves(tw.log));
        tw.RunFor(29.9f);
        Assert.Equal(2, Saves(tw.log));
        tw.RunFor(0.2f);
        Assert.Equal(3, Saves(tw.log));
        // The text is matched without a space after the colon, as the save is written compactly.
        Assert.Contains("\"crtGoldAmount\":12", tw.saves.files[fileName]);
    }

    [Fact]
    public void A_second_holder_destroys_itself_and_the_record_is_loaded_once()
    {
        using var tw = new TestWorld();
        var first = SaveData.Instance;
        // The 42 is never saved and the file is then given 1, so a second load would show itself
        // by turning 42 into 1.
        first.myAccount.crtGemAmount = 42;
        tw.saves.files[fileName] = "{\"myAccountList\": {\"crtGemAmount\": 1}}";

        var second = new GameObject("Save Data Manger").AddComponent<SaveData>();
        // The second holder is checked after a step of the world, not straight after it is added.
        tw.Step();

        Assert.True(second.isDestroyed);
        Assert.Same(first, SaveData.Instance);
        Assert.Equal(42, SaveData.Instance.myAccount.crtGemAmount);
    }
}
