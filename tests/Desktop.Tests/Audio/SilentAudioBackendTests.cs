/*
 * Checks that sounds keep their timing when no audio device exists. ClipSynthesis makes the clips,
 * SilentAudioBackend.LoadClips connects them to the world's audio system, and Sync is called after
 * world steps to keep the two in line. An AudioChannel's isPlaying is the only thing observed,
 * since nothing can be heard.
 */
using SlotKnight.Desktop.Audio;
using SlotKnight.Engine.Audio;
using SlotKnight.Engine.Core;
using SlotKnight.TestKit;

namespace SlotKnight.Desktop.Tests.Audio;

public class SilentAudioBackendTests
{
    [Fact]
    public void Without_a_device_one_shots_still_end_by_their_length_and_the_log_says_so_once()
    {
        using var tw = new TestWorld();
        // Slot 0 lasts a tenth of a second and slot 1 a whole second; only slot 0 is played.
        PcmClip[] made = [new(new short[SoundSynth.SampleRate / 10]), new(new short[SoundSynth.SampleRate])];
        var clips = new ClipSynthesis(made.Length, slot => made[slot]);
        clips.WaitAll();
        using var backend = new SilentAudioBackend(clips, tw.log);
        backend.LoadClips(tw.world.Audio);
        // Running without a device is reported as information, not as an error.
        Assert.Single(tw.log.infos);
        Assert.Empty(tw.log.errors);

        var channel = new GameObject("speaker", tw.world).AddComponent<AudioChannel>();
        channel.clip = 0;
        channel.Play();
        for (int i = 0; i < 5; i++)
        {
            tw.Step();
            backend.Sync(tw.world.Audio);
        }
        Assert.True(channel.isPlaying);
        tw.RunFor(0.1f);
        Assert.False(channel.isPlaying);
    }

    [Fact]
    public void A_one_shot_asked_for_before_its_clip_is_made_waits_for_it_and_then_plays_its_whole_length()
    {
        using var tw = new TestWorld();
        using var gate = new ManualResetEventSlim();
        var clips = new ClipSynthesis(2, slot =>
        {
            // Holds back slot 1 alone, so its clip stays unfinished until the test opens the gate.
            if (slot == 1) gate.Wait();
            return new PcmClip(new short[SoundSynth.SampleRate / 10]);
        });
        clips.Begin();
        using var backend = new SilentAudioBackend(clips, tw.log);
        backend.LoadClips(tw.world.Audio);
        var channel = new GameObject("speaker", tw.world).AddComponent<AudioChannel>();
        channel.clip = 1;
        channel.Play();
        for (int i = 0; i < 30; i++)
        {
            tw.Step();
            backend.Sync(tw.world.Audio);
        }
        Assert.True(channel.isPlaying, "A sound whose clip is still being made ended.");

        // The gate must open before WaitAll, which would otherwise wait for a clip that cannot
        // finish.
        gate.Set();
        clips.WaitAll();
        // From here the 0.1 second clip should run in full: still playing after 0.05 seconds, over
        // after 0.15. Counting the time spent waiting would have ended it at the first check.
        backend.Sync(tw.world.Audio);
        tw.RunFor(0.05f);
        Assert.True(channel.isPlaying, "The sound did not get its whole length once its clip came.");
        tw.RunFor(0.1f);
        Assert.False(channel.isPlaying);
    }
}
