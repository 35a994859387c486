using SlotKnight.Engine.Audio;
using SlotKnight.Engine.Platform;

namespace SlotKnight.Desktop.Audio;

/// <summary>Stands in where no audio device could be opened: nothing sounds, and one-shots still end on time.</summary>
public sealed class SilentAudioBackend(ClipSynthesis clips, IDevLog log) : IAudioBackend
{
    readonly ClipArrivals arrivals = new(clips);

    public void LoadClips(AudioSystem audio)
    {
        arrivals.TakeNew(audio);
        arrivals.MarkPending(audio);
        log.Info("오디오 장치를 열 수 없어 소리 없이 실행합니다");
    }

    // The model ends one-shots by the registered lengths; there is nothing to play, only lengths to register.
    public void Sync(AudioSystem audio) => arrivals.TakeNew(audio);

    public void Dispose()
    {
    }
}
