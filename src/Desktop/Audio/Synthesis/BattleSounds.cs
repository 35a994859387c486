/*
 * Renders one-shot battle effects from code, with no stored audio. Each method opens a fresh
 * non-wrapping MixBuffer of a fixed length in seconds, lets Instruments add layers at chosen start
 * times, and ends with ToClip. ToClip rescales the whole mix to the given peak, so layer gains
 * only matter relative to each other. Rings that outlast the buffer are dropped, and the closing
 * 30 ms fade hides the cut.
 */
using SlotKnight.Engine.Platform;

namespace SlotKnight.Desktop.Audio.Synthesis;

/// <summary>The battle field: the boss gate, blows landing, skills and the shield.</summary>
internal static class BattleSounds
{
    /// <summary>A heavy gate slamming: a deep boom, a falling rumble and iron rattling.</summary>
    public static PcmClip GateClose()
    {
        var mix = new MixBuffer(2.0);
        Instruments.NoiseSweep(mix, 0, 0.5, 900f, 200f, 0.8f, 0.35f, 31u);
        // The slam lands at 0.42 s, just before the opening sweep dies at 0.5 s, so there is no
        // gap. Its ring would last 0.001 + 0.35 * 6.9, about 2.4 s, and is cut by the 2 s buffer.
        Instruments.Tone(mix, 0.42, 110f, 38f, 0.06f, 1f, 0.35f);
        Instruments.NoiseSweep(mix, 0.42, 1.1, 320f, 70f, 0.7f, 0.9f, 32u);
        Instruments.Metal(mix, 0.44, [182f, 417f, 691f, 1130f], [0.5f, 0.35f, 0.22f, 0.12f], 0.4f, 33u);
        Instruments.Metal(mix, 0.61, [236f, 530f, 905f], [0.25f, 0.18f, 0.1f], 0.18f, 34u);
        return mix.ToClip(0.85f);
    }

    /// <summary>A gate grinding open, then a bright horn chord as the way clears.</summary>
    public static PcmClip GateOpen()
    {
        var mix = new MixBuffer(2.2);
        Instruments.NoiseSweep(mix, 0, 1.1, 120f, 700f, 0.9f, 0.8f, 41u);
        Instruments.NoiseSweep(mix, 0.1, 0.9, 260f, 1200f, 3f, 0.25f, 42u);
        Instruments.Tone(mix, 1.0, 90f, 55f, 0.05f, 0.7f, 0.25f);
        int[] chord = [60, 64, 67, 72];
        // Each horn enters 0.07 s later but is held 0.07 s less, so all four let go together at
        // 1.8 s; the 0.2 s release then ends at 2.0 s, inside the 2.2 s buffer.
        for (int i = 0; i < chord.Length; i++) Instruments.Brass(mix, 1.0 + i * 0.07, 0.8 - i * 0.07, Pitch.Hz(chord[i]), 0.4f);
        return mix.ToClip(0.8f);
    }

    /// <summary>Three blows: a blunt thwack, a slash and a crunch.</summary>
    public static PcmClip Hit(int variant)
    {
        var mix = new MixBuffer(0.45);
        // Steps of 7 leave room for the default case, which uses seed to seed + 3: variant 2 takes
        // 154 to 157 and variant 3 starts at 161.
        uint seed = 140u + (uint)variant * 7u;
        switch (variant)
        {
            case 0:
                Instruments.Tone(mix, 0, 170f, 60f, 0.025f, 1f, 0.09f);
                Instruments.NoiseSweep(mix, 0, 0.07, 2400f, 600f, 0.7f, 1.1f, seed);
                break;
            case 1:
                Instruments.NoiseSweep(mix, 0, 0.12, 6500f, 1400f, 1.6f, 1.2f, seed);
                Instruments.Tone(mix, 0.03, 140f, 55f, 0.03f, 0.8f, 0.08f);
                break;
            default:
                // Four grains start 18 ms apart and last 30 ms each, so neighbours overlap; they
                // weaken from 1 to 0.46 and start lower each time, from 1100 Hz down to 740 Hz.
                for (int i = 0; i < 4; i++)
                    Instruments.NoiseSweep(mix, i * 0.018, 0.03, 1100f - i * 120f, 700f, 1.2f, 1f - i * 0.18f, seed + (uint)i);
                Instruments.Tone(mix, 0, 120f, 45f, 0.03f, 0.9f, 0.1f);
                break;
        }
        return mix.ToClip(0.85f);
    }

    /// <summary>Reward sparkle: a quick pentatonic climb of bells.</summary>
    public static PcmClip SkillSparkle()
    {
        var mix = new MixBuffer(1.1);
        int[] climb = [72, 74, 76, 79, 81, 84, 86, 88, 91];
        // The whole-number ratio 3 keeps the FM overtones harmonic, unlike the default 3.5, so the
        // overlapping bells stay in tune.
        for (int i = 0; i < climb.Length; i++) Instruments.Bell(mix, i * 0.045, Pitch.Hz(climb[i]), 0.7f, 0.25f, 3f, 1.5f);
        Instruments.NoiseSweep(mix, 0, 0.5, 3000f, 9000f, 2f, 0.12f, 171u);
        return mix.ToClip(0.75f);
    }

    /// <summary>Power gathering: a rising, opening sweep that lands on a bright chord.</summary>
    public static PcmClip SkillPowerUp()
    {
        var mix = new MixBuffer(1.5);
        // The filter carries state from sample to sample, so one instance must serve the whole
        // sweep.
        var filter = new StateVariableFilter();
        const double rise = 0.5;
        int count = MixBuffer.Index(rise);
        double phase = 0;
        for (int n = 0; n < count; n++)
        {
            double t = n / (double)SoundSynth.SampleRate;
            float u = (float)(t / rise);
            // Climbs two octaves evenly by ear: 220 Hz at the start, 440 Hz halfway, and close to
            // 880 Hz at the end.
            float hz = 220f * MathF.Pow(4f, u);
            float saw = Oscillator.Saw(phase, hz / SoundSynth.SampleRate);
            phase = Oscillator.Advance(phase, hz);
            // The swell is 10% longer than the rise, so the sweep is still at about 28% of its
            // height when the bells take over at 0.5 s.
            mix.Add(n, filter.Lowpass(saw, 300f + 4000f * u * u, 2f) * Envelope.Swell(t, rise * 1.1) * 0.5f);
        }
        foreach (int note in (int[])[76, 79, 84, 88]) Instruments.Bell(mix, rise, Pitch.Hz(note), 0.5f, 0.3f, 2f, 1.5f);
        return mix.ToClip(0.75f);
    }

    /// <summary>Lightning: a falling zap, crackle and a low boom.</summary>
    public static PcmClip SkillThunder()
    {
        var mix = new MixBuffer(1.6);
        Instruments.Tone(mix, 0, 3200f, 180f, 0.07f, 0.5f, 0.12f);
        var gate = new SeededRandom(191u);
        for (int i = 0; i < 14; i++)
        {
            // The gate draws the start offset first and the length second; swapping or adding
            // draws changes the crackle pattern.
            double at = i * 0.03 + 0.02 * gate.Value();
            Instruments.NoiseSweep(mix, at, 0.012 + 0.02 * gate.Value(), 5000f, 2000f, 0.8f, 0.9f - i * 0.05f, 192u + (uint)i);
        }
        Instruments.Tone(mix, 0.05, 80f, 32f, 0.1f, 1f, 0.45f);
        Instruments.NoiseSweep(mix, 0.05, 1.2, 400f, 60f, 0.6f, 0.7f, 199u);
        return mix.ToClip(0.85f);
    }

    /// <summary>A sword against a shield: struck plate ringing on inharmonic partials.</summary>
    public static PcmClip ShieldClang()
    {
        var mix = new MixBuffer(1.5);
        Instruments.Metal(mix, 0, [418f, 1047f, 1733f, 2476f, 3312f], [0.5f, 0.35f, 0.25f, 0.16f, 0.1f], 0.8f, 291u);
        // Partials set slightly off the first layer make the plate shimmer: 418 against 423 Hz
        // beats five times a second.
        Instruments.Metal(mix, 0, [423f, 1061f], [0.45f, 0.3f], 0.25f, 292u);
        Instruments.Tone(mix, 0, 200f, 80f, 0.02f, 0.6f, 0.05f);
        return mix.ToClip(0.8f);
    }
}
