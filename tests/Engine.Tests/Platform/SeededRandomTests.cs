/*
 * Checks that SeededRandom repeats itself from a seed or a saved state, and that its ranges
 * respect their bounds.
 */
using SlotKnight.Engine.Platform;

namespace SlotKnight.Engine.Tests.Platform;

public class SeededRandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_a_restored_state_continues_it()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        for (int i = 0; i < 100; i++) Assert.Equal(a.NextUInt(), b.NextUInt());
        var saved = a.State;
        var next = Enumerable.Range(0, 10).Select(_ => a.Range(0, 1000)).ToArray();
        // Built from another seed, so only the restored state can make its numbers match.
        var c = new SeededRandom(7) { State = saved };
        Assert.Equal(next, Enumerable.Range(0, 10).Select(_ => c.Range(0, 1000)).ToArray());
        Assert.NotEqual(new SeededRandom(1).NextUInt(), new SeededRandom(2).NextUInt());
    }

    [Fact]
    public void Ranges_stay_inside_their_bounds_and_cover_them()
    {
        var r = new SeededRandom(3);
        var seen = new HashSet<int>();
        for (int i = 0; i < 10_000; i++)
        {
            // The upper bound is exclusive: -3 to 3 gives the seven values counted below.
            int v = r.Range(-3, 4);
            Assert.InRange(v, -3, 3);
            seen.Add(v);
            float f = r.Value();
            Assert.InRange(f, 0f, 1f);
        }
        Assert.Equal(7, seen.Count);
        // An empty range returns its lower bound instead of throwing.
        Assert.Equal(5, r.Range(5, 5));
    }
}
