/*
 * Checks which widget receives a press when several overlap, and when a press becomes a click.
 * Each test builds its own UiScreen whose buttons add their names to a shared list, sends pointer
 * input, and compares the list, so both the receiver and the order of clicks are checked. Tap
 * presses a bare point and lets the event system choose, while Click aims at a given widget and
 * throws if something else would catch the press. Tests that drive world.Input directly must call
 * Step after each change for it to be processed.
 */
using System.Numerics;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Events;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.TestKit;

namespace SlotKnight.Engine.Tests.UI.Events;

public class EventSystemTests
{
    /// <summary>
    /// The first tap lies in both "under" and "over", and the later sibling wins; the second lies
    /// only in "under", whose area starts 50 further left. At (450, 450) the canvas of order 5
    /// wins, although it and its button were made before those of Main.
    /// </summary>
    [Fact]
    public void Later_siblings_and_higher_canvases_are_on_top_whatever_order_they_were_made_in()
    {
        using var ui = new UiScreen();
        var clicks = new List<string>();
        var popup = ui.Canvas("Popup", order: 5);
        var main = ui.Canvas("Main", order: 0);
        UiScreen.Button("under", main, 100, 100, 200, 100, clicks);
        UiScreen.Button("over", main, 150, 120, 200, 100, clicks);
        UiScreen.Button("popup", popup, 400, 400, 100, 100, clicks);
        UiScreen.Button("below popup", main, 400, 400, 100, 100, clicks);

        ui.tw.Tap(new Vector2(200, 150));
        ui.tw.Tap(new Vector2(120, 110));
        ui.tw.Tap(new Vector2(450, 450));

        Assert.Equal(["over", "under", "popup"], clicks);
        Assert.Equal([main, popup], EventSystem.Get(ui.world).canvasesInDrawOrder);
    }

    [Fact]
    public void A_canvas_placed_inside_another_takes_the_pointer_on_its_own_order()
    {
        using var ui = new UiScreen();
        var clicks = new List<string>();
        var main = ui.Canvas("Main", order: 0);
        var popup = ui.Canvas("Popup", order: 5);
        UiScreen.Button("popup", popup, 100, 100, 200, 100, clicks);
        var inner = UiScreen.Rect("combo", main, 0, 0, 1000, 1000).gameObject.AddComponent<Engine.UI.Canvas>();
        UiScreen.Button("combo", inner, 100, 100, 200, 100, clicks);

        ui.tw.Tap(new Vector2(200, 150));
        // Both buttons cover the same area. The inner canvas loses to order 5 at first and wins at
        // 10; if it took its place from Main, the second tap would still reach "popup".
        inner.sortingOrder = 10;
        ui.tw.Tap(new Vector2(200, 150));

        Assert.Equal(["popup", "combo"], clicks);
    }

    /// <summary>
    /// Two buttons share one area on two canvases, so a click on "beneath" proves that the top one
    /// let the press through. An empty expected name means that no button was clicked at all.
    /// </summary>
    [Theory]
    [InlineData("nothing", "top")]
    [InlineData("hidden", "beneath")]
    [InlineData("not interactable", "beneath")]
    [InlineData("button disabled", "")] // what is left is a plain image, which catches the press
    [InlineData("group not interactable", "beneath")]
    [InlineData("group lets presses through", "beneath")]
    [InlineData("image not a target", "beneath")]
    [InlineData("canvas disabled", "beneath")]
    public void Hidden_and_inert_widgets_are_passed_over(string change, string expected)
    {
        using var ui = new UiScreen();
        var clicks = new List<string>();
        var main = ui.Canvas("Main");
        var popup = ui.Canvas("Popup", order: 1);
        UiScreen.Button("beneath", main, 100, 100, 200, 100, clicks);
        var group = UiScreen.Rect("group", popup, 0, 0, 1000, 1000);
        var top = UiScreen.Button("top", group, 100, 100, 200, 100, clicks);

        switch (change)
        {
            case "hidden": top.gameObject.SetActive(false); break;
            case "not interactable": top.interactable = false; break;
            case "button disabled": top.enabled = false; break;
            case "group not interactable": group.gameObject.AddComponent<CanvasGroup>().interactable = false; break;
            case "group lets presses through": group.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            case "image not a target": top.GetComponent<Image>()!.raycastTarget = false; break;
            case "canvas disabled": popup.enabled = false; break;
        }
        ui.tw.Tap(new Vector2(200, 150));

        Assert.Equal(expected == "" ? [] : [expected], clicks);
    }

    [Fact]
    public void A_plain_panel_on_top_swallows_the_press_while_labels_hand_it_to_their_button()
    {
        using var ui = new UiScreen();
        var clicks = new List<string>();
        var main = ui.Canvas("Main");
        var spin = UiScreen.Button("spin", main, 100, 100, 200, 100, clicks);
        var label = UiScreen.Rect("label", spin, 0, 0, 200, 100).gameObject.AddComponent<Text>();
        label.text = "SPIN";
        var caption = UiScreen.Rect("caption", main, 100, 100, 200, 40).gameObject.AddComponent<Text>();
        caption.text = "a text over the button, not inside it";

        // This point is inside both the caption (y 100 to 140) and the button, so the caption must
        // let the press through to a button that is not its parent.
        ui.tw.Tap(new Vector2(150, 120));
        label.raycastTarget = true;
        // At y = 150 the caption is out of the way and the label is now a target. It catches the
        // press itself, and the click still goes to the button that holds it.
        ui.tw.Tap(new Vector2(150, 150));
        UiScreen.Panel("sheet", main, 0, 0, 1000, 1000);
        ui.tw.Tap(new Vector2(150, 150));

        Assert.Equal(["spin", "spin"], clicks);
    }

    [Fact]
    public void An_open_window_backdrop_takes_every_press_outside_the_window()
    {
        using var ui = new UiScreen();
        var clicks = new List<string>();
        var main = ui.Canvas("CanvasMain");
        var spin = UiScreen.Button("btnSpin", main, 400, 1600, 200, 200, clicks);
        var windows = ui.Canvas("CanvasWindow", order: 10);
        var window = UiScreen.Rect("WinShop", windows, 0, 0, 1000, 2000);
        // The rectangle is only 10 x 10, yet the tap at (500, 1700) has to land on the backdrop:
        // it catches presses far outside its own bounds. It is made before the panel, so the panel
        // and its close button stay above it.
        var backdrop = UiScreen.Rect("Backdrop", window, 0, 0, 10, 10).gameObject.AddComponent<Backdrop>();
        backdrop.onClick.AddListener(() => clicks.Add("outside"));
        var panel = UiScreen.Panel("panel", window, 100, 500, 800, 800);
        var close = UiScreen.Button("btnClose", panel, 700, 0, 100, 100, clicks);

        ui.tw.Tap(new Vector2(500, 1700));
        ui.tw.Click(close);
        // The refused click adds nothing to the list. The same call succeeds once the window is
        // inactive, because its backdrop goes with it.
        var refused = Assert.Throws<InvalidOperationException>(() => ui.tw.Click(spin));
        window.gameObject.SetActive(false);
        ui.tw.Click(spin);

        Assert.Equal(["outside", "btnClose", "btnSpin"], clicks);
        Assert.Contains("covered by 'CanvasWindow/WinShop/Backdrop'", refused.Message);
    }

    /// <summary>
    /// The viewport ends at x = 300, while the row runs from 150 to 450. A tap at 280 is inside
    /// both; at 350 it is inside the row's rectangle but outside the mask, so it falls to the
    /// button beneath.
    /// </summary>
    [Fact]
    public void A_mask_clips_hits_to_its_rectangle()
    {
        using var ui = new UiScreen();
        var clicks = new List<string>();
        var main = ui.Canvas("Main");
        UiScreen.Button("beneath", main, 300, 100, 200, 100, clicks);
        var viewport = UiScreen.Rect("viewport", main, 100, 100, 200, 200);
        viewport.gameObject.AddComponent<Mask>();
        UiScreen.Button("row", viewport, 50, 0, 300, 100, clicks);

        ui.tw.Tap(new Vector2(280, 150));
        ui.tw.Tap(new Vector2(350, 150));

        Assert.Equal(["row", "beneath"], clicks);
    }

    [Fact]
    public void A_click_is_a_release_over_the_pressed_button_and_the_press_shows_while_the_pointer_stays_on_it()
    {
        using var ui = new UiScreen();
        var clicks = new List<string>();
        var main = ui.Canvas("Main");
        var a = UiScreen.Button("a", main, 100, 100, 200, 100, clicks);
        UiScreen.Button("b", main, 100, 300, 200, 100, clicks);
        var input = ui.world.Input;
        var image = a.GetComponent<Image>()!;

        input.PointerDown(new Vector2(200, 150));
        ui.tw.Step();
        Assert.True(a.isPressed);
        Assert.Equal(a.pressedTint, image.drawColor);
        // The drawn image shrinks to 95% about its centre: 200 x 100 becomes 190 x 95, inset by 5
        // and 2.5. The pivot is the top-left corner, so scaling about that would have left the
        // position at (100, 100).
        Assert.Equal(new Rect(105, 102.5f, 190, 95), Bounds(image));
        input.pointerPosition = new Vector2(200, 350);
        ui.tw.Step();
        Assert.False(a.isPressed);
        // Released over "b" after a press on "a": neither may click, since press and release must
        // be on the same button.
        input.PointerUp(new Vector2(200, 350));
        ui.tw.Step();
        Assert.Empty(clicks);

        input.PointerDown(new Vector2(200, 150));
        ui.tw.Step();
        input.pointerPosition = new Vector2(200, 350);
        ui.tw.Step();
        // Coming back before the release restores the pressed look, and the release then counts as
        // a click even though the pointer had left in between.
        input.pointerPosition = new Vector2(150, 120);
        ui.tw.Step();
        Assert.True(a.isPressed);
        input.PointerUp(new Vector2(150, 120));
        ui.tw.Step();

        Assert.Equal(["a"], clicks);
        Assert.False(a.isPressed);
        Assert.Equal(Color.white, image.drawColor);
    }

    /// <summary>
    /// The release arrives while the button is inactive, so the press has to be dropped; otherwise
    /// the button would come back still pressed or would click late.
    /// </summary>
    [Fact]
    public void A_button_closed_while_held_does_not_click()
    {
        using var ui = new UiScreen();
        var clicks = new List<string>();
        var a = UiScreen.Button("a", ui.Canvas("Main"), 100, 100, 200, 100, clicks);

        ui.world.Input.PointerDown(new Vector2(200, 150));
        ui.tw.Step();
        a.gameObject.SetActive(false);
        ui.world.Input.PointerUp(new Vector2(200, 150));
        ui.tw.Step();
        a.gameObject.SetActive(true);

        Assert.Empty(clicks);
        Assert.False(a.isPressed);
    }

    [Fact]
    public void A_failing_click_handler_is_logged_and_the_next_frames_go_on()
    {
        using var ui = new UiScreen();
        // With this set, the handler's exception ends up in the log instead of coming out of
        // Click, which lets the second click run.
        ui.world.catchExceptions = true;
        var clicks = new List<string>();
        var main = ui.Canvas("Main");
        var broken = UiScreen.Button("broken", main, 100, 100, 200, 100);
        broken.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        var fine = UiScreen.Button("fine", main, 100, 300, 200, 100, clicks);

        ui.tw.Click(broken);
        ui.tw.Click(fine);

        Assert.Single(ui.tw.log.errors);
        Assert.Contains("boom", ui.tw.log.errors[0]);
        Assert.Equal(["fine"], clicks);
    }

    [Fact]
    public void Groups_fade_what_they_hold()
    {
        using var ui = new UiScreen();
        var outer = UiScreen.Rect("outer", ui.Canvas("Main"), 0, 0, 500, 500);
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = UiScreen.Rect("inner", outer, 0, 0, 100, 100);
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var icon = UiScreen.Panel("icon", inner, 0, 0, 10, 10);
        icon.alpha = 0.8f;

        // The alphas of nested groups multiply with the graphic's own: 0.5 * 0.5 * 0.8 = 0.2.
        Assert.Equal(0.2f, icon.drawColor.a, 5);
    }

    /// <summary>
    /// Gives the rectangle as drawn, including the press effect. Only two opposite corners are
    /// transformed, which is enough for moves and scaling but would not bound a rotated graphic.
    /// </summary>
    static Rect Bounds(Graphic g)
    {
        var r = g.rectTransform.rect;
        var m = g.drawMatrix;
        var a = Vector2.Transform(r.position, m);
        var b = Vector2.Transform(r.position + r.size, m);
        return Rect.MinMax(a.X, a.Y, b.X, b.Y);
    }
}
