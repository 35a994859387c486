/*
 * Checks the rows of each table after they are read and reports the table, the row and the broken
 * rule. Each per-table method first sends its rows through Ids, which proves that the IDs run from
 * 0 and returns them in ID order, so that the row before r is at index r.ID - 1. A RowCheck made
 * for the file and row ID then tests the columns, and Weights tests the sums used for draws.
 * Check_StageBets compares two tables and relies on both having passed their own checks first.
 */
namespace SlotKnight.Game.Core.Tables;

/// <summary>
/// The rules the game's code relies on, one method a table. They run before a table is published,
/// so a broken file stops the start with the table and the row named instead of failing later in play.
/// </summary>
internal static class TableRules
{
    /// <summary>
    /// SwordBands.RowForStage reads rows 0 to 7 by number, so a missing row would break its lookup
    /// and a ninth would never be chosen. Change both together.
    /// </summary>
    public const int BetRows = 8;
    /// <summary>
    /// IDs 0 to 3 are ordinary symbols and 4 to 6 are swords, as Check_ChanceSymbol enforces.
    /// </summary>
    public const int SymbolRows = 7;
    public const int PartKindRows = 4;
    public const int CloverEventRows = 8;
    public const int ShopRows = 7;

    /// <summary>IDs run from 0 without gaps or repeats (and, where the game counts them, exactly so many); returns the rows by ID.</summary>
    public static TRow[] Ids<TRow>(GameTable<TRow> table, List<TRow> rows, int? exactly = null, int atLeast = 0) where TRow : class
    {
        // Maps each ID to its position in the file, so a repeat can be reported with both
        // positions: IDs 0, 1, 1 fail at i = 2, naming rows 1 and 2.
        var positionOf = new Dictionary<int, int>();
        for (int i = 0; i < rows.Count; i++)
        {
            int id = table.idOf(rows[i]);
            if (positionOf.TryGetValue(id, out int first))
                throw new GameTableException(table.fileName, $"row ID {id}", $"the ID repeats (rows {first} and {i} in file order)");
            positionOf[id] = i;
        }
        // Slot k receives the row whose ID is k, whatever the file order: IDs 2, 0, 1 are taken
        // from positions 1, 2 and 0. An empty table skips both loops and gives an empty array.
        var byId = new TRow[rows.Count];
        for (int k = 0; k < rows.Count; k++)
        {
            if (positionOf.TryGetValue(k, out int i)) { byId[k] = rows[i]; continue; }
            // n distinct IDs that miss one of 0..n-1 hold one outside it: name that row.
            int stray = positionOf.Keys.First(id => id < 0 || id >= rows.Count);
            // With IDs 0, 1, 3 the loop stops at k = 2, and the message names row ID 3 as the
            // stray and 2 as the ID nobody has.
            throw new GameTableException(table.fileName, $"row ID {stray}",
                $"IDs must run from 0 to {rows.Count - 1} without gaps, and no row has ID {k}");
        }
        // The loop above can't notice rows missing at the end: IDs 0 to 6 have no gap, yet fail
        // here when 8 rows are required.
        if (exactly is int n && rows.Count != n)
            throw new GameTableException(table.fileName, "the table", $"must hold exactly the rows 0 to {n - 1} (holds {rows.Count})");
        // With the default of 0 an empty table passes, so callers that read a fixed row must ask
        // for a minimum or an exact count.
        if (rows.Count < atLeast)
            throw new GameTableException(table.fileName, "the table", $"must hold at least {atLeast} row(s) (holds {rows.Count})");
        return byId;
    }

    /// <summary>
    /// Tests each stage's own columns first, then compares it with the stage before it, which the
    /// ID order from Ids puts at the index one lower.
    /// </summary>
    public static void Check_Stage(GameTable<Stat_Stage> table, List<Stat_Stage> rows)
    {
        var stages = Ids(table, rows, atLeast: 1);
        foreach (var r in stages)
        {
            var c = new RowCheck(table.fileName, r.ID);
            c.NotNegative(nameof(r.bgSetID), r.bgSetID);
            c.Text(nameof(r.bgSetImgName), r.bgSetImgName);
            c.AtLeast(nameof(r.brCount), r.brCount, 1);
            c.NotNegative(nameof(r.unlockBetID), r.unlockBetID);
            c.NotNegative(nameof(r.unlockSwordID), r.unlockSwordID);
            c.Positive(nameof(r.maxPotion), r.maxPotion);
            c.NotNegative(nameof(r.stageGemReward), r.stageGemReward);
            // Reads as "if the flag is set, the reward must be positive"; with the flag off a
            // reward of 0 passes. The box rule below has the same form.
            c.That(!r.isCheckGem || r.stageGemReward > 0, "isCheckGem offers a gem reward, so stageGemReward must be above 0");
            c.NotNegative(nameof(r.stageBoxReward), r.stageBoxReward);
            c.That(!r.isCheckBox || r.stageBoxReward > 0, "isCheckBox offers a ticket reward, so stageBoxReward must be above 0");
            c.NotNegative(nameof(r.monID), r.monID);
            c.Positive(nameof(r.monHP), r.monHP);
            c.Positive(nameof(r.monScale), r.monScale);
            c.Positive(nameof(r.monExp), r.monExp);
            c.NotNegative(nameof(r.monReward), r.monReward);
            c.NotNegative(nameof(r.bossID), r.bossID);
            c.Positive(nameof(r.bossHP), r.bossHP);
            c.Positive(nameof(r.bossScale), r.bossScale);
            c.Positive(nameof(r.bossNeedExp_1), r.bossNeedExp_1);
            c.Positive(nameof(r.bossNeedExp_2), r.bossNeedExp_2);
            c.Positive(nameof(r.bossNeedExp_3), r.bossNeedExp_3);
            c.Positive(nameof(r.bossNeedTime), r.bossNeedTime);
            c.NotNegative(nameof(r.bossRewardPortion), r.bossRewardPortion);
            c.NotNegative(nameof(r.bossRewardGold), r.bossRewardGold);
            c.NotNegative(nameof(r.bossRewardGem), r.bossRewardGem);
            c.Positive(nameof(r.subHpMulti_1), r.subHpMulti_1);
            c.Positive(nameof(r.subHpMulti_2), r.subHpMulti_2);
            c.NotNegative(nameof(r.subPortionReward_1), r.subPortionReward_1);
            c.NotNegative(nameof(r.subPortionReward_2), r.subPortionReward_2);
            c.NotNegative(nameof(r.subNeedGold_1), r.subNeedGold_1);
            c.NotNegative(nameof(r.subNeedGold_2), r.subNeedGold_2);
            c.Positive(nameof(r.cost_GoldBox), r.cost_GoldBox);
            c.Positive(nameof(r.cost_GemBox), r.cost_GemBox);
            c.NotNegative(nameof(r.cost_SpecBox), r.cost_SpecBox);
            c.NotNegative(nameof(r.getBluestoneAmount), r.getBluestoneAmount);
            // Stage 0 has no predecessor, so it gets its own rule and leaves the loop body before
            // stages[r.ID - 1] would read index -1.
            if (r.ID == 0)
            {
                c.That(!r.isUnlockBet && !r.isUnlockPotion, "the first stage is never reached by a boss victory, so it announces no bet or potion unlock");
                continue;
            }
            var before = stages[r.ID - 1];
            // The record's bet level must stay within the stage's maximum as the player advances.
            c.That(r.unlockBetID >= before.unlockBetID, $"unlockBetID {r.unlockBetID} is below the previous stage's {before.unlockBetID}");
            // The > binds tighter than ==, so the flag is compared with the result of the rise
            // test. Going from unlockBetID 1 to 2 needs true, and staying at 2 needs false.
            c.That(r.isUnlockBet == r.unlockBetID > before.unlockBetID, "isUnlockBet must be set exactly where unlockBetID rises");
            // Unlike unlockBetID, maxPotion may also drop from one stage to the next; the flag
            // must then be false. Check_StageBets sets the lower limit through the bet cost.
            c.That(r.isUnlockPotion == r.maxPotion > before.maxPotion, "isUnlockPotion must be set exactly where maxPotion rises");
        }
    }

    /// <summary>A gear table. <paramref name="atLeast"/> rows are needed where the game hands out fixed part ids.</summary>
    public static void Check_Parts(GameTable<Stat_Parts> table, List<Stat_Parts> rows, int atLeast, bool valueDealsDamage)
    {
        var parts = Ids(table, rows, atLeast: atLeast);
        foreach (var r in parts)
        {
            var c = new RowCheck(table.fileName, r.ID);
            // Where the value deals damage it must be above 0; for other gear it only has to be a
            // finite number, so 0 and negative values pass.
            if (valueDealsDamage) c.Positive(nameof(r.value), r.value);
            else c.Finite(nameof(r.value), r.value);
            c.NotNegative(nameof(r.upValue), r.upValue);
            c.NotNegative(nameof(r.upCost_Gold), r.upCost_Gold);
            c.NotNegative(nameof(r.upCost_Gem), r.upCost_Gem);
            c.NotNegative(nameof(r.upCost_UpGold), r.upCost_UpGold);
            c.NotNegative(nameof(r.upCost_UpGem), r.upCost_UpGem);
            c.Text(nameof(r.iconName), r.iconName);
            c.NotNegative(nameof(r.chance), r.chance);
            c.AtLeast(nameof(r.upNeedCount), r.upNeedCount, 1);
            c.AtLeast(nameof(r.upLimitLv), r.upLimitLv, 1);
        }
        // An empty gear table, possible only when atLeast is 0, skips this test because its
        // weights would add up to 0 and be refused.
        if (parts.Length > 0) Weights(table.fileName, "chance", parts.Select(r => (double)r.chance));
    }

    public static void Check_Balance(GameTable<Stat_Balance> table, List<Stat_Balance> rows)
    {
        // Ids either throws or returns exactly one row here, so index 0 exists and its ID is 0.
        var r = Ids(table, rows, exactly: 1)[0];
        var c = new RowCheck(table.fileName, r.ID);
        c.AtLeast(nameof(r.reconnectTimeMax), r.reconnectTimeMax, 60);
        c.NotNegative(nameof(r.adsReward_Shop_Gem), r.adsReward_Shop_Gem);
        c.Positive(nameof(r.adsWaitTime_Shop_Gem), r.adsWaitTime_Shop_Gem);
        c.Positive(nameof(r.adsWaitTime_Sword), r.adsWaitTime_Sword);
        c.NotNegative(nameof(r.adsSlotCount_Sword), r.adsSlotCount_Sword);
        c.NotNegative(nameof(r.adsReward_Sword), r.adsReward_Sword);
        c.AtLeast(nameof(r.onePortionVolume), r.onePortionVolume, 1);
        c.AtLeast(nameof(r.jackpotMulti), r.jackpotMulti, 1);
        c.Positive(nameof(r.thunderTimeScale), r.thunderTimeScale);
        c.Positive(nameof(r.thunderTime), r.thunderTime);
        c.AtLeast(nameof(r.thunderMulti), r.thunderMulti, 1);
        c.AtLeast(nameof(r.thunderAdsMulti), r.thunderAdsMulti, 1);
        c.AtLeast(nameof(r.getCount_GoldBox), r.getCount_GoldBox, 1);
        c.AtLeast(nameof(r.getCount_GemBox), r.getCount_GemBox, 1);
        c.NotNegative(nameof(r.getCount_SpecialBox), r.getCount_SpecialBox);
        c.Positive(nameof(r.clovaEventTime), r.clovaEventTime);
        c.AtLeast(nameof(r.clovaRewardMulti), r.clovaRewardMulti, 1);
        c.Positive(nameof(r.autoSlotAddTime), r.autoSlotAddTime);
        c.AtLeast(nameof(r.subStageMulti), r.subStageMulti, 1);
        c.NotNegative(nameof(r.comboMulti), r.comboMulti);
        c.NotNegative(nameof(r.freeAdsNum_Thunder), r.freeAdsNum_Thunder);
        c.NotNegative(nameof(r.freeAdsNum_Sword), r.freeAdsNum_Sword);
        c.NotNegative(nameof(r.freeAdsCount), r.freeAdsCount);
        c.NotNegative(nameof(r.gem_Auto), r.gem_Auto);
        c.NotNegative(nameof(r.gem_Thunder), r.gem_Thunder);
        c.Positive(nameof(r.potionAddTime), r.potionAddTime);
    }

    /// <summary>
    /// Requires eight bet levels whose cost and sword threshold both rise strictly with the ID;
    /// SwordBands and Check_StageBets build on that order.
    /// </summary>
    public static void Check_Betting(GameTable<Stat_Betting> table, List<Stat_Betting> rows)
    {
        var bets = Ids(table, rows, exactly: BetRows);
        foreach (var r in bets)
        {
            var c = new RowCheck(table.fileName, r.ID);
            c.AtLeast(nameof(r.value), r.value, 1);
            c.NotNegative(nameof(r.unlockStage_Symbol), r.unlockStage_Symbol);
            // The sword pop-up shows the sprite set swordID - 1 as the one before.
            c.AtLeast(nameof(r.swordID), r.swordID, 1);
            // A strike spends this many swords; with 0 an attack would strike for ever.
            c.AtLeast(nameof(r.swordOutCount), r.swordOutCount, 1);
            // Thresholds 0, 5 and 9 on rows 0 to 2 give row 0 to stages 0 to 5 and row 1 to stages
            // 6 to 9.
            c.NotNegative(nameof(r.unlockStage_Sword), r.unlockStage_Sword);
            if (r.ID == 0) continue;
            var before = bets[r.ID - 1];
            // With row 0 at 1 or more and whole-number steps upward, row k costs at least k + 1,
            // so row 7 costs at least 8.
            c.That(r.value > before.value, $"value {r.value} must be above the lower level's {before.value}");
            // Equal thresholds would leave the lower row's sword band empty.
            c.That(r.unlockStage_Sword > before.unlockStage_Sword,
                $"unlockStage_Sword {r.unlockStage_Sword} must be above the lower level's {before.unlockStage_Sword}");
        }
    }

    /// <summary>
    /// Fixes which symbols are swords by ID and ties their icon names to that, then makes sure the
    /// reel draw has some weight.
    /// </summary>
    public static void Check_ChanceSymbol(GameTable<Stat_SymbolChance> table, List<Stat_SymbolChance> rows)
    {
        var symbols = Ids(table, rows, exactly: SymbolRows);
        foreach (var r in symbols)
        {
            var c = new RowCheck(table.fileName, r.ID);
            c.NotNegative(nameof(r.chance), r.chance);
            c.Text(nameof(r.iconName), r.iconName);
            bool sword = r.ID >= 4;
            // ID 4 gives Sword_1 and ID 6 gives Sword_3. For IDs below 4 the text is built too,
            // but the next test passes without comparing it.
            var marker = $"Sword_{r.ID - 3}";
            c.That(!sword || r.iconName == marker, $"a sword symbol's iconName must be the marker {marker} (is {r.iconName})");
            // The reverse of the rule above: together they make the marker prefix and the sword
            // IDs 4 to 6 imply each other.
            c.That(sword || !r.iconName.StartsWith("Sword_", StringComparison.Ordinal), $"iconName {r.iconName} is a sword marker on a symbol that is no sword");
        }
        Weights(table.fileName, "chance", symbols.Select(r => (double)r.chance));
    }

    /// <summary>
    /// Each row serves both as a star grade and as a copy count, so the row with ID 2 also carries,
    /// in chance_Count, the weight of 3 copies.
    /// </summary>
    public static void Check_ChanceGacha(GameTable<Stat_GachaChance> table, List<Stat_GachaChance> rows)
    {
        var grades = Ids(table, rows, atLeast: 1);
        foreach (var r in grades)
        {
            var c = new RowCheck(table.fileName, r.ID);
            c.NotNegative(nameof(r.chance_Star), r.chance_Star);
            c.NotNegative(nameof(r.chance_Count), r.chance_Count);
            c.NotNegative(nameof(r.upStarPercent), r.upStarPercent);
            c.NotNegative(nameof(r.sell_Price), r.sell_Price);
        }
        Weights(table.fileName, "chance_Count", grades.Select(r => (double)r.chance_Count));
    }

    /// <summary>
    /// A single kind may have weight 0 and so drop out of the draw, as long as another kind keeps a
    /// positive weight.
    /// </summary>
    public static void Check_ChancePart(GameTable<Stat_ChancePart> table, List<Stat_ChancePart> rows)
    {
        var kinds = Ids(table, rows, exactly: PartKindRows);
        foreach (var r in kinds) new RowCheck(table.fileName, r.ID).NotNegative(nameof(r.chance), r.chance);
        Weights(table.fileName, "chance", kinds.Select(r => (double)r.chance));
    }

    /// <summary>
    /// Rows with isUse off are held to the same column rules as the others, so switching one on
    /// needs no further check of its values.
    /// </summary>
    public static void Check_EventClova(GameTable<Stat_EventClova> table, List<Stat_EventClova> rows)
    {
        var events = Ids(table, rows, exactly: CloverEventRows);
        foreach (var r in events)
        {
            var c = new RowCheck(table.fileName, r.ID);
            c.NotNegative(nameof(r.rewardAmount), r.rewardAmount);
            c.AtLeast(nameof(r.needClova), r.needClova, 1);
            c.Text(nameof(r.iconName), r.iconName);
        }
        if (!events.Any(r => r.isUse))
            throw new GameTableException(table.fileName, "the table", "no event has isUse set, so no event could ever be picked");
    }

    public static void Check_Shop(GameTable<Stat_Shop> table, List<Stat_Shop> rows)
    {
        var products = Ids(table, rows, exactly: ShopRows);
        // Ordinal comparison is exact, so keys that differ only in letter case count as different
        // products.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var r in products)
        {
            var c = new RowCheck(table.fileName, r.ID);
            c.Text(nameof(r.productKey), r.productKey);
            // Add both records the key and returns false when an earlier row already had it, which
            // makes the rule fail on the later of the two rows.
            c.That(keys.Add(r.productKey), $"productKey {r.productKey} repeats; the store tells products apart by it");
            c.NotNegative(nameof(r.getGold), r.getGold);
            c.NotNegative(nameof(r.getGem), r.getGem);
            c.NotNegative(nameof(r.getPotion), r.getPotion);
            c.NotNegative(nameof(r.addBonus), r.addBonus);
            // The slot number decides what must be granted: row 0 at least one of gold, gem or
            // potion, rows 1 to 3 potion, rows 4 to 6 gems. The three amounts were just tested as
            // not negative, so none can cancel another in the sum; addBonus alone does not count.
            if (r.ID == 0) c.That(r.getGold + r.getGem + r.getPotion > 0, "the beginner package must grant something");
            else if (r.ID <= 3) c.Positive(nameof(r.getPotion), r.getPotion);
            else c.Positive(nameof(r.getGem), r.getGem);
        }
    }

    /// <summary>Rules between the stage table and the bet table.</summary>
    public static void Check_StageBets(GameTable<Stat_Stage> stageTable, List<Stat_Stage> stageRows, List<Stat_Betting> betRows)
    {
        // Takes the lists in file order, so it indexes the bets by ID here. ToDictionary throws a
        // plain ArgumentException on a repeated ID, one reason to run Check_Betting first.
        var bets = betRows.ToDictionary(r => r.ID);
        var stages = stageRows.OrderBy(r => r.ID).ToArray();
        foreach (var r in stages)
        {
            var c = new RowCheck(stageTable.fileName, r.ID);
            // Must come before the lookup of bets[r.unlockBetID] below. With eight bet rows the
            // highest accepted level is 7.
            c.Below(nameof(r.unlockBetID), r.unlockBetID, bets.Count, "a bet level");
            c.Below(nameof(r.unlockSwordID), r.unlockSwordID, bets.Count, "a bet level");
            int maxBet = bets[r.unlockBetID].value;
            c.That(r.maxPotion >= maxBet, $"maxPotion {r.maxPotion} is below the highest bet's cost {maxBet}, so that bet could never be refilled");
            // Worked out from the stage ID and the bet thresholds alone; the stage's own sword
            // columns are then compared with this result.
            int swordRow = SwordBands.RowForStage(bets, r.ID);
            if (r.ID == 0)
            {
                c.That(!r.isUnlockSword, "the first stage is never reached by a boss victory, so it announces no sword");
                continue;
            }
            // If row 1's threshold is 5, stage 5 still has row 0 and stage 6 has row 1, so stage 6
            // must set isUnlockSword and name 1 in unlockSwordID.
            bool rises = swordRow > SwordBands.RowForStage(bets, r.ID - 1);
            c.That(r.isUnlockSword == rises, $"isUnlockSword must be set exactly where the sword row rises (here {(rises ? "it rises" : "it does not")})");
            // Where no sword is announced, unlockSwordID only has to be a valid bet row and need
            // not match the current one.
            c.That(!r.isUnlockSword || r.unlockSwordID == swordRow, $"unlockSwordID {r.unlockSwordID} must name the sword row of this stage, {swordRow}");
        }
    }

    // The weighted draw needs something to draw: with all weights 0 it would always give the last row.
    static void Weights(string table, string column, IEnumerable<double> weights)
    {
        // Written as a negated > so that a NaN sum is refused too, since every comparison with NaN
        // is false; a plain <= 0 would let it through. An empty sequence adds up to 0 and is
        // refused.
        if (!(weights.Sum() > 0))
            throw new GameTableException(table, "the table", $"the {column} weights must add up to more than 0");
    }
}
