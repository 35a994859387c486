using System.Numerics;

namespace SlotKnight.Desktop.Render;

/// <summary>
/// Engine space is left-handed and Y-up with +Z forward (a transform's forward); raylib is right-handed and
/// Y-up, so every point goes over as (x, y, -z) and a matrix M as S·M·S with S = scale(1, 1, -1). raylib
/// also reads matrices in column-vector order, the transpose of System.Numerics' row-vector order.
/// </summary>
public static class Space
{
    static readonly Matrix4x4 flipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToRaylib(Vector3 p) => new(p.X, p.Y, -p.Z);

    /// <summary>An engine local-to-world matrix as raylib's model matrix for a mesh built in raylib space.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 engine) => Matrix4x4.Transpose(ToRaylibRowOrder(engine));

    /// <summary>The same change of space, still in System.Numerics order, for composing with mesh-local placements.</summary>
    public static Matrix4x4 ToRaylibRowOrder(Matrix4x4 engine) => flipZ * engine * flipZ;
}
