namespace SlotKnight.Engine.Platform.Memory;

/// <summary>A clock that moves only when told: by the harness each frame, or by a test jumping ahead.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Now { get; private set; } = start;

    public DateTime UtcNow => Now.ToUniversalTime();

    public void Advance(TimeSpan span) => Now += span;

    public void Set(DateTime time) => Now = time;
}
