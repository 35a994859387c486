namespace SlotKnight.Game.Core.Sound;

/// <summary>
/// What a sound name plays: a channel, a clip slot (one of several, drawn at random), looping, a volume
/// where the sound sets one, and whether it waits until the opening story board has been seen.
/// </summary>
public sealed record SoundCue(SoundChannel channel, int[] slots, bool loop = false, float? volume = null, bool afterStoryBoard = false);
