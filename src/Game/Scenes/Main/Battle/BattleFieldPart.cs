using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Pooling;
using SlotKnight.Engine.Rendering;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Presentation;
using SlotKnight.Game.Presentation.Looks;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Battle;

/// <summary>
/// The 3D battle field: the light rig, the battle, boss and character cameras, the hero's container with its
/// attack and hit components and effects, and the pools and templates the stage builder lays the field from.
/// The field runs along +Z; the battle camera looks at it from +X, so the hero stands at the left facing the
/// enemies to the right.
/// </summary>
public sealed class BattleFieldPart : IMainScenePart
{
    /// <summary>The hero's spawn spot is (0, 0, -5) from here, a few steps before the first enemy.</summary>
    public static readonly Vector3 HeroStagePosition = new(0f, 0f, -38f);
    /// <summary>From the framed targets to the battle camera: far to the side and a little up, for a narrow, flat view.</summary>
    public static readonly Vector3 CameraOffset = new(48f, 2.1f, 0f);
    public static readonly Vector3 CameraEuler = new(0.5f, 270f, 0f);
    /// <summary>The distance along the field at which the battle camera's view is widest.</summary>
    public const float CameraFullSpread = 24f;
    public static readonly Vector3 BossStagePosition = new(0f, 0f, 420f);
    /// <summary>From the boss stage to the boss camera: centred a little toward the boss, so its body clears the right-hand column.</summary>
    public static readonly Vector3 BossCameraOffset = new(34f, 4f, 2.4f);
    public const float BossCameraFieldOfView = 28f;
    public static readonly Vector3 BossCameraEuler = new(4f, 270f, 0f);
    public const float LightYawBattle = 290f;
    public const float LightYawHeroInfo = 210f;

    public void Build(MainSceneContext ctx)
    {
        var world = ctx.world;
        var root = Shapes.Node(world, "BattleRoot", null, Vector3.Zero).transform;
        ctx.battleRoot = root;
        var gm = ctx.GetOrMake<GameManager>("GameManager");
        var prefabs = ctx.GetOrMake<PrefabsList>("PrefabsList");
        var pools = ctx.GetOrMake<ObjectPoolManager>("ObjectPoolManager");
        var stage = ctx.GetOrMake<SetStageManager>("SetStageManager");
        var look = new BattleLook();

        var lightGroup = Shapes.Node(world, "LightGroup", root, Vector3.Zero);
        lightGroup.transform.eulerAngles = new Vector3(0f, LightYawBattle, 0f);
        var sunObject = Shapes.Node(world, "Sun", lightGroup.transform, Vector3.Zero);
        sunObject.transform.localEulerAngles = new Vector3(48f, 0f, 0f);
        var sun = sunObject.AddComponent<Light>();
        sun.intensity = 1.05f;
        look.sun = sun;
        look.floor = Shapes.Shape(root, "Floor", PrimitiveMesh.Plane, new Vector3(0f, -0.05f, 600f), new Vector3(900f, 1f, 2600f), look.kit.floorNeutral, receiveShadows: true, castShadows: false);

        var heroStage = Shapes.Node(world, "HeroStage", root, HeroStagePosition);
        var container = Shapes.Node(world, "ContainerPlayer", heroStage.transform, new Vector3(0f, 0f, -5f));
        var cams = Cameras(world, root, container.transform);
        gm.camBattleGrpup = cams.group;
        gm.camMain = cams.main.gameObject;
        gm.camBoss = cams.boss.gameObject;
        gm.camCharacter = cams.character.gameObject;
        look.cameras = [cams.main, cams.boss];

        var (hero, hit) = Hero(ctx, container);
        prefabs.containerPlayer = container;

        var chars = new CharacterTemplates();
        prefabs.prefabHeroBody = chars.HeroBody();
        prefabs.prefabWeapon = CharacterTemplates.Gear(PartKinds.Weapon, CharacterTemplates.GearModels);
        prefabs.prefabHelmet = CharacterTemplates.Gear(PartKinds.Helmet, CharacterTemplates.GearModels);
        prefabs.prefabGlove = CharacterTemplates.Gear(PartKinds.Glove, CharacterTemplates.GearModels);
        prefabs.prefabCloack = CharacterTemplates.Gear(PartKinds.Cloak, CharacterTemplates.GearModels);
        prefabs.hpBarObj = CharacterTemplates.HpBar();
        prefabs.mat_Lv_Cha = chars.difficulty;

        var ground = new GroundTemplates(look);
        // A build's start segment, its middle segments and the one appended next.
        const int segments = 5;
        pools.bt_Middle = new ObjectPool(ground.Segment(), root, prewarm: segments);
        pools.sPointMon = new ObjectPool(GroundTemplates.SpawnGroup(), root, prewarm: segments);
        pools.bt_End = new ObjectPool(ground.BossGround(), root, prewarm: 1);
        pools.sPointBoss = new ObjectPool(GroundTemplates.BossSpawn(), root, prewarm: 1);
        pools.enemyMon = Enumerable.Range(0, CharacterTemplates.EnemyKinds).Select(k => new ObjectPool(chars.Enemy(k), root)).ToArray();
        pools.enemyBoss = Enumerable.Range(0, CharacterTemplates.BossKinds).Select(k => new ObjectPool(chars.Boss(k), root)).ToArray();
        pools.objPool_FX_EnemyDead = new ObjectPool(BattleEffects.EnemyDead(), root, prewarm: 3);
        pools.objPool_FX_PlayerStart = new ObjectPool(BattleEffects.PlayerStart(), root, prewarm: 1);
        pools.objPool_FX_PlayerRolling = new ObjectPool(BattleEffects.PlayerRolling(), root, prewarm: 1);

        stage.lightGroup = lightGroup;
        stage.lightRotY_HeroInfo = LightYawHeroInfo;
        stage.bossStagePoint = Shapes.Node(world, "BossStagePoint", root, BossStagePosition).transform;
        stage.heroContainer = container;
        stage.heroPreviewBgPrefab = ground.PreviewBackground();

        ctx.Add(hero);
        ctx.Add(hit);
    }

    static (GameObject group, Camera main, Camera boss, Camera character) Cameras(World world, Transform root, Transform hero)
    {
        var group = Shapes.Node(world, "CamBattleGroup", root, Vector3.Zero);
        var viewport = new ViewportRect(0f, ScreenLayout.BattleTop, 1f, ScreenLayout.BattleBottom - ScreenLayout.BattleTop);

        var main = Camera(world, "CamMain", group.transform, hero.position + CameraOffset, CameraEuler, 10f, viewport);
        main.gameObject.tag = Engine.Rendering.Camera.MainCameraTag;
        main.fogStart = 75f;
        main.fogEnd = 260f;
        var rig = main.gameObject.AddComponent<MultiTargetCamera>();
        rig.targets = [hero, null];
        rig.offset = CameraOffset;
        // Wide enough that the hero and its target, however far apart along the field, stay between the side columns.
        rig.zoomLimiter = CameraFullSpread;

        var boss = Camera(world, "CamBoss", group.transform, BossStagePosition + BossCameraOffset, BossCameraEuler, BossCameraFieldOfView, viewport);
        boss.gameObject.tag = Engine.Rendering.Camera.MainCameraTag;
        boss.fogStart = 55f;
        boss.fogEnd = 220f;
        boss.gameObject.SetActive(false);

        // The gear window's close view of the hero on the preview podium, from +Z.
        var preview = new Vector3(0f, 0f, -200f);
        var character = Camera(world, "CamCharacter", root, preview + new Vector3(0f, 1.3f, 6.8f), new Vector3(4f, 180f, 0f), 28f, viewport);
        character.depth = 1f;
        character.clearFlags = CameraClearFlags.SolidColor;
        character.backgroundColor = Theme.PanelDark;
        character.fogEnd = 0f;
        character.gameObject.SetActive(false);
        return (group, main, boss, character);
    }

    static Camera Camera(World world, string name, Transform parent, Vector3 position, Vector3 euler, float fieldOfView, ViewportRect viewport)
    {
        var go = Shapes.Node(world, name, parent, Vector3.Zero);
        go.transform.position = position;
        go.transform.eulerAngles = euler;
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = fieldOfView;
        cam.rect = viewport;
        return cam;
    }

    /// <summary>The hero's container: the attack and hit components, their effects and the hero's hit-point bar.</summary>
    static (HeroAction hero, PlayerHit hit) Hero(MainSceneContext ctx, GameObject container)
    {
        var world = ctx.world;
        var t = container.transform;
        var hero = container.AddComponent<HeroAction>();
        hero.enemySweatFX = BattleEffects.Sweat();
        hero.effectHit = BattleEffects.Hit(world, t, new Vector3(0f, 1.1f, 1.3f));
        hero.fxThunder_Group = BattleEffects.ThunderAura(world, t);
        hero.posRight = Shapes.Node(world, "PosRight", t, new Vector3(1.2f, 0f, 0.8f)).transform;
        hero.posLeft = Shapes.Node(world, "PosLeft", t, new Vector3(-1.2f, 0f, 0.8f)).transform;

        var hit = container.AddComponent<PlayerHit>();
        hit.fX_Player_Hit = BattleEffects.PlayerHit(world, t, new Vector3(0f, 1.2f, 0.2f));
        hit.fX_Player_Defence = BattleEffects.Defence(world, t, new Vector3(0f, 1.1f, 0f));
        hit.hpBarPos = Shapes.Node(world, "HpBarPos", t, new Vector3(0f, CharacterTemplates.HeroHeight + 0.45f, 0f)).transform;
        hit.hpBarObj = CharacterTemplates.HeroHpBar(world, hit.hpBarPos);
        return (hero, hit);
    }
}
