/*
 * Times one world tick over a populated world. Setup fills the world once for each behaviour
 * count, Frame then ticks it by a sixtieth of a second on each call, and Cleanup disposes it.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using SlotKnight.Engine.Coroutines;
using SlotKnight.Engine.Core;
using SlotKnight.TestKit;

namespace SlotKnight.Bench.Engine;

/// <summary>The cost of one frame of a world busy like the main scene: many behaviours and waiting sequences.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    TestWorld tw = null!;

    sealed class Spinner : Behaviour
    {
        public float angle;
        protected override void Update() => angle += Time.deltaTime;
    }

    [Params(200, 2000)]
    public int behaviours;

    [GlobalSetup]
    public void Setup()
    {
        tw = new TestWorld();
        for (int i = 0; i < behaviours; i++)
        {
            var s = new GameObject($"o{i}", tw.world).AddComponent<Spinner>();
            // Every tenth object also runs a waiting sequence: 20 of 200, or 200 of 2000.
            if (i % 10 == 0) s.StartCoroutine(Waiting());
        }
        // Stepped once here so the first frame's work stays out of the timing.
        tw.Step();
    }

    static IEnumerator Waiting()
    {
        var wait = new WaitForSeconds(0.25f);
        while (true) yield return wait;
    }

    [Benchmark]
    public void Frame() => tw.world.Tick(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => tw.Dispose();
}
