/*
 * Checks how an audio channel reports its playback through isPlaying, playCount and time. The
 * tests build their own TestWorld, get channels from MakeChannel, advance frames with Step and
 * read the state back. Whether a one-shot can end by itself depends on a length registered for its
 * clip through SetClipLength; without one, the end has to come from NotifyEnded. The last tests
 * cover the frame in which a sound starts and the list of live channels.
 */
using SlotKnight.Engine.Audio;
using SlotKnight.Engine.Core;
using SlotKnight.TestKit;

namespace SlotKnight.Engine.Tests.Audio;

public class AudioChannelTests
{
    /// <summary>
    /// The channel comes back with a clip set but not started, so a test can still set loop, hide
    /// the object or change the time scale before calling Play.
    /// </summary>
    static AudioChannel MakeChannel(TestWorld tw, int clip = 3)
    {
        var channel = new GameObject("speaker", tw.world).AddComponent<AudioChannel>();
        channel.clip = clip;
        return channel;
    }

    [Fact]
    public void Play_restarts_from_the_start_and_counts_each_start_so_a_host_sees_the_restart()
    {
        using var tw = new TestWorld();
        var channel = MakeChannel(tw);
        channel.loop = true;
        channel.Play();
        // Ten frames of 1/60 s bring the time to about 0.167 s, so the zero read after the second
        // Play can come only from a rewind.
        tw.Step(10);
        Assert.True(channel.isPlaying);
        Assert.Equal(1, channel.playCount);
        Assert.True(channel.time > 0.1f);

        channel.Play();
        Assert.True(channel.isPlaying);
        Assert.Equal(2, channel.playCount);
        Assert.Equal(0f, channel.time);

        channel.Stop();
        Assert.False(channel.isPlaying);
        Assert.Equal(2, channel.playCount);
    }

    [Fact]
    public void A_channel_without_a_clip_or_on_an_inactive_object_does_not_start()
    {
        using var tw = new TestWorld();
        var empty = MakeChannel(tw, clip: -1);
        empty.Play();
        Assert.False(empty.isPlaying);
        Assert.Equal(0, empty.playCount);

        var hidden = MakeChannel(tw);
        // The object is hidden before Play, and the refused start must leave playCount at 0, or a
        // host would take it for a new sound.
        hidden.gameObject.SetActive(false);
        hidden.Play();
        Assert.False(hidden.isPlaying);
        Assert.Equal(0, hidden.playCount);
    }

    [Fact]
    public void A_new_clip_stops_the_old_one_and_the_same_clip_does_not()
    {
        using var tw = new TestWorld();
        var channel = MakeChannel(tw, clip: 4);
        channel.Play();
        channel.clip = 4;
        Assert.True(channel.isPlaying);
        channel.clip = 5;
        Assert.False(channel.isPlaying);
    }

    [Fact]
    public void A_one_shot_ends_by_its_registered_length_in_real_time_even_with_the_game_frozen()
    {
        using var tw = new TestWorld();
        tw.world.Audio.SetClipLength(3, 0.09f);
        // With the game clock frozen, the sound can end only by unscaled time. The length of 0.09
        // s falls between five frames and six.
        tw.Time.timeScale = 0f;
        var channel = MakeChannel(tw);
        channel.Play();
        tw.Step(5);  // 0.083 s
        Assert.True(channel.isPlaying);
        tw.Step();   // 0.1 s
        Assert.False(channel.isPlaying);
        Assert.Equal(0f, channel.time);
    }

    [Fact]
    public void A_loop_wraps_its_time_and_keeps_playing()
    {
        using var tw = new TestWorld();
        tw.world.Audio.SetClipLength(3, 0.5f);
        var channel = MakeChannel(tw);
        channel.loop = true;
        channel.Play();
        tw.Step(42);  // 0.7 s
        Assert.True(channel.isPlaying);
        Assert.Equal(0.2f, channel.time, 3);
    }

    [Fact]
    public void Without_a_known_length_the_host_reports_the_end_and_a_report_about_an_earlier_play_is_ignored()
    {
        using var tw = new TestWorld();
        var channel = MakeChannel(tw);
        channel.Play();
        int first = channel.playCount;
        // Ten seconds pass and the channel still plays, since no length was registered for clip 3
        // in this world.
        tw.Step(600);
        Assert.True(channel.isPlaying);

        channel.Play();
        // The count from the first start is 1 and playCount is now 2, so this late report must not
        // stop the newer play.
        channel.NotifyEnded(first);
        Assert.True(channel.isPlaying);
        channel.NotifyEnded(channel.playCount);
        Assert.False(channel.isPlaying);
    }

    [Fact]
    public void The_frame_that_starts_a_sound_is_not_counted_as_heard()
    {
        using var tw = new TestWorld();
        var player = new GameObject("player", tw.world).AddComponent<PlaysOnFirstUpdate>();
        player.channel = MakeChannel(tw);
        // Play is called from Update inside this step, so the time must still be 0 when the step
        // ends; the next step adds one whole frame.
        tw.Step();
        Assert.True(player.channel.isPlaying);
        Assert.Equal(0f, player.channel.time);
        tw.Step();
        Assert.Equal(TestWorld.FrameTime, player.channel.time, 5);
    }

    [Fact]
    public void Only_active_channels_are_live_and_deactivating_one_stops_it()
    {
        using var tw = new TestWorld();
        var a = MakeChannel(tw);
        var b = MakeChannel(tw);
        Assert.Equal([a, b], tw.world.Audio.channels);

        a.Play();
        a.gameObject.SetActive(false);
        Assert.False(a.isPlaying);
        Assert.Equal([b], tw.world.Audio.channels);

        a.gameObject.SetActive(true);
        GameObject.DestroyImmediate(b.gameObject);
        Assert.Equal([a], tw.world.Audio.channels);
    }

    sealed class PlaysOnFirstUpdate : Behaviour
    {
        public AudioChannel channel = null!;

        protected override void Update()
        {
            // The guard gives one start. Playing again on each update would rewind the time to 0
            // and hide what the test measures.
            if (channel.playCount == 0) channel.Play();
        }
    }
}
