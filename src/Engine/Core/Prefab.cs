using System.Numerics;

namespace SlotKnight.Engine.Core;

/// <summary>A template: a named builder that makes a fresh object tree each time it is instantiated.</summary>
public sealed class Prefab
{
    readonly Func<World, GameObject> build;

    public Prefab(string name, Func<World, GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    public string name { get; }

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var world = World.Current;
        GameObject go;
        // Built asleep under the staging holder, so Awake and OnEnable see the final place and parent.
        world.instantiating++;
        try { go = build(world); }
        finally { world.instantiating--; }
        go.name = name;
        // Local values are set under the holder, so the object keeps its own scale and wakes already placed.
        if (go.transform.parent != world.Staging) go.transform.SetParent(world.Staging);
        go.transform.localPosition = parent == null ? position : parent.InverseTransformPoint(position);
        go.transform.localRotation = parent == null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.rotation) * rotation);
        if (parent == null) GameObject.MoveToScene(go, world.Scenes.SceneForNewObjects);
        go.transform.SetParent(parent);
        return go;
    }

    public GameObject Instantiate(Transform? parent = null) => Instantiate(parent?.position ?? Vector3.Zero, parent?.rotation ?? Quaternion.Identity, parent);
}
