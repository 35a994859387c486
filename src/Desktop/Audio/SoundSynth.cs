/*
 * Maps a slot id to the generator that renders its clip. ClipSynthesis.ForGame passes Synthesize
 * and SlotCount to its workers, while SynthesizeAll renders the whole set in one blocking call.
 * Either way generators run concurrently, so they must not share unguarded mutable state.
 */
using SlotKnight.Desktop.Audio.Synthesis;

namespace SlotKnight.Desktop.Audio;

/// <summary>Makes the game's 30 clip slots at start-up, so the game ships no sound files. The same clips every run.</summary>
public static class SoundSynth
{
    /// <summary>
    /// Clip lengths and raylib playback both use this rate, so 44100 samples last one second.
    /// </summary>
    public const int SampleRate = 44100;
    /// <summary>
    /// Must agree with the arms of Synthesize: a higher count would request a slot that throws.
    /// </summary>
    public const int SlotCount = 30;

    /// <summary>Every slot, index = slot id.</summary>
    public static PcmClip[] SynthesizeAll()
    {
        var clips = new PcmClip[SlotCount];
        // Each worker writes only its own element, so no lock is needed.
        Parallel.For(0, SlotCount, slot => clips[slot] = Synthesize(slot));
        return clips;
    }

    /// <summary>
    /// Grouped slots pass a zero-based variant: slot 12 gives Attack(1), slot 16 gives Hit(2).
    /// </summary>
    public static PcmClip Synthesize(int slot) => slot switch
    {
        0 => UiSounds.ButtonClick(),
        1 => UiSounds.ButtonExit(),
        2 => BossTheme.Render(),
        3 => BattleSounds.GateClose(),
        4 => BattleSounds.GateOpen(),
        5 => Stings.BossWin(),
        6 => Stings.BossFail(),
        7 => ReelSounds.ReelStart(),
        8 => ReelSounds.ReelRollingLoop(),
        9 => ReelSounds.ReelStop(),
        10 => ReelSounds.Jackpot(),
        11 or 12 or 13 => HeroVoice.Attack(slot - 11),
        14 or 15 or 16 => BattleSounds.Hit(slot - 14),
        17 => BattleSounds.SkillSparkle(),
        18 => BattleSounds.SkillPowerUp(),
        19 => BattleSounds.SkillThunder(),
        20 => HeroVoice.GetSword(),
        21 or 22 or 23 => HeroVoice.Win(slot - 21),
        24 => HeroVoice.NoSword(),
        25 => UiSounds.ResourcePickup(),
        26 => UiSounds.Equip(),
        27 => UiSounds.SwordPickup(),
        28 => NormalTheme.Render(),
        29 => BattleSounds.ShieldClang(),
        _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, "There are 30 clip slots, 0 to 29."),
    };
}
