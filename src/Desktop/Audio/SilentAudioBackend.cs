using SlotKnight.Engine.Audio;
using SlotKnight.Engine.Platform;

namespace SlotKnight.Desktop.Audio;

/// <summary>Stands in where no audio device could be opened: nothing sounds, and one-shots still end on time.</summary>
public sealed class SilentAudioBackend(IReadOnlyList<PcmClip> clips, IDevLog log) : IAudioBackend
{
    public void LoadClips(AudioSystem audio)
    {
        for (int slot = 0; slot < clips.Count; slot++) audio.SetClipLength(slot, clips[slot].length);
        log.Info("오디오 장치를 열 수 없어 소리 없이 실행합니다");
    }

    public void Sync(AudioSystem audio)
    {
        // The model ends one-shots by the registered lengths; there is nothing to play.
    }

    public void Dispose()
    {
    }
}
