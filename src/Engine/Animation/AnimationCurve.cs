namespace SlotKnight.Engine.Animation;

/// <summary>A value over time through keys; before the first key it holds the first value, after the last the last.</summary>
public sealed class AnimationCurve
{
    readonly Keyframe[] keys;
    readonly float[] slopes;

    public AnimationCurve(Interpolation interpolation, params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        this.interpolation = interpolation;
        this.keys = keys.OrderBy(k => k.time).ToArray();
        slopes = new float[this.keys.Length];
        // Catmull-Rom slopes inside, flat at both ends so a smooth clip eases in and out.
        for (int i = 1; i < this.keys.Length - 1; i++)
        {
            float span = this.keys[i + 1].time - this.keys[i - 1].time;
            slopes[i] = span > 0f ? (this.keys[i + 1].value - this.keys[i - 1].value) / span : 0f;
        }
    }

    public Interpolation interpolation { get; }

    public IReadOnlyList<Keyframe> Keys => keys;

    public float Evaluate(float time)
    {
        if (time <= keys[0].time) return keys[0].value;
        int last = keys.Length - 1;
        if (time >= keys[last].time) return keys[last].value;
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (keys[mid].time <= time) lo = mid; else hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        float h = b.time - a.time;
        if (h <= 0f) return b.value;
        float s = (time - a.time) / h;
        if (interpolation == Interpolation.Linear) return a.value + (b.value - a.value) * s;
        float s2 = s * s, s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.value
            + (s3 - 2f * s2 + s) * h * slopes[lo]
            + (-2f * s3 + 3f * s2) * b.value
            + (s3 - s2) * h * slopes[hi];
    }
}
