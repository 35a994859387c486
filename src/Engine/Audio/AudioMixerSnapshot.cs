namespace SlotKnight.Engine.Audio;

/// <summary>A named mixer state: values for the groups it names; every other group is open.</summary>
public sealed class AudioMixerSnapshot
{
    readonly Dictionary<string, MixerGroupValues> groups = new();

    public readonly string name;

    internal AudioMixerSnapshot(string name) => this.name = name;

    public IEnumerable<string> groupNames => groups.Keys;

    /// <summary>Sets a group's volume (clamped to 0..1) and low-pass cutoff (clamped to 10 Hz..open); returns the snapshot for chaining.</summary>
    public AudioMixerSnapshot Set(string group, float volume, float lowPassHz = AudioSystem.OpenLowPassHz)
    {
        groups[group] = new MixerGroupValues(
            AudioSystem.Clamp01(volume),
            float.IsNaN(lowPassHz) ? AudioSystem.OpenLowPassHz : Math.Clamp(lowPassHz, 10f, AudioSystem.OpenLowPassHz));
        return this;
    }

    public MixerGroupValues Get(string group) => groups.TryGetValue(group, out var v) ? v : MixerGroupValues.Open;

    public override string ToString() => name;
}
