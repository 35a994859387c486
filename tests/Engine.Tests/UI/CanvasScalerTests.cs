/*
 * Checks how a canvas gets its scale from the screen and reference sizes, and where widgets land
 * because of it. The theory calls the scale formula on its own. The facts build a UiScreen, pin a
 * widget to a corner, change the reference or the screen size, and read the widget's place again.
 */
using System.Numerics;
using SlotKnight.Engine.UI;

namespace SlotKnight.Engine.Tests.UI;

public class CanvasScalerTests
{
    /// <summary>
    /// Each fit is screen / reference on one axis: 1080/900 = 1.2 and 1920/600 = 3.2. Match 0.5
    /// gives sqrt(1.2 * 3.2) = 1.9596, where a plain average would give 2.2. A zero size gives 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1080, 1920, 0f, 1f)]
    [InlineData(1080, 1920, 540, 960, 0.5f, 2f)]
    [InlineData(1080, 1920, 900, 600, 0f, 1.2f)]
    [InlineData(1080, 1920, 900, 600, 1f, 3.2f)]
    [InlineData(1080, 1920, 900, 600, 0.5f, 1.959592f)] // the geometric mean of 1.2 and 3.2
    [InlineData(1080, 2400, 750, 600, 0f, 1.44f)]
    [InlineData(0, 0, 900, 600, 0f, 1f)]                 // a minimised window
    [InlineData(1080, 1920, 0, 600, 0f, 1f)]
    public void Scale_blends_width_and_height_fits_in_log_space(int sw, int sh, float rw, float rh, float match, float expected)
        => Assert.Equal(expected, CanvasScaler.ScaleFor(new Vector2(sw, sh), new Vector2(rw, rh), match), 4);

    [Fact]
    public void A_canvas_spans_the_screen_in_its_own_units_and_follows_a_new_reference_resolution_at_once()
    {
        using var ui = new UiScreen(1080, 1920);
        var canvas = ui.Canvas("Main", reference: new Vector2(540, 960));
        var corner = UiScreen.Rect("corner", canvas, 0, 0, 10, 10);
        corner.anchorMin = corner.anchorMax = corner.pivot = Vector2.One;
        corner.anchoredPosition = Vector2.Zero;

        Assert.Equal(2f, canvas.scaleFactor, 4);
        Assert.Equal(new Vector2(540, 960), canvas.sizeInUnits);
        Assert.Equal(new Rect(1060, 1900, 20, 20), corner.screenRect);
        Assert.Equal(new Rect(530, 950, 10, 10), corner.canvasRect);

        canvas.GetComponent<CanvasScaler>()!.referenceResolution = new Vector2(1080, 1920);

        // No Step runs after the change, so reading the rectangle must itself use the new scale of
        // 1.
        Assert.Equal(new Rect(1070, 1910, 10, 10), corner.screenRect);
        // World space under a screen canvas is screen pixels, so a tween reading transform.position sees the new place.
        Assert.Equal(new Vector3(1080, 1920, 0), corner.transform.position);
    }

    [Fact]
    public void A_resized_screen_moves_anchored_widgets_with_their_anchors()
    {
        using var ui = new UiScreen(1000, 2000);
        var canvas = ui.Canvas("Main");
        var badge = UiScreen.Rect("badge", canvas, -20, 20, 100, 50);
        badge.anchorMin = badge.anchorMax = new Vector2(1, 0);
        badge.pivot = new Vector2(1, 0);
        badge.anchoredPosition = new Vector2(-20, 20);

        ui.tw.application.screenWidth = 800;
        ui.tw.Step();

        // The anchor moves to x = 800, the pivot sits 20 left of it at 780, and the width of 100
        // puts the left edge at 680.
        Assert.Equal(new Rect(680, 20, 100, 50), badge.screenRect);
        Assert.Equal(new Vector3(780, 20, 0), badge.transform.position);
    }
}
