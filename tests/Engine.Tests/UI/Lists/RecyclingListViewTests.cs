/*
 * Checks a vertical list that keeps views only for the rows in sight and reuses them as it
 * scrolls. MakeList puts a masked 400 x 400 list on the screen, connects it to a Rows data source
 * and loads it; the list then asks Rows for the count, the heights and the views. Tests scroll by
 * position, drag, wheel or jump, and read back which rows are shown, where they are and how many
 * views were made. Scroll positions are in list units measured from the top of the content, so a
 * row's screen position is the list's top plus the row's start minus the scroll, times any scale.
 */
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Tweening;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Lists;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.TestKit;

namespace SlotKnight.Engine.Tests.UI.Lists;

public class RecyclingListViewTests
{
    sealed class RowView : CellView
    {
        public int shown = -1;
        public Button claim = null!;
    }

    /// <summary>Rows of given heights; each view has a claim button that records the row it shows.</summary>
    sealed class Rows : IRecyclingListDataSource
    {
        public List<float> heights;
        public readonly Prefab template;
        public readonly List<string> clicks = new();
        public int made;

        public Rows(IEnumerable<float> heights)
        {
            this.heights = heights.ToList();
            // Runs only when the list needs a new view, so the counter tells fresh views from
            // reused ones.
            template = new Prefab("row", w =>
            {
                made++;
                var go = new GameObject("row", w);
                go.AddComponent<Image>();
                var view = go.AddComponent<RowView>();
                view.claim = UiScreen.Button("claim", view, 10, 10, 80, 40);
                // The row number is read at the time of the click, not when the view is made, so a
                // reused view reports the row it shows now.
                view.claim.onClick.AddListener(() => clicks.Add($"claim {view.shown}"));
                return go;
            });
        }

        public int GetNumberOfCells(RecyclingListView scroller) => heights.Count;

        public float GetCellViewSize(RecyclingListView scroller, int dataIndex) => heights[dataIndex];

        public CellView GetCellView(RecyclingListView scroller, int dataIndex, int cellIndex)
        {
            // The list may hand back a view that showed another row before, so the row number must
            // be set on each call.
            var view = scroller.GetCellView<RowView>(template);
            view.shown = dataIndex;
            return view;
        }
    }

    // A 400 x 400 list at (100, 100) of the canvas (or of another parent), clipped by a mask.
    static (RecyclingListView list, Rows rows) MakeList(UiScreen ui, IEnumerable<float> heights, float spacing = 0f, Component? canvas = null)
    {
        var go = UiScreen.Panel("vScroller", canvas ?? ui.Canvas("Main"), 100, 100, 400, 400).gameObject;
        go.AddComponent<Mask>();
        var list = go.AddComponent<RecyclingListView>();
        var rows = new Rows(heights);
        list.spacing = spacing;
        list.dataSource = rows;
        // Spacing and data source are set first, because the rows are laid out from them here.
        list.ReloadData();
        return (list, rows);
    }

    static int[] Shown(RecyclingListView list) => list.activeCells.Select(c => ((RowView)c).shown).ToArray();

    [Fact]
    public void Only_the_rows_in_view_have_views_and_rows_scrolled_out_are_reused()
    {
        using var ui = new UiScreen();
        var (list, rows) = MakeList(ui, Enumerable.Repeat(100f, 100));

        // Row 4 starts at exactly 400, the lower edge of the view, and so gets no view.
        Assert.Equal([0, 1, 2, 3], Shown(list));
        // The view now covers 1050 to 1450, which cuts rows 10 and 14 and so needs five views. The
        // four old ones are reused and only one is made. Row 10 starts at 1000, so it shows at 100
        // + 1000 - 1050 = 50.
        list.scrollPosition = 1050;

        Assert.Equal([10, 11, 12, 13, 14], Shown(list));
        Assert.Equal(Enumerable.Range(10, 5), list.activeCells.Select(c => c.dataIndex));
        Assert.Equal(Enumerable.Range(0, 5), list.activeCells.Select(c => c.cellIndex));
        Assert.Equal(5, rows.made);
        Assert.Equal(new Rect(100, 50, 400, 100), list.activeCells[0].rectTransform.screenRect);
        Assert.Equal(new Rect(100, 450, 400, 100), list.activeCells[4].rectTransform.screenRect);
        Assert.Equal(5, list.transform.Children.Count(c => c.gameObject.activeSelf));
    }

    [Fact]
    public void Rows_of_different_heights_are_laid_end_to_end_with_the_spacing_between()
    {
        using var ui = new UiScreen();
        var (list, _) = MakeList(ui, [245, 170, 300, 170, 245], spacing: 10);

        Assert.Equal(245 + 170 + 300 + 170 + 245 + 4 * 10, list.contentHeight);
        Assert.Equal([0, 1], Shown(list));
        // With the spacing, the rows start at 0, 255, 435, 745 and 925. The view from 300 to 700
        // meets rows 1 and 2, and row 1 shows at 100 + 255 - 300 = 55.
        list.scrollPosition = 300;

        Assert.Equal([1, 2], Shown(list));
        Assert.Equal(new Rect(100, 55, 400, 170), list.activeCells[0].rectTransform.screenRect);
        Assert.Equal(new Rect(100, 235, 400, 300), list.activeCells[1].rectTransform.screenRect);
    }

    [Fact]
    public void Dragging_moves_the_rows_with_the_pointer_in_canvas_units_and_stops_at_the_ends()
    {
        using var ui = new UiScreen(1000, 2000);
        var canvas = ui.Canvas("Main", reference: new Vector2(500, 1000)); // two pixels a unit
        var (list, _) = MakeList(ui, Enumerable.Repeat(100f, 20), canvas: canvas);
        Assert.Equal(new Rect(200, 200, 800, 200), list.activeCells[0].rectTransform.screenRect);

        // 300 pixels up are 150 units at two pixels a unit.
        ui.tw.Drag(new Vector2(500, 800), new Vector2(500, 500));
        Assert.Equal(150f, list.scrollPosition, 3);

        ui.tw.Drag(new Vector2(500, 300), new Vector2(500, 900));
        Assert.Equal(0f, list.scrollPosition);

        // 5900 pixels would be 2950 units, but the end is at 20 * 100 - 400 = 1600.
        ui.tw.Drag(new Vector2(500, 900), new Vector2(500, -5000));
        Assert.Equal(1600f, list.scrollPosition);
        Assert.Equal(list.maxScrollPosition, list.scrollPosition);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer_within_its_ends()
    {
        using var ui = new UiScreen();
        var (list, _) = MakeList(ui, Enumerable.Repeat(100f, 20));

        // Two notches down move 120 units, 60 for each. The next scroll is at x = 700, right of
        // the list's edge at 500, and changes nothing; five notches up would pass the top and stop
        // at 0.
        ui.tw.Scroll(new Vector2(300, 300), -2);
        Assert.Equal(120f, list.scrollPosition);
        ui.tw.Scroll(new Vector2(700, 300), -2);
        Assert.Equal(120f, list.scrollPosition);
        ui.tw.Scroll(new Vector2(300, 300), 5);
        Assert.Equal(0f, list.scrollPosition);
    }

    [Fact]
    public void A_jump_glides_on_scaled_time_to_put_the_row_at_the_asked_place_in_the_view()
    {
        using var ui = new UiScreen();
        var (list, _) = MakeList(ui, Enumerable.Repeat(100f, 100), spacing: 10);

        // Row 50 begins at 5500; with its spacing it spans 5495..5605, so its middle is 5550.
        list.JumpToIndex(50, scrollerOffset: 0.25f, cellOffset: 0.5f, useSpacing: true, tweenType: Ease.OutQuad, tweenTime: 1f);
        // The target is the row's middle less a quarter of the view: 5550 - 0.25 * 400 = 5450.
        // OutQuad at half time has covered 1 - 0.5 * 0.5 = 0.75 of the way.
        ui.tw.RunFor(0.5f);
        Assert.Equal(0.75f * 5450f, list.scrollPosition, 1);

        ui.tw.Time.timeScale = 0f;
        ui.tw.RunFor(1f);
        Assert.Equal(0.75f * 5450f, list.scrollPosition, 1);

        ui.tw.Time.timeScale = 1f;
        ui.tw.RunFor(0.5f);
        Assert.Equal(5450f, list.scrollPosition);
        var row = list.activeCells.Single(c => c.dataIndex == 50);
        // A quarter down the view is 100 + 100 = 200 on the screen.
        Assert.Equal(200f, row.rectTransform.screenRect.center.Y, 3);
        Assert.False(list.isJumping);
    }

    [Fact]
    public void A_jump_stays_within_the_ends_and_a_drag_takes_over_from_it()
    {
        using var ui = new UiScreen();
        var (list, _) = MakeList(ui, Enumerable.Repeat(100f, 30));

        // Without a tween time the jump lands at once. The row's end is at 3000, past the last
        // scroll position of 30 * 100 - 400 = 2600, so it is held there.
        list.JumpToIndex(29, cellOffset: 1f);
        Assert.Equal(list.maxScrollPosition, list.scrollPosition);

        list.JumpToIndex(0, tweenTime: 2f);
        ui.tw.RunFor(0.5f);
        ui.tw.Drag(new Vector2(300, 300), new Vector2(300, 400));
        float dropped = list.scrollPosition;
        // Long enough for the two-second jump to have reached 0 had it gone on; the position must
        // stay where the drag left it.
        ui.tw.RunFor(2f);

        Assert.False(list.isJumping);
        Assert.True(dropped > 0f);
        Assert.Equal(dropped, list.scrollPosition);
    }

    [Fact]
    public void A_tap_on_a_button_in_a_row_clicks_it_and_a_drag_begun_on_it_scrolls_instead()
    {
        using var ui = new UiScreen();
        var (list, rows) = MakeList(ui, Enumerable.Repeat(100f, 30));
        var claim = ((RowView)list.activeCells[2]).claim;

        ui.tw.Click(claim);
        var start = claim.rectTransform.screenRect.center;
        ui.tw.Drag(start, start - new Vector2(0, 150));

        // One entry only: the drag also starts on the button, but it turns into scrolling and
        // gives no second click.
        Assert.Equal(["claim 2"], rows.clicks);
        Assert.Equal(150f, list.scrollPosition, 3);
    }

    [Fact]
    public void Under_a_scaled_parent_the_rows_follow_the_finger_are_clipped_to_the_grown_view_and_take_taps_where_they_show()
    {
        using var ui = new UiScreen();
        var holder = UiScreen.Rect("Holder", ui.Canvas("Main"), 0, 0, 1000, 1000);
        holder.transform.localScale = new Vector3(1.5f, 1.5f, 1f);
        var (list, rows) = MakeList(ui, Enumerable.Repeat(100f, 30), canvas: holder);
        var row = list.activeCells[2];
        float y = row.rectTransform.screenRect.y;

        var start = new Vector2(450, 700);
        ui.tw.Drag(start, start - new Vector2(0, 150));

        // 150 pixels at a scale of 1.5 are 100 units of scroll, while the row still moves the full
        // 150 pixels on screen. Row 2 stays in view throughout, so the same view can be read and
        // clicked afterwards.
        Assert.Equal(100f, list.scrollPosition, 3);
        Assert.Equal(y - 150f, row.rectTransform.screenRect.y, 2);
        Assert.True(Mask.TryGetClip(row.gameObject, out var clip));
        Assert.Equal(new Rect(150, 150, 600, 600), clip);
        ui.tw.Click(((RowView)row).claim);
        Assert.Equal(["claim 2"], rows.clicks);
    }

    [Fact]
    public void Reloading_fewer_rows_keeps_the_scroll_within_the_new_end()
    {
        using var ui = new UiScreen();
        var (list, rows) = MakeList(ui, Enumerable.Repeat(100f, 30));
        list.scrollPosition = 2000;

        rows.heights = [100, 100, 100, 100, 100, 100];
        list.ReloadData();

        // Six rows are 600 high, so the last scroll position is 600 - 400 = 200, and rows 2 to 5
        // fill the view.
        Assert.Equal(200f, list.scrollPosition);
        Assert.Equal([2, 3, 4, 5], Shown(list));
    }
}
