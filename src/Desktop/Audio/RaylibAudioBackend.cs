using Raylib_cs;
using SlotKnight.Engine.Audio;
using SlotKnight.Engine.Platform;

namespace SlotKnight.Desktop.Audio;

/// <summary>
/// Makes the audio model's sound through raylib. Every call comes from the window thread, as raylib requires;
/// only the master low-pass runs on raylib's audio thread. Clips are loaded as their synthesis finishes; a channel
/// whose clip is not in yet starts when it is.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    readonly ClipSynthesis clips;
    readonly ClipArrivals arrivals;
    readonly Action<int, PcmClip> loadSound;
    readonly Sound[] sounds;
    readonly Dictionary<AudioChannel, RaylibVoice> voices = new();
    readonly List<AudioChannel> vanished = new();
    readonly MasterLowPass lowPass = new();
    readonly AudioCallback<float> lowPassCallback;
    int syncs;
    bool loaded;

    RaylibAudioBackend(ClipSynthesis clips)
    {
        this.clips = clips;
        arrivals = new ClipArrivals(clips);
        sounds = new Sound[clips.count];
        loadSound = LoadSound;
        lowPassCallback = lowPass.Process;
    }

    /// <summary>Opens the audio device; without one (a headless machine) the game runs silent and says so once in the log.</summary>
    public static IAudioBackend Open(ClipSynthesis clips, IDevLog log)
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend(clips);
        return new SilentAudioBackend(clips, log);
    }

    public void LoadClips(AudioSystem audio)
    {
        if (!loaded) Raylib.AttachAudioMixedProcessor(lowPassCallback);
        loaded = true;
        arrivals.TakeNew(audio, loadSound);
        arrivals.MarkPending(audio);
    }

    void LoadSound(int slot, PcmClip clip)
    {
        var samples = clip.samples;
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

    public void Sync(AudioSystem audio)
    {
        arrivals.TakeNew(audio, loadSound);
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
        if ((uint)clip >= (uint)arrivals.count)
        {
            // A slot with no clip sounds like nothing, and says so by ending.
            channel.NotifyEnded(channel.playCount);
            return;
        }
        // Its clip is still being made: the voice starts once it is in.
        if (!arrivals.Has(clip)) return;
        var samples = clips.Ready(clip)!.samples;
        float volume = audio.EffectiveVolume(channel);
        if (voice.playCount != channel.playCount)
        {
            voice.playCount = channel.playCount;
            if (channel.loop) voice.StartStream(samples, volume);
            else voice.StartSound(clip, sounds[clip], volume);
        }
        else if (!voice.isStreaming && channel.loop && voice.ended)
        {
            // Looping switched on during a one-shot: carry on as a loop from the start.
            voice.StartStream(samples, volume);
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
