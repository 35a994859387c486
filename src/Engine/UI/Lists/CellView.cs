using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.UI.Lists;

/// <summary>The root behaviour of a list row made from a template; the list reuses it for whichever row comes into view.</summary>
public class CellView : UiBehaviour
{
    /// <summary>The row of the data it shows now.</summary>
    public int dataIndex { get; internal set; } = -1;
    /// <summary>Its place among the rows in view, from the top.</summary>
    public int cellIndex { get; internal set; } = -1;
    internal Prefab? template;
}
