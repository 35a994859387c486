using System.Numerics;
using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Tweening;

/// <summary>
/// The tweens the game starts on objects: each reads its start when it starts and dies with its object. Moves, scales,
/// turns and fades are made through static accessors, as the game starts several for every spin and hit.
/// </summary>
public static class TweenExtensions
{
    public static Tween MoveTo(this Transform transform, Vector3 position, float duration)
        => transform.world.Tweens.To(transform, static t => t.position, static (t, v) => t.position = v, position, duration).SetTarget(transform);

    public static Tween LocalMoveTo(this Transform transform, Vector3 localPosition, float duration)
        => transform.world.Tweens.To(transform, static t => t.localPosition, static (t, v) => t.localPosition = v, localPosition, duration).SetTarget(transform);

    public static Tween ScaleTo(this Transform transform, Vector3 localScale, float duration)
        => transform.world.Tweens.To(transform, static t => t.localScale, static (t, v) => t.localScale = v, localScale, duration).SetTarget(transform);

    /// <summary>Turns to world Euler angles (degrees), the shortest way round each axis unless told otherwise.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerAngles, float duration, bool shortestPath = true)
        => transform.world.Tweens.ToAngles(transform, static t => t.eulerAngles, static (t, v) => t.eulerAngles = v, eulerAngles, duration, shortestPath).SetTarget(transform);

    public static Tween LocalRotateTo(this Transform transform, Vector3 localEulerAngles, float duration, bool shortestPath = true)
        => transform.world.Tweens.ToAngles(transform, static t => t.localEulerAngles, static (t, v) => t.localEulerAngles = v, localEulerAngles, duration, shortestPath).SetTarget(transform);

    /// <summary>Shakes the local position by random offsets within ±strength per axis, back to rest at the end.</summary>
    public static Tween ShakePosition(this Transform transform, Vector3 strength, float duration, int vibrato = 10, bool fadeOut = true)
        => transform.world.Tweens.Shake(() => transform.localPosition, v => transform.localPosition = v, strength, duration, vibrato, fadeOut).SetTarget(transform);

    public static Tween ShakeScale(this Transform transform, Vector3 strength, float duration, int vibrato = 10, bool fadeOut = true)
        => transform.world.Tweens.Shake(() => transform.localScale, v => transform.localScale = v, strength, duration, vibrato, fadeOut).SetTarget(transform);

    public static Tween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10)
        => transform.world.Tweens.Punch(() => transform.localPosition, v => transform.localPosition = v, punch, duration, vibrato).SetTarget(transform);

    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10)
        => transform.world.Tweens.Punch(() => transform.localScale, v => transform.localScale = v, punch, duration, vibrato).SetTarget(transform);

    /// <summary>Fades to an alpha; a fader that is a component dies with its object.</summary>
    public static Tween FadeTo(this IFadable fadable, float alpha, float duration)
    {
        var world = fadable is Component c ? c.world : World.Current;
        return world.Tweens.To(fadable, static f => f.alpha, static (f, v) => f.alpha = v, alpha, duration).SetTarget(fadable);
    }
}
