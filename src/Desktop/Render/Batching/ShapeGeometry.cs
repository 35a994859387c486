using System.Numerics;
using SlotKnight.Engine.Rendering;

namespace SlotKnight.Desktop.Render.Batching;

/// <summary>
/// The primitive shapes as indexed vertex lists in raylib space, at their unit size and centred as
/// <see cref="PrimitiveMesh"/> says, in three details (<see cref="ShapeDetail"/>): the batches copy them, placed, into one mesh.
/// Every triangle winds counter-clockwise seen from outside, so back faces can be culled; the plane has both faces.
/// </summary>
public sealed class ShapeGeometry
{
    public readonly Vector3[] positions;
    public readonly Vector3[] normals;
    public readonly ushort[] indices;

    ShapeGeometry(List<Vector3> p, List<Vector3> n, List<ushort> i)
    {
        positions = [.. p];
        normals = [.. n];
        indices = [.. i];
    }

    static readonly ShapeGeometry[][] details = [Make(rings: 12, slices: 20), Make(rings: 6, slices: 10), Make(rings: 4, slices: 8)];

    /// <summary>The shape at a detail; smaller pieces take fewer facets, which look the same at their size.</summary>
    public static ShapeGeometry Of(PrimitiveMesh mesh, ShapeDetail detail) => details[(int)detail][(int)mesh];

    static ShapeGeometry[] Make(int rings, int slices)
    {
        var shapes = new ShapeGeometry[Enum.GetValues<PrimitiveMesh>().Length];
        shapes[(int)PrimitiveMesh.Box] = Box();
        shapes[(int)PrimitiveMesh.Sphere] = Capsule(rings, slices, 0f);
        shapes[(int)PrimitiveMesh.Capsule] = Capsule(rings, slices, 0.5f);
        shapes[(int)PrimitiveMesh.Cylinder] = Cylinder(slices, 0.5f, 0.5f, 2f);
        shapes[(int)PrimitiveMesh.Cone] = Cylinder(slices, 0.5f, 0f, 1f);
        shapes[(int)PrimitiveMesh.Plane] = Plane();
        return shapes;
    }

    static ShapeGeometry Box()
    {
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var i = new List<ushort>();
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var normal in axes)
        {
            var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(normal, u);
            Quad(p, n, i, normal * 0.5f, u * 0.5f, v * 0.5f, normal);
        }
        return new ShapeGeometry(p, n, i);
    }

    static ShapeGeometry Plane()
    {
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var i = new List<ushort>();
        Quad(p, n, i, Vector3.Zero, Vector3.UnitZ * 0.5f, Vector3.UnitX * 0.5f, Vector3.UnitY);
        Quad(p, n, i, Vector3.Zero, Vector3.UnitX * 0.5f, Vector3.UnitZ * 0.5f, -Vector3.UnitY);
        return new ShapeGeometry(p, n, i);
    }

    /// <summary>A quad facing along u × v, which must point along <paramref name="normal"/>.</summary>
    static void Quad(List<Vector3> p, List<Vector3> n, List<ushort> i, Vector3 centre, Vector3 u, Vector3 v, Vector3 normal)
    {
        var first = (ushort)p.Count;
        p.Add(centre - u - v); p.Add(centre + u - v); p.Add(centre + u + v); p.Add(centre - u + v);
        for (int k = 0; k < 4; k++) n.Add(normal);
        i.AddRange([first, (ushort)(first + 1), (ushort)(first + 2), first, (ushort)(first + 2), (ushort)(first + 3)]);
    }

    /// <summary>A sphere of radius 0.5 whose upper and lower halves sit <paramref name="halfGap"/> above and below the centre: a capsule, or for 0 a sphere.</summary>
    static ShapeGeometry Capsule(int rings, int slices, float halfGap)
    {
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var i = new List<ushort>();
        // An even ring count puts a ring on the equator, where the halves part.
        int half = rings / 2;
        for (int r = 0; r <= rings + (halfGap > 0f ? 1 : 0); r++)
        {
            int ring = halfGap > 0f && r > half ? r - 1 : r;
            float lat = MathF.PI * ring / rings;
            float y = MathF.Cos(lat) * 0.5f, radius = MathF.Sin(lat) * 0.5f;
            float shift = halfGap > 0f ? (r <= half ? halfGap : -halfGap) : 0f;
            for (int s = 0; s <= slices; s++)
            {
                float lon = 2f * MathF.PI * s / slices;
                var dir = new Vector3(MathF.Cos(lon) * radius, y, MathF.Sin(lon) * radius);
                p.Add(dir + new Vector3(0f, shift, 0f));
                n.Add(dir.LengthSquared() > 0f ? Vector3.Normalize(dir) : new Vector3(0f, MathF.Sign(y), 0f));
            }
        }
        int rows = p.Count / (slices + 1) - 1;
        for (int r = 0; r < rows; r++)
            for (int s = 0; s < slices; s++)
            {
                var a = (ushort)(r * (slices + 1) + s);
                var b = (ushort)(a + slices + 1);
                i.AddRange([a, (ushort)(a + 1), b, (ushort)(a + 1), (ushort)(b + 1), b]);
            }
        return new ShapeGeometry(p, n, i);
    }

    /// <summary>A closed frustum centred on the origin along Y: a cylinder, or a cone for a top radius of 0.</summary>
    static ShapeGeometry Cylinder(int slices, float bottomRadius, float topRadius, float height)
    {
        var p = new List<Vector3>();
        var n = new List<Vector3>();
        var i = new List<ushort>();
        float y0 = -height * 0.5f, y1 = height * 0.5f;
        // The side's normal leans up by how much the shape narrows.
        float slope = (bottomRadius - topRadius) / height;
        for (int s = 0; s <= slices; s++)
        {
            float lon = 2f * MathF.PI * s / slices;
            var around = new Vector3(MathF.Cos(lon), 0f, MathF.Sin(lon));
            var normal = Vector3.Normalize(around + new Vector3(0f, slope, 0f));
            p.Add(around * bottomRadius + new Vector3(0f, y0, 0f)); n.Add(normal);
            p.Add(around * topRadius + new Vector3(0f, y1, 0f)); n.Add(normal);
        }
        for (int s = 0; s < slices; s++)
        {
            var a = (ushort)(s * 2);
            i.AddRange([a, (ushort)(a + 1), (ushort)(a + 2), (ushort)(a + 2), (ushort)(a + 1), (ushort)(a + 3)]);
        }
        Cap(p, n, i, slices, bottomRadius, y0, -1f);
        if (topRadius > 0f) Cap(p, n, i, slices, topRadius, y1, 1f);
        return new ShapeGeometry(p, n, i);
    }

    static void Cap(List<Vector3> p, List<Vector3> n, List<ushort> i, int slices, float radius, float y, float up)
    {
        var centre = (ushort)p.Count;
        p.Add(new Vector3(0f, y, 0f)); n.Add(new Vector3(0f, up, 0f));
        for (int s = 0; s <= slices; s++)
        {
            float lon = 2f * MathF.PI * s / slices;
            p.Add(new Vector3(MathF.Cos(lon) * radius, y, MathF.Sin(lon) * radius)); n.Add(new Vector3(0f, up, 0f));
        }
        for (int s = 0; s < slices; s++)
            i.AddRange(up < 0f ? [centre, (ushort)(centre + 1 + s), (ushort)(centre + 2 + s)] : [centre, (ushort)(centre + 2 + s), (ushort)(centre + 1 + s)]);
    }
}
