namespace SlotKnight.Engine.Tweening;

/// <summary>
/// Drives a value of a target from where it is when the tween starts to an end value, through accessors that are
/// handed the target: static ones, so a tween on a transform or a fader makes no closure and no delegates.
/// </summary>
sealed class AccessorTween<TTarget, T>(TTarget subject, Func<TTarget, T> getter, Action<TTarget, T> setter, T end, float duration, Func<T, T, float, T> lerp)
    : Tween(duration)
{
    T start = default!;

    private protected override void Begin() => start = getter(subject);

    private protected override void Evaluate(float share) => setter(subject, lerp(start, end, share));

    private protected override void Finish(bool backAtStart) => setter(subject, backAtStart ? start : end);
}
