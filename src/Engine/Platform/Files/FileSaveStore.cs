namespace SlotKnight.Engine.Platform.Files;

/// <summary>
/// Save files in one folder. A write goes to a temporary file beside the target, is flushed to disk and
/// then moved over the old file, which stays as <c>&lt;name&gt;.bak</c>; a crash at any point leaves a whole file.
/// Only regular files are read or replaced.
/// </summary>
public sealed class FileSaveStore : ISaveStore
{
    public const string BackupSuffix = ".bak";
    public const string TempSuffix = ".tmp";
    public const string UnreadableMarker = ".unreadable-";
    /// <summary>Far above any save; a larger file (or a device that never ends) is not read.</summary>
    public const long MaxFileBytes = 16L << 20;

    readonly Func<DateTime> utcNow;
    // What each file was when this store last read or wrote it: (length, last write) or null when it was absent.
    readonly Dictionary<string, (long length, DateTime written)?> touched = new();
    volatile string? lastWriteFailure;

    /// <summary>The folder holding the files, created when missing.</summary>
    public string folder { get; }

    public FileSaveStore(string folder, Func<DateTime>? utcNow = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        this.folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
        Directory.CreateDirectory(this.folder);
    }

    public string? writeFailure => lastWriteFailure;

    public byte[]? Read(string name)
    {
        string path = PathOf(name);
        var bytes = ReadFile(path);
        lock (touched) touched[name] = StampOf(path);
        return bytes;
    }

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        string path = PathOf(name);
        // The temporary file is always created new: a name that clashed with a leftover of a crash would fail only this write.
        string temp = Path.Combine(folder, $"{name}{TempSuffix}-{Random.Shared.NextInt64():x16}");
        bool moved = false;
        try
        {
            var kind = PathProbe.Of(path);
            if (kind is not (PathKind.Missing or PathKind.RegularFile))
                throw new IOException($"{name} is a {Describe(kind)}, not a regular file, so it is not replaced.");
            // The backup slot is the store's own: something odd there is moved out of the way, never replaced.
            if (PathProbe.Of(path + BackupSuffix) is not (PathKind.Missing or PathKind.RegularFile)) MoveAside(path + BackupSuffix, name + BackupSuffix);
            (long, DateTime) written;
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
                // The move keeps the file's length and time, so they are read here from the open file, not looked up again by path.
                written = (bytes.Length, File.GetLastWriteTimeUtc(stream.SafeFileHandle));
            }
            if (kind == PathKind.RegularFile) File.Replace(temp, path, path + BackupSuffix);
            else File.Move(temp, path);
            moved = true;
            lock (touched) touched[name] = written;
            lastWriteFailure = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lastWriteFailure = e.Message;
        }
        finally
        {
            if (!moved) DeleteQuietly(temp);
        }
    }

    static void DeleteQuietly(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Writes here finish before the call returns.</summary>
    public void Flush() { }

    public byte[]? ReadBackup(string name) => ReadFile(PathOf(name) + BackupSuffix);

    /// <summary>Renames the file to <c>&lt;name&gt;.unreadable-&lt;UTC stamp&gt;</c>, counting up when that name is taken; null when there is no file.</summary>
    public string? SetAside(string name)
    {
        var aside = MoveAside(PathOf(name), name);
        lock (touched) touched[name] = null;
        return aside;
    }

    /// <summary>Renames the backup to <c>&lt;name&gt;.bak.unreadable-&lt;UTC stamp&gt;</c> the same way; null when there is none.</summary>
    public string? SetAsideBackup(string name) => MoveAside(PathOf(name) + BackupSuffix, name + BackupSuffix);

    string? MoveAside(string path, string shownName)
    {
        string stamp = utcNow().ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        for (int n = 1; ; n++)
        {
            var kind = PathProbe.Of(path);
            if (kind == PathKind.Missing) return null;
            string aside = n == 1 ? $"{shownName}{UnreadableMarker}{stamp}" : $"{shownName}{UnreadableMarker}{stamp}-{n}";
            string asidePath = Path.Combine(folder, aside);
            if (PathProbe.Of(asidePath) != PathKind.Missing) continue;
            try
            {
                // A link is moved as a link, never followed.
                if (kind == PathKind.Directory) Directory.Move(path, asidePath);
                else File.Move(path, asidePath, overwrite: false);
                return aside;
            }
            catch (IOException) when (PathProbe.Of(asidePath) != PathKind.Missing)
            {
                // Taken between the check and the move: try the next number.
            }
        }
    }

    public bool Exists(string name) => PathProbe.Of(PathOf(name)) != PathKind.Missing;

    /// <summary>Deletes the file and its backup; files set aside stay.</summary>
    public void Delete(string name)
    {
        string path = PathOf(name);
        File.Delete(path);
        File.Delete(path + BackupSuffix);
        lock (touched) touched[name] = null;
    }

    public bool ChangedSinceTouched(string name)
    {
        string path = PathOf(name);
        lock (touched) return touched.TryGetValue(name, out var known) && known != StampOf(path);
    }

    /// <summary>Deletes the temporary files an interrupted write left behind; only safe while no other run uses the folder. Returns how many went.</summary>
    public int RemoveLeftovers()
    {
        int removed = 0;
        foreach (var path in Directory.EnumerateFiles(folder, "*" + TempSuffix + "-*"))
        {
            if (PathProbe.Of(path) != PathKind.RegularFile) continue;
            DeleteQuietly(path);
            if (PathProbe.Of(path) == PathKind.Missing) removed++;
        }
        return removed;
    }

    /// <summary>The full path of a plain file name; anything that could leave the folder or collide with the store's own files is refused.</summary>
    string PathOf(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name is "." or ".." || name.Trim() != name || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || name.Contains('\\') || name.Contains('/')
            || Path.IsPathRooted(name) || Path.GetFileName(name) != name)
            throw new ArgumentException($"'{name}' is not a plain file name.", nameof(name));
        if (name.EndsWith(BackupSuffix, StringComparison.OrdinalIgnoreCase) || name.Contains(TempSuffix + "-", StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException($"'{name}' would collide with the store's backup or temporary files.", nameof(name));
        string path = Path.GetFullPath(Path.Combine(folder, name));
        if (!string.Equals(Path.GetDirectoryName(path), folder, StringComparison.Ordinal))
            throw new ArgumentException($"'{name}' leaves the save folder.", nameof(name));
        return path;
    }

    static (long, DateTime)? StampOf(string path)
    {
        var info = new FileInfo(path);
        return info.Exists ? (info.Length, info.LastWriteTimeUtc) : null;
    }

    static string Describe(PathKind kind) => kind switch
    {
        PathKind.Directory => "folder",
        PathKind.SymbolicLink => "symbolic link",
        _ => "pipe, device or socket",
    };

    static byte[]? ReadFile(string path)
    {
        var kind = PathProbe.Of(path);
        if (kind == PathKind.Missing) return null;
        if (kind != PathKind.RegularFile) throw new InvalidDataException($"{Path.GetFileName(path)} is a {Describe(kind)}, not a regular file.");
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length > MaxFileBytes) throw new InvalidDataException($"{Path.GetFileName(path)} holds {stream.Length} bytes, more than a save can.");
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }
}
