using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Tweening;
using SlotKnight.Engine.UI.Events;

namespace SlotKnight.Engine.UI.Lists;

/// <summary>
/// A vertical list of rows of any height that has views only for the rows in view: a row that scrolls out is hidden
/// and reused for the next one that comes in. Row views are children of this object; give it a <see cref="Mask"/> to
/// clip them and an image behind them to catch drags between rows. Dragging and the wheel scroll it within its ends;
/// <see cref="JumpToIndex"/> glides to a row on scaled time.
/// </summary>
public sealed class RecyclingListView : UiBehaviour, IDragHandler, IScrollHandler
{
    public IRecyclingListDataSource? dataSource;
    /// <summary>Canvas units between rows.</summary>
    public float spacing;
    public float paddingTop;
    public float paddingBottom;
    /// <summary>Canvas units per wheel notch.</summary>
    public float scrollSensitivity = 60f;
    readonly List<float> tops = new();
    readonly List<float> sizes = new();
    readonly List<CellView> active = new();
    readonly List<CellView> recycled = new();
    float scroll;
    float contentSize;
    float viewSeen = -1f;
    float dragStartScroll;
    Vector2 dragStartPointer;
    Tween? jump;

    public int numberOfCells => sizes.Count;

    /// <summary>All rows with their spacing and padding, in canvas units.</summary>
    public float contentHeight => contentSize;

    public float viewportHeight => rectTransform.rect.height;

    public float maxScrollPosition => MathF.Max(0f, contentSize - viewportHeight);

    /// <summary>How far the content is scrolled, in canvas units from its top; setting it stops a jump.</summary>
    public float scrollPosition
    {
        get => scroll;
        set
        {
            StopJump();
            SetScroll(value);
        }
    }

    /// <summary>The row views in view, top first.</summary>
    public IReadOnlyList<CellView> activeCells => active;

    public bool isJumping => jump is { isActive: true };

    /// <summary>Asks the data source again for the rows and their heights and rebuilds the rows in view; the scroll position is kept where it can be.</summary>
    public void ReloadData()
    {
        for (int i = active.Count - 1; i >= 0; i--) Recycle(active[i]);
        active.Clear();
        tops.Clear();
        sizes.Clear();
        int n = dataSource?.GetNumberOfCells(this) ?? 0;
        float y = paddingTop;
        for (int i = 0; i < n; i++)
        {
            float s = dataSource!.GetCellViewSize(this, i);
            s = float.IsFinite(s) ? MathF.Max(0f, s) : 0f;
            tops.Add(y);
            sizes.Add(s);
            y += s + (i < n - 1 ? spacing : 0f);
        }
        contentSize = y + paddingBottom;
        SetScroll(scroll);
    }

    /// <summary>A hidden view made from the template, or a new one; the data source calls this for the row it fills.</summary>
    public T GetCellView<T>(Prefab cellPrefab) where T : CellView
    {
        for (int i = recycled.Count - 1; i >= 0; i--)
        {
            var c = recycled[i];
            if (c.isDestroyed)
            {
                recycled.RemoveAt(i);
                continue;
            }
            if (c.template != cellPrefab) continue;
            recycled.RemoveAt(i);
            c.gameObject.SetActive(true);
            return As<T>(c, cellPrefab);
        }
        // Made at the root and moved in with its local values: placed under the list directly it would keep its
        // world scale, and under a scaled canvas that shrinks the row by the canvas's scale.
        var go = cellPrefab.Instantiate(Vector3.Zero, Quaternion.Identity);
        go.transform.SetParent(transform);
        var cell = go.GetComponent<CellView>() ?? throw new InvalidOperationException($"The row template '{cellPrefab.name}' has no CellView on its root.");
        cell.template = cellPrefab;
        return As<T>(cell, cellPrefab);
    }

    static T As<T>(CellView cell, Prefab template) where T : CellView
        => cell as T ?? throw new InvalidOperationException($"The row template '{template.name}' makes a {cell.GetType().Name}, not a {typeof(T).Name}.");

    /// <summary>
    /// Scrolls so that the point <paramref name="cellOffset"/> of the way down the row (its spacing included when asked)
    /// sits <paramref name="scrollerOffset"/> of the way down the view, within the list's ends; over a time, eased.
    /// </summary>
    public void JumpToIndex(int dataIndex, float scrollerOffset = 0f, float cellOffset = 0f, bool useSpacing = true, Ease tweenType = Ease.Linear, float tweenTime = 0f)
    {
        if (sizes.Count == 0) return;
        StopJump();
        float target = Math.Clamp(ScrollPositionFor(dataIndex, scrollerOffset, cellOffset, useSpacing), 0f, maxScrollPosition);
        if (!(tweenTime > 0f))
        {
            SetScroll(target);
            return;
        }
        jump = world.Tweens.To(() => scroll, SetScroll, target, tweenTime).SetEase(tweenType).SetTarget(this);
    }

    /// <summary>The scroll position <see cref="JumpToIndex"/> aims at, before it is kept within the ends.</summary>
    public float ScrollPositionFor(int dataIndex, float scrollerOffset, float cellOffset, bool useSpacing)
    {
        if (sizes.Count == 0) return 0f;
        int i = Math.Clamp(dataIndex, 0, sizes.Count - 1);
        float start = tops[i], extent = sizes[i];
        if (useSpacing)
        {
            start -= spacing * 0.5f;
            extent += spacing;
        }
        return start + extent * cellOffset - viewportHeight * scrollerOffset;
    }

    protected internal override void LateUpdate()
    {
        if (viewportHeight != viewSeen) Refresh();
    }

    public void OnBeginDrag(PointerEventData e)
    {
        StopJump();
        dragStartScroll = scroll;
        // From the press, so the rows stay under the finger rather than lagging by the drag threshold.
        dragStartPointer = e.pressPosition;
    }

    public void OnDrag(PointerEventData e) => SetScroll(DragScroll.Follow(rectTransform, e, dragStartScroll, dragStartPointer, scroll));

    public void OnScroll(PointerEventData e)
    {
        StopJump();
        SetScroll(scroll - e.scrollDelta * scrollSensitivity);
    }

    void StopJump()
    {
        jump?.Kill();
        jump = null;
    }

    void SetScroll(float value)
    {
        scroll = float.IsFinite(value) ? Math.Clamp(value, 0f, maxScrollPosition) : 0f;
        Refresh();
    }

    void Refresh()
    {
        float view = viewportHeight;
        viewSeen = view;
        int first = FirstBelow(scroll), last = first - 1;
        if (view > 0f)
            while (last + 1 < sizes.Count && tops[last + 1] < scroll + view) last++;
        for (int i = active.Count - 1; i >= 0; i--)
        {
            var c = active[i];
            if (c.dataIndex >= first && c.dataIndex <= last && !c.isDestroyed) continue;
            active.RemoveAt(i);
            Recycle(c);
        }
        int k = 0;
        for (int d = first; d <= last && dataSource != null; d++)
        {
            if (k < active.Count && active[k].dataIndex == d)
            {
                k++;
                continue;
            }
            var cell = dataSource.GetCellView(this, d, d - first);
            recycled.Remove(cell);
            if (cell.transform.parent != transform) cell.transform.SetParent(transform);
            if (!cell.gameObject.activeSelf) cell.gameObject.SetActive(true);
            cell.dataIndex = d;
            active.Insert(k++, cell);
        }
        for (int i = 0; i < active.Count; i++)
        {
            var c = active[i];
            c.cellIndex = c.dataIndex - first;
            var rt = c.rectTransform;
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = new Vector2(1f, 0f);
            rt.pivot = new Vector2(0.5f, 0f);
            rt.sizeDelta = new Vector2(0f, sizes[c.dataIndex]);
            rt.anchoredPosition = new Vector2(0f, tops[c.dataIndex] - scroll);
        }
    }

    /// <summary>The first row whose bottom lies below the top of the view.</summary>
    int FirstBelow(float y)
    {
        int lo = 0, hi = sizes.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (tops[mid] + sizes[mid] > y) hi = mid;
            else lo = mid + 1;
        }
        return lo;
    }

    void Recycle(CellView cell)
    {
        cell.dataIndex = -1;
        cell.cellIndex = -1;
        if (cell.isDestroyed) return;
        cell.gameObject.SetActive(false);
        // A view the data source made without a template cannot be handed out again.
        if (cell.template != null) recycled.Add(cell);
        else GameObject.Destroy(cell.gameObject);
    }
}
