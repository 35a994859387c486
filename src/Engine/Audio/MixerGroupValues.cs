namespace SlotKnight.Engine.Audio;

/// <summary>The settings of one mixer group: its volume (0..1) and the cutoff of its low-pass filter in hertz.</summary>
public readonly record struct MixerGroupValues(float volume, float lowPassHz)
{
    /// <summary>Full volume with the filter wide open: what a group has until a snapshot says otherwise.</summary>
    public static readonly MixerGroupValues Open = new(1f, AudioSystem.OpenLowPassHz);

    public static MixerGroupValues Lerp(MixerGroupValues from, MixerGroupValues to, float t) => new(
        from.volume + (to.volume - from.volume) * t,
        from.lowPassHz + (to.lowPassHz - from.lowPassHz) * t);
}
