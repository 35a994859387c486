namespace SlotKnight.Engine.Platform;

/// <summary>Named text files in the application's persistent storage.</summary>
public interface ISaveStore
{
    /// <summary>The file's text, or null when there is none.</summary>
    string? Read(string name);

    /// <summary>Replaces the file as one step: a crash mid-write leaves the old file, which is kept as the backup.</summary>
    void Write(string name, string text);

    /// <summary>The text the file had before its last write, or null.</summary>
    string? ReadBackup(string name);

    /// <summary>Moves an unreadable file out of the way under a new name, so it is never overwritten; returns that name.</summary>
    string? SetAside(string name);

    /// <summary>Moves an unreadable backup out of the way the same way, so a later write cannot replace it; returns its new name.</summary>
    string? SetAsideBackup(string name);

    bool Exists(string name);

    void Delete(string name);
}
