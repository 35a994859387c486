namespace SlotKnight.Game.Core.Save;

/// <summary>
/// Brings a record written by an earlier version of the game up to the current format, one step a version, before the
/// record rules judge it. A record from a newer version is refused: saving it here would drop what this version cannot read.
/// </summary>
public static class SaveMigration
{
    /// <summary>The format this version of the game writes.</summary>
    public const int currentVersion = 1;

    /// <summary>Null when the record is now in the current format (each step taken described in <paramref name="steps"/>); else why not.</summary>
    public static string? Migrate(MyAccount a, List<string> steps)
    {
        if (a.saveVersion > currentVersion) return $"saveVersion {a.saveVersion} is newer than this game's {currentVersion}";
        if (a.saveVersion < 0) return $"saveVersion {a.saveVersion} is negative";
        if (a.saveVersion == 0)
        {
            // The records before numbering hold today's fields; the number is all they lack.
            a.saveVersion = 1;
            steps.Add("saveVersion 0 -> 1");
        }
        return null;
    }
}
