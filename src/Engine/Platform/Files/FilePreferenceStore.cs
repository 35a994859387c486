/*
 * Keeps string settings in a dictionary that is filled once, in the constructor, and answers every
 * read from memory. SetString and DeleteKey change the dictionary and then call Save, which hands
 * the whole of it to the save store as JSON. TryParse decides whether a file is usable, and serves
 * both the main file and its backup by taking the read method as an argument.
 */
using System.Text.Json;

namespace SlotKnight.Engine.Platform.Files;

/// <summary>
/// Preferences as one JSON object of texts in a save folder, written through on every change with the
/// folder's atomic write. An unreadable file is set aside, never overwritten; the backup is tried, else the
/// preferences start empty.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    public const string DefaultFileName = "preferences.json";

    /// <summary>
    /// A key given twice makes Deserialize throw, so TryParse rejects the file instead of letting
    /// the last value win.
    /// </summary>
    static readonly JsonSerializerOptions options = new() { AllowDuplicateProperties = false };

    readonly ISaveStore files;
    readonly string fileName;
    readonly Dictionary<string, string> values;
    // An unreadable file that could not be moved is never written over.
    readonly bool blocked;

    /// <summary>
    /// Null when the file was absent or parsed; set even when the backup restored the values.
    /// </summary>
    public StoreLoadProblem? loadProblem { get; }

    public FilePreferenceStore(ISaveStore files, IDevLog log, string fileName = DefaultFileName)
    {
        this.files = files;
        this.fileName = fileName;
        if (!files.Exists(fileName))
        {
            values = new();
            return;
        }
        if (TryParse(files.Read, out var loaded, out string reason))
        {
            values = loaded;
            return;
        }
        string? aside = null;
        try
        {
            aside = files.SetAside(fileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // From here on changes live only in memory, because Save skips the write.
            blocked = true;
            reason += $"; 옮기지 못함: {e.Message}";
        }
        log.Error($"설정 파일을 읽을 수 없어 {aside ?? "그 자리"}에 보관합니다: {reason}");
        // A missing backup also gives false; its reason is dropped, so the report keeps the main
        // file's.
        bool restored = TryParse(files.ReadBackup, out var backup, out _);
        values = restored ? backup : new();
        if (restored) log.Info("설정 파일을 백업에서 복원했습니다");
        loadProblem = new StoreLoadProblem(fileName, aside, restored, reason);
    }

    public string GetString(string key, string defaultValue = "") => values.GetValueOrDefault(key, defaultValue);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // A stored null would make TryParse reject the whole file on the next load.
        ArgumentNullException.ThrowIfNull(value);
        // Setting an equal value again costs no disk write.
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        Save();
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Save();
    }

    public void Save()
    {
        if (!blocked) files.Write(fileName, JsonSerializer.SerializeToUtf8Bytes(values));
    }

    /// <summary>False, with the reason, for a missing, undecodable or malformed file.</summary>
    bool TryParse(Func<string, byte[]?> read, out Dictionary<string, string> result, out string reason)
    {
        result = new();
        reason = "";
        try
        {
            var bytes = read(fileName);
            if (bytes == null)
            {
                reason = "no file";
                return false;
            }
            var parsed = JsonSerializer.Deserialize<Dictionary<string, string>>(bytes, options);
            // Deserialize returns null for the JSON text null, and lets {"a":null} through despite
            // the non-null type.
            if (parsed == null || parsed.Values.Any(v => v == null))
            {
                reason = "not an object of texts";
                return false;
            }
            result = parsed;
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return false;
        }
    }
}
