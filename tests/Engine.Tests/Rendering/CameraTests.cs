/*
 * Checks how a camera turns world points into screen pixels, and how a world's cameras are picked
 * and ordered. Each test opens its own TestWorld, disposed when the test ends, and gets its
 * cameras from MakeCamera, so no state passes between tests. The projection tests first call
 * WorldToScreenPoint with an explicit screen size, then go through WorldToScreen, which is given a
 * world and has to find the camera there. The last two tests cover the choice of the main camera
 * and the drawing order.
 */
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.TestKit;

namespace SlotKnight.Engine.Tests.Rendering;

public class CameraTests
{
    static Camera MakeCamera(World world, Vector3 position, float fov = 90f, ViewportRect? rect = null)
    {
        // The rotation is left as created, which makes the camera look along +Z; that is why
        // visible points in these tests lie at a larger Z than the camera.
        var go = new GameObject("Camera", world);
        go.transform.position = position;
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = fov;
        cam.rect = rect ?? ViewportRect.full;
        return cam;
    }

    // A 90° vertical field on a 200 × 100 screen: one unit up at distance one reaches the top edge,
    // and the horizontal extent is twice as wide.
    [Theory]
    [InlineData(0f, 0f, 1f, 100f, 50f)]
    [InlineData(0f, 1f, 1f, 100f, 0f)]
    [InlineData(0f, -1f, 1f, 100f, 100f)]
    [InlineData(2f, 0f, 1f, 200f, 50f)]
    [InlineData(-1f, 0.5f, 2f, 75f, 37.5f)]
    public void ProjectsLikeAPinholeWithTheOriginTopLeft(float x, float y, float z, float sx, float sy)
    {
        using var tw = new TestWorld();
        var cam = MakeCamera(tw.world, Vector3.Zero);
        // Last row traced: at depth 2 the half height is 2 units and spans 50 pixels, so y = 50 -
        // 0.5 / 2 * 50 = 37.5 and x = 100 - 1 / 2 * 50 = 75.
        var p = cam.WorldToScreenPoint(new Vector3(x, y, z), 200f, 100f);
        Assert.Equal(sx, p.X, 3);
        Assert.Equal(sy, p.Y, 3);
        // Z comes back as the distance in front of the camera in world units, not as a normalised
        // depth.
        Assert.Equal(z, p.Z, 4);
    }

    [Fact]
    public void AViewportRectPlacesTheProjectionInItsShareOfTheScreen()
    {
        using var tw = new TestWorld();
        // The lower half of a 100 × 200 screen is a square viewport 100 × 100 starting at y = 100.
        var cam = MakeCamera(tw.world, Vector3.Zero, rect: new ViewportRect(0f, 0.5f, 1f, 0.5f));
        var centre = cam.WorldToScreenPoint(new Vector3(0f, 0f, 5f), 100f, 200f);
        Assert.Equal(new Vector2(50f, 150f), new Vector2(centre.X, centre.Y));
        // Five up at distance five lies on the upper edge of the 90° field, so it lands on the top
        // of the viewport at y = 100 rather than the top of the screen.
        var top = cam.WorldToScreenPoint(new Vector3(0f, 5f, 5f), 100f, 200f);
        Assert.Equal(100f, top.Y, 3);
    }

    [Fact]
    public void ATurnedCameraSeesWhatItLooksAtInTheMiddleAndNothingBehindIt()
    {
        using var tw = new TestWorld();
        var cam = MakeCamera(tw.world, new Vector3(10f, 4f, -20f), fov: 30f);
        var target = new Vector3(-3f, 1f, 7f);
        cam.transform.LookAt(target);
        var p = cam.WorldToScreenPoint(target, 540f, 960f);
        Assert.Equal(270f, p.X, 2);
        Assert.Equal(480f, p.Y, 2);
        // The target mirrored through the camera position: equally far away, but straight behind.
        var behind = cam.transform.position - (target - cam.transform.position);
        // A depth of zero or less is the sign that a point is not in front.
        Assert.True(cam.WorldToScreenPoint(behind, 540f, 960f).Z <= 0f);
        var projection = new WorldToScreen(tw.world);
        Assert.False(projection.TryWorldToScreen(behind, out _));
        Assert.True(projection.TryWorldToScreen(target, out var screen));
        // No size is passed here, so the result is measured against the application's own screen
        // width, not the 540 used above.
        Assert.Equal(tw.application.screenWidth / 2f, screen.X, 1);
    }

    [Fact]
    public void AWidgetAnchoredToAWorldPointFollowsItThroughTheProjection()
    {
        using var tw = new TestWorld();
        var cam = MakeCamera(tw.world, new Vector3(0f, 0f, -10f), fov: 60f);
        // The anchor is projected through the world's event system, so this must be set before
        // TryProjectAnchor can succeed.
        SlotKnight.Engine.UI.Events.EventSystem.Get(tw.world).worldToScreen = new WorldToScreen(tw.world);
        var enemy = new GameObject("Enemy", tw.world);
        enemy.transform.position = new Vector3(0f, 0f, 0f);
        var bar = SlotKnight.Engine.UI.RectTransform.Create("HpBar");
        bar.worldAnchor = enemy.transform;
        Assert.True(bar.TryProjectAnchor(out var p));
        Assert.Equal(new Vector2(tw.application.screenWidth / 2f, tw.application.screenHeight / 2f), p);
        // Hiding the one camera leaves nothing to project through, and the anchor reports failure
        // instead of an old position.
        cam.gameObject.SetActive(false);
        Assert.False(bar.TryProjectAnchor(out _));
    }

    [Fact]
    public void TheMainCameraIsTheTaggedOneElseTheLowestDepthAndNeverADisabledOne()
    {
        using var tw = new TestWorld();
        Assert.Null(Camera.Main(tw.world));
        var a = MakeCamera(tw.world, Vector3.Zero);
        a.depth = 5;
        var b = MakeCamera(tw.world, Vector3.Zero);
        b.depth = -1;
        Assert.Same(b, Camera.Main(tw.world));
        // The tag outranks depth: a wins with depth 5 against -1.
        a.gameObject.tag = Camera.MainCameraTag;
        Assert.Same(a, Camera.Main(tw.world));
        a.enabled = false;
        Assert.Same(b, Camera.Main(tw.world));
        // An inactive object rules its camera out just as a disabled component does, and with both
        // gone the answer is null.
        b.gameObject.SetActive(false);
        Assert.Null(Camera.Main(tw.world));
    }

    [Fact]
    public void CamerasDrawInAscendingDepthKeepingCreationOrderOnTies()
    {
        using var tw = new TestWorld();
        var first = MakeCamera(tw.world, Vector3.Zero);
        var overlay = MakeCamera(tw.world, Vector3.Zero);
        overlay.depth = 10;
        var second = MakeCamera(tw.world, Vector3.Zero);
        var back = MakeCamera(tw.world, Vector3.Zero);
        back.depth = -3;
        // The two cameras left at the default depth tie, so first stays ahead of second although
        // overlay was created between them.
        Assert.Equal([back, first, second, overlay], Camera.AllInDrawOrder(tw.world));
    }
}
