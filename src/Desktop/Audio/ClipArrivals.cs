using SlotKnight.Engine.Audio;

namespace SlotKnight.Desktop.Audio;

/// <summary>The clips of a synthesis that a backend has taken in so far; asked once a frame, it costs nothing once all are in.</summary>
public sealed class ClipArrivals(ClipSynthesis source)
{
    readonly bool[] taken = new bool[source.count];
    int left = source.count;

    public int count => taken.Length;

    public bool Has(int slot) => (uint)slot < (uint)taken.Length && taken[slot];

    /// <summary>Tells the audio model which clips are still being made, so sounds asked for meanwhile wait for them.</summary>
    public void MarkPending(AudioSystem audio)
    {
        for (int slot = 0; slot < taken.Length; slot++)
            if (!taken[slot]) audio.SetClipPending(slot);
    }

    /// <summary>Takes in the clips done since the last call: registers each one's length with the audio model and hands it to <paramref name="load"/>.</summary>
    public void TakeNew(AudioSystem audio, Action<int, PcmClip>? load = null)
    {
        if (left == 0) return;
        for (int slot = 0; slot < taken.Length; slot++)
        {
            if (taken[slot] || source.Ready(slot) is not { } clip) continue;
            taken[slot] = true;
            left--;
            audio.SetClipLength(slot, clip.length);
            load?.Invoke(slot, clip);
        }
    }
}
