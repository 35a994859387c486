/*
 * Checks that the conversion from engine space to raylib space keeps points where the engine puts
 * them. One test follows a point through raylib's view and projection matrices to a pixel and
 * compares it with the engine's own projection; the other does the same for a single object
 * matrix. Both use Mul, since raylib multiplies column vectors while System.Numerics multiplies
 * row vectors.
 */
using System.Numerics;
using Raylib_cs;
using SlotKnight.Desktop.Render;
using SlotKnight.Engine.Core;
using SlotKnight.TestKit;
using Camera = SlotKnight.Engine.Rendering.Camera;

namespace SlotKnight.Desktop.Tests.Render;

public class CameraViewTests
{
    // The renderer's raylib matrices and the engine's own projection (used by world-anchored widgets) must put a point on the same pixel.
    [Theory]
    [InlineData(0f, 3f, -12f, 2f, 1f, 0f, 1.5f, 0.5f, 0.7f)]
    [InlineData(5f, 2f, 8f, -1f, 0.5f, 1f, -2f, 1.5f, -3f)]
    [InlineData(-4f, 6f, -4f, 0f, 0f, 0f, 3f, 0f, 2f)]
    public void RaylibDrawsWhereTheEngineProjects(float ex, float ey, float ez, float tx, float ty, float tz, float px, float py, float pz)
    {
        using var tw = new TestWorld();
        var go = new GameObject("Camera", tw.world);
        go.transform.position = new Vector3(ex, ey, ez);
        go.transform.LookAt(new Vector3(tx, ty, tz));
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 35f;
        const float w = 540f, h = 400f;

        var point = new Vector3(px, py, pz);
        var expected = cam.WorldToScreenPoint(point, w, h);
        // The point must lie in front of the camera, or the division by W below would mirror it
        // and the comparison would mean nothing.
        Assert.True(expected.Z > 0f);

        var view = CameraView.View(cam);
        var viewMatrix = Raymath.MatrixLookAt(view.Position, view.Target, view.Up);
        var proj = CameraView.Projection(cam, w / h);
        // raylib matrices are column-major: apply view then projection as column vectors.
        var clip = Mul(proj, Mul(viewMatrix, new Vector4(Space.ToRaylib(point), 1f)));
        // Dividing by W gives -1 to 1 across the view, which becomes pixels: -1 is 0, 0 is 270 and
        // 1 is 540.
        float sx = (clip.X / clip.W + 1f) * 0.5f * w;
        // Y is turned over because clip space grows upwards and pixels grow downwards: 1 becomes
        // 0, the top row.
        float sy = (1f - clip.Y / clip.W) * 0.5f * h;
        Assert.Equal(expected.X, sx, 1);
        Assert.Equal(expected.Y, sy, 1);
    }

    [Fact]
    public void AnEngineMatrixMovesAPointWhereTheFlippedSpaceSays()
    {
        // With row vectors the leftmost matrix acts first: scale, then turn, then move.
        var m = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(1f, 2f, 3f);
        var local = new Vector3(0.3f, -0.4f, 0.9f);
        var expected = Space.ToRaylib(Vector3.Transform(local, m));
        var raylibLocal = Space.ToRaylib(local);
        // Converting the point first and moving it with the converted matrix must end where moving
        // first and converting afterwards does.
        var got = Mul(Space.ToRaylib(m), new Vector4(raylibLocal, 1f));
        Assert.Equal(expected.X, got.X, 4);
        Assert.Equal(expected.Y, got.Y, 4);
        Assert.Equal(expected.Z, got.Z, 4);
    }

    /// <summary>raylib's column-vector product M·v, with M stored as Raylib-cs stores it.</summary>
    static Vector4 Mul(Matrix4x4 m, Vector4 v) => new(
        m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z + m.M14 * v.W,
        m.M21 * v.X + m.M22 * v.Y + m.M23 * v.Z + m.M24 * v.W,
        m.M31 * v.X + m.M32 * v.Y + m.M33 * v.Z + m.M34 * v.W,
        m.M41 * v.X + m.M42 * v.Y + m.M43 * v.Z + m.M44 * v.W);
}
