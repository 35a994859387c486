/*
 * Sorts a copy of the values once and reads the summary from it; an empty collection gives all
 * zeros.
 */
namespace SlotKnight.Bench.Simulation;

/// <summary>Mean, middle, 99th percentile and largest of a per-frame measure.</summary>
public readonly record struct FrameStatistics(double Mean, double Median, double P99, double Max)
{
    public static FrameStatistics Of(IReadOnlyCollection<double> values)
    {
        if (values.Count == 0) return default;
        var sorted = values.Order().ToArray();
        return new FrameStatistics(sorted.Average(), At(sorted, 0.5), At(sorted, 0.99), sorted[^1]);
    }

    /// <summary>
    /// Takes a real value, without interpolation: the median of four values is the third (index 2).
    /// </summary>
    static double At(double[] sorted, double share) => sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];
}
