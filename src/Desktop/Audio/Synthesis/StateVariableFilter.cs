namespace SlotKnight.Desktop.Audio.Synthesis;

/// <summary>A trapezoidal state-variable filter: stable while its cutoff moves every sample (sweeps, formant glides).</summary>
internal sealed class StateVariableFilter
{
    float ic1;
    float ic2;
    float lastHz = float.NaN;
    float lastQ;
    float k, a1, a2, a3;
    float low;
    float band;
    float high;

    public float Lowpass(float x, float hz, float q = 0.707f)
    {
        Process(x, hz, q);
        return low;
    }

    public float Highpass(float x, float hz, float q = 0.707f)
    {
        Process(x, hz, q);
        return high;
    }

    /// <summary>Band-pass with unit gain at the centre whatever the Q.</summary>
    public float Bandpass(float x, float hz, float q)
    {
        Process(x, hz, q);
        return band / q;
    }

    void Process(float x, float hz, float q)
    {
        // The tangent is worked out again only when the cutoff has moved audibly (a fifth of a percent).
        if (!(MathF.Abs(hz - lastHz) <= lastHz * 0.002f) || q != lastQ)
        {
            lastHz = hz;
            lastQ = q;
            float g = MathF.Tan(MathF.PI * Math.Clamp(hz, 10f, SoundSynth.SampleRate * 0.45f) / SoundSynth.SampleRate);
            k = 1f / q;
            a1 = 1f / (1f + g * (g + k));
            a2 = g * a1;
            a3 = g * a2;
        }
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        low = v2;
        band = v1;
        high = x - k * v1 - v2;
    }
}
