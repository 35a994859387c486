namespace SlotKnight.Desktop.Art;

/// <summary>
/// One drawing: its size in units, how many times the ordinary pixel size it is painted at (large art
/// such as logos needs more pixels), and how to paint it.
/// </summary>
public sealed record IconArt(float UnitsWide, float UnitsHigh, Action<PixelCanvas> Draw, float Detail = 1f)
{
    /// <summary>The usual square icon of 100 × 100 units.</summary>
    public static IconArt Square(Action<PixelCanvas> draw) => new(100, 100, draw);
}
