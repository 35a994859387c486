using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;

namespace SlotKnight.Game.Scenes.Main.Battle;

/// <summary>Builders for the battle field's shaped primitives and plain holder objects.</summary>
public static class Shapes
{
    /// <summary>An empty object under a parent at a local place.</summary>
    public static GameObject Node(World world, string name, Transform? parent, Vector3 localPosition)
    {
        var go = new GameObject(name, world);
        if (parent != null) go.transform.SetParent(parent);
        go.transform.localPosition = localPosition;
        return go;
    }

    /// <summary>A primitive of the given size (its unit shape scaled) under a parent, turned by local Euler angles.</summary>
    public static MeshRenderer Shape(Transform parent, string name, PrimitiveMesh mesh, Vector3 localPosition, Vector3 size, Material material,
        Vector3 euler = default, bool receiveShadows = false, bool castShadows = true)
    {
        var go = Node(parent.world, name, parent, localPosition);
        go.transform.localScale = size;
        if (euler != default) go.transform.localEulerAngles = euler;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        r.receiveShadows = receiveShadows;
        r.castShadows = castShadows;
        return r;
    }

    public static Material Lit(string name, uint rgb) => new(name, Hex(rgb));

    public static Material Glow(string name, uint rgb, float strength = 1f)
    {
        var c = Hex(rgb);
        return new Material(name, c) { emissionColor = new Color(c.r * strength, c.g * strength, c.b * strength) };
    }

    public static Material Unlit(string name, uint rgb) => new(name, Hex(rgb)) { unlit = true };

    public static Color Hex(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
