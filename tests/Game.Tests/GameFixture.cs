using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform;
using SlotKnight.Engine.UI.Events;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Scenes;
using SlotKnight.TestKit;

namespace SlotKnight.Game.Tests;

/// <summary>
/// The real main scene in a test world, played as a player plays it: taps on its buttons, frames stepped at a
/// frame time of the test's choosing. The record and the run flags are the scene's own, for a test to put in a state.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public readonly TestWorld tw;

    /// <param name="saves">Where the game keeps its save (a file store for tests of the disk); the test world's memory store when none is given.</param>
    /// <param name="systemLanguage">The device's language as the game starts.</param>
    /// <param name="fromBoot">Open the game's first scene, the loading screen, instead of the main scene itself.</param>
    /// <param name="preferences">Preferences of another kind than the test world's memory store (a file store).</param>
    /// <param name="restartOf">A game that ran before on this device: its save, preferences, clock, notifications and the files of its store, offerwall and games service are taken over, as by a restart.</param>
    /// <param name="opening">Show a new player the opening comic and the first tutorial; without it they count as seen, so a test starts on the battle screen.</param>
    /// <param name="beforeStart">Runs before the scene loads, to set up the store, ads, offerwall or games service (a failing one).</param>
    public GameFixture(ulong seed = 1, float frameTime = TestWorld.FrameTime, ISaveStore? saves = null, string? systemLanguage = null, bool fromBoot = false, GameFixture? restartOf = null,
        IPreferenceStore? preferences = null, bool opening = false, Action<TestWorld>? beforeStart = null)
    {
        var before = restartOf?.tw;
        tw = new TestWorld(seed, saves ?? before?.world.Services.saves, frameTime, before?.preferences, before?.clock, before?.notifications, preferences, before?.serviceFiles);
        beforeStart?.Invoke(tw);
        if (systemLanguage != null) tw.application.systemLanguage = systemLanguage;
        string first = GameBoot.RegisterScenes(tw.world);
        tw.world.Scenes.LoadScene(fromBoot ? first : SceneNames.Main);
        if (!opening && !fromBoot)
        {
            // The record is loaded once the scene is built; its first frame has not started anything yet.
            Account.isViewFirstCutScene = true;
            Account.isCloseFirstTutoWin = true;
        }
        Step();
    }

    public World world => tw.world;

    public MyAccount Account => SaveData.Instance.myAccount;

    public StateList State => StateList.Instance;

    /// <summary>Scaled seconds since the world began.</summary>
    public double Now => world.Time.time;

    /// <summary>Seconds per frame; a fine step shows the game's timings without rounding to a 60th.</summary>
    public float frameTime => tw.frameTime;

    public void Step(int frames = 1) => tw.Step(frames);

    public void RunFor(float seconds) => tw.RunFor(seconds);

    /// <summary>Steps until the condition holds; fails the test when it does not within the limit.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds = 30f, string? what = null)
        => Assert.True(tw.RunUntil(condition, maxSeconds), what ?? $"The condition did not hold within {maxSeconds} s.");

    /// <summary>
    /// Presses and releases the pointer over the button, a frame each, as a tap. Fails when the tap would not
    /// reach it. The click lands on the second frame, whose time <see cref="Now"/> gives afterwards.
    /// </summary>
    public void Click(Button button)
    {
        var point = button.rectTransform.screenRect.center;
        Assert.True(button.IsInteractable(), $"'{button.name}' is hidden or not interactable.");
        var target = EventSystem.Get(world).PressTargetAt(point);
        Assert.True(ReferenceEquals(target, button), $"A tap on '{button.name}' reaches '{(target as Component)?.name ?? "nothing"}' instead.");
        world.Input.PointerDown(point);
        Step();
        world.Input.PointerUp(point);
        Step();
    }

    /// <summary>Runs until no spin is rolling into an attack: the opening spin, or a spin and its attack, are over.</summary>
    public void Settle(float maxSeconds = 30f)
        => RunUntil(() => !State.isSlotRollingToAttack, maxSeconds, "A spin was still rolling into its attack.");

    /// <summary>Puts the player on a stage with potions and swords in stock and the bet at a level, as the record holds them.</summary>
    public void PutRecord(int stageID = 0, long potions = 1000, int betID = 0, long swords = 0)
    {
        var account = Account;
        account.crtStageID = stageID;
        account.crtPortionAmount = potions;
        account.crtBetID = betID;
        account.crtSwordAmount = swords;
        // The bet that pays follows the bet level whenever no spin is under way.
        State.lastBetID = betID;
    }

    public void Dispose() => tw.Dispose();
}
