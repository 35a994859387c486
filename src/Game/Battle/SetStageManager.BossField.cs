/*
 * Builds the boss ground at the boss stage point, clears away the monster field and sets the boss
 * against the hero. StartBossBattle_Co runs it behind the closed gate, after raising isBossBattle.
 * Set_GroundStage_Boss hands the pooled spawn object to Set_EnemySpawn_Boss, which leaves the boss
 * in crtBoss and its record in _info_Enemy for the steps that follow.
 */
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Gui;

namespace SlotKnight.Game.Battle;

public sealed partial class SetStageManager
{
    /// <summary>Swaps the monster field for the boss ground and places the boss.</summary>
    public void Set_GroundStage_Boss()
    {
        var pools = Pools;
        var at = bossStagePoint?.position ?? Vector3.Zero;
        _instance_Boss = pools.bt_End.Get(at, Quaternion.Identity);
        _instance_Boss_Spwan = pools.sPointBoss.Get(at, Quaternion.Identity);
        var container = PrefabsList.Instance.containerPlayer;
        if (container != null && _instance_Boss != null) Face(container.transform, _instance_Boss.transform.position);

        foreach (var segment in brInstance) segment.SetActive(false);
        foreach (var group in spInstance) group.SetActive(false);
        // Goes through the pools' own instances rather than monList, so an enemy no longer listed
        // there is hidden too.
        foreach (var pool in pools.enemyMon)
            foreach (var enemy in pool.AllInstances) enemy.SetActive(false);
        brInstance.Clear();
        spInstance.Clear();
        monList.Clear();

        if (_instance_Boss_Spwan != null) Set_EnemySpawn_Boss(_instance_Boss_Spwan);

        var gm = GameManager.Instance;
        gm.camMain?.SetActive(false);
        gm.camBoss?.SetActive(true);
        var gui = GuiManager.Instance;
        gui.HideBossCall();
        gui.stageInfoGroup?.SetActive(false);
        gui.bossInfoGroup?.SetActive(true);
        // Must follow the spawn step, which sets crtBoss; the earlier turn aimed at the ground's
        // position, this one at the boss itself.
        if (crtBoss != null) Face(heroContainer.transform, crtBoss.transform.position);
        Set_BackGroundSet();
    }

    /// <summary>Places the boss of the stage being fought with the hit points of the chosen try battle.</summary>
    public void Set_EnemySpawn_Boss(GameObject spawnPointObj)
    {
        var state = State;
        int k = state.isTryBossBattle ? state.crtBossStageID : Account.crtStageID;
        var row = Tables.tStage[k];
        _pointBoss = spawnPointObj.GetComponent<PointBoss>();
        if (_pointBoss == null) return;
        var container = PrefabsList.Instance.containerPlayer;
        if (container != null && _pointBoss.playerPos != null) container.transform.position = _pointBoss.playerPos.position;

        var bossAt = _pointBoss.bossPos?.position ?? spawnPointObj.transform.position;
        crtBoss = Pools.enemyBoss[row.bossID].Get(bossAt, Quaternion.Identity);
        if (crtBoss == null) return;
        crtBoss.transform.position = bossAt;
        crtBoss.transform.localScale = new Vector3(row.bossScale);
        FaceHero(crtBoss.transform);

        // With bossHP 1000 and subHpMulti_2 1.5, try number 1 gives 1500.
        double hp = state.tryBattleNum switch
        {
            0 => row.bossHP * row.subHpMulti_1,
            1 => row.bossHP * row.subHpMulti_2,
            _ => 0d,
        };
        var info = _info_Enemy = crtBoss.GetComponent<Info_Enemy>()!;
        // A pooled boss can still carry the state of its last fight, so the record is refilled.
        info.isDead = false;
        info.enemyType = "Boss";
        info.hpBarObj?.SetActive(true);
        info.enemyID = row.bossID;
        // Equal values mark the boss as unhurt, and PlayerHit.Enemy_Attack lets it strike only
        // once enemyHP is lower.
        info.enemyHP_All = info.enemyHP = hp;
        info.enemyExp = 0;
        info.rewardGold = 0;
        world.Log.Info("BOSS_HP = " + hp);
        GuiManager.Instance.RefreshMainScreenText(HudGroups.Boss);
    }

    /// <summary>
    /// Keeps the object's own height in the target, so it turns without tilting.
    /// </summary>
    static void Face(Transform t, Vector3 point) => t.LookAt(new Vector3(point.X, t.position.Y, point.Z));
}
