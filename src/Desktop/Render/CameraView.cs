using System.Numerics;
using Raylib_cs;
using Camera = SlotKnight.Engine.Rendering.Camera;

namespace SlotKnight.Desktop.Render;

/// <summary>An engine camera as raylib's view and projection.</summary>
public static class CameraView
{
    public static Camera3D View(Camera cam)
    {
        var eye = cam.transform.position;
        return new Camera3D
        {
            Position = Space.ToRaylib(eye),
            Target = Space.ToRaylib(eye + cam.transform.forward),
            Up = Space.ToRaylib(cam.transform.up),
            FovY = cam.fieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }

    /// <summary>The projection for a viewport of that aspect, with the camera's own clip planes.</summary>
    public static Matrix4x4 Projection(Camera cam, float aspect) =>
        Raymath.MatrixPerspective(cam.fieldOfView * MathF.PI / 180f, aspect, cam.nearClipPlane, cam.farClipPlane);
}
