namespace SlotKnight.Engine.Tweening;

/// <summary>Drives a value from where it is when the tween starts to an end value.</summary>
sealed class ValueTween<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) : Tween(duration)
{
    T start = default!;

    private protected override void Begin() => start = getter();

    private protected override void Evaluate(float share) => setter(lerp(start, end, share));

    private protected override void Finish(bool backAtStart) => setter(backAtStart ? start : end);
}
