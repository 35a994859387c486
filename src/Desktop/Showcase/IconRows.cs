/*
 * Feeds a recycling list with rows of icons built from a flat list of sprite names. The list asks
 * for the row count and height, then calls GetCellView for a row. That call obtains a row view
 * through the shared template and rebinds its icons, so nothing about a row's content may be kept
 * in the view.
 */
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Lists;
using Image = SlotKnight.Engine.UI.Widgets.Image;

namespace SlotKnight.Desktop.Showcase;

/// <summary>Rows of sprite names for the showcase's list: each row shows a few icons side by side.</summary>
public sealed class IconRows(IReadOnlyList<string> names, int perRow) : IRecyclingListDataSource
{
    public const float RowHeight = 120f;

    readonly Prefab template = new("IconRow", world =>
    {
        var rt = RectTransform.Create("IconRow");
        rt.gameObject.AddComponent<IconRowView>();
        for (int i = 0; i < perRow; i++)
        {
            var cell = RectTransform.Create("Icon", rt);
            cell.anchorMin = cell.anchorMax = new Vector2(0f, 0.5f);
            cell.pivot = new Vector2(0f, 0.5f);
            cell.sizeDelta = new Vector2(RowHeight - 8f, RowHeight - 8f);
            cell.anchoredPosition = new Vector2(8f + i * (RowHeight + 8f), 0f);
            var img = cell.gameObject.AddComponent<Image>();
            img.preserveAspect = true;
            img.raycastTarget = false;
        }
        return rt.gameObject;
    });

    /// <summary>
    /// Rounds up so a partly filled last row still counts: 17 names at 8 per row give (17 + 7) / 8
    /// = 3, and no names give 0.
    /// </summary>
    public int GetNumberOfCells(RecyclingListView scroller) => (names.Count + perRow - 1) / perRow;

    public float GetCellViewSize(RecyclingListView scroller, int dataIndex) => RowHeight;

    public CellView GetCellView(RecyclingListView scroller, int dataIndex, int cellIndex)
    {
        var view = scroller.GetCellView<IconRowView>(template);
        // Inactive icons must be included, because an earlier binding may have hidden some that
        // this row needs again.
        var icons = view.GetComponentsInChildren<Image>(includeInactive: true);
        for (int i = 0; i < icons.Count; i++)
        {
            int n = dataIndex * perRow + i;
            // Slots past the last name are hidden: with 17 names at 8 per row, row 2 shows only
            // slot 0.
            icons[i].gameObject.SetActive(n < names.Count);
            if (n < names.Count) icons[i].sprite = "Icons/" + names[n];
        }
        return view;
    }
}
