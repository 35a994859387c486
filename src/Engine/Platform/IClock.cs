namespace SlotKnight.Engine.Platform;

/// <summary>Wall-clock time. Idle rewards and timers are computed from it, never from counted frames.</summary>
public interface IClock
{
    /// <summary>The device's local time, as the player may have set it.</summary>
    DateTime Now { get; }
    DateTime UtcNow { get; }
    /// <summary>Time since the process began, steady: setting the device clock does not move it.</summary>
    TimeSpan Elapsed { get; }
}
