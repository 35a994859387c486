using System.Diagnostics;
using SlotKnight.Engine.Platform;

namespace SlotKnight.Desktop.Platform;

/// <summary>The machine's wall clock, and its steady clock for time within the run.</summary>
public sealed class SystemClock : IClock
{
    readonly long started = Stopwatch.GetTimestamp();

    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(started);
}
