namespace SlotKnight.Engine.Animation;

/// <summary>A named pose of a controller: how long it lasts, whether it loops, and optionally a clip it plays on the object.</summary>
public sealed class AnimatorState
{
    readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, float length, bool loop, string? pose, AnimationClip? clip, float speed)
    {
        this.name = name;
        this.length = MathF.Max(0f, length);
        this.loop = loop;
        this.pose = pose ?? name;
        this.clip = clip;
        this.speed = speed;
    }

    public string name { get; }

    /// <summary>The pose the renderer draws; the state's name unless given.</summary>
    public string pose { get; }

    /// <summary>Seconds of one round.</summary>
    public float length { get; }

    public bool loop { get; }

    public AnimationClip? clip { get; }

    public float speed { get; }

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    internal void Add(AnimatorTransition t) => transitions.Add(t);

    public override string ToString() => name;
}
