namespace SlotKnight.Engine.Platform.Memory;

/// <summary>Save files held in memory, with the same backup and set-aside rules as the file store.</summary>
public sealed class MemorySaveStore : ISaveStore
{
    public readonly Dictionary<string, string> files = new();
    readonly Dictionary<string, string> backups = new();
    public readonly List<string> setAside = new();

    public string? Read(string name) => files.GetValueOrDefault(name);

    public void Write(string name, string text)
    {
        if (files.TryGetValue(name, out var old)) backups[name] = old;
        files[name] = text;
    }

    public string? ReadBackup(string name) => backups.GetValueOrDefault(name);

    public string? SetAside(string name)
    {
        if (!files.Remove(name, out var text)) return null;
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
    }
}
