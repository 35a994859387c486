/*
 * Checks which save backups are kept, when a copy is skipped and how a damaged index is handled.
 * Rolls holds one in-memory store, a log and a clock that the tests move by hand; each Open builds
 * a new SaveBackups on that store, as a new start of the game would. Take adds copies under two
 * kinds, generations and dailies, and the tests compare the entries with the files left in the
 * store.
 */
using System.Text;
using SlotKnight.Engine.Platform.Memory;
using SlotKnight.Game.Core.Save;

namespace SlotKnight.Game.Tests.Core.Save;

public class SaveBackupsTests
{
    static readonly DateTime start = new(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc);

    sealed class Rolls
    {
        public readonly MemorySaveStore store = new();
        public readonly MemoryLog log = new();
        public DateTime now = start;
        /// <summary>
        /// The clock is read through the lambda at each use, so moving now also affects backups
        /// that are already open.
        /// </summary>
        public SaveBackups Open() => new(store, log, () => now);
    }

    static byte[] Save(int n) => Encoding.UTF8.GetBytes($"{{\"myAccountList\": {{\"crtGoldAmount\": {n}}}}}");

    /// <summary>
    /// The gold equals the number written by Save, so an entry's gold tells which run its copy came
    /// from.
    /// </summary>
    static MyAccount Holding(int n) => new() { crtGoldAmount = n, crtStageID = n % 40 };

    [Fact]
    public void Ten_days_of_three_starts_a_day_keep_the_last_five_generations_and_the_first_copy_of_each_of_the_last_seven_days()
    {
        var rolls = new Rolls();
        int n = 0;
        for (int day = 0; day < 10; day++)
            for (int run = 0; run < 3; run++)
            {
                rolls.now = start.AddDays(day).AddHours(run * 4);
                // Arguments are evaluated left to right, so Save raises n first and Holding gets
                // the same number.
                rolls.Open().Take(Save(++n), Holding(n), BackupReasons.Start);
            }

        var backups = rolls.Open();
        var generations = backups.entries.Where(e => e.kind == BackupKinds.Generation).ToList();
        var daily = backups.entries.Where(e => e.kind == BackupKinds.Daily).ToList();
        Assert.Equal([30, 29, 28, 27, 26], generations.Select(e => (int)e.gold));
        // The first start of days 4 to 10 (runs 10, 13 ... 28).
        Assert.Equal([28, 25, 22, 19, 16, 13, 10], daily.Select(e => (int)e.gold));
        Assert.All(backups.entries, e => Assert.Equal(Save((int)e.gold), backups.ReadQuietly(e)));
        Assert.Equal(backups.entries.Select(e => e.takenUtc).OrderDescending(), backups.entries.Select(e => e.takenUtc));
        // Every copy that left the rolls is gone from the store; nothing else is there.
        Assert.Equal(backups.entries.Select(e => e.file).Append(SaveBackups.indexFile).Order(), rolls.store.files.Keys.Order());
    }

    [Fact]
    public void A_start_on_the_same_record_as_the_newest_generation_takes_no_second_copy()
    {
        var rolls = new Rolls();
        rolls.Open().Take(Save(1), Holding(1), BackupReasons.Start);
        string index = rolls.store.files[SaveBackups.indexFile];
        rolls.now = rolls.now.AddMinutes(5);
        rolls.Open().Take(Save(1), Holding(1), BackupReasons.Start);

        Assert.Equal(index, rolls.store.files[SaveBackups.indexFile]);
        // The first Take of a day adds both a generation and a daily copy, which makes two
        // entries; the repeat adds neither.
        Assert.Equal(2, rolls.Open().entries.Count);
    }

    [Fact]
    public void A_hand_edited_index_cannot_make_the_rolls_read_or_delete_other_files_and_an_unreadable_one_is_set_aside()
    {
        var rolls = new Rolls();
        rolls.store.files["Local_1234567890.json"] = "the save";
        // The entries fail in different ways: one names the real save, one points outside the
        // store, and one has a plausible file name but an unknown kind. All are dropped on
        // opening.
        rolls.store.files[SaveBackups.indexFile] = """
            {"entries": [
              {"file": "Local_1234567890.json", "kind": "generation", "takenUtc": "2026-01-01T00:00:00Z", "reason": "start"},
              {"file": "../elsewhere.json", "kind": "daily", "takenUtc": "2026-01-01T00:00:00Z", "reason": "start"},
              {"file": "backup-20260101T000000000-g.json", "kind": "weekly", "takenUtc": "2026-01-01T00:00:00Z", "reason": "start"}]}
            """;
        var backups = rolls.Open();
        Assert.Empty(backups.entries);
        // Eight days exceed both the five generations and the seven dailies, so old copies really
        // are deleted and the save has to outlive that.
        for (int i = 0; i < 8; i++)
        {
            rolls.now = rolls.now.AddDays(1);
            backups.Take(Save(i), Holding(i), BackupReasons.Start);
        }
        Assert.Equal("the save", rolls.store.files["Local_1234567890.json"]);

        // Cut off in the middle of the JSON. The rolls open empty, the broken text is kept under a
        // set-aside name, and the error names the index file.
        rolls.store.files[SaveBackups.indexFile] = "{\"entries\": [{\"file\": ";
        Assert.Empty(rolls.Open().entries);
        Assert.Equal("{\"entries\": [{\"file\": ", rolls.store.files[Assert.Single(rolls.store.setAside)]);
        Assert.Contains(rolls.log.errors, e => e.Contains(SaveBackups.indexFile));
    }
}
