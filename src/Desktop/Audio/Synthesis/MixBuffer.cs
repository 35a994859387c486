namespace SlotKnight.Desktop.Audio.Synthesis;

/// <summary>
/// A float mix that instruments add into. A wrapping buffer folds what runs past its end back onto its start,
/// so a loop sounds as one endless performance with no seam.
/// </summary>
internal sealed class MixBuffer
{
    readonly float[] data;
    readonly bool wrap;

    public MixBuffer(double seconds, bool wrap = false)
    {
        data = new float[Math.Max(1, Index(seconds))];
        this.wrap = wrap;
    }

    public int Length => data.Length;

    public static int Index(double seconds) => (int)Math.Round(seconds * SoundSynth.SampleRate);

    public void Add(int i, float v)
    {
        if (wrap) i = ((i % data.Length) + data.Length) % data.Length;
        else if ((uint)i >= (uint)data.Length) return;
        data[i] += v;
    }

    /// <summary>Scales the mix so its loudest sample sits at <paramref name="peak"/> of full scale and converts it to 16 bits.</summary>
    public PcmClip ToClip(float peak)
    {
        float max = 0f;
        foreach (float v in data) max = MathF.Max(max, MathF.Abs(v));
        float scale = max > 0f ? peak * short.MaxValue / max : 0f;
        var samples = new short[data.Length];
        // A one-shot fades out over its last few milliseconds so a cut ring never clicks; a loop runs on into its start instead.
        int fade = wrap ? 0 : Math.Min(data.Length, Index(0.03));
        for (int i = 0; i < data.Length; i++)
        {
            float v = data[i] * scale;
            int left = data.Length - 1 - i;
            if (left < fade) v *= left / (float)fade;
            samples[i] = (short)Math.Clamp(MathF.Round(v), -short.MaxValue, short.MaxValue);
        }
        return new PcmClip(samples);
    }
}
