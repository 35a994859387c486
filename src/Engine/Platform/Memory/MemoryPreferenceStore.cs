/*
 * Holds preferences in a dictionary where changes are visible at once; Save only counts its calls.
 */
namespace SlotKnight.Engine.Platform.Memory;

public sealed class MemoryPreferenceStore : IPreferenceStore
{
    public readonly Dictionary<string, string> values = new();
    public int saveCount { get; private set; }

    public string GetString(string key, string defaultValue = "") => values.GetValueOrDefault(key, defaultValue);

    public void SetString(string key, string value) => values[key] = value;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void Save() => saveCount++;

    /// <summary>
    /// Null unless the caller sets it, to imitate preferences that could not be read at start.
    /// </summary>
    public StoreLoadProblem? loadProblem { get; set; }
}
