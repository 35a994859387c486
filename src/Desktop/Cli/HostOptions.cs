namespace SlotKnight.Desktop.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record HostOptions
{
    public string? DataDir { get; init; }
    public ulong? Seed { get; init; }
    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public bool Headless { get; init; }
    public bool FixedStep { get; init; }
    /// <summary>A device language name or culture code that replaces the system's.</summary>
    public string? Lang { get; init; }
    public (int Width, int Height)? Size { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>Every rewarded ad grants at once, without the ad card.</summary>
    public bool InstantAds { get; init; }
    public bool Showcase { get; init; }
    public bool Help { get; init; }
}
