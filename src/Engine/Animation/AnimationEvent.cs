namespace SlotKnight.Engine.Animation;

/// <summary>A named moment of a clip, raised to the player's listeners when playback passes it.</summary>
public readonly record struct AnimationEvent(float time, string name);
