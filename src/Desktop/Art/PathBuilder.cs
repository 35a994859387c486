namespace SlotKnight.Desktop.Art;

/// <summary>Builds a closed outline from lines and Bézier curves, flattened into a polygon.</summary>
public sealed class PathBuilder
{
    private const int CurveSteps = 10;
    private readonly List<float> points = [];
    private float lastX, lastY;

    public PathBuilder(float x, float y) => Add(x, y);

    public PathBuilder LineTo(float x, float y)
    {
        Add(x, y);
        return this;
    }

    public PathBuilder QuadTo(float cx, float cy, float x, float y)
    {
        float x0 = lastX, y0 = lastY;
        for (int i = 1; i <= CurveSteps; i++)
        {
            float t = i / (float)CurveSteps, u = 1 - t;
            Add(u * u * x0 + 2 * u * t * cx + t * t * x, u * u * y0 + 2 * u * t * cy + t * t * y);
        }
        return this;
    }

    /// <summary>The filled outline.</summary>
    public Shape Close() => Shapes.Polygon([.. points]);

    /// <summary>The path as an open stroke of the given width.</summary>
    public Shape Stroke(float width) => Shapes.Polyline(width, [.. points]);

    private void Add(float x, float y)
    {
        points.Add(x);
        points.Add(y);
        lastX = x;
        lastY = y;
    }
}
