using System.Numerics;
using Raylib_cs;
using SlotKnight.Engine.Rendering;

namespace SlotKnight.Desktop.Render;

/// <summary>One GPU mesh per primitive shape at its unit size, centred as <see cref="PrimitiveMesh"/> says; a capsule is three pieces.</summary>
public sealed class PrimitiveMeshes : IDisposable
{
    public readonly record struct Piece(Mesh Mesh, Matrix4x4 Local);

    readonly Piece[][] shapes = new Piece[Enum.GetValues<PrimitiveMesh>().Length][];
    readonly List<Mesh> owned = new();

    public PrimitiveMeshes()
    {
        var cube = Own(Raylib.GenMeshCube(1f, 1f, 1f));
        var sphere = Own(Raylib.GenMeshSphere(0.5f, 18, 24));
        // raylib's cylinder and cone stand on y = 0; they are lowered to be centred.
        var cylinder = Own(Raylib.GenMeshCylinder(0.5f, 2f, 24));
        var shortCylinder = Own(Raylib.GenMeshCylinder(0.5f, 1f, 24));
        var cone = Own(Raylib.GenMeshCone(0.5f, 1f, 24));
        var dome = Own(Raylib.GenMeshHemiSphere(0.5f, 10, 24));
        var plane = Own(Raylib.GenMeshPlane(1f, 1f, 1, 1));
        shapes[(int)PrimitiveMesh.Box] = [new(cube, Matrix4x4.Identity)];
        shapes[(int)PrimitiveMesh.Sphere] = [new(sphere, Matrix4x4.Identity)];
        shapes[(int)PrimitiveMesh.Cylinder] = [new(cylinder, Matrix4x4.CreateTranslation(0f, -1f, 0f))];
        shapes[(int)PrimitiveMesh.Cone] = [new(cone, Matrix4x4.CreateTranslation(0f, -0.5f, 0f))];
        shapes[(int)PrimitiveMesh.Plane] = [new(plane, Matrix4x4.Identity)];
        // A turned dome rather than a mirrored one keeps the winding, so culling stays right.
        shapes[(int)PrimitiveMesh.Capsule] =
        [
            new(shortCylinder, Matrix4x4.CreateTranslation(0f, -0.5f, 0f)),
            new(dome, Matrix4x4.CreateTranslation(0f, 0.5f, 0f)),
            new(dome, Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0f, -0.5f, 0f)),
        ];
    }

    /// <summary>The pieces of a shape, each with its placement in the shape's raylib-space frame (row-vector order).</summary>
    public ReadOnlySpan<Piece> Get(PrimitiveMesh mesh) => shapes[(int)mesh];

    Mesh Own(Mesh m)
    {
        owned.Add(m);
        return m;
    }

    public void Dispose()
    {
        foreach (var m in owned) Raylib.UnloadMesh(m);
        owned.Clear();
    }
}
