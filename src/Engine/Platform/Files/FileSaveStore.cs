using System.Text;

namespace SlotKnight.Engine.Platform.Files;

/// <summary>
/// Save files in one folder. A write goes to a temporary file beside the target, is flushed to disk and
/// then moved over the old file, which stays as <c>&lt;name&gt;.bak</c>; a crash at any point leaves a whole file.
/// </summary>
public sealed class FileSaveStore : ISaveStore
{
    public const string BackupSuffix = ".bak";
    public const string TempSuffix = ".tmp";
    public const string UnreadableMarker = ".unreadable-";

    // Strict decoding: a file with broken bytes is unreadable, not silently "repaired" and then saved over.
    static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    static readonly byte[] byteOrderMark = [0xEF, 0xBB, 0xBF];

    readonly Func<DateTime> utcNow;

    /// <summary>The folder holding the files, created when missing.</summary>
    public string folder { get; }

    public FileSaveStore(string folder, Func<DateTime>? utcNow = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        this.folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
        Directory.CreateDirectory(this.folder);
    }

    /// <summary>The file's text, or null when there is none. Bytes that are not UTF-8 throw <see cref="InvalidDataException"/>.</summary>
    public string? Read(string name) => ReadFile(PathOf(name));

    public void Write(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        string path = PathOf(name);
        string temp = Path.Combine(folder, $"{name}{TempSuffix}-{Guid.NewGuid():N}");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(strictUtf8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(path)) File.Replace(temp, path, path + BackupSuffix);
            else File.Move(temp, path);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    public string? ReadBackup(string name) => ReadFile(PathOf(name) + BackupSuffix);

    /// <summary>Renames the file to <c>&lt;name&gt;.unreadable-&lt;UTC stamp&gt;</c>, counting up when that name is taken; null when there is no file.</summary>
    public string? SetAside(string name) => MoveAside(PathOf(name), name);

    /// <summary>Renames the backup to <c>&lt;name&gt;.bak.unreadable-&lt;UTC stamp&gt;</c> the same way; null when there is none.</summary>
    public string? SetAsideBackup(string name) => MoveAside(PathOf(name) + BackupSuffix, name + BackupSuffix);

    string? MoveAside(string path, string shownName)
    {
        string stamp = utcNow().ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        for (int n = 1; ; n++)
        {
            if (!File.Exists(path)) return null;
            string aside = n == 1 ? $"{shownName}{UnreadableMarker}{stamp}" : $"{shownName}{UnreadableMarker}{stamp}-{n}";
            string asidePath = Path.Combine(folder, aside);
            if (File.Exists(asidePath)) continue;
            try
            {
                File.Move(path, asidePath, overwrite: false);
                return aside;
            }
            catch (IOException) when (File.Exists(asidePath))
            {
                // Taken between the check and the move: try the next number.
            }
        }
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>Deletes the file and its backup; files set aside stay.</summary>
    public void Delete(string name)
    {
        string path = PathOf(name);
        File.Delete(path);
        File.Delete(path + BackupSuffix);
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

    static string? ReadFile(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
        try
        {
            int bom = bytes.AsSpan().StartsWith(byteOrderMark) ? byteOrderMark.Length : 0;
            return strictUtf8.GetString(bytes, bom, bytes.Length - bom);
        }
        catch (DecoderFallbackException e)
        {
            throw new InvalidDataException($"{Path.GetFileName(path)} is not UTF-8 text.", e);
        }
    }
}
