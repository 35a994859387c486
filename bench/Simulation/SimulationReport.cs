/*
 * Holds the measurements of one finished simulation and prints them as a plain-text report.
 * Nothing is measured here: the code that builds the record supplies the values, and Print only
 * reads them, working out rates, percentages and minutes as it writes. Print goes from logic speed
 * through allocations, play progress and the samples over time to the developer log. Frame numbers
 * become minutes by dividing by 3600, which is 60 frames a second for 60 seconds. Numbers are
 * formatted with the invariant culture, so the text does not change with the machine's language.
 */
using System.Globalization;

namespace SlotKnight.Bench.Simulation;

/// <summary>What a simulated run measured and what the player got to.</summary>
public sealed record SimulationReport
{
    public required SimulationOptions Options { get; init; }
    public required double SceneLoadMilliseconds { get; init; }
    /// <summary>
    /// Null when there is no such frame to report; Print then writes "never" in its place.
    /// </summary>
    public required int? MainSceneFrame { get; init; }
    /// <summary>
    /// Print divides by this for the speed of the whole run: 36000 frames in 1.8 seconds give 20000
    /// frames/s and 0.050 ms/frame.
    /// </summary>
    public required double LogicSeconds { get; init; }
    public required int SteadyFrames { get; init; }
    /// <summary>
    /// Total time for the steady frames together, so SteadyFrames divided by it is an overall rate
    /// and not an average of per-frame rates.
    /// </summary>
    public required double SteadyLogicSeconds { get; init; }
    /// <summary>Milliseconds of logic per frame over the steady half.</summary>
    public required FrameStatistics SteadyMilliseconds { get; init; }
    /// <summary>The steady frames that took longest, in frame order, and whether a collection ran in them.</summary>
    public required IReadOnlyList<(int frame, double ms, bool collected)> SlowestFrames { get; init; }
    /// <summary>Bytes allocated per frame over the steady half.</summary>
    public required FrameStatistics SteadyBytes { get; init; }
    public required int SteadyFramesWithoutAllocation { get; init; }
    /// <summary>The steady frames that allocated most, in frame order.</summary>
    public required IReadOnlyList<(int frame, long bytes)> HeaviestFrames { get; init; }
    /// <summary>
    /// Collection counts indexed by generation. Print reads indexes 0, 1 and 2, so an array with
    /// fewer than three entries makes it throw.
    /// </summary>
    public required int[] SteadyCollections { get; init; }
    public required double GameSeconds { get; init; }
    /// <summary>
    /// Besides filling the play section, its Frame marks the end of the run for LongestWithoutWin.
    /// </summary>
    public required PlaySample Final { get; init; }
    public required int HighestStage { get; init; }
    public required int BossBattles { get; init; }
    public required int BossWins { get; init; }
    public required int BossLosses { get; init; }
    public required int HeroDeaths { get; init; }
    public required IReadOnlyList<PlaySample> Samples { get; init; }
    /// <summary>Stage, gold and gear power every ten seconds of play, for the balance chart.</summary>
    public required IReadOnlyList<TracePoint> Trace { get; init; }
    /// <summary>The frame and stage of every won boss battle.</summary>
    public required IReadOnlyList<(int frame, int stage)> BossWinFrames { get; init; }
    /// <summary>When each rebirth was taken and the stage id it left.</summary>
    public required IReadOnlyList<(int frame, int stage)> RebirthFrames { get; init; }
    /// <summary>The gear the save ends with: records, and the worn parts' kinds, ids and levels.</summary>
    public required string Gear { get; init; }
    public required long InfoLines { get; init; }
    /// <summary>
    /// The full count, which can be larger than Errors.Count because the log keeps only the first
    /// ones.
    /// </summary>
    public required long ErrorCount { get; init; }
    /// <summary>The first errors, as many as the log keeps.</summary>
    public required IReadOnlyList<string> Errors { get; init; }
    /// <summary>The last info lines, as many as asked for.</summary>
    public required IReadOnlyList<string> LogTail { get; init; }
    /// <summary>
    /// Optional, unlike the required properties: when null, Print leaves out the section on
    /// allocating types.
    /// </summary>
    public IReadOnlyList<(string type, long bytes)>? AllocationTypes { get; init; }

    /// <summary>The longest run of frames, start and end of the run included, with no boss won.</summary>
    (int frames, int from) LongestWithoutWin()
    {
        // The run starts at frame 0, so the wait for the first win counts as a stretch too.
        int last = 0, best = 0, from = 0;
        // Win frames must be in ascending order, as each gap is taken from the frame before. The
        // final frame is appended so that the time after the last win counts. Wins at 600 and 4200
        // in a run ending at 6000 give gaps of 600, 3600 and 1800, and the result is (3600, 600).
        // With no wins the result is the whole run from frame 0.
        foreach (int frame in BossWinFrames.Select(b => b.frame).Append(Final.Frame))
        {
            // The strict comparison keeps the earliest of several equally long stretches.
            if (frame - last > best) (best, from) = (frame - last, last);
            last = frame;
        }
        return (best, from);
    }

    /// <summary>
    /// Writes to the given writer and neither flushes nor closes it, which stays with the caller.
    /// </summary>
    public void Print(TextWriter w)
    {
        var c = CultureInfo.InvariantCulture;
        var o = Options;
        w.WriteLine(string.Create(c, $"Slot Knight simulation: {o.Frames} frames at 1/60 s ({o.Frames / 60.0 / 60.0:0.#} min of play), seed {o.Seed}, first scene {o.FirstScene}"));
        w.WriteLine(string.Create(c, $"  first scene built in {SceneLoadMilliseconds:0.0} ms; main scene active from frame {(MainSceneFrame?.ToString(c) ?? "never")}"));
        w.WriteLine();
        w.WriteLine("Speed of the game logic (World.Tick only)");
        w.WriteLine(string.Create(c, $"  whole run   : {o.Frames / LogicSeconds,10:0} frames/s  ({LogicSeconds * 1000.0 / o.Frames:0.000} ms/frame)"));
        w.WriteLine(string.Create(c, $"  steady half : {SteadyFrames / SteadyLogicSeconds,10:0} frames/s  (ms/frame mean {SteadyMilliseconds.Mean:0.000}, median {SteadyMilliseconds.Median:0.000}, p99 {SteadyMilliseconds.P99:0.000}, max {SteadyMilliseconds.Max:0.000})"));
        // Each entry is formatted with the invariant culture on its own, because joining and
        // concatenating strings applies no culture to the numbers inside.
        w.WriteLine("  slowest frames: " + string.Join(", ", SlowestFrames.Select(f => string.Create(c, $"#{f.frame} {f.ms:0.00} ms{(f.collected ? " (GC)" : "")}"))));
        w.WriteLine();
        w.WriteLine(string.Create(c, $"Allocations over the steady half ({SteadyFrames} frames)"));
        w.WriteLine(string.Create(c, $"  bytes/frame : mean {SteadyBytes.Mean:0}, median {SteadyBytes.Median:0}, p99 {SteadyBytes.P99:0}, max {SteadyBytes.Max:0}"));
        // The divisor is at least 1, so a run without steady frames prints 0.0% instead of NaN.
        w.WriteLine(string.Create(c, $"  frames that allocated nothing: {SteadyFramesWithoutAllocation} ({100.0 * SteadyFramesWithoutAllocation / Math.Max(1, SteadyFrames):0.0}%)"));
        w.WriteLine("  heaviest frames: " + string.Join(", ", HeaviestFrames.Select(f => string.Create(c, $"#{f.frame} {f.bytes} B"))));
        w.WriteLine(string.Create(c, $"  collections : gen0 {SteadyCollections[0]}, gen1 {SteadyCollections[1]}, gen2 {SteadyCollections[2]}"));
        if (AllocationTypes != null)
        {
            // Percentages are shares of the listed types' sum, not of the bytes per frame shown
            // above. The minimum of 1 keeps a sum of zero from being a divisor.
            long all = Math.Max(1L, AllocationTypes.Sum(t => t.bytes));
            w.WriteLine("  sampled allocating types (allocation ticks, steady half):");
            foreach (var (type, bytes) in AllocationTypes)
                w.WriteLine(string.Create(c, $"    {100.0 * bytes / all,5:0.0}%  {type}"));
        }
        w.WriteLine();
        var f = Final;
        w.WriteLine(string.Create(c, $"Play ({GameSeconds / 60.0:0.0} min of game time)"));
        w.WriteLine(string.Create(c, $"  stage now {f.Stage}, highest {HighestStage}"));
        w.WriteLine(string.Create(c, $"  spins {f.Spins} ({f.RecordedSpins} outside boss battles), kills {f.Kills}, gold {f.Gold}, potions {f.Potions}, swords {f.Swords}"));
        w.WriteLine(string.Create(c, $"  boss battles {BossBattles}: won {BossWins}, lost {BossLosses}; hero deaths {HeroDeaths}"));
        w.WriteLine("  gear " + Gear);
        w.WriteLine(string.Create(c, $"  boss wins at minute (stage id won): {string.Join(", ", BossWinFrames.Select(b => string.Create(c, $"{b.frame / 3600.0:0.0} ({b.stage})")))}"));
        w.WriteLine(string.Create(c, $"  rebirths at minute (stage id left): {(RebirthFrames.Count == 0 ? "none" : string.Join(", ", RebirthFrames.Select(r => string.Create(c, $"{r.frame / 3600.0:0.0} ({r.stage})"))))}"));
        // Both values are frame numbers; a gap of 5400 from frame 1800 prints as 1.5 min, from
        // minute 0.5.
        var (gap, from) = LongestWithoutWin();
        w.WriteLine(string.Create(c, $"  longest stretch without a won boss: {gap / 3600.0:0.0} min, from minute {from / 3600.0:0.0}"));
        w.WriteLine();
        w.WriteLine("Over time");
        // The header is spaced by hand to the column widths in the row format below, so change
        // both together. The "counted" column shows RecordedSpins, the spins outside boss battles.
        w.WriteLine("     frame   minute  stage    potions  bet         gold   swords    spins  counted    kills   gear  reb");
        foreach (var s in Samples)
            w.WriteLine(string.Create(c, $"  {s.Frame,8} {s.Frame / 3600.0,8:0.0} {s.Stage,6} {s.Potions,10} {s.Bet,4} {s.Gold,12} {s.Swords,8} {s.Spins,8} {s.RecordedSpins,8} {s.Kills,8} {s.GearRecords,6} {s.Rebirths,4}"));
        w.WriteLine();
        w.WriteLine(string.Create(c, $"Developer log: {InfoLines} info lines, {ErrorCount} errors"));
        foreach (string line in LogTail) w.WriteLine("  | " + line);
        // Prints at most five errors with up to four lines each, the later lines indented under
        // the first. TrimEnd also removes the carriage return that splitting on a line feed leaves
        // behind.
        foreach (string e in Errors.Take(5))
            w.WriteLine("  - " + string.Join("\n    ", e.Split('\n').Take(4).Select(l => l.TrimEnd())));
        if (ErrorCount <= 5) return;
        // The remainder comes from the full count, while the grouping below can only cover the
        // errors that were kept.
        w.WriteLine(string.Create(c, $"  ... and {ErrorCount - 5} more; most frequent first lines of the first {Errors.Count}:"));
        // Groups errors by their first line, so the same message with different later lines counts
        // as one. The sort is stable, so groups of equal size stay in order of first appearance.
        foreach (var g in Errors.GroupBy(e => e.Split('\n')[0].TrimEnd()).OrderByDescending(g => g.Count()).Take(5))
            w.WriteLine(string.Create(c, $"  {g.Count(),6} x {g.Key}"));
    }
}
