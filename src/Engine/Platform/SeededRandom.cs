using System.Numerics;

namespace SlotKnight.Engine.Platform;

/// <summary>
/// xoshiro128** seeded through SplitMix64: our own generator, so a seed gives the same
/// sequence on every runtime version and machine.
/// </summary>
public sealed class SeededRandom : IRandomSource
{
    uint s0, s1, s2, s3;

    public SeededRandom(ulong seed)
    {
        ulong x = seed;
        ulong a = SplitMix(ref x), b = SplitMix(ref x);
        s0 = (uint)a; s1 = (uint)(a >> 32); s2 = (uint)b; s3 = (uint)(b >> 32);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0; s3 ^= s1; s1 ^= s2; s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    public float Value() => (NextUInt() >> 8) * (1f / 16777215f);

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        ulong span = (ulong)((long)maxExclusive - minInclusive);
        // Multiply-shift keeps the bias below 2^-32 for any span the game uses.
        return (int)(minInclusive + (long)((NextUInt() * span) >> 32));
    }

    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>The whole state, so a stream can be stored and resumed.</summary>
    public (uint, uint, uint, uint) State
    {
        get => (s0, s1, s2, s3);
        set => (s0, s1, s2, s3) = value;
    }
}
