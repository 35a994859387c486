using System.Text.Json;

namespace SlotKnight.Desktop.Host;

/// <summary>What <see cref="FrameStats"/> writes: per-frame figures over the measured second half of a run.</summary>
public sealed record FrameStatsReport
{
    public static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true, WriteIndented = true };

    public int frames;
    public int measured;
    public double wallMeanMs;
    public double wallMedianMs;
    /// <summary>CPU time of the whole process, every thread, per measured frame.</summary>
    public double cpuMsPerFrame;
    public double frameBytesMean;
    public double drawBytesMean;
    public int framesAllocatingNothing;
    public int drawsAllocatingNothing;
    /// <summary>When the first frame was presented, as UTC ticks; a launcher subtracts its own start time.</summary>
    public long firstFrameUtcTicks;
    public double processStartToFirstFrameMs;

    public static FrameStatsReport Read(string path) => JsonSerializer.Deserialize<FrameStatsReport>(File.ReadAllText(path), JsonOptions)!;
}
