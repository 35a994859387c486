/*
 * Checks two jobs of GuiManager on the real scene: turning the position of the reconnect window's
 * needle into a multiplier each frame, and switching the fog of the cameras off and on. The needle
 * tests build their own small window with ReconnectWindow, set the slider and step one frame,
 * after which the manager's fields hold the result. The fog tests compare camera values before and
 * after.
 */
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Gui;

namespace SlotKnight.Game.Tests.Gui;

/// <summary>What the GUI manager does every frame and for the windows of other screens, on the real main scene.</summary>
public class GuiManagerFrameTests
{
    /// <summary>
    /// The borders belong to the band above them: 0.32 is still X 1.5 but 0.33 is X 3, and 0.66 is
    /// already X 2.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1.5f, "X 1.5")]
    [InlineData(0.32f, 1.5f, "X 1.5")]
    [InlineData(0.33f, 3f, "X 3")]
    [InlineData(0.5f, 3f, "X 3")]
    [InlineData(0.66f, 2f, "X 2")]
    [InlineData(0.8f, 2f, "X 2")]
    public void The_reconnect_needle_picks_the_multiplier_of_its_band_and_the_middle_band_pays_most(float needle, float multiplier, string text)
    {
        using var g = new GameFixture();
        g.Settle();
        var gui = GuiManager.Instance;
        ReconnectWindow(gui);
        gui.slider_adsReward!.value = needle;

        g.Step();

        Assert.Equal(multiplier, gui.adsRewardFin_Temp);
        Assert.Equal(text, gui.txtAdsRewardMulti!.text);
    }

    [Fact]
    public void The_needle_is_read_only_while_the_reconnect_window_is_shown()
    {
        using var g = new GameFixture();
        g.Settle();
        var gui = GuiManager.Instance;
        var window = ReconnectWindow(gui);
        gui.slider_adsReward!.value = 0.5f;
        g.Step();
        window.gameObject.SetActive(false);
        gui.slider_adsReward.value = 0.9f;
        g.Step();
        // Position 0.9 would give the last band's multiplier, so keeping the middle band's value
        // shows that the hidden window's needle was not read.
        Assert.Equal(gui.adsMulti_3, gui.adsRewardFin_Temp);
    }

    [Fact]
    public void The_scene_fog_goes_off_on_every_camera_and_comes_back_as_each_had_it()
    {
        using var g = new GameFixture();
        g.Settle();
        var gui = GuiManager.Instance;
        // Inactive cameras are included, since one may be switched on later while the fog is off.
        var cameras = g.world.FindObjectsOfType<Camera>(includeInactive: true);
        Assert.NotEmpty(cameras);
        var before = cameras.Select(c => (c.fogStart, c.fogEnd)).ToList();

        gui.SetSceneFog(false);
        // The second call must not store the switched-off values as the ones to restore; if it
        // did, the fog could not come back.
        gui.SetSceneFog(false);
        // An end that is not beyond the start counts as no fog.
        Assert.All(cameras, c => Assert.True(c.fogEnd <= c.fogStart, $"'{c.name}' still has fog."));

        gui.SetSceneFog(true);
        Assert.Equal(before, cameras.Select(c => (c.fogStart, c.fogEnd)).ToList());
    }

    /// <summary>A shown reconnect window with just its needle and the multiplier text.</summary>
    static RectTransform ReconnectWindow(GuiManager gui)
    {
        // The needle and the text are children of the window, so hiding the window hides them too.
        // The manager's fields are pointed at these objects, so call this after the scene has
        // settled.
        var window = RectTransform.Create("Win_Reconnect", gui.CanvasWindow.rectTransform);
        gui.reconnectWin = window.gameObject;
        gui.slider_adsReward = RectTransform.Create("Needle", window).gameObject.AddComponent<Slider>();
        gui.txtAdsRewardMulti = RectTransform.Create("Multi", window).gameObject.AddComponent<Text>();
        return window;
    }
}
