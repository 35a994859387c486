using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using SlotKnight.Engine.Rendering;
using EngineColor = SlotKnight.Engine.Rendering.Color;

namespace SlotKnight.Desktop.Render.Batching;

/// <summary>
/// Many placed shapes in one mesh, drawn with one call per chunk of at most 65,535 vertices: each shape's vertices are
/// placed on the CPU, with its colour in the vertex colour and its glow and unlit flag in the tangent, which the scene
/// shader reads. Triangles keep the shapes' counter-clockwise front faces, so the batch is drawn with back faces culled.
/// A batch is filled (<see cref="Clear"/>, <see cref="Add"/>) and drawn as often as there are cameras; the first draw
/// after a change sends it to the GPU. Its buffers grow to the largest fill and are then reused, so a steady frame
/// allocates nothing.
/// </summary>
public sealed unsafe class MeshBatch : IDisposable
{
    readonly int chunkVertices, chunkIndices;
    readonly List<Chunk> chunks = new();
    int used;

    /// <summary>
    /// How many screen pixels a unit spans where the next shapes stand (the filler sets it per object); shapes
    /// that come out under <see cref="CoarseBelowPixels"/> across, or under a fifth of a unit, take the coarse detail,
    /// and those under <see cref="TinyBelowPixels"/> the tiny one.
    /// </summary>
    public float pixelsPerUnit = float.PositiveInfinity;

    public const float CoarseBelowPixels = 48f, TinyBelowPixels = 12f;

    /// <param name="chunkVertices">Room for vertices in each GPU mesh: the most a 16-bit index reaches, or less for a batch whose fill is known.</param>
    /// <param name="chunkIndices">Room for indices in each GPU mesh; by default six a vertex, more than any shape needs.</param>
    public MeshBatch(int chunkVertices = ushort.MaxValue, int chunkIndices = 0)
    {
        this.chunkVertices = Math.Clamp(chunkVertices, 1, ushort.MaxValue);
        this.chunkIndices = chunkIndices > 0 ? chunkIndices : this.chunkVertices * 6;
    }

    /// <summary>Vertices in the batch now.</summary>
    public int vertexCount { get; private set; }

    /// <summary>The detail a shape takes under that placement (raylib space) where a unit spans that many pixels.</summary>
    public static ShapeGeometry ShapeFor(PrimitiveMesh mesh, in Matrix4x4 world, float pixelsPerUnit)
    {
        float size = MathF.Sqrt(MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(), MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        float pixels = size * pixelsPerUnit;
        var detail = pixels < TinyBelowPixels ? ShapeDetail.Tiny : size < 0.2f || pixels < CoarseBelowPixels ? ShapeDetail.Coarse : ShapeDetail.Fine;
        return ShapeGeometry.Of(mesh, detail);
    }

    public void Clear()
    {
        foreach (var c in chunks) c.Clear();
        used = 0;
        vertexCount = 0;
    }

    /// <summary>Adds a shape placed by an engine local-to-world matrix.</summary>
    public void Add(PrimitiveMesh mesh, in Matrix4x4 engineWorld, EngineColor color, EngineColor emission = default, bool unlit = false)
    {
        var world = Space.ToRaylibRowOrder(engineWorld);
        var shape = ShapeFor(mesh, world, pixelsPerUnit);
        if (used == chunks.Count || !chunks[used].Fits(shape))
        {
            if (used < chunks.Count && chunks[used].vertexCount > 0) used++;
            if (used == chunks.Count) chunks.Add(new Chunk(Math.Max(chunkVertices, shape.positions.Length), Math.Max(chunkIndices, shape.indices.Length)));
        }
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var c = Colors.ToRaylib(color);
        var extra = new Vector4(emission.r * emission.a, emission.g * emission.a, emission.b * emission.a, unlit ? 1f : 0f);
        // A mirroring placement turns the winding round; the back faces are culled, so it is turned back.
        chunks[used].Append(shape, world, normalMatrix, c, extra, mirrored: world.GetDeterminant() < 0f);
        vertexCount += shape.positions.Length;
    }

    /// <summary>Draws the batch with the batch shader's material (<see cref="BatchShader"/>).</summary>
    public void Draw(Raylib_cs.Material material)
    {
        foreach (var c in chunks) c.Draw(material);
    }

    public void Dispose()
    {
        foreach (var c in chunks) c.Dispose();
        chunks.Clear();
    }

    /// <summary>One GPU mesh of the batch, made at its first draw, with CPU copies of its buffers.</summary>
    sealed class Chunk : IDisposable
    {
        readonly int capacity, indexCapacity;
        Mesh mesh;
        readonly Vector3* positions;
        readonly Vector3* normals;
        readonly Raylib_cs.Color* colors;
        readonly Vector4* extras;
        readonly ushort* indices;
        public int vertexCount;
        int indexCount;
        bool onGpu, changed;

        public Chunk(int capacity, int indexCapacity)
        {
            this.capacity = capacity;
            this.indexCapacity = indexCapacity;
            positions = (Vector3*)NativeMemory.AllocZeroed((nuint)capacity, (nuint)sizeof(Vector3));
            normals = (Vector3*)NativeMemory.AllocZeroed((nuint)capacity, (nuint)sizeof(Vector3));
            colors = (Raylib_cs.Color*)NativeMemory.AllocZeroed((nuint)capacity, 4);
            extras = (Vector4*)NativeMemory.AllocZeroed((nuint)capacity, (nuint)sizeof(Vector4));
            indices = (ushort*)NativeMemory.AllocZeroed((nuint)indexCapacity, sizeof(ushort));
        }

        public bool Fits(ShapeGeometry shape) => vertexCount + shape.positions.Length <= capacity && indexCount + shape.indices.Length <= indexCapacity;

        public void Clear()
        {
            vertexCount = 0;
            indexCount = 0;
            changed = true;
        }

        public void Append(ShapeGeometry shape, in Matrix4x4 world, in Matrix4x4 normalMatrix, Raylib_cs.Color color, Vector4 extra, bool mirrored)
        {
            int first = vertexCount;
            var p = shape.positions;
            var n = shape.normals;
            for (int k = 0; k < p.Length; k++)
            {
                positions[first + k] = Vector3.Transform(p[k], world);
                normals[first + k] = Vector3.TransformNormal(n[k], normalMatrix);
                colors[first + k] = color;
                extras[first + k] = extra;
            }
            var src = shape.indices;
            var dst = indices + indexCount;
            if (mirrored)
                for (int k = 0; k < src.Length; k += 3)
                {
                    dst[k] = (ushort)(src[k] + first);
                    dst[k + 1] = (ushort)(src[k + 2] + first);
                    dst[k + 2] = (ushort)(src[k + 1] + first);
                }
            else
                for (int k = 0; k < src.Length; k++) dst[k] = (ushort)(src[k] + first);
            vertexCount += p.Length;
            indexCount += src.Length;
            changed = true;
        }

        public void Draw(Raylib_cs.Material material)
        {
            if (vertexCount == 0) return;
            if (!onGpu)
            {
                mesh = new Mesh
                {
                    VertexCount = capacity,
                    TriangleCount = indexCapacity / 3,
                    Vertices = (float*)positions,
                    Normals = (float*)normals,
                    Colors = (byte*)colors,
                    Tangents = (float*)extras,
                    Indices = indices,
                };
                Raylib.UploadMesh(ref mesh, dynamic: true);
                onGpu = true;
            }
            else if (changed)
            {
                Raylib.UpdateMeshBuffer(mesh, 0, positions, vertexCount * sizeof(Vector3), 0);
                Raylib.UpdateMeshBuffer(mesh, 2, normals, vertexCount * sizeof(Vector3), 0);
                Raylib.UpdateMeshBuffer(mesh, 3, colors, vertexCount * 4, 0);
                Raylib.UpdateMeshBuffer(mesh, 4, extras, vertexCount * sizeof(Vector4), 0);
                Raylib.UpdateMeshBuffer(mesh, 6, indices, indexCount * sizeof(ushort), 0);
            }
            changed = false;
            var drawn = mesh;
            drawn.VertexCount = vertexCount;
            drawn.TriangleCount = indexCount / 3;
            Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
        }

        public void Dispose()
        {
            if (onGpu)
            {
                // UnloadMesh frees the GPU buffers and whatever CPU buffers the mesh points at; these are ours.
                var gpu = mesh;
                gpu.Vertices = null;
                gpu.Normals = null;
                gpu.Colors = null;
                gpu.Tangents = null;
                gpu.Indices = null;
                Raylib.UnloadMesh(gpu);
                onGpu = false;
            }
            NativeMemory.Free(positions);
            NativeMemory.Free(normals);
            NativeMemory.Free(colors);
            NativeMemory.Free(extras);
            NativeMemory.Free(indices);
        }
    }
}
