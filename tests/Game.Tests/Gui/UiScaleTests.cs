/*
 * Checks the interface scale: HUD pieces, windows, views built later and the focus ring must grow
 * or shrink with it, stay on the screen and still take presses. Most tests settle a game, measure
 * screen rectangles at 100 percent, choose a scale through ChooseScale and measure again; others
 * have the host impose the scale before the start. UnitOf finds the piece a widget scales with,
 * while FixedPoint, OnScreen and Meet supply the geometry. A piece may grow less than the chosen
 * percent where room is short, so the tests read its real factor from localScale.
 */
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Events;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Gui.Scale;
using SlotKnight.Game.Platform;
using SlotKnight.Game.Slot;
using SlotKnight.Game.Tests.Battle;

namespace SlotKnight.Game.Tests.Gui;

public class UiScaleTests
{
    /// <summary>Steps the settings' UI scale button with the pointer until it shows the percent, then closes the settings.</summary>
    static void ChooseScale(GameFixture fx, int percent)
    {
        fx.Click(SettingManager.Instance.btn_OpenSettingWin!);
        fx.RunFor(0.4f);
        var setting = fx.world.FindObjectOfType<UiScaleSetting>()!;
        // Each click moves to another scale. The loop is bounded by the number of scales, so a
        // percent that never comes up fails at the assertion below instead of looping for ever.
        for (int i = 0; i < GuiManager.UiScales.Length && fx.Gui().uiScalePercent != percent; i++) fx.Click(setting.button);
        Assert.Equal(percent, fx.Gui().uiScalePercent);
        fx.tw.PressBack();
        fx.Step(2);
    }

    static Rect Screen(GameFixture fx) => new(0f, 0f, fx.tw.application.screenWidth, fx.tw.application.screenHeight);

    /// <summary>
    /// Half a pixel of overhang is allowed on each side, so rounding in the layout does not fail a
    /// test.
    /// </summary>
    static void AssertInside(Rect outer, Rect inner, string what)
        => Assert.True(inner.xMin >= outer.xMin - 0.5f && inner.yMin >= outer.yMin - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMax <= outer.yMax + 0.5f,
            $"{what} {inner} leaves {outer}.");

    /// <summary>
    /// Climbs from the widget through its parents and returns the nearest scaling piece. A widget
    /// outside any piece throws with its name, since a null would only fail later and less clearly.
    /// </summary>
    static UiScaleUnit UnitOf(Component c)
    {
        for (var t = c.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<UiScaleUnit>() is { } unit) return unit;
        throw new InvalidOperationException($"'{c.name}' is in no piece that scales.");
    }

    /// <summary>The point, in canvas units, a piece at its size grows from.</summary>
    static Vector2 FixedPoint(UiScaleUnit unit)
    {
        // The anchor is a fraction of the bounds: (0, 0.5) gives the middle of the side at the
        // smallest x, (1, 1) the corner at the largest x and y. The piece must have bounds, or the
        // Value access throws.
        var b = UiScaleLayout.Bounds(unit.transform)!.Value;
        return b.position + unit.anchor * b.size;
    }

    [Theory]
    [InlineData("btn_OpenSettingWin", 1.05f)] // the top bar's corner
    [InlineData("btn_OpenWin_Hero", 1.2f)]    // the left column, from the left edge
    [InlineData("btnOpenOfferwallWin", 1.15f)] // the right column, from the right edge
    [InlineData("Btn_Auto", 1.05f)]
    [InlineData("Btn_HelpSymbol", 1.2f)]
    public void At_150_percent_a_hud_button_grows_about_its_anchor_inside_the_screen_takes_presses_there_and_100_percent_restores_it(string name, float atLeast)
    {
        using var fx = new GameFixture();
        fx.Settle();
        var button = fx.world.FindObjectsOfType<Button>().First(b => b.name == name);
        var unit = UnitOf(button);
        var before = button.rectTransform.screenRect;
        var anchored = FixedPoint(unit);

        ChooseScale(fx, 150);
        float f = unit.transform.localScale.X;
        // The lower limit proves that the piece really grew. It also keeps f away from 1, which
        // the division by 1 - f below needs.
        Assert.InRange(f, atLeast, 1.5f);
        var after = button.rectTransform.screenRect;
        Assert.Equal(before.width * f, after.width, 2);
        Assert.Equal(before.height * f, after.height, 2);
        AssertInside(Screen(fx), after, name);
        // The point the button grows from is where its piece's anchor was.
        var grewFrom = (after.position - before.position * f) / (1f - f) / fx.Gui().CanvasMain.scaleFactor;
        // Growing about p gives after = before x f + p x (1 - f), which is solved for p. With
        // before 100, p 40 and f 1.5, after is 130, and (130 - 150) / -0.5 gives 40 again.
        // Dividing by scaleFactor turns pixels into the canvas units of FixedPoint.
        Assert.InRange(Vector2.Distance(anchored, grewFrom), 0f, 0.5f);
        // A tap far out on the grown button, away from where it grows from, reaches it.
        var far = after.position + (Vector2.One - unit.anchor) * after.size;
        // Going 85 percent of the way from the centre keeps the point inside the button, off its
        // very edge.
        var point = Vector2.Lerp(after.center, far, 0.85f);
        Assert.Same(button, EventSystem.Get(fx.world).PressTargetAt(point));

        ChooseScale(fx, 100);
        // The comparison is exact: going back to 100 percent must leave no rounding drift behind.
        Assert.Equal(before, button.rectTransform.screenRect);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // after a boss result the combo banners ride on the pool's canvas
    public void No_two_pieces_of_the_main_screen_that_stood_apart_meet_at_the_largest_scale(bool bannersOnThePool)
    {
        using var fx = new GameFixture();
        fx.Settle();
        var gui = fx.Gui();
        // The banners move before the pieces are collected and measured, so the starting
        // rectangles already belong to the new canvas.
        if (bannersOnThePool) SlotControl.Instance.comboJackpotGroup.transform.SetParent(gui.CanvasPool.transform);
        var units = fx.world.FindObjectsOfType<UiScaleUnit>(includeInactive: true)
            .Where(u => u.rectTransform.canvas == gui.CanvasMain || u.rectTransform.canvas == gui.CanvasPool).ToList();
        Assert.Contains(units, u => u.gameObject == SlotControl.Instance.comboJackpotGroup);
        // Pairs that overlap at 100 percent are left out, hidden pieces included in the count;
        // only pairs that stood apart are held to staying apart.
        var apart = new List<(UiScaleUnit a, UiScaleUnit b)>();
        for (int i = 0; i < units.Count; i++)
            for (int j = i + 1; j < units.Count; j++)
                if (!Meet(OnScreen(units[i].transform)!.Value, OnScreen(units[j].transform)!.Value)) apart.Add((units[i], units[j]));

        ChooseScale(fx, 150);
        foreach (var (a, b) in apart)
            Assert.False(Meet(OnScreen(a.transform)!.Value, OnScreen(b.transform)!.Value), $"'{a.name}' runs into '{b.name}'.");
        // Guards against an empty success: if nothing had grown, no two pieces could have met.
        Assert.Contains(units, u => u.transform.localScale.X >= 1.2f);
    }

    /// <summary>Where the graphics at and below a widget are drawn, in pixels; a mask's rectangle stands for what it clips.</summary>
    static Rect? OnScreen(Transform t)
    {
        Rect? bounds = null;
        var go = t.gameObject;
        if (go.GetComponent<Graphic>() != null || go.GetComponent<Mask>() != null) bounds = go.GetComponent<RectTransform>()!.screenRect;
        // Children of a mask are not visited, because what they draw outside its rectangle is
        // clipped and would make the bounds too large.
        if (go.GetComponent<Mask>() != null) return bounds;
        // The children's rectangles are joined into one that encloses them all. A branch that
        // draws nothing returns null and is passed over, so it does not stretch the result.
        foreach (var child in t.Children)
            if (OnScreen(child) is Rect r) bounds = bounds is Rect b ? Rect.MinMax(MathF.Min(b.xMin, r.xMin), MathF.Min(b.yMin, r.yMin), MathF.Max(b.xMax, r.xMax), MathF.Max(b.yMax, r.yMax)) : r;
        return bounds;
    }

    /// <summary>
    /// Rectangles meet when they overlap by more than half a pixel on both axes. One ending at x =
    /// 100 and one starting at 99.7 still count as apart.
    /// </summary>
    static bool Meet(Rect a, Rect b) => a.xMin < b.xMax - 0.5f && b.xMin < a.xMax - 0.5f && a.yMin < b.yMax - 0.5f && b.yMin < a.yMax - 0.5f;

    /// <summary>
    /// At 90 percent the window always has room, so the factor is fixed. At 150 it may stop
    /// anywhere from 1.2 up, as far as the screen allows.
    /// </summary>
    [Theory]
    [InlineData(90, 0.9f, 0.9f)]
    [InlineData(150, 1.2f, 1.5f)]
    public void A_window_opened_after_the_change_fits_the_screen_at_the_scale_keeps_the_screen_dimmed_and_takes_presses(int percent, float least, float most)
    {
        using var fx = new GameFixture();
        fx.Settle();
        var gui = fx.Gui();
        var close = gui.winExit.transform.Find("Panel/Btn_Close")!.GetComponent<Button>()!;
        // The button is measured while its window is still closed and at 100 percent, which gives
        // the base size for the comparison after the change.
        var before = close.rectTransform.screenRect;

        ChooseScale(fx, percent);
        // With no window open, the back key on the main screen brings up the exit window.
        fx.tw.PressBack();
        fx.RunFor(0.5f);
        Assert.True(gui.winExit.activeSelf);
        float f = gui.winExit.transform.localScale.X;
        Assert.InRange(f, least - 0.001f, most);
        var after = close.rectTransform.screenRect;
        Assert.Equal(before.width * f, after.width, 2);
        AssertInside(Screen(fx), after, "The close button");
        AssertInside(Screen(fx), gui.winExit.transform.Find("Panel")!.GetComponent<RectTransform>()!.screenRect, "The panel");
        var backdrop = gui.winExit.transform.Find("Backdrop")!.GetComponent<RectTransform>()!.screenRect;
        // The arguments are turned round here: the backdrop is the outer rectangle and the screen
        // the inner. Even with the window shrunk to 0.9, the backdrop has to reach past all four
        // edges.
        AssertInside(backdrop, Screen(fx), "The screen");

        fx.Click(close);
        Assert.False(gui.winExit.activeSelf);
    }

    [Fact]
    public void A_desktop_stand_in_view_built_after_the_change_takes_the_scale_and_its_buttons_answer()
    {
        // The dialog is handed to the store before the start, but its view is built when a
        // purchase is asked for, after the scale has changed.
        var dialog = new PurchaseDialog();
        using var fx = new GameFixture(beforeStart: tw => tw.store.confirmation = dialog);
        fx.Settle();
        ChooseScale(fx, 130);
        var shop = fx.Gui().shopManager!;
        fx.Click(shop.btn_OpenShopWin!);
        fx.RunFor(0.5f);
        fx.Click(shop._slotShop_ResGem[0].btnBuy);
        fx.RunFor(0.5f);

        var sheet = fx.world.Find(PurchaseDialog.WindowName)!;
        Assert.Equal(1.3f, sheet.transform.localScale.X, 3);
        AssertInside(Screen(fx), dialog.btnCancel!.rectTransform.screenRect, "The cancel button");
        fx.Click(dialog.btnCancel!);
        fx.Step(2);
        // Cancelling takes the view down and the dialog lets go of its button; the overlay layer
        // keeps the scale for the next view.
        Assert.Null(dialog.btnBuy);
        Assert.Equal(1.3f, OverlayLayer.For(fx.world).uiScale, 3);
    }

    [Fact]
    public void At_150_percent_the_focus_ring_rides_the_grown_button_it_marks()
    {
        using var fx = new GameFixture(beforeStart: tw => tw.application.forcedUiScale = 150);
        fx.Settle();
        var keys = KeyboardControl.Instance;
        fx.tw.world.Input.PressKey(Key.Tab);
        fx.Step(2);
        var marked = keys.focused!.rectTransform.screenRect;
        // The marked button has to be a grown one, or the ring's position would prove nothing
        // about scaling.
        Assert.True(UnitOf(keys.focused).transform.localScale.X > 1f, $"'{keys.focused.name}' did not grow.");
        var ring = keys.focusRing!.screenRect;
        // Centres are compared to the whole pixel, which leaves room for rounding between the ring
        // and the button.
        Assert.Equal(marked.center.X, ring.center.X, 0);
        Assert.Equal(marked.center.Y, ring.center.Y, 0);
        // The ring stands the same small way off the button on every side.
        Assert.InRange(ring.width - marked.width, 1f, 30f);
        Assert.Equal(ring.width - marked.width, ring.height - marked.height, 1);
    }

    [Fact]
    public void A_scale_the_host_imposes_holds_for_the_run_only()
    {
        using var fx = new GameFixture(beforeStart: tw => tw.application.forcedUiScale = 150);
        fx.Settle();
        Assert.Equal(150, fx.Gui().uiScalePercent);
        Assert.True(UnitOf(SettingManager.Instance.btn_OpenSettingWin!).transform.localScale.X > 1.05f);
        // Nothing was written to the preferences, so the restart below, which imposes no scale,
        // comes back at 100 percent.
        Assert.Equal("", fx.tw.preferences.GetString(GuiManager.UiScaleKey));

        using var again = new GameFixture(restartOf: fx);
        again.Settle();
        Assert.Equal(100, again.Gui().uiScalePercent);
        Assert.Equal(1f, UnitOf(SettingManager.Instance.btn_OpenSettingWin!).transform.localScale.X);
    }
}
