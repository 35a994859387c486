/*
 * Checks the mixing side of audio: how group volumes and low-pass cutoffs from snapshots combine
 * into what a channel should play, and how a transition moves between them. Snapshots are made by
 * name, filled with Set and handed to TransitionTo with a duration. A duration of 0 lets a test
 * read the result without stepping, while a longer one is followed frame by frame through
 * GetGroup.
 */
using SlotKnight.Engine.Audio;
using SlotKnight.Engine.Core;
using SlotKnight.TestKit;

namespace SlotKnight.Engine.Tests.Audio;

public class AudioSystemTests
{
    [Theory]
    // channel volume, its group's, the master group's, global volume, what the host should play
    [InlineData(0.7f, 1f, 1f, 1f, 0.7f)]
    [InlineData(0.7f, 1f, 1f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 1f, 1f, 0.25f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.8f, 0.1f)]
    [InlineData(1.5f, 1f, 1f, 2f, 1f)]   // both clamp to 1
    [InlineData(-1f, 1f, 1f, 1f, 0f)]
    public void Effective_volume_multiplies_channel_group_master_and_global(float channelVolume, float groupVolume, float masterVolume, float global, float expected)
    {
        using var tw = new TestWorld();
        var audio = tw.world.Audio;
        var channel = new GameObject("music", tw.world).AddComponent<AudioChannel>();
        channel.group = "Music";
        channel.volume = channelVolume;
        audio.volume = global;
        // The row with all four factors below 1 or at a half gives 0.5 * 0.5 * 0.5 * 0.8 = 0.1,
        // which fails if any one of them is left out.
        audio.TransitionTo(audio.Snapshot("mix").Set("Music", groupVolume).Set(AudioSystem.MasterGroup, masterVolume), 0f);
        Assert.Equal(expected, audio.EffectiveVolume(channel), 5);
    }

    [Fact]
    public void A_transition_moves_the_groups_linearly_over_real_time_from_the_next_frame_and_stops_at_the_snapshot()
    {
        using var tw = new TestWorld();
        var audio = tw.world.Audio;
        // A frozen game clock shows that the transition runs on unscaled time, so a pause snapshot
        // can still fade in.
        tw.Time.timeScale = 0f;
        var paused = audio.Snapshot("paused").Set(AudioSystem.MasterGroup, 0.5f, 1000f);
        audio.TransitionTo(paused, 0.5f);
        // The call itself moves nothing: the group is still open although the transition already
        // counts as running.
        Assert.Equal(MixerGroupValues.Open, audio.GetGroup(AudioSystem.MasterGroup));
        Assert.True(audio.isTransitioning);

        tw.Step(15);  // 0.25 s: half way
        var half = audio.GetGroup(AudioSystem.MasterGroup);
        Assert.Equal(0.75f, half.volume, 3);
        Assert.Equal((AudioSystem.OpenLowPassHz + 1000f) / 2f, half.lowPassHz, 0);

        // This makes 45 frames, 0.75 s against a transition of 0.5 s, so the values must stop
        // exactly at the snapshot and not run past it.
        tw.Step(30);
        Assert.False(audio.isTransitioning);
        Assert.Equal(new MixerGroupValues(0.5f, 1000f), audio.GetGroup(AudioSystem.MasterGroup));
        Assert.Same(paused, audio.snapshot);
    }

    [Fact]
    public void A_new_transition_starts_from_where_the_last_one_got_and_opens_groups_the_target_leaves_out()
    {
        using var tw = new TestWorld();
        var audio = tw.world.Audio;
        var quiet = audio.Snapshot("quiet").Set("Music", 0f, 500f);
        // This snapshot names no groups, so Music has to head for the open values and not stay
        // where it was.
        var normal = audio.Snapshot("normal");
        audio.TransitionTo(quiet, 1f);
        tw.Step(30);  // half way: volume 0.5
        audio.TransitionTo(normal, 1f);
        tw.Step(30);  // half of the way back up from 0.5
        // Half way from 0.5 to 1 is 0.75. Starting from the first target of 0 would give 0.5 here,
        // and starting from open would give 1.
        Assert.Equal(0.75f, audio.GetGroup("Music").volume, 3);
        tw.Step(40);
        Assert.Equal(MixerGroupValues.Open, audio.GetGroup("Music"));
    }

    [Fact]
    public void Snapshots_are_found_by_name_and_asking_twice_gives_the_same_one()
    {
        using var tw = new TestWorld();
        var audio = tw.world.Audio;
        // FindSnapshot must not create what it looks for; the Snapshot call below does that.
        Assert.Null(audio.FindSnapshot("paused"));
        var paused = audio.Snapshot("paused");
        Assert.Same(paused, audio.Snapshot("paused"));
        Assert.Same(paused, audio.FindSnapshot("paused"));
    }

    [Fact]
    public void The_low_pass_a_channel_hears_is_the_lower_of_its_group_and_the_master()
    {
        using var tw = new TestWorld();
        var audio = tw.world.Audio;
        var channel = new GameObject("sfx", tw.world).AddComponent<AudioChannel>();
        channel.group = "Effects";
        audio.TransitionTo(audio.Snapshot("muffled").Set("Effects", 1f, 3000f).Set(AudioSystem.MasterGroup, 1f, 800f), 0f);
        Assert.Equal(800f, audio.EffectiveLowPassHz(channel));
        // The master is left out this time and opens again, so the lower cutoff is now the group's
        // own 3000 and no longer the master's 800.
        audio.TransitionTo(audio.Snapshot("dull fx").Set("Effects", 1f, 3000f), 0f);
        Assert.Equal(3000f, audio.EffectiveLowPassHz(channel));
    }
}
