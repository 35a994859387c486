using SlotKnight.Engine.UI.Lists;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Progression;

namespace SlotKnight.Game.Slot;

/// <summary>
/// How the autoplayer uses gear, as a sensible player would: it opens the chests it can pay for (gold, gems, free
/// tickets) at the top speed, keeping back only the gold an upgrade of a worn part that has its copies is waiting for; it wears the
/// strongest part of each kind and upgrades the worn parts with gold; it bets high when its potions allow and for a
/// boss; and after losing to a boss twice it leaves that boss alone until its gear has grown or a few minutes have
/// passed.
/// </summary>
public sealed partial class AutoPlayer
{
    /// <summary>Seconds of play after two lost boss battles before the same boss is tried again with the same gear.</summary>
    public float bossPatience = 180f;
    /// <summary>Spins of the highest bet the potions must cover before a boss is called.</summary>
    public int bossPotionSpins = 8;

    WinMainHero? hero;
    WinGachaBox? gacha;
    Button? heroClose;
    Button? upgradeClose;
    Button? gachaClose;
    ScrollGrid? heroGrid;

    int bossLosses;
    int lossStage = -1;
    float gearAtLoss;
    double lossTime;
    bool failSeen;
    double gearWindowSince;
    double gearRestUntil;

    partial void FindGachaButtons()
    {
        gacha = world.FindObjectOfType<WinGachaBox>(includeInactive: true);
        gachaClose = gacha?.thisWindow.GetComponentInChildren<CloseWindow>(includeInactive: true)?.GetComponent<Button>();
    }

    partial void FindGearButtons()
    {
        hero = world.FindObjectOfType<WinMainHero>(includeInactive: true);
        heroClose = hero?.thisWindow.GetComponentInChildren<CloseWindow>(includeInactive: true)?.GetComponent<Button>();
        upgradeClose = hero?.partInfoWin.GetComponentInChildren<CloseWindow>(includeInactive: true)?.GetComponent<Button>();
        heroGrid = hero?.contentObj.GetComponent<ScrollGrid>();
        // A result window opening or closing changes the window stack, so every boss result passes through a lookup.
        WatchBossResults();
    }

    static MyAccount Account => SaveData.Instance.myAccount;

    /// <summary>In the chests window: buy while it pays, then close. On the battle screen: open it when a chest can be bought.</summary>
    partial void DecideGacha(ref Button? press)
    {
        if (gacha == null || state == null) return;
        if (state.lastWinName == gacha.thisWindow.name)
        {
            if (state.isGachaing) return;
            var chest = ChestToBuy();
            // Openings run at the top speed; the player has seen enough of them.
            if (gacha.crtTimeScale != WinGachaBox.MaxTimeScale && chest != null) press = Reachable(gacha.btn_TimeScale);
            press ??= Reachable(chest) ?? Reachable(gachaClose);
            return;
        }
        if (ShopReady() && WantChest()) press = Reachable(gacha.btn_OpenWin_Gold);
    }

    /// <summary>The chest the player buys next in the open window, or none.</summary>
    Button? ChestToBuy()
    {
        if (gacha == null) return null;
        var a = Account;
        if (a.crtFreeGacha_Parts > 0) return gacha.btn_Go_Gacha_Free;
        var stage = JsonLoader.Instance.tStage[a.crtStageID];
        if (a.crtGemAmount >= stage.cost_GemBox && !GemsWanted()) return gacha.btn_Go_Gacha_Gem;
        if (GoldChestPays(a, stage)) return gacha.btn_Go_Gacha_Gold;
        return null;
    }

    /// <summary>Gold beyond the chest's price and what a waiting upgrade needs; a try battle that pays goes first.</summary>
    bool GoldChestPays(MyAccount a, Stat_Stage stage)
        => a.crtGoldAmount >= stage.cost_GoldBox + GoldKeptBack() && NextMission(a) is not { kind: "Stage" };

    bool WantChest()
    {
        var a = Account;
        var stage = JsonLoader.Instance.tStage[a.crtStageID];
        return a.crtFreeGacha_Parts > 0 || (a.crtGemAmount >= stage.cost_GemBox && !GemsWanted()) || GoldChestPays(a, stage);
    }

    /// <summary>A worn part that fights can still take a level for gems, which the player prefers to a gem chest.</summary>
    static bool GemsWanted()
    {
        var a = Account;
        foreach (var kind in (string[])[PartKinds.Weapon, PartKinds.Cloak])
            if (Worn(a, kind) is { } w && w.part.partLV < w.row.upLimitLv - 1) return true;
        return false;
    }

    /// <summary>The gold a worn part's upgrade waits for: it has the copies but not yet the price.</summary>
    static long GoldKeptBack()
    {
        var a = Account;
        long keep = 0;
        foreach (var kind in GearKinds.ByPage)
            if (Worn(a, kind) is { } w && w.part.partLV < w.row.upLimitLv - 1 && w.part.count >= w.row.upNeedCount)
                keep = Math.Max(keep, WinMainHero.GoldPrice(w.row, w.part.partLV));
        return keep;
    }

    /// <summary>
    /// In the gear window: page to the kind of the next task, select its part, then equip or open the upgrade window;
    /// close when nothing is left. On the battle screen: open the window when there is a task, else choose the bet and
    /// hold back from a boss that has just won twice.
    /// </summary>
    partial void DecideGear(ref Button? press)
    {
        if (hero == null || state == null || slot == null) return;
        string top = state.lastWinName;
        if (top == hero.thisWindow.name)
        {
            press = GearWindowPress();
            return;
        }
        if (top == hero.partInfoWin.name)
        {
            var task = NextGearTask();
            var way = task is { equip: false } t && Selected(t.kind, t.index) ? (t.way == "Gem" ? hero.btn_UpGem : hero.btn_UpGold) : null;
            press = Reachable(way) ?? Reachable(upgradeClose);
            return;
        }
        if (!SlotReady()) return;
        if (!state.IsInBossFlow && NextGearTask() != null && Time.unscaledTime >= gearRestUntil)
        {
            gearWindowSince = Time.unscaledTime;
            press = Reachable(hero.btn_OpenWin_Hero);
            if (press != null) return;
        }
        bool holdBack = HoldBackFromBoss();
        bool bossReady = Reachable(gui?.btn_CallBoss) != null;
        press = BetPress(bossNext: bossReady && !holdBack, saving: bossReady && holdBack);
        if (press == null && holdBack) press = slot.btn_Slot;
    }

    Button? GearWindowPress()
    {
        // A task that the window does not let through is not pressed at for ever.
        if (Time.unscaledTime - gearWindowSince > 20.0)
        {
            gearRestUntil = Time.unscaledTime + 60.0;
            return Reachable(heroClose);
        }
        if (NextGearTask() is not { } task) return Reachable(heroClose);
        int page = GearKinds.Page(task.kind);
        if (hero!.crtPartPageID != page) return Reachable(hero.btn_Parts[page]);
        if (!Selected(task.kind, task.index)) return CardButton(task.index);
        return task.equip ? Reachable(hero.btn_Equipment) ?? Reachable(heroClose) : Reachable(hero.btn_Open_UpgradeWin) ?? Reachable(heroClose);
    }

    bool Selected(string kind, int index)
    {
        var cards = gui!._UI_Slot_Parts_List;
        return state!.partKind_Pop == kind && state.listID_Pop == index && index < cards.Count && cards[index].isSelected;
    }

    /// <summary>The card's button, scrolled into view first as a player's swipe would.</summary>
    Button? CardButton(int index)
    {
        var cards = gui!._UI_Slot_Parts_List;
        if (index >= cards.Count) return null;
        heroGrid?.ScrollToShown(index);
        heroGrid?.Layout();
        return Reachable(cards[index].btn_OpenPartInfo);
    }

    /// <summary>
    /// The next thing worth doing with gear: wear the strongest unlocked part of a kind when it beats the worn one,
    /// else upgrade a worn part whose copies and gold are there; weapon first, then cloak, helmet and glove.
    /// </summary>
    static (string kind, int index, bool equip, string way)? NextGearTask()
    {
        var a = Account;
        var calc = CalcFunctions.Instance;
        string[] order = [PartKinds.Weapon, PartKinds.Cloak, PartKinds.Helmet, PartKinds.Glove];
        foreach (var kind in order)
        {
            var list = a.PartList(kind)!;
            if (list.Count == 0) continue;
            bool worn = GearKinds.IsEquipped(a, kind);
            int equipped = GearKinds.EquippedIndex(a, kind);
            int best = -1;
            float bestValue = float.MinValue;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].islocked) continue;
                float v = calc.GetCrtPartValue(kind, i);
                if (v > bestValue) (best, bestValue) = (i, v);
            }
            if (best < 0) continue;
            bool better = !worn || equipped < 0 || equipped >= list.Count || bestValue > calc.GetCrtPartValue(kind, equipped);
            if (better && (!worn || best != equipped) && GearKinds.CanEquipOrSell(a, kind, best)) return (kind, best, true, "");
        }
        foreach (var kind in order)
            if (Worn(a, kind) is { } w && WinMainHero.CanUpgrade(a, "Gold", w.part, w.row)) return (kind, w.index, false, "Gold");
        // Gems are saved for the first part that fights and can still rise: the weapon, else the cloak.
        foreach (var kind in (string[])[PartKinds.Weapon, PartKinds.Cloak])
        {
            if (Worn(a, kind) is not { } w || w.part.partLV >= w.row.upLimitLv - 1) continue;
            return WinMainHero.CanUpgrade(a, "Gem", w.part, w.row) ? (kind, w.index, false, "Gem") : null;
        }
        return null;
    }

    /// <summary>The worn part of a kind with its list index and table row, or none.</summary>
    static (int index, MyParts part, Stat_Parts row)? Worn(MyAccount a, string kind)
    {
        if (!GearKinds.IsEquipped(a, kind)) return null;
        var list = a.PartList(kind)!;
        int i = GearKinds.EquippedIndex(a, kind);
        if (i < 0 || i >= list.Count) return null;
        return (i, list[i], GearKinds.Table(kind)![list[i].partID]);
    }

    /// <summary>Counts the boss battles lost in a row on the current stage; a win forgets them.</summary>
    void WatchBossResults()
    {
        if (result == null) return;
        bool fail = result.winBossBattle_Fail.activeInHierarchy;
        if (fail && !failSeen)
        {
            int stage = Account.crtStageID;
            bossLosses = stage == lossStage ? bossLosses + 1 : 1;
            lossStage = stage;
            gearAtLoss = GearPower();
            lossTime = Time.unscaledTime;
        }
        failSeen = fail;
        if (result.winBossBattle_Success.activeInHierarchy) bossLosses = 0;
    }

    /// <summary>Damage per second as the gear sets it: the weapon's value sped up by the cloak.</summary>
    static float GearPower()
    {
        var a = Account;
        var calc = CalcFunctions.Instance;
        float weapon = a.isWeaponEquied ? calc.GetCrtPartValue(PartKinds.Weapon, a.crtMyWeaponListID) : 0f;
        float cloak = a.isCloakEquied ? calc.GetCrtPartValue(PartKinds.Cloak, a.crtMyCloakListID) : 0f;
        return weapon * calc.GetPercentageMulti(cloak);
    }

    /// <summary>Whether to spin instead of calling the boss: after two defeats it waits for better gear or a while, and always for the potions of a fight.</summary>
    bool HoldBackFromBoss()
    {
        if (Reachable(gui?.btn_CallBoss) == null) return false;
        var a = Account;
        bool beaten = bossLosses >= 2 && lossStage == a.crtStageID && GearPower() <= gearAtLoss && Time.unscaledTime - lossTime < bossPatience;
        var bets = JsonLoader.Instance.tBetting;
        long fight = bets[JsonLoader.Instance.tStage[a.crtStageID].unlockBetID].value * (long)bossPotionSpins;
        bool potionsShort = a.crtPortionAmount < fight && a.crtPortionAmount < PotionCap();
        return beaten || potionsShort;
    }

    static long PotionCap() => JsonLoader.Instance.tStage[Account.crtStageID].maxPotion;

    /// <summary>
    /// The bet a potion-minded player picks: the highest for a boss that is about to be called and while the potions
    /// stand at their cap (the refill waits there anyway); below it, the highest bet the stock covers for ten spins;
    /// the lowest while saving up for a boss.
    /// </summary>
    Button? BetPress(bool bossNext, bool saving)
    {
        if (slot == null || !slot.btn_Batting.gameObject.activeInHierarchy) return null;
        var a = Account;
        int want = saving ? 0 : WantedBet(a, bossNext);
        return a.crtBetID != want ? Reachable(slot.btn_Batting) : null;
    }

    public static int WantedBet(MyAccount a, bool bossReady)
    {
        var t = JsonLoader.Instance;
        int max = t.tStage[a.crtStageID].unlockBetID;
        long cap = t.tStage[a.crtStageID].maxPotion;
        if (bossReady || a.crtPortionAmount >= cap) return max;
        for (int b = max; b > 0; b--)
            if (a.crtPortionAmount >= t.tBetting[b].value * 10L) return b;
        return 0;
    }
}
