namespace SlotKnight.Engine.Animation;

/// <summary>
/// The shared definition of a character's state machine: parameters, states and transitions, built once
/// with the scene. The first state added is the default one unless another is named.
/// </summary>
public sealed class AnimatorController(string name)
{
    readonly List<AnimatorParameter> parameters = new();
    readonly List<AnimatorState> states = new();
    readonly List<AnimatorTransition> anyState = new();

    public string name { get; } = name;

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions from any state, tried before the current state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    public AnimatorState? defaultState { get; set; }

    public AnimatorController AddTrigger(string parameter) => AddParameter(parameter, AnimatorParameterType.Trigger, 0f);

    public AnimatorController AddBool(string parameter, bool defaultValue = false) => AddParameter(parameter, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorController AddFloat(string parameter, float defaultValue = 0f) => AddParameter(parameter, AnimatorParameterType.Float, defaultValue);

    public AnimatorController AddInt(string parameter, int defaultValue = 0) => AddParameter(parameter, AnimatorParameterType.Int, defaultValue);

    public AnimatorState AddState(string stateName, float length, bool loop = false, string? pose = null, float speed = 1f)
        => AddState(new AnimatorState(stateName, length, loop, pose, null, speed));

    /// <summary>A state that plays a clip on the animator's object; its length is the clip's and it loops when the clip does.</summary>
    public AnimatorState AddState(string stateName, AnimationClip clip, string? pose = null, float speed = 1f)
        => AddState(new AnimatorState(stateName, clip.length, clip.wrapMode != WrapMode.Once, pose, clip, speed));

    public AnimatorTransition AddTransition(string from, string to)
    {
        var source = FindState(from) ?? throw new ArgumentException($"Controller '{name}' has no state '{from}'.", nameof(from));
        var t = new AnimatorTransition(this, source, Require(to));
        source.Add(t);
        return t;
    }

    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var t = new AnimatorTransition(this, null, Require(to));
        anyState.Add(t);
        return t;
    }

    public AnimatorState? FindState(string stateName)
    {
        foreach (var s in states)
            if (s.name == stateName) return s;
        return null;
    }

    public AnimatorParameter? FindParameter(string parameter)
    {
        foreach (var p in parameters)
            if (p.name == parameter) return p;
        return null;
    }

    // Called for every condition of every animator each frame, so a plain loop rather than a capturing predicate.
    internal int IndexOf(string parameter)
    {
        for (int i = 0; i < parameters.Count; i++)
            if (parameters[i].name == parameter) return i;
        return -1;
    }

    AnimatorState Require(string stateName)
        => FindState(stateName) ?? throw new ArgumentException($"Controller '{name}' has no state '{stateName}'.", nameof(stateName));

    AnimatorController AddParameter(string parameter, AnimatorParameterType type, float defaultValue)
    {
        if (FindParameter(parameter) != null) throw new ArgumentException($"Controller '{name}' already has a parameter '{parameter}'.", nameof(parameter));
        parameters.Add(new AnimatorParameter(parameter, type, defaultValue));
        return this;
    }

    AnimatorState AddState(AnimatorState state)
    {
        if (FindState(state.name) != null) throw new ArgumentException($"Controller '{name}' already has a state '{state.name}'.", nameof(state));
        states.Add(state);
        defaultState ??= state;
        return state;
    }
}
