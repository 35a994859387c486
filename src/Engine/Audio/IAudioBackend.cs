namespace SlotKnight.Engine.Audio;

/// <summary>What the host implements to make the sound the audio model describes.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Loads the clip slots and registers their lengths with <paramref name="audio"/> so one-shots end on time.</summary>
    void LoadClips(AudioSystem audio);

    /// <summary>Brings the sound in line with the channels: starts, stops, loops and volumes. The host calls it after every tick.</summary>
    void Sync(AudioSystem audio);
}
