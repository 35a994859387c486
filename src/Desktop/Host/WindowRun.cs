using SlotKnight.Desktop.Art;

namespace SlotKnight.Desktop.Host;

/// <summary>How the window runs the game: its frame budget and step, the capture, the timing and what is ready ahead.</summary>
public sealed record WindowRun(FrameBudget frames, SpriteFactory sprites)
{
    public bool fixedStep { get; init; }
    public string? screenshot { get; init; }
    /// <summary>Draw as fast as the machine goes, whatever frame rate the game asks for.</summary>
    public bool uncapped { get; init; }
    /// <summary>Times every frame, for the benchmarks.</summary>
    public FrameStats? stats { get; init; }
    /// <summary>Work that waits until the first frame is on screen, so it never delays it.</summary>
    public Action? afterFirstFrame { get; init; }
}
