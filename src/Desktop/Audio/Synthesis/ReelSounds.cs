using SlotKnight.Engine.Platform;

namespace SlotKnight.Desktop.Audio.Synthesis;

/// <summary>The slot machine: lever, rolling reels, a reel stopping and the jackpot.</summary>
internal static class ReelSounds
{
    /// <summary>A lever pulled: a rising whoosh with a blip on top.</summary>
    public static PcmClip ReelStart()
    {
        var mix = new MixBuffer(0.4);
        Instruments.NoiseSweep(mix, 0, 0.3, 400f, 3200f, 1.4f, 0.8f, 71u);
        Instruments.Tone(mix, 0.02, 380f, 900f, 0.12f, 0.35f, 0.12f);
        Instruments.Tone(mix, 0, 180f, 90f, 0.02f, 0.6f, 0.04f);
        return mix.ToClip(0.65f);
    }

    /// <summary>Reels ticking past twelve times a second over a low whir; half a second that loops without a seam.</summary>
    public static PcmClip ReelRollingLoop()
    {
        const int ticks = 6;
        const double length = 0.5;
        var mix = new MixBuffer(length, wrap: true);
        for (int i = 0; i < ticks; i++)
        {
            double at = i * length / ticks;
            Instruments.NoiseSweep(mix, at, 0.008, 2600f, 2200f, 2f, 0.9f, 81u + (uint)i);
            Instruments.Tone(mix, at, 1650f, 1400f, 0.01f, 0.25f, 0.012f);
        }
        // 60 Hz fills exactly 30 cycles of the loop, so the whir itself joins up.
        for (int n = 0; n < mix.Length; n++)
        {
            double t = n / (double)SoundSynth.SampleRate;
            float flutter = 0.6f + 0.4f * Oscillator.Sine(t * ticks / length);
            mix.Add(n, 0.12f * flutter * (Oscillator.Triangle(t * 60.0 % 1.0) + 0.3f * Oscillator.Sine(t * 120.0)));
        }
        return mix.ToClip(0.5f);
    }

    /// <summary>A reel landing: a thunk and a short metal ring.</summary>
    public static PcmClip ReelStop()
    {
        var mix = new MixBuffer(0.32);
        Instruments.Tone(mix, 0, 150f, 70f, 0.03f, 1f, 0.07f);
        Instruments.NoiseSweep(mix, 0, 0.01, 3500f, 2000f, 1f, 0.6f, 91u);
        Instruments.Metal(mix, 0.004, [2230f, 3480f], [0.06f, 0.04f], 0.25f, 92u);
        return mix.ToClip(0.7f);
    }

    /// <summary>Bells tumbling up a major chord, then coins sparkling over a held chord.</summary>
    public static PcmClip Jackpot()
    {
        var mix = new MixBuffer(2.4);
        int[] run = [72, 76, 79, 84, 88, 91, 96];
        for (int i = 0; i < run.Length; i++) Instruments.Bell(mix, i * 0.06, Pitch.Hz(run[i]), 0.8f, 0.35f, 2f, 2f);
        foreach (int note in (int[])[60, 64, 67, 72]) Instruments.Brass(mix, 0.42, 1.1, Pitch.Hz(note), 0.35f);
        var pick = new SeededRandom(101u);
        int[] sparkle = [84, 86, 88, 91, 93, 96, 98, 100];
        for (int i = 0; i < 18; i++)
        {
            double at = 0.45 + i * 0.075 + 0.03 * pick.Value();
            Instruments.Bell(mix, at, Pitch.Hz(sparkle[pick.Range(0, sparkle.Length)]), 0.35f, 0.12f, 3.5f, 1.2f);
        }
        Instruments.Kick(mix, 0.42, 0.6f);
        return mix.ToClip(0.8f);
    }
}
