/*
 * Checks the synthesized clips as raw 16-bit samples. The SynthesizedClips fixture makes them once
 * and the tests share them, so none may change a sample. Slots are split into loops and one-shots,
 * because a loop must join its end to its start while a one-shot must begin and end at silence.
 * Loudness is judged by peak and by root mean square.
 */
using SlotKnight.Desktop.Audio;

namespace SlotKnight.Desktop.Tests.Audio;

public class SoundSynthTests(SynthesizedClips made) : IClassFixture<SynthesizedClips>
{
    /// <summary>
    /// Slots not listed here are tested as one-shots, so a new loop has to be added or it will be
    /// required to start and end at zero.
    /// </summary>
    static readonly int[] Loops = [2, 8, 28];

    public static TheoryData<int> Slots() => new(Enumerable.Range(0, SoundSynth.SlotCount));

    public static TheoryData<int> LoopSlots() => new(Loops);

    public static TheoryData<int> OneShots() => new(Enumerable.Range(0, SoundSynth.SlotCount).Except(Loops));

    [Theory]
    [MemberData(nameof(Slots))]
    public void Every_slot_is_audible_and_peaks_below_full_scale(int slot)
    {
        var samples = made.clips[slot].samples;
        Assert.NotEmpty(samples);
        // Widened to int first, because Math.Abs on a short of -32768 throws an overflow
        // exception.
        int peak = samples.Max(s => Math.Abs((int)s));
        // Allows 8191 to 32766: loud enough to hear, yet short of full scale.
        Assert.InRange(peak, short.MaxValue / 4, short.MaxValue - 1);
        Assert.True(Rms(samples, 0, samples.Length) > 500, $"slot {slot} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_one_shot_starts_and_ends_at_silence_so_it_never_clicks(int slot)
    {
        var samples = made.clips[slot].samples;
        Assert.Equal(0, samples[0]);
        Assert.Equal(0, samples[^1]);
    }

    [Theory]
    [MemberData(nameof(LoopSlots))]
    public void A_loop_runs_from_its_end_into_its_start_without_a_click_or_a_dip(int slot)
    {
        var samples = made.clips[slot].samples;
        int peak = samples.Max(s => Math.Abs((int)s));
        double overall = Rms(samples, 0, samples.Length);
        // A hundredth of a second, long enough to judge loudness at either end of the loop.
        int window = SoundSynth.SampleRate / 100;
        // The step from the last sample back to the first must stay under 3 percent of the peak,
        // or the seam would click.
        Assert.True(Math.Abs(samples[^1] - samples[0]) < peak * 0.03f, $"seam jump {samples[^1]} -> {samples[0]}");
        // Notes ringing over the end carry on at the start; a loop that faded out or began from silence would dip here.
        Assert.True(Rms(samples, samples.Length - window, window) > 0.3 * overall, "the end fades out");
        Assert.True(Rms(samples, 0, window) > 0.3 * overall, "the start comes in from silence");
    }

    [Fact]
    public void The_music_loops_last_between_eight_and_sixteen_seconds()
    {
        // The upper limit leaves a hundredth of a second for rounding to whole samples.
        Assert.InRange(made.clips[2].length, 8f, 16.01f);
        Assert.InRange(made.clips[28].length, 8f, 16.01f);
    }

    [Fact]
    public void Every_start_up_makes_the_same_clips_whether_made_together_or_one_by_one()
    {
        // The fixture made its clips together and this makes them again singly, so a slot that
        // depended on another, or on unseeded randomness, would differ.
        for (int slot = 0; slot < SoundSynth.SlotCount; slot++)
            Assert.True(made.clips[slot].samples.AsSpan().SequenceEqual(SoundSynth.Synthesize(slot).samples), $"slot {slot} differs");
    }

    [Fact]
    public void Shouts_of_the_same_kind_are_different_sounds()
    {
        // Slot numbers grouped by kind; only clips within one group are compared, each pair once.
        int[][] families = [[11, 12, 13], [14, 15, 16], [21, 22, 23]];
        foreach (var family in families)
            foreach (int a in family)
                foreach (int b in family)
                    if (a < b) Assert.False(made.clips[a].samples.AsSpan().SequenceEqual(made.clips[b].samples), $"slots {a} and {b} are the same");
    }

    /// <summary>
    /// Root mean square of a stretch of samples. The stretch must lie inside the array, and count
    /// must be above zero or the division gives NaN.
    /// </summary>
    static double Rms(short[] samples, int start, int count)
    {
        double sum = 0;
        for (int i = start; i < start + count; i++) sum += (double)samples[i] * samples[i];
        return Math.Sqrt(sum / count);
    }
}
