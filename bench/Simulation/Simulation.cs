/*
 * Runs one headless game from start to quit and gathers a report. Run builds a world on in-memory
 * services, adds an autoplayer and loads the first scene, then advances the clock and ticks the
 * world frame by frame. Time and allocations are measured around the tick alone; the observer
 * reads the game afterwards. Only the second half of the frames, the steady part, feeds the
 * per-frame statistics, the collection counts and the optional type sampler. Frame numbers in the
 * results count from 1.
 */
using System.Diagnostics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform;
using SlotKnight.Engine.Platform.Memory;
using SlotKnight.Game;
using SlotKnight.Game.Slot;
using SlotKnight.TestKit;

namespace SlotKnight.Bench.Simulation;

/// <summary>
/// Plays the game headless as the desktop's --autoplay does, in a world with in-memory stores whose faults are
/// logged and counted rather than thrown, and measures the logic: time and allocations of every frame.
/// </summary>
public static class Simulation
{
    const int SampleRows = 12;
    const int HeaviestFrameRows = 8;
    /// <summary>A chart point every ten seconds of play.</summary>
    const int TraceEvery = 600;

    public static SimulationReport Run(SimulationOptions o)
    {
        var log = new SimulationLog(o.LogTail);
        // A fixed start time, moved only by the loop, keeps the game's date independent of the
        // machine's.
        var clock = new ManualClock(new DateTime(2026, 1, 5, 12, 0, 0, DateTimeKind.Local));
        var services = new PlatformServices(new MemorySaveStore(), new MemoryPreferenceStore(), clock, new FixedApplication(), new ScriptedHttpText(), log);
        using var world = new World(services, o.Seed) { catchExceptions = true };
        var frameTime = TimeSpan.FromSeconds(TestWorld.FrameTime);
        // Null unless type sampling was asked for; it stays silent until the steady half starts
        // it.
        using var sampler = o.AllocationTypes ? new AllocationSampler() : null;

        long loadStart = Stopwatch.GetTimestamp();
        GameBoot.RegisterScenes(world);
        // The player lives beside the scenes, so it goes on pressing through scene loads.
        var player = new GameObject("AutoPlayer", world);
        player.DontDestroyOnLoad();
        player.AddComponent<AutoPlayer>();
        world.Scenes.LoadScene(o.FirstScene);
        double loadMs = Stopwatch.GetElapsedTime(loadStart).TotalMilliseconds;

        var observer = new PlayObserver(world);
        var samples = new List<PlaySample>();
        var trace = new List<TracePoint>();
        // At 72000 frames a sample falls every 6000; below 12 frames the maximum keeps the step at
        // 1, so the modulo never divides by zero.
        int sampleEvery = Math.Max(1, o.Frames / SampleRows);
        int steadyFrom = o.Frames / 2;
        // Sized in full up front, so the lists do not grow during the measured half.
        var steadyMs = new List<double>(o.Frames - steadyFrom);
        var steadyBytes = new List<double>(o.Frames - steadyFrom);
        // Holds frame numbers counted from 1, matching those made for SlowestFrames in the report.
        var collectedIn = new HashSet<int>();
        int[] collectionsAtSteady = new int[3];
        long allTicks = 0, steadyTicks = 0;
        int zeroFrames = 0;

        for (int frame = 0; frame < o.Frames; frame++)
        {
            bool steady = frame >= steadyFrom;
            if (frame == steadyFrom)
            {
                // The runtime's counters run for the whole process, so the counts at this point
                // are subtracted after the loop.
                for (int g = 0; g < 3; g++) collectionsAtSteady[g] = GC.CollectionCount(g);
                sampler?.Start();
            }
            // Generation 0's count also rises with collections of older generations, so comparing
            // it alone notices any of them.
            int collectionsBefore = GC.CollectionCount(0);
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            // The clock moves before the tick, so the game sees the new time within the same
            // frame.
            clock.Advance(frameTime);
            world.Tick(TestWorld.FrameTime);
            long ticks = Stopwatch.GetTimestamp() - start;
            // Covers this thread only; allocations made on other threads are not in the figure.
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            allTicks += ticks;
            if (steady)
            {
                steadyTicks += ticks;
                steadyMs.Add(ticks * 1000.0 / Stopwatch.Frequency);
                steadyBytes.Add(bytes);
                if (bytes == 0) zeroFrames++;
                if (GC.CollectionCount(0) != collectionsBefore) collectedIn.Add(frame + 1);
            }
            // Kept outside the measured span, so the observer's own time and allocations are not
            // charged to the frame.
            observer.Observe(frame + 1);
            if ((frame + 1) % sampleEvery == 0) samples.Add(observer.Sample(frame + 1));
            if ((frame + 1) % TraceEvery == 0) trace.Add(observer.Trace(frame + 1));
        }
        // Stopped before the report is built, whose sorting and lists would otherwise be sampled
        // too.
        sampler?.Stop();
        var collections = new int[3];
        for (int g = 0; g < 3; g++) collections[g] = GC.CollectionCount(g) - collectionsAtSteady[g];
        // Taken before quitting, so it shows the standing after the last played frame.
        var final = observer.Sample(o.Frames);

        try
        {
            world.NotifyQuit();
        }
        catch (Exception e)
        {
            // An exception at quit becomes a logged error, so the report is still returned and its
            // error count includes it.
            log.Error($"(at quit) {e}");
        }

        return new SimulationReport
        {
            Options = o,
            SceneLoadMilliseconds = loadMs,
            MainSceneFrame = observer.mainSceneFrame,
            LogicSeconds = (double)allTicks / Stopwatch.Frequency,
            SteadyFrames = steadyMs.Count,
            SteadyLogicSeconds = (double)steadyTicks / Stopwatch.Frequency,
            SteadyMilliseconds = FrameStatistics.Of(steadyMs),
            SteadyBytes = FrameStatistics.Of(steadyBytes),
            SteadyFramesWithoutAllocation = zeroFrames,
            SlowestFrames = steadyMs.Select((ms, i) => (frame: steadyFrom + i + 1, ms)).OrderByDescending(f => f.ms).Take(HeaviestFrameRows).OrderBy(f => f.frame)
                .Select(f => (f.frame, f.ms, collectedIn.Contains(f.frame))).ToList(),
            HeaviestFrames = steadyBytes.Select((b, i) => (frame: steadyFrom + i + 1, bytes: (long)b)).OrderByDescending(f => f.bytes).Take(HeaviestFrameRows).OrderBy(f => f.frame).ToList(),
            SteadyCollections = collections,
            GameSeconds = world.Time.time,
            Final = final,
            HighestStage = observer.highestStage,
            BossBattles = observer.bossBattles,
            BossWins = observer.bossWins,
            BossLosses = observer.bossLosses,
            HeroDeaths = observer.heroDeaths,
            Samples = samples,
            Trace = trace,
            BossWinFrames = observer.bossWinFrames,
            RebirthFrames = observer.rebirthFrames,
            Gear = observer.GearSummary(),
            InfoLines = log.infoCount,
            LogTail = log.LastInfos(),
            ErrorCount = log.errorCount,
            Errors = log.Errors,
            AllocationTypes = sampler?.Top(15),
        };
    }
}
