using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using EngineColor = SlotKnight.Engine.Rendering.Color;

namespace SlotKnight.Desktop.Render.Batching;

/// <summary>
/// The opaque shapes that stand still, merged into batches by square cells of the ground, so that a camera draws only
/// the cells it may see: the software GL shades, clips and bins every vertex it is handed, seen or not. Shapes wider
/// than a few cells (the ground, the floor) share one batch of their own, drawn after the rest. The batches are rebuilt only
/// when the shapes change: one is enabled or disabled (a stage is built), or one of them moves or changes colour,
/// which from then on is drawn with the moving shapes instead, until the next change of the set.
/// </summary>
public sealed class StaticScenery : IDisposable
{
    /// <summary>The side of a cell in world units: about the stretch of field the battle camera shows at its closest.</summary>
    public const float CellSize = 8f;

    /// <summary>Shapes wider than this (world units) are drawn with the wide ones rather than in a cell.</summary>
    public const float WideOver = 32f;

    readonly record struct Placed(Matrix4x4 world, PrimitiveMesh mesh, EngineColor color, EngineColor emission, bool unlit)
    {
        public static Placed Of(MeshRenderer r) => new(r.transform.localToWorldMatrix, r.mesh, r.material.color, r.material.emissionColor, r.material.unlit);
    }

    sealed class Cell(MeshBatch batch, Vector3 min, Vector3 max, bool wide) : IDisposable
    {
        public readonly MeshBatch batch = batch;
        public readonly Vector3 min = min, max = max;
        public readonly bool wide = wide;
        public float distance;

        public void Dispose() => batch.Dispose();
    }

    readonly Dictionary<MeshRenderer, Placed> members = new();
    readonly List<(float distance, MeshRenderer renderer)> nearToFar = new();
    readonly HashSet<MeshRenderer> movers = new();
    readonly List<Cell> cells = new();
    readonly List<Cell> selected = new();
    int builtFor = -1;

    /// <summary>Vertices of all the cells.</summary>
    public int vertexCount { get; private set; }

    /// <summary>How many cells the scenery is split into.</summary>
    public int cellCount => cells.Count;

    /// <summary>Brings the batches up to date with this frame's opaque shapes and lists those that move.</summary>
    /// <param name="eye">Where the first camera looks from: each cell is built near to far from it, so the depth test spares the software GL shading what lies behind.</param>
    /// <param name="pixelsPerUnit">How many screen pixels a unit spans at a point, for the detail of each shape.</param>
    public void Update(int setVersion, List<MeshRenderer> opaque, List<MeshRenderer> moving, Vector3 eye, Func<Vector3, float> pixelsPerUnit)
    {
        bool rebuild = setVersion != builtFor;
        if (rebuild) movers.Clear();
        builtFor = setVersion;
        moving.Clear();
        int still = 0;
        foreach (var r in opaque)
        {
            if (movers.Contains(r))
            {
                moving.Add(r);
                continue;
            }
            still++;
            if (rebuild) continue;
            if (!members.TryGetValue(r, out var was))
            {
                rebuild = true;
                continue;
            }
            if (was == Placed.Of(r)) continue;
            movers.Add(r);
            moving.Add(r);
            still--;
            rebuild = true;
        }
        if (rebuild || still != members.Count) Rebuild(opaque, eye, pixelsPerUnit);
    }

    void Rebuild(List<MeshRenderer> opaque, Vector3 eye, Func<Vector3, float> pixelsPerUnit)
    {
        members.Clear();
        foreach (var c in cells) c.Dispose();
        cells.Clear();
        selected.Clear();
        vertexCount = 0;

        var byCell = new Dictionary<(int x, int z), List<MeshRenderer>>();
        var wideKey = (int.MaxValue, int.MaxValue);
        foreach (var r in opaque)
        {
            if (movers.Contains(r)) continue;
            var (min, max) = r.WorldBounds();
            var centre = (min + max) * 0.5f;
            var key = MathF.Max(max.X - min.X, max.Z - min.Z) > WideOver ? wideKey : ((int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize));
            if (!byCell.TryGetValue(key, out var list)) byCell[key] = list = new List<MeshRenderer>();
            list.Add(r);
        }
        foreach (var (key, list) in byCell)
            cells.Add(Build(list, key == wideKey, eye, pixelsPerUnit));
        // The wide shapes, which everything stands on and which cover the most, go after what stands on them.
        cells.Sort(static (a, b) => a.wide.CompareTo(b.wide));
    }

    Cell Build(List<MeshRenderer> list, bool wide, Vector3 eye, Func<Vector3, float> pixelsPerUnit)
    {
        nearToFar.Clear();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        int vertices = 0, indices = 0;
        foreach (var r in list)
        {
            // The ground goes after what stands on it here too.
            nearToFar.Add((Vector3.DistanceSquared(r.transform.position, eye) + (r.receiveShadows ? 1e9f : 0f), r));
            var (lo, hi) = r.WorldBounds();
            min = Vector3.Min(min, lo);
            max = Vector3.Max(max, hi);
            var shape = MeshBatch.ShapeFor(r.mesh, Space.ToRaylibRowOrder(r.transform.localToWorldMatrix), pixelsPerUnit(r.transform.position));
            vertices += shape.positions.Length;
            indices += shape.indices.Length;
        }
        nearToFar.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        var batch = new MeshBatch(vertices, indices);
        foreach (var (_, r) in nearToFar)
        {
            var placed = Placed.Of(r);
            members[r] = placed;
            batch.pixelsPerUnit = pixelsPerUnit(r.transform.position);
            batch.Add(placed.mesh, placed.world, placed.color, placed.emission, placed.unlit);
        }
        vertexCount += batch.vertexCount;
        return new Cell(batch, min, max, wide);
    }

    /// <summary>
    /// Picks the cells that may show through the frustum for the next <see cref="Draw"/>, near to far from the eye
    /// with the wide shapes last; returns how many vertices they hold.
    /// </summary>
    public int Select(ViewFrustum frustum, Vector3 eye)
    {
        selected.Clear();
        int vertices = 0;
        foreach (var c in cells)
        {
            if (!frustum.Intersects(c.min, c.max)) continue;
            c.distance = c.wide ? float.MaxValue : Vector3.DistanceSquared((c.min + c.max) * 0.5f, eye);
            selected.Add(c);
            vertices += c.batch.vertexCount;
        }
        InsertionSort.Sort(selected, static (a, b) => a.distance < b.distance);
        return vertices;
    }

    /// <summary>Draws the cells picked by <see cref="Select"/>.</summary>
    public void Draw(Raylib_cs.Material material)
    {
        foreach (var c in selected) c.batch.Draw(material);
    }

    public void Dispose()
    {
        foreach (var c in cells) c.Dispose();
        cells.Clear();
        selected.Clear();
    }
}
