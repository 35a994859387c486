/*
 * Checks that ViewFrustum keeps boxes a camera may see and drops those it can't. One test uses
 * named boxes with known answers, the other compares tiny boxes with the camera's own projection
 * to the screen. Both take their camera from LookingDownX and must call Set with it and the aspect
 * ratio before Intersects.
 */
using System.Numerics;
using SlotKnight.Desktop.Render.Batching;
using SlotKnight.Engine.Core;
using SlotKnight.TestKit;
using Camera = SlotKnight.Engine.Rendering.Camera;

namespace SlotKnight.Desktop.Tests.Render;

public class ViewFrustumTests
{
    const float Width = 540f, Height = 374f;

    /// <summary>
    /// Sets only the pose and field of view, so the "past the far plane" case relies on the
    /// camera's default far distance.
    /// </summary>
    internal static Camera LookingDownX(TestWorld tw)
    {
        // The battle camera's pose: far along +X, looking back down -X, narrow.
        var go = new GameObject("Camera", tw.world);
        go.transform.position = new Vector3(48f, 2f, -40f);
        go.transform.LookAt(new Vector3(0f, 2f, -40f));
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 15f;
        return cam;
    }

    public static TheoryData<string, Vector3, Vector3, bool> Boxes() => new()
    {
        { "ahead", new Vector3(-1f, 0f, -41f), new Vector3(1f, 3f, -39f), true },
        { "behind the eye", new Vector3(50f, 0f, -41f), new Vector3(52f, 3f, -39f), false },
        { "off to the side", new Vector3(-1f, 0f, -10f), new Vector3(1f, 3f, -8f), false },
        { "past the far plane", new Vector3(-2000f, 0f, -41f), new Vector3(-1990f, 3f, -39f), false },
        { "crossing the side edge, its centre outside", new Vector3(-1f, 0f, -38f), new Vector3(1f, 3f, -20f), true },
        { "the floor under everything", new Vector3(-450f, -0.05f, -700f), new Vector3(450f, -0.05f, 1900f), true },
    };

    /// <summary>
    /// The view axis runs along y = 2, z = -40 from x = 48 towards -X. The floor box has no
    /// thickness and all its corners lie outside the view, so testing corners alone would wrongly
    /// drop it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_box_is_kept_when_any_of_it_may_show(string what, Vector3 min, Vector3 max, bool seen)
    {
        using var tw = new TestWorld();
        var frustum = new ViewFrustum();
        frustum.Set(LookingDownX(tw), Width / Height);
        Assert.True(frustum.Intersects(min, max) == seen, what);
    }

    /// <summary>The frustum's edges are where the engine's own projection puts the viewport's edges.</summary>
    [Fact]
    public void Points_just_inside_the_viewport_edges_are_kept_and_just_outside_are_not()
    {
        using var tw = new TestWorld();
        var cam = LookingDownX(tw);
        var frustum = new ViewFrustum();
        frustum.Set(cam, Width / Height);
        foreach (var z in new[] { -60f, -50f, -40f, -30f, -20f })
            foreach (var y in new[] { -10f, 0f, 2f, 8f, 14f })
            {
                var p = new Vector3(0f, y, z);
                // Dividing by the camera's rect height makes the full screen tall enough for the
                // camera's own part to be Height pixels high, matching the aspect given to Set.
                var screen = cam.WorldToScreenPoint(p, Width, Height / cam.rect.height);
                var (vx, vy, vw, vh) = cam.PixelRect(Width, Height / cam.rect.height);
                // Points within one pixel of an edge count as neither inside nor outside, so
                // rounding there can't fail the test.
                bool inside = screen.X > vx + 1f && screen.X < vx + vw - 1f && screen.Y > vy + 1f && screen.Y < vy + vh - 1f;
                bool outside = screen.X < vx - 1f || screen.X > vx + vw + 1f || screen.Y < vy - 1f || screen.Y > vy + vh + 1f;
                // Intersects takes boxes, so a point is tested as a box reaching 0.001 to each
                // side.
                var tiny = new Vector3(0.001f);
                if (inside) Assert.True(frustum.Intersects(p - tiny, p + tiny), $"{p} shows at {screen}");
                if (outside) Assert.False(frustum.Intersects(p - tiny, p + tiny), $"{p} is off the viewport at {screen}");
            }
    }
}
