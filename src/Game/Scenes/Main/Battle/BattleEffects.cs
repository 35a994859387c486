using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Game.Gui;

namespace SlotKnight.Game.Scenes.Main.Battle;

/// <summary>The battle's particle effects: bursts restarted by hiding and showing them, pooled one-shots that hide themselves, and loops.</summary>
public static class BattleEffects
{
    /// <summary>Sparks where the hero's blade meets the target.</summary>
    public static GameObject Hit(World world, Transform parent, Vector3 at)
    {
        var go = Shapes.Node(world, "FX_Hit", parent, at);
        var fx = Burst(go, 22, 0xFFF3B0, 0xFF8A1E, 0.28f, 2.5f, 6f, 0.18f, 0.4f);
        fx.gravity = new Vector3(0f, -6f, 0f);
        go.SetActive(false);
        return go;
    }

    /// <summary>Red flecks when a blow gets through.</summary>
    public static GameObject PlayerHit(World world, Transform parent, Vector3 at)
    {
        var go = Shapes.Node(world, "FX_Player_Hit", parent, at);
        Burst(go, 16, 0xFF5A5A, 0x8A0018, 0.26f, 1.5f, 4f, 0.25f, 0.5f);
        go.SetActive(false);
        return go;
    }

    /// <summary>A blue flash and a short-lived dome when the shield blocks.</summary>
    public static GameObject Defence(World world, Transform parent, Vector3 at)
    {
        var go = Shapes.Node(world, "FX_Player_Defence", parent, at);
        var fx = Burst(go, 18, 0xC8F6FF, 0x3AA8FF, 0.24f, 1.5f, 3.5f, 0.25f, 0.5f);
        fx.gravity = Vector3.Zero;
        Shapes.Shape(go.transform, "Dome", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(1.6f, 2.2f, 1.6f), Shapes.Glow("DefenceDome", 0x7FE8FF, 0.9f), castShadows: false);
        // The dome is a flash: the whole effect hides itself and the next block shows it again.
        go.AddComponent<TimedSetActiveFalse>().DisableTime = 0.3f;
        go.SetActive(false);
        return go;
    }

    /// <summary>The thunder aura: a glowing ring at the feet and sparks climbing around the hero.</summary>
    public static GameObject ThunderAura(World world, Transform parent)
    {
        var go = Shapes.Node(world, "FX_Thunder_Group", parent, Vector3.Zero);
        Shapes.Shape(go.transform, "Ring", PrimitiveMesh.Cylinder, new Vector3(0f, 0.015f, 0f), new Vector3(2.4f, 0.01f, 2.4f), Shapes.Glow("ThunderRing", 0xFFE45C, 1.1f), castShadows: false);
        var fx = Loop(Shapes.Node(world, "Sparks", go.transform, new Vector3(0f, 0.2f, 0f)), 45f, 0xFFF27A, 0x6CD8FF, 0.26f);
        fx.shapeRadius = 0.9f;
        fx.spreadAngle = 20f;
        fx.minSpeed = 1.2f;
        fx.maxSpeed = 2.6f;
        fx.gravity = new Vector3(0f, 0.5f, 0f);
        go.SetActive(false);
        return go;
    }

    /// <summary>Drops over a worried enemy while the hero closes in.</summary>
    public static Prefab Sweat() => new("FX_EnemySweat", world =>
    {
        var go = new GameObject("FX_EnemySweat", world);
        var fx = Loop(go, 7f, 0xBFEFFF, 0x6CC8FF, 0.14f);
        fx.shapeRadius = 0.35f;
        fx.spreadAngle = 50f;
        fx.minSpeed = 0.8f;
        fx.maxSpeed = 1.6f;
        fx.gravity = new Vector3(0f, -5f, 0f);
        fx.additive = false;
        return go;
    });

    /// <summary>A puff of smoke where an enemy fell; it hides itself for the pool.</summary>
    public static Prefab EnemyDead() => new("FX_EnemyDead", world =>
    {
        var go = new GameObject("FX_EnemyDead", world);
        var smoke = Burst(Shapes.Node(world, "Smoke", go.transform, new Vector3(0f, 0.5f, 0f)), 26, 0xD9CCEB, 0x6B5A80, 0.7f, 0.8f, 2.4f, 0.6f, 1.1f);
        smoke.gravity = new Vector3(0f, 1.2f, 0f);
        smoke.drag = 1.5f;
        smoke.additive = false;
        smoke.shapeRadius = 0.5f;
        var sparks = Burst(Shapes.Node(world, "Stars", go.transform, new Vector3(0f, 0.8f, 0f)), 12, 0xFFF1A8, 0xFFB300, 0.2f, 2f, 4f, 0.4f, 0.7f);
        sparks.gravity = new Vector3(0f, -3f, 0f);
        go.AddComponent<TimedSetActiveFalse>().DisableTime = 1.4f;
        return go;
    });

    /// <summary>A golden burst at the hero: jackpot, thunder and upgrades.</summary>
    public static Prefab PlayerStart() => new("FX_PlayerStart", world =>
    {
        var go = new GameObject("FX_PlayerStart", world);
        var fx = Burst(Shapes.Node(world, "Burst", go.transform, new Vector3(0f, 1f, 0f)), 40, 0xFFF6B0, 0xFFB300, 0.3f, 3f, 6f, 0.4f, 0.8f);
        fx.gravity = new Vector3(0f, -2f, 0f);
        Shapes.Shape(go.transform, "Ring", PrimitiveMesh.Cylinder, new Vector3(0f, 0.015f, 0f), new Vector3(2.6f, 0.01f, 2.6f), Shapes.Glow("ThunderRing", 0xFFE45C, 1.1f), castShadows: false);
        go.AddComponent<TimedSetActiveFalse>().DisableTime = 1f;
        return go;
    });

    /// <summary>The hero gathers power while the reels turn; the attack hides it.</summary>
    public static Prefab PlayerRolling() => new("FX_PlayerRolling", world =>
    {
        var go = new GameObject("FX_PlayerRolling", world);
        var fx = Loop(Shapes.Node(world, "Swirl", go.transform, new Vector3(0f, 0.1f, 0f)), 24f, 0xB9F1FF, 0x4A7CFF, 0.14f);
        fx.shapeRadius = 1f;
        fx.spreadAngle = 10f;
        fx.minSpeed = 1.5f;
        fx.maxSpeed = 2.5f;
        fx.gravity = Vector3.Zero;
        return go;
    });

    static ParticleEmitter Burst(GameObject go, int count, uint from, uint to, float size, float minSpeed, float maxSpeed, float minLife, float maxLife)
    {
        var fx = go.AddComponent<ParticleEmitter>();
        fx.burstCount = count;
        fx.rate = 0f;
        fx.duration = 0f;
        fx.startColor = Shapes.Hex(from);
        fx.endColor = Shapes.Hex(to).WithAlpha(0f);
        fx.startSize = size;
        fx.endSize = size * 0.2f;
        fx.minSpeed = minSpeed;
        fx.maxSpeed = maxSpeed;
        fx.minLifetime = minLife;
        fx.maxLifetime = maxLife;
        return fx;
    }

    /// <summary>A looping emitter on <paramref name="go"/>: <paramref name="rate"/> a second, fading from one colour to the other, shrinking to 30 % of its size within 0.5 to 0.9 s.</summary>
    public static ParticleEmitter Loop(GameObject go, float rate, uint from, uint to, float size)
    {
        var fx = go.AddComponent<ParticleEmitter>();
        fx.loop = true;
        fx.burstCount = 0;
        fx.rate = rate;
        fx.startColor = Shapes.Hex(from);
        fx.endColor = Shapes.Hex(to).WithAlpha(0f);
        fx.startSize = size;
        fx.endSize = size * 0.3f;
        fx.minLifetime = 0.5f;
        fx.maxLifetime = 0.9f;
        return fx;
    }
}
