using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using SlotKnight.Engine.Platform;

namespace SlotKnight.Game.Core.Save;

/// <summary>
/// Records by key in JSON files of the save store: every public field, lists and maps included, under its
/// own name. Fields missing from a file keep their constructor values and unknown ones are skipped, so files
/// of older and newer versions load; the file's other keys are kept as they were read. A file that cannot be
/// read is set aside, never written over. A save turns the record straight into UTF-8 bytes and never reads
/// the file back.
/// </summary>
public sealed class SaveSerializer(ISaveStore store, IDevLog log)
{
    public const string fileExtension = ".json";

    // Every public field under its own name; a field twice in a file, like a key twice, makes it unreadable.
    static readonly JsonSerializerOptions options = SaveJsonContext.Default.Options;
    static readonly byte[] byteOrderMark = [0xEF, 0xBB, 0xBF];

    readonly HashSet<string> blocked = new();
    // Per file, the keys besides the record's, as raw JSON, written back unchanged with every save.
    readonly Dictionary<string, List<(string key, byte[] json)>> otherKeys = new();
    readonly ArrayBufferWriter<byte> buffer = new(8192);
    Utf8JsonWriter? writer;

    /// <summary>
    /// The record under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is no file. A file that
    /// cannot be read, lacks the key, holds it twice or holds no record there, or a record that
    /// <paramref name="refusal"/> refuses (it returns why, or null and repairs in place), is set aside; then the backup
    /// is tried, else the default stands. <paramref name="problem"/> says what happened, null when the load was clean.
    /// </summary>
    public T Load<T>(string key, string fileName, T defaultValue, Func<T, string?> refusal, out StoreLoadProblem? problem) where T : class
    {
        problem = null;
        var main = Read(store.Read, fileName, key, refusal, out var value, out var others, out var reason);
        if (main == Outcome.Missing) return defaultValue;
        if (main == Outcome.Found)
        {
            otherKeys[fileName] = others;
            return value!;
        }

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

        var fromBackup = Read(store.ReadBackup, fileName, key, refusal, out var backup, out var backupOthers, out var backupReason);
        if (fromBackup == Outcome.Found)
        {
            problem = new StoreLoadProblem(fileName, aside, true, reason);
            otherKeys[fileName] = backupOthers;
            log.Info($"백업에서 기록을 복원했습니다: {fileName}");
            return backup!;
        }
        problem = new StoreLoadProblem(fileName, aside, false, reason);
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

    /// <summary>
    /// Hands the store <paramref name="value"/> under <paramref name="key"/>, with the file's other keys as loaded; false
    /// when nothing was written. The store may finish the write later; a failure shows in its <see cref="ISaveStore.writeFailure"/>.
    /// </summary>
    public bool Save<T>(string key, T value, string fileName) where T : class
    {
        if (blocked.Contains(fileName))
        {
            log.Error($"읽지 못한 저장 파일 {fileName}을(를) 덮어쓰지 않도록 저장하지 않았습니다");
            return false;
        }
        try
        {
            if (store.ChangedSinceTouched(fileName))
            {
                // Changed under us since it was loaded or written: keep it.
                string? aside = store.SetAside(fileName);
                log.Error($"저장 파일 {fileName}이(가) 게임 밖에서 바뀌어 {aside}에 보관합니다");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"바뀐 저장 파일 {fileName}을(를) 옮기지 못해 저장하지 않았습니다: {e.Message}");
            return false;
        }
        store.Write(fileName, Serialize(key, value, otherKeys.GetValueOrDefault(fileName)));
        return true;
    }

    /// <summary>The file's bytes: the record under its key, then the other keys as they were read.</summary>
    ReadOnlySpan<byte> Serialize<T>(string key, T value, List<(string key, byte[] json)>? others)
    {
        buffer.ResetWrittenCount();
        if (writer == null) writer = new Utf8JsonWriter(buffer);
        else writer.Reset(buffer);
        writer.WriteStartObject();
        writer.WritePropertyName(key);
        JsonSerializer.Serialize(writer, value, (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T)));
        foreach (var (otherKey, json) in others ?? [])
        {
            writer.WritePropertyName(otherKey);
            writer.WriteRawValue(json, skipInputValidation: true);
        }
        writer.WriteEndObject();
        writer.Flush();
        return buffer.WrittenSpan;
    }

    /// <summary>
    /// Reads a record from bytes that came from outside the store (an imported file, a backup) exactly as a load reads
    /// its file, without touching the store: null and the record when it can be played, else why not.
    /// </summary>
    public static string? ReadRecord<T>(byte[] bytes, string key, Func<T, string?> refusal, out T? value) where T : class
    {
        var outcome = Read(_ => bytes, "", key, refusal, out value, out _, out var reason);
        return outcome == Outcome.Found ? null : reason;
    }

    /// <summary>The bytes of a file holding only <paramref name="value"/> under <paramref name="key"/>, as a save writes it.</summary>
    public byte[] ToBytes<T>(string key, T value) where T : class => Serialize(key, value, null).ToArray();

    public void DeleteFile(string fileName)
    {
        store.Delete(fileName);
        blocked.Remove(fileName);
        otherKeys.Remove(fileName);
    }

    enum Outcome { Missing, Found, Unreadable }

    static Outcome Read<T>(Func<string, byte[]?> read, string fileName, string key, Func<T, string?> refusal, out T? value,
        out List<(string key, byte[] json)> others, out string reason) where T : class
    {
        value = null;
        others = new();
        byte[]? bytes;
        try
        {
            bytes = read(fileName);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return Outcome.Unreadable;
        }
        if (bytes == null)
        {
            reason = "";
            return Outcome.Missing;
        }
        try
        {
            reason = Parse(bytes, key, out value, others) ?? "";
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            // A value of the wrong shape, a number out of range, a repeated field, bytes that are not UTF-8.
            reason = e.Message;
        }
        if (reason.Length == 0 && refusal(value!) is { } refused) reason = refused;
        if (reason.Length == 0) return Outcome.Found;
        value = null;
        return Outcome.Unreadable;
    }

    /// <summary>Reads the file once: the record under <paramref name="key"/> and the raw other keys. Null when a record was found, else why not.</summary>
    static string? Parse<T>(byte[] bytes, string key, out T? value, List<(string key, byte[] json)> others) where T : class
    {
        value = null;
        var span = bytes.AsSpan();
        if (span.StartsWith(byteOrderMark)) span = span[byteOrderMark.Length..];
        var reader = new Utf8JsonReader(span);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return "not a JSON object";
        var seen = new HashSet<string>(StringComparer.Ordinal);
        bool found = false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string name = reader.GetString()!;
            if (!seen.Add(name)) return $"'{name}' is in the file twice";
            reader.Read();
            if (name == key)
            {
                var probe = reader;
                if (reader.TokenType == JsonTokenType.StartObject && probe.Read() && probe.TokenType == JsonTokenType.EndObject) return $"'{key}' holds an empty record";
                value = JsonSerializer.Deserialize(ref reader, (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T)));
                if (value == null) return $"'{key}' holds no record";
                found = true;
            }
            else
            {
                int start = (int)reader.TokenStartIndex;
                reader.Skip();
                others.Add((name, span[start..(int)reader.BytesConsumed].ToArray()));
            }
        }
        // The rest must be the object's end and nothing after it; the reader throws on anything else.
        while (reader.Read()) { }
        return found ? null : $"no '{key}' key";
    }
}
