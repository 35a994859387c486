using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Rendering;

/// <summary>
/// The enabled cameras in drawing order (ascending depth, then creation order), kept for a reader that asks every
/// frame: it is put in order again only when a camera was enabled or disabled or a depth changed.
/// </summary>
public sealed class CameraDrawOrder
{
    readonly List<Camera> ordered = new();
    readonly List<float> depths = new();
    int seenVersion = -1;

    /// <summary>The cameras in order; walk it with an index, which allocates nothing.</summary>
    public IReadOnlyList<Camera> Of(World world)
    {
        var set = world.Enabled<Camera>();
        if (set.version != seenVersion || DepthChanged()) Reorder(set);
        return ordered;
    }

    bool DepthChanged()
    {
        for (int i = 0; i < ordered.Count; i++)
            if (ordered[i].depth != depths[i]) return true;
        return false;
    }

    void Reorder(EnabledSet<Camera> set)
    {
        seenVersion = set.version;
        ordered.Clear();
        ordered.AddRange(set.items);
        InsertionSort.Sort(ordered, static (a, b) => Before(a, b));
        depths.Clear();
        foreach (var c in ordered) depths.Add(c.depth);
    }

    static bool Before(Camera a, Camera b) => a.depth != b.depth ? a.depth < b.depth : a.created < b.created;
}
