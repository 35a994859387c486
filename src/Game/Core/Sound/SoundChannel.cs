/*
 * Numbers the sound channels; the values double as array indexes, so they must run from 0 without
 * gaps.
 */
namespace SlotKnight.Game.Core.Sound;

/// <summary>The sound manager's eleven channels.</summary>
public enum SoundChannel
{
    Music_Loop_BGM,
    Music_Once_BGM,
    Get_Res,
    Get_Sword,
    Music_Loop_Reel,
    Sound_Once_ReelStartEnd,
    Sound_Once_ReelEnd_Jackpot,
    Sound_Once_BTN,
    Sound_Once_Player,
    Sound_Once_Hit,
    Sound_Once_Skill,
}
