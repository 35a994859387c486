using SlotKnight.Engine.Animation;

namespace SlotKnight.Engine.Tests.Animation;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(Interpolation.Linear, -1f, 0f)]
    [InlineData(Interpolation.Linear, 0.5f, 1f)]
    [InlineData(Interpolation.Linear, 1.5f, 3f)]
    [InlineData(Interpolation.Linear, 3f, 2f)]
    // Hermite from (0, 0), flat, to (1, 2) with the Catmull-Rom slope (3 - 0) / (1.5 - 0) = 2.
    [InlineData(Interpolation.Smooth, 0.5f, 0.75f)]
    [InlineData(Interpolation.Smooth, 1f, 2f)]
    [InlineData(Interpolation.Smooth, 2f, 2f)]
    [InlineData(Interpolation.Smooth, 2.5f, 2f)]
    public void A_curve_passes_through_its_keys_and_holds_the_ends(Interpolation interpolation, float time, float expected)
    {
        // Keys given out of order on purpose: the curve sorts them.
        var curve = new AnimationCurve(interpolation, new Keyframe(2f, 2f), new Keyframe(0f, 0f), new Keyframe(1f, 2f), new Keyframe(1.5f, 3f));
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }
}
