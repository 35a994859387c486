namespace SlotKnight.Game.Core.Save;

/// <summary>One backup in the index: its file, which roll keeps it, when and why it was taken, and what the record held.</summary>
public sealed class BackupEntry
{
    public string file = "";
    public string kind = "";
    public DateTime takenUtc;
    public string reason = "";
    public int stage;
    public long gold;
}
