namespace SlotKnight.Desktop.Audio.Synthesis;

/// <summary>Amplitude shapes; every one starts from silence so no note clicks in.</summary>
internal static class Envelope
{
    /// <summary>Attack, decay to sustain while held for <paramref name="held"/> seconds, then a linear release from where it was.</summary>
    public static float Adsr(double t, double held, float attack, float decay, float sustain, float release)
    {
        if (t < 0) return 0f;
        if (t < held) return Level(t, attack, decay, sustain);
        double after = t - held;
        if (after >= release) return 0f;
        return Level(held, attack, decay, sustain) * (1f - (float)(after / release));
    }

    /// <summary>A short linear attack, then exponential decay with time constant <paramref name="decay"/>.</summary>
    public static float Perc(double t, float attack, float decay)
    {
        if (t < 0) return 0f;
        if (t < attack) return (float)(t / attack);
        return MathF.Exp(-(float)(t - attack) / decay);
    }

    /// <summary>Seconds until a <see cref="Perc"/> envelope is 60 dB down, where rendering may stop.</summary>
    public static double PercLength(float attack, float decay) => attack + decay * 6.9;

    /// <summary>Half a sine: rises from and falls back to silence over <paramref name="length"/>.</summary>
    public static float Swell(double t, double length)
        => t <= 0 || t >= length ? 0f : MathF.Sin((float)(Math.PI * t / length));

    static float Level(double t, float attack, float decay, float sustain)
    {
        if (t < attack) return (float)(t / attack);
        if (t < attack + decay) return 1f - (1f - sustain) * (float)((t - attack) / decay);
        return sustain;
    }
}
