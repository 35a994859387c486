/*
 * Builds the object trees of the battle field, each as a Prefab that pairs a name with a function
 * run on the world it is given. A ground segment carries a StageInfo with its end point and
 * scenery, while the spawn prefabs hold just marker nodes, placed relative to their own root with
 * Z along the field. The ground and backdrop prefabs draw on the shared BattleLook; the spawn
 * prefabs need no look and are static. Segments also share a counter, so the order in which they
 * are built matters.
 */
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Game.Battle;

namespace SlotKnight.Game.Scenes.Main.Battle;

/// <summary>The templates of the field's pieces: ground segments, spawn groups, the boss arena and the gear window's backdrop.</summary>
public sealed class GroundTemplates(BattleLook look)
{
    /// <summary>A segment's length along the field; the next segment attaches at its end.</summary>
    public const float SegmentLength = 9.6f;

    /// <summary>Where on a segment the enemies stand, evenly spaced so the row runs on across segments.</summary>
    public static readonly float[] SpawnOffsets = [2f, 5.2f, 8.4f];

    public static readonly Vector3 BossPos = new(0f, 0f, 5f);
    public static readonly Vector3 BossPlayerPos = new(0f, 0f, -5f);

    /// <summary>
    /// Handed to BackgroundSets as the segment's index: the first segment built gets 0, the next 1.
    /// It belongs to this instance and is never reset, so prefabs from repeated Segment calls go on
    /// with the same count.
    /// </summary>
    int segmentsMade;

    public Prefab Segment() => new("Ground_Segment", world =>
    {
        var root = new GameObject("Ground_Segment", world);
        var info = root.AddComponent<StageInfo>();
        info.nextPoint = Shapes.Node(world, "NextPoint", root.transform, new Vector3(0f, 0f, SegmentLength)).transform;
        info.bgSet = new BackgroundSets(look).Build(root.transform, segmentsMade++);
        return root;
    });

    public static Prefab SpawnGroup() => new("SpawnPoint_Mon", world =>
    {
        var root = new GameObject("SpawnPoint_Mon", world);
        var group = root.AddComponent<PointEnemy>();
        // The array keeps the order of SpawnOffsets. Neighbours stand 3.2 apart, and from 8.4 over
        // the end at 9.6 to the next segment's 2 is 1.2 + 2 = 3.2 as well, so SegmentLength and
        // the offsets must change together.
        group.spawnPoints = SpawnOffsets.Select((z, i) => Shapes.Node(world, "Point_" + i, root.transform, new Vector3(0f, 0f, z)).transform).ToArray();
        return root;
    });

    public static Prefab BossSpawn() => new("SpawnPoint_Boss", world =>
    {
        var root = new GameObject("SpawnPoint_Boss", world);
        var group = root.AddComponent<PointBoss>();
        group.bossPos = Shapes.Node(world, "BossPos", root.transform, BossPos).transform;
        group.playerPos = Shapes.Node(world, "PlayerPos", root.transform, BossPlayerPos).transform;
        return root;
    });

    /// <summary>A round stone arena ringed by pillars and braziers.</summary>
    public Prefab BossGround() => new("Ground_Boss", world =>
    {
        var k = look.kit;
        var root = new GameObject("Ground_Boss", world);
        var t = root.transform;
        Shapes.Shape(t, "Arena", PrimitiveMesh.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(24f, 0.04f, 24f), k.arena, receiveShadows: true, castShadows: false);
        // Wider than the arena but thinner and set lower, so it shows as a ring around the stone
        // and the two top faces never coincide.
        Shapes.Shape(t, "Rim", PrimitiveMesh.Cylinder, new Vector3(0f, 0.01f, 0f), new Vector3(27f, 0.03f, 27f), k.arenaRim, receiveShadows: true, castShadows: false);
        for (int i = 0; i < 8; i++)
        {
            // The half step puts the places at 22.5°, 67.5° and so on. Their X is then about ±11.1
            // or ±4.6, so the test below drops i = 0, 1, 6 and 7 and four pillars remain.
            float a = (i + 0.5f) * MathF.PI / 4f;
            var p = new Vector3(MathF.Cos(a) * 12f, 0f, MathF.Sin(a) * 12f);
            // The side facing the camera stays open.
            if (p.X > 4f) continue;
            Shapes.Shape(t, "Pillar", PrimitiveMesh.Cylinder, p + new Vector3(0f, 2.2f, 0f), new Vector3(1.1f, 2.2f, 1.1f), k.pillar);
            Shapes.Shape(t, "Brazier", PrimitiveMesh.Cylinder, p + new Vector3(0f, 4.6f, 0f), new Vector3(1.5f, 0.2f, 1.5f), k.arenaRim);
            Shapes.Shape(t, "Fire", PrimitiveMesh.Sphere, p + new Vector3(0f, 5f, 0f), new Vector3(0.9f, 0.7f, 0.9f), k.brazierFire, castShadows: false);
            var flame = BattleEffects.Loop(Shapes.Node(world, "Flame", t, p + new Vector3(0f, 5.1f, 0f)), 14f, 0xFFD36B, 0xFF4A1C, 0.45f);
            flame.spreadAngle = 18f;
            flame.minSpeed = 0.8f;
            flame.maxSpeed = 1.6f;
            // Gravity points up here, so the flames gain height instead of falling back.
            flame.gravity = new Vector3(0f, 0.8f, 0f);
            flame.minLifetime = 0.4f;
            flame.maxLifetime = 0.8f;
            flame.shapeRadius = 0.3f;
            flame.endSize = 0.1f;
        }
        return root;
    });

    /// <summary>A podium before a deep-blue backdrop, seen by the character camera from +Z.</summary>
    public Prefab PreviewBackground() => new("HeroPreview_Bg", world =>
    {
        var k = look.kit;
        var root = new GameObject("HeroPreview_Bg", world);
        var t = root.transform;
        Shapes.Shape(t, "Podium", PrimitiveMesh.Cylinder, new Vector3(0f, -0.15f, 0f), new Vector3(2.6f, 0.15f, 2.6f), k.podium, receiveShadows: true, castShadows: false);
        // Wider than the podium with its top a little lower, so the glowing edge shows around the
        // foot without covering the standing surface.
        Shapes.Shape(t, "PodiumRim", PrimitiveMesh.Cylinder, new Vector3(0f, -0.17f, 0f), new Vector3(2.9f, 0.12f, 2.9f), k.podiumRim, castShadows: false);
        Shapes.Shape(t, "Backdrop", PrimitiveMesh.Box, new Vector3(0f, 3f, -5f), new Vector3(16f, 10f, 0.2f), k.backdrop, castShadows: false);
        return root;
    });
}
