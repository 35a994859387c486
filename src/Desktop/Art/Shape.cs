namespace SlotKnight.Desktop.Art;

/// <summary>
/// A signed distance field (negative inside) with the box outside of which it has no coverage.
/// Combinations keep a bound on the distance, which is all anti-aliasing needs near an edge.
/// </summary>
public sealed class Shape
{
    private readonly Func<float, float, float> distance;

    public Shape(Func<float, float, float> distance, Bounds bounds, bool isLowerBound = true)
    {
        this.distance = distance;
        Bounds = bounds;
        IsLowerBound = isLowerBound;
    }

    public Bounds Bounds { get; }

    /// <summary>
    /// The distance never exceeds the true distance to the outline, so a painter may skip that far ahead.
    /// Approximate fields (the ellipse) and everything built from them say no.
    /// </summary>
    public bool IsLowerBound { get; }

    public float Distance(float x, float y) => distance(x, y);

    public Shape Union(Shape other) => Union(this, other);

    public static Shape Union(params Shape[] shapes)
    {
        if (shapes.Length == 1) return shapes[0];
        var parts = shapes.Select(s => s.distance).ToArray();
        var boxes = shapes.Select(s => s.Bounds).ToArray();
        var bounds = boxes.Skip(1).Aggregate(boxes[0], (b, s) => b.Union(s));
        return new((x, y) =>
        {
            float d = float.MaxValue;
            for (int i = 0; i < parts.Length; i++)
            {
                // A part is never nearer than its box, so a box farther than the best so far is skipped.
                var box = boxes[i];
                float bx = MathF.Max(MathF.Max(box.MinX - x, x - box.MaxX), 0f);
                float by = MathF.Max(MathF.Max(box.MinY - y, y - box.MaxY), 0f);
                if (bx * bx + by * by >= d * d && d > 0) continue;
                d = MathF.Min(d, parts[i](x, y));
            }
            return d;
        }, bounds, shapes.All(s => s.IsLowerBound));
    }

    /// <summary>Union that melts the two shapes together over a radius k.</summary>
    public Shape SmoothUnion(Shape other, float k)
    {
        var a = distance; var b = other.distance;
        return new((x, y) =>
        {
            float da = a(x, y), db = b(x, y);
            float h = Math.Clamp(0.5f + 0.5f * (db - da) / k, 0f, 1f);
            return db + (da - db) * h - k * h * (1 - h);
        }, Bounds.Union(other.Bounds).Expand(k), IsLowerBound && other.IsLowerBound);
    }

    public Shape Intersect(Shape other)
    {
        var a = distance; var b = other.distance;
        return new((x, y) => MathF.Max(a(x, y), b(x, y)), Bounds.Intersect(other.Bounds), IsLowerBound && other.IsLowerBound);
    }

    public Shape Subtract(Shape other)
    {
        var a = distance; var b = other.distance;
        return new((x, y) => MathF.Max(a(x, y), -b(x, y)), Bounds, IsLowerBound && other.IsLowerBound);
    }

    /// <summary>Grows (positive) or shrinks (negative) the shape by r, rounding its corners.</summary>
    public Shape Grow(float r)
    {
        var a = distance;
        return new((x, y) => a(x, y) - r, r > 0 ? Bounds.Expand(r) : Bounds, IsLowerBound);
    }

    /// <summary>A band of the given width centred on the outline.</summary>
    public Shape Shell(float width)
    {
        var a = distance; float h = width / 2;
        return new((x, y) => MathF.Abs(a(x, y)) - h, Bounds.Expand(h), IsLowerBound);
    }

    public Shape Translate(float dx, float dy)
    {
        var a = distance;
        return new((x, y) => a(x - dx, y - dy), Bounds.Offset(dx, dy), IsLowerBound);
    }

    /// <summary>Rotates clockwise (y points down) by degrees around (cx, cy).</summary>
    public Shape Rotate(float degrees, float cx, float cy)
    {
        var a = distance;
        float rad = degrees * MathF.PI / 180f, c = MathF.Cos(rad), s = MathF.Sin(rad);
        Span<float> corners = stackalloc float[8];
        var b = Bounds;
        ReadOnlySpan<float> src = [b.MinX, b.MinY, b.MaxX, b.MinY, b.MaxX, b.MaxY, b.MinX, b.MaxY];
        for (int i = 0; i < 8; i += 2)
        {
            float px = src[i] - cx, py = src[i + 1] - cy;
            corners[i] = cx + px * c - py * s;
            corners[i + 1] = cy + px * s + py * c;
        }
        return new((x, y) =>
        {
            float px = x - cx, py = y - cy;
            return a(cx + px * c + py * s, cy - px * s + py * c);
        }, Bounds.Around(corners), IsLowerBound);
    }

    /// <summary>Scales about the origin, then rotates clockwise about it by degrees, then moves by (dx, dy).</summary>
    public Shape Place(float scale, float degrees, float dx, float dy)
    {
        var a = distance;
        float rad = degrees * MathF.PI / 180f, c = MathF.Cos(rad) / scale, s = MathF.Sin(rad) / scale;
        var b = Bounds;
        Span<float> corners = stackalloc float[8];
        ReadOnlySpan<float> src = [b.MinX, b.MinY, b.MaxX, b.MinY, b.MaxX, b.MaxY, b.MinX, b.MaxY];
        float cs = MathF.Cos(rad) * scale, sn = MathF.Sin(rad) * scale;
        for (int i = 0; i < 8; i += 2)
        {
            corners[i] = dx + src[i] * cs - src[i + 1] * sn;
            corners[i + 1] = dy + src[i] * sn + src[i + 1] * cs;
        }
        return new((x, y) =>
        {
            float px = x - dx, py = y - dy;
            return a(px * c + py * s, -px * s + py * c) * scale;
        }, Bounds.Around(corners), IsLowerBound);
    }

    /// <summary>The half left of the line x = axis together with its mirror image on the right.</summary>
    public Shape MirrorX(float axis)
    {
        var a = distance; var b = Bounds;
        var mirrored = new Bounds(2 * axis - b.MaxX, b.MinY, 2 * axis - b.MinX, b.MaxY);
        return new((x, y) => a(axis - MathF.Abs(x - axis), y), b.Union(mirrored), IsLowerBound);
    }
}
