using SlotKnight.Engine.UI;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Tests.Gui;

public class ComfortSettingsTests
{
    /// <summary>The screen's canvases, the HUD's and the windows'; the bars the characters carry are not scaled.</summary>
    static IEnumerable<Canvas> Canvases(GameFixture fx) => fx.world.FindObjectsOfType<Canvas>(includeInactive: true).Where(c => c.transform.parent == null);

    [Fact]
    public void The_ui_scale_and_the_symbol_shapes_chosen_in_the_settings_apply_at_once_and_a_restart_keeps_them()
    {
        using var fx = new GameFixture();
        fx.Settle();
        var gui = GuiManager.Instance;
        Assert.Equal(100, gui.uiScalePercent);
        Assert.All(Canvases(fx), c => Assert.Equal(1f, c.textScale));
        var reels = SlotControl.Instance._reelControl;
        Assert.All(reels, r => Assert.All(r.shapeMarks, m => Assert.False(m!.gameObject.activeSelf)));

        fx.Click(SettingManager.Instance.btn_OpenSettingWin!);
        var scale = fx.world.FindObjectOfType<UiScaleSetting>()!;
        var shapes = fx.world.FindObjectOfType<ShapeSymbolsSetting>()!;
        for (int i = 0; i < 3; i++) fx.Click(scale.button);
        fx.Click(shapes.button);

        Assert.Equal("130 %", scale.txtScale.text);
        Assert.All(Canvases(fx), c => Assert.Equal(1.3f, c.textScale));
        Assert.True(shapes.onImg.activeSelf);
        // Each symbol carries its own shape; the marks follow the symbols the strip shows.
        foreach (var reel in reels)
            for (int i = 0; i < ReelControl.StripLength; i++)
            {
                Assert.True(reel.shapeMarks[i]!.gameObject.activeSelf);
                Assert.Equal(ReelControl.ShapeSprite(reel.symIDs[i]), reel.shapeMarks[i]!.sprite);
            }
        Assert.Equal(7, Enumerable.Range(0, 7).Select(ReelControl.ShapeSprite).Distinct().Count());

        using var again = new GameFixture(restartOf: fx);
        again.Settle();
        Assert.Equal(130, GuiManager.Instance.uiScalePercent);
        Assert.All(Canvases(again), c => Assert.Equal(1.3f, c.textScale));
        Assert.True(GuiManager.Instance.shapeSymbols);
        Assert.All(SlotControl.Instance._reelControl, r => Assert.All(r.shapeMarks, m => Assert.True(m!.gameObject.activeSelf)));
        Assert.Equal("130 %", again.world.FindObjectOfType<UiScaleSetting>()!.txtScale.text);
    }

    [Theory]
    [InlineData("150", 150, 90)]
    [InlineData("999", 150, 90)]
    [InlineData("10", 90, 100)]
    [InlineData("124", 120, 130)]
    [InlineData("big", 100, 110)]
    public void A_kept_scale_is_the_nearest_step_and_the_largest_steps_back_to_the_smallest(string kept, int shown, int next)
    {
        using var fx = new GameFixture(beforeStart: tw => tw.preferences.SetString(GuiManager.UiScaleKey, kept));
        fx.Settle();
        var gui = GuiManager.Instance;
        Assert.Equal(shown, gui.uiScalePercent);
        gui.NextUiScale();
        Assert.Equal(next, gui.uiScalePercent);
    }
}
