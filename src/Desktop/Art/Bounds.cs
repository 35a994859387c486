/*
 * Box arithmetic for shape extents; each operation returns a new box and leaves its inputs
 * unchanged.
 */
namespace SlotKnight.Desktop.Art;

/// <summary>Axis-aligned box that holds every point where a shape can have coverage.</summary>
public readonly record struct Bounds(float MinX, float MinY, float MaxX, float MaxY)
{
    /// <summary>
    /// Large but finite, so expanding or offsetting it still gives ordinary numbers.
    /// </summary>
    public static readonly Bounds Everything = new(-1e6f, -1e6f, 1e6f, 1e6f);

    public Bounds Expand(float by) => new(MinX - by, MinY - by, MaxX + by, MaxY + by);

    public Bounds Offset(float dx, float dy) => new(MinX + dx, MinY + dy, MaxX + dx, MaxY + dy);

    public Bounds Union(Bounds o) =>
        new(MathF.Min(MinX, o.MinX), MathF.Min(MinY, o.MinY), MathF.Max(MaxX, o.MaxX), MathF.Max(MaxY, o.MaxY));

    /// <summary>
    /// Boxes that do not overlap give an inverted result: x ranges 0 to 10 and 20 to 30 yield MinX
    /// 20 and MaxX 10.
    /// </summary>
    public Bounds Intersect(Bounds o) =>
        new(MathF.Max(MinX, o.MinX), MathF.Max(MinY, o.MinY), MathF.Min(MaxX, o.MaxX), MathF.Min(MaxY, o.MaxY));

    /// <summary>
    /// Takes alternating x and y values and ignores an unpaired last one. An empty span returns an
    /// inverted box, with minimums above maximums.
    /// </summary>
    public static Bounds Around(ReadOnlySpan<float> xy)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i + 1 < xy.Length; i += 2)
        {
            x0 = MathF.Min(x0, xy[i]); x1 = MathF.Max(x1, xy[i]);
            y0 = MathF.Min(y0, xy[i + 1]); y1 = MathF.Max(y1, xy[i + 1]);
        }
        return new(x0, y0, x1, y1);
    }
}
