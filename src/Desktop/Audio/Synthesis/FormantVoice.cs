using SlotKnight.Engine.Platform;

namespace SlotKnight.Desktop.Audio.Synthesis;

/// <summary>
/// A small speech-like voice: a glottal buzz plus breath noise through four parallel formant filters
/// that follow the vowels of the segments.
/// </summary>
internal static class FormantVoice
{
    const float Rate = SoundSynth.SampleRate;
    static readonly float[] Bandwidths = [90f, 110f, 170f, 250f];
    static readonly float[] Gains = [1f, 0.6f, 0.28f, 0.12f];

    public static void Speak(MixBuffer mix, double at, ReadOnlySpan<VoiceSegment> segments, float gain, uint seed)
    {
        var noise = new SeededRandom(seed);
        var formants = new StateVariableFilter[4];
        for (int i = 0; i < formants.Length; i++) formants[i] = new StateVariableFilter();
        var tilt = new StateVariableFilter();
        int index = MixBuffer.Index(at);
        double phase = 0, time = 0;
        float breath = segments.Length > 0 ? segments[0].breath : 0f;
        foreach (var s in segments)
        {
            int count = MixBuffer.Index(s.seconds);
            for (int n = 0; n < count; n++, index++, time += 1.0 / Rate)
            {
                float u = n / (float)count;
                // Ease the mouth between shapes, as vowels blend rather than jump.
                float shape = u * u * (3f - 2f * u);
                var vowel = Vowel.Lerp(s.from, s.to, shape);
                float pitch = s.pitchFrom * MathF.Pow(s.pitchTo / s.pitchFrom, u);
                pitch *= 1f + 0.012f * MathF.Sin((float)(time * 5.7 * Math.Tau)) + 0.004f * noise.Range(-1f, 1f);
                float loud = s.loudFrom + (s.loudTo - s.loudFrom) * u;
                // Voicing fades in and out over a few milliseconds rather than switching.
                breath += (s.breath - breath) * 0.004f;

                float buzz = tilt.Lowpass(Oscillator.Saw(phase, pitch / Rate), 1800f);
                phase = Oscillator.Advance(phase, pitch);
                float source = buzz * (1f - breath) + noise.Range(-1f, 1f) * (0.08f + 0.9f * breath);

                float v = 0f;
                for (int f = 0; f < formants.Length; f++)
                {
                    float hz = vowel[f];
                    v += formants[f].Bandpass(source, hz, hz / Bandwidths[f]) * Gains[f];
                }
                mix.Add(index, v * loud * gain);
            }
        }
    }
}
