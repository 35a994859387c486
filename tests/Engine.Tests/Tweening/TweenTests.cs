/*
 * Checks tweens from start to end: easing curves, delays, loops, time scale, killing, and the
 * transform shortcuts for moving, scaling, rotating, shaking and punching. Each test makes a
 * TestWorld first, starts tweens, and advances them with Tick, which takes a frame time, or with
 * Step, which runs fixed frames of a sixtieth of a second. Many tests turn on exact frames, as a
 * tween must neither finish early nor slip a frame through rounding. Tweens on an object can be
 * killed through the world's Tweens, and they end with the object.
 */
using System.Collections;
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform;
using SlotKnight.Engine.Tweening;
using SlotKnight.TestKit;

namespace SlotKnight.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// The least that FadeTo needs. Being a component ties the fade to its game object, so KillAll
    /// on that object finds it.
    /// </summary>
    sealed class Fader : Component, IFadable
    {
        public float alpha { get; set; } = 1f;
    }

    /// <summary>
    /// A bare value for Tween.To to read and write, with no game object behind it.
    /// </summary>
    sealed class Box
    {
        public float value;
    }

    // Reference values from the published Penner formulas (easings.net) at a quarter and three quarters of the time.
    [Theory]
    [InlineData(Ease.Linear, 0.250000f, 0.750000f)]
    [InlineData(Ease.InQuad, 0.062500f, 0.562500f)]
    [InlineData(Ease.OutQuad, 0.437500f, 0.937500f)]
    [InlineData(Ease.InOutQuad, 0.125000f, 0.875000f)]
    [InlineData(Ease.InCubic, 0.015625f, 0.421875f)]
    [InlineData(Ease.OutCubic, 0.578125f, 0.984375f)]
    [InlineData(Ease.InOutCubic, 0.062500f, 0.937500f)]
    [InlineData(Ease.InQuart, 0.003906f, 0.316406f)]
    [InlineData(Ease.OutQuart, 0.683594f, 0.996094f)]
    [InlineData(Ease.InSine, 0.076120f, 0.617317f)]
    [InlineData(Ease.OutSine, 0.382683f, 0.923880f)]
    [InlineData(Ease.InOutSine, 0.146447f, 0.853553f)]
    [InlineData(Ease.InExpo, 0.005524f, 0.176777f)]
    [InlineData(Ease.OutExpo, 0.823223f, 0.994476f)]
    [InlineData(Ease.InCirc, 0.031754f, 0.338562f)]
    [InlineData(Ease.OutCirc, 0.661438f, 0.968246f)]
    [InlineData(Ease.InOutCirc, 0.066987f, 0.933013f)]
    [InlineData(Ease.InBack, -0.064137f, 0.182590f)]
    [InlineData(Ease.OutBack, 0.817410f, 1.064137f)]
    [InlineData(Ease.InOutBack, -0.099682f, 1.099682f)]
    [InlineData(Ease.OutBounce, 0.472656f, 0.972656f)]
    [InlineData(Ease.OutElastic, 0.911612f, 1.005524f)]
    public void A_tween_follows_its_curve_and_lands_exactly_on_the_end(Ease ease, float atQuarter, float atThreeQuarters)
    {
        using var tw = new TestWorld();
        var box = new Box { value = 10f };
        var tween = Tween.To(() => box.value, v => box.value = v, 110f, 1f).SetEase(ease);

        tw.world.Tick(0.25f);
        // InQuad at a quarter: 10 + 100 * 0.0625 = 16.25. InBack and InOutBack dip below the start
        // of 10 here, so the value must not be clamped to the range.
        Assert.Equal(10f + 100f * atQuarter, box.value, 3);
        tw.world.Tick(0.25f);
        tw.world.Tick(0.25f);
        Assert.Equal(10f + 100f * atThreeQuarters, box.value, 3);
        Assert.False(tween.isComplete);
        tw.world.Tick(0.25f);
        // Compared without a tolerance: the last frame has to set the end value itself, not a
        // curve result close to it.
        Assert.Equal(110f, box.value);
        Assert.True(tween.isComplete);
    }

    /// <summary>
    /// Read from the enum, so an ease added later is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> EveryEase() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(EveryEase))]
    public void Every_curve_starts_on_the_start_and_ends_on_the_end(Ease ease)
    {
        using var tw = new TestWorld();
        var box = new Box { value = 3f };
        var tween = Tween.To(() => box.value, v => box.value = v, 7f, 0.5f).SetEase(ease).SetDelay(0.1f);

        // This tick uses up exactly the delay, so the tween has started with no time of its own
        // elapsed and must still show its start value.
        tw.world.Tick(0.1f);
        Assert.True(tween.isStarted);
        Assert.Equal(3f, box.value);
        tw.world.Tick(0.25f);
        tw.world.Tick(0.25f);
        Assert.True(tween.isComplete);
        Assert.Equal(7f, box.value);
    }

    // 0.04 s is stored a little short and 1/60 s a little long, so summed frame times miss the end both ways.
    [Theory]
    [InlineData(0.04f, 5)]
    [InlineData(0.04f, 25)]
    [InlineData(1f / 60f, 30)]
    [InlineData(1f / 60f, 7)]
    public void A_tween_ends_on_the_frame_its_time_is_up_despite_summed_frame_times(float frameTime, int frames)
    {
        using var tw = new TestWorld();
        var box = new Box();
        // The length is one product while the tween's clock is a running sum, and the two can
        // differ in their last bits.
        var tween = Tween.To(() => box.value, v => box.value = v, 1f, frameTime * frames);

        for (int i = 1; i < frames; i++) tw.world.Tick(frameTime);
        // Guards the other side: the allowance for rounding must stay well below one frame, or the
        // tween would end a frame early.
        Assert.False(tween.isComplete);
        tw.world.Tick(frameTime);
        Assert.True(tween.isComplete);
    }

    [Fact]
    public void A_delay_that_ends_on_a_frame_starts_the_tween_on_that_frame()
    {
        using var tw = new TestWorld();
        var box = new Box();
        var tween = Tween.To(() => box.value, v => box.value = v, 1f, 0.2f).SetDelay(0.2f);

        // Four ticks make 0.16 s, short of the 0.2 s delay; the fifth reaches it.
        for (int i = 0; i < 4; i++) tw.world.Tick(0.04f);
        Assert.False(tween.isStarted);
        tw.world.Tick(0.04f);
        Assert.True(tween.isStarted);
        Assert.Equal(0f, box.value, 5);
        tw.world.Tick(0.04f);
        // One frame into its own time: 0.04 / 0.2 = 0.2.
        Assert.Equal(0.2f, box.value, 5);
    }

    [Fact]
    public void A_delayed_tween_neither_moves_early_nor_starts_a_frame_late_and_reads_its_start_when_the_delay_ends()
    {
        using var tw = new TestWorld();
        var box = new Box { value = 0f };
        var tween = Tween.To(() => box.value, v => box.value = v, 1f, 0.15f).SetDelay(0.15f);

        tw.world.Tick(0.04f);
        box.value = 0.4f; // changed while the tween still waits
        tw.world.Tick(0.04f);
        tw.world.Tick(0.04f);
        Assert.False(tween.isStarted);
        // A waiting tween does not write, so the outside change survives. After three ticks, 0.12
        // s of the 0.15 s delay have passed.
        Assert.Equal(0.4f, box.value);

        // 0.16 s: the delay ended 0.01 s ago, so the tween is already 0.01 s along from 0.4.
        tw.world.Tick(0.04f);
        Assert.True(tween.isStarted);
        Assert.Equal(0.4f + 0.6f * (0.01f / 0.15f), box.value, 5);
    }

    [Fact]
    public void A_pulse_of_two_tweens_on_one_scale_hands_over_on_the_exact_frame()
    {
        using var tw = new TestWorld();
        var go = new GameObject("button", tw.world);
        go.transform.ScaleTo(new Vector3(2f), 0.15f).SetEase(Ease.OutQuad);
        // Reads its start value when its delay ends. On that frame the first tween must already
        // have written its end, 2, or the pulse would come back from a smaller size.
        go.transform.ScaleTo(Vector3.One, 0.15f).SetDelay(0.15f).SetEase(Ease.InQuad);

        for (int i = 0; i < 4; i++) tw.world.Tick(0.04f);
        // The first is done at 0.15 s; the second starts from its end value and is 0.01 s along.
        float s = 0.01f / 0.15f;
        // InQuad from 2 down to 1 is 2 - s * s, here about 1.9956.
        Assert.Equal(2f - s * s, go.transform.localScale.X, 5);

        for (int i = 0; i < 3; i++) tw.world.Tick(0.04f);
        // Seven ticks are 0.28 s, less the 0.15 s delay.
        s = 0.13f / 0.15f;
        Assert.Equal(2f - s * s, go.transform.localScale.X, 5);
        // The eighth tick reaches 0.32 s, past the end at 0.30 s, so both tweens are finished and
        // gone from the list.
        tw.world.Tick(0.04f);
        Assert.Equal(Vector3.One, go.transform.localScale);
        Assert.Equal(0, tw.world.Tweens.Count);
    }

    sealed class StartsTweenInUpdate : Behaviour
    {
        public readonly Box box = new();
        public Tween? tween;

        /// <summary>
        /// Creates the tween in the middle of a frame, and just once, as later updates find it set.
        /// </summary>
        protected override void Update() => tween ??= Tween.To(() => box.value, v => box.value = v, 1f, 1f);
    }

    [Fact]
    public void The_frame_that_makes_a_tween_does_not_count_toward_it()
    {
        using var tw = new TestWorld();
        var starter = new GameObject("starter", tw.world).AddComponent<StartsTweenInUpdate>();

        tw.world.Tick(0.25f);
        Assert.NotNull(starter.tween);
        // Counting the creating frame would already show 0.25 here.
        Assert.Equal(0f, starter.box.value);
        tw.world.Tick(0.25f);
        Assert.Equal(0.25f, starter.box.value, 5);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_tweens_but_not_realtime_ones()
    {
        using var tw = new TestWorld();
        var scaled = new Box();
        var realtime = new Box();
        Tween.To(() => scaled.value, v => scaled.value = v, 1f, 1f);
        Tween.To(() => realtime.value, v => realtime.value = v, 1f, 1f).SetRealtime();

        tw.Time.timeScale = 0f;
        tw.world.Tick(0.25f);
        tw.world.Tick(0.25f);
        Assert.Equal(0f, scaled.value);
        // Two ticks of 0.25 s in unscaled time, while the scaled tween has had none.
        Assert.Equal(0.5f, realtime.value, 5);

        tw.Time.timeScale = 0.5f;
        tw.world.Tick(0.25f);
        // Half speed adds 0.25 * 0.5 = 0.125 to the scaled tween; the realtime one gains the full
        // 0.25.
        Assert.Equal(0.125f, scaled.value, 5);
        Assert.Equal(0.75f, realtime.value, 5);
    }

    [Fact]
    public void KillAll_stops_every_tween_on_the_object_and_leaves_others_running()
    {
        using var tw = new TestWorld();
        var icon = new GameObject("icon", tw.world);
        var fader = icon.AddComponent<Fader>();
        var child = new GameObject("child", tw.world);
        child.transform.SetParent(icon.transform);
        var other = new GameObject("other", tw.world);
        bool completed = false;
        icon.transform.MoveTo(new Vector3(10f, 0f, 0f), 1f).OnComplete(() => completed = true);
        fader.FadeTo(0f, 1f);
        var childTween = child.transform.ScaleTo(Vector3.Zero, 1f);
        var otherTween = other.transform.MoveTo(Vector3.One, 1f);
        tw.world.Tick(0.25f);

        // The two are the move and the fade; the child's tween is left out unless children are
        // asked for.
        Assert.Equal(2, tw.world.Tweens.KillAll(icon));
        tw.world.Tick(0.25f);

        // Killed without completion, the values stay where the first tick left them, 10 * 0.25 and
        // 1 - 0.25, and the second tick does not move them.
        Assert.Equal(2.5f, icon.transform.position.X, 5);
        Assert.Equal(0.75f, fader.alpha, 5);
        Assert.False(completed);
        Assert.False(tw.world.Tweens.IsTweening(icon));
        Assert.True(childTween.isActive);
        Assert.Equal(0.5f, other.transform.position.X, 5);
        Assert.True(otherTween.isActive);

        // The object's own tweens are already gone, so the count of one is the child's.
        Assert.Equal(1, tw.world.Tweens.KillAll(icon, includeChildren: true));
        Assert.False(childTween.isActive);
    }

    [Fact]
    public void Killing_with_completion_lands_on_the_end_and_runs_the_callbacks_once()
    {
        using var tw = new TestWorld();
        var go = new GameObject("a", tw.world);
        int completed = 0;
        go.transform.LocalMoveTo(new Vector3(0f, 4f, 0f), 1f).SetDelay(5f).OnComplete(() => completed++);
        tw.world.Tick(0.25f);

        // The tween is still in its five-second delay, yet completing it jumps to the end. The
        // transform serves as target just as the game object does.
        Assert.Equal(1, tw.world.Tweens.KillAll(go.transform, complete: true));
        Assert.Equal(new Vector3(0f, 4f, 0f), go.transform.localPosition);
        // One more frame shows that the finished tween does not run its callback again.
        tw.world.Tick(0.25f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_tween_started_by_a_completion_during_KillAll_survives_it_and_runs()
    {
        using var tw = new TestWorld();
        var go = new GameObject("a", tw.world);
        Tween? next = null;
        // The callback starts a new tween on the very object that is being cleared.
        go.transform.ScaleTo(Vector3.Zero, 1f).OnComplete(() => next = go.transform.ScaleTo(new Vector3(2f, 2f, 2f), 1f));
        tw.world.Tick(0.25f);

        // The count covers tweens present when the call began, so the new one is neither counted
        // nor killed.
        Assert.Equal(1, tw.world.Tweens.KillAll(go, complete: true));
        Assert.NotNull(next);
        Assert.True(next.isActive);
        tw.world.Tick(0.25f);
        // Completion had set the scale to zero before the callback, so the new tween runs from 0
        // to 2 and stands at a quarter of that.
        Assert.Equal(0.5f, go.transform.localScale.X, 5);
        Assert.Equal(1, tw.world.Tweens.KillAll(go));
    }

    [Fact]
    public void A_tween_dies_with_its_object_without_completing()
    {
        using var tw = new TestWorld();
        var go = new GameObject("a", tw.world);
        bool completed = false;
        var tween = go.transform.ScaleTo(Vector3.Zero, 0.1f).OnComplete(() => completed = true);
        GameObject.Destroy(go);
        // Runs well past the tween's 0.1 s, so a completion that was going to happen would have
        // happened.
        tw.RunFor(0.5f);

        Assert.True(tween.isKilled);
        Assert.False(completed);
        Assert.Equal(0, tw.world.Tweens.Count);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2, 1.25f, 0.25f, false)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 0.75f, false)]
    [InlineData(LoopType.Yoyo, 2, 2.00f, 0.00f, true)]
    [InlineData(LoopType.Yoyo, 3, 3.00f, 1.00f, true)]
    [InlineData(LoopType.Restart, -1, 7.50f, 0.50f, false)]
    public void Loops_restart_or_come_back_and_end_on_the_right_side(LoopType type, int loops, float at, float expected, bool complete)
    {
        using var tw = new TestWorld();
        var box = new Box();
        // After 1.25 s Restart is at 0.25 of its second pass and Yoyo at 0.75 on the way back. An
        // even number of Yoyo loops ends on the start value, an odd one on the end, and -1 loops
        // without completing.
        var tween = Tween.To(() => box.value, v => box.value = v, 1f, 1f).SetLoops(loops, type);
        // Ticks in quarters up to the wanted time; the small margin keeps rounding from adding an
        // extra tick.
        for (float t = 0f; t < at - 1e-4f; t += 0.25f) tw.world.Tick(0.25f);

        Assert.Equal(expected, box.value, 5);
        Assert.Equal(complete, tween.isComplete);
    }

    [Fact]
    public void Rotating_takes_the_short_way_round_unless_told_otherwise()
    {
        using var tw = new TestWorld();
        var shortWay = new GameObject("short", tw.world).transform;
        var longWay = new GameObject("long", tw.world).transform;
        shortWay.localEulerAngles = longWay.localEulerAngles = new Vector3(0f, 0f, 350f);
        // From 350° to 10° the short way is +20° through zero, so halfway is 0°. The long way is
        // -340°, so halfway is 180°.
        shortWay.LocalRotateTo(new Vector3(0f, 0f, 10f), 1f);
        longWay.LocalRotateTo(new Vector3(0f, 0f, 10f), 1f, shortestPath: false);
        tw.world.Tick(0.25f);
        tw.world.Tick(0.25f);

        // The angle may read as slightly above 0 or slightly below 360, and both are the same
        // direction.
        Assert.Equal(0f, DistanceFromZero(shortWay.localEulerAngles.Z), 2);
        Assert.Equal(180f, longWay.localEulerAngles.Z, 2);
        tw.world.Tick(0.25f);
        tw.world.Tick(0.25f);
        Assert.Equal(10f, shortWay.localEulerAngles.Z, 2);
    }

    /// <summary>
    /// Expects an angle from 0 to 360: 359.99 gives 0.01.
    /// </summary>
    static float DistanceFromZero(float degrees) => MathF.Min(degrees, 360f - degrees);

    [Fact]
    public void A_shake_stays_within_its_strength_returns_to_rest_and_draws_only_cosmetic_randomness()
    {
        using var tw = new TestWorld(seed: 7);
        var go = new GameObject("hero", tw.world);
        go.transform.localPosition = new Vector3(1f, 2f, 3f);
        var strength = new Vector3(0.5f, 0.2f, 0f);
        go.transform.ShakePosition(strength, 0.5f, vibrato: 20);

        float largest = 0f;
        // Twenty-nine of the shake's thirty frames (0.5 s); the last one, stepped after the loop,
        // must restore the rest position exactly.
        for (int i = 0; i < 29; i++)
        {
            tw.Step();
            var offset = go.transform.localPosition - new Vector3(1f, 2f, 3f);
            Assert.InRange(MathF.Abs(offset.X), 0f, strength.X);
            Assert.InRange(MathF.Abs(offset.Y), 0f, strength.Y);
            Assert.Equal(0f, offset.Z);
            // Without this the range checks would also pass for an object that stood still.
            largest = MathF.Max(largest, MathF.Abs(offset.X));
        }
        Assert.True(largest > 0.05f, "the object never visibly moved");
        tw.Step();
        Assert.Equal(new Vector3(1f, 2f, 3f), go.transform.localPosition);
        // The world's first draw equals that of a fresh generator with the same seed, so the shake
        // has taken nothing from gameplay randomness.
        Assert.Equal(new SeededRandom(7).Value(), tw.world.Random.Value());
    }

    [Fact]
    public void A_punch_kicks_toward_the_punch_first_and_settles_back()
    {
        using var tw = new TestWorld();
        var go = new GameObject("icon", tw.world);
        go.transform.PunchScale(new Vector3(0.5f, 0.5f, 0f), 1f, vibrato: 4);
        tw.world.Tick(0.1f);

        // A tenth of the way in, the scale is already well along toward the punch's full 0.5.
        Assert.True(go.transform.localScale.X > 1.2f);
        // An axis with no punch must not move at all, hence the exact comparison.
        Assert.Equal(1f, go.transform.localScale.Z);
        // Brings the total to ten ticks, the punch's full second.
        for (int i = 0; i < 9; i++) tw.world.Tick(0.1f);
        Assert.Equal(Vector3.One, go.transform.localScale);
    }

    sealed class Sequencer : Behaviour
    {
        public readonly List<string> log = new();

        public IEnumerator Run()
        {
            var t = transform.LocalMoveTo(new Vector3(5f, 0f, 0f), 0.1f);
            // Yielding the tween suspends the coroutine until the tween has finished, so the
            // position logged next is the end position.
            yield return t;
            log.Add($"resumed at {transform.localPosition.X} after {world.Time.frameCount} frames");
        }
    }

    [Fact]
    public void A_sequence_that_yields_a_tween_resumes_once_it_has_finished()
    {
        using var tw = new TestWorld();
        var s = new GameObject("seq", tw.world).AddComponent<Sequencer>();
        s.StartCoroutine(s.Run());

        // Six frames cover the 0.1 s move, but the coroutine has not yet resumed; that happens in
        // the seventh.
        tw.Step(6);
        Assert.Empty(s.log);
        tw.Step();
        Assert.Equal(["resumed at 5 after 7 frames"], s.log);
    }

    [Fact]
    public void A_tween_whose_setter_throws_is_dropped()
    {
        using var tw = new TestWorld();
        var tween = Tween.To(() => 0f, _ => throw new InvalidOperationException("gone"), 1f, 1f);

        // The exception reaches the caller of Tick rather than being swallowed.
        Assert.Throws<InvalidOperationException>(() => tw.world.Tick(0.25f));
        Assert.True(tween.isKilled);
        // Would throw again if the failed tween were still being updated.
        tw.world.Tick(0.25f);
    }
}
