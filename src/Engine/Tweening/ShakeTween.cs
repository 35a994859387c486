using System.Numerics;
using SlotKnight.Engine.Platform;

namespace SlotKnight.Engine.Tweening;

/// <summary>
/// Jitters a vector around where it was by random offsets within ±strength, a new offset
/// <c>vibrato</c> times a second, blended between so the motion does not depend on the frame rate.
/// It ends exactly where it began.
/// </summary>
sealed class ShakeTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 strength, float duration, int vibrato, bool fadeOut, IRandomSource random)
    : Tween(duration)
{
    Vector3 origin;
    Vector3[] offsets = [];

    private protected override void Begin()
    {
        origin = getter();
        int count = Math.Max(1, (int)MathF.Ceiling(duration * Math.Max(1, vibrato)));
        // The first and last offsets are zero: the shake grows out of the rest position and returns to it.
        offsets = new Vector3[count + 1];
        for (int i = 1; i < count; i++)
            offsets[i] = new Vector3(
                random.Range(-strength.X, strength.X),
                random.Range(-strength.Y, strength.Y),
                random.Range(-strength.Z, strength.Z));
    }

    private protected override void Evaluate(float share)
    {
        float along = Math.Clamp(share, 0f, 1f) * (offsets.Length - 1);
        int i = Math.Min((int)along, offsets.Length - 2);
        var offset = Vector3.Lerp(offsets[i], offsets[i + 1], along - i);
        if (fadeOut) offset *= 1f - share;
        setter(origin + offset);
    }

    private protected override void Finish(bool backAtStart) => setter(origin);
}
