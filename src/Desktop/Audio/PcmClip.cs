namespace SlotKnight.Desktop.Audio;

/// <summary>One synthesized clip: 16-bit mono samples at <see cref="SoundSynth.SampleRate"/>.</summary>
public sealed class PcmClip(short[] samples)
{
    public readonly short[] samples = samples;

    public float length => samples.Length / (float)SoundSynth.SampleRate;
}
