namespace SlotKnight.Game.Scenes.Main.Battle;

/// <summary>A fixed sequence of numbers for placing scenery, so each build looks the same.</summary>
internal sealed class Scatter(int seed)
{
    uint state = (uint)seed * 2654435761u + 1u;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state & 0xFFFFFF) / (float)0x1000000;
    }

    public float Range(float a, float b) => a + (b - a) * Next();

    public int Int(int n) => Math.Min(n - 1, (int)(Next() * n));

    /// <summary><paramref name="count"/> places spread along the segment, between two distances from the path.</summary>
    public IEnumerable<(float x, float z)> Band(int count, float xA, float xB)
    {
        float step = GroundTemplates.SegmentLength / count;
        for (int i = 0; i < count; i++)
            yield return (Range(xA, xB), (i + Range(0.15f, 0.85f)) * step);
    }
}
