namespace SlotKnight.Engine.Animation;

/// <summary>A named input of a controller and the value it starts (and is rebound) with.</summary>
public sealed record AnimatorParameter(string name, AnimatorParameterType type, float defaultValue);
