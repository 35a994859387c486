using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Audio;

/// <summary>
/// An audio source on an object: the game sets clip, loop and volume and starts or stops it; the host makes the sound.
/// The host tells restarts apart by <see cref="playCount"/>.
/// </summary>
public sealed class AudioChannel : Behaviour
{
    int clipSlot = -1;
    float channelVolume = 1f;
    int startFrame;

    public bool loop;

    /// <summary>The mixer group whose snapshot values apply to this channel.</summary>
    public string group = AudioSystem.MasterGroup;

    /// <summary>The clip slot, -1 for none. A new clip stops the channel, as a source cannot swap its sound mid-play.</summary>
    public int clip
    {
        get => clipSlot;
        set
        {
            if (clipSlot == value) return;
            clipSlot = value;
            Stop();
        }
    }

    /// <summary>0..1.</summary>
    public float volume
    {
        get => channelVolume;
        set => channelVolume = AudioSystem.Clamp01(value);
    }

    public bool isPlaying { get; private set; }

    /// <summary>How many times the channel was started; a change means "start again from the beginning".</summary>
    public int playCount { get; private set; }

    /// <summary>Seconds into the current play (wrapping on loops once the clip length is known).</summary>
    public float time { get; private set; }

    /// <summary>Starts the clip from its beginning, cutting what the channel played. Does nothing without a clip or on an inactive channel.</summary>
    public void Play()
    {
        if (clipSlot < 0 || !isActiveAndEnabled) return;
        playCount++;
        isPlaying = true;
        time = 0f;
        startFrame = world.Time.frameCount;
    }

    public void Stop()
    {
        isPlaying = false;
        time = 0f;
    }

    /// <summary>The host reports that the sound of play number <paramref name="play"/> has finished; a late report about an earlier play changes nothing.</summary>
    public void NotifyEnded(int play)
    {
        if (play == playCount && !loop) Stop();
    }

    protected internal override void OnEnable() => world.Audio.Register(this);

    protected internal override void OnDisable()
    {
        Stop();
        world.Audio.Unregister(this);
    }

    internal void Advance(float dt, int frame, AudioSystem audio)
    {
        // The host starts a sound after the frame that asked for it, so that frame's time is not heard.
        if (!isPlaying || frame == startFrame) return;
        // A clip the host is still making is not sounding yet: its time starts once the clip is in.
        if (audio.IsClipPending(clipSlot)) return;
        time += dt;
        if (!audio.TryGetClipLength(clipSlot, out float length) || time < length) return;
        if (!loop) Stop();
        else if (length > 0f) time %= length;
    }
}
