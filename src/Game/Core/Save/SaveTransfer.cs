using SlotKnight.Game.Core.Tables;

namespace SlotKnight.Game.Core.Save;

/// <summary>
/// The one judgement every record passes before the game plays it, whether loaded from the save, restored from a
/// backup or imported from a file: first brought up to the current format, then held to the record rules.
/// </summary>
public static class SaveTransfer
{
    /// <summary>Null when the record can be played after its migration steps and repairs (each described in the lists); else why not.</summary>
    public static string? Refusal(MyAccount a, JsonLoader tables, List<string> migrations, List<string> repairs)
        => SaveMigration.Migrate(a, migrations) ?? SaveRecordRules.Check(a, tables, repairs);

    /// <summary>Reads and judges a whole save file from outside the store, changing nothing: null and the record when it can be played, else why not.</summary>
    public static string? Check(byte[] bytes, JsonLoader tables, out MyAccount? record)
        => SaveSerializer.ReadRecord<MyAccount>(bytes, SaveData.saveKey, a => Refusal(a, tables, [], []), out record);
}
