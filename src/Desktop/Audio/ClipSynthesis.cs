namespace SlotKnight.Desktop.Audio;

/// <summary>
/// Makes the clip slots on worker threads once begun (a window run begins after its first frame is shown, so the
/// start never waits for them or shares the processor with them); each clip can be taken as soon as it is done. Backends take them in as they come (<see cref="ClipArrivals"/>),
/// and a sound asked for before its clip is done starts once it is: play waits for a clip, never the window.
/// </summary>
public sealed class ClipSynthesis
{
    readonly PcmClip?[] clips;
    readonly Func<int, PcmClip> make;
    Task? all;

    public ClipSynthesis(int count, Func<int, PcmClip> make)
    {
        clips = new PcmClip?[count];
        this.make = make;
    }

    /// <summary>The game's clips, not begun yet.</summary>
    public static ClipSynthesis ForGame() => new(SoundSynth.SlotCount, SoundSynth.Synthesize);

    /// <summary>Starts the workers; later calls do nothing.</summary>
    public void Begin()
    {
        var work = new Task(() => Parallel.For(0, clips.Length, slot => Volatile.Write(ref clips[slot], make(slot))));
        if (Interlocked.CompareExchange(ref all, work, null) == null) work.Start();
    }

    public int count => clips.Length;

    /// <summary>The clip once it is done, else null.</summary>
    public PcmClip? Ready(int slot) => Volatile.Read(ref clips[slot]);

    /// <summary>Waits for every clip. A headless run takes them all before it starts, so its timings never depend on the workers.</summary>
    public void WaitAll()
    {
        Begin();
        all!.Wait();
    }
}
