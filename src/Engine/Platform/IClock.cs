namespace SlotKnight.Engine.Platform;

/// <summary>Wall-clock time. Idle rewards and timers are computed from it, never from counted frames.</summary>
public interface IClock
{
    DateTime Now { get; }
    DateTime UtcNow { get; }
}
