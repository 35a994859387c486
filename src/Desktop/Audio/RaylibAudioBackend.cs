using Raylib_cs;
using SlotKnight.Engine.Audio;
using SlotKnight.Engine.Platform;

namespace SlotKnight.Desktop.Audio;

/// <summary>
/// Makes the audio model's sound through raylib. Every call comes from the window thread, as raylib requires;
/// only the master low-pass runs on raylib's audio thread.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    readonly IReadOnlyList<PcmClip> clips;
    readonly Sound[] sounds;
    readonly Dictionary<AudioChannel, RaylibVoice> voices = new();
    readonly List<AudioChannel> vanished = new();
    readonly MasterLowPass lowPass = new();
    readonly AudioCallback<float> lowPassCallback;
    int syncs;
    bool loaded;

    RaylibAudioBackend(IReadOnlyList<PcmClip> clips)
    {
        this.clips = clips;
        sounds = new Sound[clips.Count];
        lowPassCallback = lowPass.Process;
    }

    /// <summary>Opens the audio device; without one (a headless machine) the game runs silent and says so once in the log.</summary>
    public static IAudioBackend Open(IReadOnlyList<PcmClip> clips, IDevLog log)
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend(clips);
        return new SilentAudioBackend(clips, log);
    }

    public void LoadClips(AudioSystem audio)
    {
        for (int slot = 0; slot < clips.Count; slot++) audio.SetClipLength(slot, clips[slot].length);
        if (loaded) return;
        loaded = true;
        for (int slot = 0; slot < clips.Count; slot++)
        {
            var samples = clips[slot].samples;
            // raylib copies the samples into its own buffer, so the array is pinned only for the call.
            fixed (short* data = samples)
                sounds[slot] = Raylib.LoadSoundFromWave(new Wave
                {
                    SampleCount = (uint)samples.Length,
                    SampleRate = SoundSynth.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = data,
                });
        }
        Raylib.AttachAudioMixedProcessor(lowPassCallback);
    }

    public void Sync(AudioSystem audio)
    {
        syncs++;
        lowPass.SetCutoff(audio.GetGroup(AudioSystem.MasterGroup).lowPassHz);
        var channels = audio.channels;
        for (int i = 0; i < channels.Count; i++) Sync(audio, channels[i]);
        ReleaseVanished();
    }

    void Sync(AudioSystem audio, AudioChannel channel)
    {
        if (!voices.TryGetValue(channel, out var voice)) voices[channel] = voice = new RaylibVoice();
        voice.seen = syncs;
        if (!channel.isPlaying)
        {
            voice.Stop();
            return;
        }
        int clip = channel.clip;
        if ((uint)clip >= (uint)clips.Count)
        {
            // A slot with no clip sounds like nothing, and says so by ending.
            channel.NotifyEnded(channel.playCount);
            return;
        }
        float volume = audio.EffectiveVolume(channel);
        if (voice.playCount != channel.playCount)
        {
            voice.playCount = channel.playCount;
            if (channel.loop) voice.StartStream(clips[clip].samples, volume);
            else voice.StartSound(clip, sounds[clip], volume);
        }
        else if (!voice.isStreaming && channel.loop && voice.ended)
        {
            // Looping switched on during a one-shot: carry on as a loop from the start.
            voice.StartStream(clips[clip].samples, volume);
        }
        voice.SetVolume(volume);
        voice.Pump(channel.loop);
        if (!channel.loop && voice.ended) channel.NotifyEnded(voice.playCount);
    }

    void ReleaseVanished()
    {
        foreach (var (channel, voice) in voices)
            if (voice.seen != syncs) vanished.Add(channel);
        foreach (var channel in vanished)
        {
            voices[channel].Dispose();
            voices.Remove(channel);
        }
        vanished.Clear();
    }

    public void Dispose()
    {
        if (loaded) Raylib.DetachAudioMixedProcessor(lowPassCallback);
        foreach (var voice in voices.Values) voice.Dispose();
        voices.Clear();
        foreach (var sound in sounds)
            if (Raylib.IsSoundValid(sound)) Raylib.UnloadSound(sound);
        Raylib.CloseAudioDevice();
    }
}
