/*
 * Starts the game as a child process on a temporary data folder, lets it finish, kills it or
 * signals it, then judges the run by its exit code, its error text and the files left behind.
 * Short runs go through Headless, which waits for the end. Runs to be interrupted come from
 * StartPlaying, which returns while the game is still going. The lock, signal and kill tests then
 * start the game again on the same folder, because that next start shows whether the folder was
 * left usable.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using SlotKnight.Desktop.Host;
using SlotKnight.Desktop.Platform;
using SlotKnight.TestKit;

namespace SlotKnight.Desktop.Tests.Host;

/// <summary>The data folder as runs of the real executable meet it: held by another run, unusable, left by a killed run, ended by a signal.</summary>
public class DataFolderTests
{
    const string SaveFile = "Local_1234567890.json";

    static GameProcess.Result Headless(TempFolder dir, params string[] more)
        => GameProcess.RunDirect(["--headless", "--fixed-step", "--seed", "1", "--data-dir", dir.path, .. more], unsetEnvironment: ["DISPLAY", "WAYLAND_DISPLAY"]);

    /// <summary>
    /// Read from disk on each call, so a value taken before a run can be compared with one taken
    /// after it.
    /// </summary>
    static JsonNode Record(TempFolder dir) => JsonNode.Parse(File.ReadAllText(dir.File(SaveFile)))!["myAccountList"]!;

    /// <summary>The folder's files but the lock, which is not read while it is held.</summary>
    static Dictionary<string, byte[]> Files(TempFolder dir) => dir.FileNames().Where(n => n != DataFolderLock.FileName).ToDictionary(n => n, n => File.ReadAllBytes(dir.File(n)));

    [Fact]
    public void A_second_game_on_a_folder_in_use_says_so_and_exits_with_its_code_leaving_the_first_ones_files_alone()
    {
        using var dir = new TempFolder();
        Assert.Equal(0, Headless(dir, "--frames", "300").ExitCode);
        var before = Files(dir);

        // The test process takes the lock itself and so plays the part of the first game. It lets
        // go at the end of the using block, which the last run depends on.
        using (var first = DataFolderLock.TryTake(dir.path, out bool inUse))
        {
            Assert.False(inUse);
            var second = Headless(dir, "--frames", "300");
            Assert.Equal(ExitCodes.DataFolderInUse, second.ExitCode);
            Assert.Contains("already running", second.Error);
            Assert.Contains(dir.path, second.Error);
            var after = Files(dir);
            // An added or removed file fails here, a changed one in the loop below.
            Assert.Equal(before.Keys, after.Keys);
            foreach (var (name, bytes) in before) Assert.Equal(bytes, after[name]);
        }
        // Let go at the end of a run, the folder is free again.
        Assert.Equal(0, Headless(dir, "--frames", "300").ExitCode);
        // Two and not three: the refused run did not count as a play.
        Assert.Equal(2, (int)Record(dir)["allPlayCount"]!);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_ends_the_start_with_exit_4()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("a-file"), "");
        // The parent of the wanted folder is an ordinary file, so creating the folder fails
        // whatever rights the test runs with.
        var result = GameProcess.RunDirect(["--headless", "--frames", "10", "--data-dir", Path.Combine(dir.File("a-file"), "data")]);
        Assert.Equal(ExitCodes.DataFolderUnusable, result.ExitCode);
        Assert.Contains("cannot be used", result.Error);
    }

    [Fact]
    public void A_start_keeps_the_previous_runs_log_and_removes_the_temporary_files_of_an_interrupted_save()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("dev.log"), "the run before\n");
        // The JSON stops in the middle of a name, as a write cut short would leave it.
        File.WriteAllText(dir.File(SaveFile + ".tmp-0123456789abcdef"), "{\"myAccountList\": {\"crt");

        Assert.Equal(0, Headless(dir, "--frames", "300").ExitCode);

        Assert.Equal("the run before\n", File.ReadAllText(dir.File("dev.log.1")));
        Assert.Contains("데이터 저장함", File.ReadAllText(dir.File("dev.log")));
        Assert.Empty(Directory.GetFiles(dir.path, "*.tmp-*"));
    }

    /// <summary>Starts an autoplayed run that would go on for hours and waits until it plays.</summary>
    static Process StartPlaying(TempFolder dir)
    {
        var game = GameProcess.StartDirect(["--headless", "--fixed-step", "--autoplay", "--seed", "1", "--frames", "100000000", "--data-dir", dir.path]);
        var until = DateTime.UtcNow.AddSeconds(60);
        while (!File.Exists(dir.File(SaveFile)) || !File.Exists(dir.File(SaveFile + ".bak")))
        {
            // The message is built even when the check passes, and ExitCode throws while the
            // process runs, hence the inner condition.
            Assert.False(game.HasExited, $"the game ended early with {(game.HasExited ? game.ExitCode : 0)}");
            Assert.True(DateTime.UtcNow < until, "the game wrote no saves within a minute");
            Thread.Sleep(20);
        }
        return game;
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_terminating_signal_quits_like_the_player_saving_the_progress_of_that_moment(string signal)
    {
        using var dir = new TempFolder();
        using (var game = StartPlaying(dir))
        {
            // Lets play move on past the saves just waited for, so the signal arrives in the
            // middle of a run.
            Thread.Sleep(500);
            GameProcess.Signal(game, signal);
            Assert.True(game.WaitForExit(30_000), "the game did not end after the signal");
            Assert.Equal(0, game.ExitCode);
        }
        // The quit save is the last thing the run did.
        var log = File.ReadAllLines(dir.File("dev.log"));
        // The run's very last line ends without the final syllable searched for here, so it does
        // not count as a later save line.
        int quitSave = Array.FindLastIndex(log, l => l.EndsWith("데이터 저장함", StringComparison.Ordinal));
        Assert.True(quitSave >= 0 && log[(quitSave + 1)..].All(l => !l.Contains("데이터 저장함")) && log[^1].EndsWith("종료 전 데이터 저장", StringComparison.Ordinal), string.Join("\n", log[^5..]));
        long spins = (long)Record(dir)["allCount_SpinSlot"]!;
        Assert.True(spins > 0);

        Assert.Equal(0, Headless(dir, "--frames", "60").ExitCode);
        // Sixty frames without autoplay add no spins, so the count must still be the one saved on
        // the signal.
        Assert.Equal(spins, (long)Record(dir)["allCount_SpinSlot"]!);
        Assert.DoesNotContain("읽을 수 없어", File.ReadAllText(dir.File("dev.log")));
    }

    [Fact]
    public void A_run_killed_at_any_moment_leaves_a_save_the_next_start_loads_cleanly()
    {
        using var dir = new TempFolder();
        // The fixed seed repeats the same delays of 0 to 399 ms, though what the game is doing at
        // that moment still depends on the machine.
        var random = new Random(7);
        for (int kill = 0; kill < 4; kill++)
        {
            // From the second round on, the save and its backup already exist, so StartPlaying
            // returns without waiting and the kill can also fall during start-up.
            using (var game = StartPlaying(dir))
            {
                Thread.Sleep(random.Next(0, 400));
                game.Kill();
                game.WaitForExit();
            }
            Assert.Equal(0, Headless(dir, "--frames", "30").ExitCode);
            Assert.DoesNotContain("읽을 수 없어", File.ReadAllText(dir.File("dev.log")));
        }
    }
}
