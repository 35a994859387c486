using System.Numerics;

namespace SlotKnight.Engine.Animation;

/// <summary>One property of one object of a clip, addressed by a child path from the player's object ("" is the object itself).</summary>
public sealed class AnimationTrack
{
    readonly AnimationCurve x;
    readonly AnimationCurve? y;
    readonly AnimationCurve? z;

    internal AnimationTrack(string path, AnimatedProperty property, string? propertyName, AnimationCurve x, AnimationCurve? y = null, AnimationCurve? z = null)
    {
        this.path = path;
        this.property = property;
        this.propertyName = propertyName;
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public string path { get; }

    public AnimatedProperty property { get; }

    /// <summary>The float's name for <see cref="AnimatedProperty.Float"/>.</summary>
    public string? propertyName { get; }

    public float Evaluate(float time) => x.Evaluate(time);

    public Vector3 EvaluateVector(float time) => new(x.Evaluate(time), y?.Evaluate(time) ?? 0f, z?.Evaluate(time) ?? 0f);
}
