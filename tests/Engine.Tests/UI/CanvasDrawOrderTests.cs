/*
 * Checks the list of graphics a canvas draws and counts, through drawOrderWalks, how often the
 * tree is walked to build it. Tree sets up a small HUD whose first order becomes the kept one. The
 * tests then alter the tree, move widgets or touch another canvas, and compare both the next order
 * and the walk count. A correct order alone would not show that it was kept, and an unchanged
 * count alone would not show that it was right.
 */
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;

namespace SlotKnight.Engine.Tests.UI;

/// <summary>The canvas keeps its drawing order while its tree stays as it is, and finds it again after any change to it.</summary>
public class CanvasDrawOrderTests
{
    /// <summary>
    /// Left and Right sit in Back, and Icon sits in Left. A parent draws before its children and a
    /// branch is finished before the next sibling, which gives "Back Left Icon Right".
    /// </summary>
    sealed class Tree : IDisposable
    {
        public readonly UiScreen ui = new();
        public readonly Canvas canvas;
        public readonly Image back, left, right, icon;
        readonly List<Graphic> graphics = new();

        public Tree()
        {
            canvas = ui.Canvas("Hud");
            back = UiScreen.Panel("Back", canvas, 0, 0, 500, 300);
            left = UiScreen.Panel("Left", back, 10, 10, 100, 100);
            right = UiScreen.Panel("Right", back, 200, 10, 100, 100);
            icon = UiScreen.Panel("Icon", left, 10, 10, 50, 50);
        }

        public string Order()
        {
            // Refills the list it is given, so one list can serve call after call.
            canvas.GetGraphicsInDrawOrder(graphics);
            return string.Join(" ", graphics.Select(g => g.name));
        }

        public void Dispose() => ui.Dispose();
    }

    /// <summary>
    /// Each key must match a case in the test's switch; one without a case would change nothing and
    /// be compared with the starting order.
    /// </summary>
    public static TheoryData<string, string> Changes => new()
    {
        { "hidden", "Back Right" },
        { "shown again", "Back Left Icon Right" },
        { "graphic disabled", "Back Icon Right" },
        { "re-parented", "Back Left Right Icon" },
        { "re-ordered", "Back Right Left Icon" },
        { "moved to another canvas", "Back Left Right" },
        { "destroyed", "Back Right" },
        { "new widget", "Back Left Icon Right New" },
        { "canvas inside", "Back Right" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_the_tree_shows_in_the_next_order(string change, string expected)
    {
        using var t = new Tree();
        // Also makes the canvas keep an order, so the change below has something to invalidate.
        Assert.Equal("Back Left Icon Right", t.Order());
        switch (change)
        {
            case "hidden": t.left.gameObject.SetActive(false); break;
            case "shown again":
                t.left.gameObject.SetActive(false);
                // Asking in between makes the canvas keep the order without Left, so showing it
                // again has to be noticed as well.
                Assert.Equal("Back Right", t.Order());
                t.left.gameObject.SetActive(true);
                break;
            // Disabling the graphic takes out Left alone and Icon still draws, whereas hiding the
            // object removes both.
            case "graphic disabled": t.left.enabled = false; break;
            case "re-parented": t.icon.transform.SetParent(t.right.transform); break;
            case "re-ordered": t.right.transform.SetAsFirstSibling(); break;
            case "moved to another canvas": t.icon.transform.SetParent(t.ui.Canvas("Other").transform); break;
            // The order is read with no frame in between, so a destroyed widget must drop out at
            // once.
            case "destroyed": GameObject.Destroy(t.left.gameObject); break;
            case "new widget": UiScreen.Panel("New", t.canvas, 0, 0, 10, 10); break;
            // An inner canvas takes its whole branch out of the outer order, so Icon goes along
            // with Left.
            case "canvas inside": t.left.gameObject.AddComponent<Canvas>(); break;
        }
        Assert.Equal(expected, t.Order());
    }

    [Fact]
    public void A_steady_tree_is_walked_once_however_often_it_is_drawn_and_moving_a_widget_walks_nothing()
    {
        using var t = new Tree();
        t.Order();
        // Counted from after the first order, so the walk that built it is left out.
        int walks = t.canvas.drawOrderWalks;
        for (int i = 0; i < 5; i++)
        {
            t.ui.tw.Step();
            t.Order();
        }
        // Place and colour do not affect who draws before whom, so neither may cost a walk.
        t.right.rectTransform.anchoredPosition = new Vector2(300, 40);
        t.right.color = t.right.color.WithAlpha(0.5f);
        t.Order();
        Assert.Equal(walks, t.canvas.drawOrderWalks);
        // The place is read afresh as the widget is drawn.
        Assert.Equal(300f, t.right.rectTransform.screenRect.x, 3);

        t.left.gameObject.SetActive(false);
        t.Order();
        t.Order();
        // One change and two requests cost a single walk.
        Assert.Equal(walks + 1, t.canvas.drawOrderWalks);
    }

    [Fact]
    public void A_change_in_one_canvas_leaves_the_order_of_another_kept()
    {
        using var t = new Tree();
        var other = t.ui.Canvas("Other");
        var lone = UiScreen.Panel("Lone", other, 0, 0, 10, 10);
        var graphics = new List<Graphic>();
        other.GetGraphicsInDrawOrder(graphics);
        t.Order();
        int walks = other.drawOrderWalks;

        // Hides a widget in the first canvas; the second must answer from its kept order, while
        // the first notices its own change.
        t.icon.gameObject.SetActive(false);
        other.GetGraphicsInDrawOrder(graphics);
        Assert.Equal(walks, other.drawOrderWalks);
        Assert.Equal("Back Left Right", t.Order());
        Assert.Same(lone, Assert.Single(graphics));
    }

    [Fact]
    public void A_canvas_that_follows_a_scene_point_keeps_its_order_as_the_point_leaves_and_comes_back_into_view()
    {
        using var ui = new UiScreen();
        // Lets the anchor below be projected; its point counts as in view or not by where this
        // camera places it.
        Engine.UI.Events.EventSystem.Get(ui.world).worldToScreen = new TopDownCamera();
        var head = new GameObject("hpBarPos", ui.world).transform;
        var canvas = new GameObject("HpBar", ui.world).AddComponent<Canvas>();
        canvas.rectTransform.worldAnchor = head;
        UiScreen.Panel("Fill", canvas, 0, 0, 50, 10);
        var graphics = new List<Graphic>();

        canvas.GetGraphicsInDrawOrder(graphics);
        Assert.Single(graphics);
        int walks = canvas.drawOrderWalks;
        head.position = new Vector3(0, 0, -5);
        canvas.GetGraphicsInDrawOrder(graphics);
        // The list is empty because the anchor is out of view, not because the tree changed.
        Assert.Empty(graphics);
        head.position = new Vector3(0, 0, 5);
        canvas.GetGraphicsInDrawOrder(graphics);
        Assert.Single(graphics);
        // Leaving and returning cost no walk, so visibility of the anchor is decided on each
        // request, apart from the kept order.
        Assert.Equal(walks, canvas.drawOrderWalks);
    }
}
