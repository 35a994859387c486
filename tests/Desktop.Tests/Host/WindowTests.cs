/*
 * Runs the game with a window, without a display, headless and with bad arguments, and checks how
 * it ends. The window test goes furthest: it plays on to the battle screen, reads the screenshot
 * back through PngImage and judges it with ScreenRegions. It is skipped where there is neither a
 * display nor xvfb-run.
 */
namespace SlotKnight.Desktop.Tests.Host;

public class WindowTests
{
    [SkippableFact]
    public void TheGameOpensAWindowDrawsAFullScreenAndWritesTheLastFrame()
    {
        var why = GameProcess.WhyNoScreen();
        Skip.If(why != null, why);
        var dir = Directory.CreateTempSubdirectory("slot-knight-window-");
        try
        {
            // The "shots" folder does not exist yet, so the game has to create it.
            var shot = Path.Combine(dir.FullName, "shots", "frame.png");
            // A new player's opening comic and tutorial are passed as a player would, to reach the battle screen.
            var result = GameProcess.RunWindowed("--frames", "160", "--size", "450x800", "--fixed-step", "--seed", "7", "--screenshot", shot, "--data-dir", dir.FullName,
                "--press", "Btn_Skip", "--press", "Btn_Start");
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
            Assert.True(File.Exists(shot), "no screenshot was written (the folder of the path must be kept)");

            var png = PngImage.Read(shot);
            Assert.Equal((450, 800), (png.Width, png.Height));
            // This makes 24 cells of 150 by 100 pixels, so the 12 detailed ones asked for below
            // are half the screen.
            var cells = ScreenRegions.Measure(png, columns: 3, rows: 8);
            // About 40,000 pixels are sampled at this size.
            Assert.True(ScreenRegions.DistinctColours(png) > 200, "the frame is nearly one flat colour");
            // Most of the screen carries drawing, not one cleared colour, and the bands look different from each other.
            Assert.True(cells.Count(c => c.Detail > 6.0) >= 12, $"too few detailed regions: {string.Join(", ", cells.Select(c => c.Detail.ToString("F1")))}");
            Assert.True(ScreenRegions.DistinctMeans(cells, minDistance: 30) >= 5, "the screen regions are too alike");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void WithoutADisplayTheGameSaysWhyAndEndsWithoutACrash()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Without --headless the game wants a window, and with both variables removed it cannot
        // find a display even on a desktop.
        var result = GameProcess.RunDirect(["--frames", "5"], unsetEnvironment: ["DISPLAY", "WAYLAND_DISPLAY"]);
        Assert.Equal(3, result.ExitCode);
        Assert.Contains("No display", result.Error);
    }

    [Fact]
    public void HeadlessRunsTicksTheFramesAndEnds()
    {
        var dir = Directory.CreateTempSubdirectory("slot-knight-headless-");
        try
        {
            var result = GameProcess.RunDirect(["--headless", "--frames", "600", "--seed", "3", "--data-dir", dir.FullName], unsetEnvironment: ["DISPLAY", "WAYLAND_DISPLAY"]);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A value out of range, an unknown option and an unknown language.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--bogus")]
    [InlineData("--lang", "Klingon")]
    public void BadCommandLinesAreRefusedWithAMessage(params string[] args)
    {
        // With --headless, a bad command line accepted by mistake would still open no window.
        var result = GameProcess.RunDirect([.. args, "--headless"], unsetEnvironment: ["DISPLAY", "WAYLAND_DISPLAY"]);
        Assert.Equal(2, result.ExitCode);
        Assert.False(string.IsNullOrWhiteSpace(result.Error));
    }
}
