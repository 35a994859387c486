using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Audio;

/// <summary>
/// The world's audio state: the global volume, the live channels, the clip lengths and the mixer.
/// The host's <see cref="IAudioBackend"/> makes the sound from it; time here is unscaled, as sound keeps playing when the game is paused.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    public const string MasterGroup = "Master";
    public const float OpenLowPassHz = 22000f;

    readonly Time time;
    readonly List<AudioChannel> live = new();
    readonly Dictionary<int, float> clipLengths = new();
    readonly HashSet<int> pendingClips = new();
    readonly Dictionary<string, AudioMixerSnapshot> snapshots = new();
    readonly Dictionary<string, MixerGroupValues> groups = new();
    readonly Dictionary<string, MixerGroupValues> transitionFrom = new();
    AudioMixerSnapshot? target;
    float transitionSeconds;
    float transitionElapsed;
    int transitionFrame;
    float globalVolume = 1f;

    public AudioSystem(Time time) => this.time = time;

    /// <summary>The global output volume, 0..1.</summary>
    public float volume
    {
        get => globalVolume;
        set => globalVolume = Clamp01(value);
    }

    /// <summary>Channels on active objects, whether playing or not.</summary>
    public IReadOnlyList<AudioChannel> channels => live;

    /// <summary>The snapshot of the last transition, or null before the first.</summary>
    public AudioMixerSnapshot? snapshot => target;

    public bool isTransitioning => target != null && transitionElapsed < transitionSeconds;

    /// <summary>The snapshot of that name, made empty (every group open) on first ask.</summary>
    public AudioMixerSnapshot Snapshot(string name)
    {
        if (!snapshots.TryGetValue(name, out var s)) snapshots[name] = s = new AudioMixerSnapshot(name);
        return s;
    }

    public AudioMixerSnapshot? FindSnapshot(string name) => snapshots.GetValueOrDefault(name);

    /// <summary>Moves every group from its current values to the snapshot's over <paramref name="seconds"/> of unscaled time, counted from the next frame; 0 or less applies it at once.</summary>
    public void TransitionTo(AudioMixerSnapshot snapshot, float seconds)
    {
        ArgumentNullException.ThrowIfNull(snapshot);
        target = snapshot;
        transitionFrom.Clear();
        foreach (var (group, values) in groups) transitionFrom[group] = values;
        foreach (var group in snapshot.groupNames) transitionFrom.TryAdd(group, MixerGroupValues.Open);
        transitionElapsed = 0f;
        transitionSeconds = float.IsNaN(seconds) ? 0f : MathF.Max(0f, seconds);
        transitionFrame = time.frameCount;
        if (transitionSeconds == 0f) ApplyTransition(1f);
    }

    /// <summary>A group's current values (open until a snapshot names it).</summary>
    public MixerGroupValues GetGroup(string group) => groups.TryGetValue(group, out var v) ? v : MixerGroupValues.Open;

    /// <summary>What the channel should sound at: its volume × its group's × the master group's × the global volume.</summary>
    public float EffectiveVolume(AudioChannel channel)
    {
        float v = channel.volume * GetGroup(channel.group).volume * globalVolume;
        return channel.group == MasterGroup ? v : v * GetGroup(MasterGroup).volume;
    }

    /// <summary>The lower of the channel's group cutoff and the master group's.</summary>
    public float EffectiveLowPassHz(AudioChannel channel)
        => MathF.Min(GetGroup(channel.group).lowPassHz, GetGroup(MasterGroup).lowPassHz);

    /// <summary>Registered by the backend when it loads the clips; lets the model end one-shots by itself.</summary>
    public void SetClipLength(int clip, float seconds)
    {
        clipLengths[clip] = MathF.Max(0f, seconds);
        pendingClips.Remove(clip);
    }

    /// <summary>The host is still making this clip: a channel that plays it waits, its time standing, until its length is set.</summary>
    public void SetClipPending(int clip) => pendingClips.Add(clip);

    public bool IsClipPending(int clip) => pendingClips.Contains(clip);

    public bool TryGetClipLength(int clip, out float seconds) => clipLengths.TryGetValue(clip, out seconds);

    public void Step(World world)
    {
        float dt = time.unscaledDeltaTime;
        int frame = time.frameCount;
        for (int i = 0; i < live.Count; i++) live[i].Advance(dt, frame, this);
        // A transition asked for during this frame starts when the host first hears it, after the frame.
        if (target != null && transitionFrame != frame && transitionElapsed < transitionSeconds)
        {
            transitionElapsed += dt;
            ApplyTransition(MathF.Min(1f, transitionElapsed / transitionSeconds));
        }
    }

    void ApplyTransition(float t)
    {
        foreach (var (group, from) in transitionFrom) groups[group] = MixerGroupValues.Lerp(from, target!.Get(group), t);
    }

    internal void Register(AudioChannel channel)
    {
        if (!live.Contains(channel)) live.Add(channel);
    }

    internal void Unregister(AudioChannel channel) => live.Remove(channel);

    internal static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
}
