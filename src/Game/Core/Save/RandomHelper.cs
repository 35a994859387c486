using System.Runtime.CompilerServices;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform;

namespace SlotKnight.Game.Core.Save;

/// <summary>
/// Independent seeded random streams by type. The record counts the draws of each stream, so a reload
/// replays every stream to where it stopped.
/// </summary>
public sealed class RandomHelper
{
    const int seedOffset = 453456;

    static readonly ConditionalWeakTable<World, RandomHelper> perWorld = new();

    public int userIdHash;
    public readonly Dictionary<int, SeededRandom> randomMap = new();
    public MyAccount myAccount = new();

    /// <summary>The helper of the current world, made on first use.</summary>
    public static RandomHelper Instance => perWorld.GetValue(World.Current, static _ => new RandomHelper());

    public void Init(MyAccount myAccount)
    {
        this.myAccount = myAccount;
        userIdHash = StableHash(myAccount.playerID);
        randomMap.Clear();
        foreach (var (type, count) in myAccount.randomValueMap) SetRandomPerType(type, count);
    }

    public void SetRandomPerType(int type, int usedCount)
    {
        int seed = unchecked(type + userIdHash + seedOffset);
        var generator = new SeededRandom(unchecked((ulong)(uint)seed));
        for (int i = 0; i < usedCount; i++) generator.NextUInt();
        randomMap[type] = generator;
    }

    public void CheckRandomType(int type)
    {
        if (randomMap.ContainsKey(type)) return;
        SetRandomPerType(type, 0);
        myAccount.randomValueMap[type] = 0;
    }

    /// <summary>An integer in [0, 2^31 − 1).</summary>
    public int Get(int type) => (int)(Draw(type) % int.MaxValue);

    /// <summary>An integer in [min, max); min when the range is empty (a draw is still counted, so replays stay in step).</summary>
    public int Get(int type, int min, int max)
    {
        uint raw = Draw(type);
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)((raw * span) >> 32));
    }

    /// <summary>A double in [0, 1).</summary>
    public double GetDouble(int type) => Draw(type) * (1.0 / 4294967296.0);

    /// <summary>A weighted pick: the first index whose weight exceeds what is left of sum × draw; the last index when none does.</summary>
    public int GetIndex(int type, float[] probs)
    {
        float sum = 0f;
        foreach (float p in probs) sum += p;
        double rest = sum * GetDouble(type);
        for (int i = 0; i < probs.Length; i++)
        {
            if (probs[i] > rest) return i;
            rest -= probs[i];
        }
        return probs.Length - 1;
    }

    uint Draw(int type)
    {
        CheckRandomType(type);
        uint raw = randomMap[type].NextUInt();
        myAccount.randomValueMap[type] = myAccount.randomValueMap.GetValueOrDefault(type) + 1;
        return raw;
    }

    /// <summary>FNV-1a over the characters: the same on every run, unlike the runtime's randomized string hash.</summary>
    static int StableHash(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text)
        {
            hash ^= c;
            hash *= 16777619;
        }
        return unchecked((int)hash);
    }
}
