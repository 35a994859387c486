using System.Diagnostics.Tracing;

namespace SlotKnight.Bench.Simulation;

/// <summary>
/// Which types the process allocates, from the runtime's allocation ticks (one event about every 100 KB, naming
/// the type that crossed the mark), so the biggest allocators show without a profiler.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    const EventKeywords GcKeyword = (EventKeywords)0x1;
    const int AllocationTickId = 10;

    readonly Dictionary<string, long> bytesByType = new();
    volatile bool sampling;

    public void Start() => sampling = true;

    public void Stop() => sampling = false;

    /// <summary>The types with the most sampled bytes, largest first.</summary>
    public IReadOnlyList<(string type, long bytes)> Top(int count)
    {
        lock (bytesByType)
            return bytesByType.OrderByDescending(p => p.Value).Take(count).Select(p => (p.Key, p.Value)).ToList();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource) EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!sampling || e.EventId != AllocationTickId || e.Payload == null || e.PayloadNames == null) return;
        int nameAt = e.PayloadNames.IndexOf("TypeName");
        int amountAt = e.PayloadNames.IndexOf("AllocationAmount64");
        if (nameAt < 0 || amountAt < 0) return;
        string type = e.Payload[nameAt] as string ?? "?";
        long amount = Convert.ToInt64(e.Payload[amountAt], System.Globalization.CultureInfo.InvariantCulture);
        lock (bytesByType)
            bytesByType[type] = bytesByType.GetValueOrDefault(type) + amount;
    }
}
