/*
 * Checks how a widget's anchors, pivot, position and size become a rectangle on the screen, and
 * how moves, scale, rotation and world anchors change it. Most tests hang a child on the rectangle
 * made by Parent, which spans (100, 100) to (500, 300), and compare screenRect within a small
 * tolerance. The world anchor tests use TopDownCamera as the projection, which must be given to
 * the world's event system before such widgets can be placed.
 */
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;

namespace SlotKnight.Engine.Tests.UI;

public class RectTransformTests
{
    // A 400 x 200 parent whose top-left corner is at (100, 100) on a screen canvas of scale 1.
    static RectTransform Parent(UiScreen ui) => UiScreen.Rect("parent", ui.Canvas("Main"), 100, 100, 400, 200);

    /// <summary>
    /// The size is the span between the anchors plus sizeDelta, and the pivot lies at
    /// anchoredPosition from the anchor point. Bottom right: the anchor (500, 300) less 10 puts the
    /// pivot at (490, 290), and a size of 50 puts the corner at (440, 240). Stretched: 400 - 20 =
    /// 380 wide and 200 - 20 = 180 high.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 250, 175, 100, 50)]     // centred
    [InlineData(0, 0, 0, 0, 0, 0, 10, 20, 50, 50, 110, 120, 50, 50)]                        // top left
    [InlineData(1, 1, 1, 1, 1, 1, -10, -10, 50, 50, 440, 240, 50, 50)]                      // bottom right
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -20, 110, 110, 380, 180)]                // stretched with a margin
    [InlineData(0, 0, 1, 0, 0.5f, 0, 0, 5, 0, 30, 100, 105, 400, 30)]                       // a strip along the top
    [InlineData(0.5f, 1, 0.5f, 1, 0.5f, 1, 0, 0, 60, 20, 270, 280, 60, 20)]                 // on the bottom edge, pivot at its foot
    [InlineData(0, 0, 0, 1, 1, 0.5f, 30, 0, 20, 0, 110, 100, 20, 200)]                      // a column along the left, pivot on its right
    public void Anchors_pivot_position_and_size_give_the_screen_rectangle(
        float aMinX, float aMinY, float aMaxX, float aMaxY, float pivX, float pivY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        using var ui = new UiScreen();
        var child = RectTransform.Create("child", Parent(ui));
        child.anchorMin = new Vector2(aMinX, aMinY);
        child.anchorMax = new Vector2(aMaxX, aMaxY);
        child.pivot = new Vector2(pivX, pivY);
        child.sizeDelta = new Vector2(sizeX, sizeY);
        child.anchoredPosition = new Vector2(posX, posY);

        AssertRect(new Rect(x, y, w, h), child.screenRect);
        // Reading the rectangle must not alter the position that was set.
        Assert.Equal(new Vector2(posX, posY), child.anchoredPosition);
    }

    [Fact]
    public void Layout_holds_whether_the_parent_is_set_before_or_after_and_when_the_parent_is_resized()
    {
        using var ui = new UiScreen();
        var parent = Parent(ui);
        // Created without a parent, so its anchors have nothing to refer to until SetParent. The
        // anchored position has to survive that call and be measured from the parent's corner
        // afterwards.
        var early = RectTransform.Create("early");
        early.anchorMin = early.anchorMax = early.pivot = Vector2.One;
        early.sizeDelta = new Vector2(50, 50);
        early.anchoredPosition = new Vector2(-10, -10);
        early.transform.SetParent(parent.transform);
        var late = RectTransform.Create("late", parent);
        late.anchorMin = late.anchorMax = late.pivot = Vector2.One;
        late.sizeDelta = new Vector2(50, 50);
        late.anchoredPosition = new Vector2(-10, -10);

        AssertRect(new Rect(440, 240, 50, 50), early.screenRect);
        AssertRect(new Rect(440, 240, 50, 50), late.screenRect);

        // The parent's pivot is its top-left corner, so it grows right and down to (700, 400). The
        // child's pivot follows to (690, 390), and its corner is 50 before that.
        parent.sizeDelta = new Vector2(600, 300);
        ui.tw.Step();

        AssertRect(new Rect(640, 340, 50, 50), early.screenRect);
        AssertNear(new Vector3(690, 390, 0), early.transform.position);
    }

    [Fact]
    public void A_widget_moved_through_its_transform_stays_where_it_was_moved()
    {
        using var ui = new UiScreen();
        var icon = RectTransform.Create("icon", Parent(ui));
        icon.sizeDelta = new Vector2(20, 20);

        icon.transform.position = new Vector3(700, 900, 0);
        // Two frames give the layout the chance to pull the icon back to its old place, which it
        // must not do.
        ui.tw.Step(2);

        AssertRect(new Rect(690, 890, 20, 20), icon.screenRect);
        // The layout takes the move as its new position, relative to the anchors.
        Assert.Equal(new Vector2(400, 700), icon.anchoredPosition);
    }

    [Fact]
    public void Scale_and_rotation_turn_the_rectangle_about_its_pivot_for_hits_as_for_bounds()
    {
        using var ui = new UiScreen();
        var bar = RectTransform.Create("bar", Parent(ui));
        bar.sizeDelta = new Vector2(200, 20);
        bar.transform.localScale = new Vector3(2, 1, 1);

        // The pivot is the bar's centre at (300, 200), so a doubled width of 400 reaches 200 to
        // either side.
        AssertRect(new Rect(100, 190, 400, 20), bar.screenRect);

        bar.transform.localScale = Vector3.One;
        bar.transform.localEulerAngles = new Vector3(0, 0, 90);

        AssertRect(new Rect(290, 100, 20, 200), bar.screenRect);
        // The first point is inside only after the turn. The second was inside the unturned bar,
        // which ran from x = 200 to 400, and is now outside.
        Assert.True(bar.ContainsScreenPoint(new Vector2(300, 120)));
        Assert.False(bar.ContainsScreenPoint(new Vector2(380, 200)));
    }

    [Fact]
    public void A_widget_with_a_world_anchor_sits_where_the_camera_shows_the_point_and_is_hidden_where_it_does_not()
    {
        using var ui = new UiScreen();
        var canvas = ui.Canvas("Pool");
        var camera = new TopDownCamera();
        var enemy = new GameObject("enemy", ui.world).transform;
        enemy.position = new Vector3(30, 5, 40);
        var bar = UiScreen.Panel("hpBar", canvas, 0, 0, 80, 10);
        bar.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        bar.rectTransform.worldAnchor = enemy;
        bar.rectTransform.worldAnchorOffset = new Vector3(0, 0, 2);
        var graphics = new List<Graphic>();

        canvas.GetGraphicsInDrawOrder(graphics);
        Assert.Empty(graphics); // no projection yet

        Engine.UI.Events.EventSystem.Get(ui.world).worldToScreen = camera;
        canvas.GetGraphicsInDrawOrder(graphics);
        Assert.Single(graphics);
        // Anchor plus offset is z = 42, which projects to (300, 420); the centred 80 x 10 bar then
        // starts at (260, 415).
        AssertRect(new Rect(260, 415, 80, 10), bar.rectTransform.screenRect);

        // With the offset, z is -3 + 2 = -1, still below 0. The list goes in with the bar from the
        // last call, so the call has to clear it as well.
        enemy.position = new Vector3(30, 5, -3); // behind the camera, offset included
        canvas.GetGraphicsInDrawOrder(graphics);
        Assert.Empty(graphics);
    }

    [Fact]
    public void A_canvas_under_a_scene_object_follows_its_anchor_at_its_own_size()
    {
        using var ui = new UiScreen();
        Engine.UI.Events.EventSystem.Get(ui.world).worldToScreen = new TopDownCamera();
        var head = new GameObject("hpBarPos", ui.world).transform;
        head.position = new Vector3(50, 0, 20);
        var barObject = new GameObject("hpBar", ui.world);
        barObject.transform.SetParent(head);
        // This canvas hangs on a scene object and keeps the size given to it instead of spanning
        // the screen. The head projects to (500, 200), so the centred 100 x 12 canvas starts at
        // (450, 194), and the fill takes its left half.
        var canvas = barObject.AddComponent<Canvas>();
        canvas.rectTransform.sizeDelta = new Vector2(100, 12);
        canvas.rectTransform.worldAnchor = head;
        var fill = RectTransform.Create("fill", canvas.rectTransform);
        fill.anchorMin = Vector2.Zero;
        fill.anchorMax = new Vector2(0.5f, 1);
        fill.sizeDelta = Vector2.Zero;

        AssertRect(new Rect(450, 194, 100, 12), canvas.rectTransform.screenRect);
        AssertRect(new Rect(450, 194, 50, 12), fill.screenRect);
    }

    /// <summary>
    /// Compares within 0.001, since the rectangles come out of float sums and rotations that need
    /// not be exact.
    /// </summary>
    static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(MathF.Abs(expected.x - actual.x) < 1e-3f && MathF.Abs(expected.y - actual.y) < 1e-3f
                    && MathF.Abs(expected.width - actual.width) < 1e-3f && MathF.Abs(expected.height - actual.height) < 1e-3f,
            $"expected {expected}, got {actual}");
    }

    static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
