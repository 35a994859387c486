using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Tables;

namespace SlotKnight.Game.Slot;

/// <summary>
/// The odds of one spin at a bet, worked out from the reel weights and payout rules the slot machine draws and pays
/// by: each symbol's chance on a reel, each three of a kind, and what a drawn spin costs and pays on average. The
/// fixed spins (the third, every tenth, the first stage's boss battle) are not drawn and stand apart.
/// </summary>
public sealed class SpinOdds
{
    public const int Reels = 3;

    /// <summary>Each symbol's chance on one reel; every reel draws from the same weights.</summary>
    public readonly double[] symbolChance;
    /// <summary>Each symbol's chance of landing on all three reels.</summary>
    public readonly double[] threeChance;
    /// <summary>The chance of any three of a kind.</summary>
    public readonly double jackpotChance;
    /// <summary>What each symbol pays on average per drawn spin, three of a kind included.</summary>
    public readonly double[] paidPerSpin;
    public readonly long potionsSpent;
    /// <summary>Thunder seconds a drawn spin adds on average: the thunder symbols with the rebirth bonus, and the three-of-a-kind seconds.</summary>
    public readonly double thunderSecondsPerSpin;
    /// <summary>Swords a fixed single-sword spin pays, and a fixed triple-sword spin.</summary>
    public readonly long fixedSpinSwords, firstBossSpinSwords;

    SpinOdds(double[] symbolChance, Stat_Balance balance, long betValue, float thunderBonusSeconds)
    {
        this.symbolChance = symbolChance;
        int n = symbolChance.Length;
        threeChance = new double[n];
        paidPerSpin = new double[n];
        potionsSpent = betValue;
        int multi = balance.jackpotMulti;
        double thunderPerReel = 0;
        for (int s = 0; s < n; s++)
        {
            double p = symbolChance[s];
            threeChance[s] = p * p * p;
            jackpotChance += threeChance[s];
            double plain = ReelRules.Amount(s, ReelRules.Count(s, balance.onePortionVolume), betValue);
            // A reel's payout is multiplied when the other two reels show the same symbol.
            double perReel = p * plain * (1 + (multi - 1) * p * p);
            paidPerSpin[s] = Reels * perReel;
            if (s == 3) thunderPerReel = p * thunderBonusSeconds + perReel * balance.thunderTime;
        }
        thunderSecondsPerSpin = Reels * thunderPerReel + jackpotChance * Reels * ReelRules.JackpotThunderSeconds;
        fixedSpinSwords = FixedPay(ReelRules.FixedSword, balance, betValue);
        firstBossSpinSwords = FixedPay(ReelRules.FirstBossSword, balance, betValue);
    }

    /// <summary>The odds for the weights of the symbol table at a bet; <paramref name="thunderBonusSeconds"/> is the rebirth's bonus to each thunder payout.</summary>
    public static SpinOdds Compute(IReadOnlyList<float> weights, Stat_Balance balance, long betValue, float thunderBonusSeconds)
        => new(CalcFunctions.Chances(weights), balance, betValue, thunderBonusSeconds);

    /// <summary>The swords paid when every reel is fixed to one sword symbol: a three of a kind.</summary>
    static long FixedPay(int symbol, Stat_Balance balance, long betValue)
        => Reels * ReelRules.Amount(symbol, ReelRules.Count(symbol, balance.onePortionVolume), betValue) * balance.jackpotMulti;

    /// <summary>The swords of all three sword symbols per drawn spin.</summary>
    public double SwordsPerSpin => paidPerSpin[4] + paidPerSpin[5] + paidPerSpin[6];
}
