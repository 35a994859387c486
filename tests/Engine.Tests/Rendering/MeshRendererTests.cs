/*
 * Checks that a renderer's world bounds come from its mesh shape with the object's scale, turn and
 * position applied, one shape per row.
 */
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.TestKit;

namespace SlotKnight.Engine.Tests.Rendering;

public class MeshRendererTests
{
    [Theory]
    [InlineData(PrimitiveMesh.Box, 0f, 1f, 2f, 3f)]
    [InlineData(PrimitiveMesh.Capsule, 0f, 1f, 4f, 3f)]
    [InlineData(PrimitiveMesh.Plane, 0f, 1f, 0f, 3f)]
    [InlineData(PrimitiveMesh.Box, 90f, 3f, 2f, 1f)]  // turned a quarter about Y, width and depth swap
    public void BoundsFollowTheShapeScaleAndTurn(PrimitiveMesh mesh, float yaw, float sizeX, float sizeY, float sizeZ)
    {
        using var tw = new TestWorld();
        var go = new GameObject("Shape", tw.world);
        go.transform.position = new Vector3(5f, 1f, 0f);
        // Unequal scales show which axis went where: the capsule is two units tall unscaled, so it
        // measures 4 in Y, and the plane has no thickness to scale.
        go.transform.localScale = new Vector3(1f, 2f, 3f);
        go.transform.eulerAngles = new Vector3(0f, yaw, 0f);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        var (min, max) = r.WorldBounds();
        var size = max - min;
        Assert.Equal(sizeX, size.X, 3);
        Assert.Equal(sizeY, size.Y, 3);
        Assert.Equal(sizeZ, size.Z, 3);
        // The position moves the box without changing its size, so the middle stays at the
        // object's X.
        Assert.Equal(new Vector3(5f, 1f, 0f).X, ((min + max) / 2f).X, 3);
    }
}
