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
        PcmClip[] clips = [new(new short[SoundSynth.SampleRate / 10]), new(new short[SoundSynth.SampleRate])];
        using var backend = new SilentAudioBackend(clips, tw.log);
        backend.LoadClips(tw.world.Audio);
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
}
