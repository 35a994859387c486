using System.Numerics;
using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Pooling;

/// <summary>
/// Hands out reusable copies of a template: a hidden instance placed and shown where asked, or a new one
/// while the pool may grow. Hiding an instance gives it back. Instances are kept in the order they were made,
/// so the same requests hand out the same objects.
/// </summary>
public sealed class ObjectPool
{
    readonly List<GameObject> instances = new();

    /// <param name="template">What each instance is built from.</param>
    /// <param name="parent">Where new instances are put (none: the scene root).</param>
    /// <param name="prewarm">Instances made hidden at once, so play does not pay for them.</param>
    /// <param name="maxSize">The most instances the pool makes; 0 for no limit. A full pool with none hidden hands out nothing.</param>
    public ObjectPool(Prefab template, Transform? parent = null, int prewarm = 0, int maxSize = 0)
    {
        this.template = template;
        this.parent = parent;
        this.maxSize = Math.Max(0, maxSize);
        Prewarm(prewarm);
    }

    public Prefab template { get; }

    public Transform? parent { get; }

    public int maxSize { get; }

    /// <summary>Every instance the pool has made and that still exists, shown or hidden, oldest first.</summary>
    public IReadOnlyList<GameObject> AllInstances
    {
        get
        {
            Prune();
            return instances;
        }
    }

    public int CountInactive
    {
        get
        {
            Prune();
            int n = 0;
            foreach (var go in instances)
                if (!go.activeSelf) n++;
            return n;
        }
    }

    /// <summary>A hidden instance placed at the position and rotation (world) and shown; a new one if none is hidden; null when the pool is full.</summary>
    public GameObject? Get(Vector3 position, Quaternion rotation)
    {
        Prune();
        foreach (var go in instances)
        {
            if (go.activeSelf) continue;
            // Placed before it is shown, so its OnEnable sees where it is.
            go.transform.position = position;
            go.transform.rotation = rotation;
            go.SetActive(true);
            return go;
        }
        if (maxSize > 0 && instances.Count >= maxSize) return null;
        var made = template.Instantiate(position, rotation, parent);
        instances.Add(made);
        return made;
    }

    public GameObject? Get(Vector3 position) => Get(position, Quaternion.Identity);

    /// <summary>Hides an instance, which frees it for the next request.</summary>
    public void Return(GameObject instance)
    {
        if (!instances.Contains(instance)) throw new ArgumentException($"'{instance.name}' was not made by the pool of '{template.name}'.", nameof(instance));
        instance.SetActive(false);
    }

    /// <summary>Hides every instance.</summary>
    public void ReturnAll()
    {
        Prune();
        foreach (var go in instances) go.SetActive(false);
    }

    /// <summary>Makes hidden instances until at least <paramref name="count"/> exist (within the limit).</summary>
    public void Prewarm(int count)
    {
        Prune();
        var at = parent?.position ?? Vector3.Zero;
        while (instances.Count < count && (maxSize == 0 || instances.Count < maxSize))
        {
            var go = template.Instantiate(at, Quaternion.Identity, parent);
            go.SetActive(false);
            instances.Add(go);
        }
    }

    void Prune() => instances.RemoveAll(static go => go.isDestroyed);
}
