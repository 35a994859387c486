/*
 * Holds the keys of SoundManager.StopNames, each standing for a channel rather than a sound:
 * Music_Loop halts Music_Normal or Music_BossBattle, whichever is playing, and a name without an
 * entry there does nothing.
 */
namespace SlotKnight.Game.Core.Sound;

/// <summary>The channels <see cref="SoundManager"/> stops: <c>PlaySound(SoundActs.Stop, SoundStops.Reel_Loop)</c>.</summary>
public static class SoundStops
{
    public const string Music_Loop = "Music_Loop";
    public const string Music_Once = "Music_Once";
    public const string Reel_Loop = "Reel_Loop";
    public const string Reel_StartEnd = "Reel_StartEnd";
    public const string Reel_End_Jackpot = "Reel_End_Jackpot";
    public const string Button_Sound = "Button_Sound";
    public const string Voice_Hero = "Voice_Hero";
    public const string Hit_Enemy = "Hit_Enemy";
    public const string Skill_Effect = "Skill_Effect";
}
