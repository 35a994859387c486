using System.Numerics;
using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Tweening;

/// <summary>
/// Runs the world's tweens once a frame in the animation phase, in the order they were made,
/// so a tween queued behind another on the same value reads that one's final value.
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    readonly World world;
    readonly List<Tween> running = new();
    readonly Action<Tween> advance;

    public TweenSystem(World world)
    {
        this.world = world;
        // A tween whose setter throws is dropped, so one broken target does not fail every frame.
        advance = t =>
        {
            try { t.Advance(world.Time); }
            catch { t.Kill(); throw; }
        };
    }

    /// <summary>Tweens not yet finished or killed.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in running)
                if (t.isActive) n++;
            return n;
        }
    }

    public Tween To(Func<float> getter, Action<float> setter, float end, float duration)
        => Add(new ValueTween<float>(getter, setter, end, duration, static (a, b, s) => a + (b - a) * s));

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        => Add(new ValueTween<Vector2>(getter, setter, end, duration, Vector2.Lerp));

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        => Add(new ValueTween<Vector3>(getter, setter, end, duration, Vector3.Lerp));

    public Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration)
        => Add(new ValueTween<Vector4>(getter, setter, end, duration, Vector4.Lerp));

    /// <summary>Like the public To, through accessors handed the target (static lambdas), so nothing but the tween is made.</summary>
    internal Tween To<TTarget>(TTarget target, Func<TTarget, float> getter, Action<TTarget, float> setter, float end, float duration)
        => Add(new AccessorTween<TTarget, float>(target, getter, setter, end, duration, static (a, b, s) => a + (b - a) * s));

    internal Tween To<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, Vector3 end, float duration)
        => Add(new AccessorTween<TTarget, Vector3>(target, getter, setter, end, duration, Vector3.Lerp));

    internal Tween ToAngles<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, Vector3 end, float duration, bool shortestPath)
        => Add(new AccessorTween<TTarget, Vector3>(target, getter, setter, end, duration, shortestPath ? LerpAngles : Vector3.Lerp));

    /// <summary>Euler angles in degrees; the shortest way round each axis unless told otherwise.</summary>
    public Tween ToAngles(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, bool shortestPath = true)
        => Add(new ValueTween<Vector3>(getter, setter, end, duration, shortestPath ? LerpAngles : Vector3.Lerp));

    /// <summary>
    /// Off for a player who asked for reduced motion: shakes and punches still run their time (so what waits on them
    /// goes on as before) but move nothing.
    /// </summary>
    public bool shakes = true;

    public Tween Shake(Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float duration, int vibrato = 10, bool fadeOut = true)
        => Add(new ShakeTween(getter, setter, shakes ? strength : Vector3.Zero, duration, vibrato, fadeOut, world.CosmeticRandom));

    public Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10)
        => Add(new PunchTween(getter, setter, shakes ? punch : Vector3.Zero, duration, vibrato));

    /// <summary>Stops every tween on the object (whatever its target there); with children, on its subtree too. Returns how many.</summary>
    public int KillAll(GameObject gameObject, bool complete = false, bool includeChildren = false)
        => KillMatching(gameObject, null, includeChildren, complete);

    /// <summary>Stops every tween whose target is exactly this one (a transform, a fader, any key given to SetTarget). Returns how many.</summary>
    public int KillAll(object target, bool complete = false)
        => target is GameObject go ? KillAll(go, complete) : KillMatching(null, target, false, complete);

    public bool IsTweening(GameObject gameObject)
    {
        foreach (var t in running)
            if (t.isActive && t.gameObject == gameObject) return true;
        return false;
    }

    public bool IsTweening(object target)
    {
        if (target is GameObject go) return IsTweening(go);
        foreach (var t in running)
            if (t.isActive && Equals(t.target, target)) return true;
        return false;
    }

    void IFrameSystem.Step(World w)
    {
        // Tweens made by callbacks during this pass are appended; they start counting next frame.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var t = running[i];
            if (t.isActive) world.Guard(t, advance);
        }
        running.RemoveAll(static t => !t.isActive);
    }

    T Add<T>(T tween) where T : Tween
    {
        tween.Register(world.Time.frameCount);
        running.Add(tween);
        return tween;
    }

    /// <summary>Kills the tweens on <paramref name="onObject"/> (and below it, with children), or else those whose target equals <paramref name="target"/>.</summary>
    int KillMatching(GameObject? onObject, object? target, bool includeChildren, bool complete)
    {
        int n = 0;
        // Completing may run callbacks that make or kill tweens. Only the frame's pass removes from the list, so the
        // count taken first covers exactly the tweens a copy would, without a copy on every call.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var t = running[i];
            if (!t.isActive) continue;
            bool match = onObject != null
                ? t.gameObject != null && (t.gameObject == onObject || (includeChildren && IsBelow(t.gameObject, onObject)))
                : Equals(t.target, target);
            if (!match) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    static bool IsBelow(GameObject go, GameObject ancestor)
    {
        for (var p = go.transform.parent; p != null; p = p.parent)
            if (p.gameObject == ancestor) return true;
        return false;
    }

    static Vector3 LerpAngles(Vector3 a, Vector3 b, float s)
        => new(LerpAngle(a.X, b.X, s), LerpAngle(a.Y, b.Y, s), LerpAngle(a.Z, b.Z, s));

    static float LerpAngle(float a, float b, float s)
    {
        float delta = (b - a) % 360f;
        if (delta > 180f) delta -= 360f;
        else if (delta < -180f) delta += 360f;
        return a + delta * s;
    }
}
