using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Tables;

namespace SlotKnight.Game.Progression;

/// <summary>
/// The odds of one part drawn from a chest, worked out from the weights the opening draws by. Every chest (gold, gem,
/// a free ticket, an advertisement) draws each of its parts the same way; the chests differ only in how many parts
/// they hold. The first part of each kind is fixed and stands apart.
/// </summary>
public sealed class ChestOdds
{
    /// <summary>Each kind's chance, by kind page.</summary>
    public readonly double[] kindChance;
    /// <summary>Per kind page, each part's chance within the kind once its first part is owned.</summary>
    public readonly double[][] partChance;
    /// <summary>Each grade's chance; the opening stores one grade only.</summary>
    public readonly double[] gradeChance;
    /// <summary>Copies of the part one slot holds, on average.</summary>
    public readonly double copiesPerPart;

    ChestOdds(JsonLoader t)
    {
        kindChance = CalcFunctions.Chances(ChestRules.KindWeights(t));
        partChance = new double[kindChance.Length][];
        for (int k = 0; k < partChance.Length; k++) partChance[k] = CalcFunctions.Chances(ChestRules.PartWeights(t, k));
        gradeChance = new double[Math.Max(t.tChanceGacha.Count, ChestRules.DrawnGrade + 1)];
        gradeChance[ChestRules.DrawnGrade] = 1;
        var copies = CalcFunctions.Chances(ChestRules.CopyWeights(t));
        for (int c = 0; c < copies.Length; c++) copiesPerPart += copies[c] * (c + 1);
    }

    public static ChestOdds Compute(JsonLoader tables) => new(tables);

    /// <summary>A part's chance in one draw: its kind's chance times its chance within the kind.</summary>
    public double PartChance(int kind, int id) => kindChance[kind] * partChance[kind][id];

    /// <summary>The <paramref name="count"/> likeliest parts of a kind (ties by id), likeliest first.</summary>
    public int[] Top(int kind, int count)
        => Enumerable.Range(0, partChance[kind].Length).OrderByDescending(i => partChance[kind][i]).ThenBy(i => i).Take(count).ToArray();
}
