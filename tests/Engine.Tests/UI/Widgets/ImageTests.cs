/*
 * Checks the geometry an Image reports for a partial fill on a panel at its canvas's origin. The
 * linear cases compare the rectangle from GetFilledRect, the radial ones the start angle and
 * signed sweep from GetRadialArc. Each test sets the fill properties first and then reads the
 * result directly, without stepping a frame.
 */
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;

namespace SlotKnight.Engine.Tests.UI.Widgets;

public class ImageTests
{
    /// <summary>
    /// A quarter of the 200 x 100 panel is 50 across or 25 down. From the right x becomes 200 - 50
    /// = 150; from the bottom y becomes 100 - 25 = 75, since y grows downwards.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 0, 0, 50, 100)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 150, 0, 50, 100)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.25f, 0, 75, 200, 25)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.25f, 0, 0, 200, 25)]
    [InlineData(FillMethod.None, FillOrigin.Left, 0.25f, 0, 0, 200, 100)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 7f, 0, 0, 200, 100)]   // kept within 0..1
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, -1f, 0, 0, 0, 100)]
    public void A_linear_fill_shows_its_share_from_the_origin_edge(FillMethod method, FillOrigin origin, float amount, float x, float y, float w, float h)
    {
        using var ui = new UiScreen();
        var image = UiScreen.Panel("bar", ui.Canvas("Main"), 0, 0, 200, 100);
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;

        Assert.Equal(new Rect(x, y, w, h), image.GetFilledRect());
    }

    /// <summary>
    /// Angles are in degrees: a quarter fill sweeps 0.25 x 360 = 90, positive when clockwise and
    /// negative otherwise.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Top, true, 270f, 90f)]
    [InlineData(FillOrigin.Bottom, false, 90f, -90f)]
    [InlineData(FillOrigin.Right, true, 0f, 90f)]
    public void A_radial_fill_sweeps_from_the_origin_edge(FillOrigin origin, bool clockwise, float start, float sweep)
    {
        using var ui = new UiScreen();
        var clock = UiScreen.Panel("clock", ui.Canvas("Main"), 0, 0, 100, 100);
        clock.fillMethod = FillMethod.Radial360;
        clock.fillOrigin = origin;
        clock.fillClockwise = clockwise;
        clock.fillAmount = 0.25f;

        Assert.Equal((start, sweep), clock.GetRadialArc());
    }
}
