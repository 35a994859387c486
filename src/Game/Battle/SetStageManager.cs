using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Presentation;

namespace SlotKnight.Game.Battle;

/// <summary>
/// Builds the battle field of the current stage: ground segments laid end to end, a spawn group on each, the
/// enemies with the current sub-stage's values, and the hero wearing its gear. The field moves forward one segment
/// at a time as the hero kills, and a sub-stage clear raises every enemy in place. The boss field and the hero are in
/// the other files of this class.
/// </summary>
public sealed partial class SetStageManager : Behaviour
{
    public GameObject? lightGroup;
    public float lightRotY_First;
    public float lightRotY_HeroInfo;
    public HeroAction? _heroAction;
    public Transform? bossStagePoint;
    /// <summary>Carries the hero body; its position and facing are the hero's.</summary>
    public GameObject heroContainer = null!;
    public Prefab? heroPreviewBgPrefab;
    public GameObject? instacePreviewBG;
    public Vector3 heroPreviewBGPos = new(0f, 0f, -200f);
    public GameObject? brInstanceStart;
    /// <summary>The middle segments in field order.</summary>
    public readonly List<GameObject> brInstance = new();
    /// <summary>The spawn groups, one per middle segment, same order.</summary>
    public readonly List<GameObject> spInstance = new();
    /// <summary>The enemies in placement order; the hero attacks the first shown one.</summary>
    public readonly List<GameObject> monList = new();
    public GameObject? instance_Body;
    public DragRoateOnScreen? _dragRoateOnScreen;
    // Gear models by part id, made when first needed.
    public GameObject?[] instance_Weapon = [];
    public GameObject?[] instance_Helmet = [];
    public GameObject?[] instance_Arm_R = [];
    public GameObject?[] instance_Arm_L = [];
    public GameObject?[] instance_Clock = [];
    public GameObject? _instance_Start;
    public GameObject? _instance_Mon;
    public GameObject? _instance_Mon_Spwan;
    public GameObject? _instance_Boss;
    public GameObject? _instance_Boss_Spwan;
    public GameObject? crtBoss;
    public StageInfo? _stageInfo;
    public PointEnemy? _pointEnemy;
    public PointBoss? _pointBoss;
    public Info_Player? _info_Player;
    public Info_Enemy? _info_Enemy;
    public HpBarInfo? _hpBarInfo;
    /// <summary>Where the next segment attaches.</summary>
    public Vector3 endPos;
    public Vector3 sPos;
    public Vector3 playerStartPos;
    /// <summary>0 for the first segment of a build, the segment's index while a build runs, 1 for every segment appended later.</summary>
    public int groundOrderId;

    public static SetStageManager Instance => World.Current.Singleton<SetStageManager>("SetStageManager");

    static StateList State => StateList.Instance;

    static MyAccount Account => SaveData.Instance.myAccount;

    static JsonLoader Tables => JsonLoader.Instance;

    static ObjectPoolManager Pools => ObjectPoolManager.Instance;

    protected override void Awake()
    {
        if (!world.RegisterSingleton(this))
        {
            Destroy(gameObject);
            return;
        }
        var container = PrefabsList.Instance.containerPlayer;
        if (container != null) playerStartPos = container.transform.position;
        var tables = Tables;
        instance_Weapon = new GameObject?[tables.tPartWeapon.Count];
        instance_Helmet = new GameObject?[tables.tPartHelmet.Count];
        instance_Arm_R = new GameObject?[tables.tPartGlove.Count];
        instance_Arm_L = new GameObject?[tables.tPartGlove.Count];
        instance_Clock = new GameObject?[tables.tPartCloak.Count];
    }

    protected override void Start()
    {
        if (heroPreviewBgPrefab != null)
        {
            instacePreviewBG = heroPreviewBgPrefab.Instantiate(heroPreviewBGPos, Quaternion.Identity);
            instacePreviewBG.SetActive(false);
        }
        if (lightGroup != null) lightRotY_First = lightGroup.transform.eulerAngles.Y;
    }

    /// <summary>Builds the monster field, then places the hero. Called once by the game manager at start.</summary>
    public void Set_StartStage()
    {
        Set_GroundStage_Mon();
        Set_Spawn_Player();
        // The first enemy is the camera's second target from the start, so it stands framed beside the hero.
        heroContainer.GetComponent<HeroAction>()?.FindFirstTarget();
        world.Log.Info("스테이지 시작 설정 완료");
    }

    /// <summary>Builds the current stage's monster field from scratch.</summary>
    public void Set_GroundStage_Mon()
    {
        int s = Account.crtStageID;
        int n = Tables.tStage[s].brCount;
        var pools = Pools;

        brInstanceStart?.SetActive(false);
        endPos = new Vector3(0f, 0f, -50f);
        _instance_Start = pools.bt_Middle.Get(endPos, Quaternion.Identity);
        brInstanceStart = _instance_Start;
        if (_instance_Start != null) MarkSegment(_instance_Start, s, "Start");

        for (int i = 0; i < n; i++)
        {
            var previous = i == 0 ? brInstanceStart : brInstance[^1];
            endPos = NextPointOf(previous);
            if (!AppendMiddleSegment(pools, s)) break;
            groundOrderId = i;
            Set_EnemySpawn_Mon(_instance_Mon_Spwan);
        }

        _instance_Boss?.SetActive(false);
        _instance_Boss_Spwan?.SetActive(false);
        crtBoss?.SetActive(false);

        var gm = GameManager.Instance;
        gm.camBattleGrpup?.SetActive(true);
        gm.camMain?.SetActive(true);
        gm.camBoss?.SetActive(false);
        var gui = GuiManager.Instance;
        gui.HideBossCall();
        gui.stageInfoGroup?.SetActive(true);
        gui.bossInfoGroup?.SetActive(false);

        heroContainer.transform.position = playerStartPos;
        heroContainer.transform.eulerAngles = new Vector3(0f, 150f, 0f);

        Set_BackGroundSet();
        State.isRenewGrounds = true;
    }

    /// <summary>Places one enemy with the current sub-stage's values on every point of the spawn group.</summary>
    public void Set_EnemySpawn_Mon(GameObject spawnPointObj)
    {
        var account = Account;
        int s = account.crtStageID;
        var row = Tables.tStage[s];
        int c = account.myMissionList[s].subClearNum;
        float m = Tables.tBalance[0].subStageMulti;
        var pool = Pools.enemyMon[row.monID];
        var prefabs = PrefabsList.Instance;
        _pointEnemy = spawnPointObj.GetComponent<PointEnemy>();
        if (_pointEnemy == null) return;

        for (int i = 0; i < _pointEnemy.spawnPoints.Length; i++)
        {
            // One draw moves the enemy along both ground axes, so the row is not quite straight.
            float r = world.CosmeticRandom.Range(-1f, 1f);
            sPos = _pointEnemy.spawnPoints[i].position + new Vector3(r, 0f, r);
            var enemy = pool.Get(sPos, Quaternion.Identity);
            if (enemy == null) continue;
            enemy.transform.localScale = new Vector3(row.monScale);
            monList.Add(enemy);

            var info = _info_Enemy = enemy.GetComponent<Info_Enemy>()!;
            info.isDead = false;
            info.enemyType = "Mon";
            info.hpBarObj?.SetActive(true);
            info.enemyID = s;
            info.enemyExp = row.monExp;
            info.childMainBody.transform.localPosition = Vector3.Zero;
            info.childMainBody.transform.localEulerAngles = Vector3.Zero;
            ApplyDifficulty(info, row, c, m, prefabs.mat_Lv_Cha);
            if (info.hpBarObj == null)
            {
                info.hpBarObj = prefabs.hpBarObj.Instantiate(info.hpBarPos);
                info.hpBarObj.transform.localPosition = Vector3.Zero;
                info.hpBarObj.transform.localRotation = Quaternion.Identity;
                info.hpBarObj.transform.localScale = Vector3.One;
            }
            SetBar(info);
            info.posType = i == 2 && (groundOrderId != 0 || State.isRenewGrounds) ? "AddGround" : "Normal";
            FaceHero(enemy.transform);
        }
    }

    /// <summary>Recycles the first middle segment and appends a new one with its enemies ahead.</summary>
    public void Add_GroundStage_Mon()
    {
        int s = Account.crtStageID;
        monList.RemoveAll(e => e == null || !e.activeSelf);
        if (brInstance.Count == 0 || spInstance.Count == 0) return;

        brInstance[0].SetActive(false);
        brInstance.RemoveAt(0);
        spInstance[0].SetActive(false);
        spInstance.RemoveAt(0);

        // The new segment attaches to the one that is last before it.
        endPos = NextPointOf(brInstance.Count > 0 ? brInstance[^1] : brInstanceStart);
        if (!AppendMiddleSegment(Pools, s)) return;
        groundOrderId = 1;
        Set_EnemySpawn_Mon(_instance_Mon_Spwan);
    }

    /// <summary>Shows the stage's background set on every middle segment the pool has made.</summary>
    public void Set_BackGroundSet()
    {
        int b = Tables.tStage[Account.crtStageID].bgSetID;
        foreach (var segment in Pools.bt_Middle.AllInstances)
        {
            var info = segment.GetComponent<StageInfo>();
            if (info == null) continue;
            foreach (var set in info.bgSet) set.SetActive(false);
            if (b >= 0 && b < info.bgSet.Length) info.bgSet[b].SetActive(true);
        }
    }

    /// <summary>Raises every enemy of the stage's kind to the new sub-stage's values; the work is done within this call.</summary>
    public void ExchangeNextSubStage() => StartCoroutine(ExchangeNextSubStage_Co());

    IEnumerator ExchangeNextSubStage_Co()
    {
        var state = State;
        state.isChangingNextSub = true;
        var account = Account;
        int s = account.crtStageID;
        var row = Tables.tStage[s];
        int c = account.myMissionList[s].subClearNum;
        float m = Tables.tBalance[0].subStageMulti;
        var mats = PrefabsList.Instance.mat_Lv_Cha;
        foreach (var enemy in Pools.enemyMon[row.monID].AllInstances)
        {
            var info = enemy.GetComponent<Info_Enemy>();
            if (info == null) continue;
            ApplyDifficulty(info, row, c, m, mats);
            SetBar(info);
        }
        state.isChangingNextSub = false;
        yield return null;
    }

    /// <summary>Puts the shown enemies back to the stage's base values.</summary>
    public void Set_Enemy_Ground_Rebirth()
    {
        var account = Account;
        int s = account.crtStageID;
        int c = account.myMissionList[s].subClearNum;
        var row = Tables.tStage[s];
        var mats = PrefabsList.Instance.mat_Lv_Cha;
        foreach (var enemy in monList)
        {
            if (enemy == null || !enemy.activeSelf) continue;
            var info = enemy.GetComponent<Info_Enemy>();
            if (info == null) continue;
            info.hpBarObj?.SetActive(true);
            info.enemyID = s;
            info.enemyExp = row.monExp;
            enemy.transform.localScale = new Vector3(row.monScale);
            info.enemyHP_All = info.enemyHP = row.monHP;
            info.rewardGold = row.monReward;
            SetMaterial(info, mats, 0);
            ShowWeapons(info, c);
            SetBar(info);
        }
    }

    /// <summary>Hit points, gold, colour and weapons of sub-stage <paramref name="c"/>, at full hit points.</summary>
    static void ApplyDifficulty(Info_Enemy info, Stat_Stage row, int c, float m, Material[] mats)
    {
        info.enemyHP_All = info.enemyHP = EnemyHP(row.monHP, c, m);
        info.rewardGold = EnemyGold(row.monReward, c, m);
        SetMaterial(info, mats, Math.Min(c, 2));
        ShowWeapons(info, c);
    }

    /// <summary>The hit points of sub-stage <paramref name="c"/>: one factor m a cleared sub-stage, in double precision, truncated.</summary>
    public static double EnemyHP(double monHP, int c, float m)
    {
        double f = m;
        return c switch
        {
            0 => monHP,
            1 => Math.Truncate(monHP * f),
            2 => Math.Truncate(monHP * f * f),
            _ => Math.Truncate(monHP * f * f * f),
        };
    }

    /// <summary>The gold of sub-stage <paramref name="c"/> in single precision, truncated; with all three cleared it falls back to one factor.</summary>
    public static long EnemyGold(long monReward, int c, float m)
    {
        float reward = monReward;
        return c switch
        {
            0 => monReward,
            2 => (long)(m * (m * reward)),
            _ => (long)(m * reward),
        };
    }

    static void SetMaterial(Info_Enemy info, Material[] mats, int index)
    {
        if (index >= mats.Length) return;
        foreach (var r in info.meshRenderers)
            if (r != null) r.material = mats[index];
    }

    /// <summary>Entry c is shown; past the third sub-stage the third weapon stays as well.</summary>
    static void ShowWeapons(Info_Enemy info, int c)
    {
        for (int j = 0; j < info.weapons.Length; j++)
            info.weapons[j]?.SetActive(j == c || (c > 2 && j == 2));
    }

    static void SetBar(Info_Enemy info)
    {
        var bar = info.hpBarObj?.GetComponent<HpBarInfo>();
        if (bar != null) bar.hpSliderBar.value = CalcFunctions.Instance.GetSliderValue((float)info.enemyHP, 1f, (float)info.enemyHP_All);
    }

    /// <summary>Takes a middle segment and its spawn point from the pools at <c>endPos</c> and appends them; false when a pool is spent.</summary>
    [MemberNotNullWhen(true, nameof(_instance_Mon), nameof(_instance_Mon_Spwan))]
    bool AppendMiddleSegment(ObjectPoolManager pools, int s)
    {
        _instance_Mon = pools.bt_Middle.Get(endPos, Quaternion.Identity);
        _instance_Mon_Spwan = pools.sPointMon.Get(endPos, Quaternion.Identity);
        if (_instance_Mon == null || _instance_Mon_Spwan == null) return false;
        brInstance.Add(_instance_Mon);
        spInstance.Add(_instance_Mon_Spwan);
        MarkSegment(_instance_Mon, s, "Loop");
        return true;
    }

    void MarkSegment(GameObject segment, int s, string type)
    {
        _stageInfo = segment.GetComponent<StageInfo>();
        if (_stageInfo == null) return;
        _stageInfo.stageID = s;
        _stageInfo.groundType = type;
    }

    static Vector3 NextPointOf(GameObject? segment)
        => segment?.GetComponent<StageInfo>()?.nextPoint?.position ?? segment?.transform.position ?? Vector3.Zero;

    void FaceHero(Transform t)
    {
        var p = heroContainer.transform.position;
        t.LookAt(new Vector3(p.X, t.position.Y, p.Z));
    }
}
