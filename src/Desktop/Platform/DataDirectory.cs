namespace SlotKnight.Desktop.Platform;

/// <summary>Where the save and preference files live when no --data-dir is given, and where the game keeps its caches.</summary>
public static class DataDirectory
{
    public const string FolderName = "slot-knight";

    public static string Default() => UserFolder("XDG_DATA_HOME", Path.Combine(".local", "share"), Environment.SpecialFolder.ApplicationData);

    /// <summary>The user's cache folder for the game: what it can make again and never needs to keep (the start's JIT profile).</summary>
    public static string Cache() => UserFolder("XDG_CACHE_HOME", ".cache", Environment.SpecialFolder.LocalApplicationData, "cache");

    static string UserFolder(string xdgVariable, string underHome, Environment.SpecialFolder elsewhere, string? inside = null)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var xdg = Environment.GetEnvironmentVariable(xdgVariable);
            // A relative XDG folder is invalid and must be ignored.
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, FolderName);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, underHome, FolderName);
        }
        var folder = Path.Combine(Environment.GetFolderPath(elsewhere), FolderName);
        return inside == null ? folder : Path.Combine(folder, inside);
    }
}
