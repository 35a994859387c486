using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using SlotKnight.Engine.Rendering;
using EngineColor = SlotKnight.Engine.Rendering.Color;

namespace SlotKnight.Desktop.Render.Batching;

/// <summary>
/// Many placed shapes in one mesh, drawn with one call per 65,535 vertices: each shape's vertices are placed on the
/// CPU, with its colour in the vertex colour and its glow and unlit flag in the tangent, which the scene shader reads.
/// Triangles keep the shapes' counter-clockwise front faces, so the batch is drawn with back faces culled.
/// A batch is filled (<see cref="Clear"/>, <see cref="Add"/>), sent once (<see cref="Upload"/>) and drawn as often
/// as there are cameras. Its buffers grow to the largest fill and are then reused, so a steady frame allocates nothing.
/// </summary>
public sealed unsafe class MeshBatch : IDisposable
{
    const int ChunkVertices = ushort.MaxValue;
    const int ChunkIndices = ChunkVertices * 6;

    readonly List<Chunk> chunks = new();
    int used;

    /// <summary>
    /// How many screen pixels a unit spans where the next shapes stand (the filler sets it per object); shapes
    /// that come out under <see cref="CoarseBelowPixels"/> across, or under a fifth of a unit, take the coarse detail.
    /// </summary>
    public float pixelsPerUnit = float.PositiveInfinity;

    public const float CoarseBelowPixels = 48f;

    /// <summary>Vertices in the batch now.</summary>
    public int vertexCount { get; private set; }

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
        // A piece that small on the screen shows no facets at the coarse detail.
        float size = MathF.Sqrt(MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(), MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        var shape = ShapeGeometry.Of(mesh, small: size < 0.2f || size * pixelsPerUnit < CoarseBelowPixels);
        if (used == chunks.Count || !chunks[used].Fits(shape))
        {
            if (used < chunks.Count && chunks[used].vertexCount > 0) used++;
            if (used == chunks.Count) chunks.Add(new Chunk());
        }
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var c = Colors.ToRaylib(color);
        var extra = new Vector4(emission.r * emission.a, emission.g * emission.a, emission.b * emission.a, unlit ? 1f : 0f);
        // A mirroring placement turns the winding round; the back faces are culled, so it is turned back.
        chunks[used].Append(shape, world, normalMatrix, c, extra, mirrored: world.GetDeterminant() < 0f);
        vertexCount += shape.positions.Length;
    }

    /// <summary>Sends what was added to the GPU; call once between filling and drawing.</summary>
    public void Upload()
    {
        foreach (var c in chunks) c.Upload();
    }

    /// <summary>Draws the batch with the scene material, whose surface the caller has set to plain white.</summary>
    public void Draw(Raylib_cs.Material material)
    {
        foreach (var c in chunks) c.Draw(material);
    }

    public void Dispose()
    {
        foreach (var c in chunks) c.Dispose();
        chunks.Clear();
    }

    /// <summary>One GPU mesh of the batch, with CPU copies of its buffers.</summary>
    sealed class Chunk : IDisposable
    {
        Mesh mesh;
        readonly Vector3* positions;
        readonly Vector3* normals;
        readonly Raylib_cs.Color* colors;
        readonly Vector4* extras;
        readonly ushort* indices;
        public int vertexCount;
        int indexCount;
        int uploadedVertices, uploadedIndices;

        public Chunk()
        {
            mesh = new Mesh
            {
                VertexCount = ChunkVertices,
                TriangleCount = ChunkIndices / 3,
                Vertices = (float*)Raylib.MemAlloc((uint)(ChunkVertices * sizeof(Vector3))),
                Normals = (float*)Raylib.MemAlloc((uint)(ChunkVertices * sizeof(Vector3))),
                Colors = (byte*)Raylib.MemAlloc((uint)(ChunkVertices * 4)),
                Tangents = (float*)Raylib.MemAlloc((uint)(ChunkVertices * sizeof(Vector4))),
                Indices = (ushort*)Raylib.MemAlloc((uint)(ChunkIndices * sizeof(ushort))),
            };
            positions = (Vector3*)mesh.Vertices;
            normals = (Vector3*)mesh.Normals;
            colors = (Raylib_cs.Color*)mesh.Colors;
            extras = (Vector4*)mesh.Tangents;
            indices = mesh.Indices;
            Raylib.UploadMesh(ref mesh, dynamic: true);
        }

        public bool Fits(ShapeGeometry shape) => vertexCount + shape.positions.Length <= ChunkVertices && indexCount + shape.indices.Length <= ChunkIndices;

        public void Clear()
        {
            vertexCount = 0;
            indexCount = 0;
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
        }

        public void Upload()
        {
            if (vertexCount == 0) return;
            Raylib.UpdateMeshBuffer(mesh, 0, positions, vertexCount * sizeof(Vector3), 0);
            Raylib.UpdateMeshBuffer(mesh, 2, normals, vertexCount * sizeof(Vector3), 0);
            Raylib.UpdateMeshBuffer(mesh, 3, colors, vertexCount * 4, 0);
            Raylib.UpdateMeshBuffer(mesh, 4, extras, vertexCount * sizeof(Vector4), 0);
            Raylib.UpdateMeshBuffer(mesh, 6, indices, indexCount * sizeof(ushort), 0);
            uploadedVertices = vertexCount;
            uploadedIndices = indexCount;
        }

        public void Draw(Raylib_cs.Material material)
        {
            if (uploadedIndices == 0 || vertexCount == 0) return;
            var drawn = mesh;
            drawn.VertexCount = uploadedVertices;
            drawn.TriangleCount = uploadedIndices / 3;
            Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
        }

        // UnloadMesh frees the CPU buffers too: they came from raylib's allocator.
        public void Dispose() => Raylib.UnloadMesh(mesh);
    }
}
