/*
 * Checks the UI scale setting: a click in the settings resizes the top bar at once, the choice
 * outlives a restart, and a kept value is brought to a valid step. GuiManager holds the percentage
 * and reads it from the preferences when it starts, so a test that wants a certain kept value
 * writes it before the scene starts.
 */
using SlotKnight.Game.Gui;

namespace SlotKnight.Game.Tests.Gui;

public class ComfortSettingsTests
{
    /// <summary>How large the settings button of the top bar is drawn: its holder takes the UI scale.</summary>
    static float SettingsButtonScale() => SettingManager.Instance.btn_OpenSettingWin!.transform.parent!.localScale.X;

    [Fact]
    public void The_ui_scale_chosen_in_the_settings_applies_at_once_and_a_restart_keeps_it()
    {
        using var fx = new GameFixture();
        fx.Settle();
        var gui = GuiManager.Instance;
        Assert.Equal(100, gui.uiScalePercent);
        Assert.Equal(1f, SettingsButtonScale());

        fx.Click(SettingManager.Instance.btn_OpenSettingWin!);
        var scale = fx.world.FindObjectOfType<UiScaleSetting>()!;
        // Each click goes up by ten: 110, 120, 130.
        for (int i = 0; i < 3; i++) fx.Click(scale.button);

        Assert.Equal("130 %", scale.txtScale.text);
        float grown = SettingsButtonScale();
        Assert.True(grown > 1.05f, $"The settings button is drawn at {grown}.");

        // The second game starts from what the first one kept, so the scale has to come from
        // storage.
        using var again = new GameFixture(restartOf: fx);
        again.Settle();
        Assert.Equal(130, GuiManager.Instance.uiScalePercent);
        Assert.Equal(grown, SettingsButtonScale());
        Assert.Equal("130 %", again.world.FindObjectOfType<UiScaleSetting>()!.txtScale.text);
    }

    /// <summary>
    /// 124 goes to the nearest ten, 120. 999 and 10 are held to the ends, 150 and 90, text that is
    /// no number gives 100, and the step after 150 is 90.
    /// </summary>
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
