using System.Text;
using System.Text.Json.Nodes;
using SlotKnight.Engine.Platform;
using SlotKnight.Engine.Platform.Files;
using SlotKnight.Engine.Platform.Memory;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Tables;
using SlotKnight.TestKit;

namespace SlotKnight.Game.Tests.Core.Save;

/// <summary>
/// The save reader fed spoilt variants of a real save on disk, over a good backup: whatever the bytes, nothing is
/// thrown, the record is loaded, repaired or set aside, and the good backup is never replaced by a bad record.
/// </summary>
public class SaveReaderFuzzTests
{
    const string fileName = "Local_1234567890.json";
    const int inputs = 800;

    /// <summary>A record as a few minutes of play leave it: gear of every kind, missions, streams.</summary>
    static MyAccount Played()
    {
        var a = new MyAccount { crtLanguage = "Korean", isFirstPlayed = true, allPlayCount = 3, crtStageID = 2, crtGoldAmount = 12_345, crtGemAmount = 40, crtPortionAmount = 61 };
        a.myWeaponList.AddRange([new MyParts(true, false, false, "Weapon", 1, 0, 0, 1, false), new MyParts(false, true, false, "Weapon", 3, 1, 1, 0, true)]);
        a.myGloveList.Add(new MyParts(true, false, false, "Glove", 1, 0, 0, 0, false));
        a.myHelmetList.Add(new MyParts(false, true, true, "Helmet", 2, 1, 0, 0, true));
        a.myCloakList.Add(new MyParts(true, false, false, "Cloak", 1, 0, 2, 0, true));
        a.isWeaponEquied = a.isGloveEquied = a.isCloakEquied = true;
        for (int i = 0; i < 6; i++) a.myMissionList.Add(new MyMissions(i < 2 ? 3 : 0, i < 2 ? 1 : 0, i == 0, false));
        a.randomValueMap[3] = 12;
        return a;
    }

    static readonly string[] keys = ["myAccountList", "crtStageID", "crtBetID", "crtGoldAmount", "partKind", "partID", "partGrade", "count", "crtMyWeaponListID", "subClearNum", "randomValueMap", "myWeaponList", "isFirstPlayed"];
    static readonly string[] odd = ["-1", "9999", "2147483648", "-9223372036854775809", "1e400", "\"NaN\"", "\"x\"", "null", "[]", "{}", "true", "0.5", "[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[1]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]]"];

    /// <summary>One spoilt variant of the good text: a cut, flipped bytes, a value replaced, a key doubled or renamed, or stray bytes.</summary>
    static byte[] Spoil(Random r, string good)
    {
        var bytes = Encoding.UTF8.GetBytes(good);
        switch (r.Next(7))
        {
            case 0:
                return bytes[..r.Next(bytes.Length)];
            case 1:
                for (int n = r.Next(1, 4); n > 0; n--) bytes[r.Next(bytes.Length)] ^= (byte)(1 << r.Next(8));
                return bytes;
            case 2:
            {
                // A value after some key replaced by something odd.
                string key = "\"" + keys[r.Next(keys.Length)] + "\":";
                int at = good.IndexOf(key, StringComparison.Ordinal);
                if (at < 0) return bytes;
                int start = at + key.Length, end = start;
                while (end < good.Length && good[end] is not (',' or '}' or ']')) end++;
                if (good[start] is '[' or '{') end = start + 1;
                return Encoding.UTF8.GetBytes(good[..start] + odd[r.Next(odd.Length)] + good[end..]);
            }
            case 3:
            {
                // A key given twice inside its object.
                string key = "\"" + keys[r.Next(1, keys.Length)] + "\":";
                int at = good.IndexOf(key, StringComparison.Ordinal);
                return at < 0 ? bytes : Encoding.UTF8.GetBytes(good[..at] + key + "0," + good[at..]);
            }
            case 4:
                return Encoding.UTF8.GetBytes(good.Replace("\"" + keys[r.Next(keys.Length)] + "\"", "\"renamed\""));
            case 5:
            {
                var junk = new byte[r.Next(1, 40)];
                r.NextBytes(junk);
                int at = r.Next(bytes.Length);
                return [.. bytes[..at], .. junk, .. bytes[at..]];
            }
            default:
                return good.Length % 2 == 0 ? [.. bytes, .. "{}"u8] : [.. "\uFEFF"u8, .. bytes];
        }
    }

    [Fact]
    public void Spoilt_saves_never_throw_and_are_loaded_repaired_or_set_aside_and_the_good_backup_is_never_replaced_by_a_bad_record()
    {
        using var tw = new TestWorld();
        var tables = JsonLoader.Instance;
        using var dir = new TempFolder();
        var log = new MemoryLog();

        // The good file as the game writes it.
        var writer = new SaveSerializer(new FileSaveStore(dir.path), log);
        writer.Save(SaveData.saveKey, Played(), fileName);
        byte[] good = File.ReadAllBytes(dir.File(fileName));
        string goodText = Encoding.UTF8.GetString(good);
        var repairs = new List<string>();
        string? Refusal(MyAccount a)
        {
            repairs.Clear();
            return SaveRecordRules.Check(a, tables, repairs);
        }

        var r = new Random(20261225);
        var outcomes = new Dictionary<string, int> { ["loaded"] = 0, ["repaired"] = 0, ["set aside"] = 0 };
        for (int i = 0; i < inputs; i++)
        {
            foreach (var f in Directory.GetFileSystemEntries(dir.path)) File.Delete(f);
            byte[] spoilt = Spoil(r, goodText);
            File.WriteAllBytes(dir.File(fileName), spoilt);
            File.WriteAllBytes(dir.File(fileName + FileSaveStore.BackupSuffix), good);
            var store = new FileSaveStore(dir.path);
            var serializer = new SaveSerializer(store, log);

            MyAccount a;
            StoreLoadProblem? problem;
            try
            {
                a = serializer.Load(SaveData.saveKey, fileName, new MyAccount(), Refusal, out problem);
            }
            catch (Exception e)
            {
                Assert.Fail($"input {i} ({Encoding.UTF8.GetString(spoilt)}) threw {e}");
                return;
            }

            if (problem != null)
            {
                outcomes["set aside"]++;
                // The spoilt bytes are kept as they were, and play goes on from the good backup.
                Assert.True(problem.restoredFromBackup, $"input {i}: the good backup was not taken");
                Assert.Equal(spoilt, File.ReadAllBytes(dir.File(problem.setAsideName!)));
                Assert.Equal(12_345, a.crtGoldAmount);
            }
            else outcomes[repairs.Count > 0 ? "repaired" : "loaded"]++;
            // A loaded record passes the rules as it stands.
            Assert.Null(SaveRecordRules.Check(a, tables, []));

            // The game's next save: a file that was taken rotates into the backup, a file set aside leaves the good
            // backup in place; either way the backup is a record the reader takes.
            serializer.Save(SaveData.saveKey, a, fileName);
            Assert.Null(store.writeFailure);
            var memory = new MemorySaveStore();
            memory.files[fileName] = File.ReadAllText(dir.File(fileName + FileSaveStore.BackupSuffix));
            var reloaded = new SaveSerializer(memory, log).Load(SaveData.saveKey, fileName, new MyAccount(), Refusal, out var backupProblem);
            Assert.True(backupProblem == null, $"input {i}: the backup became a record the reader refuses: {backupProblem?.reason}");
            Assert.Equal(a.crtStageID, reloaded.crtStageID);
            Assert.NotNull(JsonNode.Parse(File.ReadAllText(dir.File(fileName)))![SaveData.saveKey]);
        }
        // Every outcome happens, so the inputs reach past the parser into the rules.
        Assert.All(outcomes, o => Assert.True(o.Value > 0, $"no input was {o.Key}: {string.Join(", ", outcomes)}"));
    }
}
