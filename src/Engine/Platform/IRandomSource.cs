namespace SlotKnight.Engine.Platform;

/// <summary>A uniform random source. Code that draws takes one of these, never a global.</summary>
public interface IRandomSource
{
    /// <summary>A float in [0, 1].</summary>
    float Value();

    /// <summary>An integer in [minInclusive, maxExclusive); returns minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float in [min, max].</summary>
    float Range(float min, float max);
}
