using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using SlotKnight.Engine.Platform;

namespace SlotKnight.Game.Core.Save;

/// <summary>
/// Records by key in JSON files of the save store: every public field, lists and maps included, under its
/// own name. Fields missing from a file keep their constructor values and unknown ones are skipped, so files
/// of older and newer versions load. A file that cannot be read is set aside, never written over.
/// </summary>
public sealed class SaveSerializer(ISaveStore store, IDevLog log)
{
    public const string fileExtension = ".json";

    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    readonly HashSet<string> blocked = new();

    /// <summary>
    /// The record under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is no file or no such key.
    /// An unreadable file, or a record that <paramref name="isUsable"/> refuses, is set aside; then the backup is
    /// tried, else the default stands. <paramref name="problem"/> says what happened, null when the load was clean.
    /// </summary>
    public T Load<T>(string key, string fileName, T defaultValue, Func<T, bool> isUsable, out SaveLoadProblem? problem) where T : class
    {
        problem = null;
        var main = Read(store.Read, fileName, key, isUsable, out var value, out var reason);
        if (main != Outcome.Unreadable) return value ?? defaultValue;

        string? aside = null;
        try
        {
            aside = store.SetAside(fileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            blocked.Add(fileName);
            reason += $"; 옮기지 못함: {e.Message}";
        }
        log.Error($"저장 파일 {fileName}을(를) 읽을 수 없어 {aside ?? "그 자리"}에 보관합니다: {reason}");

        var fromBackup = Read(store.ReadBackup, fileName, key, isUsable, out var backup, out var backupReason);
        if (fromBackup == Outcome.Found)
        {
            problem = new SaveLoadProblem(fileName, aside, true, reason);
            log.Info($"백업에서 기록을 복원했습니다: {fileName}");
            return backup!;
        }
        problem = new SaveLoadProblem(fileName, aside, false, reason);
        if (fromBackup == Outcome.Missing)
        {
            log.Error($"백업이 없어 새 기록으로 시작합니다: {fileName}");
            return defaultValue;
        }
        // The next write would rotate the current file over the backup: keep the unreadable one apart first.
        string? backupAside = null;
        try { backupAside = store.SetAsideBackup(fileName); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            blocked.Add(fileName);
            backupReason += $"; 옮기지 못함: {e.Message}";
        }
        log.Error($"백업도 읽을 수 없어 {backupAside ?? "그 자리"}에 보관하고 새 기록으로 시작합니다: {backupReason}");
        return defaultValue;
    }

    /// <summary>Writes <paramref name="value"/> under <paramref name="key"/>, keeping the file's other keys; false when nothing was written.</summary>
    public bool Save<T>(string key, T value, string fileName) where T : class
    {
        if (blocked.Contains(fileName))
        {
            log.Error($"읽지 못한 저장 파일 {fileName}을(를) 덮어쓰지 않도록 저장하지 않았습니다");
            return false;
        }
        try
        {
            var file = ReadObject(store.Read, fileName, out var reason);
            if (file == null && reason.Length > 0)
            {
                // Changed under us since it was loaded: keep it.
                string? aside = store.SetAside(fileName);
                log.Error($"저장 파일 {fileName}을(를) 읽을 수 없어 {aside}에 보관합니다: {reason}");
            }
            file ??= new JsonObject();
            file[key] = JsonSerializer.SerializeToNode(value, options);
            store.Write(fileName, file.ToJsonString(options));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write replaces the file in one step, so the last save is still there.
            log.Error($"저장 실패 {fileName}: {e.Message}");
            return false;
        }
    }

    public void DeleteFile(string fileName)
    {
        store.Delete(fileName);
        blocked.Remove(fileName);
    }

    enum Outcome { Missing, Found, Unreadable }

    static Outcome Read<T>(Func<string, string?> read, string fileName, string key, Func<T, bool> isUsable, out T? value, out string reason) where T : class
    {
        value = null;
        var file = ReadObject(read, fileName, out reason);
        if (file == null) return reason.Length == 0 ? Outcome.Missing : Outcome.Unreadable;
        if (!file.TryGetPropertyValue(key, out var node)) return Outcome.Missing;
        try
        {
            value = node?.Deserialize<T>(options);
        }
        catch (JsonException e)
        {
            reason = e.Message;
            return Outcome.Unreadable;
        }
        if (value == null || !isUsable(value))
        {
            value = null;
            reason = $"'{key}' holds no usable record";
            return Outcome.Unreadable;
        }
        return Outcome.Found;
    }

    /// <summary>The file's JSON object; null with an empty reason when there is no file, null with the reason when it is unreadable.</summary>
    static JsonObject? ReadObject(Func<string, string?> read, string fileName, out string reason)
    {
        reason = "";
        try
        {
            var text = read(fileName);
            if (text == null) return null;
            if (JsonNode.Parse(text) is JsonObject file) return file;
            reason = "not a JSON object";
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
        }
        return null;
    }
}
