/*
 * Implements the save store over dictionaries, converting between UTF-8 bytes and text at the
 * boundary. Write moves the old text into backups, and the set-aside methods move a text back into
 * files under a new name. Read, Write, SetAside and Delete note in touched what they last knew of
 * a name, which ChangedSinceTouched compares with files.
 */
using System.Text;

namespace SlotKnight.Engine.Platform.Memory;

/// <summary>Save files held in memory as text, with the same backup and set-aside rules as the file store.</summary>
public sealed class MemorySaveStore : ISaveStore
{
    public readonly Dictionary<string, string> files = new();
    readonly Dictionary<string, string> backups = new();
    /// <summary>
    /// A null value means the name was last known to have no file; a missing key means it was never
    /// touched.
    /// </summary>
    readonly Dictionary<string, string?> touched = new();
    public readonly List<string> setAside = new();
    /// <summary>While set, every write fails with this reason and changes nothing, as on a full disk.</summary>
    public string? failWrites;

    public string? writeFailure { get; private set; }

    public byte[]? Read(string name)
    {
        var text = files.GetValueOrDefault(name);
        touched[name] = text;
        return text == null ? null : Encoding.UTF8.GetBytes(text);
    }

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        writeFailure = failWrites;
        // Returns before the backup, the file or touched is altered.
        if (failWrites != null) return;
        if (files.TryGetValue(name, out var old)) backups[name] = old;
        files[name] = touched[name] = Encoding.UTF8.GetString(bytes);
    }

    public void Flush() { }

    public byte[]? ReadBackup(string name) => backups.TryGetValue(name, out var text) ? Encoding.UTF8.GetBytes(text) : null;

    public string? SetAside(string name)
    {
        touched[name] = null;
        if (!files.Remove(name, out var text)) return null;
        // Numbered by the shared list: first "a.unreadable-1", then perhaps "a.bak.unreadable-2".
        var aside = $"{name}.unreadable-{setAside.Count + 1}";
        files[aside] = text;
        setAside.Add(aside);
        return aside;
    }

    public string? SetAsideBackup(string name)
    {
        if (!backups.Remove(name, out var text)) return null;
        var aside = $"{name}.bak.unreadable-{setAside.Count + 1}";
        files[aside] = text;
        setAside.Add(aside);
        return aside;
    }

    public bool Exists(string name) => files.ContainsKey(name);

    public void Delete(string name)
    {
        files.Remove(name);
        backups.Remove(name);
        touched[name] = null;
    }

    /// <summary>
    /// False for a name never touched. If Read found nothing and a text is then put straight into
    /// files, null differs from it and the answer is true.
    /// </summary>
    public bool ChangedSinceTouched(string name) => touched.TryGetValue(name, out var known) && known != files.GetValueOrDefault(name);
}
