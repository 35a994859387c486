/*
 * Plays whole runs of the game against a save store, mostly a real temporary folder, and checks
 * both what the player meets and what is left on disk. A typical test prepares or plays a save,
 * spoils it, starts the game with Start or StartWithPreferences, reads
 * SaveData.Instance.loadProblem and the notice window, then quits and compares files. Singletons
 * such as SaveData.Instance and GuiManager.Instance are read while the fixture of that run is
 * alive, so successive runs sit in using blocks that do not overlap. In these short runs
 * NotifyQuit is what writes the record, so it comes before the checks of the saved files.
 */
using System.Text.Json.Nodes;
using SlotKnight.Engine.Platform;
using SlotKnight.Engine.Platform.Files;
using SlotKnight.Game.Core.Loading;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes;
using SlotKnight.Game.Scenes.Loading;
using SlotKnight.Game.Scenes.Main.Windows;
using SlotKnight.Game.Slot;
using SlotKnight.TestKit;

namespace SlotKnight.Game.Tests.Core;

/// <summary>
/// The save as a player lives it, on a real data folder: the game started, played, quit and started again, with
/// the save file now and then spoilt between two runs.
/// </summary>
public class SaveLifecycleTests
{
    static readonly string saveFile = SaveData.SaveFileName(SaveData.localPlayerID);
    /// <summary>
    /// Built from the same suffix the store uses, so the tests follow along if the naming of
    /// backups changes.
    /// </summary>
    static readonly string backupFile = saveFile + FileSaveStore.BackupSuffix;

    /// <summary>A start of the game on the data folder, stepped past the first frames the start takes.</summary>
    static GameFixture Start(TempFolder dir, string language = "English")
    {
        // A new store is made for each start, so nothing but the files in the folder carries over
        // from one run to the next.
        var game = new GameFixture(saves: new FileSaveStore(dir.path), systemLanguage: language);
        game.Step(2);
        return game;
    }

    /// <summary>A start, some play on the record, and the quit that writes it.</summary>
    static void PlayAndQuit(TempFolder dir, string language, long gold)
    {
        using var game = Start(dir, language);
        // Gold marks which run wrote a record: the tests give runs different amounts and later
        // tell the save from its backup by the amount that comes back.
        game.Account.crtGoldAmount = gold;
        game.world.NotifyQuit();
    }

    /// <summary>
    /// The component is found even while its window is closed, which lets tests read activeSelf as
    /// false through it. The window itself is thisWindow, not the object this returns.
    /// </summary>
    static WinSaveNotice Notice(GameFixture game) => game.world.FindObjectOfType<WinSaveNotice>()!;

    /// <summary>The notice is open as the top window of the stack.</summary>
    static bool NoticeShown(GameFixture game)
    {
        var window = Notice(game).thisWindow;
        var layers = GuiManager.Instance.winLayers;
        // The count is checked before layers[^1], which would throw on an empty stack. All the
        // conditions are needed together: an active window could still lie beneath another one, or
        // the state could name a different window.
        return window.activeSelf && layers.Count > 0 && layers[^1] == window && game.State.lastWinName == WindowNames.SaveNotice;
    }

    /// <summary>A text as it reads on screen, without its rich tags.</summary>
    static string Plain(string text) => System.Text.RegularExpressions.Regex.Replace(text, "</?(b|color[^>]*)>", "");

    /// <summary>
    /// A snapshot of names and contents. The names come in the order FileNames gives them, and the
    /// spoilt-save test compares them with a list in ordinal order.
    /// </summary>
    static Dictionary<string, byte[]> Files(TempFolder dir) => dir.FileNames().ToDictionary(n => n, n => File.ReadAllBytes(dir.File(n)));

    /// <summary>
    /// Returns the record inside the file's "myAccountList" key, so callers index straight into its
    /// fields. A missing file, broken JSON or a missing field makes the calling test fail with an
    /// exception.
    /// </summary>
    static JsonNode OnDisk(TempFolder dir, string name) => JsonNode.Parse(File.ReadAllText(dir.File(name)))!["myAccountList"]!;

    /// <summary>
    /// Two runs on one folder. The first starts with no files and must set up a new record; the
    /// second must count itself as another play without handing out the starting gear and potions
    /// again.
    /// </summary>
    [Fact]
    public void A_new_player_gets_the_first_play_quitting_writes_it_and_the_next_start_is_a_later_play_on_the_same_record()
    {
        using var dir = new TempFolder();
        long potionsLeft;
        using (var game = Start(dir, "German"))
        {
            var a = game.Account;
            var stages = JsonLoader.Instance.tStage;
            Assert.Null(SaveData.Instance.loadProblem);
            Assert.False(NoticeShown(game));
            Assert.True(a.isFirstPlayed);
            Assert.Equal(1, a.allPlayCount);
            Assert.Equal("German", a.crtLanguage);
            Assert.Equal(stages[0].maxPotion + 30, a.crtPortionAmount);
            // Weapon and glove go through the same checks: one item in the list, the equipped
            // index 0 pointing at it, part 0 of grade 0, a count of 1, and both the item and its
            // kind marked as equipped.
            foreach (var (list, listID, kindEquipped) in new[] { (a.myWeaponList, a.crtMyWeaponListID, a.isWeaponEquied), (a.myGloveList, a.crtMyGloveListID, a.isGloveEquied) })
            {
                var first = Assert.Single(list);
                Assert.Equal((0, 0, 0, 1), (listID, first.partID, first.partGrade, first.count));
                Assert.True(kindEquipped && first.isEquipped);
                Assert.False(first.isSellable);
            }
            Assert.Empty(a.myHelmetList);
            Assert.Empty(a.myCloakList);
            Assert.Equal(stages.Count, a.myMissionList.Count);
            Assert.All(a.myMissionList, m => Assert.Equal((0, 0, false, false), (m.subClearNum, m.bossClearNum, m.isStageGemRewaded, m.isStageBoxRewaded)));

            // The opening spin rolls first; then the player's own spin counts.
            game.Settle();
            game.Click(SlotControl.Instance.btn_Slot);
            game.Settle();
            // The count is 1 although the reels have rolled twice by now, because the opening spin
            // is not counted as the player's.
            Assert.Equal(1, a.allCount_SpinSlot);
            // Read after the spin has settled, so the number compared with the file and with the
            // next run is the final one of this run.
            potionsLeft = a.crtPortionAmount;
            // Nothing has been written so far, which shows that the file found below comes from
            // the quit.
            Assert.Empty(dir.FileNames());

            game.world.NotifyQuit();
        }
        // The first write has no earlier file to keep as the backup.
        Assert.Equal([saveFile], dir.FileNames());
        Assert.Equal(1, (int)OnDisk(dir, saveFile)["allPlayCount"]!);
        Assert.Equal(1, (long)OnDisk(dir, saveFile)["allCount_SpinSlot"]!);
        Assert.Equal(potionsLeft, (long)OnDisk(dir, saveFile)["crtPortionAmount"]!);

        // A different system language from the first run, so a record that wrongly took the
        // language anew would show up as English.
        using (var game = Start(dir, "English"))
        {
            var a = game.Account;
            Assert.Null(SaveData.Instance.loadProblem);
            Assert.False(NoticeShown(game));
            Assert.Equal(2, a.allPlayCount);
            Assert.Equal(1, a.allCount_SpinSlot);
            Assert.Equal(potionsLeft, a.crtPortionAmount);
            // The later play grants nothing again and keeps the language chosen at the first.
            Assert.Equal("German", a.crtLanguage);
            Assert.Single(a.myWeaponList);
            Assert.Single(a.myGloveList);
            Assert.Equal(JsonLoader.Instance.tStage.Count, a.myMissionList.Count);

            game.world.NotifyQuit();
        }
        // The second start kept the record it began on as the newest generation and as the day's copy.
        Assert.Equal([saveFile, backupFile, "backup-20260105T120000000-d.json", "backup-20260105T120000000-g.json", SaveBackups.indexFile], dir.FileNames());
        // The quit moved the first run's save to the backup before writing its own, so the save
        // holds play count 2 and the backup still holds 1.
        Assert.Equal(2, (int)OnDisk(dir, saveFile)["allPlayCount"]!);
        Assert.Equal(1, (int)OnDisk(dir, backupFile)["allPlayCount"]!);
    }

    /// <summary>Garbage is not UTF-8 at all; a file cut short breaks off in the middle of its JSON; the others are well-formed JSON the game cannot play.</summary>
    static byte[] Spoilt(string how, byte[] file) => how switch
    {
        "cut short" => file[..(file.Length / 2)],
        "garbage" => Enumerable.Range(0, 600).Select(i => (byte)(i * 37 + 11)).ToArray(),
        "stage 9999" => Edited(file, "\"crtStageID\":0,", "\"crtStageID\":9999,"),
        "gear index past its list" => Edited(file, "\"crtMyWeaponListID\":0,", "\"crtMyWeaponListID\":1,"),
        "key twice" => [.. file[..^1], (byte)',', .. file[1..]],
        "key renamed" => Edited(file, "\"myAccountList\"", "\"myAccount\""),
        _ => throw new ArgumentOutOfRangeException(nameof(how)),
    };

    static byte[] Edited(byte[] file, string from, string to)
    {
        string text = System.Text.Encoding.UTF8.GetString(file);
        // Without this check a change in how the save is written would make Replace find nothing,
        // and the test would go on with an intact file as if it were spoilt.
        Assert.Contains(from, text);
        return System.Text.Encoding.UTF8.GetBytes(text.Replace(from, to));
    }

    /// <summary>
    /// With a backup the run must go on from it, without one it must begin afresh. In both cases
    /// the spoilt bytes have to survive the start, the quit and one more start.
    /// </summary>
    [Theory]
    [InlineData("cut short", true)]
    [InlineData("cut short", false)]
    [InlineData("garbage", true)]
    [InlineData("garbage", false)]
    [InlineData("stage 9999", true)]
    [InlineData("stage 9999", false)]
    [InlineData("gear index past its list", true)]
    [InlineData("key twice", true)]
    [InlineData("key renamed", true)]
    [InlineData("key renamed", false)]
    public void A_spoilt_save_is_kept_aside_play_goes_on_from_the_backup_or_fresh_the_player_is_told_and_nothing_on_disk_is_lost(string how, bool withBackup)
    {
        using var dir = new TempFolder();
        PlayAndQuit(dir, "German", gold: 111);
        // A backup appears only once a second quit finds an earlier save to keep. After both runs
        // the save holds 222 gold and the backup 111.
        if (withBackup) PlayAndQuit(dir, "German", gold: 222);
        // The "key twice" case drops the closing brace, adds a comma and appends the file without
        // its opening brace, so {"k":1} becomes {"k":1,"k":1}. The gear case sets the index to 1
        // while the weapon list has one entry, so it points just past the end.
        byte[] spoilt = Spoilt(how, File.ReadAllBytes(dir.File(saveFile)));
        File.WriteAllBytes(dir.File(saveFile), spoilt);
        // Taken after the spoiling, so the spoilt bytes are among those that must still be there
        // later.
        var before = Files(dir);

        string setAside;
        // English here against German in the earlier runs: the language of the record then tells
        // whether it was restored or made new.
        using (var game = Start(dir, "English"))
        {
            var a = game.Account;
            var problem = SaveData.Instance.loadProblem;
            Assert.NotNull(problem);
            Assert.Equal(withBackup, problem.restoredFromBackup);
            Assert.StartsWith(saveFile + FileSaveStore.UnreadableMarker, problem.setAsideName);
            setAside = problem.setAsideName!;

            // Every byte that was on disk is still there; the spoilt file only changed its name.
            var now = Files(dir);
            // The names match only if the start has renamed the save and added no file of its own.
            // Sorting is needed because the new name may fall elsewhere in the order.
            Assert.Equal(before.Keys.Select(n => n == saveFile ? setAside : n).Order(StringComparer.Ordinal), now.Keys);
            foreach (var (name, bytes) in before) Assert.Equal(bytes, now[name == saveFile ? setAside : name]);

            if (withBackup)
            {
                // The backup is the record as the first run left it, and this start is its second.
                Assert.Equal(111, a.crtGoldAmount);
                // The first run saved a play count of 1 and this start adds one. Going on from the
                // spoilt save, written by the second run, would have given 3.
                Assert.Equal(2, a.allPlayCount);
                Assert.Equal("German", a.crtLanguage);
                Assert.Single(a.myWeaponList);
            }
            else
            {
                // A fresh record: no gold, first play, the system's language and the starting
                // potions, just as for a new player.
                Assert.Equal(0, a.crtGoldAmount);
                Assert.Equal(1, a.allPlayCount);
                Assert.Equal("English", a.crtLanguage);
                Assert.Equal(JsonLoader.Instance.tStage[0].maxPotion + 30, a.crtPortionAmount);
            }

            Assert.True(NoticeShown(game));
            // In the record's language: what happened, where the file went, how play goes on.
            string Line(int id) => Localization.Instance.GetText(id, a.crtLanguage);
            Assert.Equal(
                [Line(TextIds.SaveNotice_Unreadable), Line(TextIds.SaveNotice_KeptAside).Replace("{0}", setAside), Line(withBackup ? TextIds.SaveNotice_FromBackup : TextIds.SaveNotice_Fresh)],
                Plain(Notice(game).txtMessage.text).Split('\n'));
            // The font follows the record's language too: the German record restored from the
            // backup uses the global font, the fresh English one the English font.
            Assert.Equal(withBackup ? Localization.Instance.fontGlobal : Localization.Instance.fontEnglish, Notice(game).txtMessage.font);

            game.Click(Notice(game).btnOK);
            // A mark made after the recovery, so the next start can show that it loaded what this
            // run wrote.
            a.crtGemAmount = 7;
            game.world.NotifyQuit();
        }
        Assert.Equal(spoilt, File.ReadAllBytes(dir.File(setAside)));
        // The save had been moved away at the start, so this quit found no earlier save to turn
        // into the backup and left the good one as it was.
        if (withBackup) Assert.Equal(before[backupFile], File.ReadAllBytes(dir.File(backupFile)));

        using (var game = Start(dir, "English"))
        {
            Assert.Null(SaveData.Instance.loadProblem);
            Assert.False(NoticeShown(game));
            Assert.Equal(7, game.Account.crtGemAmount);
            Assert.Equal(withBackup ? 111 : 0, game.Account.crtGoldAmount);
            // With a backup the counts run 1 in the backup, 2 in the recovered run and 3 now;
            // without one they run 1 in the fresh run and 2 now.
            Assert.Equal(withBackup ? 3 : 2, game.Account.allPlayCount);
        }
        Assert.Equal(spoilt, File.ReadAllBytes(dir.File(setAside)));
    }

    /// <summary>
    /// Values that no longer fit the tables are corrected one by one without the save being treated
    /// as unreadable, so there is no load problem and no notice, just entries in loadRepairs.
    /// </summary>
    [Fact]
    public void A_record_that_a_change_of_the_tables_explains_is_mended_in_place_and_a_record_without_its_first_play_flag_is_not_played_as_new()
    {
        using var dir = new TempFolder();
        int bet;
        // The tables can be read only with a game running, so a short probe start supplies the
        // last valid bet index. The folder is then emptied so that nothing of the probe can
        // influence the start under test.
        using (var probe = Start(dir)) bet = JsonLoader.Instance.tBetting.Count - 1;
        Directory.Delete(dir.path, recursive: true);
        Directory.CreateDirectory(dir.path);
        // Three dollar signs make {{{bet}}} the inserted value and leave the single and double
        // braces of the JSON as they are. The record leaves out the first-play flag, the glove
        // list and the mission list, and claims an equipped helmet without having a helmet list.
        File.WriteAllText(dir.File(saveFile), $$$"""
            {"myAccountList": {"crtLanguage": "German", "allPlayCount": 3, "crtGoldAmount": 500, "crtBetID": {{{bet}}},
              "isWeaponEquied": true, "isHelmetEquied": true, "crtMyHelmetListID": 0,
              "myWeaponList": [{"isEquipped": true, "partKind": "Weapon", "count": 2, "partID": 0, "partGrade": 0, "partLV": 999}]}}
            """);

        using var game = Start(dir);
        var a = game.Account;
        var tables = JsonLoader.Instance;
        Assert.Null(SaveData.Instance.loadProblem);
        Assert.False(NoticeShown(game));
        Assert.Equal(4, SaveData.Instance.loadRepairs.Count);
        // A later play: nothing granted again, nothing wiped.
        Assert.Equal(4, a.allPlayCount);
        // The play count of 3 in the file must be enough to treat this as a later play, since the
        // missing flag alone could look like a new player and reset the gold.
        Assert.Equal(500, a.crtGoldAmount);
        Assert.Equal("German", a.crtLanguage);
        var weapon = Assert.Single(a.myWeaponList);
        // The level of 999 comes down to one below the part's upper limit, while the count of 2,
        // which is valid, is left alone.
        Assert.Equal((2, tables.tPartWeapon[0].upLimitLv - 1), (weapon.count, weapon.partLV));
        Assert.Empty(a.myGloveList);
        Assert.False(a.isHelmetEquied);
        // The last bet of the table is a valid index but not one this record may use, so the bet
        // falls back to the one that the first stage unlocks.
        Assert.Equal(tables.tStage[0].unlockBetID, a.crtBetID);
        // The mission list was missing from the file and is filled up to one entry per stage.
        Assert.Equal(tables.tStage.Count, a.myMissionList.Count);
    }

    /// <summary>A start with the preferences in the data folder as well.</summary>
    static GameFixture StartWithPreferences(TempFolder dir)
    {
        // One store serves both the saves and the preferences, so both files lie in the same
        // folder and are set aside under the same naming.
        var files = new FileSaveStore(dir.path);
        var game = new GameFixture(saves: files, preferences: new FilePreferenceStore(files, new Engine.Platform.Memory.MemoryLog()), systemLanguage: "English");
        game.Step(2);
        return game;
    }

    /// <summary>
    /// Needs a running game, because the texts come from Localization.Instance. The spoilt-save
    /// test has its own local Line that uses the record's language instead.
    /// </summary>
    string Line(int id) => Localization.Instance.GetText(id, "English");

    /// <summary>
    /// A pipe can block a reader, a folder cannot be read as a file, and a link loop cannot be
    /// followed. The start must get past all of these wherever they stand, and keep the odd entry
    /// under a new name.
    /// </summary>
    [Theory]
    [InlineData(OddPaths.Pipe, "save")]
    [InlineData(OddPaths.Folder, "save")]
    [InlineData(OddPaths.LinkLoop, "save")]
    [InlineData(OddPaths.Pipe, "backup")]
    [InlineData(OddPaths.LinkLoop, "backup")]
    [InlineData(OddPaths.Pipe, "preferences")]
    [InlineData(OddPaths.Folder, "preferences")]
    public void Something_other_than_a_file_in_place_of_the_save_its_backup_or_the_preferences_never_blocks_the_start_and_is_kept_aside(string kind, string where)
    {
        // On other systems the test returns here and passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        using var dir = new TempFolder();
        PlayAndQuit(dir, "English", gold: 111);
        string name = where switch { "save" => saveFile, "backup" => backupFile, _ => FilePreferenceStore.DefaultFileName };
        // After a single run there is neither a backup nor a preferences file, but File.Delete
        // accepts a missing file, so one line serves all three places.
        File.Delete(dir.File(name));
        OddPaths.Make(dir.File(name), kind);

        using (var game = StartWithPreferences(dir))
        {
            var save = SaveData.Instance.loadProblem;
            var preferences = game.world.Services.preferences.loadProblem;
            Assert.Equal(where == "save", save != null);
            Assert.Equal(where == "preferences", preferences != null);
            // With one run there is no backup to fall back on, so an unreadable save means no
            // gold. In the other cases the save itself is intact and the 111 comes back.
            if (where == "save") Assert.Equal(0, game.Account.crtGoldAmount);
            else Assert.Equal(111, game.Account.crtGoldAmount);
            // An odd entry in the backup's place costs the player nothing while the save can be
            // read, so no notice opens for it.
            Assert.Equal(where != "backup", NoticeShown(game));
            if (preferences != null) Assert.Equal(Line(TextIds.PrefsNotice_Unreadable), Plain(Notice(game).txtMessage.text).Split('\n')[0]);

            game.Account.crtGemAmount = 9;
            game.world.NotifyQuit();
        }
        // What was there is kept under a new name; the save went on.
        Assert.Single(Directory.GetFileSystemEntries(dir.path, name + FileSaveStore.UnreadableMarker + "*"));
        Assert.Equal(9, (long)OnDisk(dir, saveFile)["crtGemAmount"]!);
    }

    /// <summary>
    /// With both files unreadable there are two notices to show in the same window, one after the
    /// other: the save's first, and the one about the preferences once that is closed.
    /// </summary>
    [Fact]
    public void Unreadable_preferences_are_kept_aside_and_the_player_is_told_after_the_save_notice()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(FilePreferenceStore.DefaultFileName), "{\"timer_Reconnect\": ");
        // The garbage case ignores its input, so an empty array is enough and no earlier run is
        // needed.
        File.WriteAllBytes(dir.File(saveFile), Spoilt("garbage", []));

        using var game = StartWithPreferences(dir);
        var problem = game.world.Services.preferences.loadProblem;
        Assert.NotNull(problem);
        Assert.False(problem.restoredFromBackup);
        Assert.True(NoticeShown(game));
        Assert.Equal(Line(TextIds.SaveNotice_Unreadable), Plain(Notice(game).txtMessage.text).Split('\n')[0]);

        game.Click(Notice(game).btnOK);
        // The second notice reuses the window that OK has just closed, so the game needs some
        // frames before it is open again.
        game.Step(2);
        Assert.True(NoticeShown(game));
        Assert.Equal(
            [Line(TextIds.PrefsNotice_Unreadable), Line(TextIds.SaveNotice_KeptAside).Replace("{0}", problem.setAsideName), Line(TextIds.PrefsNotice_Fresh)],
            Plain(Notice(game).txtMessage.text).Split('\n'));
        Assert.Equal("{\"timer_Reconnect\": ", File.ReadAllText(dir.File(problem.setAsideName!)));
        game.Click(Notice(game).btnOK);
        game.Step(2);
        Assert.False(Notice(game).thisWindow.activeSelf);
    }

    /// <summary>
    /// Uses the fixture's default store in memory, whose failWrites switch makes writes fail on
    /// demand. The last good file must stay unchanged through the failures, and the game must save
    /// again by itself once writing works.
    /// </summary>
    [Fact]
    public void When_saves_cannot_be_written_the_player_is_told_once_play_goes_on_the_last_good_save_stays_and_the_game_keeps_trying()
    {
        using var game = new GameFixture();
        game.Step(2);
        var saves = game.tw.saves;
        game.world.Services.saves.Write("probe", "x"u8);
        // Saved by hand, so there is a good file to compare with before the first automatic save
        // comes due.
        SaveData.Instance.SaveData_Account();
        string lastGood = saves.files[saveFile];
        Assert.False(NoticeShown(game));

        saves.failWrites = "No space left on device";
        game.Account.crtGoldAmount = 4321;
        // One second longer than the interval, so an automatic save falls within the time that is
        // run.
        game.RunFor(SaveData.autoSaveSeconds + 1f);
        Assert.True(NoticeShown(game));
        Assert.Equal([Line(TextIds.SaveNotice_WriteFailed), Line(TextIds.SaveNotice_WriteGoesOn)], Plain(Notice(game).txtMessage.text).Split('\n'));
        Assert.Equal(lastGood, saves.files[saveFile]);
        Assert.Contains(game.tw.log.errors, e => e.Contains("No space left on device"));

        // Once only, however many saves fail after it; the game plays on.
        game.Click(Notice(game).btnOK);
        // Two more intervals mean further failed saves, and none of them may open the notice
        // again.
        game.RunFor(2 * SaveData.autoSaveSeconds + 1f);
        Assert.False(Notice(game).thisWindow.activeSelf);
        game.Click(SlotControl.Instance.btn_Slot);
        game.Settle();
        Assert.Equal(lastGood, saves.files[saveFile]);

        saves.failWrites = null;
        // No manual save here: the next automatic one must write the gold set during the failures
        // and clear writeFailure.
        game.RunFor(SaveData.autoSaveSeconds + 1f);
        Assert.Equal(4321, (long)JsonNode.Parse(saves.files[saveFile])!["myAccountList"]!["crtGoldAmount"]!);
        Assert.Null(game.world.Services.saves.writeFailure);
    }

    /// <summary>
    /// With both files unreadable the game starts afresh, and the quits that follow would normally
    /// replace the save and then the backup. Both spoilt files must have been moved out of the way
    /// by then.
    /// </summary>
    [Fact]
    public void A_spoilt_save_over_a_spoilt_backup_keeps_both_apart_and_later_saves_replace_neither()
    {
        using var dir = new TempFolder();
        PlayAndQuit(dir, "German", gold: 111);
        PlayAndQuit(dir, "German", gold: 222);
        byte[] spoiltMain = Spoilt("garbage", []);
        // Spoilt in a different way from the main file, so the two can be told apart by their
        // bytes.
        byte[] spoiltBackup = Spoilt("cut short", File.ReadAllBytes(dir.File(backupFile)));
        File.WriteAllBytes(dir.File(saveFile), spoiltMain);
        File.WriteAllBytes(dir.File(backupFile), spoiltBackup);

        // Two quits: the second would rotate the first run's save over a backup still in place.
        for (int run = 0; run < 2; run++)
            using (var game = Start(dir, "English"))
                game.world.NotifyQuit();

        // Searched by content and not by name, so the test does not depend on what the files are
        // called after being set aside.
        var kept = Directory.GetFiles(dir.path).Select(File.ReadAllBytes).ToList();
        Assert.Contains(kept, b => b.SequenceEqual(spoiltMain));
        Assert.Contains(kept, b => b.SequenceEqual(spoiltBackup));
    }

    /// <summary>A data folder where a file cannot be renamed, as when another program holds it open.</summary>
    sealed class NoRenameStore(FileSaveStore files) : ISaveStore
    {
        public byte[]? Read(string name) => files.Read(name);
        public void Write(string name, ReadOnlySpan<byte> bytes) => files.Write(name, bytes);
        public byte[]? ReadBackup(string name) => files.ReadBackup(name);
        /// <summary>
        /// Throws just as a rename fails on a file in use. Reading and writing still go through to
        /// the real store, so a save over the spoilt file would succeed and be noticed by the test.
        /// </summary>
        public string? SetAside(string name) => throw new IOException("the file is in use");
        public string? SetAsideBackup(string name) => throw new IOException("the file is in use");
        public bool Exists(string name) => files.Exists(name);
        public void Delete(string name) => files.Delete(name);
        public bool ChangedSinceTouched(string name) => files.ChangedSinceTouched(name);
        public string? writeFailure => files.writeFailure;
        public void Flush() { }
    }

    [Fact]
    public void A_spoilt_save_that_cannot_be_moved_is_named_in_the_notice_and_not_written_over_by_the_run()
    {
        using var dir = new TempFolder();
        byte[] spoilt = Spoilt("garbage", []);
        File.WriteAllBytes(dir.File(saveFile), spoilt);
        using (var game = new GameFixture(saves: new NoRenameStore(new FileSaveStore(dir.path))))
        {
            game.Step();
            var problem = SaveData.Instance.loadProblem;
            Assert.NotNull(problem);
            // A problem without a new name tells the notice that the file is still in its old
            // place, so the text names the save file itself.
            Assert.Null(problem.setAsideName);
            Assert.True(NoticeShown(game));
            var lines = Plain(Notice(game).txtMessage.text).Split('\n');
            Assert.Contains(Localization.Instance.GetText(TextIds.SaveNotice_NotMoved, "English").Replace("{0}", saveFile), lines);

            game.world.NotifyQuit();
        }
        // The quit wrote nothing: a save would have replaced the spoilt bytes or left a backup
        // beside them. Keeping the unreadable file comes before keeping this run's progress.
        Assert.Equal([saveFile], dir.FileNames());
        Assert.Equal(spoilt, File.ReadAllBytes(dir.File(saveFile)));
    }

    [Theory]
    [InlineData("OK")]
    [InlineData("back key")]
    public void The_notice_closes_through_the_window_stack_and_the_back_key_then_opens_the_exit_window(string how)
    {
        using var dir = new TempFolder();
        File.WriteAllBytes(dir.File(saveFile), Spoilt("garbage", []));
        using var game = Start(dir);
        Assert.True(NoticeShown(game));

        if (how == "OK") game.Click(Notice(game).btnOK);
        else game.tw.PressBack();

        Assert.False(Notice(game).thisWindow.activeSelf);
        // The window must also leave the stack, not just be hidden. A leftover layer would take
        // the next back key, and the exit window would not open.
        Assert.Empty(GuiManager.Instance.winLayers);
        Assert.Equal("Normal", game.State.lastWinName);
        game.tw.PressBack();
        Assert.Equal(WindowNames.Exit, game.State.lastWinName);
        Assert.True(GuiManager.Instance.winExit.activeSelf);
        // Shown once a run: nothing brings it back.
        game.RunFor(2f);
        Assert.False(Notice(game).thisWindow.activeSelf);
    }

    [Fact]
    public void The_notice_opens_over_the_windows_of_the_first_frame_so_OK_closes_the_notice_and_leaves_them_open()
    {
        using var dir = new TempFolder();
        File.WriteAllBytes(dir.File(saveFile), Spoilt("garbage", []));
        using var game = new GameFixture(saves: new FileSaveStore(dir.path));
        // As the offline reward or the first tutorial opens in the start's first frame.
        var gui = GuiManager.Instance;
        // Opened before the first step, so this window is already on the stack when the notice
        // arrives and must end up beneath it.
        gui.WinLayers_Open(WindowOpens.New, gui.winExit);
        game.Step();

        Assert.True(NoticeShown(game));
        Assert.Equal([gui.winExit, Notice(game).thisWindow], gui.winLayers);
        game.Click(Notice(game).btnOK);

        Assert.False(Notice(game).thisWindow.activeSelf);
        Assert.Equal([gui.winExit], gui.winLayers);
        // Closing the top layer hands the window name back to the layer below, here the exit
        // window, and not to "Normal" as with an empty stack.
        Assert.Equal(WindowNames.Exit, game.State.lastWinName);
    }

    [Fact]
    public void The_game_boots_on_the_loading_screen_whose_bar_fills_before_it_hands_over_to_the_main_scene_that_tells_of_a_spoilt_save()
    {
        using var dir = new TempFolder();
        File.WriteAllBytes(dir.File(saveFile), Spoilt("garbage", []));
        using var game = new GameFixture(saves: new FileSaveStore(dir.path), fromBoot: true);
        Assert.Equal(SceneNames.Loading, game.world.Scenes.ActiveScene.name);
        // Fetched once while the loading scene is active, since its canvas is gone after the
        // change to the main scene.
        var bar = game.world.FindObjectOfType<LoadingStartScene>()!.progressBarSlider;
        var values = new List<float>();

        game.RunUntil(() =>
        {
            // Checked before reading the bar, so the values recorded all come from the loading
            // scene and the last one is what the player saw just before the change.
            if (game.world.Scenes.ActiveScene.name == SceneNames.Main) return true;
            values.Add(bar.value);
            return false;
        }, maxSeconds: 20f, what: "The loading screen never handed over to the main scene.");

        for (int i = 1; i < values.Count; i++) Assert.True(values[i] >= values[i - 1], $"the bar went back at frame {i}");
        // Exactly full at the end. This also fails if no value was recorded, because there is then
        // no last element.
        Assert.Equal(1f, values[^1]);
        Assert.Null(game.world.Find(LoadingSceneBuilder.CanvasName));
        game.Step(2);
        Assert.Equal(1, game.Account.allPlayCount);
        Assert.True(game.Account.isFirstPlayed);
        // The opening story of a fresh start covers every window: the notice waits for its end.
        var story = game.world.FindObjectOfType<StoryBoard>()!;
        Assert.True(story.isPlaying);
        Assert.False(Notice(game).thisWindow.activeSelf);
        game.Click(story.btn_Skip!);
        // Steps are needed after the skip, because the notice opens in a later frame once the
        // story has ended.
        game.Step(2);
        Assert.True(NoticeShown(game));
        Assert.Contains(SaveData.Instance.loadProblem!.setAsideName!, Notice(game).txtMessage.text);
    }
}
