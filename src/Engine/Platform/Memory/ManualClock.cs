namespace SlotKnight.Engine.Platform.Memory;

/// <summary>
/// A clock that moves only when told: by the harness each frame, or by a test jumping ahead. <see cref="Advance"/>
/// is time passing; <see cref="Set"/> is the player setting the device clock, which the steady time ignores.
/// </summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Now { get; private set; } = start;

    public DateTime UtcNow => Now.ToUniversalTime();

    public TimeSpan Elapsed { get; private set; }

    public void Advance(TimeSpan span)
    {
        Now += span;
        Elapsed += span;
    }

    public void Set(DateTime time) => Now = time;
}
