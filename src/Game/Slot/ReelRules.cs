namespace SlotKnight.Game.Slot;

/// <summary>
/// What a reel lands on and what it pays: the fixed spins, the count a symbol adds and the amount that count pays.
/// The slot machine draws and pays by these, and the odds sheet computes from the same, so the two cannot part.
/// </summary>
public static class ReelRules
{
    /// <summary>The single sword, which the fixed spins land on.</summary>
    public const int FixedSword = 4;

    /// <summary>The triple sword, which the first stage's first boss battle lands on.</summary>
    public const int FirstBossSword = 6;

    /// <summary>Thunder seconds each reel of a three of a kind adds.</summary>
    public const float JackpotThunderSeconds = 5f;

    /// <summary>
    /// The symbol a spin is fixed to, or null when the reels draw by weight: the third spin and every tenth land a
    /// single sword on every reel, and the first stage's boss battle (not a try) lands triple swords.
    /// </summary>
    public static int? FixedSymbol(long spinCount, int stageID, bool bossBattle, bool tryBattle)
    {
        if (spinCount == 3) return FixedSword;
        if (stageID == 0 && bossBattle && !tryBattle) return FirstBossSword;
        if (spinCount % 10 == 0) return FixedSword;
        return null;
    }

    /// <summary>The count one reel adds for its symbol: the potion's volume, two and three for the larger swords, else one.</summary>
    public static long Count(int symbol, long onePortionVolume) => symbol switch
    {
        0 => onePortionVolume,
        5 => 2,
        6 => 3,
        _ => 1,
    };

    /// <summary>The amount a reel's count pays: potions, clovers and thunder as they are, gems and swords times the bet.</summary>
    public static long Amount(int symbol, long count, long betValue) => symbol switch
    {
        0 or 1 or 3 => count,
        2 or 4 or 5 or 6 => betValue * count,
        _ => 0,
    };
}
