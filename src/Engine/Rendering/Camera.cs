using System.Numerics;
using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Rendering;

/// <summary>
/// A perspective view from its object's transform: it looks along the transform's forward (+Z) with
/// its up (+Y). Cameras draw in ascending <see cref="depth"/>. Screen points are pixels of the game
/// screen with the origin at the top left, as pointer positions are.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public CameraClearFlags clearFlags = CameraClearFlags.Sky;
    /// <summary>The clear colour; with a sky it is the horizon colour, and distance fog fades toward it.</summary>
    public Color backgroundColor = new(0.78f, 0.88f, 0.96f);
    public Color skyColor = new(0.33f, 0.55f, 0.86f);
    /// <summary>Distance at which fog begins and distance at which it is complete; fogEnd at or below fogStart turns fog off.</summary>
    public float fogStart = 60f;
    public float fogEnd = 220f;
    public float depth;
    public ViewportRect rect = ViewportRect.full;

    /// <summary>The enabled camera tagged <see cref="MainCameraTag"/> of the current world, else the enabled camera of lowest depth.</summary>
    public static Camera? main => Main(World.Current);

    public static Camera? Main(World world)
    {
        Camera? best = null;
        foreach (var cam in world.Enabled<Camera>().items)
        {
            bool tagged = cam.gameObject.tag == MainCameraTag;
            bool bestTagged = best != null && best.gameObject.tag == MainCameraTag;
            if (best == null || (tagged && !bestTagged) || (tagged == bestTagged && (cam.depth < best.depth || cam.depth == best.depth && cam.created < best.created))) best = cam;
        }
        return best;
    }

    /// <summary>Every enabled camera of the world in drawing order (ascending depth, then creation order), as a new list.</summary>
    public static List<Camera> AllInDrawOrder(World world) => [.. new CameraDrawOrder().Of(world)];

    /// <summary>Orders cameras of equal depth: the one made first draws first.</summary>
    internal readonly long created = Interlocked.Increment(ref made);
    static long made;

    protected internal override void OnEnable() => world.Enabled<Camera>().Add(this);

    protected internal override void OnDisable() => world.Enabled<Camera>().Remove(this);

    /// <summary>The viewport in screen pixels: x, y (top left), width, height.</summary>
    public (float x, float y, float width, float height) PixelRect(float screenWidth, float screenHeight)
        => (rect.x * screenWidth, rect.y * screenHeight, MathF.Max(1f, rect.width * screenWidth), MathF.Max(1f, rect.height * screenHeight));

    /// <summary>
    /// Projects a world point to the screen: x and y in pixels from the top left, z the distance in
    /// front of the camera (zero or negative when the point is behind it, where x and y mean nothing).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint, float screenWidth, float screenHeight)
    {
        var rot = transform.rotation;
        var right = Vector3.Transform(Vector3.UnitX, rot);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var forward = Vector3.Transform(Vector3.UnitZ, rot);
        var d = worldPoint - transform.position;
        float z = Vector3.Dot(d, forward);
        if (z <= 1e-6f) return new Vector3(0f, 0f, z);
        var (vx, vy, vw, vh) = PixelRect(screenWidth, screenHeight);
        float tanHalf = MathF.Tan(fieldOfView * MathF.PI / 360f);
        float ndcX = Vector3.Dot(d, right) / (z * tanHalf * (vw / vh));
        float ndcY = Vector3.Dot(d, up) / (z * tanHalf);
        return new Vector3(vx + (ndcX + 1f) * 0.5f * vw, vy + (1f - ndcY) * 0.5f * vh, z);
    }

    /// <summary>Projects with the application's screen size.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var app = world.Services.application;
        return WorldToScreenPoint(worldPoint, app.screenWidth, app.screenHeight);
    }
}
