using SlotKnight.Engine.Core;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes;

namespace SlotKnight.Bench.Simulation;

/// <summary>
/// Watches a running game between frames without touching it: it finds the managers once they exist (never
/// through their Instance accessors, which would make one) and counts what changes from frame to frame.
/// </summary>
public sealed class PlayObserver(World world)
{
    // Pools may add enemies as the stages go on; a fresh look now and then finds them.
    const int EnemyRefreshFrames = 30;

    readonly List<Info_Enemy> enemies = new();
    readonly List<bool> wasDead = new();
    readonly HashSet<Info_Enemy> known = new();
    SaveData? save;
    StateList? state;
    WinBossBattleResult? result;
    bool wasWon, wasLost, wasHeroDead, wasInBossBattle, wasRolling;
    int framesSinceRefresh = EnemyRefreshFrames;

    public int kills { get; private set; }
    /// <summary>Every spin, boss battles' included (the record counts only the others).</summary>
    public int spins { get; private set; }
    public int bossBattles { get; private set; }
    public int bossWins { get; private set; }
    public int bossLosses { get; private set; }
    public int heroDeaths { get; private set; }
    public int highestStage { get; private set; }
    public int? mainSceneFrame { get; private set; }
    /// <summary>The frame of every won boss battle and the stage it was won on.</summary>
    public List<(int frame, int stage)> bossWinFrames { get; } = new();
    /// <summary>The frame of each rebirth and the stage id it left.</summary>
    public List<(int frame, int stage)> rebirthFrames { get; } = new();

    public MyAccount? account => save?.myAccount;

    /// <summary>Reads the game after a frame has run.</summary>
    public void Observe(int frame)
    {
        if (mainSceneFrame == null)
        {
            if (world.Scenes.ActiveScene.name != SceneNames.Main) return;
            mainSceneFrame = frame;
        }
        save ??= world.FindObjectOfType<SaveData>(includeInactive: true);
        state ??= world.FindObjectOfType<StateList>(includeInactive: true);
        result ??= world.FindObjectOfType<WinBossBattleResult>(includeInactive: true);
        if (save == null || state == null) return;

        highestStage = Math.Max(highestStage, save.myAccount.crtStageID);
        WatchRebirths(frame, save.myAccount);
        if (Rose(ref wasRolling, state.isSlotRolling)) spins++;
        if (Rose(ref wasHeroDead, state.isPlayerDead)) heroDeaths++;
        if (Rose(ref wasInBossBattle, state.isBossBattle)) bossBattles++;
        if (result != null)
        {
            if (Rose(ref wasWon, result.winBossBattle_Success.activeInHierarchy))
            {
                bossWins++;
                bossWinFrames.Add((frame, save.myAccount.crtStageID));
            }
            if (Rose(ref wasLost, result.winBossBattle_Fail.activeInHierarchy)) bossLosses++;
        }
        CountKills();
    }

    // The stage and rebirth count of the frame before, so a rebirth is known with the stage it left.
    int stageSeen, rebirthsSeen = -1;

    void WatchRebirths(int frame, MyAccount a)
    {
        if (rebirthsSeen >= 0 && a.crtRebirthCount > rebirthsSeen) rebirthFrames.Add((frame, stageSeen));
        rebirthsSeen = a.crtRebirthCount;
        stageSeen = a.crtStageID;
    }

    /// <summary>The chart's point at this frame; before the record exists, stage 1 with nothing.</summary>
    public TracePoint Trace(int frame)
    {
        var a = save?.myAccount;
        calc ??= world.FindObjectOfType<CalcFunctions>(includeInactive: true);
        if (a == null || calc == null) return new TracePoint(frame / 3600.0, 1, 0, 0);
        double power = a.isWeaponEquied && a.crtMyWeaponListID < a.myWeaponList.Count ? calc.GetCrtPartValue(PartKinds.Weapon, a.crtMyWeaponListID) : 0;
        return new TracePoint(frame / 3600.0, a.crtStageID + 1, a.crtGoldAmount, power);
    }

    CalcFunctions? calc;

    public PlaySample Sample(int frame)
    {
        var a = save?.myAccount;
        return a == null
            ? new PlaySample(frame, 0, 0, 0, 0, spins, 0, kills, 0, 0, 0)
            : new PlaySample(frame, a.crtStageID, a.crtPortionAmount, a.crtGoldAmount, a.crtSwordAmount, spins, a.allCount_SpinSlot, kills, a.crtBetID, GearRecords(a), a.crtRebirthCount);
    }

    /// <summary>How many gear records the save holds and what is worn: kind, part id and shown level.</summary>
    public string GearSummary()
    {
        var a = save?.myAccount;
        if (a == null) return "none";
        var worn = new List<string>();
        void Add(string kind, bool on, List<MyParts> list, int index)
        {
            if (on && index >= 0 && index < list.Count) worn.Add($"{kind} {list[index].partID} LV.{list[index].partLV + 1}");
        }
        Add(PartKinds.Weapon, a.isWeaponEquied, a.myWeaponList, a.crtMyWeaponListID);
        Add(PartKinds.Helmet, a.isHelmetEquied, a.myHelmetList, a.crtMyHelmetListID);
        Add(PartKinds.Glove, a.isGloveEquied, a.myGloveList, a.crtMyGloveListID);
        Add(PartKinds.Cloak, a.isCloakEquied, a.myCloakList, a.crtMyCloakListID);
        return $"{GearRecords(a)} records; worn: {string.Join(", ", worn)}";
    }

    static int GearRecords(MyAccount a) => a.myWeaponList.Count + a.myHelmetList.Count + a.myGloveList.Count + a.myCloakList.Count;

    void CountKills()
    {
        if (++framesSinceRefresh >= EnemyRefreshFrames)
        {
            framesSinceRefresh = 0;
            // Walked by hand: a found list would allocate, and the allocation sampler would count it as the game's.
            var objects = world.AllObjects;
            for (int i = 0; i < objects.Count; i++)
            {
                var enemy = objects[i].GetComponent<Info_Enemy>();
                if (enemy == null || !known.Add(enemy)) continue;
                enemies.Add(enemy);
                wasDead.Add(enemy.isDead);
            }
        }
        for (int i = 0; i < enemies.Count; i++)
        {
            bool dead = enemies[i].isDead;
            if (dead && !wasDead[i]) kills++;
            wasDead[i] = dead;
        }
    }

    static bool Rose(ref bool was, bool now)
    {
        bool rose = now && !was;
        was = now;
        return rose;
    }
}
