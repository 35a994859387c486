using System.Numerics;
using SlotKnight.Engine.Rendering;
using EngineColor = SlotKnight.Engine.Rendering.Color;

namespace SlotKnight.Desktop.Render.Batching;

/// <summary>
/// The opaque shapes that stand still, merged into one batch. It is rebuilt only when the shapes change: one is
/// enabled or disabled (a stage is built), or one of them moves or changes colour, which from then on is drawn with
/// the moving shapes instead, until the next change of the set.
/// </summary>
public sealed class StaticScenery : IDisposable
{
    readonly record struct Placed(Matrix4x4 world, PrimitiveMesh mesh, EngineColor color, EngineColor emission, bool unlit)
    {
        public static Placed Of(MeshRenderer r) => new(r.transform.localToWorldMatrix, r.mesh, r.material.color, r.material.emissionColor, r.material.unlit);
    }

    readonly MeshBatch batch = new();
    readonly Dictionary<MeshRenderer, Placed> members = new();
    readonly List<(float distance, MeshRenderer renderer)> nearToFar = new();
    readonly HashSet<MeshRenderer> movers = new();
    int builtFor = -1;

    /// <summary>Brings the batch up to date with this frame's opaque shapes and lists those that move.</summary>
    /// <param name="eye">Where the first camera looks from: the batch is built near to far from it, so the depth test spares the software GL shading what lies behind.</param>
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
        batch.Clear();
        nearToFar.Clear();
        foreach (var r in opaque)
            // The ground, which everything stands on and which covers the most, goes after what stands on it.
            if (!movers.Contains(r)) nearToFar.Add((Vector3.DistanceSquared(r.transform.position, eye) + (r.receiveShadows ? 1e9f : 0f), r));
        nearToFar.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        foreach (var (_, r) in nearToFar)
        {
            var placed = Placed.Of(r);
            members[r] = placed;
            batch.pixelsPerUnit = pixelsPerUnit(r.transform.position);
            batch.Add(placed.mesh, placed.world, placed.color, placed.emission, placed.unlit);
        }
        batch.Upload();
    }

    public void Draw(Raylib_cs.Material material) => batch.Draw(material);

    public void Dispose() => batch.Dispose();
}
