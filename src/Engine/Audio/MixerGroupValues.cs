namespace SlotKnight.Engine.Audio;

/// <summary>The settings of one mixer group: its volume (0..1) and the cutoff of its low-pass filter in hertz.</summary>
public readonly record struct MixerGroupValues(float volume, float lowPassHz)
{
    /// <summary>Full volume with the filter wide open: what a group has until a snapshot says otherwise.</summary>
    public static readonly MixerGroupValues Open = new(1f, AudioSystem.OpenLowPassHz);

    /// <summary>Exact at both ends, so a finished transition sits on the snapshot's values.</summary>
    public static MixerGroupValues Lerp(MixerGroupValues from, MixerGroupValues to, float t) => new(
        from.volume * (1f - t) + to.volume * t,
        from.lowPassHz * (1f - t) + to.lowPassHz * t);
}
