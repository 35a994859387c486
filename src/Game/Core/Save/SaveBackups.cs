using System.Text.Json;
using System.Text.RegularExpressions;
using SlotKnight.Engine.Platform;

namespace SlotKnight.Game.Core.Save;

/// <summary>
/// Rolling copies of the save in the save store: the last <see cref="generations"/> generations, and the first copy of
/// each day for the last <see cref="days"/> days, listed in <see cref="indexFile"/>. A copy leaves the roll only when a
/// newer one takes its place; an index that cannot be read is set aside, never written over, and its copies stay.
/// </summary>
public sealed partial class SaveBackups
{
    public const string indexFile = "backups.json";
    public const int generations = 5;
    public const int days = 7;

    readonly ISaveStore store;
    readonly IDevLog log;
    readonly Func<DateTime> utcNow;
    readonly List<BackupEntry> list = new();

    /// <summary>The backups, newest first.</summary>
    public IReadOnlyList<BackupEntry> entries => list;

    public SaveBackups(ISaveStore store, IDevLog log, Func<DateTime> utcNow)
    {
        this.store = store;
        this.log = log;
        this.utcNow = utcNow;
        ReadIndex();
    }

    // Only names this class makes are read or deleted, whatever a hand-edited index says.
    [GeneratedRegex(@"^backup-\d{8}T\d{9}(-\d+)?-[gd]\.json$")]
    private static partial Regex OwnName();

    void ReadIndex()
    {
        try
        {
            if (store.Read(indexFile) is not { } bytes) return;
            var index = JsonSerializer.Deserialize(bytes, SaveJsonContext.Default.BackupIndex);
            foreach (var e in index?.entries ?? [])
                if (e != null && e.file != null && OwnName().IsMatch(e.file) && e.kind is BackupKinds.Generation or BackupKinds.Daily && e.reason != null)
                    list.Add(e);
            list.Sort((a, b) => b.takenUtc.CompareTo(a.takenUtc));
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            list.Clear();
            string? aside = null;
            try { aside = store.SetAside(indexFile); }
            catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException) { }
            log.Error($"백업 목록을 읽을 수 없어 {aside ?? "그 자리"}에 보관하고 새 목록으로 시작합니다: {e.Message}");
        }
    }

    /// <summary>
    /// Keeps <paramref name="bytes"/> (a whole save file holding <paramref name="record"/>) as the newest generation, and
    /// as today's copy when today has none. A generation the same as the newest one is not taken twice.
    /// </summary>
    public void Take(byte[] bytes, MyAccount record, string reason)
    {
        var now = utcNow();
        var newest = list.FirstOrDefault(e => e.kind == BackupKinds.Generation);
        bool same = newest != null && ReadQuietly(newest) is { } last && last.AsSpan().SequenceEqual(bytes);
        bool changed = false;
        if (!same) changed = Add(bytes, record, reason, BackupKinds.Generation, now);
        if (!list.Any(e => e.kind == BackupKinds.Daily && e.takenUtc.Date == now.Date)) changed = Add(bytes, record, reason, BackupKinds.Daily, now);
        if (Prune(now)) changed = true;
        if (changed) WriteIndex();
    }

    bool Add(byte[] bytes, MyAccount record, string reason, string kind, DateTime now)
    {
        string stamp = now.ToString("yyyyMMdd'T'HHmmssfff", System.Globalization.CultureInfo.InvariantCulture);
        char letter = kind == BackupKinds.Generation ? 'g' : 'd';
        string file = $"backup-{stamp}-{letter}.json";
        for (int n = 2; list.Any(e => e.file == file) || store.Exists(file); n++) file = $"backup-{stamp}-{n}-{letter}.json";
        store.Write(file, bytes);
        list.Insert(0, new BackupEntry { file = file, kind = kind, takenUtc = now, reason = reason, stage = record.crtStageID, gold = record.crtGoldAmount });
        list.Sort((a, b) => b.takenUtc.CompareTo(a.takenUtc));
        return true;
    }

    /// <summary>Drops the generations past the newest few, and the daily copies older than a week or past one a day.</summary>
    bool Prune(DateTime now)
    {
        bool dropped = false;
        int kept = 0;
        var daysKept = new HashSet<DateTime>();
        foreach (var e in list.ToArray())
        {
            bool keep = e.kind == BackupKinds.Generation
                ? ++kept <= generations
                : (now.Date - e.takenUtc.Date).TotalDays < days && daysKept.Add(e.takenUtc.Date);
            if (keep) continue;
            list.Remove(e);
            store.Delete(e.file);
            dropped = true;
        }
        return dropped;
    }

    void WriteIndex()
    {
        var index = new BackupIndex { entries = list.ToList() };
        store.Write(indexFile, JsonSerializer.SerializeToUtf8Bytes(index, SaveJsonContext.Default.BackupIndex));
    }

    /// <summary>The backup's bytes; null when its file is gone or cannot be read.</summary>
    public byte[]? ReadQuietly(BackupEntry entry)
    {
        try { return store.Read(entry.file); }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            log.Error($"백업 {entry.file}을(를) 읽을 수 없습니다: {e.Message}");
            return null;
        }
    }
}
