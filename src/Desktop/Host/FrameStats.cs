using System.Diagnostics;
using System.Text.Json;

namespace SlotKnight.Desktop.Host;

/// <summary>
/// Times the frames of a run for the benchmarks: the wall time of every frame and what it and its drawing allocated,
/// the process's CPU time over the measured frames (its other threads too) and when the first frame was shown.
/// The first half of the run warms up; the second half is measured. Recording a frame allocates nothing.
/// </summary>
public sealed class FrameStats
{
    readonly string path;
    readonly int frames;
    readonly int measureFrom;
    readonly double[] wallMs;
    readonly long[] frameBytes;
    readonly long[] drawBytes;
    int done;
    long lastShown;
    long frameStartBytes;
    long drawStartBytes;
    TimeSpan cpuAtMeasureStart;
    TimeSpan cpuAtEnd;
    DateTime firstShownUtc;

    public FrameStats(string path, int frames)
    {
        this.path = path;
        this.frames = frames;
        measureFrom = frames / 2;
        int measured = frames - measureFrom;
        wallMs = new double[measured];
        frameBytes = new long[measured];
        drawBytes = new long[measured];
        frameStartBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    public void BeginDraw() => drawStartBytes = GC.GetAllocatedBytesForCurrentThread();

    public void EndDraw()
    {
        if (done >= measureFrom && done < frames) drawBytes[done - measureFrom] = GC.GetAllocatedBytesForCurrentThread() - drawStartBytes;
    }

    /// <summary>Call once a frame, right after it was presented.</summary>
    public void FrameShown()
    {
        long now = Stopwatch.GetTimestamp();
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        if (done == 0) firstShownUtc = DateTime.UtcNow;
        if (done == measureFrom - 1) cpuAtMeasureStart = Process.GetCurrentProcess().TotalProcessorTime;
        if (done >= measureFrom && done < frames)
        {
            int i = done - measureFrom;
            wallMs[i] = Stopwatch.GetElapsedTime(lastShown, now).TotalMilliseconds;
            frameBytes[i] = bytes - frameStartBytes;
            if (done == frames - 1) cpuAtEnd = Process.GetCurrentProcess().TotalProcessorTime;
        }
        done++;
        lastShown = now;
        frameStartBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Writes the report; frames never shown (a window closed early) are left out.</summary>
    public void Write()
    {
        int measured = Math.Clamp(done - measureFrom, 0, wallMs.Length);
        var walls = wallMs.AsSpan(0, measured).ToArray();
        Array.Sort(walls);
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var report = new FrameStatsReport
        {
            frames = done,
            measured = measured,
            wallMeanMs = measured == 0 ? 0 : walls.Average(),
            wallMedianMs = measured == 0 ? 0 : walls[measured / 2],
            cpuMsPerFrame = measured == 0 || measureFrom == 0 ? 0 : (cpuAtEnd - cpuAtMeasureStart).TotalMilliseconds / measured,
            frameBytesMean = measured == 0 ? 0 : frameBytes.AsSpan(0, measured).ToArray().Average(),
            drawBytesMean = measured == 0 ? 0 : drawBytes.AsSpan(0, measured).ToArray().Average(),
            framesAllocatingNothing = frameBytes.AsSpan(0, measured).ToArray().Count(b => b == 0),
            drawsAllocatingNothing = drawBytes.AsSpan(0, measured).ToArray().Count(b => b == 0),
            firstFrameUtcTicks = firstShownUtc.Ticks,
            processStartToFirstFrameMs = (firstShownUtc - started).TotalMilliseconds,
        };
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, JsonSerializer.Serialize(report, FrameStatsReport.JsonOptions));
    }
}
