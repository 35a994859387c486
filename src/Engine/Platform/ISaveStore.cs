namespace SlotKnight.Engine.Platform;

/// <summary>Named files in the application's persistent storage, read and written as bytes.</summary>
public interface ISaveStore
{
    /// <summary>
    /// The file's bytes, or null when there is none. Anything but a regular file under the name (a folder, a pipe, a
    /// device, a link) or a file too large to be a save throws <see cref="InvalidDataException"/>, so it is set aside
    /// rather than read or replaced.
    /// </summary>
    byte[]? Read(string name);

    /// <summary>
    /// Replaces the file as one step: a crash mid-write leaves the old file, which is kept as the backup. The write may
    /// finish later; a failure (a full disk, a folder turned read-only) keeps the old file and shows in
    /// <see cref="writeFailure"/> instead of throwing.
    /// </summary>
    void Write(string name, ReadOnlySpan<byte> bytes);

    /// <summary>The bytes the file had before its last write, or null; refuses what is not a regular file like <see cref="Read"/>.</summary>
    byte[]? ReadBackup(string name);

    /// <summary>Moves an unreadable file out of the way under a new name, so it is never overwritten; returns that name.</summary>
    string? SetAside(string name);

    /// <summary>Moves an unreadable backup out of the way the same way, so a later write cannot replace it; returns its new name.</summary>
    string? SetAsideBackup(string name);

    /// <summary>Something, of any kind, is there under the name.</summary>
    bool Exists(string name);

    void Delete(string name);

    /// <summary>The file is no longer what this store last read or wrote under the name: something else changed it.</summary>
    bool ChangedSinceTouched(string name);

    /// <summary>Why the last finished write failed; null once a write succeeds.</summary>
    string? writeFailure { get; }

    /// <summary>Waits until every write asked for so far has finished.</summary>
    void Flush();
}
