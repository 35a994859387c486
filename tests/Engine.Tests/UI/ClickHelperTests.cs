/*
 * Checks that the test kit's Click refuses a button the pointer cannot reach and says why. Each
 * case spoils the same button in one way, then expects an exception with the exact text and no
 * recorded click.
 */
using SlotKnight.TestKit;

namespace SlotKnight.Engine.Tests.UI;

public class ClickHelperTests
{
    [Theory]
    [InlineData("hidden", "Cannot click 'Main/panel/btnBuy' at (150, 150): it is hidden.")]
    [InlineData("not interactable", "Cannot click 'Main/panel/btnBuy' at (150, 150): it is not interactable.")]
    [InlineData("covered", "Cannot click 'Main/panel/btnBuy' at (150, 150): it is covered by 'Main/sheet' (Image).")]
    [InlineData("off every canvas", "Cannot click 'Main/panel/btnBuy' at (150, 150): it is not on any enabled canvas there: nothing catches a press at that point.")]
    public void A_click_that_cannot_reach_the_button_fails_saying_why(string situation, string message)
    {
        using var ui = new UiScreen();
        var clicks = new List<string>();
        var canvas = ui.Canvas("Main");
        var panel = UiScreen.Rect("panel", canvas, 0, 0, 1000, 1000);
        var buy = UiScreen.Button("btnBuy", panel, 100, 100, 100, 100, clicks);
        // The button is hidden through its parent panel, and covered by a sheet that lies on top
        // as the panel's later sibling. The reported point is the button's centre, 100 + 100 / 2.
        switch (situation)
        {
            case "hidden": panel.gameObject.SetActive(false); break;
            case "not interactable": buy.interactable = false; break;
            case "covered": UiScreen.Panel("sheet", canvas, 0, 0, 1000, 1000); break;
            case "off every canvas": canvas.enabled = false; break;
        }

        var error = Assert.Throws<InvalidOperationException>(() => ui.tw.Click(buy));

        Assert.Equal(message, error.Message);
        Assert.Empty(clicks);
    }
}
