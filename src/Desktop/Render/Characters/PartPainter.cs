using System.Numerics;
using SlotKnight.Desktop.Render.Batching;
using SlotKnight.Engine.Rendering;
using EngineColor = SlotKnight.Engine.Rendering.Color;

namespace SlotKnight.Desktop.Render.Characters;

/// <summary>Draws body parts relative to bone frames of one character placed in the world.</summary>
public readonly struct PartPainter(MeshBatch batch, Matrix4x4 world, EngineColor? tint)
{
    public Matrix4x4 World => world;

    /// <summary>A shape of <paramref name="size"/> centred at <paramref name="offset"/> in a bone's frame.</summary>
    public void Part(PrimitiveMesh mesh, in Matrix4x4 bone, Vector3 offset, Vector3 size, EngineColor color, EngineColor glow = default)
        => batch.Add(mesh, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(offset) * bone * world, color, glow);

    /// <summary>The same, turned by <paramref name="rotation"/> about its centre first.</summary>
    public void Part(PrimitiveMesh mesh, in Matrix4x4 bone, Vector3 offset, Vector3 size, Matrix4x4 rotation, EngineColor color, EngineColor glow = default)
        => batch.Add(mesh, Matrix4x4.CreateScale(size) * rotation * Matrix4x4.CreateTranslation(offset) * bone * world, color, glow);

    /// <summary>A limb hanging from a joint down the bone's -Y for <paramref name="length"/>.</summary>
    public void Limb(in Matrix4x4 bone, float length, float thick, EngineColor color)
        => Part(PrimitiveMesh.Capsule, bone, new Vector3(0f, -length * 0.5f, 0f), new Vector3(thick, length * 0.5f + thick * 0.25f, thick), color);

    public void Ball(in Matrix4x4 bone, Vector3 offset, float size, EngineColor color, EngineColor glow = default)
        => Part(PrimitiveMesh.Sphere, bone, offset, new Vector3(size), color, glow);

    /// <summary>The body colour a difficulty material replaces.</summary>
    public EngineColor Body(EngineColor own) => tint is { } t ? EngineColor.Lerp(own, t.WithAlpha(own.a), 0.75f) : own;
}
