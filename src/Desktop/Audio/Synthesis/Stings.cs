namespace SlotKnight.Desktop.Audio.Synthesis;

/// <summary>The short pieces of music at the end of a boss battle.</summary>
internal static class Stings
{
    /// <summary>"Ta-ta-ta-taaa": a brass fanfare to a ringing major chord, with timpani and a cymbal.</summary>
    public static PcmClip BossWin()
    {
        var mix = new MixBuffer(3.2);
        (double at, double held, int note)[] line = [(0, 0.1, 67), (0.14, 0.1, 67), (0.28, 0.1, 67), (0.42, 0.4, 72), (0.86, 0.14, 71), (1.02, 0.14, 74), (1.18, 1.3, 76)];
        foreach (var (at, held, note) in line)
        {
            Instruments.Brass(mix, at, held, Pitch.Hz(note), 0.6f);
            Instruments.Brass(mix, at, held, Pitch.Hz(note - 12), 0.3f);
        }
        foreach (int note in (int[])[60, 64, 67]) Instruments.Brass(mix, 1.18, 1.3, Pitch.Hz(note), 0.3f);
        Instruments.Bass(mix, 1.18, 1.3, Pitch.Hz(36), 0.6f, 0.3f);
        foreach (double at in (double[])[0.42, 1.18]) Instruments.Tone(mix, at, 130f, 90f, 0.05f, 0.8f, 0.35f);
        Instruments.Hat(mix, 1.18, 0.35f, 51u, 0.6f);
        for (int i = 0; i < 6; i++) Instruments.Bell(mix, 1.25 + i * 0.09, Pitch.Hz(84 + (i % 3) * 4), 0.2f, 0.3f, 2f, 1f);
        return mix.ToClip(0.85f);
    }

    /// <summary>"Wah-wah-wah-waaah": a sagging horn line down to a low minor chord.</summary>
    public static PcmClip BossFail()
    {
        var mix = new MixBuffer(3.0);
        (double at, double held, int note)[] line = [(0, 0.3, 67), (0.4, 0.3, 66), (0.8, 0.3, 65), (1.2, 1.2, 64)];
        foreach (var (at, held, note) in line)
        {
            Instruments.Brass(mix, at, held, Pitch.Hz(note - 12), 0.6f);
            Instruments.Brass(mix, at, held, Pitch.Hz(note - 24), 0.35f);
        }
        foreach (int note in (int[])[52, 55, 59]) Instruments.Pad(mix, 1.2, 1.2, Pitch.Hz(note), 0.35f, 900f);
        Instruments.Bass(mix, 1.2, 1.2, Pitch.Hz(28), 0.6f, 0.2f);
        Instruments.Tone(mix, 1.2, 90f, 60f, 0.05f, 0.6f, 0.4f);
        return mix.ToClip(0.8f);
    }
}
