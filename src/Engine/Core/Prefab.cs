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
        var go = build(world);
        go.name = name;
        if (parent != null) go.transform.SetParent(parent);
        go.transform.position = position;
        go.transform.rotation = rotation;
        return go;
    }

    public GameObject Instantiate(Transform? parent = null) => Instantiate(parent?.position ?? Vector3.Zero, parent?.rotation ?? Quaternion.Identity, parent);
}
