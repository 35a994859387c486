namespace SlotKnight.Desktop.Text;

/// <summary>Where a text block sits in its rectangle; each line is aligned on its own.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
