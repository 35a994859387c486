/*
 * Tests one parameter value, passed in by the animator, which fires a transition only when all its
 * conditions hold.
 */
namespace SlotKnight.Engine.Animation;

/// <summary>One test of a transition on a parameter's value.</summary>
public readonly record struct AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold)
{
    /// <summary>
    /// Bools and triggers arrive as 1 or 0, so If and IfNot ignore the threshold; Greater and Less
    /// exclude it.
    /// </summary>
    public bool Holds(float value) => mode switch
    {
        AnimatorConditionMode.If => value != 0f,
        AnimatorConditionMode.IfNot => value == 0f,
        AnimatorConditionMode.Greater => value > threshold,
        AnimatorConditionMode.Less => value < threshold,
        AnimatorConditionMode.Equals => value == threshold,
        AnimatorConditionMode.NotEqual => value != threshold,
        _ => false,
    };
}
