/*
 * Drives the backups window by clicking its buttons in a running game, then compares the store's
 * files with the account in play. Played gives a game with a known record, and each test opens the
 * settings and then the backups window before pressing a button. A successful import or restore
 * starts the game over, so those tests keep the old SaveData and let Restarted wait for its
 * successor before reading the account again.
 */
using System.Text;
using System.Text.Json.Nodes;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes;
using SlotKnight.Game.Slot;
using SlotKnight.TestKit;

namespace SlotKnight.Game.Tests.Core.Save;

/// <summary>The backups window's export, import and restore, played through its buttons on the main scene.</summary>
public class SaveSafetyTests
{
    static readonly string saveFile = SaveData.SaveFileName(SaveData.localPlayerID);

    static JsonNode RecordIn(string file) => JsonNode.Parse(file)!["myAccountList"]!;

    static SaveBackupsWindow Window(GameFixture game) => game.world.FindObjectOfType<SaveBackupsWindow>()!;

    /// <summary>
    /// The values are set on the account in memory and differ from one another, so a mix-up shows.
    /// The caller owns the game and must dispose it.
    /// </summary>
    static GameFixture Played()
    {
        var game = new GameFixture();
        game.Settle();
        game.PutRecord(stageID: 3, potions: 777);
        game.Account.crtGoldAmount = 4321;
        game.Account.myWeaponList[0].partLV = 2;
        game.Account.randomValueMap[7] = 11;
        return game;
    }

    /// <summary>Waits until the game has started over on the main scene after a replaced record.</summary>
    static void Restarted(GameFixture game, SaveData old)
    {
        // The old holder's end is not enough, since the game may still be on its way to the main
        // scene; the wait also needs that scene active and a new holder in it.
        game.RunUntil(() => old.isDestroyed && game.world.Scenes.ActiveScene.name == SceneNames.Main && game.world.FindObjectOfType<SaveData>() != null, what: "the restart");
        game.Settle();
    }

    [Fact]
    public void An_exported_save_imported_again_is_the_same_record_and_the_record_it_replaced_becomes_a_backup()
    {
        using var game = Played();
        var saves = game.tw.saves;
        var window = Window(game);

        game.Click(SettingManager.Instance.btn_OpenSettingWin!);
        game.Click(SettingManager.Instance.btn_Backups!);
        game.Click(window.btnExport);
        Assert.Equal(GuiManager.Instance.GetLocalText(TextIds.Backups_Exported), window.txtStatus.text);
        string exported = saves.files[SaveData.exportFile];

        // Played on after the export: the import must bring back the exported record, not keep this one.
        game.Account.crtGoldAmount = 5;
        saves.files[SaveData.importFile] = exported;
        // Held before the click, because after the restart Instance gives the new holder.
        var old = SaveData.Instance;
        game.Click(window.btnImport);

        // Checked before waiting: the imported record is already in the save file when the click
        // returns, so the restart can load it.
        Assert.True(JsonNode.DeepEquals(RecordIn(exported), RecordIn(saves.files[saveFile])));
        Restarted(game, old);
        Assert.Equal(4321, game.Account.crtGoldAmount);
        Assert.Equal(3, game.Account.crtStageID);
        Assert.Equal(2, game.Account.myWeaponList[0].partLV);

        var kept = SaveData.Instance.backups.entries.First(e => e.reason == BackupReasons.BeforeImport);
        Assert.Equal(5, (long)RecordIn(saves.files[kept.file])["crtGoldAmount"]!);
        // The list entry carries the gold itself, and it must agree with the backup file it points
        // to.
        Assert.Equal(5, kept.gold);
    }

    [Theory]
    [InlineData("garbage", "{\"myAccountList\": {\"crtGold")]
    [InlineData("stage outside the table", "{\"myAccountList\": {\"isFirstPlayed\": true, \"crtStageID\": 9999}}")]
    [InlineData("negative gold", "{\"myAccountList\": {\"isFirstPlayed\": true, \"crtGoldAmount\": -1}}")]
    [InlineData("from a newer game", "{\"myAccountList\": {\"isFirstPlayed\": true, \"saveVersion\": 99}}")]
    [InlineData("empty record", "{\"myAccountList\": {}}")]
    [InlineData("no record", "{\"other\": 1}")]
    public void A_broken_import_is_refused_with_a_message_and_nothing_changes(string what, string content)
    {
        using var game = Played();
        // Puts the record with 4321 gold into the store first, so there is a real save that a bad
        // import could damage.
        game.world.FindObjectOfType<SaveData>()!.SaveData_Account();
        var saves = game.tw.saves;
        saves.files[SaveData.importFile] = content;
        // Copied after the import file is planted, so the comparison below also requires that file
        // to be left as it was.
        var files = new Dictionary<string, string>(saves.files);
        var save = SaveData.Instance;
        // ToList makes a copy; without it the list might be compared with itself.
        var entries = save.backups.entries.ToList();
        var window = Window(game);

        game.Click(SettingManager.Instance.btn_OpenSettingWin!);
        game.Click(SettingManager.Instance.btn_Backups!);
        game.Click(window.btnImport);
        // Gives a restart that should not happen a few steps in which to show.
        game.Step(5);

        Assert.Equal(GuiManager.Instance.GetLocalText(TextIds.Backups_Refused), window.txtStatus.text);
        Assert.False(string.IsNullOrEmpty(window.txtDetail.text), what);
        Assert.False(save.isDestroyed);
        Assert.Equal(4321, save.myAccount.crtGoldAmount);
        Assert.Equal(files, saves.files);
        Assert.Equal(entries, save.backups.entries);
    }

    [Fact]
    public void A_backup_pressed_in_the_list_is_played_on_after_the_current_record_is_kept()
    {
        using var game = Played();
        var saves = game.tw.saves;
        // The record as this run started is the newest backup; a second start made it.
        game.world.FindObjectOfType<SaveData>()!.SaveData_Account();
        var save = SaveData.Instance;
        // Puts a backup with 4321 gold at the top of the list, taken from the record as it is now.
        save.backups.Take(save.ExportBytes(), save.myAccount, BackupReasons.Start);
        // The 9 exists only in memory, so finding it in a backup later proves that the record in
        // play was kept before the restore.
        game.Account.crtGoldAmount = 9;
        var window = Window(game);

        game.Click(SettingManager.Instance.btn_OpenSettingWin!);
        game.Click(SettingManager.Instance.btn_Backups!);
        Assert.True(window.rows[0].gameObject.activeSelf);
        // The list shows the stage one higher than it is stored: crtStageID 3 reads as Stage 4.
        Assert.Contains("Stage 4", window.rowTexts[0].text);
        game.Click(window.rows[0]);

        Restarted(game, save);
        // 4321 comes from the backup pressed; 9 would mean the restore was lost in the restart.
        Assert.Equal(4321, game.Account.crtGoldAmount);
        var kept = SaveData.Instance.backups.entries.First(e => e.reason == BackupReasons.BeforeRestore);
        Assert.Equal(9, (long)RecordIn(saves.files[kept.file])["crtGoldAmount"]!);
    }
}
