using System.Text;

namespace SlotKnight.Desktop.Platform;

/// <summary>
/// One game at a time per data folder: a lock file held open, exclusively, for the whole run. The operating system
/// lets go of it when the process ends, however it ends, so a crash never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "slot-knight.lock";
    // How "held by another process" comes back: Windows' sharing and lock violations; EWOULDBLOCK from flock on Linux and on BSD/macOS.
    static readonly int[] heldElsewhere = [unchecked((int)0x80070020), unchecked((int)0x80070021), 11, 35];

    readonly FileStream stream;

    DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Creates the folder when missing, checks that a file can be written there and takes the lock. Null with
    /// <paramref name="inUse"/> set when another run holds it; a folder that cannot be used throws
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out bool inUse)
    {
        inUse = false;
        Directory.CreateDirectory(folder);
        // A file made and removed again: a folder that cannot take new files is found now, not at the first save.
        using (new FileStream(Path.Combine(folder, $".write-check-{Guid.NewGuid():N}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        FileStream stream;
        try
        {
            stream = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (heldElsewhere.Contains(e.HResult))
        {
            inUse = true;
            return null;
        }
        try
        {
            // Who holds it, for a person looking at the folder; a full disk may refuse even this, which is no matter.
            stream.SetLength(0);
            stream.Write(Encoding.UTF8.GetBytes($"{Environment.ProcessId}\n"));
            stream.Flush();
        }
        catch (IOException) { }
        return new DataFolderLock(stream);
    }

    public void Dispose() => stream.Dispose();
}
