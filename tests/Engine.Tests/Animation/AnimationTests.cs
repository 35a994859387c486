/*
 * Plays clips on objects in a TestWorld and moves time only by Tick, so every pose follows from
 * the seconds ticked. A test calls Play, ticks, and reads the target's transform, the clip's state
 * or the events that fired. Popper builds the usual scene, a player with one scaling clip, and
 * Widget stands in for the components that other tracks write to. When Play is called matters:
 * between ticks, the next tick already moves the clip; during a frame, that frame only shows the
 * first pose.
 */
using System.Numerics;
using SlotKnight.Engine.Animation;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Tweening;
using SlotKnight.TestKit;

namespace SlotKnight.Engine.Tests.Animation;

using Animation = SlotKnight.Engine.Animation.Animation;

public class AnimationTests
{
    /// <summary>
    /// Takes on all four target interfaces, so one component can show that each track reaches its
    /// own property and no other.
    /// </summary>
    sealed class Widget : Component, IFadable, ISliderTarget, IFillTarget, IFloatTarget
    {
        public float alpha { get; set; } = 1f;
        public float value { get; set; }
        public float fillAmount { get; set; }
        public readonly Dictionary<string, float> floats = new();

        public void SetFloat(string property, float v) => floats[property] = v;
    }

    /// <summary>An object with a child "Icon" and a player holding a 0.5 s clip that scales the icon from 0.5 to 1.5.</summary>
    static (Animation anim, Transform icon) Popper(TestWorld tw, WrapMode wrap = WrapMode.Once)
    {
        // Tracks find their target by path from the player's object, so the icon must be a child
        // with exactly the name the clip uses.
        var root = new GameObject("popper", tw.world);
        var icon = new GameObject("Icon", tw.world).transform;
        icon.SetParent(root.transform);
        var anim = root.AddComponent<Animation>();
        // The scale runs at 2 per second, so it is 0.5 + 2 × the clip time; the expected scales in
        // the tests below follow from that.
        anim.AddClip(new AnimationClip("Pop", 0.5f, wrap)
            .AddScale("Icon", Interpolation.Linear, (0f, new Vector3(0.5f)), (0.5f, new Vector3(1.5f))));
        return (anim, icon);
    }

    [Fact]
    public void A_clip_plays_forwards_to_its_end_and_stops_there()
    {
        using var tw = new TestWorld();
        var (anim, icon) = Popper(tw);
        anim.Play("Pop");

        tw.world.Tick(0.1f);
        tw.world.Tick(0.1f);
        // 0.2 s played: 0.5 + 2 × 0.2 = 0.9, and 0.2 of 0.5 s is a share of 0.4.
        Assert.Equal(0.9f, icon.localScale.X, 5);
        Assert.Equal(0.4f, anim["Pop"].normalizedTime, 5);
        tw.world.Tick(0.1f);
        tw.world.Tick(0.1f);
        Assert.True(anim.IsPlaying("Pop"));
        tw.world.Tick(0.1f);
        // The last pose stays on the icon after the clip has stopped.
        Assert.Equal(new Vector3(1.5f), icon.localScale);
        Assert.False(anim.isPlaying);
    }

    [Fact]
    public void A_negative_speed_plays_backwards_from_the_end()
    {
        using var tw = new TestWorld();
        var (anim, icon) = Popper(tw);
        var pop = anim["Pop"];
        // Has to be set before Play, which looks at the sign to choose the end to start from. From
        // 0.5 s the first tick goes back to 0.4 s, scale 1.3.
        pop.speed = -1f;
        anim.Play("Pop");

        tw.world.Tick(0.1f);
        Assert.Equal(0.4f, pop.time, 5);
        Assert.Equal(1.3f, icon.localScale.X, 5);
        for (int i = 0; i < 4; i++) tw.world.Tick(0.1f);
        Assert.Equal(new Vector3(0.5f), icon.localScale);
        Assert.False(pop.isPlaying);

        // Played again it rewinds from the end, and a forward play after it starts from the beginning.
        anim.Play("Pop");
        tw.world.Tick(0.1f);
        Assert.Equal(1.3f, icon.localScale.X, 5);
        // No new Play: the clip is still running at 0.4 s, so direction and position are both set
        // on its state. The next 0.1 s then gives 0.7.
        pop.speed = 1f;
        pop.time = 0f;
        tw.world.Tick(0.1f);
        Assert.Equal(0.7f, icon.localScale.X, 5);
    }

    [Fact]
    public void Normalized_time_is_a_share_of_the_length_and_setting_it_moves_the_clip_there()
    {
        using var tw = new TestWorld();
        var (anim, icon) = Popper(tw);
        anim.Play("Pop");
        tw.world.Tick(0.1f);

        // Jumps from 0.1 s to 0.25 s without stopping; the next tick goes on to 0.35 s, scale 1.2.
        anim["Pop"].normalizedTime = 0.5f;
        Assert.Equal(0.25f, anim["Pop"].time, 5);
        tw.world.Tick(0.1f);
        Assert.Equal(1.2f, icon.localScale.X, 5);
        Assert.Equal(0.7f, anim["Pop"].normalizedTime, 5);
    }

    [Theory]
    [InlineData(WrapMode.Once, 1.25f, 1.5f, false, 0f)]
    [InlineData(WrapMode.Loop, 1.25f, 1.0f, true, 2.5f)]
    [InlineData(WrapMode.PingPong, 0.75f, 1.0f, true, 1.5f)]
    [InlineData(WrapMode.PingPong, 1.0f, 0.5f, true, 2.0f)]
    public void Wrap_modes_stop_repeat_or_run_back(WrapMode wrap, float seconds, float scale, bool playing, float normalized)
    {
        using var tw = new TestWorld();
        var (anim, icon) = Popper(tw, wrap);
        anim.Play("Pop");
        // The small margin keeps rounding in t from adding one tick too many.
        for (float t = 0f; t < seconds - 1e-4f; t += 0.05f) tw.world.Tick(0.05f);

        Assert.Equal(scale, icon.localScale.X, 4);
        Assert.Equal(playing, anim.isPlaying);
        // The share goes on counting past 1 when a clip repeats: 1.25 s of a 0.5 s loop is 2.5,
        // halfway through the third round. PingPong at 1.5 is halfway back, and at 2.0 it is at
        // the start again. A clip that has run out reads 0, though its last pose stays.
        Assert.Equal(normalized, anim["Pop"].normalizedTime, 4);
    }

    [Fact]
    public void A_clip_ends_on_the_frame_its_length_is_up_despite_summed_frame_times()
    {
        using var tw = new TestWorld();
        var (anim, _) = Popper(tw);
        anim.Play("Pop");
        // 0.02 s is stored a little short: 25 of them sum to just under 0.5.
        for (int i = 0; i < 24; i++) tw.world.Tick(0.02f);
        // At 0.48 s it must still run, so whatever slack absorbs the rounding has to stay below
        // one frame.
        Assert.True(anim.isPlaying);
        tw.world.Tick(0.02f);
        Assert.False(anim.isPlaying);
    }

    [Fact]
    public void Playing_a_clip_stops_the_others_and_playing_it_again_does_not_rewind_it()
    {
        using var tw = new TestWorld();
        var (anim, icon) = Popper(tw);
        anim.AddClip(new AnimationClip("Spin", 1f, WrapMode.Loop)
            .AddRotation("Icon", Interpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(0f, 0f, 360f))));
        anim.Play("Spin");
        tw.world.Tick(0.25f);
        anim.Play("Pop");
        // Only the state is rewound. The quarter turn Spin had made stays on the icon, as the 90
        // degrees at the end show.
        Assert.False(anim.IsPlaying("Spin"));
        Assert.Equal(0f, anim["Spin"].time);

        tw.world.Tick(0.2f);
        // Pop is at 0.2 s here. Left alone it reaches 0.4 s and scale 1.3; a rewind would give
        // 0.9.
        anim.Play("Pop");
        tw.world.Tick(0.2f);
        Assert.Equal(1.3f, icon.localScale.X, 5);
        Assert.Equal(90f, icon.localEulerAngles.Z, 3);
    }

    /// <summary>
    /// Calls Play from inside a frame, which a test cannot do between ticks. The flag is cleared so
    /// that it happens once.
    /// </summary>
    sealed class PlaysInUpdate : Behaviour
    {
        public Animation? anim;
        public bool play;

        protected override void Update()
        {
            if (play) anim!.Play("Pop");
            play = false;
        }
    }

    [Fact]
    public void A_clip_played_during_a_frame_shows_its_first_pose_that_frame_and_moves_from_the_next()
    {
        using var tw = new TestWorld();
        var (anim, icon) = Popper(tw);
        var player = anim.gameObject.AddComponent<PlaysInUpdate>();
        player.anim = anim;
        // Gets the first frame of both components out of the way, so that the next one tests
        // nothing but the Play.
        tw.world.Tick(0.1f);
        player.play = true;

        tw.world.Tick(0.1f);
        Assert.Equal(0.5f, icon.localScale.X, 5);
        tw.world.Tick(0.1f);
        Assert.Equal(0.7f, icon.localScale.X, 5);
    }

    [Fact]
    public void Time_scale_zero_freezes_clips_unless_the_player_runs_on_real_time()
    {
        using var tw = new TestWorld();
        var (scaled, scaledIcon) = Popper(tw);
        var (realtime, realIcon) = Popper(tw);
        realtime.realtime = true;
        scaled.Play("Pop");
        realtime.Play("Pop");
        tw.Time.timeScale = 0f;

        tw.world.Tick(0.1f);
        // No time passes, but the first pose is still written. The real-time player has moved on
        // by the full 0.1 s.
        Assert.Equal(0.5f, scaledIcon.localScale.X, 5);
        Assert.Equal(0.7f, realIcon.localScale.X, 5);
    }

    [Fact]
    public void Tracks_write_alpha_slider_fill_and_named_floats_each_to_its_own_property()
    {
        using var tw = new TestWorld();
        var root = new GameObject("hud", tw.world);
        var panel = new GameObject("Panel", tw.world);
        panel.transform.SetParent(root.transform);
        var widget = panel.AddComponent<Widget>();
        var anim = root.AddComponent<Animation>();
        // Each track runs over its own range, so a value written to the wrong property would show.
        // The empty path means the player's own object.
        anim.clip = new AnimationClip("Show", 1f)
            .AddAlpha("Panel", Interpolation.Linear, (0f, 0f), (1f, 1f))
            .AddSliderValue("Panel", Interpolation.Linear, (0f, 1f), (1f, 0f))
            .AddFillAmount("Panel", Interpolation.Linear, (0f, 0f), (1f, 0.5f))
            .AddFloat("Panel", "glow", Interpolation.Linear, (0f, 2f), (1f, 4f))
            .AddPosition("", Interpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(0f, 10f, 0f)));
        anim.AddClip(anim.clip);

        tw.world.Tick(0.25f); // Start plays the default clip at its first pose
        tw.world.Tick(0.25f);

        // Only the second tick moves the clip, so all values are those at 0.25 s: the slider falls
        // from 1 to 0.75, and glow is 2 + 2 × 0.25.
        Assert.Equal(0.25f, widget.alpha, 5);
        Assert.Equal(0.75f, widget.value, 5);
        Assert.Equal(0.125f, widget.fillAmount, 5);
        Assert.Equal(2.5f, widget.floats["glow"], 5);
        Assert.Equal(2.5f, root.transform.localPosition.Y, 5);
    }

    [Fact]
    public void A_track_whose_target_is_missing_is_reported_and_the_others_still_play()
    {
        using var tw = new TestWorld();
        var (anim, icon) = Popper(tw);
        anim.AddClip(new AnimationClip("Broken", 0.5f)
            .AddAlpha("Nowhere", Interpolation.Linear, (0f, 0f), (0.5f, 1f))
            .AddScale("Icon", Interpolation.Linear, (0f, Vector3.Zero), (0.5f, Vector3.One)));
        anim.Play("Broken");
        // Halfway through the clip: the icon must be at 0.5 although the track listed before its
        // own found no target.
        tw.world.Tick(0.25f);

        Assert.Single(tw.log.errors);
        Assert.Contains("Nowhere", tw.log.errors[0]);
        Assert.Equal(0.5f, icon.localScale.X, 5);
    }

    [Fact]
    public void Events_fire_once_as_playback_passes_them_in_either_direction_and_every_round_of_a_loop()
    {
        using var tw = new TestWorld();
        var root = new GameObject("fx", tw.world);
        var anim = root.AddComponent<Animation>();
        var fired = new List<string>();
        // Notes the frame with each event, so that a late or repeated one shows in the comparison.
        anim.onEvent += e => fired.Add($"{e}@{tw.Time.frameCount}");
        anim.AddClip(new AnimationClip("Hit", 1f).AddEvent(0f, "start").AddEvent(0.5f, "half").AddEvent(1f, "end"));
        anim.AddClip(new AnimationClip("Beat", 0.5f, WrapMode.Loop).AddEvent(0.25f, "beat"));

        anim.Play("Hit");
        tw.world.Tick(0.25f);
        tw.world.Tick(0.25f);
        tw.world.Tick(0.25f);
        tw.world.Tick(0.25f);
        // An event at time 0 fires with the first move, and one exactly at the end still fires on
        // the frame that stops the clip.
        Assert.Equal(["start@1", "half@2", "end@4"], fired);

        fired.Clear();
        anim["Hit"].speed = -2f;
        anim.Play("Hit");
        tw.world.Tick(0.25f);
        tw.world.Tick(0.25f);
        // The first frame runs from 1 back to 0.5, the second from 0.5 to 0. "half" lies on the
        // border and belongs only to the frame that reaches it.
        Assert.Equal(["end@5", "half@5", "start@6"], fired);

        fired.Clear();
        // 0.25 s at speed 4 is 1 s of clip time, twice its length of 0.5 s, so the beat is passed
        // twice in each frame.
        anim["Beat"].speed = 4f; // two rounds a frame
        anim.Play("Beat");
        tw.world.Tick(0.25f);
        tw.world.Tick(0.25f);
        Assert.Equal(["beat@7", "beat@7", "beat@8", "beat@8"], fired);
    }

    [Fact]
    public void Hiding_the_object_stops_its_clips_and_showing_it_plays_the_default_clip_from_the_start()
    {
        using var tw = new TestWorld();
        var (anim, icon) = Popper(tw);
        anim.clip = anim.GetClip("Pop");
        tw.world.Tick(0.1f); // Start plays it at its first pose
        Assert.Equal(0.5f, icon.localScale.X, 5);
        tw.world.Tick(0.3f);
        Assert.Equal(1.1f, icon.localScale.X, 5);

        anim.gameObject.SetActive(false);
        Assert.False(anim.isPlaying);
        tw.world.Tick(0.1f);
        // Hidden, the icon keeps the pose it had; nothing puts it back.
        Assert.Equal(1.1f, icon.localScale.X, 5);

        anim.gameObject.SetActive(true);
        // Unlike the first Start, which played the clip inside a tick, SetActive has already
        // started it before this one, so the pose is at 0.1 s.
        tw.world.Tick(0.1f);
        Assert.Equal(0.7f, icon.localScale.X, 5);
    }
}
