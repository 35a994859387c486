namespace SlotKnight.Engine.Platform;

/// <summary>
/// A stored file that could not be used as it stood: it was kept under <see cref="setAsideName"/> and play goes on from
/// the backup or from a fresh start.
/// </summary>
public sealed class StoreLoadProblem(string fileName, string? setAsideName, bool restoredFromBackup, string reason)
{
    public readonly string fileName = fileName;
    /// <summary>Where the unreadable file now is; null when it could not be moved, in which case nothing writes to it this run.</summary>
    public readonly string? setAsideName = setAsideName;
    public readonly bool restoredFromBackup = restoredFromBackup;
    /// <summary>What was wrong, in a developer's words.</summary>
    public readonly string reason = reason;
}
