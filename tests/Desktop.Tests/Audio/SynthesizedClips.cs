using SlotKnight.Desktop.Audio;

namespace SlotKnight.Desktop.Tests.Audio;

/// <summary>The 30 clips, made once for a test class (they are immutable).</summary>
public sealed class SynthesizedClips
{
    public readonly PcmClip[] clips = SoundSynth.SynthesizeAll();
}
