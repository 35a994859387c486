using System.Globalization;

namespace SlotKnight.Bench.Window;

/// <summary>
/// The bench's "cold-start" verb: from launching the process to its first shown frame, the game (on a fresh data
/// folder) against the empty raylib program, taking turns on the same display; medians and their ratio. A first start
/// opens its window with 4x multisampling (a new save is high graphics), so the empty program is timed with it too.
/// The game keeps its start's JIT profile in the bench's own folder: the first round records it, the others use it.
/// </summary>
public static class ColdStartCommand
{
    public const string Verb = "cold-start";

    public const string Usage = "cold-start [--rounds N (5)] [--size WxH (540x960)] [--game PATH (the built game)]";

    public static int Run(IReadOnlyList<string> args)
    {
        int rounds = DrawnFrameCommand.IntArg(args, "--rounds", 5);
        string size = DrawnFrameCommand.StringArg(args, "--size") ?? "540x960";
        var game = ChildRun.Game(DrawnFrameCommand.StringArg(args, "--game"));
        var empty = ChildRun.Empty();
        var runner = new ChildRun(Path.Combine(Path.GetTempPath(), $"slot-knight-bench-{Environment.ProcessId}"));
        Console.WriteLine($"Cold start to the first frame at {size}, {rounds} rounds, game {string.Join(' ', [game.file, .. game.prefix])}");
        var emptyMs = new List<double>();
        var msaaMs = new List<double>();
        var gameMs = new List<double>();
        for (int r = 1; r <= rounds; r++)
        {
            double e = runner.Run(empty, ["--frames", "1", "--size", size]).launchToFirstFrameMs;
            double m = runner.Run(empty, ["--frames", "1", "--size", size, "--msaa"]).launchToFirstFrameMs;
            double g = runner.Run(game, ["--frames", "1", "--size", size, "--seed", "1", "--data-dir", runner.DataDir(), "--cache-dir", runner.CacheDir]).launchToFirstFrameMs;
            emptyMs.Add(e);
            msaaMs.Add(m);
            gameMs.Add(g);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  round {r}: empty {e,6:F0} ms, empty with multisampling {m,6:F0} ms, game {g,6:F0} ms, {g / e:F2}x the empty, {g / m:F2}x with multisampling"));
        }
        double me = emptyMs.Order().ElementAt(rounds / 2), mm = msaaMs.Order().ElementAt(rounds / 2), mg = gameMs.Order().ElementAt(rounds / 2);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  median: empty {me:F0} ms, empty with multisampling {mm:F0} ms, game {mg:F0} ms, {mg / me:F2}x the empty, {mg / mm:F2}x with multisampling"));
        return 0;
    }
}
