namespace SlotKnight.Engine.UI.Lists;

/// <summary>What a <see cref="RecyclingListView"/> shows: how many rows, how tall each is, and a filled row view for a row.</summary>
public interface IRecyclingListDataSource
{
    int GetNumberOfCells(RecyclingListView scroller);

    /// <summary>The row's height in canvas units.</summary>
    float GetCellViewSize(RecyclingListView scroller, int dataIndex);

    /// <summary>A row view filled for the row, normally taken with <see cref="RecyclingListView.GetCellView{T}"/>.</summary>
    CellView GetCellView(RecyclingListView scroller, int dataIndex, int cellIndex);
}
