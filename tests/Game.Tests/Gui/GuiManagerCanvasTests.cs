/*
 * Checks which reference resolution GuiManager gives its canvases for a screen's height-to-width
 * ratio. The screen size and the canvases are put in place while the manager's object is inactive,
 * and activating it makes the manager measure the screen and set the scalers.
 */
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;
using SlotKnight.Game.Gui;
using SlotKnight.TestKit;

namespace SlotKnight.Game.Tests.Gui;

public class GuiManagerCanvasTests
{
    /// <summary>
    /// An unusual size, so a scaler that was left alone can be told from one that was given a
    /// level.
    /// </summary>
    static readonly Vector2 SceneReference = new(123f, 456f);

    /// <summary>
    /// The last column indexes the levels array below, where 0 is the scene's own value. Upper
    /// limits belong to the lower level: 1300 / 1000 = 1.3 is still level 1, while 1.301 is level
    /// 2. A square screen counts as landscape.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 5)]
    [InlineData(1080, 2400, 7)]
    [InlineData(1000, 1300, 1)]
    [InlineData(1000, 1301, 2)]
    [InlineData(1000, 1450, 2)]
    [InlineData(1000, 1600, 3)]
    [InlineData(1000, 1750, 4)]
    [InlineData(1000, 1900, 5)]
    [InlineData(1000, 2050, 6)]
    [InlineData(1000, 2051, 7)]
    [InlineData(1920, 1080, 0)]
    [InlineData(1000, 1000, 0)]
    public void Every_canvas_takes_the_reference_of_the_screen_ratio_and_a_landscape_screen_keeps_the_scene_one(int width, int height, int level)
    {
        using var tw = new TestWorld();
        tw.application.screenWidth = width;
        tw.application.screenHeight = height;
        var go = new GameObject("GuiManager", tw.world);
        // Added to an active object, the manager would start before its canvases are assigned.
        go.SetActive(false);
        var gui = go.AddComponent<GuiManager>();
        var scalers = new List<CanvasScaler>();
        Canvas Make(string name)
        {
            var c = new GameObject(name, tw.world);
            var canvas = c.AddComponent<Canvas>();
            var scaler = c.AddComponent<CanvasScaler>();
            scaler.referenceResolution = SceneReference;
            scalers.Add(scaler);
            return canvas;
        }
        gui.CanvasMain = Make("CanvasMain");
        gui.CanvasWindow = Make("CanvasWindow");
        gui.CanvasPopup1 = Make("CanvasPopup1");
        gui.CanvasPopup2 = Make("CanvasPopup2");
        gui.CanvasTopUI = Make("CanvasTopUI");
        gui.CanvasCutAction = Make("CanvasCutAction");
        gui.CanvasPool = Make("CanvasPool");
        Vector2[] levels = [SceneReference, gui.resLeve1, gui.resLeve2, gui.resLeve3, gui.resLeve4, gui.resLeve5, gui.resLeve6, gui.resLeve7];

        go.SetActive(true);

        Assert.Equal((width, height), (gui.i_width, gui.i_height));
        Assert.Equal((float)height / width, gui.i_Ratio);
        Assert.All(scalers, s => Assert.Equal(levels[level], s.referenceResolution));
    }
}
