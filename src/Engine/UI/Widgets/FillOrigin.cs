namespace SlotKnight.Engine.UI.Widgets;

/// <summary>
/// The edge a fill starts from. A horizontal fill starts at the left unless told Right; a vertical one at the
/// bottom unless told Top; a radial one at the middle of the edge named.
/// </summary>
public enum FillOrigin
{
    Bottom,
    Left,
    Top,
    Right,
}
