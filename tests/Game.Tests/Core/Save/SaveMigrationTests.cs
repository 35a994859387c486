/*
 * Checks how the saveVersion in a record decides what loading does with it. A file without the
 * number is brought up to the current version with its other fields unchanged, while a negative or
 * too high number is refused. TodaysFile supplies such a file, which tests plant in the in-memory
 * store before SaveData.Instance loads it; the refusal texts are also checked on
 * SaveMigration.Migrate directly.
 */
using System.Text.Json.Nodes;
using SlotKnight.Engine.Platform.Memory;
using SlotKnight.Game.Core.Save;
using SlotKnight.TestKit;

namespace SlotKnight.Game.Tests.Core.Save;

public class SaveMigrationTests
{
    static readonly string fileName = SaveData.SaveFileName(SaveData.localPlayerID);

    /// <summary>A played record as a game of today's format wrote it: without a version number.</summary>
    static JsonObject TodaysFile()
    {
        var a = new MyAccount
        {
            playerID = SaveData.localPlayerID, crtLanguage = "German", isFirstPlayed = true, allPlayCount = 7, crtStageID = 5, crtBetID = 1,
            crtGoldAmount = 123_456, crtGemAmount = 40, crtPortionAmount = 88, isHighGraphic = true, isSound = true, crtStageExp = 9,
        };
        a.myWeaponList.Add(new MyParts(true, false, false, "Weapon", 1, 0, 0, 2, false));
        a.myMissionList.Add(new MyMissions(2, 1, true, false));
        a.randomValueMap[3] = 14;
        // The real serializer makes the text, so its layout follows the game's; the store passed
        // in is a throwaway.
        var file = JsonNode.Parse(new SaveSerializer(new MemorySaveStore(), new MemoryLog()).ToBytes(SaveData.saveKey, a))!.AsObject();
        var record = file["myAccountList"]!.AsObject();
        // Remove returns false when the field is absent, so a renamed version field fails here.
        Assert.True(record.Remove("saveVersion"));
        return file;
    }

    [Fact]
    public void A_save_of_todays_format_loads_as_the_current_version_with_every_field_as_it_was_and_saves_with_its_number()
    {
        var file = TodaysFile();
        using var tw = new TestWorld();
        tw.saves.files[fileName] = file.ToJsonString();

        var save = SaveData.Instance;

        Assert.Null(save.loadProblem);
        Assert.Empty(save.loadRepairs);
        Assert.Equal(SaveMigration.currentVersion, save.myAccount.saveVersion);
        // A missing number counts as version 0.
        Assert.Contains(tw.log.infos, l => l.Contains("saveVersion 0 -> 1"));

        save.SaveData_Account();
        var written = JsonNode.Parse(tw.saves.files[fileName])!["myAccountList"]!.AsObject();
        Assert.Equal(SaveMigration.currentVersion, (int)written["saveVersion"]!);
        // Walks the old file's fields only, so the added saveVersion is not compared; the name
        // tells which field failed.
        foreach (var (name, value) in file["myAccountList"]!.AsObject())
            Assert.True(JsonNode.DeepEquals(value, written[name]), name);
    }

    [Theory]
    [InlineData(99, "newer")]
    [InlineData(-1, "negative")]
    public void A_record_this_version_cannot_bring_up_is_refused(int version, string said)
    {
        var a = new MyAccount { saveVersion = version };
        var steps = new List<string>();
        // The returned text is the reason for refusing, and a refused record keeps its version
        // with no step noted.
        Assert.Contains(said, SaveMigration.Migrate(a, steps));
        Assert.Empty(steps);
        Assert.Equal(version, a.saveVersion);
    }

    [Fact]
    public void A_save_from_a_newer_game_is_set_aside_never_overwritten()
    {
        var file = TodaysFile();
        // Counted from currentVersion, so the file stays too new when that number rises.
        file["myAccountList"]!["saveVersion"] = SaveMigration.currentVersion + 1;
        using var tw = new TestWorld();
        tw.saves.files[fileName] = file.ToJsonString();

        var save = SaveData.Instance;

        Assert.NotNull(save.loadProblem);
        Assert.Contains("newer", save.loadProblem.reason);
        Assert.Equal(file.ToJsonString(), tw.saves.files[save.loadProblem.setAsideName!]);
    }
}
