/*
 * Plays twice on one data folder and reads the play count from the save and from its backup. Each
 * run adds one, so the save must say 2, while the backup, still holding the state after the first
 * run, says 1.
 */
using System.Text.Json.Nodes;
using SlotKnight.TestKit;

namespace SlotKnight.Desktop.Tests.Host;

public class SaveAcrossRunsTests
{
    static int PlayCount(string file) => (int)JsonNode.Parse(File.ReadAllText(file))!["myAccountList"]!["allPlayCount"]!;

    [Fact]
    public void TwoRunsOnOneDataFolderPlayOnTheSameRecordAndKeepTheFirstAsTheBackup()
    {
        using var dir = new TempFolder();
        for (int run = 1; run <= 2; run++)
        {
            var result = GameProcess.RunDirect(["--headless", "--frames", "600", "--data-dir", dir.path], unsetEnvironment: ["DISPLAY", "WAYLAND_DISPLAY"]);
            Assert.True(result.ExitCode == 0, $"run {run}: exit {result.ExitCode}: {result.Error}");
        }

        Assert.Equal(2, PlayCount(dir.File("Local_1234567890.json")));
        Assert.Equal(1, PlayCount(dir.File("Local_1234567890.json.bak")));
    }
}
