namespace SlotKnight.Game.Core.Save;

/// <summary>Why a backup was taken: the record as a run started, or the record about to be replaced.</summary>
public static class BackupReasons
{
    public const string Start = "start";
    public const string BeforeImport = "import";
    public const string BeforeRestore = "restore";
}
