using System.Numerics;
using SlotKnight.Desktop.Render;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using Camera = SlotKnight.Engine.Rendering.Camera;

namespace SlotKnight.Desktop.Showcase;

/// <summary>The 3D part of the showcase: a battle field with the hero, enemies and a boss, and a parade of poses.</summary>
public static class ShowcaseField
{
    public static void Build(World world)
    {
        var camGo = new GameObject("Main Camera", world) { tag = Camera.MainCameraTag };
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 30f;
        cam.rect = new ViewportRect(0f, 0.1f, 1f, 0.42f);
        camGo.transform.position = new Vector3(2.5f, 4.2f, -17f);
        camGo.transform.LookAt(new Vector3(2.5f, 1.2f, 0f));

        var sun = new GameObject("Sun", world);
        sun.transform.eulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>().color = new Color(1f, 0.95f, 0.85f);

        var grass = new Material("Grass", Colors.Hex(0x6DBE5A));
        var dirt = new Material("Path", Colors.Hex(0xC9A26B));
        for (int i = 0; i < 4; i++)
        {
            Shape(world, "Ground", PrimitiveMesh.Box, new Vector3(-8f + i * 8f, -0.25f, 0f), new Vector3(8f, 0.5f, 10f), grass, receive: true);
            Shape(world, "Path", PrimitiveMesh.Box, new Vector3(-8f + i * 8f, 0.005f, 0f), new Vector3(8f, 0.02f, 2.6f), dirt, receive: true);
        }
        var trunk = new Material("Trunk", Colors.Hex(0x7A5230));
        var leaves = new Material("Leaves", Colors.Hex(0x3E9B4F));
        for (int i = 0; i < 6; i++)
        {
            float x = -6f + i * 3.3f, z = 3.5f + (i % 2) * 1.8f;
            Shape(world, "Trunk", PrimitiveMesh.Cylinder, new Vector3(x, 0.8f, z), new Vector3(0.35f, 0.8f, 0.35f), trunk);
            Shape(world, "Crown", PrimitiveMesh.Cone, new Vector3(x, 2.4f, z), new Vector3(1.8f, 2.4f, 1.8f), leaves);
        }

        var hero = Character(world, "Hero", CharacterKind.Hero, 0, new Vector3(-1.5f, 0f, 0f), 90f, "Idle");
        Wear(world, hero, GearModel.Weapon, 7);
        Wear(world, hero, GearModel.Helmet, 5);
        Wear(world, hero, GearModel.Cloak, 3);
        Wear(world, hero, GearModel.Glove, 2, GearSide.Right);
        Wear(world, hero, GearModel.Glove, 2, GearSide.Left);
        Character(world, "Slime", CharacterKind.Enemy, 0, new Vector3(2.2f, 0f, 0f), -90f, "Idle");
        Character(world, "Goblin", CharacterKind.Enemy, 1, new Vector3(4.2f, 0f, 0.3f), -90f, "Attack_Ready");
        Character(world, "Skeleton", CharacterKind.Enemy, 2, new Vector3(6.2f, 0f, -0.2f), -90f, "Idle");
        var boss = Character(world, "Dragon", CharacterKind.Boss, 0, new Vector3(10f, 0f, 1.5f), -110f, "Idle");
        boss.transform.localScale = new Vector3(1.6f);

        var fx = new GameObject("Sparks", world);
        fx.transform.position = new Vector3(2.2f, 0.8f, 0f);
        var sparks = fx.AddComponent<ParticleEmitter>();
        sparks.rate = 40f;
        sparks.loop = true;
        sparks.startColor = new Color(1f, 0.85f, 0.3f);
        sparks.endColor = new Color(1f, 0.3f, 0.1f, 0f);
    }

    static void Shape(World world, string name, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Material material, bool receive = false)
    {
        var go = new GameObject(name, world);
        go.transform.position = position;
        go.transform.localScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        r.receiveShadows = receive;
    }

    static GameObject Character(World world, string name, CharacterKind kind, int variant, Vector3 position, float yaw, string pose)
    {
        var go = new GameObject(name, world);
        go.transform.position = position;
        go.transform.eulerAngles = new Vector3(0f, yaw, 0f);
        var model = go.AddComponent<CharacterModel>();
        model.kind = kind;
        model.variant = variant;
        model.pose = pose;
        return go;
    }

    static void Wear(World world, GameObject wearer, string kind, int id, GearSide side = GearSide.Right)
    {
        var go = new GameObject($"{kind}_{id}", world);
        go.transform.SetParent(wearer.transform);
        var gear = go.AddComponent<GearModel>();
        gear.kind = kind;
        gear.id = id;
        gear.side = side;
    }
}
