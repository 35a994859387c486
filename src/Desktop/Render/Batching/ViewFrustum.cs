using System.Numerics;
using Camera = SlotKnight.Engine.Rendering.Camera;

namespace SlotKnight.Desktop.Render.Batching;

/// <summary>
/// What a camera's viewport takes in, in engine space: six planes facing inward. A box is tested against it
/// conservatively: one that may show is kept, one wholly beyond a plane is not.
/// </summary>
public sealed class ViewFrustum
{
    // Each plane as (normal, offset): a point p is inside when dot(normal, p) + offset >= 0.
    readonly Vector4[] planes = new Vector4[6];

    /// <summary>Takes the camera's view for a viewport of that aspect (width over height).</summary>
    public void Set(Camera cam, float aspect)
    {
        var t = cam.transform;
        var eye = t.position;
        Vector3 forward = t.forward, right = t.right, up = t.up;
        float tanV = MathF.Tan(cam.fieldOfView * MathF.PI / 360f), tanH = tanV * aspect;
        SetPlane(0, forward, eye, -cam.nearClipPlane);
        SetPlane(1, -forward, eye, cam.farClipPlane);
        SetPlane(2, forward * tanH + right, eye, 0f);
        SetPlane(3, forward * tanH - right, eye, 0f);
        SetPlane(4, forward * tanV + up, eye, 0f);
        SetPlane(5, forward * tanV - up, eye, 0f);
    }

    /// <summary>A plane through <paramref name="through"/> moved by <paramref name="shift"/> along its normal's length.</summary>
    void SetPlane(int i, Vector3 normal, Vector3 through, float shift) =>
        planes[i] = new Vector4(normal, -Vector3.Dot(normal, through) + shift);

    /// <summary>Whether any of the axis-aligned box may be seen.</summary>
    public bool Intersects(Vector3 min, Vector3 max)
    {
        foreach (var p in planes)
        {
            // The corner furthest along the plane's normal: if even it lies outside, the whole box does.
            var corner = new Vector3(p.X >= 0f ? max.X : min.X, p.Y >= 0f ? max.Y : min.Y, p.Z >= 0f ? max.Z : min.Z);
            if (p.X * corner.X + p.Y * corner.Y + p.Z * corner.Z + p.W < 0f) return false;
        }
        return true;
    }
}
