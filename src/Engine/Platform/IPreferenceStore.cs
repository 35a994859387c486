namespace SlotKnight.Engine.Platform;

/// <summary>Small texts by key that survive restarts.</summary>
public interface IPreferenceStore
{
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    /// <summary>Writes pending changes out.</summary>
    void Save();

    /// <summary>Set when the stored preferences could not be read and were put aside at start, for the player to be told; null otherwise.</summary>
    StoreLoadProblem? loadProblem { get; }
}
