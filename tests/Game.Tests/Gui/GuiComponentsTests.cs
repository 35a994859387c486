/*
 * Checks two small GUI components in a bare TestWorld: one that hides its object after a set time,
 * and one that picks the title picture by device language. The first is driven by ticks of a fixed
 * length, the second by a direct call after the language is set.
 */
using SlotKnight.Engine.Core;
using SlotKnight.Game.Gui;
using SlotKnight.TestKit;

namespace SlotKnight.Game.Tests.Gui;

public class GuiComponentsTests
{
    [Fact]
    public void A_timed_object_hides_on_the_first_frame_past_its_time_and_counts_again_when_shown()
    {
        using var tw = new TestWorld();
        var go = new GameObject("Notice", tw.world);
        go.AddComponent<TimedSetActiveFalse>().DisableTime = 2f;
        // Quarter-second frames add up exactly, so the eighth frame stands at 2 s and the ninth is past it.
        for (int i = 0; i < 8; i++) tw.world.Tick(0.25f);
        Assert.True(go.activeSelf);
        tw.world.Tick(0.25f);
        Assert.False(go.activeSelf);

        // Showing the object must restart its count. With the old time kept, it would hide again
        // on the first of these ticks.
        go.SetActive(true);
        for (int i = 0; i < 8; i++) tw.world.Tick(0.25f);
        Assert.True(go.activeSelf);
    }

    /// <summary>
    /// Thai has no picture of its own and falls back to the English one.
    /// </summary>
    [Theory]
    [InlineData("Korean", "Icons/Title_KOR")]
    [InlineData("Japanese", "Icons/Title_JPN")]
    [InlineData("English", "Icons/Title_ENG")]
    [InlineData("Thai", "Icons/Title_ENG")]
    public void The_title_picture_follows_the_device_language(string language, string sprite)
    {
        using var tw = new TestWorld();
        tw.application.systemLanguage = language;
        var rt = SlotKnight.Engine.UI.RectTransform.Create("Title");
        var title = rt.gameObject.AddComponent<SlotKnight.Engine.UI.Widgets.Image>();
        var change = rt.gameObject.AddComponent<ChangeTitleImg>();
        change.titleImg = title;
        change.SetTitleImg();
        Assert.Equal(sprite, title.sprite);
    }
}
