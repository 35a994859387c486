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

    readonly FileSaveStore files;
    readonly string fileName;
    readonly Dictionary<string, string> values;

    /// <summary>Where an unreadable preference file was moved, or null when it loaded cleanly.</summary>
    public string? setAsideName { get; }

    public FilePreferenceStore(FileSaveStore files, IDevLog log, string fileName = DefaultFileName)
    {
        this.files = files;
        this.fileName = fileName;
        if (!files.Exists(fileName))
        {
            values = new();
            return;
        }
        if (TryParse(files.Read, out var loaded))
        {
            values = loaded;
            return;
        }
        setAsideName = files.SetAside(fileName);
        log.Error($"설정 파일을 읽을 수 없어 {setAsideName}(으)로 옮겼습니다");
        if (TryParse(files.ReadBackup, out var backup))
        {
            values = backup;
            log.Info("설정 파일을 백업에서 복원했습니다");
        }
        else values = new();
    }

    public string GetString(string key, string defaultValue = "") => values.GetValueOrDefault(key, defaultValue);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        Save();
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Save();
    }

    public void Save() => files.Write(fileName, JsonSerializer.Serialize(values));

    /// <summary>False for a missing, undecodable or malformed file.</summary>
    bool TryParse(Func<string, string?> read, out Dictionary<string, string> result)
    {
        result = new();
        try
        {
            var text = read(fileName);
            if (text == null) return false;
            var parsed = JsonSerializer.Deserialize<Dictionary<string, string>>(text);
            if (parsed == null || parsed.Values.Any(v => v == null)) return false;
            result = parsed;
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            return false;
        }
    }
}
