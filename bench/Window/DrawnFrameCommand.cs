using System.Globalization;

namespace SlotKnight.Bench.Window;

/// <summary>
/// The bench's "drawn-frame" verb: the game's battle screen (from a data folder a minute into play) with high and
/// with low graphics and the empty raylib program (plain, and with the game's multisampling) take turns on the same
/// display, drawing as fast as they can; each round's ratios
/// of wall time and CPU per steady frame are printed, then their medians, then whether the game at its frame cap
/// keeps 60 frames a second. Run it under a display, e.g. `xvfb-run -a dotnet run -c Release --project bench -- drawn-frame`.
/// </summary>
public static class DrawnFrameCommand
{
    public const string Verb = "drawn-frame";

    public const string Usage = "drawn-frame [--frames N (300)] [--rounds N (3)] [--size WxH (540x960)] [--game PATH (the built game)]";

    public static int Run(IReadOnlyList<string> args)
    {
        int frames = IntArg(args, "--frames", 300), rounds = IntArg(args, "--rounds", 3);
        string size = StringArg(args, "--size") ?? "540x960";
        var game = ChildRun.Game(StringArg(args, "--game"));
        var empty = ChildRun.Empty();
        var runner = new ChildRun(Path.Combine(Path.GetTempPath(), $"slot-knight-bench-{Environment.ProcessId}"));
        string[] common = ["--frames", frames.ToString(CultureInfo.InvariantCulture), "--size", size];
        string played = runner.PlayedTemplate(game);
        string[] GameArgs(string graphics, bool capped) =>
            [.. common, "--fixed-step", "--seed", "1", "--graphics", graphics, "--data-dir", runner.DataDir(played), .. capped ? Array.Empty<string>() : ["--no-frame-cap"]];

        Console.WriteLine($"Drawn frame at {size}, {frames} frames a run (the second half measured), {rounds} rounds, display {Environment.GetEnvironmentVariable("DISPLAY")}");
        Console.WriteLine("  round  empty ms (cpu)   empty+msaa ms (cpu)   high ms (cpu)    low ms (cpu)    high/empty wall cpu   low/empty wall cpu   high/empty+msaa wall   draw bytes high low");
        var rows = new List<double[]>();
        for (int r = 1; r <= rounds; r++)
        {
            var e = runner.Run(empty, [.. common, "--no-frame-cap"]).report;
            var em = runner.Run(empty, [.. common, "--no-frame-cap", "--msaa"]).report;
            var hi = runner.Run(game, GameArgs("high", capped: false)).report;
            var lo = runner.Run(game, GameArgs("low", capped: false)).report;
            var row = new[]
            {
                hi.wallMedianMs / e.wallMedianMs, hi.cpuMsPerFrame / e.cpuMsPerFrame,
                lo.wallMedianMs / e.wallMedianMs, lo.cpuMsPerFrame / e.cpuMsPerFrame,
                hi.wallMedianMs / em.wallMedianMs,
            };
            rows.Add(row);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {r,5}  {e.wallMedianMs,6:F2} ({e.cpuMsPerFrame,5:F2})   {em.wallMedianMs,6:F2} ({em.cpuMsPerFrame,5:F2})        {hi.wallMedianMs,6:F2} ({hi.cpuMsPerFrame,5:F2})   {lo.wallMedianMs,6:F2} ({lo.cpuMsPerFrame,5:F2})   {row[0],5:F2}x {row[1],5:F2}x         {row[2],5:F2}x {row[3],5:F2}x        {row[4],5:F2}x                {hi.drawBytesMean,6:F0} {lo.drawBytesMean,4:F0}"));
        }
        double Median(int i) => rows.Select(x => x[i]).Order().ElementAt(rows.Count / 2);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  median ratios: high {Median(0):F2}x wall, {Median(1):F2}x cpu; low {Median(2):F2}x wall, {Median(3):F2}x cpu; high vs the empty window with multisampling {Median(4):F2}x wall"));

        var capped = runner.Run(game, GameArgs("high", capped: true)).report;
        var cappedLow = runner.Run(game, GameArgs("low", capped: true)).report;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  at the 60-frame cap: high {1000.0 / capped.wallMeanMs:F1} frames/s, low {1000.0 / cappedLow.wallMeanMs:F1} frames/s; steady frames allocating nothing: {capped.framesAllocatingNothing}/{capped.measured} whole frames, {capped.drawsAllocatingNothing}/{capped.measured} drawings"));
        return 0;
    }

    internal static int IntArg(IReadOnlyList<string> args, string name, int fallback) =>
        StringArg(args, name) is { } s ? int.Parse(s, CultureInfo.InvariantCulture) : fallback;

    internal static string? StringArg(IReadOnlyList<string> args, string name)
    {
        for (int i = 0; i + 1 < args.Count; i++)
            if (args[i] == name) return args[i + 1];
        return null;
    }
}
