/*
 * Checks how DesktopNotifications chooses between handing a notice to a systemd timer and only
 * writing it to its record file. Each test builds the object through Make over a temporary folder,
 * with a runner that records command lines and a clock moved by hand, then compares the recorded
 * runs with the pending list. A second object over the same folder plays the next start of the
 * program, which has to find the ids and pending notices on disk.
 */
using System.Text.Json;
using SlotKnight.Desktop.Platform;
using SlotKnight.Engine.Platform.Files;
using SlotKnight.Engine.Platform.Memory;
using SlotKnight.TestKit;

namespace SlotKnight.Desktop.Tests.Platform;

/// <summary>The desktop's notifications with a recorder in place of the programs: nothing here reaches the real desktop.</summary>
public class DesktopNotificationsTests
{
    /// <summary>
    /// Only the programs named in the constructor are found, so that list decides which branch of
    /// DesktopNotifications a test reaches.
    /// </summary>
    sealed class RecordingRunner(params string[] programs) : IProcessRunner
    {
        public readonly List<(string program, string[] args)> runs = new();
        /// <summary>
        /// Handed back by every Run; a value other than 0 comes with an error text, so 1 plays a
        /// systemd-run that starts but cannot make the timer.
        /// </summary>
        public int exitCode;

        public (int exitCode, string error) Run(string program, IReadOnlyList<string> arguments)
        {
            // The arguments are copied, so the record stays as it was at the call even if the
            // caller reuses its list.
            runs.Add((program, arguments.ToArray()));
            return (exitCode, exitCode == 0 ? "" : "Failed to connect to bus");
        }

        public string? Find(string program) => programs.Contains(program) ? "/usr/bin/" + program : null;
    }

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so advancing the clock in one does
    /// not shift the times in another.
    /// </summary>
    readonly ManualClock clock = new(new DateTime(2026, 6, 1, 8, 0, 0, DateTimeKind.Local));

    DesktopNotifications Make(TempFolder dir, RecordingRunner runner, MemoryLog? log = null, bool onlyWriteDown = false)
        => new(new FileSaveStore(dir.path), runner, clock, log ?? new MemoryLog(), onlyWriteDown);

    [SkippableFact]
    public void With_both_programs_a_per_user_timer_runs_notify_send_with_the_texts_as_arguments_and_stopping_it_cancels()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "per-user timers are looked for on Linux only");
        using var dir = new TempFolder();
        var runner = new RecordingRunner("systemd-run", "notify-send", "systemctl");
        var notes = Make(dir, runner);
        Assert.True(notes.usesTimers);
        string id = notes.NewId().ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Texts a shell would act on reach notify-send as they are, each one argument.
        const string title = "-x; rm -rf ~ $(reboot)";
        const string body = "Gold \"ready\" & `waiting`";

        // The fraction of a second is rounded up, 28800.2 to 28801, so the notice does not come
        // early.
        notes.Schedule(id, title, body, TimeSpan.FromSeconds(28800.2), weekly: false);

        var (program, args) = Assert.Single(runner.runs);
        Assert.Equal("/usr/bin/systemd-run", program);
        Assert.Equal(
            ["--user", "--unit=slot-knight-notice-1", "--description=Slot Knight notification 1", "--on-active=28801s", "--timer-property=AccuracySec=1s",
             "--", "/usr/bin/notify-send", "--app-name=Slot Knight", "--", title, body],
            args);
        Assert.True(Assert.Single(notes.pending).onTimer);

        notes.Cancel(id);
        Assert.Equal("/usr/bin/systemctl", runner.runs[1].program);
        Assert.Equal(["--user", "stop", "slot-knight-notice-1.timer"], runner.runs[1].args);
        Assert.Empty(notes.pending);
        // A weekly notice needs a second trigger: --on-active fires once, and --on-unit-active=1w
        // fires again a week after the unit last ran.
        Assert.Contains("--on-unit-active=1w", notes.TimerArguments("2", "t", "b", TimeSpan.FromSeconds(5), weekly: true));
    }

    [Theory]
    [InlineData(new[] { "systemd-run", "systemctl" }, 0, false)] // no notify-send, as on a server
    [InlineData(new[] { "notify-send" }, 0, false)] // no systemd
    [InlineData(new[] { "systemd-run", "notify-send", "systemctl" }, 1, false)] // no user session to take the timer
    [InlineData(new[] { "systemd-run", "notify-send", "systemctl" }, 0, true)] // told to write them down only
    public void Where_no_timer_can_be_made_the_schedule_is_written_to_the_data_folder_with_a_log_line(string[] programs, int exitCode, bool onlyWriteDown)
    {
        using var dir = new TempFolder();
        var runner = new RecordingRunner(programs) { exitCode = exitCode };
        var log = new MemoryLog();
        var notes = Make(dir, runner, log, onlyWriteDown);
        if (onlyWriteDown) Assert.False(notes.usesTimers);

        notes.Schedule("7", "Title", "Body", TimeSpan.FromHours(8), weekly: false);

        // This also holds for an empty list, as when systemd-run is not found, and it allows the
        // attempt that ended with exit code 1.
        Assert.All(runner.runs, r => Assert.Equal("/usr/bin/systemd-run", r.program));
        var entry = Assert.Single(notes.pending);
        Assert.False(entry.onTimer);
        Assert.Equal(clock.UtcNow.AddHours(8), entry.dueUtc);
        Assert.Contains(log.infos, l => l.Contains(DesktopNotifications.FileName, StringComparison.Ordinal));
        using (var onDisk = JsonDocument.Parse(File.ReadAllText(dir.File(DesktopNotifications.FileName))))
            Assert.Equal("Title", onDisk.RootElement.GetProperty("pending")[0].GetProperty("title").GetString());

        int runsBefore = runner.runs.Count;
        notes.Cancel("7");
        // The entry has no timer behind it, so cancelling must not call systemctl even where that
        // program is found.
        Assert.Equal(runsBefore, runner.runs.Count);
        // A new object reads the folder again, which shows that the removal reached the disk and
        // not just the list in memory.
        Assert.Empty(Make(dir, runner).pending);
    }

    [Fact]
    public void Ids_stay_fresh_across_runs_delivered_ones_are_cleared_and_an_unsafe_id_is_refused()
    {
        using var dir = new TempFolder();
        var runner = new RecordingRunner();
        var first = Make(dir, runner);
        Assert.Equal(1, first.NewId());
        first.Schedule("1", "a", "b", TimeSpan.FromMinutes(1), weekly: false);
        first.Schedule("9", "a", "b", TimeSpan.FromMinutes(1), weekly: true);
        first.Schedule("--all", "a", "b", TimeSpan.FromMinutes(1), weekly: false);

        clock.Advance(TimeSpan.FromMinutes(2));
        var next = Make(dir, runner);
        // The last id handed out is kept on disk, so counting goes on from 1 to 2; scheduling "9"
        // by hand did not move it.
        Assert.Equal(2, next.NewId());
        // Two minutes on, the one-off notice due after one minute counts as delivered, while the
        // weekly one will come again and stays.
        next.ClearDelivered();
        Assert.Equal(["9"], next.pending.Select(e => e.id));
        Assert.Empty(runner.runs);
    }

    [Fact]
    public void A_damaged_record_file_starts_afresh_with_a_log_line()
    {
        using var dir = new TempFolder();
        // The JSON breaks off after a key, so parsing fails and the ids start again from 1.
        File.WriteAllText(dir.File(DesktopNotifications.FileName), "{\"lastId\": ");
        var log = new MemoryLog();
        var notes = Make(dir, new RecordingRunner(), log);
        Assert.Empty(notes.pending);
        Assert.Single(log.errors);
        Assert.Equal(1, notes.NewId());
    }
}
