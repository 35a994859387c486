namespace SlotKnight.Desktop.Audio.Synthesis;

/// <summary>The time grid of a music loop: beats to seconds, and a wrapping mix exactly as long as the bars.</summary>
internal sealed class Score(double bpm, int bars)
{
    public const int BeatsPerBar = 4;

    public int beats => bars * BeatsPerBar;

    public double Seconds(double beat) => beat * 60.0 / bpm;

    public MixBuffer CreateMix() => new(Seconds(beats), wrap: true);

    /// <summary>A melody or bass line: (start beat, length in beats, MIDI note).</summary>
    public void Play(MixBuffer mix, ReadOnlySpan<(double beat, double length, int note)> line, Action<MixBuffer, double, double, float> instrument)
    {
        foreach (var (beat, length, note) in line) instrument(mix, Seconds(beat), Seconds(length) * 0.92, Pitch.Hz(note));
    }
}
