using SlotKnight.Game.Core.Tables;

namespace SlotKnight.Game.Core.Save;

/// <summary>
/// Whether a loaded record can be played, judged against the game tables as they are now. A fault the game would
/// crash on, or one that only a spoilt or hand-edited file shows, refuses the record (it is set aside and the backup
/// or a fresh record is used); a fault a change of the tables can explain is repaired in place.
/// </summary>
/// <remarks>
/// Refused:
/// - a missing text, list or list entry;
/// - <c>crtStageID</c> outside the stage table, <c>crtBetID</c> outside the bet table, a clover event id outside its table;
/// - a negative amount, count, level, play counter or experience; thunder time negative or not a number;
/// - a gear item whose kind is not its list's, whose id is not in its kind's gear table or whose grade is not in
///   the gacha table; a negative copy count or level;
/// - an equipped index below 0 or past its list (0 on an empty list is the fresh record's);
/// - a mission entry with sub-stages outside 0..3 or negative boss clears;
/// - <c>randomValueMap</c> with more than <see cref="maxRandomTypes"/> streams, or counts negative or above
///   <see cref="maxRandomDraws"/>, which the start replays draw by draw.
/// Repaired:
/// - a gear item without a kind (records of older versions) takes its list's kind;
/// - a level above its part's limit (a table that lowered it) comes down to the limit;
/// - a bet above what the current stage unlocks comes down to it;
/// - a kind marked equipped with an empty list is marked unequipped;
/// - a record without its first-play flag that holds progress is marked played, so the first play never runs over it.
/// </remarks>
public static class SaveRecordRules
{
    public const int maxRandomTypes = 1024;
    public const int maxRandomDraws = 1_000_000;
    static readonly string[] kinds = [PartKinds.Weapon, PartKinds.Helmet, PartKinds.Glove, PartKinds.Cloak];

    /// <summary>Null when the record can be played, after the repairs it needed (each described in <paramref name="repairs"/>); else why not.</summary>
    public static string? Check(MyAccount a, JsonLoader tables, List<string> repairs)
    {
        if (a.crtLanguage == null || a.randomValueMap == null || a.myMissionList == null || a.myMissionList.Contains(null!))
            return "a text or list is missing";
        foreach (var kind in kinds)
            if (a.PartList(kind) is not { } list || list.Contains(null!)) return $"the {kind} list is missing or has an empty entry";

        if (!InTable(a.crtStageID, tables.tStage.Count)) return $"crtStageID {a.crtStageID} is not a stage (0..{tables.tStage.Count - 1})";
        if (!InTable(a.crtBetID, tables.tBetting.Count)) return $"crtBetID {a.crtBetID} is not a bet level (0..{tables.tBetting.Count - 1})";
        if (tables.tEventClova.Count > 0)
            foreach (var (name, id) in new[] { (nameof(a.crtClovaEventID), a.crtClovaEventID), (nameof(a.beforeClovaEventID), a.beforeClovaEventID) })
                if (!InTable(id, tables.tEventClova.Count)) return $"{name} {id} is not a clover event";
        if (NegativeAmount(a) is { } negative) return $"{negative} is negative";
        if (!float.IsFinite(a.crtRemainThunderTime) || a.crtRemainThunderTime < 0f) return $"crtRemainThunderTime {a.crtRemainThunderTime} is not a time";

        foreach (var kind in kinds)
            if (CheckGear(a, kind, tables, repairs) is { } gearFault) return gearFault;

        for (int i = 0; i < a.myMissionList.Count; i++)
        {
            var m = a.myMissionList[i];
            if (m.subClearNum is < 0 or > 3 || m.bossClearNum < 0) return $"mission {i} holds {m.subClearNum} sub-stages and {m.bossClearNum} boss clears";
        }

        if (a.randomValueMap.Count > maxRandomTypes) return $"randomValueMap holds {a.randomValueMap.Count} streams";
        foreach (var (type, count) in a.randomValueMap)
            if (count is < 0 or > maxRandomDraws) return $"randomValueMap[{type}] is {count}";

        int unlocked = tables.tStage[a.crtStageID].unlockBetID;
        if (a.crtBetID > unlocked)
        {
            repairs.Add($"crtBetID {a.crtBetID} > {unlocked}, the stage's highest bet");
            a.crtBetID = unlocked;
        }
        if (!a.isFirstPlayed && HoldsProgress(a))
        {
            repairs.Add("isFirstPlayed missing on a record with progress");
            a.isFirstPlayed = true;
        }
        return null;
    }

    static bool InTable(int id, int count) => id >= 0 && id < count;

    static string? CheckGear(MyAccount a, string kind, JsonLoader tables, List<string> repairs)
    {
        var list = a.PartList(kind)!;
        var table = tables.PartTable(kind)!;
        for (int i = 0; i < list.Count; i++)
        {
            var p = list[i];
            if (p.partKind == null) return $"{kind} {i} has no kind";
            if (p.partKind.Length == 0)
            {
                repairs.Add($"{kind} {i} had no kind");
                p.partKind = kind;
            }
            if (p.partKind != kind) return $"{kind} {i} is a '{p.partKind}'";
            if (!table.TryGetValue(p.partID, out var row)) return $"{kind} {i} has part id {p.partID}, not in {table.fileName}";
            if (!tables.tChanceGacha.ContainsKey(p.partGrade)) return $"{kind} {i} has grade {p.partGrade}, not in {tables.tChanceGacha.fileName}";
            if (p.count < 0 || p.partLV < 0) return $"{kind} {i} holds {p.count} copies at level {p.partLV}";
            int top = Math.Max(0, row.upLimitLv - 1);
            if (p.partLV > top)
            {
                repairs.Add($"{kind} {i} level {p.partLV} > {top}");
                p.partLV = top;
            }
        }
        var (index, equipped) = Equipped(a, kind);
        if (index < 0 || index >= Math.Max(1, list.Count)) return $"the equipped {kind} index {index} is outside its {list.Count} items";
        if (equipped && list.Count == 0)
        {
            repairs.Add($"{kind} marked equipped with none owned");
            SetUnequipped(a, kind);
        }
        return null;
    }

    static (int index, bool equipped) Equipped(MyAccount a, string kind) => kind switch
    {
        PartKinds.Weapon => (a.crtMyWeaponListID, a.isWeaponEquied),
        PartKinds.Helmet => (a.crtMyHelmetListID, a.isHelmetEquied),
        PartKinds.Glove => (a.crtMyGloveListID, a.isGloveEquied),
        _ => (a.crtMyCloakListID, a.isCloakEquied),
    };

    static void SetUnequipped(MyAccount a, string kind)
    {
        switch (kind)
        {
            case PartKinds.Weapon: a.isWeaponEquied = false; break;
            case PartKinds.Helmet: a.isHelmetEquied = false; break;
            case PartKinds.Glove: a.isGloveEquied = false; break;
            default: a.isCloakEquied = false; break;
        }
    }

    /// <summary>The name of the first amount or counter below zero, or null.</summary>
    static string? NegativeAmount(MyAccount a)
    {
        (string name, long value)[] amounts =
        [
            (nameof(a.allPlayCount), a.allPlayCount), (nameof(a.allCount_Gold), a.allCount_Gold), (nameof(a.allCount_SpinSlot), a.allCount_SpinSlot),
            (nameof(a.adsAllCount_Thunder), a.adsAllCount_Thunder), (nameof(a.adsAllCount_Sword), a.adsAllCount_Sword),
            (nameof(a.crtPortionAmount), a.crtPortionAmount), (nameof(a.crtClovaAmount), a.crtClovaAmount), (nameof(a.crtGoldAmount), a.crtGoldAmount),
            (nameof(a.crtGemAmount), a.crtGemAmount), (nameof(a.crtSpeGemAmount), a.crtSpeGemAmount), (nameof(a.crtSwordAmount), a.crtSwordAmount),
            (nameof(a.crtFreeGacha_Parts), a.crtFreeGacha_Parts), (nameof(a.crtRebirthCount), a.crtRebirthCount),
            (nameof(a.crtRebirthHighStageID), a.crtRebirthHighStageID), (nameof(a.crtBluestoneCount_All), a.crtBluestoneCount_All),
            (nameof(a.crtBluestoneCount_Gold), a.crtBluestoneCount_Gold), (nameof(a.crtBluestoneCount_Power), a.crtBluestoneCount_Power),
            (nameof(a.crtBluestoneCount_ThunderTime), a.crtBluestoneCount_ThunderTime), (nameof(a.crtBluestoneCount_Box), a.crtBluestoneCount_Box),
            (nameof(a.crtBluestoneCount_Gold_Lv), a.crtBluestoneCount_Gold_Lv), (nameof(a.crtBluestoneCount_Power_Lv), a.crtBluestoneCount_Power_Lv),
            (nameof(a.crtBluestoneCount_ThunderTime_Lv), a.crtBluestoneCount_ThunderTime_Lv), (nameof(a.crtBluestoneCount_Box_Lv), a.crtBluestoneCount_Box_Lv),
            (nameof(a.clearClovaEventCount), a.clearClovaEventCount), (nameof(a.crtStageExp), a.crtStageExp),
        ];
        foreach (var (name, value) in amounts)
            if (value < 0) return $"{name} {value}";
        return null;
    }

    /// <summary>Anything a first play would wipe: plays counted, gear, stages, goods or rebirths.</summary>
    static bool HoldsProgress(MyAccount a) =>
        a.allPlayCount > 0 || a.crtStageID > 0 || a.crtRebirthCount > 0 || a.crtGoldAmount > 0 || a.crtGemAmount > 0
        || a.myWeaponList.Count + a.myHelmetList.Count + a.myGloveList.Count + a.myCloakList.Count > 0;
}
