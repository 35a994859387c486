using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Animation;

/// <summary>
/// Runs a controller's state machine for one character: parameters set by the game (triggers, bools, floats,
/// ints) choose transitions between named poses. At most one transition fires a frame, in the animation phase;
/// any-state transitions are tried first, then the current state's, in the order they were added.
/// The renderer reads <see cref="currentPose"/> and <see cref="poseNormalizedTime"/>. Showing the object again
/// starts over from the default state.
/// </summary>
public sealed class Animator : Behaviour, IAnimationPlayer
{
    // Frame times summed in floating point drift by a few ulps; an exit at exactly k frames must not slip to k+1.
    const double Tolerance = 1e-6;

    AnimatorController? definition;
    float[] values = [];
    AnimatorState? current;
    double stateTime;
    int enteredFrame = -1;
    readonly Dictionary<AnimatorState, ClipBinding> bindings = new();

    public float speed = 1f;
    public bool realtime;

    public AnimatorController? controller
    {
        get => definition;
        set
        {
            definition = value;
            Rebind();
        }
    }

    public AnimatorState? currentState => current;

    public string currentStateName => current?.name ?? "";

    public string currentPose => current?.pose ?? "";

    /// <summary>Seconds in the current state (its own speed applied).</summary>
    public float stateSeconds => (float)stateTime;

    /// <summary>Rounds of the current state played: past 1 a one-shot state holds its last pose, a looping one goes round again.</summary>
    public float normalizedTime => current == null || current.length <= 0f ? 1f : (float)(stateTime / current.length);

    /// <summary>Where in its round the current pose is, 0 to 1: the fraction of a loop, a one-shot clamped.</summary>
    public float poseNormalizedTime
    {
        get
        {
            float n = normalizedTime;
            if (current == null || !current.loop) return Math.Clamp(n, 0f, 1f);
            return n - MathF.Floor(n);
        }
    }

    public bool IsInState(string stateName) => current?.name == stateName;

    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;

    /// <summary>Whether the trigger is set and not yet taken by a transition.</summary>
    public bool GetTrigger(string name) => Get(name, AnimatorParameterType.Trigger) != 0f;

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);

    /// <summary>Jumps to a state at once, at a share of its length.</summary>
    public void Play(string stateName, float normalizedStart = 0f)
    {
        var s = definition?.FindState(stateName);
        if (s == null)
        {
            world.Log.Error($"애니메이터 상태 없음: {gameObject.name} {stateName}");
            return;
        }
        Enter(s, normalizedStart * s.length);
    }

    /// <summary>Back to the default state with every parameter at its default and every trigger cleared; clip targets are found again.</summary>
    public void Rebind()
    {
        bindings.Clear();
        if (definition == null)
        {
            values = [];
            current = null;
            return;
        }
        var ps = definition.Parameters;
        if (values.Length != ps.Count) values = new float[ps.Count];
        for (int i = 0; i < ps.Count; i++) values[i] = ps[i].defaultValue;
        current = null;
        if (definition.defaultState != null) Enter(definition.defaultState, 0);
    }

    protected internal override void OnEnable()
    {
        AnimationSystem.Of(world).Add(this);
        Rebind();
    }

    protected internal override void OnDisable() => AnimationSystem.Of(world).Remove(this);

    void IAnimationPlayer.Advance(Time time)
    {
        if (current == null || definition == null) return;
        float dt = realtime ? time.unscaledDeltaTime : time.deltaTime;
        if (enteredFrame != time.frameCount) stateTime += (double)dt * speed * current.speed;
        var next = FindTransition();
        if (next != null) Take(next);
        Sample();
    }

    // Runs every frame for every animator: indexed loops, as foreach over the read-only lists would box an enumerator.
    AnimatorTransition? FindTransition()
    {
        var any = definition!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if ((t.canTransitionToSelf || t.to != current) && CanFire(t)) return t;
        }
        var own = current!.Transitions;
        for (int i = 0; i < own.Count; i++)
            if (CanFire(own[i])) return own[i];
        return null;
    }

    bool CanFire(AnimatorTransition t)
    {
        // Neither a condition nor an exit time: it would fire every frame, so it never does.
        if (t.Conditions.Count == 0 && t.exitTime == null) return false;
        if (t.exitTime is float exit && stateTime < exit * current!.length - Tolerance * Math.Max(1f, current.length)) return false;
        var conditions = t.Conditions;
        for (int k = 0; k < conditions.Count; k++)
            if (!conditions[k].Holds(values[t.ParameterIndex(k)])) return false;
        return true;
    }

    void Take(AnimatorTransition t)
    {
        // A trigger is spent by the transition it fires.
        for (int k = 0; k < t.Conditions.Count; k++)
        {
            int i = t.ParameterIndex(k);
            if (definition!.Parameters[i].type == AnimatorParameterType.Trigger) values[i] = 0f;
        }
        double carry = 0;
        if (t.exitTime is float exit)
        {
            // Time already past the exit point belongs to the next state, so a chain of one-shots keeps its rhythm.
            double rate = speed * current!.speed;
            double over = stateTime - exit * current.length;
            if (rate > 0 && over > 0) carry = over / rate * speed * t.to.speed;
        }
        Enter(t.to, carry);
    }

    void Enter(AnimatorState s, double time)
    {
        current = s;
        stateTime = time;
        enteredFrame = world.Time.frameCount;
        if (s.clip != null && !bindings.ContainsKey(s)) bindings[s] = new ClipBinding(s.clip, gameObject);
    }

    void Sample()
    {
        if (current?.clip == null || !bindings.TryGetValue(current, out var binding)) return;
        double len = current.length;
        double t = stateTime;
        if (len <= 0) t = 0;
        else if (current.clip.wrapMode == WrapMode.PingPong)
        {
            double m = t % (2 * len);
            t = m <= len ? m : 2 * len - m;
        }
        else if (current.loop) t %= len;
        else t = Math.Clamp(t, 0, len);
        binding.Sample((float)t);
    }

    void Set(string name, AnimatorParameterType type, float value)
    {
        int i = Index(name, type);
        if (i >= 0) values[i] = value;
    }

    float Get(string name, AnimatorParameterType type)
    {
        int i = Index(name, type);
        return i >= 0 ? values[i] : 0f;
    }

    int Index(string name, AnimatorParameterType type)
    {
        int i = definition?.IndexOf(name) ?? -1;
        if (i >= 0 && definition!.Parameters[i].type == type) return i;
        world.Log.Error($"애니메이터 매개변수 없음: {gameObject.name} {type} {name}");
        return -1;
    }
}
