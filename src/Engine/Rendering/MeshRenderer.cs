using System.Numerics;
using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Rendering;

/// <summary>Draws one primitive shape with a material at its object's transform.</summary>
public sealed class MeshRenderer : Behaviour
{
    public PrimitiveMesh mesh = PrimitiveMesh.Box;
    public Material material = new("Default", Color.white);
    /// <summary>A soft dark blob under the shape on the nearest receiving surface below it.</summary>
    public bool castShadows = true;
    /// <summary>Ground surfaces take the shadow blobs of what stands on them.</summary>
    public bool receiveShadows;

    /// <summary>World-space box of the shape (the transformed corners of its unit bounds).</summary>
    public (Vector3 min, Vector3 max) WorldBounds()
    {
        var half = mesh switch
        {
            PrimitiveMesh.Capsule or PrimitiveMesh.Cylinder => new Vector3(0.5f, 1f, 0.5f),
            PrimitiveMesh.Plane => new Vector3(0.5f, 0f, 0.5f),
            _ => new Vector3(0.5f),
        };
        var m = transform.localToWorldMatrix;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var p = Vector3.Transform(corner, m);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    protected internal override void OnEnable() => world.Enabled<MeshRenderer>().Add(this);

    protected internal override void OnDisable() => world.Enabled<MeshRenderer>().Remove(this);
}
