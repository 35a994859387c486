using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Animation;

/// <summary>
/// Plays clips by name on its object and the children the clips address. Playing one clip stops the others.
/// Clips advance in the animation phase on scaled time (or unscaled when <see cref="realtime"/>); a clip
/// played during a frame shows its first pose that frame and moves from the next.
/// </summary>
public sealed class Animation : Behaviour, IAnimationPlayer
{
    // Frame times summed in floating point drift by a few ulps; a clip of exactly k frames must not end on k+1.
    const double Tolerance = 1e-6;

    readonly List<AnimationState> states = new();

    /// <summary>The clip played when the object starts or is shown again, if <see cref="playAutomatically"/>; it must also be added.</summary>
    public AnimationClip? clip;
    public bool playAutomatically = true;
    public bool realtime;

    /// <summary>Raised with the event's name when playback passes an event of the playing clip.</summary>
    public event Action<string>? onEvent;

    internal int frame => gameObject.world.Time.frameCount;

    public int clipCount => states.Count;

    public bool isPlaying
    {
        get
        {
            foreach (var s in states)
                if (s.isPlaying) return true;
            return false;
        }
    }

    /// <summary>The state of a clip by name; a name the scene did not give this player is a fault in the scene.</summary>
    public AnimationState this[string name]
        => Find(name) ?? throw new KeyNotFoundException($"No clip named '{name}' on '{gameObject.name}'.");

    /// <summary>Adds a clip, replacing one of the same name. It becomes the default clip only when assigned to <see cref="clip"/>.</summary>
    public AnimationState AddClip(AnimationClip newClip)
    {
        var state = new AnimationState(this, newClip);
        int i = states.FindIndex(s => s.name == newClip.name);
        if (i >= 0) states[i] = state; else states.Add(state);
        return state;
    }

    public AnimationClip? GetClip(string name) => Find(name)?.clip;

    public bool IsPlaying(string name) => Find(name)?.isPlaying ?? false;

    public bool Play() => clip != null && Play(clip.name);

    /// <summary>
    /// Plays the clip and stops the others. A clip already playing goes on where it is; one that stands at its
    /// end for its direction starts over (from the end when the speed is negative).
    /// </summary>
    public bool Play(string name)
    {
        var state = Find(name);
        if (state == null)
        {
            world.Log.Error($"애니메이션 클립 없음: {gameObject.name} {name}");
            return false;
        }
        foreach (var s in states)
            if (s != state && s.isPlaying) Halt(s);
        if (state.isPlaying) return true;
        if (state.speed < 0f && state.exactTime <= 0) state.exactTime = state.length;
        else if (state.speed >= 0f && state.wrapMode == WrapMode.Once && state.exactTime >= state.length) state.exactTime = 0;
        state.isPlaying = true;
        state.run++;
        state.Place();
        state.binding ??= new ClipBinding(state.clip, gameObject);
        return true;
    }

    /// <summary>Stops every clip and rewinds it; the pose stays as last shown.</summary>
    public void Stop()
    {
        foreach (var s in states) Halt(s);
    }

    public void Stop(string name)
    {
        var s = Find(name);
        if (s != null) Halt(s);
    }

    protected internal override void OnEnable()
    {
        AnimationSystem.Of(world).Add(this);
        // The first start plays in Start, once the builder has set the clips; a later show plays here.
        if (started && playAutomatically && !isPlaying) Play();
    }

    protected internal override void Start()
    {
        if (playAutomatically && !isPlaying) Play();
    }

    protected internal override void OnDisable()
    {
        AnimationSystem.Of(world).Remove(this);
        Stop();
    }

    void IAnimationPlayer.Advance(Time time)
    {
        float dt = realtime ? time.unscaledDeltaTime : time.deltaTime;
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.isPlaying) continue;
            Step(s, s.placedFrame == time.frameCount ? 0.0 : (double)dt * s.speed);
            // An event may have hidden the object or destroyed it.
            if (!isActiveAndEnabled) return;
        }
    }

    void Step(AnimationState s, double delta)
    {
        double from = s.exactTime;
        double to = from + delta;
        double len = s.length;
        bool finished = false;
        if (s.wrapMode == WrapMode.Once || len <= 0)
        {
            if (s.speed > 0f && to >= len - Tolerance * Math.Max(1, len)) { to = len; finished = true; }
            else if (s.speed < 0f && to <= Tolerance * Math.Max(1, len)) { to = 0; finished = true; }
        }
        s.exactTime = to;
        s.binding ??= new ClipBinding(s.clip, gameObject);
        s.binding.Sample(s.LocalTime(to));

        int run = s.run;
        bool includeFrom = s.eventsAtTimeDue;
        s.eventsAtTimeDue = false;
        RaiseEvents(s, from, to, includeFrom);
        if (finished && s.run == run && s.isPlaying) Halt(s);
    }

    void RaiseEvents(AnimationState s, double from, double to, bool includeFrom)
    {
        if (s.clip.Events.Count == 0 || onEvent == null) return;
        double len = s.length;
        if (s.wrapMode == WrapMode.Once || len <= 0)
        {
            RaiseRound(s, 0, false, from, to, includeFrom);
            return;
        }
        long first = (long)Math.Floor(from / len);
        long last = (long)Math.Floor(to / len);
        long step = last >= first ? 1 : -1;
        for (long k = first; ; k += step)
        {
            bool mirrored = s.wrapMode == WrapMode.PingPong && (k & 1) != 0;
            if (!RaiseRound(s, k, mirrored, from, to, includeFrom)) return;
            if (k == last) return;
        }
    }

    /// <summary>Raises the events of one round of the clip that fall in the played span, in playing order; false once a handler has stopped or restarted the clip.</summary>
    bool RaiseRound(AnimationState s, long round, bool mirrored, double from, double to, bool includeFrom)
    {
        var events = s.clip.Events;
        double len = s.length;
        bool forward = to >= from;
        bool ascending = forward != mirrored;
        int run = s.run;
        for (int n = 0; n < events.Count; n++)
        {
            var e = events[ascending ? n : events.Count - 1 - n];
            double at = round * len + (mirrored ? len - e.time : e.time);
            bool inSpan = forward
                ? (at > from || (includeFrom && at == from)) && at <= to
                : (at < from || (includeFrom && at == from)) && at >= to;
            if (!inSpan) continue;
            onEvent?.Invoke(e.name);
            if (s.run != run || !s.isPlaying || !isActiveAndEnabled) return false;
        }
        return true;
    }

    static void Halt(AnimationState s)
    {
        s.isPlaying = false;
        s.exactTime = 0;
    }

    AnimationState? Find(string name)
    {
        foreach (var s in states)
            if (s.name == name) return s;
        return null;
    }
}
