namespace SlotKnight.Desktop.Host;

/// <summary>How a run ends, as the README lists them.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int BadOption = 2;
    public const int NoDisplay = 3;
    public const int DataFolderUnusable = 4;
    public const int BrokenTable = 5;
    /// <summary>Another run of the game holds the data folder.</summary>
    public const int DataFolderInUse = 6;
    /// <summary>A save to export or import failed its checks, or could not be read or written; nothing was changed.</summary>
    public const int SaveRefused = 7;
}
