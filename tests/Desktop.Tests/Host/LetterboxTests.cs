using System.Numerics;
using SlotKnight.Desktop.Host;

namespace SlotKnight.Desktop.Tests.Host;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]      // exactly the aspect
    [InlineData(1000, 960, 230, 0, 540, 960)]   // too wide: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]   // too tall: bars above and below
    [InlineData(1, 1, 0, 0, 1, 1)]              // a degenerate window still gives a drawable area
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void FitsTheLargestPortraitRectangleCentred(int ww, int wh, int x, int y, int w, int h)
        => Assert.Equal(new Letterbox(x, y, w, h), Letterbox.Fit(ww, wh));

    [Fact]
    public void MapsWindowPointsToTheGameScreen()
    {
        var box = Letterbox.Fit(1000, 960);
        Assert.Equal(new Vector2(0f, 0f), box.ToGame(new Vector2(230f, 0f)));
        Assert.Equal(new Vector2(270f, 480f), box.ToGame(new Vector2(500f, 480f)));
        Assert.False(box.Contains(new Vector2(100f, 480f)));
        Assert.True(box.Contains(new Vector2(500f, 480f)));
    }

    [Theory]
    [InlineData(1080, 486, 864)]
    [InlineData(2160, 972, 1728)]
    [InlineData(0, 540, 960)]     // no monitor reported
    [InlineData(200, 180, 320)]   // never smaller than a usable window
    public void TheDefaultWindowIsAbout80PercentOfTheMonitorHeight(int monitorHeight, int w, int h)
        => Assert.Equal((w, h), Letterbox.DefaultWindowSize(monitorHeight));
}
