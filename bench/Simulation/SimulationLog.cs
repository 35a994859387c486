using SlotKnight.Engine.Platform;

namespace SlotKnight.Bench.Simulation;

/// <summary>
/// The developer log of a long run: it counts every line but keeps only the errors (up to a limit) and the last
/// info lines, so the log neither grows the heap nor allocates while the run is measured, as a file log would not.
/// </summary>
public sealed class SimulationLog(int keptInfos, int keptErrors = 100) : IDevLog
{
    readonly string[] lastInfos = new string[Math.Max(0, keptInfos)];
    readonly List<string> errors = new();

    public long infoCount { get; private set; }
    public long errorCount { get; private set; }

    /// <summary>The first errors logged, up to the limit.</summary>
    public IReadOnlyList<string> Errors => errors;

    public void Info(string message)
    {
        if (lastInfos.Length > 0) lastInfos[infoCount % lastInfos.Length] = message;
        infoCount++;
    }

    public void Error(string message)
    {
        if (errors.Count < keptErrors) errors.Add(message);
        errorCount++;
    }

    /// <summary>The last info lines kept, oldest first.</summary>
    public IReadOnlyList<string> LastInfos()
    {
        int kept = (int)Math.Min(infoCount, lastInfos.Length);
        var lines = new List<string>(kept);
        for (long i = infoCount - kept; i < infoCount; i++) lines.Add(lastInfos[i % lastInfos.Length]);
        return lines;
    }
}
