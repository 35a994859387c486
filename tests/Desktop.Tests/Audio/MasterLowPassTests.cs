/*
 * Checks the low-pass filter laid over the final stereo mix. Samples are interleaved, left then
 * right, and Process overwrites the array it is given.
 */
using SlotKnight.Desktop.Audio;
using SlotKnight.Engine.Audio;

namespace SlotKnight.Desktop.Tests.Audio;

public class MasterLowPassTests
{
    [Fact]
    public void Open_it_passes_the_mix_unchanged()
    {
        var filter = new MasterLowPass();
        // At this cutoff the output must equal the input exactly, so a filter that is merely set
        // very high would fail.
        filter.SetCutoff(AudioSystem.OpenLowPassHz);
        float[] mix = Alternating(512, 0.5f);
        float[] before = (float[])mix.Clone();
        filter.Process(mix);
        Assert.Equal(before, mix);
    }

    [Fact]
    public void Closed_down_it_muffles_treble_and_keeps_the_bass_on_both_sides()
    {
        var filter = new MasterLowPass();
        filter.SetCutoff(500f);
        // Left: the highest tone there is (sign flips every frame); right: a steady level.
        float[] mix = new float[2 * 4800];
        for (int i = 0; i < mix.Length; i += 2)
        {
            mix[i] = (i / 2) % 2 == 0 ? 0.5f : -0.5f;
            mix[i + 1] = 0.5f;
        }
        filter.Process(mix);
        // Only the last frame is read, after 4800 frames, when the filter has settled. Opposite
        // results left and right also show that each side keeps its own state.
        Assert.True(MathF.Abs(mix[^2]) < 0.01f, $"treble left at {mix[^2]}");
        Assert.Equal(0.5f, mix[^1], 3);
    }

    /// <summary>
    /// Dividing the index by 2 gives both samples of a frame the same sign.
    /// </summary>
    static float[] Alternating(int frames, float level)
    {
        var mix = new float[frames * 2];
        for (int i = 0; i < mix.Length; i++) mix[i] = (i / 2) % 2 == 0 ? level : -level;
        return mix;
    }
}
