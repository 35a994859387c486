using BenchmarkDotNet.Attributes;
using SlotKnight.Engine.Core;
using SlotKnight.Game;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes;
using SlotKnight.Game.Slot;
using SlotKnight.TestKit;

namespace SlotKnight.Bench.Game;

/// <summary>
/// The cost of one frame of the real main scene: idle with the machine ready, and with all three reels turning
/// (the spin pressed and the frames stepped into the reel loop), with what each frame allocates.
/// </summary>
[MemoryDiagnoser]
public class MainSceneFrameBenchmark
{
    // Every reel still turns from 0.4 s after the press until past 0.9 s: the first two land at 0.95 s.
    const int FramesIntoLoop = 24;
    const int LoopFrames = 30;
    const int ReadyLimitFrames = 60 * 60;
    // A spin runs its sequences a few times per iteration only; spins played beforehand get that code compiled fully.
    const int WarmUpSpins = 40;

    TestWorld tw = null!;
    StateList state = null!;
    SlotControl slot = null!;
    MyAccount account = null!;

    [GlobalSetup]
    public void Setup()
    {
        tw = new TestWorld();
        GameBoot.RegisterScenes(tw.world);
        tw.world.Scenes.LoadScene(SceneNames.Main);
        tw.Step();
        state = Find<StateList>();
        slot = Find<SlotControl>();
        account = Find<SaveData>().myAccount;
        WaitUntilReady();
        for (int i = 0; i < WarmUpSpins; i++)
        {
            PressSpin();
            WaitUntilReady();
        }
    }

    [Benchmark(Description = "Main scene frame, idle")]
    public void Idle() => tw.world.Tick(TestWorld.FrameTime);

    [IterationSetup(Target = nameof(Spinning))]
    public void PressSpin()
    {
        WaitUntilReady();
        // Plenty of potions, so no press is refused and the stock never changes the bet.
        account.crtPortionAmount = 1_000_000;
        slot.btn_Slot.onClick.Invoke();
        tw.Step(FramesIntoLoop);
        if (!state.isSlotRolling) throw new InvalidOperationException("The spin did not start; the benchmark would time an idle frame.");
    }

    [Benchmark(Description = "Main scene frame, reels turning", OperationsPerInvoke = LoopFrames)]
    public void Spinning()
    {
        for (int i = 0; i < LoopFrames; i++) tw.world.Tick(TestWorld.FrameTime);
    }

    [GlobalCleanup]
    public void Cleanup() => tw.Dispose();

    /// <summary>Steps until a spin can start: nothing rolling into an attack, no window open, the button lit.</summary>
    void WaitUntilReady()
    {
        bool ready = tw.RunUntil(() => !state.isSlotRollingToAttack && state.lastWinName == WindowNames.Normal && slot.slotActiveImg_On.activeInHierarchy && slot.btn_Slot.IsInteractable(),
            ReadyLimitFrames * TestWorld.FrameTime);
        if (!ready) throw new InvalidOperationException("The slot machine did not become ready.");
    }

    T Find<T>() where T : Component
        => tw.world.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"The main scene has no {typeof(T).Name}.");
}
