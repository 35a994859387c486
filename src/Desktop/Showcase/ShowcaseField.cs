/*
 * Builds the 3D half of the showcase from primitive shapes, character models and gear, seen by two
 * cameras. Build sets up the battle field first and then calls BuildParade for a second line-up
 * far away, sharing the grass material. Shape, Character and Wear create the objects for both. The
 * returned hero and enemies go on to ShowcaseScreen, which animates the hero and hangs hit-point
 * bars on the enemies.
 */
using System.Numerics;
using SlotKnight.Desktop.Render;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Game.Presentation.Looks;
using Camera = SlotKnight.Engine.Rendering.Camera;

namespace SlotKnight.Desktop.Showcase;

/// <summary>The 3D part of the showcase: a battle field with the hero, enemies and a boss, and a parade of poses.</summary>
public static class ShowcaseField
{
    /// <summary>Builds the field and returns the hero and the enemies in front of it.</summary>
    public static (GameObject hero, List<GameObject> enemies) Build(World world)
    {
        var camGo = new GameObject("Main Camera", world) { tag = Camera.MainCameraTag };
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 27f;
        // Covers 0.105 to 0.5 of the viewport's height; the parade camera's rectangle starts at
        // 0.5, so the two views meet without overlapping.
        cam.rect = new ViewportRect(0f, 0.105f, 1f, 0.395f);
        camGo.transform.position = new Vector3(2.5f, 4.2f, -17f);
        // The position has to be set before this call, since the direction to the target is worked
        // out from where the camera stands.
        camGo.transform.LookAt(new Vector3(2.5f, 1.2f, 0f));

        var sun = new GameObject("Sun", world);
        sun.transform.eulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>().color = new Color(1f, 0.95f, 0.85f);

        var grass = new Material("Grass", Colors.Hex(0x6DBE5A));
        var dirt = new Material("Path", Colors.Hex(0xC9A26B));
        // Four tiles with centres at x = -8, 0, 8 and 16, each 8 wide, join into one strip without
        // gaps. Changing the step or the width alone would open gaps or make tiles overlap.
        for (int i = 0; i < 4; i++)
        {
            Shape(world, "Ground", PrimitiveMesh.Box, new Vector3(-8f + i * 8f, -0.25f, -6f), new Vector3(8f, 0.5f, 30f), grass, receive: true);
            // The path is centred at y = 0.005 and is 0.02 thick, so its top lies at 0.015, just
            // above the ground's top at 0. Level surfaces would flicker against each other.
            Shape(world, "Path", PrimitiveMesh.Box, new Vector3(-8f + i * 8f, 0.005f, 0f), new Vector3(8f, 0.02f, 2.6f), dirt, receive: true);
        }
        var trunk = new Material("Trunk", Colors.Hex(0x7A5230));
        var leaves = new Material("Leaves", Colors.Hex(0x3E9B4F));
        for (int i = 0; i < 6; i++)
        {
            // Trees stand 3.3 apart from x = -6 to 10.5, and odd ones are set back from z = 3.5 to
            // 5.3 so that the row looks less regular.
            float x = -6f + i * 3.3f, z = 3.5f + (i % 2) * 1.8f;
            Shape(world, "Trunk", PrimitiveMesh.Cylinder, new Vector3(x, 0.8f, z), new Vector3(0.35f, 0.8f, 0.35f), trunk);
            Shape(world, "Crown", PrimitiveMesh.Cone, new Vector3(x, 2.4f, z), new Vector3(1.8f, 2.4f, 1.8f), leaves);
        }

        // The hero is yawed 90 degrees and the enemies -90, so the two sides are turned in
        // opposite directions along the x axis. "Idle" is only the hero's starting pose, as
        // ShowcaseDriver replaces it on each update.
        var hero = Character(world, "Hero", CharacterKind.Hero, 0, new Vector3(-1.5f, 0f, 0f), 90f, "Idle");
        Wear(world, hero, GearModel.Weapon, 7);
        Wear(world, hero, GearModel.Helmet, 5);
        Wear(world, hero, GearModel.Cloak, 3);
        Wear(world, hero, GearModel.Glove, 2, GearSide.Right);
        Wear(world, hero, GearModel.Glove, 2, GearSide.Left);
        // The order matters: index 1 receives the weapon below, and ShowcaseScreen floats the
        // damage number over index 0.
        var enemies = new List<GameObject>
        {
            Character(world, "Slime", CharacterKind.Enemy, 0, new Vector3(2.2f, 0f, 0f), -90f, "Idle"),
            Character(world, "Goblin", CharacterKind.Enemy, 1, new Vector3(4.2f, 0f, 0.3f), -90f, "Attack_Ready"),
            Character(world, "Skeleton", CharacterKind.Enemy, 2, new Vector3(6.2f, 0f, -0.2f), -90f, "Idle"),
        };
        Wear(world, enemies[1], GearModel.Weapon, 1);
        // The boss is left out of the returned list, so ShowcaseScreen gives it no hit-point bar.
        var boss = Character(world, "Dragon", CharacterKind.Boss, 0, new Vector3(9f, 0f, 1.5f), -110f, "Idle");
        boss.transform.localScale = new Vector3(1.6f);

        var fx = new GameObject("Sparks", world);
        // Same x and z as the first enemy, raised by 0.8, so the sparks come from its body.
        fx.transform.position = new Vector3(2.2f, 0.8f, 0f);
        var sparks = fx.AddComponent<ParticleEmitter>();
        sparks.rate = 40f;
        sparks.loop = true;
        sparks.startColor = new Color(1f, 0.85f, 0.3f);
        // An alpha of zero lets each particle fade out while its colour shifts from yellow to red.
        sparks.endColor = new Color(1f, 0.3f, 0.1f, 0f);

        BuildParade(world, grass);
        return (hero, enemies);
    }

    /// <summary>A second camera on a line-up far from the field: the other enemy kinds, the bosses and heroes in gear.</summary>
    static void BuildParade(World world, Material grass)
    {
        // Behind the main camera, so the field never shows it in the distance.
        var origin = new Vector3(0f, 0f, -400f);
        var camGo = new GameObject("Parade Camera", world);
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 24f;
        // The main camera's depth is left at its default; this one gets an explicit depth of 1.
        cam.depth = 1f;
        cam.rect = new ViewportRect(0f, 0.5f, 1f, 0.14f);
        cam.skyColor = Colors.Hex(0x1D2A4D);
        cam.backgroundColor = Colors.Hex(0x4A5F93);
        // Camera, stage and characters are all placed relative to origin, so the parade can be
        // moved by changing that one vector.
        camGo.transform.position = origin + new Vector3(0f, 2.0f, -11f);
        camGo.transform.LookAt(origin + new Vector3(0f, 1.1f, 0f));
        Shape(world, "Stage", PrimitiveMesh.Box, origin + new Vector3(0f, -0.25f, 0f), new Vector3(30f, 0.5f, 6f), grass, receive: true);
        Character(world, "Mushroom", CharacterKind.Enemy, 3, origin + new Vector3(-6.6f, 0f, 0f), 200f, "Idle");
        Character(world, "Orc", CharacterKind.Enemy, 4, origin + new Vector3(-4.6f, 0f, 0f), 200f, "Attack_Ready");
        Character(world, "Bat", CharacterKind.Enemy, 5, origin + new Vector3(-2.8f, 0f, 0f), 200f, "Idle");
        Character(world, "Golem", CharacterKind.Enemy, 6, origin + new Vector3(-1.0f, 0f, 0f), 200f, "Idle");
        var knight = Character(world, "Dark Knight", CharacterKind.Boss, 1, origin + new Vector3(1.4f, 0f, 0.8f), 180f, "Victory");
        knight.transform.localScale = new Vector3(0.8f);
        var demon = Character(world, "Demon", CharacterKind.Boss, 2, origin + new Vector3(3.8f, 0f, 0.8f), 180f, "Idle");
        demon.transform.localScale = new Vector3(0.8f);
        var hero = Character(world, "Hero In Gear", CharacterKind.Hero, 0, origin + new Vector3(6.2f, 0f, 0f), 150f, "Victory");
        Wear(world, hero, GearModel.Weapon, 9);
        Wear(world, hero, GearModel.Helmet, 7);
        Wear(world, hero, GearModel.Cloak, 6);
        Wear(world, hero, GearModel.Shield, 2);
    }

    /// <summary>
    /// Creates one coloured mesh object. Receiving shadows is off unless asked for, and only the
    /// ground, path and stage ask for it.
    /// </summary>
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

    /// <summary>
    /// Creates a character at a position, turned by yaw degrees about the vertical axis. Kind and
    /// variant together select the look, so variant 0 is a different figure for an enemy than for a
    /// boss.
    /// </summary>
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

    /// <summary>
    /// Hangs a piece of gear on a character as a child object, so it follows the wearer's
    /// transform, including a scale set later. The side defaults to right, which is why a pair of
    /// gloves takes two calls and only the left one depends on passing a side.
    /// </summary>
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
