/*
 * Checks how the loader reads the event table and where it asks for it. Bad text must leave the
 * table empty and log a single error, and a good reply must fill it by row ID.
 */
using SlotKnight.Game.Progression;
using SlotKnight.TestKit;

namespace SlotKnight.Game.Tests.Progression;

public class JsonWebLoaderTests
{
    /// <summary>
    /// The rows cover a repeated ID, an object in place of a list, a wrong type, a missing field,
    /// and text that would be valid only if pasted into a surrounding object.
    /// </summary>
    [Theory]
    [InlineData("""[{"ID": 0, "fishPoint": 1}, {"ID": 0, "fishPoint": 2}]""", "is repeated")]
    [InlineData("""{"ID": 0, "fishPoint": 1}""", "cannot be read")]
    [InlineData("""[{"ID": 0, "fishPoint": "many"}]""", "cannot be read")]
    [InlineData("""[{"ID": 0}]""", "cannot be read")]
    [InlineData("""[], "Data": [{"ID": 5, "fishPoint": 1}]""", "cannot be read")]
    [InlineData("", "cannot be read")]
    public void A_table_with_a_fault_anywhere_is_refused_whole_with_a_log_line(string text, string says)
    {
        using var tw = new TestWorld();
        var loader = JsonWebLoader.Instance;
        loader.LoadJson_Event(text);
        // Even the sound first row of the repeated pair must not stay behind.
        Assert.Empty(loader.eventInfo);
        Assert.Contains(says, Assert.Single(tw.log.errors), StringComparison.Ordinal);
    }

    [Fact]
    public void The_download_asks_the_configured_folder_for_the_table_file()
    {
        using var tw = new TestWorld();
        var loader = JsonWebLoader.Instance;
        loader.DownloadEventInfo();
        // With no location set, the call logs one error and asks for nothing.
        Assert.Contains("no location", Assert.Single(tw.log.errors), StringComparison.Ordinal);

        loader.eventTableLocation = "https://tables.example/live/";
        tw.http.replies["https://tables.example/live/09_Quest_Main_Point.txt"] = """[{"ID": 3, "fishPoint": 7}]""";
        loader.DownloadEventInfo();
        // The reply is handled on a later frame, not inside the download call.
        tw.Step();
        Assert.Equal(7, loader.eventInfo[3].fishPoint);
    }
}
