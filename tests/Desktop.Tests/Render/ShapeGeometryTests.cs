/*
 * Checks the vertex data that ShapeGeometry.Of gives for each primitive mesh and detail level.
 * Shapes pairs the meshes with all details and feeds two theories, one on bounds, indices and
 * normals, the other on the winding of triangles. Two further tests cover the plane's two faces
 * and the falling triangle counts of the round shapes.
 */
using System.Numerics;
using SlotKnight.Desktop.Render.Batching;
using SlotKnight.Engine.Rendering;

namespace SlotKnight.Desktop.Tests.Render;

public class ShapeGeometryTests
{
    /// <summary>
    /// The vector is half the size on each axis, measured from the centre: a capsule with 0.5, 1,
    /// 0.5 runs from -1 to 1 in height, and the plane has no height at all.
    /// </summary>
    public static TheoryData<PrimitiveMesh, ShapeDetail, Vector3> Shapes()
    {
        // The unit bounds of each shape, as the mesh renderer's bounds and the old raylib meshes had them.
        var data = new TheoryData<PrimitiveMesh, ShapeDetail, Vector3>();
        foreach (var detail in Enum.GetValues<ShapeDetail>())
        {
            data.Add(PrimitiveMesh.Box, detail, new Vector3(0.5f));
            data.Add(PrimitiveMesh.Sphere, detail, new Vector3(0.5f));
            data.Add(PrimitiveMesh.Capsule, detail, new Vector3(0.5f, 1f, 0.5f));
            data.Add(PrimitiveMesh.Cylinder, detail, new Vector3(0.5f, 1f, 0.5f));
            data.Add(PrimitiveMesh.Cone, detail, new Vector3(0.5f, 0.5f, 0.5f));
            data.Add(PrimitiveMesh.Plane, detail, new Vector3(0.5f, 0f, 0.5f));
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_shape_fills_its_unit_bounds_with_whole_triangles_and_unit_normals(PrimitiveMesh mesh, ShapeDetail detail, Vector3 half)
    {
        var shape = ShapeGeometry.Of(mesh, detail);
        Assert.Equal(0, shape.indices.Length % 3);
        // An index outside the positions would make the batch read past the shape's vertices.
        Assert.All(shape.indices, i => Assert.InRange(i, 0, shape.positions.Length - 1));
        Assert.All(shape.normals, n => Assert.Equal(1f, n.Length(), 3));
        // Vector3.Min works on each axis by itself, so the result is the corner of the bounding
        // box and need not be a vertex.
        var min = shape.positions.Aggregate(Vector3.Min);
        var max = shape.positions.Aggregate(Vector3.Max);
        Assert.Equal(-half, min, new Vector3Comparer());
        Assert.Equal(half, max, new Vector3Comparer());
    }

    /// <summary>The world pass culls back faces: a triangle wound the wrong way would vanish from the front.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_winds_counter_clockwise_seen_from_the_side_its_normals_face(PrimitiveMesh mesh, ShapeDetail detail, Vector3 half)
    {
        // The shared data carries three values, so the theory has to take this one although
        // winding does not need it.
        _ = half;
        var shape = ShapeGeometry.Of(mesh, detail);
        for (int t = 0; t < shape.indices.Length; t += 3)
        {
            var (a, b, c) = (shape.indices[t], shape.indices[t + 1], shape.indices[t + 2]);
            // The cross product points to the side from which a, b, c run counter-clockwise:
            // (0,0,0), (1,0,0), (0,1,0) give (0,0,1).
            var face = Vector3.Cross(shape.positions[b] - shape.positions[a], shape.positions[c] - shape.positions[a]);
            // A triangle with no area, as where vertices meet in one point, has no side to face.
            if (face.LengthSquared() < 1e-10f) continue;
            // The sum is enough without averaging, as only the sign of the dot product counts.
            var normal = shape.normals[a] + shape.normals[b] + shape.normals[c];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{mesh} triangle {t / 3} faces {Vector3.Normalize(face)}, its normals {Vector3.Normalize(normal)}");
        }
    }

    [Fact]
    public void The_plane_shows_both_faces()
    {
        var plane = ShapeGeometry.Of(PrimitiveMesh.Plane, ShapeDetail.Fine);
        Assert.Contains(plane.normals, n => n.Y > 0.99f);
        Assert.Contains(plane.normals, n => n.Y < -0.99f);
    }

    [Fact]
    public void Each_detail_has_fewer_triangles_than_the_one_above_and_the_coarse_at_most_half_the_fine()
    {
        // Box and Plane are left out because they have no roundness to simplify.
        foreach (var mesh in new[] { PrimitiveMesh.Sphere, PrimitiveMesh.Capsule, PrimitiveMesh.Cylinder, PrimitiveMesh.Cone })
        {
            int fine = ShapeGeometry.Of(mesh, ShapeDetail.Fine).indices.Length;
            int coarse = ShapeGeometry.Of(mesh, ShapeDetail.Coarse).indices.Length;
            int tiny = ShapeGeometry.Of(mesh, ShapeDetail.Tiny).indices.Length;
            // These are index counts, three to a triangle on both sides, so the comparison holds
            // for triangles too.
            Assert.True(coarse <= fine / 2, $"{mesh}: coarse {coarse / 3} triangles, fine {fine / 3}");
            Assert.True(tiny < coarse, $"{mesh}: tiny {tiny / 3} triangles, coarse {coarse / 3}");
        }
    }

    /// <summary>Round shapes are polygons inside their circle: the coarse one reaches 95 % of the radius.</summary>
    sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// At 95 % a radius of 0.5 reaches 0.475, which is 0.025 short and within the 0.03 allowed.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) < 0.03f && MathF.Abs(a.Y - b.Y) < 0.03f && MathF.Abs(a.Z - b.Z) < 0.03f;
        /// <summary>
        /// Vectors that are nearly equal must share a hash code, and a constant is the simple way
        /// to ensure it.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
