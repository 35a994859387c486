using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform;

namespace SlotKnight.Desktop.Platform;

/// <summary>
/// The clock of a fixed-step run: it starts at the machine's time and moves on with each frame's step, so the
/// wall-clock timers follow the game's frames and a seeded run plays the same however fast the machine is.
/// </summary>
public sealed class SteppedClock : IClock, IFrameSystem
{
    readonly DateTime startUtc = DateTime.UtcNow;

    public TimeSpan Elapsed { get; private set; }

    public DateTime UtcNow => startUtc + Elapsed;

    public DateTime Now => UtcNow.ToLocalTime();

    public void Step(World world) => Elapsed += TimeSpan.FromSeconds(world.Time.unscaledDeltaTime);
}
