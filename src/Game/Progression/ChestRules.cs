using SlotKnight.Game.Core.Tables;

namespace SlotKnight.Game.Progression;

/// <summary>
/// What a chest opening draws by: the weight of each part kind, of each part of a kind and of the copies in one slot,
/// the part every first draw of a kind is fixed to, and the grade stored. The opening draws by these and the chest
/// odds sheet computes from the same, so the two cannot part.
/// </summary>
public static class ChestRules
{
    /// <summary>The grade every drawn part is stored with: the first (one star).</summary>
    public const int DrawnGrade = 0;

    /// <summary>Per kind page, the part the first draw of that kind always gives.</summary>
    public static readonly int[] FirstPart = [1, 0, 0, 0];

    public static float[] KindWeights(JsonLoader t) => Weights(t.tChancePart, static r => r.chance);

    public static float[] PartWeights(JsonLoader t, int kind) => Weights(t.PartTable(GearKinds.ByPage[kind])!, static r => r.chance);

    /// <summary>Entry k stands for k + 1 copies in one box slot.</summary>
    public static float[] CopyWeights(JsonLoader t) => Weights(t.tChanceGacha, static r => r.chance_Count);

    static float[] Weights<T>(GameTable<T> table, Func<T, float> weight) where T : class
    {
        var w = new float[table.Count];
        for (int k = 0; k < w.Length; k++) w[k] = weight(table[k]);
        return w;
    }
}
