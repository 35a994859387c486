namespace SlotKnight.Desktop.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record HostOptions
{
    public string? DataDir { get; init; }
    /// <summary>Where the start keeps its JIT profile; the user's cache folder when not given.</summary>
    public string? CacheDir { get; init; }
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
    /// <summary>Seconds the game's clock is moved on before the main scene starts, as if the player had been away that long.</summary>
    public long? Away { get; init; }
    /// <summary>Every rewarded ad grants at once, without the ad card.</summary>
    public bool InstantAds { get; init; }
    public bool Showcase { get; init; }
    /// <summary>Draw with this graphics setting whatever the save says; null follows the save.</summary>
    public bool? HighGraphics { get; init; }
    /// <summary>Draw the HUD and windows at this UI scale in percent whatever the settings say, without keeping it; null follows the settings.</summary>
    public int? UiScale { get; init; }
    /// <summary>Draw as fast as the machine goes instead of at the frame rate the game asks for.</summary>
    public bool NoFrameCap { get; init; }
    /// <summary>Where to write the frame timings of the run, for the benchmarks.</summary>
    public string? FrameStats { get; init; }
    /// <summary>Write the save, checked, to this file and exit.</summary>
    public string? ExportSave { get; init; }
    /// <summary>Check this save file, keep the current save as a backup, then start on it.</summary>
    public string? ImportSave { get; init; }
    public bool Help { get; init; }
    /// <summary>Taps, windows and keys played in order once the main screen is up.</summary>
    public IReadOnlyList<ScriptStep> Steps { get; init; } = [];
}
