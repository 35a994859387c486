namespace SlotKnight.Desktop.Audio.Synthesis;

/// <summary>Waveforms of a phase in cycles [0, 1); saw and pulse are band-limited (PolyBLEP) so high notes do not alias.</summary>
internal static class Oscillator
{
    public static float Sine(double phase) => MathF.Sin((float)(phase * Math.Tau));

    public static float Triangle(double phase) => (float)(phase < 0.5 ? 4.0 * phase - 1.0 : 3.0 - 4.0 * phase);

    /// <param name="step">phase advance per sample (frequency / sample rate)</param>
    public static float Saw(double phase, double step) => (float)(2.0 * phase - 1.0) - Blep(phase, step);

    public static float Pulse(double phase, double step, double duty)
    {
        float v = phase < duty ? 1f : -1f;
        v += Blep(phase, step);
        v -= Blep((phase - duty + 1.0) % 1.0, step);
        return v - (float)(2.0 * duty - 1.0);
    }

    /// <summary>Advances a phase by one sample of <paramref name="hz"/>.</summary>
    public static double Advance(double phase, float hz)
    {
        phase += hz / (double)SoundSynth.SampleRate;
        return phase - Math.Floor(phase);
    }

    static float Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return (float)(t + t - t * t - 1.0);
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return (float)(t * t + t + t + 1.0);
        }
        return 0f;
    }
}
