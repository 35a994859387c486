namespace SlotKnight.Desktop.Art;

/// <summary>Primitive signed distance fields.</summary>
public static class Shapes
{
    public static Shape Circle(float cx, float cy, float r) =>
        new((x, y) => Length(x - cx, y - cy) - r, new Bounds(cx - r, cy - r, cx + r, cy + r));

    /// <summary>Approximate distance; exact enough for anti-aliased edges of moderate eccentricity.</summary>
    public static Shape Ellipse(float cx, float cy, float rx, float ry)
    {
        float m = MathF.Min(rx, ry);
        return new((x, y) =>
        {
            float px = (x - cx) / rx, py = (y - cy) / ry;
            float k0 = Length(px, py);
            float k1 = Length(px / rx, py / ry);
            return k1 > 1e-6f ? k0 * (k0 - 1f) / k1 : -m;
        }, new Bounds(cx - rx, cy - ry, cx + rx, cy + ry), isLowerBound: false);
    }

    /// <summary>Box given by centre and half sizes, with rounded corners.</summary>
    public static Shape Box(float cx, float cy, float halfW, float halfH, float radius = 0)
    {
        radius = MathF.Min(radius, MathF.Min(halfW, halfH));
        float bx = halfW - radius, by = halfH - radius;
        return new((x, y) =>
        {
            float qx = MathF.Abs(x - cx) - bx, qy = MathF.Abs(y - cy) - by;
            return Length(MathF.Max(qx, 0), MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - radius;
        }, new Bounds(cx - halfW, cy - halfH, cx + halfW, cy + halfH));
    }

    public static Shape Rect(float x0, float y0, float x1, float y1, float radius = 0) =>
        Box((x0 + x1) / 2, (y0 + y1) / 2, MathF.Abs(x1 - x0) / 2, MathF.Abs(y1 - y0) / 2, radius);

    /// <summary>A line of the given width with round caps.</summary>
    public static Shape Capsule(float x0, float y0, float x1, float y1, float width)
    {
        float r = width / 2, dx = x1 - x0, dy = y1 - y0, len2 = MathF.Max(dx * dx + dy * dy, 1e-9f);
        return new((x, y) =>
        {
            float px = x - x0, py = y - y0;
            float h = Math.Clamp((px * dx + py * dy) / len2, 0f, 1f);
            return Length(px - dx * h, py - dy * h) - r;
        }, new Bounds(MathF.Min(x0, x1) - r, MathF.Min(y0, y1) - r, MathF.Max(x0, x1) + r, MathF.Max(y0, y1) + r));
    }

    public static Shape Ring(float cx, float cy, float r, float width) => Circle(cx, cy, r).Shell(width);

    /// <summary>Polygon from x,y pairs (any winding, may be concave).</summary>
    public static Shape Polygon(params float[] xy)
    {
        int n = xy.Length / 2;
        var pts = (float[])xy.Clone();
        return new((x, y) =>
        {
            float d = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = n - 1; i < n; j = i++)
            {
                float ax = pts[j * 2], ay = pts[j * 2 + 1], bx = pts[i * 2], by = pts[i * 2 + 1];
                float ex = bx - ax, ey = by - ay, wx = x - ax, wy = y - ay;
                float h = Math.Clamp((wx * ex + wy * ey) / MathF.Max(ex * ex + ey * ey, 1e-9f), 0f, 1f);
                float qx = wx - ex * h, qy = wy - ey * h;
                d = MathF.Min(d, qx * qx + qy * qy);
                if ((ay > y) != (by > y) && x < ax + (y - ay) * ex / ey) inside = !inside;
            }
            return inside ? -MathF.Sqrt(d) : MathF.Sqrt(d);
        }, Bounds.Around(pts));
    }

    /// <summary>Regular polygon; rotation in degrees, 0 puts a corner straight up.</summary>
    public static Shape RegularPolygon(float cx, float cy, float r, int sides, float rotation = 0) =>
        Polygon(RadialPoints(cx, cy, sides, rotation, _ => r));

    /// <summary>Star with the given number of points; 0 rotation puts a point straight up.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points, float rotation = 0) =>
        Polygon(RadialPoints(cx, cy, points * 2, rotation, i => i % 2 == 0 ? outer : inner));

    /// <summary>A stroked open path of points (round joins).</summary>
    public static Shape Polyline(float width, params float[] xy)
    {
        var parts = new Shape[xy.Length / 2 - 1];
        for (int i = 0; i < parts.Length; i++)
            parts[i] = Capsule(xy[i * 2], xy[i * 2 + 1], xy[i * 2 + 2], xy[i * 2 + 3], width);
        return Shape.Union(parts);
    }

    /// <summary>Arc stroke from a0 to a1 degrees (0 = right, clockwise since y points down).</summary>
    public static Shape Arc(float cx, float cy, float r, float width, float a0, float a1, int segments = 16) =>
        Polyline(width, EllipsePoints(cx, cy, r, r, a0, a1, segments));

    /// <summary>Points along an ellipse from a0 to a1 degrees, as x, y pairs.</summary>
    public static float[] EllipsePoints(float cx, float cy, float rx, float ry, float a0, float a1, int segments)
    {
        var pts = new float[(segments + 1) * 2];
        for (int i = 0; i <= segments; i++)
        {
            float a = (a0 + (a1 - a0) * i / segments) * MathF.PI / 180f;
            pts[i * 2] = cx + MathF.Cos(a) * rx;
            pts[i * 2 + 1] = cy + MathF.Sin(a) * ry;
        }
        return pts;
    }

    /// <summary>Half-plane to the right of the line a→b as seen on screen (y points down).</summary>
    public static Shape HalfPlane(float ax, float ay, float bx, float by)
    {
        float dx = bx - ax, dy = by - ay, len = MathF.Max(Length(dx, dy), 1e-9f);
        float nx = dy / len, ny = -dx / len;
        return new((x, y) => (x - ax) * nx + (y - ay) * ny, Bounds.Everything);
    }

    private static float[] RadialPoints(float cx, float cy, int count, float rotation, Func<int, float> radius)
    {
        var pts = new float[count * 2];
        for (int i = 0; i < count; i++)
        {
            float a = (rotation + 360f * i / count - 90f) * MathF.PI / 180f;
            pts[i * 2] = cx + MathF.Cos(a) * radius(i);
            pts[i * 2 + 1] = cy + MathF.Sin(a) * radius(i);
        }
        return pts;
    }

    internal static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);
}
