using System.Globalization;
using System.Text.Json;
using SlotKnight.Engine.Platform;
using SlotKnight.Engine.Platform.Files;

namespace SlotKnight.Desktop.Platform;

/// <summary>
/// Notifications on the desktop. Where the machine has both <c>systemd-run</c> and <c>notify-send</c>, a per-user
/// transient timer shows each one after the game has quit (<c>systemctl --user stop</c> withdraws it by its unit,
/// named after the id). Elsewhere, or when the timer cannot be made, the schedule is only written down and a log line
/// says so. Either way every pending notification is kept in <see cref="FileName"/> in the data folder, with the last
/// id given out, so ids stay fresh across runs. Texts go to the programs as separate arguments, never through a shell.
/// </summary>
public sealed class DesktopNotifications : ILocalNotifications
{
    public const string FileName = "notifications.json";
    public const string UnitPrefix = "slot-knight-notice-";
    public const string AppName = "Slot Knight";
    /// <summary>Set (to anything) in the environment, the schedule is only written down, never given to the desktop.</summary>
    public const string OnlyWriteDownVariable = "SLOT_KNIGHT_NOTIFICATIONS_WRITE_ONLY";

    public sealed record Entry(string id, string title, string body, DateTime dueUtc, bool weekly, bool onTimer);

    sealed record Book(int lastId, List<Entry> pending);

    readonly FileSaveStore files;
    readonly IProcessRunner runner;
    readonly IClock clock;
    readonly IDevLog log;
    readonly string? systemdRun;
    readonly string? notifySend;
    readonly string? systemctl;
    Book book;

    /// <param name="onlyWriteDown">Never hand a notification to the desktop, as where the programs are missing.</param>
    public DesktopNotifications(FileSaveStore files, IProcessRunner runner, IClock clock, IDevLog log, bool onlyWriteDown = false)
    {
        this.files = files;
        this.runner = runner;
        this.clock = clock;
        this.log = log;
        if (OperatingSystem.IsLinux() && !onlyWriteDown)
        {
            systemdRun = runner.Find("systemd-run");
            notifySend = runner.Find("notify-send");
            systemctl = runner.Find("systemctl");
        }
        book = Load();
    }

    /// <summary>True when notifications go to the desktop's per-user timers; false when they are only written down.</summary>
    public bool usesTimers => systemdRun != null && notifySend != null;

    public IReadOnlyList<Entry> pending => book.pending;

    public int NewId()
    {
        int id = book.lastId == int.MaxValue ? 1 : book.lastId + 1;
        book = book with { lastId = id };
        Store();
        return id;
    }

    public void Schedule(string id, string title, string body, TimeSpan delay, bool weekly)
    {
        if (!IsSafeId(id))
        {
            log.Error($"알림 id가 올바르지 않아 예약하지 않음: {id}");
            return;
        }
        if (delay < TimeSpan.Zero) delay = TimeSpan.Zero;
        bool onTimer = false;
        if (usesTimers)
        {
            var (code, error) = runner.Run(systemdRun!, TimerArguments(id, title, body, delay, weekly));
            onTimer = code == 0;
            if (!onTimer) log.Error($"systemd-run 알림 예약 실패 ({code}): {error}");
        }
        book.pending.RemoveAll(e => e.id == id);
        book.pending.Add(new Entry(id, title, body, clock.UtcNow + delay, weekly, onTimer));
        Store();
        if (onTimer) log.Info($"알림 {id} 예약: {Seconds(delay)}초 뒤 (systemd 타이머 {Unit(id)})");
        else log.Info($"알림 {id} 기록만 함: {Seconds(delay)}초 뒤, {FileName}에 저장 (이 기기에서는 보여 줄 수 없음)");
    }

    public void Cancel(string id)
    {
        var entry = book.pending.Find(e => e.id == id);
        if (entry == null) return;
        if (entry.onTimer && IsSafeId(id))
        {
            var (code, error) = systemctl == null ? (-1, "systemctl not found") : runner.Run(systemctl, StopArguments(id));
            if (code != 0) log.Info($"알림 {id} 타이머 중지 안 됨 ({code}): {error}");
        }
        book.pending.Remove(entry);
        Store();
        log.Info($"알림 {id} 취소");
    }

    /// <summary>Forgets the notifications whose time has come; a weekly one stays.</summary>
    public void ClearDelivered()
    {
        var now = clock.UtcNow;
        if (book.pending.RemoveAll(e => !e.weekly && e.dueUtc <= now) > 0) Store();
    }

    /// <summary>What <c>systemd-run</c> is given: a transient per-user timer that runs <c>notify-send</c> once, or weekly after that.</summary>
    public IReadOnlyList<string> TimerArguments(string id, string title, string body, TimeSpan delay, bool weekly)
    {
        var args = new List<string>
        {
            "--user",
            "--unit=" + Unit(id),
            "--description=" + AppName + " notification " + id,
            "--on-active=" + Seconds(delay) + "s",
            "--timer-property=AccuracySec=1s",
        };
        if (weekly) args.Add("--on-unit-active=1w");
        // After "--" nothing is read as an option, whatever the texts begin with.
        args.AddRange(["--", notifySend ?? "notify-send", "--app-name=" + AppName, "--", title, body]);
        return args;
    }

    public static IReadOnlyList<string> StopArguments(string id) => ["--user", "stop", Unit(id) + ".timer"];

    public static string Unit(string id) => UnitPrefix + id;

    /// <summary>Ids name units: digits only, so no id can reach another unit or an option.</summary>
    static bool IsSafeId(string id) => id.Length is > 0 and <= 10 && id.All(char.IsAsciiDigit);

    static string Seconds(TimeSpan span) => Math.Max(1L, (long)Math.Ceiling(span.TotalSeconds)).ToString(CultureInfo.InvariantCulture);

    Book Load()
    {
        var bytes = files.Read(FileName);
        if (bytes == null) return new Book(0, new());
        try
        {
            var loaded = JsonSerializer.Deserialize<Book>(bytes);
            if (loaded?.pending != null && !loaded.pending.Contains(null!)) return loaded;
        }
        catch (JsonException)
        {
        }
        log.Error($"{FileName}을(를) 읽을 수 없어 새로 시작함");
        return new Book(0, new());
    }

    void Store() => files.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(book));
}
