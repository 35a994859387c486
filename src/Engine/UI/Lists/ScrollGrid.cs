using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Events;

namespace SlotKnight.Engine.UI.Lists;

/// <summary>
/// Lays out its shown children in rows of equal cells, in child order, and scrolls them vertically by dragging and
/// the wheel within its ends. Hidden children take no place. Give it a <see cref="Mask"/> to clip the rows and an
/// image to catch drags between cells; a drag that starts on a child's button scrolls too and does not press it.
/// </summary>
public sealed class ScrollGrid : UiBehaviour, IDragHandler, IScrollHandler
{
    public Vector2 cellSize = new(100f, 100f);
    /// <summary>Canvas units between cells, across and down.</summary>
    public Vector2 spacing;
    public float padding;
    /// <summary>Canvas units per wheel notch.</summary>
    public float scrollSensitivity = 60f;

    float scroll;
    float dragStartScroll;
    Vector2 dragStartPointer;

    /// <summary>How far the rows are scrolled, in canvas units from the top.</summary>
    public float scrollPosition
    {
        get => scroll;
        set => scroll = Clamp(value);
    }

    /// <summary>Cells per row that fit the width.</summary>
    public int columns => Math.Max(1, (int)((rectTransform.rect.width - 2f * padding + spacing.X) / (cellSize.X + spacing.X)));

    /// <summary>The height all shown children need.</summary>
    public float contentHeight
    {
        get
        {
            int rows = (ShownCount() + columns - 1) / columns;
            return rows == 0 ? 0f : 2f * padding + rows * cellSize.Y + (rows - 1) * spacing.Y;
        }
    }

    public float maxScrollPosition => MathF.Max(0f, contentHeight - rectTransform.rect.height);

    int ShownCount()
    {
        int n = 0;
        for (int i = 0; i < transform.childCount; i++)
            if (transform.GetChild(i).gameObject.activeSelf) n++;
        return n;
    }

    float Clamp(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, maxScrollPosition) : 0f;

    protected internal override void LateUpdate() => Layout();

    /// <summary>Places every shown child in its cell for the current scroll.</summary>
    public void Layout()
    {
        scroll = Clamp(scroll);
        int cols = columns;
        float width = rectTransform.rect.width;
        float rowWidth = cols * cellSize.X + (cols - 1) * spacing.X;
        float left = (width - rowWidth) * 0.5f;
        int k = 0;
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (!child.gameObject.activeSelf) continue;
            var rt = child.gameObject.GetComponent<RectTransform>();
            if (rt == null) continue;
            int col = k % cols, row = k / cols;
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = Vector2.Zero;
            rt.pivot = new Vector2(0.5f, 0.5f);
            rt.sizeDelta = cellSize;
            rt.anchoredPosition = new Vector2(
                left + col * (cellSize.X + spacing.X) + cellSize.X * 0.5f,
                padding + row * (cellSize.Y + spacing.Y) + cellSize.Y * 0.5f - scroll);
            k++;
        }
    }

    /// <summary>Scrolls so that the shown child at <paramref name="index"/> is in view.</summary>
    public void ScrollToShown(int index)
    {
        int row = Math.Max(0, index) / columns;
        float top = padding + row * (cellSize.Y + spacing.Y);
        float view = rectTransform.rect.height;
        if (top < scroll) scroll = Clamp(top - padding);
        else if (top + cellSize.Y > scroll + view) scroll = Clamp(top + cellSize.Y + padding - view);
    }

    public void OnBeginDrag(PointerEventData e)
    {
        dragStartScroll = scroll;
        dragStartPointer = e.pressPosition;
    }

    public void OnDrag(PointerEventData e)
    {
        scroll = Clamp(DragScroll.Follow(rectTransform, e, dragStartScroll, dragStartPointer, scroll));
        Layout();
    }

    public void OnScroll(PointerEventData e)
    {
        scroll = Clamp(scroll - e.scrollDelta * scrollSensitivity);
        Layout();
    }
}
