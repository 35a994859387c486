using System.Numerics;
using Raylib_cs;
using SlotKnight.Engine.Rendering;
using EngineColor = SlotKnight.Engine.Rendering.Color;

namespace SlotKnight.Desktop.Render;

/// <summary>Draws primitive shapes lit by the scene shader, from engine-space matrices.</summary>
public sealed class MeshDrawer(PrimitiveMeshes meshes, LitShader lit)
{
    public LitShader shader => lit;

    /// <summary>Draws a shape placed by an engine local-to-world matrix.</summary>
    public void Draw(PrimitiveMesh mesh, Matrix4x4 engineWorld, EngineColor color, EngineColor emission = default, bool unlit = false, Texture2D? texture = null)
    {
        lit.SetSurface(Colors.ToRaylib(color), new Vector3(emission.r, emission.g, emission.b) * emission.a, unlit, texture);
        var world = Space.ToRaylibRowOrder(engineWorld);
        foreach (var piece in meshes.Get(mesh))
            Raylib.DrawMesh(piece.Mesh, lit.material, Matrix4x4.Transpose(piece.Local * world));
    }
}
