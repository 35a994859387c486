/*
 * Drives state machines through Tick and checks which state they are in, how far it has run and
 * which parameters are left. Hero builds a controller with loops, one-shots and any-state
 * transitions, and Spawn puts it on a fresh object. A test sets parameters, ticks, and reads the
 * result, because transitions are taken only during a tick; Play, Rebind and showing the object
 * change the state at once. A state entered by a condition starts at 0 in that tick and gains time
 * from the next.
 */
using System.Numerics;
using SlotKnight.Engine.Animation;
using SlotKnight.Engine.Core;
using SlotKnight.TestKit;

namespace SlotKnight.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>A hero as the battle drives it: idle, a spin-ready loop on a bool, one-shot attacks and a death it gets up from.</summary>
    static AnimatorController Hero()
    {
        // Parameters and states must exist before a transition names them, as an unknown name
        // throws while building. That fixes the order of the three blocks here.
        var c = new AnimatorController("Hero")
            .AddBool("SlotReady")
            .AddTrigger("Attack_L")
            .AddTrigger("Victory")
            .AddTrigger("Death")
            .AddTrigger("Getup")
            .AddFloat("Speed", 1f)
            .AddInt("Combo");
        // The first state added is the default one, to which Rebind and showing the object return.
        c.AddState("Idle", 1f, loop: true);
        // The pose has its own name here, so currentPose gives "Ready" while currentStateName
        // gives "SlotReady".
        c.AddState("SlotReady", 0.8f, loop: true, pose: "Ready");
        c.AddState("Attack_L", 0.5f);
        c.AddState("Victory", 1f);
        c.AddState("Death", 1f);
        c.AddState("Getup", 0.5f);
        c.AddTransition("Idle", "SlotReady").WhenBool("SlotReady", true);
        c.AddTransition("SlotReady", "Idle").WhenBool("SlotReady", false);
        // The order of these calls is the priority: if several triggers are set, the transition
        // added first wins.
        c.AddAnyStateTransition("Attack_L").WhenTrigger("Attack_L");
        c.AddAnyStateTransition("Victory").WhenTrigger("Victory");
        // An any-state transition may also lead from a state to itself and restart it; NotToSelf
        // rules that out.
        c.AddAnyStateTransition("Death").WhenTrigger("Death").NotToSelf();
        c.AddTransition("Attack_L", "Idle").AfterExitTime();
        c.AddTransition("Victory", "Idle").AfterExitTime();
        // Death has no exit time, so the hero stays down until this trigger is set, however long
        // that takes.
        c.AddTransition("Death", "Getup").WhenTrigger("Getup");
        c.AddTransition("Getup", "Idle").AfterExitTime();
        return c;
    }

    /// <summary>
    /// Each hero gets a controller of its own, set before the first tick.
    /// </summary>
    static Animator Spawn(TestWorld tw)
    {
        var anim = new GameObject("hero", tw.world).AddComponent<Animator>();
        anim.controller = Hero();
        return anim;
    }

    [Fact]
    public void A_trigger_is_spent_by_the_transition_it_fires_and_the_one_shot_returns_after_its_length()
    {
        using var tw = new TestWorld();
        var hero = Spawn(tw);
        tw.world.Tick(0.1f);
        hero.SetTrigger("Attack_L");
        Assert.True(hero.GetTrigger("Attack_L"));

        tw.world.Tick(0.1f);
        Assert.Equal("Attack_L", hero.currentStateName);
        Assert.False(hero.GetTrigger("Attack_L"));
        // The frame that takes the transition gives the new state none of its 0.1 s.
        Assert.Equal(0f, hero.normalizedTime);

        // Not restarted on later frames: the trigger is gone.
        for (int i = 0; i < 4; i++) tw.world.Tick(0.1f);
        Assert.Equal("Attack_L", hero.currentStateName);
        // Four ticks of 0.1 s out of 0.5 s. The fifth reaches the exit time.
        Assert.Equal(0.8f, hero.normalizedTime, 5);
        tw.world.Tick(0.1f);
        Assert.Equal("Idle", hero.currentStateName);
    }

    [Fact]
    public void Time_past_the_exit_carries_into_the_next_state()
    {
        using var tw = new TestWorld();
        var hero = Spawn(tw);
        // Play puts the state in place before the tick, so all three ticks count: 0.6 s, of which
        // 0.5 s use up the attack and 0.1 s goes to Idle.
        hero.Play("Attack_L");
        for (int i = 0; i < 3; i++) tw.world.Tick(0.2f);

        Assert.Equal("Idle", hero.currentStateName);
        Assert.Equal(0.1f, hero.stateSeconds, 5);
    }

    [Fact]
    public void Bools_hold_a_state_while_set_and_leave_it_when_cleared()
    {
        using var tw = new TestWorld();
        var hero = Spawn(tw);
        hero.SetBool("SlotReady", true);
        Assert.True(hero.GetBool("SlotReady"));
        tw.world.Tick(0.1f);
        Assert.Equal("SlotReady", hero.currentStateName);
        Assert.Equal("Ready", hero.currentPose);

        for (int i = 0; i < 10; i++) tw.world.Tick(0.1f);
        Assert.Equal("SlotReady", hero.currentStateName);
        // 1.0 s of a 0.8 s loop. The state's own time counts on past 1, while the pose time keeps
        // only the part within the current round.
        Assert.Equal(1.25f, hero.normalizedTime, 5);
        Assert.Equal(0.25f, hero.poseNormalizedTime, 5);

        hero.SetBool("SlotReady", false);
        tw.world.Tick(0.1f);
        Assert.Equal("Idle", hero.currentStateName);
    }

    [Fact]
    public void One_transition_a_frame_in_the_order_given_and_an_unused_trigger_waits()
    {
        using var tw = new TestWorld();
        var hero = Spawn(tw);
        // Set before Attack_L on purpose: what decides is the order of the transitions in the
        // controller, not the order in which triggers are set.
        hero.SetTrigger("Victory");
        hero.SetTrigger("Attack_L");
        hero.SetTrigger("Getup"); // nothing leads anywhere on it from here

        tw.world.Tick(0.1f);
        Assert.Equal("Attack_L", hero.currentStateName);
        // Victory was not spent by the first transition, so it now cuts the attack short.
        tw.world.Tick(0.1f);
        Assert.Equal("Victory", hero.currentStateName);
        Assert.True(hero.GetTrigger("Getup"));

        hero.SetTrigger("Death");
        tw.world.Tick(0.1f);
        Assert.Equal("Death", hero.currentStateName);
        // The trigger left over from before now takes the hero up at once.
        tw.world.Tick(0.1f);
        Assert.Equal("Getup", hero.currentStateName);
    }

    [Fact]
    public void ResetTrigger_takes_back_a_trigger_not_yet_spent()
    {
        using var tw = new TestWorld();
        var hero = Spawn(tw);
        hero.SetTrigger("Victory");
        hero.ResetTrigger("Victory");
        tw.world.Tick(0.1f);
        Assert.Equal("Idle", hero.currentStateName);
    }

    [Fact]
    public void A_transition_that_must_not_restart_its_state_leaves_it_running()
    {
        using var tw = new TestWorld();
        var hero = Spawn(tw);
        hero.SetTrigger("Death");
        tw.world.Tick(0.1f);
        tw.world.Tick(0.1f);
        hero.SetTrigger("Death");
        tw.world.Tick(0.1f);

        Assert.Equal("Death", hero.currentStateName);
        // Entered on the first tick, then two ticks of 0.1 s. A restart would show 0 here.
        Assert.Equal(0.2f, hero.stateSeconds, 5);
        // A transition that is held back does not spend its trigger, which stays set.
        Assert.True(hero.GetTrigger("Death"));
    }

    [Fact]
    public void Rebind_returns_to_the_default_state_with_default_parameters()
    {
        using var tw = new TestWorld();
        var hero = Spawn(tw);
        hero.SetBool("SlotReady", true);
        hero.SetFloat("Speed", 3f);
        hero.SetInteger("Combo", 4);
        tw.world.Tick(0.1f);
        // Left unspent on purpose, to show that Rebind clears waiting triggers too.
        hero.SetTrigger("Victory");

        hero.Rebind();
        Assert.Equal("Idle", hero.currentStateName);
        Assert.False(hero.GetBool("SlotReady"));
        Assert.False(hero.GetTrigger("Victory"));
        Assert.Equal(1f, hero.GetFloat("Speed"));
        Assert.Equal(0, hero.GetInteger("Combo"));
        // Had the bool or the trigger survived, this tick would have left Idle.
        tw.world.Tick(0.1f);
        Assert.Equal("Idle", hero.currentStateName);
    }

    [Fact]
    public void Showing_the_object_again_starts_from_the_default_state()
    {
        using var tw = new TestWorld();
        var hero = Spawn(tw);
        hero.SetTrigger("Death");
        tw.world.Tick(0.1f);
        hero.gameObject.SetActive(false);
        // No tick in between: the reset comes with the showing itself, not with the next frame.
        hero.gameObject.SetActive(true);

        Assert.Equal("Idle", hero.currentStateName);
        Assert.Equal(0f, hero.normalizedTime);
    }

    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 3, true)]
    [InlineData(AnimatorConditionMode.Greater, 2, false)]
    [InlineData(AnimatorConditionMode.Less, 1, true)]
    [InlineData(AnimatorConditionMode.Less, 2, false)]
    [InlineData(AnimatorConditionMode.Equals, 2, true)]
    [InlineData(AnimatorConditionMode.NotEqual, 2, false)]
    public void Number_conditions_compare_with_their_threshold(AnimatorConditionMode mode, int value, bool moves)
    {
        using var tw = new TestWorld();
        var c = new AnimatorController("Dummy").AddInt("Count", 2).AddFloat("Level", 2.5f);
        c.AddState("A", 1f, loop: true);
        c.AddState("B", 1f, loop: true);
        c.AddState("C", 1f, loop: true);
        c.AddTransition("A", "B").WhenInt("Count", mode, 2);
        // Added after the transition to B, so it is taken only if the int condition fails. Both
        // values lie equally far from their thresholds, so ending in C would mean that the two
        // kinds of number compare differently.
        c.AddTransition("A", "C").WhenFloat("Level", mode, 2.5f);
        var anim = new GameObject("dummy", tw.world).AddComponent<Animator>();
        anim.controller = c;
        anim.SetInteger("Count", value);
        // Halves are exact in binary, so a value of 2 gives precisely the threshold of 2.5.
        anim.SetFloat("Level", value + 0.5f);
        tw.world.Tick(0.1f);
        Assert.Equal(moves ? "B" : "A", anim.currentStateName);
    }

    [Fact]
    public void A_state_with_a_clip_poses_the_object_by_the_state_time()
    {
        using var tw = new TestWorld();
        var c = new AnimatorController("Door").AddTrigger("Open");
        c.AddState("Closed", 1f, loop: true);
        // The empty path turns the object that carries the animator.
        c.AddState("Opening", new AnimationClip("Door_Open", 0.5f)
            .AddRotation("", Interpolation.Linear, (0f, Vector3.Zero), (0.5f, new Vector3(0f, 90f, 0f))));
        c.AddAnyStateTransition("Opening").WhenTrigger("Open").NotToSelf();
        var door = new GameObject("door", tw.world).AddComponent<Animator>();
        door.controller = c;
        door.SetTrigger("Open");

        // This tick only enters the state; the 0.25 s after it are half of the clip, hence 45
        // degrees.
        tw.world.Tick(0.1f);
        tw.world.Tick(0.25f);
        Assert.Equal(45f, door.transform.localEulerAngles.Y, 3);
        tw.world.Tick(0.25f);
        tw.world.Tick(0.25f);
        Assert.Equal(90f, door.transform.localEulerAngles.Y, 3);
        // 0.75 s have gone into a state of 0.5 s that neither loops nor leads on, so the pose time
        // holds at 1 and the door stays open.
        Assert.Equal(1f, door.poseNormalizedTime);
    }

    [Fact]
    public void Time_scale_zero_freezes_the_state_machine()
    {
        using var tw = new TestWorld();
        var hero = Spawn(tw);
        hero.Play("Attack_L");
        tw.Time.timeScale = 0f;
        // The state was set by Play, so any time that leaked through would add up in stateSeconds
        // or even end the attack.
        for (int i = 0; i < 10; i++) tw.world.Tick(0.1f);
        Assert.Equal("Attack_L", hero.currentStateName);
        Assert.Equal(0f, hero.stateSeconds);
    }

    [Fact]
    public void Unknown_names_are_reported_not_thrown_while_playing_and_refused_while_building()
    {
        using var tw = new TestWorld();
        var hero = Spawn(tw);
        hero.SetTrigger("Jump");
        hero.SetBool("Victory", true); // a trigger, not a bool
        hero.Play("Fly");

        // One error for each call above: an unknown trigger, a parameter of another type and an
        // unknown state. None of them changes the state.
        Assert.Equal(3, tw.log.errors.Count);
        Assert.Equal("Idle", hero.currentStateName);
        // The transition itself is valid; it is the condition on an undeclared parameter that
        // throws.
        Assert.Throws<ArgumentException>(() => Hero().AddTransition("Idle", "Victory").WhenBool("Jump", true));
        Assert.Throws<ArgumentException>(() => Hero().AddTransition("Idle", "Nowhere"));
    }
}
