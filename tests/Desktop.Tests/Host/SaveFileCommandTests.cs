/*
 * Tests carrying a save from one data folder to another by command line. Real runs first produce
 * the saves, then an export or import runs as its own process and the files are compared. An
 * accepted import must bring the record over and keep the save it replaced; a refused one must
 * leave the files as they were, apart from the log and the lock.
 */
using System.Text.Json.Nodes;
using SlotKnight.Desktop.Host;
using SlotKnight.TestKit;

namespace SlotKnight.Desktop.Tests.Host;

public class SaveFileCommandTests
{
    const string SaveFile = "Local_1234567890.json";
    static readonly string[] NoScreen = ["DISPLAY", "WAYLAND_DISPLAY"];

    static JsonNode Record(string file) => JsonNode.Parse(File.ReadAllText(file))!["myAccountList"]!;

    // The log and the lock (which holds the running game's process id) change with every run.
    static Dictionary<string, byte[]> Files(TempFolder dir) => dir.FileNames().Where(n => !n.StartsWith("dev.log") && n != "slot-knight.lock").ToDictionary(n => n, n => File.ReadAllBytes(dir.File(n)));

    [Fact]
    public void An_exported_save_imported_into_another_folder_is_the_same_record_and_the_save_it_replaced_is_kept_as_a_backup()
    {
        using var played = new TempFolder();
        using var other = new TempFolder();
        using var exported = new TempFolder();
        // The other folder is played too, so that the import has a save to replace.
        foreach (var dir in new[] { played, other })
        {
            var run = GameProcess.RunDirect(["--headless", "--fixed-step", "--autoplay", "--frames", "900", "--data-dir", dir.path], NoScreen);
            Assert.True(run.ExitCode == 0, run.Error);
        }
        string file = exported.File("mine.json");

        var export = GameProcess.RunDirect(["--export-save", file, "--data-dir", played.path], NoScreen);
        Assert.True(export.ExitCode == 0, export.Error);
        // Compares the values and not the text, so a different layout of the exported JSON would
        // not matter.
        Assert.True(JsonNode.DeepEquals(Record(played.File(SaveFile)), Record(file)));

        // Taken now, because the import overwrites this file.
        byte[] replaced = File.ReadAllBytes(other.File(SaveFile));
        var import = GameProcess.RunDirect(["--import-save", file, "--headless", "--frames", "1", "--data-dir", other.path], NoScreen);
        Assert.True(import.ExitCode == 0, import.Error);
        Assert.Contains("imported", import.Output);

        // A run of one frame plays nothing, so the record it saved on quitting is the imported one.
        Assert.True(JsonNode.DeepEquals(Record(file), Record(other.File(SaveFile))));
        var index = JsonNode.Parse(File.ReadAllText(other.File("backups.json")))!["entries"]!.AsArray();
        // First throws when no entry has this reason, so a missing backup fails the test here.
        var before = index.First(e => (string)e!["reason"]! == "import")!;
        // The backup must match byte for byte, not just hold an equal record.
        Assert.Equal(replaced, File.ReadAllBytes(other.File((string)before["file"]!)));
    }

    /// <summary>
    /// The first value only labels a failure. The garbage case is JSON cut short; the other three
    /// parse and must be refused for what they say.
    /// </summary>
    [Theory]
    [InlineData("garbage", "{\"myAccountList\": {\"crtGold")]
    [InlineData("stage outside the table", "{\"myAccountList\": {\"isFirstPlayed\": true, \"crtStageID\": 9999}}")]
    [InlineData("from a newer game", "{\"myAccountList\": {\"isFirstPlayed\": true, \"saveVersion\": 99}}")]
    [InlineData("no record", "{\"somethingElse\": 1}")]
    public void A_broken_import_is_refused_with_its_reason_and_changes_nothing(string what, string content)
    {
        using var dir = new TempFolder();
        using var source = new TempFolder();
        // Gives the folder a real save, so there is something a bad import could damage.
        var run = GameProcess.RunDirect(["--headless", "--frames", "300", "--data-dir", dir.path], NoScreen);
        Assert.True(run.ExitCode == 0, run.Error);
        string file = source.File("broken.json");
        File.WriteAllText(file, content);
        var before = Files(dir);

        var import = GameProcess.RunDirect(["--import-save", file, "--headless", "--frames", "1", "--data-dir", dir.path], NoScreen);

        Assert.True(import.ExitCode == ExitCodes.SaveRefused, $"{what}: exit {import.ExitCode}");
        Assert.Contains("changed nothing", import.Error);
        var after = Files(dir);
        // Sorted, because the order in which the files are listed is no part of the promise.
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        foreach (var (name, bytes) in before) Assert.Equal(bytes, after[name]);
    }
}
