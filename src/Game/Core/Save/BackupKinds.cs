namespace SlotKnight.Game.Core.Save;

/// <summary>The two rolls a backup belongs to: the last few generations, and one a day for the last week.</summary>
public static class BackupKinds
{
    public const string Generation = "generation";
    public const string Daily = "daily";
}
