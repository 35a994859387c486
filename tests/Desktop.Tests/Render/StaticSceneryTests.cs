/*
 * Checks how StaticScenery gathers shapes that stand still into cells and picks the cells a camera
 * sees. Stage holds what a renderer would: the opaque shapes, the list of moving ones, a camera
 * and a version number. Rebuild raises the version so that Update takes in the whole set again,
 * while Update alone only looks for members that have moved. Drawn then selects for the current
 * view, and its vertex count tells which shapes were included.
 */
using System.Numerics;
using SlotKnight.Desktop.Render.Batching;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.TestKit;
using Camera = SlotKnight.Engine.Rendering.Camera;

namespace SlotKnight.Desktop.Tests.Render;

public class StaticSceneryTests
{
    static MeshRenderer Shape(TestWorld tw, PrimitiveMesh mesh, Vector3 at, Vector3 scale, bool ground = false)
    {
        var go = new GameObject(mesh.ToString(), tw.world);
        go.transform.position = at;
        go.transform.localScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        // The ground is told from other shapes by this flag.
        r.receiveShadows = ground;
        return r;
    }

    /// <summary>
    /// Passes the same infinite size as Stage.Update, so both sides count vertices at the same
    /// level of detail.
    /// </summary>
    static int Vertices(MeshRenderer r) =>
        MeshBatch.ShapeFor(r.mesh, Desktop.Render.Space.ToRaylibRowOrder(r.transform.localToWorldMatrix), float.PositiveInfinity).positions.Length;

    sealed class Stage : IDisposable
    {
        public readonly TestWorld tw = new();
        public readonly StaticScenery scenery = new();
        public readonly List<MeshRenderer> opaque = new(), moving = new();
        public readonly ViewFrustum frustum = new();
        public Camera cam = null!;
        int version;

        public void Update() => scenery.Update(version, opaque, moving, cam.transform.position, _ => float.PositiveInfinity);

        public void Rebuild()
        {
            version++;
            Update();
        }

        public int Drawn()
        {
            // The frustum is set anew on each call, so turning the camera takes effect without an
            // Update.
            frustum.Set(cam, 540f / 374f);
            return scenery.Select(frustum, cam.transform.position);
        }

        public void Dispose()
        {
            scenery.Dispose();
            tw.Dispose();
        }
    }

    [Fact]
    public void A_camera_draws_the_cells_in_its_view_and_the_ground_and_skips_the_rest()
    {
        using var s = new Stage();
        s.cam = ViewFrustumTests.LookingDownX(s.tw);
        var seen = Shape(s.tw, PrimitiveMesh.Sphere, new Vector3(-10f, 1f, -40f), Vector3.One * 2f);
        var aside = Shape(s.tw, PrimitiveMesh.Cone, new Vector3(-10f, 1f, 20f), Vector3.One * 2f);
        // The camera looks towards lower X, so a shape at X = 80 is behind it.
        var behind = Shape(s.tw, PrimitiveMesh.Cylinder, new Vector3(80f, 1f, -40f), Vector3.One);
        // A long hill whose middle stands off to the side but whose end reaches into the view.
        var reaching = Shape(s.tw, PrimitiveMesh.Sphere, new Vector3(-20f, 0f, -22f), new Vector3(6f, 4f, 30f));
        // The box is 0.1 thick and centred at -0.05, which puts its top at height 0.
        var ground = Shape(s.tw, PrimitiveMesh.Box, new Vector3(0f, -0.05f, 0f), new Vector3(300f, 0.1f, 200f), ground: true);
        s.opaque.AddRange([seen, aside, behind, reaching, ground]);
        s.Rebuild();

        // This counts all shapes taken in, whether or not the camera sees them.
        Assert.Equal(s.opaque.Sum(Vertices), s.scenery.vertexCount);
        Assert.True(s.scenery.cellCount >= 4, $"{s.scenery.cellCount} cells");
        // The hill is 30 long around Z = -22, so it reaches Z = -37, close to the line of sight at
        // -40; a test of its middle alone would drop it.
        Assert.Equal(Vertices(seen) + Vertices(reaching) + Vertices(ground), s.Drawn());

        // Turned round, the camera sees the one behind it and the ground only.
        s.cam.transform.LookAt(new Vector3(100f, 2f, -40f));
        Assert.Equal(Vertices(behind) + Vertices(ground), s.Drawn());
    }

    [Fact]
    public void A_member_that_moves_leaves_the_scenery_for_the_moving_shapes_and_is_still_drawn()
    {
        using var s = new Stage();
        s.cam = ViewFrustumTests.LookingDownX(s.tw);
        var tree = Shape(s.tw, PrimitiveMesh.Cone, new Vector3(-10f, 1f, -40f), Vector3.One * 2f);
        var rock = Shape(s.tw, PrimitiveMesh.Box, new Vector3(-12f, 0.5f, -42f), Vector3.One);
        s.opaque.AddRange([tree, rock]);
        s.Rebuild();
        Assert.Empty(s.moving);
        Assert.Equal(Vertices(tree) + Vertices(rock), s.Drawn());

        // Its Z goes from -40 to -10 while the version stays the same, so Update has to notice the
        // move from the transform.
        tree.transform.position += new Vector3(0f, 0f, 30f);
        s.Update();
        Assert.Equal([tree], s.moving);
        Assert.Equal(Vertices(rock), s.scenery.vertexCount);
        Assert.Equal(Vertices(rock), s.Drawn());

        // It stays with the moving shapes while the set is unchanged, and the next stage build takes it back.
        s.Update();
        // A second Update must neither add the tree twice nor lose it.
        Assert.Equal([tree], s.moving);
        s.Rebuild();
        Assert.Empty(s.moving);
        Assert.Equal(Vertices(tree) + Vertices(rock), s.scenery.vertexCount);
    }
}
