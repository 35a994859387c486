using System.Diagnostics;
using System.Globalization;
using System.Text;
using SlotKnight.Bench.Window;
using SlotKnight.Engine.Platform.Files;
using SlotKnight.Engine.Platform.Memory;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Save;

namespace SlotKnight.Bench.Save;

/// <summary>
/// The bench's "save" verb: one save of the record as the game makes it (serialize, temporary file, flush to disk,
/// replace keeping the backup) against <c>File.WriteAllText</c> of the same text and against a bare temporary file +
/// flush + rename of the same bytes, taking turns in one run, for records of a growing number of gear items; then
/// what a save costs the frame that asks for it when the write goes to the worker.
/// </summary>
public static class SaveCommand
{
    public const string Verb = "save";

    public const string Usage = "save [--rounds N (200)] [--dir FOLDER (the temp folder)]";

    static readonly int[] gearCounts = [2, 50, 200, 1000];
    static readonly TimeSpan warmUp = TimeSpan.FromSeconds(1.5);

    public static int Run(IReadOnlyList<string> args)
    {
        int rounds = DrawnFrameCommand.IntArg(args, "--rounds", 200);
        string root = Path.Combine(DrawnFrameCommand.StringArg(args, "--dir") ?? Path.GetTempPath(), $"slot-knight-save-bench-{Environment.ProcessId}");
        Console.WriteLine($"One save against File.WriteAllText and a bare temp + fsync + rename of the same bytes, {rounds} rounds each, in {root}");
        Console.WriteLine("The saving frame pays only the bytes and the hand-over when the write goes to the worker, as in the game.");
        Console.WriteLine("  gear   bytes    save µs  WriteAllText µs  bare µs   save/WriteAllText  save/bare  frame µs median / 99th / worst");
        try
        {
            foreach (int gear in gearCounts) Compare(root, gear, rounds);
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
        return 0;
    }

    /// <summary>A played record with <paramref name="gear"/> owned items spread over the four kinds.</summary>
    static MyAccount Record(int gear)
    {
        var a = new MyAccount { playerID = SaveData.localPlayerID, crtLanguage = "Korean", isFirstPlayed = true, allPlayCount = 12, crtStageID = 9, crtGoldAmount = 1_234_567 };
        string[] kinds = [PartKinds.Weapon, PartKinds.Helmet, PartKinds.Glove, PartKinds.Cloak];
        for (int i = 0; i < gear; i++)
        {
            string kind = kinds[i % 4];
            a.PartList(kind)!.Add(new MyParts(i < 4, i % 3 == 0, false, kind, 1 + i % 7, i / 4 % 20, i % 5, i % 10, true));
        }
        for (int i = 0; i < 40; i++) a.myMissionList.Add(new MyMissions(i < 9 ? 3 : 0, i < 9 ? 1 : 0, i < 5, i < 3));
        a.randomValueMap[1] = 10;
        return a;
    }

    static void Compare(string root, int gear, int rounds)
    {
        var record = Record(gear);
        string name = SaveData.SaveFileName(SaveData.localPlayerID);
        // All three write into one folder, so they share its directory and its place on the disk.
        var folder = Folder(root, $"gear-{gear}");
        var serializer = new SaveSerializer(new FileSaveStore(folder), new MemoryLog());
        serializer.Save(SaveData.saveKey, record, name);
        byte[] bytes = File.ReadAllBytes(Path.Combine(folder, name));
        string text = Encoding.UTF8.GetString(bytes);
        string plainFile = Path.Combine(folder, "plain-" + name);
        string bareFile = Path.Combine(folder, "bare-" + name);

        var times = new[] { new List<double>(), new List<double>(), new List<double>() };
        Action[] ways =
        [
            () => serializer.Save(SaveData.saveKey, record, name),
            () => File.WriteAllText(plainFile, text),
            () => Bare(bareFile, bytes),
        ];
        var warming = Stopwatch.StartNew();
        for (int r = 0; times[0].Count < rounds; r++)
        {
            // Taking turns, so a slow moment of the disk falls on all three alike. The order runs forwards and backwards in
            // turn: the save and the bare write each follow the unflushed write of File.WriteAllText, whose data the next
            // flush to disk may have to carry, in half of the rounds.
            var round = new double[ways.Length];
            for (int k = 0; k < ways.Length; k++)
            {
                int way = r % 2 == 0 ? k : ways.Length - 1 - k;
                round[way] = Time(ways[way]);
            }
            // Until the code has been compiled at its final tier, which takes the runtime about a second of saves.
            if (warming.Elapsed < warmUp) continue;
            for (int way = 0; way < ways.Length; way++) times[way].Add(round[way]);
        }
        double ms = Median(times[0]), mp = Median(times[1]), mb = Median(times[2]);
        var frame = FrameCost(Folder(root, $"frame-{gear}"), record, rounds).Order().ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {gear,4} {bytes.Length,8} {ms,10:F0} {mp,16:F0} {mb,8:F0} {ms / mp,18:F2}x {ms / mb,9:F2}x {Median(frame),9:F0} / {frame[frame.Count * 99 / 100]:F0} / {frame[^1]:F0}"));
    }

    /// <summary>The floor of an atomic write: the bytes to a temporary file, flushed to disk, renamed over the old one.</summary>
    static void Bare(string path, byte[] bytes)
    {
        string temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>What the frame that saves pays when the store writes on its worker: the record turned into bytes and handed over, per save.</summary>
    static List<double> FrameCost(string folder, MyAccount record, int rounds)
    {
        string name = SaveData.SaveFileName(SaveData.localPlayerID);
        using var store = new BackgroundSaveStore(new FileSaveStore(folder));
        var serializer = new SaveSerializer(store, new MemoryLog());
        var asked = new List<double>();
        for (int r = 0; r < rounds + 5; r++)
        {
            double t = Time(() => serializer.Save(SaveData.saveKey, record, name));
            if (r >= 5) asked.Add(t);
            // The game saves every half minute, not every frame: each save finds the worker idle.
            store.Flush();
        }
        return asked;
    }

    static string Folder(string root, string name)
    {
        string path = Path.Combine(root, name);
        Directory.CreateDirectory(path);
        return path;
    }

    static double Time(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMicroseconds;
    }

    static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
