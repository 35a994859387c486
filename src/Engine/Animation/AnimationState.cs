namespace SlotKnight.Engine.Animation;

/// <summary>
/// One clip on one player: its time, speed and whether it plays. A negative speed plays backwards;
/// played from a stop, it starts from the end. Setting the time places the clip there on this frame.
/// </summary>
public sealed class AnimationState
{
    readonly Animation owner;
    double currentTime;

    internal AnimationState(Animation owner, AnimationClip clip)
    {
        this.owner = owner;
        this.clip = clip;
        wrapMode = clip.wrapMode;
    }

    public AnimationClip clip { get; }

    public string name => clip.name;

    /// <summary>Seconds.</summary>
    public float length => clip.length;

    public float speed { get; set; } = 1f;

    public WrapMode wrapMode { get; set; }

    public bool isPlaying { get; internal set; }

    /// <summary>Seconds from the clip's start; a looping clip counts on past its length.</summary>
    public float time
    {
        get => (float)currentTime;
        set
        {
            currentTime = float.IsFinite(value) ? value : 0f;
            Place();
        }
    }

    /// <summary>Time as a share of the length (2.5 is halfway through the third round of a loop).</summary>
    public float normalizedTime
    {
        get => length > 0f ? (float)(currentTime / length) : 0f;
        set => time = value * length;
    }

    internal ClipBinding? binding;
    /// <summary>The frame whose time is already accounted for: a state placed in a frame does not move until the next.</summary>
    internal int placedFrame = -1;
    /// <summary>Events exactly at the current time are still due (a fresh start raises an event at time 0).</summary>
    internal bool eventsAtTimeDue;
    /// <summary>Counts plays, so an event handler that restarts the clip is not undone by the end of the old run.</summary>
    internal int run;

    internal void Place()
    {
        placedFrame = owner.frame;
        eventsAtTimeDue = true;
    }

    /// <summary>The time kept in double precision, so summed frame times land on the end on the right frame.</summary>
    internal double exactTime
    {
        get => currentTime;
        set => currentTime = value;
    }

    /// <summary>Where in the clip a time falls, after wrapping.</summary>
    internal float LocalTime(double t)
    {
        double len = length;
        if (len <= 0) return 0f;
        switch (wrapMode)
        {
            case WrapMode.Loop:
                return (float)Mod(t, len);
            case WrapMode.PingPong:
                double m = Mod(t, 2 * len);
                return (float)(m <= len ? m : 2 * len - m);
            default:
                return (float)Math.Clamp(t, 0, len);
        }
    }

    static double Mod(double a, double b)
    {
        double r = a % b;
        return r < 0 ? r + b : r;
    }

    public override string ToString() => $"{name} {time:0.###}/{length:0.###}";
}
