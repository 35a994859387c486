using Raylib_cs;

namespace SlotKnight.Desktop.Audio;

/// <summary>
/// The sound of one channel. One-shots play an alias of the clip's loaded sound (no latency, own volume);
/// loops feed a stream from the samples themselves, wrapping without a gap.
/// </summary>
internal sealed unsafe class RaylibVoice : IDisposable
{
    /// <summary>Frames per stream refill, about 93 ms: long enough to ride out a slow frame.</summary>
    public const int StreamChunk = 4096;
    // A loop starts mid-waveform; a 5 ms ramp keeps its first sample from clicking.
    const int FadeInFrames = 220;

    readonly Dictionary<int, Sound> aliases = new();
    readonly short[] chunk = new short[StreamChunk];
    AudioStream stream;
    bool hasStream;
    Sound current;
    bool streaming;
    bool sounding;
    short[] samples = [];
    int cursor;
    int written;
    int drainedChunks;
    float volume = -1f;

    /// <summary>The channel's play count this voice is sounding.</summary>
    public int playCount;

    /// <summary>Marks the voice as seen in this sync, so voices of vanished channels can be let go.</summary>
    public int seen;

    /// <summary>True once the one-shot has been heard to its end.</summary>
    public bool ended => sounding && (streaming ? drainedChunks >= 2 : !Raylib.IsSoundPlaying(current));

    /// <summary>Starts a one-shot at its volume, so not a block of it sounds louder.</summary>
    public void StartSound(int clip, Sound loaded, float startVolume)
    {
        Stop();
        if (!aliases.TryGetValue(clip, out current)) aliases[clip] = current = Raylib.LoadSoundAlias(loaded);
        streaming = false;
        sounding = true;
        volume = -1f;
        SetVolume(startVolume);
        Raylib.PlaySound(current);
    }

    /// <summary>Starts a loop from its first sample at its volume.</summary>
    public void StartStream(short[] clipSamples, float startVolume)
    {
        Stop();
        if (!hasStream)
        {
            Raylib.SetAudioStreamBufferSizeDefault(StreamChunk);
            stream = Raylib.LoadAudioStream(SoundSynth.SampleRate, 16, 1);
            hasStream = true;
        }
        samples = clipSamples;
        cursor = 0;
        written = 0;
        drainedChunks = 0;
        streaming = true;
        sounding = true;
        volume = -1f;
        SetVolume(startVolume);
        Pump(loop: true);
        Raylib.PlayAudioStream(stream);
    }

    public bool isStreaming => streaming;

    public void SetVolume(float v)
    {
        if (v == volume) return;
        volume = v;
        if (streaming) Raylib.SetAudioStreamVolume(stream, v);
        else Raylib.SetSoundVolume(current, v);
    }

    /// <summary>Refills the stream's spent buffers; a loop wraps, a one-shot runs out into silence.</summary>
    public void Pump(bool loop)
    {
        if (!streaming) return;
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            bool anySamples = cursor < samples.Length;
            for (int i = 0; i < StreamChunk; i++)
            {
                if (cursor >= samples.Length)
                {
                    if (!loop || samples.Length == 0)
                    {
                        chunk[i] = 0;
                        continue;
                    }
                    cursor = 0;
                }
                short s = samples[cursor++];
                if (written < FadeInFrames) s = (short)(s * written++ / FadeInFrames);
                chunk[i] = s;
            }
            if (!anySamples) drainedChunks++;
            fixed (short* p = chunk) Raylib.UpdateAudioStream(stream, p, StreamChunk);
        }
    }

    public void Stop()
    {
        if (!sounding) return;
        sounding = false;
        if (streaming) Raylib.StopAudioStream(stream);
        else Raylib.StopSound(current);
    }

    public void Dispose()
    {
        Stop();
        foreach (var alias in aliases.Values) Raylib.UnloadSoundAlias(alias);
        aliases.Clear();
        if (hasStream) Raylib.UnloadAudioStream(stream);
        hasStream = false;
    }
}
