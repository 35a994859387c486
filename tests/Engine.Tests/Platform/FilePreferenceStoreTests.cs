/*
 * Checks that preferences written through one FilePreferenceStore are read back by a second one
 * built over the same folder, which plays the next run of the game. The tests use a real
 * FileSaveStore in a TempFolder, so a file can be damaged by writing to it directly, behind the
 * store. How a load went is then seen from loadProblem, from the file that was set aside and from
 * the errors in the MemoryLog.
 */
using SlotKnight.Engine.Platform.Files;
using SlotKnight.Engine.Platform.Memory;
using SlotKnight.TestKit;

namespace SlotKnight.Engine.Tests.Platform;

public class FilePreferenceStoreTests
{
    [Fact]
    public void Every_change_is_on_disk_at_once_and_the_next_run_reads_it()
    {
        using var dir = new TempFolder();
        var log = new MemoryLog();
        var prefs = new FilePreferenceStore(new FileSaveStore(dir.path), log);
        Assert.False(prefs.HasKey("timer_Reconnect"));
        Assert.Equal("0", prefs.GetString("timer_Reconnect", "0"));

        prefs.SetString("timer_Reconnect", "2026-01-05 12:00:00");
        prefs.SetString("timer_Clova", "시계");
        prefs.SetString("timer_ShopGem", "x");
        prefs.DeleteKey("timer_ShopGem");

        var next = new FilePreferenceStore(new FileSaveStore(dir.path), log);
        Assert.Equal("2026-01-05 12:00:00", next.GetString("timer_Reconnect"));
        Assert.Equal("시계", next.GetString("timer_Clova"));
        Assert.False(next.HasKey("timer_ShopGem"));
        Assert.Null(next.loadProblem?.setAsideName);
        Assert.Empty(log.errors);
    }

    [Theory]
    [InlineData("{\"timer_Reconnect\": \"2026-01")]
    [InlineData("not json at all")]
    [InlineData("{\"timer_Reconnect\": 5}")]
    [InlineData("[\"timer_Reconnect\"]")]
    [InlineData("")]
    public void An_unreadable_file_is_set_aside_and_the_backup_restored(string broken)
    {
        using var dir = new TempFolder();
        var files = new FileSaveStore(dir.path);
        var log = new MemoryLog();
        var prefs = new FilePreferenceStore(files, log);
        // Two writes are needed: the second turns the file holding "old" into the backup. That is
        // why "old", not "newer", comes back once the main file is broken.
        prefs.SetString("timer_Reconnect", "old");
        prefs.SetString("timer_Reconnect", "newer");
        File.WriteAllText(dir.File(FilePreferenceStore.DefaultFileName), broken);

        var next = new FilePreferenceStore(files, log);

        Assert.Equal("old", next.GetString("timer_Reconnect"));
        Assert.NotNull(next.loadProblem?.setAsideName);
        Assert.Equal(broken, File.ReadAllText(dir.File(next.loadProblem?.setAsideName!)));
        Assert.Single(log.errors);
    }

    [Fact]
    public void With_no_readable_backup_the_preferences_start_empty_and_the_broken_file_stays()
    {
        using var dir = new TempFolder();
        var files = new FileSaveStore(dir.path);
        File.WriteAllText(dir.File(FilePreferenceStore.DefaultFileName), "{{{");

        var prefs = new FilePreferenceStore(files, new MemoryLog());
        // Writing after the failed load must start a fresh file; the broken text has to survive
        // under its set-aside name.
        prefs.SetString("timer_Clova", "fresh");

        Assert.Equal("fresh", prefs.GetString("timer_Clova"));
        Assert.Equal("{{{", File.ReadAllText(dir.File(prefs.loadProblem?.setAsideName!)));
    }
}
