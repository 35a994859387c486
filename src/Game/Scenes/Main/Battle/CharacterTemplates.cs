using System.Numerics;
using SlotKnight.Engine.Animation;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Presentation;
using SlotKnight.Game.Presentation.Looks;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Battle;

/// <summary>
/// The templates of the hero's body and gear models, of the five enemy kinds and five boss kinds, and of the
/// hit-point bar. Characters face +Z; the spot where the hero stands to strike lies in front of them.
/// </summary>
public sealed class CharacterTemplates
{
    /// <summary>The enemy kinds by the stage table's monID, and the boss kinds by its bossID.</summary>
    public const int EnemyKinds = 5;
    public const int BossKinds = 5;
    /// <summary>Gear models per kind by part id; the gear tables hold no more rows.</summary>
    public const int GearModels = 10;
    public const float HeroHeight = 2.1f;

    // Height and striking distance of each enemy kind: slime, goblin, skeleton, mushroom, orc.
    static readonly (float height, float reach)[] EnemySizes = [(1.05f, 1.55f), (1.9f, 1.65f), (2.1f, 1.65f), (1.55f, 1.6f), (2.5f, 2.05f)];
    // Bosses before their stage's scale: dragon, dark knight, demon, golem, the dragon again in other colours.
    static readonly (float height, float reach)[] BossSizes = [(2.6f, 2.7f), (3.4f, 2.2f), (3.2f, 2.2f), (2.8f, 2.4f), (2.6f, 2.7f)];

    readonly AnimatorController hero = CharacterAnimators.Hero();
    readonly AnimatorController enemy = CharacterAnimators.Enemy();
    readonly Material bossRing = Shapes.Glow("BossRing", 0xB0122B, 0.6f);

    /// <summary>The rank ring colours under the enemies, one per difficulty: green, amber, red.</summary>
    public readonly Material[] difficulty =
    [
        Shapes.Glow("Lv_Cha_0", 0x59E36B, 0.7f),
        Shapes.Glow("Lv_Cha_1", 0xFFB230, 0.8f),
        Shapes.Glow("Lv_Cha_2", 0xFF3B3B, 0.9f),
    ];

    public Prefab HeroBody() => new("HeroBody", world =>
    {
        var root = new GameObject("HeroBody", world);
        root.AddComponent<CharacterModel>().kind = CharacterKind.Hero;
        root.AddComponent<Animator>().controller = hero;
        var t = root.transform;
        var points = root.AddComponent<Info_Player>();
        points.posBody = Shapes.Node(world, "PosBody", t, new Vector3(0f, 1.1f, 0f)).transform;
        points.posHelmet = Shapes.Node(world, "PosHelmet", t, new Vector3(0f, 1.85f, 0f)).transform;
        points.posClock = Shapes.Node(world, "PosCloak", t, new Vector3(0f, 1.45f, -0.15f)).transform;
        points.posArmR = Shapes.Node(world, "PosArmR", t, new Vector3(0.42f, 1.2f, 0f)).transform;
        points.posArmL = Shapes.Node(world, "PosArmL", t, new Vector3(-0.42f, 1.2f, 0f)).transform;
        points.posWeapon = Shapes.Node(world, "PosWeapon", t, new Vector3(0.5f, 0.95f, 0.2f)).transform;
        points.posShield = Shapes.Node(world, "PosShield", t, new Vector3(-0.5f, 1.05f, 0.1f)).transform;
        var turn = root.AddComponent<DragRoateOnScreen>();
        turn.enabled = false;
        // The gear window's preview shows the hero in the battle field's place; its card grid lies below.
        turn.dragAreaBottom = ScreenLayout.BattleBottom;
        return root;
    });

    /// <summary>One template per part id of a gear kind; each is the model the renderer draws on the wearer.</summary>
    public static Prefab[] Gear(string kind, int count)
    {
        var list = new Prefab[count];
        for (int id = 0; id < count; id++)
        {
            int partID = id;
            list[id] = new Prefab($"{kind}_{id:00}", world =>
            {
                var go = new GameObject($"{kind}_{partID:00}", world);
                var model = go.AddComponent<GearModel>();
                model.kind = kind;
                model.id = partID;
                return go;
            });
        }
        return list;
    }

    public Prefab Enemy(int kind) => new("Enemy_" + kind, world =>
    {
        var (height, reach) = EnemySizes[kind % EnemySizes.Length];
        var root = Character(world, "Enemy_" + kind, CharacterKind.Enemy, kind, height, reach, out var info, out var body);
        // Bigger weapons with each sub-stage; the last one stays once all three are cleared.
        info.weapons = new GameObject[3];
        for (int j = 0; j < 3; j++)
        {
            var weapon = Shapes.Node(world, "Weapon_" + j, body.transform, new Vector3(0.45f, height * 0.45f, 0.15f));
            var model = weapon.AddComponent<GearModel>();
            model.kind = GearModel.Weapon;
            model.id = (kind + j * 3) % 10;
            weapon.SetActive(j == 0);
            info.weapons[j] = weapon;
        }
        var ring = Shapes.Shape(root.transform, "RankRing", PrimitiveMesh.Cylinder, new Vector3(0f, 0.012f, 0f), new Vector3(1.5f, 0.01f, 1.5f), difficulty[0], castShadows: false);
        info.meshRenderers = [ring];
        return root;
    });

    public Prefab Boss(int kind) => new("Boss_" + kind, world =>
    {
        var (height, reach) = BossSizes[kind % BossSizes.Length];
        var root = Character(world, "Boss_" + kind, CharacterKind.Boss, kind, height, reach, out _, out _);
        Shapes.Shape(root.transform, "BossRing", PrimitiveMesh.Cylinder, new Vector3(0f, 0.012f, 0f), new Vector3(3.2f, 0.01f, 3.2f), bossRing, castShadows: false);
        return root;
    });

    GameObject Character(World world, string name, CharacterKind kind, int variant, float height, float reach, out Info_Enemy info, out GameObject body)
    {
        var root = new GameObject(name, world);
        info = root.AddComponent<Info_Enemy>();
        info.enemyType = kind == CharacterKind.Boss ? "Boss" : "Mon";
        info.deathTime = 2f;
        body = Shapes.Node(world, "Body", root.transform, Vector3.Zero);
        var model = body.AddComponent<CharacterModel>();
        model.kind = kind;
        model.variant = variant;
        body.AddComponent<Animator>().controller = enemy;
        info.childMainBody = body;
        info.playerPos = Shapes.Node(world, "PlayerPos", root.transform, new Vector3(0f, 0f, reach)).transform;
        info.hpBarPos = Shapes.Node(world, "HpBarPos", root.transform, new Vector3(0f, height + 0.35f, 0f)).transform;
        return root;
    }

    /// <summary>A small bar that follows its place in the scene: a track, a fill and a shield mark for the hero's blocked blows.</summary>
    public static Prefab HpBar() => new("HpBar", world => MakeHpBar(world, Theme.Danger, 120f, 16f));

    /// <summary>The hero's own bar, green and a little larger.</summary>
    public static GameObject HeroHpBar(World world, Transform parent)
    {
        var bar = MakeHpBar(world, Theme.Exp, 150f, 20f);
        bar.transform.SetParent(parent);
        bar.transform.localPosition = Vector3.Zero;
        return bar;
    }

    static GameObject MakeHpBar(World world, Color fill, float width, float height)
    {
        var go = new GameObject("HpBar", world);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(width + height * 2f, height * 2f);
        rt.worldAnchor = go.transform;
        go.AddComponent<Canvas>().sortingOrder = 2;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(ScreenLayout.Width, 600f);
        scaler.matchWidthOrHeight = 0f;
        var info = go.AddComponent<HpBarInfo>();
        var view = UiKit.Node(rt, "View", new Rect(0f, 0f, rt.sizeDelta.X, rt.sizeDelta.Y));
        info.view = view;
        UiKit.Panel(view, "Back", new Rect(height - 3f, height * 0.5f - 3f, width + 6f, height + 6f), PanelStyle.Raised(Theme.PanelDark, (height + 6f) * 0.5f));
        info.hpSliderBar = UiKit.Bar(view, "Bar", new Rect(height, height * 0.5f, width, height), Theme.Shadow, fill);
        info.hpSliderBar.value = 1f;
        var shield = UiKit.Icon(view, "Shield", "Icons/Mark_Shield", new Rect(0f, 0f, height * 2f, height * 2f));
        info.shieldIcon = shield.gameObject;
        info.shieldIcon.SetActive(false);
        return go;
    }
}
