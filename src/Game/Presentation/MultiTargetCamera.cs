using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;

namespace SlotKnight.Game.Presentation;

/// <summary>
/// Keeps the battle camera on the hero and the enemy it is about to strike: after every frame's movement the camera
/// glides toward the targets' centre plus <see cref="offset"/> and widens its view with the targets' spread across it.
/// </summary>
public sealed class MultiTargetCamera : Behaviour
{
    /// <summary>Slot 0 is the hero (always filled); slot 1 the hero's current enemy or empty.</summary>
    public Transform?[] targets = [];
    public Vector3 offset;
    public float smoothTime = 0.5f;
    public float newTartDelayTime = 0.5f;
    /// <summary>The wide angle, reached when the targets are <see cref="zoomLimiter"/> apart: "zoom" counts magnification.</summary>
    public float minZoom = 40f;
    /// <summary>The narrow angle, for targets on one spot.</summary>
    public float maxZoom = 10f;
    public float zoomLimiter = 50f;
    public Vector3 velocity;
    public Camera? cam;

    protected override void Start() => cam = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (targets.Length == 0 || targets[0] == null) return;
        var bounds = GetBounds();
        Move(bounds);
        Zoom(bounds);
    }

    void Move((Vector3 min, Vector3 max) bounds)
    {
        var centre = targets.Length == 1 ? targets[0]!.position : (bounds.min + bounds.max) * 0.5f;
        transform.position = SmoothDamp(transform.position, centre + offset, ref velocity, smoothTime, Time.deltaTime);
    }

    void Zoom((Vector3 min, Vector3 max) bounds)
    {
        if (cam == null) return;
        float t = Math.Clamp(Spread(bounds) / zoomLimiter, 0f, 1f);
        float wanted = maxZoom + (minZoom - maxZoom) * t;
        cam.fieldOfView += (wanted - cam.fieldOfView) * Math.Clamp(Time.deltaTime, 0f, 1f);
    }

    /// <summary>
    /// The width of the targets' box across the view: along x for a camera looking down z, and along the field for
    /// the battle camera that looks at it from the side, so the view widens as the hero and its enemy move apart.
    /// </summary>
    float Spread((Vector3 min, Vector3 max) bounds)
    {
        var right = Vector3.Transform(Vector3.UnitX, transform.rotation);
        var size = bounds.max - bounds.min;
        return MathF.Abs(right.X) * size.X + MathF.Abs(right.Y) * size.Y + MathF.Abs(right.Z) * size.Z;
    }

    (Vector3 min, Vector3 max) GetBounds()
    {
        var min = targets[0]!.position;
        var max = min;
        foreach (var t in targets)
        {
            if (t == null || t.isDestroyed) continue;
            min = Vector3.Min(min, t.position);
            max = Vector3.Max(max, t.position);
        }
        return (min, max);
    }

    /// <summary>Critically damped approach to a goal without a speed limit; never overshoots it.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 goal, ref Vector3 currentVelocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0f) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float k = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - goal;
        var temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * k;
        var result = goal + (change + temp) * k;
        // Passing the goal means the step was too long: stop on it, at rest.
        if (Vector3.Dot(goal - current, result - goal) > 0f)
        {
            result = goal;
            currentVelocity = Vector3.Zero;
        }
        return result;
    }
}
