/*
 * Holds the texts that select a cue when passed with the "Play" act. Each constant is a key of
 * SoundManager.PlayNames, and a new one stays silent until it has an entry there, since an unknown
 * name is ignored without an error. Names are matched exactly, including case. They are separate
 * from the stop names, even where the text is the same: "Hit_Enemy" played starts one cue, while
 * "Hit_Enemy" stopped halts the whole hit channel, including Hit_Enemy_Defence.
 */
namespace SlotKnight.Game.Core.Sound;

/// <summary>The sounds <see cref="SoundManager"/> plays: <c>PlaySound(SoundActs.Play, SoundNames.Button_Click)</c>.</summary>
public static class SoundNames
{
    public const string Music_Normal = "Music_Normal";
    public const string Music_BossBattle = "Music_BossBattle";
    public const string Music_Close_Gate = "Music_Close_Gate";
    public const string Music_Open_Gate = "Music_Open_Gate";
    public const string Music_Battle_Boss_Win = "Music_Battle_Boss_Win";
    public const string Music_Battle_Boss_Fail = "Music_Battle_Boss_Fail";
    public const string Reel_Start = "Reel_Start";
    public const string Reel_Rolling_Loop = "Reel_Rolling_Loop";
    public const string Reel_End = "Reel_End";
    public const string Reel_End_Jackpot = "Reel_End_Jackpot";
    public const string Voice_Attack_Hero = "Voice_Attack_Hero";
    public const string Hit_Enemy = "Hit_Enemy";
    public const string Skill_Effect_1 = "Skill_Effect_1";
    public const string Skill_Effect_2 = "Skill_Effect_2";
    public const string Skill_Effect_3 = "Skill_Effect_3";
    public const string Voice_Attack_Hero_Get_Sword = "Voice_Attack_Hero_Get_Sword";
    public const string Voice_Attack_Hero_Win = "Voice_Attack_Hero_Win";
    public const string Voice_Attack_Hero_No_Sword = "Voice_Attack_Hero_No_Sword";
    public const string Get_Res = "Get_Res";
    public const string Epuip_Part = "Epuip_Part";
    public const string Get_Sword = "Get_Sword";
    public const string Hit_Enemy_Defence = "Hit_Enemy_Defence";
    public const string Button_Click = "Button_Click";
    public const string Button_Exit = "Button_Exit";
}
