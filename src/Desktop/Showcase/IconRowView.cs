using SlotKnight.Engine.UI.Lists;

namespace SlotKnight.Desktop.Showcase;

/// <summary>One row of the showcase's icon list.</summary>
public sealed class IconRowView : CellView
{
}
