using System.Numerics;

namespace SlotKnight.Engine.Tweening;

/// <summary>Kicks a vector toward start + punch and lets it swing back and settle, <c>vibrato</c> half swings in all.</summary>
sealed class PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato) : Tween(duration)
{
    Vector3 origin;

    private protected override void Begin() => origin = getter();

    private protected override void Evaluate(float share)
        => setter(origin + punch * ((1f - share) * MathF.Sin(MathF.PI * Math.Max(1, vibrato) * share)));

    private protected override void Finish(bool backAtStart) => setter(origin);
}
