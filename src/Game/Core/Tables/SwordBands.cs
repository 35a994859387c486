namespace SlotKnight.Game.Core.Tables;

/// <summary>Which bet row's sword is current on a stage: the bands between the rows' <c>unlockStage_Sword</c>.</summary>
public static class SwordBands
{
    /// <summary>
    /// Row 0 from its own threshold on; row k (1..7) once the stage id exceeds its threshold, so a stage equal
    /// to the next row's threshold still has the lower row. Stages below row 0's threshold also get row 0.
    /// Rows 0 to 7 must exist.
    /// </summary>
    public static int RowForStage(IReadOnlyDictionary<int, Stat_Betting> tBetting, int stageId)
    {
        if (tBetting[0].unlockStage_Sword <= stageId && stageId <= tBetting[1].unlockStage_Sword) return 0;
        for (int k = 1; k <= 6; k++)
            if (tBetting[k].unlockStage_Sword < stageId && stageId <= tBetting[k + 1].unlockStage_Sword) return k;
        if (stageId > tBetting[7].unlockStage_Sword) return 7;
        return 0;
    }
}
