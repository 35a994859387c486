using SlotKnight.Engine.Platform;

namespace SlotKnight.Desktop.Platform;

/// <summary>The machine's wall clock.</summary>
public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}
