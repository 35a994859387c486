namespace SlotKnight.Game.Core.Save;

/// <summary>The stored list of backups, newest first.</summary>
public sealed class BackupIndex
{
    public List<BackupEntry> entries = new();
}
