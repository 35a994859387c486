/*
 * Checks how a Slider turns a value into fill and handle rectangles, and how pointer input turns
 * back into a value. MakeSlider builds the same slider for each test on the Main canvas of a fresh
 * UiScreen; tests then set the value in code or drag with the screen's pointer driver. The value
 * starts at 0, so the first different value is heard as a change.
 */
using System.Numerics;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.TestKit;

namespace SlotKnight.Engine.Tests.UI.Widgets;

public class SliderTests
{
    // A 400 x 40 slider at (100, 100) with a fill and a handle, going from 0 to 10.
    static Slider MakeSlider(UiScreen ui, SliderDirection direction = SliderDirection.LeftToRight)
    {
        var go = UiScreen.Panel("slider", ui.Canvas("Main"), 100, 100, 400, 40).gameObject;
        var slider = go.AddComponent<Slider>();
        var fill = RectTransform.Create("fill", slider.rectTransform);
        // The fill adds no size of its own, so its rectangle is exactly the share of the slider it
        // is given.
        fill.sizeDelta = Vector2.Zero;
        fill.gameObject.AddComponent<Image>();
        var handle = RectTransform.Create("handle", slider.rectTransform);
        bool horizontal = direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        // The handle is 20 long in the direction of travel; the zero across it lets it take the
        // slider's full thickness.
        handle.sizeDelta = horizontal ? new Vector2(20, 0) : new Vector2(0, 20);
        handle.gameObject.AddComponent<Image>();
        slider.maxValue = 10;
        slider.direction = direction;
        slider.fillRect = fill;
        slider.handleRect = handle;
        return slider;
    }

    /// <summary>
    /// 2.5 of 10 is a quarter: 100 of the 400 width or 10 of the 40 height. Right to left, the fill
    /// starts at 500 - 100 = 400. The handle is centred on the moving end of the fill, so left to
    /// right it starts at 200 - 10 = 190.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 100, 100, 100, 40, 190, 100, 20, 40)]
    [InlineData(SliderDirection.RightToLeft, 400, 100, 100, 40, 390, 100, 20, 40)]
    [InlineData(SliderDirection.TopToBottom, 100, 100, 400, 10, 100, 100, 400, 20)]
    [InlineData(SliderDirection.BottomToTop, 100, 130, 400, 10, 100, 120, 400, 20)]
    public void The_fill_covers_the_value_share_from_the_start_edge_and_the_handle_sits_at_its_end(
        SliderDirection direction, float fx, float fy, float fw, float fh, float hx, float hy, float hw, float hh)
    {
        using var ui = new UiScreen();
        var slider = MakeSlider(ui, direction);

        slider.value = 2.5f;

        Assert.Equal(new Rect(fx, fy, fw, fh), slider.fillRect!.screenRect);
        Assert.Equal(new Rect(hx, hy, hw, hh), slider.handleRect!.screenRect);
    }

    [Fact]
    public void Values_are_kept_within_the_range_and_only_a_change_is_announced()
    {
        using var ui = new UiScreen();
        var slider = MakeSlider(ui);
        var heard = new List<float>();
        slider.onValueChanged.AddListener(heard.Add);

        slider.value = 4;
        slider.value = 4;
        slider.value = 25;
        slider.value = float.NaN;
        slider.SetValueWithoutNotify(7);
        slider.maxValue = 5;

        // The second 4 is silent, 25 is cut to 10 and NaN becomes 0. The 7 is set without notice,
        // but lowering the maximum to 5 pulls it down and announces 5, which is then the full
        // range.
        Assert.Equal([4f, 10f, 0f, 5f], heard);
        Assert.Equal(1f, slider.normalizedValue);
    }

    [Fact]
    public void Dragging_moves_the_value_with_the_pointer_and_stops_at_the_ends()
    {
        using var ui = new UiScreen();
        var slider = MakeSlider(ui);
        var heard = new List<float>();
        slider.onValueChanged.AddListener(heard.Add);

        // The release at x = 300 is (300 - 100) / 400 = half the width, so 5; the small move in y
        // has no effect. The press at 120 gives 20 / 400 x 10 = 0.5.
        ui.tw.Drag(new Vector2(120, 120), new Vector2(300, 125));
        Assert.Equal(5f, slider.value, 3);

        ui.tw.Drag(new Vector2(300, 120), new Vector2(900, 120));
        Assert.Equal(10f, slider.value, 3);
        Assert.Equal(0.5f, heard[0], 3); // the press itself sets the value under the pointer
    }

    [Fact]
    public void A_bar_the_game_drives_is_not_interactable_and_lets_the_pointer_through()
    {
        using var ui = new UiScreen();
        var clicks = new List<string>();
        // Order -1 puts this canvas below Main, with the button covering the same area as the
        // slider, so a click on it proves that the pointer went through.
        UiScreen.Button("beneath", ui.Canvas("Under", order: -1), 100, 100, 400, 40, clicks);
        var slider = MakeSlider(ui);
        slider.interactable = false;
        slider.value = 3;

        // Both ends of the drag lie within the button's 100 to 500 span, so the release still
        // counts as a click.
        ui.tw.Drag(new Vector2(120, 120), new Vector2(480, 120));
        ui.tw.Tap(new Vector2(300, 120));

        Assert.Equal(3f, slider.value);
        // Both the drag and the tap were a press and a release on the button beneath.
        Assert.Equal(["beneath", "beneath"], clicks);
    }
}
