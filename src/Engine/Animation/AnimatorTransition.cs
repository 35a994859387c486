namespace SlotKnight.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another, taken when every condition holds and, with an exit
/// time, once the state's normalized time has reached it.
/// </summary>
public sealed class AnimatorTransition
{
    readonly AnimatorController controller;
    readonly List<AnimatorCondition> conditions = new();
    // Parameters are only ever added, so each condition's parameter keeps the index it had when the condition was made.
    readonly List<int> parameterIndices = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState to)
    {
        this.controller = controller;
        this.from = from;
        this.to = to;
    }

    /// <summary>Null for a transition from any state.</summary>
    public AnimatorState? from { get; }

    public AnimatorState to { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Normalized time of the source state from which the transition may fire; null for none.</summary>
    public float? exitTime { get; private set; }

    /// <summary>A transition from any state may restart the state it leads to (the default), or skip it when already there.</summary>
    public bool canTransitionToSelf { get; private set; } = true;

    /// <summary>The controller's index of the parameter that condition <paramref name="condition"/> tests.</summary>
    internal int ParameterIndex(int condition) => parameterIndices[condition];

    public AnimatorTransition WhenTrigger(string trigger) => When(trigger, AnimatorParameterType.Trigger, AnimatorConditionMode.If, 0f);

    public AnimatorTransition WhenBool(string parameter, bool value)
        => When(parameter, AnimatorParameterType.Bool, value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot, 0f);

    public AnimatorTransition WhenFloat(string parameter, AnimatorConditionMode mode, float threshold)
        => When(parameter, AnimatorParameterType.Float, mode, threshold);

    public AnimatorTransition WhenInt(string parameter, AnimatorConditionMode mode, int threshold)
        => When(parameter, AnimatorParameterType.Int, mode, threshold);

    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        exitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition NotToSelf()
    {
        canTransitionToSelf = false;
        return this;
    }

    AnimatorTransition When(string parameter, AnimatorParameterType type, AnimatorConditionMode mode, float threshold)
    {
        var p = controller.FindParameter(parameter);
        // A condition on a parameter the controller lacks could never hold; catch it while the scene is built.
        if (p == null || p.type != type)
            throw new ArgumentException($"Controller '{controller.name}' has no {type} parameter '{parameter}'.", nameof(parameter));
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        parameterIndices.Add(controller.IndexOf(parameter));
        return this;
    }
}
