/*
 * Builds a ground segment's scenery from primitive shapes, one root object for each theme in the
 * look it is given. Build lays the ground and path, lets the theme's index choose the method that
 * scatters the scenery, then attaches the ambience values and hides the root. The scenery methods
 * take their materials from the look's kit and draw places and sizes from one Scatter per set, so
 * the order of draws is part of the result. The class keeps no state beyond the look, which must
 * have its themes, kit, cameras, sun and floor filled before Build runs. Showing a set is left to
 * the caller.
 */
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Game.Presentation;

namespace SlotKnight.Game.Scenes.Main.Battle;

/// <summary>
/// The five background sets a ground segment carries, one shown at a time: meadow, desert, snow, lava and night.
/// A segment runs along +Z from its origin; the battle camera looks from +X, so scenery stands mostly behind the
/// path (negative X) and only low things lie in front of it, below the characters' feet on screen.
/// </summary>
public sealed class BackgroundSets(BattleLook look)
{
    /// <summary>Builds every set under the segment, all hidden; <paramref name="seed"/> varies the scenery between segments.</summary>
    public GameObject[] Build(Transform segment, int seed)
    {
        // The result has the order and length of look.themes, so an index into the themes also
        // finds its set. With no themes the array is empty.
        var sets = new GameObject[look.themes.Length];
        for (int b = 0; b < sets.Length; b++)
        {
            var theme = look.themes[b];
            var root = Shapes.Node(segment.world, "BgSet_" + theme.name, segment, Vector3.Zero);
            Ground(root.transform, theme);
            // The two multipliers give each theme of a segment its own start value, so the sets do
            // not repeat one another's layout. For seed 2 and theme 3 it is 2 * 7919 + 3 * 104729
            // = 330025.
            var r = new Scatter(seed * 7919 + b * 104729);
            // The scenery follows the theme's position, not its name, so reordering look.themes
            // would put, say, desert scenery on meadow colours. An index of 4 or more gets the
            // night scenery.
            switch (b)
            {
                case 0: Meadow(root.transform, r); break;
                case 1: Desert(root.transform, r); break;
                case 2: Snow(root.transform, r); break;
                case 3: Lava(root.transform, r); break;
                default: Night(root.transform, r); break;
            }
            // The ambience travels with the set's root. It gets the shared cameras, sun and floor,
            // and the colours of this one theme, so each set carries its own sky and light values.
            var ambience = root.AddComponent<StageAmbience>();
            ambience.cameras = look.cameras;
            ambience.sun = look.sun;
            ambience.floor = look.floor;
            ambience.sky = theme.sky;
            ambience.horizon = theme.horizon;
            ambience.sunColor = theme.sun;
            ambience.ambient = theme.ambient;
            ambience.ground = theme.ground;
            // Each set is hidden once it is complete, so Build returns with none of them showing.
            root.SetActive(false);
            sets[b] = root;
        }
        return sets;
    }

    static void Ground(Transform set, FieldTheme theme)
    {
        // Both slabs are centred at half the length and are 0.02 longer than the segment. They
        // reach 0.01 past each end, which closes the seam between segments laid end to end.
        float l = GroundTemplates.SegmentLength;
        // A centre at -0.03 with a height of 0.06 puts the top at y = 0, the level the scenery
        // stands on. Across, the slab runs from x = -45 to 35, which takes in the hill centres
        // down to -40 and the front scatter up to 30.
        Shapes.Shape(set, "Ground", PrimitiveMesh.Box, new Vector3(-5f, -0.03f, l * 0.5f), new Vector3(80f, 0.06f, l + 0.02f), theme.ground, receiveShadows: true, castShadows: false);
        // The path's top lies at 0.005 + 0.01 = 0.015, just above the ground, so the two surfaces
        // do not flicker through each other. It covers x from -1.7 to 1.7, and scenery has to stay
        // outside that strip.
        Shapes.Shape(set, "Path", PrimitiveMesh.Box, new Vector3(0f, 0.005f, l * 0.5f), new Vector3(3.4f, 0.02f, l + 0.02f), theme.path, receiveShadows: true, castShadows: false);
    }

    /// <summary>
    /// All draws come from the same r, so adding, removing or moving one changes everything placed
    /// after it in this set. The branches count too: a round crown draws a size and a cone crown
    /// does not.
    /// </summary>
    void Meadow(Transform set, Scatter r)
    {
        var k = look.kit;
        foreach (var (x, z) in r.Band(3, -9f, -22f))
        {
            float h = r.Range(2.2f, 3.4f);
            // Centre and vertical scale are both h / 2 because the cylinder is two units tall at
            // scale 1, so the trunk runs from 0 to h. The crowns are centred above h but are tall
            // enough to reach down over the trunk's top.
            Shapes.Shape(set, "Trunk", PrimitiveMesh.Cylinder, new Vector3(x, h * 0.5f, z), new Vector3(0.45f, h * 0.5f, 0.45f), k.bark);
            if (r.Next() < 0.5f)
                Shapes.Shape(set, "Crown", PrimitiveMesh.Sphere, new Vector3(x, h + 0.9f, z), new Vector3(r.Range(2.6f, 3.4f)), k.leaves);
            else
                Shapes.Shape(set, "Crown", PrimitiveMesh.Cone, new Vector3(x, h + 1.2f, z), new Vector3(2.6f, 3.6f, 2.6f), k.leavesDark);
        }
        foreach (var (x, z) in r.Band(2, -3.2f, -6f))
            Shapes.Shape(set, "Bush", PrimitiveMesh.Sphere, new Vector3(x, 0.35f, z), new Vector3(r.Range(1.2f, 1.8f), 0.9f, 1.3f), k.bush);
        // Only z is drawn here, from a fixed range that does not follow SegmentLength. The other
        // single props do the same, so a much shorter segment would leave them beyond its end.
        Shapes.Shape(set, "Rock", PrimitiveMesh.Box, new Vector3(-4.5f, 0.25f, r.Range(1f, 8f)), new Vector3(0.9f, 0.55f, 0.7f), k.stone, new Vector3(8f, r.Range(0f, 90f), 12f));
        Flowers(set, r, [k.flowerYellow, k.flowerRed, k.flowerPink, k.flowerWhite]);
        Hills(set, r, k.hillGreen);
    }

    void Desert(Transform set, Scatter r)
    {
        var k = look.kit;
        foreach (var (x, z) in r.Band(3, -8f, -20f))
        {
            // About six in ten places get a cactus and the others a mesa. The mesa is 2.8 high and
            // centred at 1.4, so it rests on the ground, and it turns at most 20 degrees either
            // way.
            if (r.Next() < 0.6f) Cactus(set, x, z, r.Range(1.8f, 3f));
            else Shapes.Shape(set, "Mesa", PrimitiveMesh.Box, new Vector3(x, 1.4f, z), new Vector3(r.Range(3f, 5f), 2.8f, r.Range(2.5f, 3.5f)), k.sandstone, new Vector3(0f, r.Range(-20f, 20f), 0f));
        }
        foreach (var (x, z) in r.Band(2, -3.5f, -6f))
            Shapes.Shape(set, "DryBush", PrimitiveMesh.Sphere, new Vector3(x, 0.25f, z), new Vector3(1f, 0.55f, 1f), k.dryBush);
        Shapes.Shape(set, "Skull", PrimitiveMesh.Sphere, new Vector3(-3.2f, 0.15f, r.Range(2f, 8f)), new Vector3(0.35f, 0.3f, 0.4f), k.bone);
        // Positive x is the camera's side of the path, so only flat things go there: a pebble is
        // 0.15 high. The snow drifts, lava cracks and front flowers keep to the same rule.
        foreach (var (x, z) in r.Band(3, 18f, 30f))
            Shapes.Shape(set, "Pebble", PrimitiveMesh.Sphere, new Vector3(x, 0.05f, z), new Vector3(r.Range(0.4f, 0.9f), 0.15f, 0.5f), k.sandstone, castShadows: false);
        Hills(set, r, k.dune);
    }

    /// <summary>
    /// The arms are set off along z, which runs across the screen for a camera looking along x; set
    /// off along x they would be hidden by the stem or cover it. Their heights follow h, but their
    /// sizes are fixed: for h = 2 they sit at 1.1 and 0.8.
    /// </summary>
    void Cactus(Transform set, float x, float z, float h)
    {
        var k = look.kit;
        Shapes.Shape(set, "Cactus", PrimitiveMesh.Capsule, new Vector3(x, h * 0.5f, z), new Vector3(0.6f, h * 0.5f, 0.6f), k.cactus);
        Shapes.Shape(set, "Arm", PrimitiveMesh.Capsule, new Vector3(x, h * 0.55f, z + 0.55f), new Vector3(0.36f, 0.45f, 0.36f), k.cactus);
        Shapes.Shape(set, "Arm", PrimitiveMesh.Capsule, new Vector3(x, h * 0.4f, z - 0.5f), new Vector3(0.32f, 0.38f, 0.32f), k.cactus);
    }

    void Snow(Transform set, Scatter r)
    {
        var k = look.kit;
        foreach (var (x, z) in r.Band(3, -8f, -22f))
        {
            // One factor scales the centres and the sizes alike, so the tiers overlap at every
            // size and the trunk still starts at the ground. At s = 1 the lower cone spans 0.8 to
            // 3.6 and the upper one 2.5 to 4.7.
            float s = r.Range(0.9f, 1.3f);
            Shapes.Shape(set, "Trunk", PrimitiveMesh.Cylinder, new Vector3(x, 0.5f * s, z), new Vector3(0.35f * s, 0.5f * s, 0.35f * s), k.bark);
            Shapes.Shape(set, "Pine", PrimitiveMesh.Cone, new Vector3(x, 2.2f * s, z), new Vector3(2.8f * s, 2.8f * s, 2.8f * s), k.pine);
            Shapes.Shape(set, "Pine", PrimitiveMesh.Cone, new Vector3(x, 3.6f * s, z), new Vector3(2f * s, 2.2f * s, 2f * s), k.pine);
            Shapes.Shape(set, "Cap", PrimitiveMesh.Cone, new Vector3(x, 4.5f * s, z), new Vector3(1f * s, 0.9f * s, 1f * s), k.snowCap);
        }
        foreach (var (x, z) in r.Band(2, -3.5f, -6f))
            Shapes.Shape(set, "Crystal", PrimitiveMesh.Cone, new Vector3(x, 0.6f, z), new Vector3(0.5f, 1.3f, 0.5f), k.ice, new Vector3(r.Range(-15f, 15f), 0f, r.Range(-15f, 15f)));
        if (r.Next() < 0.6f)
        {
            // Drawn once and shared by body, head and nose; a draw for each would pull the snowman
            // apart.
            float z = r.Range(2f, 8f);
            Shapes.Shape(set, "Snowman", PrimitiveMesh.Sphere, new Vector3(-4.6f, 0.45f, z), new Vector3(0.95f), k.snowCap);
            Shapes.Shape(set, "Snowman", PrimitiveMesh.Sphere, new Vector3(-4.6f, 1.15f, z), new Vector3(0.65f), k.snowCap);
            // The turn of -90 degrees about z tips the cone's point from up to +X, towards the
            // camera.
            Shapes.Shape(set, "Nose", PrimitiveMesh.Cone, new Vector3(-4.3f, 1.15f, z), new Vector3(0.1f, 0.35f, 0.1f), k.carrot, new Vector3(0f, 0f, -90f));
        }
        foreach (var (x, z) in r.Band(2, 18f, 30f))
            Shapes.Shape(set, "Drift", PrimitiveMesh.Sphere, new Vector3(x, 0f, z), new Vector3(r.Range(1.5f, 2.5f), 0.35f, 1.2f), k.snowCap, castShadows: false);
        Hills(set, r, k.mountainSnow, peaks: true);
    }

    void Lava(Transform set, Scatter r)
    {
        var k = look.kit;
        foreach (var (x, z) in r.Band(3, -8f, -20f))
        {
            if (r.Next() < 0.5f)
                Shapes.Shape(set, "Spire", PrimitiveMesh.Cone, new Vector3(x, 1.6f, z), new Vector3(1.6f, 3.2f, 1.6f), k.basalt);
            else
                Shapes.Shape(set, "Boulder", PrimitiveMesh.Box, new Vector3(x, 0.9f, z), new Vector3(2f, 1.8f, 1.6f), k.basalt, new Vector3(6f, r.Range(0f, 90f), -8f));
        }
        Shapes.Shape(set, "LavaPool", PrimitiveMesh.Cylinder, new Vector3(-6f, 0.01f, r.Range(2f, 7f)), new Vector3(3.2f, 0.02f, 2.2f), k.lava, castShadows: false);
        foreach (var (x, z) in r.Band(2, -3.4f, -5.5f))
            Shapes.Shape(set, "Crystal", PrimitiveMesh.Cone, new Vector3(x, 0.55f, z), new Vector3(0.45f, 1.1f, 0.45f), k.magmaCrystal, new Vector3(r.Range(-20f, 20f), 0f, r.Range(-20f, 20f)));
        foreach (var (x, z) in r.Band(2, 18f, 30f))
            Shapes.Shape(set, "Crack", PrimitiveMesh.Box, new Vector3(x, 0.005f, z), new Vector3(2.4f, 0.02f, 0.18f), k.lava, new Vector3(0f, r.Range(0f, 180f), 0f), castShadows: false);
        // The embers are centred on the middle of the segment, while the pool's z is drawn, so the
        // two share x = -6 but need not line up along the path.
        var embers = Shapes.Node(set.world, "Embers", set, new Vector3(-6f, 0.2f, GroundTemplates.SegmentLength * 0.5f));
        var fx = BattleEffects.Loop(embers, 6f, 0xFFB347, 0xFF3D00, 0.18f);
        fx.shapeRadius = 3f;
        fx.spreadAngle = 25f;
        fx.minSpeed = 0.6f;
        fx.maxSpeed = 1.4f;
        // The pull is upwards, so the embers gain height as they live instead of falling back.
        fx.gravity = new Vector3(0f, 0.4f, 0f);
        fx.minLifetime = 1.5f;
        fx.maxLifetime = 3f;
        fx.endSize = 0.04f;
        Hills(set, r, k.volcano, peaks: true);
    }

    void Night(Transform set, Scatter r)
    {
        var k = look.kit;
        foreach (var (x, z) in r.Band(3, -8f, -20f))
        {
            float h = r.Range(2.4f, 3.4f);
            Shapes.Shape(set, "DeadTree", PrimitiveMesh.Cylinder, new Vector3(x, h * 0.5f, z), new Vector3(0.4f, h * 0.5f, 0.4f), k.deadBark);
            // The branches tilt about x, within the plane the camera sees face on, and lean to
            // opposite sides. Their heights are shares of h, so they stay on the trunk of a short
            // tree as well as a tall one.
            Shapes.Shape(set, "Branch", PrimitiveMesh.Cylinder, new Vector3(x, h * 0.8f, z + 0.5f), new Vector3(0.16f, 0.7f, 0.16f), k.deadBark, new Vector3(45f, 0f, 0f));
            Shapes.Shape(set, "Branch", PrimitiveMesh.Cylinder, new Vector3(x, h * 0.65f, z - 0.45f), new Vector3(0.14f, 0.55f, 0.14f), k.deadBark, new Vector3(-50f, 0f, 0f));
        }
        foreach (var (x, z) in r.Band(2, -3.4f, -5.5f))
        {
            Shapes.Shape(set, "Grave", PrimitiveMesh.Box, new Vector3(x, 0.45f, z), new Vector3(0.22f, 0.9f, 0.7f), k.graveStone, new Vector3(r.Range(-8f, 8f), 0f, r.Range(-6f, 6f)));
        }
        foreach (var (x, z) in r.Band(2, -6f, -8f))
        {
            Shapes.Shape(set, "Stem", PrimitiveMesh.Cylinder, new Vector3(x, 0.2f, z), new Vector3(0.12f, 0.2f, 0.12f), k.mushroomStem);
            Shapes.Shape(set, "Cap", PrimitiveMesh.Sphere, new Vector3(x, 0.42f, z), new Vector3(0.55f, 0.3f, 0.55f), r.Next() < 0.5f ? k.glowMint : k.glowViolet);
        }
        // Post and light are children of this node and use places relative to it, so the one drawn
        // z moves the whole lantern. The post ends at 1.6, where the light, centred at 1.75 with a
        // radius of 0.16, begins.
        var lamp = Shapes.Node(set.world, "Lantern", set, new Vector3(-3.3f, 0f, r.Range(1f, 8f))).transform;
        Shapes.Shape(lamp, "Post", PrimitiveMesh.Cylinder, new Vector3(0f, 0.8f, 0f), new Vector3(0.1f, 0.8f, 0.1f), k.iron);
        Shapes.Shape(lamp, "Light", PrimitiveMesh.Sphere, new Vector3(0f, 1.75f, 0f), new Vector3(0.32f), k.lanternGlow, castShadows: false);
        var flies = Shapes.Node(set.world, "Fireflies", set, new Vector3(-5f, 1.2f, GroundTemplates.SegmentLength * 0.5f));
        var fx = BattleEffects.Loop(flies, 3f, 0xD9FF7A, 0xD9FF7A, 0.12f);
        fx.burstCount = 4;
        fx.shapeRadius = 3.5f;
        fx.minSpeed = 0.1f;
        fx.maxSpeed = 0.4f;
        // Without any pull the fireflies hover and drift at their slow start speed.
        fx.gravity = Vector3.Zero;
        fx.minLifetime = 2f;
        fx.maxLifetime = 4f;
        fx.endSize = 0.06f;
        Hills(set, r, k.hillNight);
    }

    /// <summary>
    /// Needs at least one colour, since each flower picks its material by an index below the
    /// array's length.
    /// </summary>
    void Flowers(Transform set, Scatter r, Material[] colours)
    {
        foreach (var (x, z) in r.Band(6, 18f, 30f))
            Shapes.Shape(set, "Flower", PrimitiveMesh.Sphere, new Vector3(x, 0.08f, z), new Vector3(0.22f, 0.14f, 0.22f), colours[r.Int(colours.Length)], castShadows: false);
        // These flowers line the far edge of the path. The band starts at -2.2, which clears the
        // path's edge at -1.7.
        foreach (var (x, z) in r.Band(3, -2.2f, -3f))
            Shapes.Shape(set, "Flower", PrimitiveMesh.Sphere, new Vector3(x, 0.08f, z), new Vector3(0.2f, 0.14f, 0.2f), colours[r.Int(colours.Length)], castShadows: false);
    }

    /// <summary>Distant hills (or peaks) behind the scenery; wider than a segment so neighbours overlap.</summary>
    static void Hills(Transform set, Scatter r, Material material, bool peaks = false)
    {
        for (int i = 0; i < 2; i++)
        {
            // The first hill starts within 3 units of the segment's origin and the second within 3
            // units past its middle, which spreads the pair along the skyline.
            float z = i * GroundTemplates.SegmentLength * 0.5f + r.Range(0f, 3f);
            float x = r.Range(-32f, -40f);
            // A hill is a sphere centred at ground level, so only its upper half shows: one 8 high
            // rises 4 above the ground. Peaks are cones and are centred at 4.5 instead.
            if (peaks)
                Shapes.Shape(set, "Peak", PrimitiveMesh.Cone, new Vector3(x, 4.5f, z), new Vector3(r.Range(10f, 14f), r.Range(8f, 11f), 10f), material, castShadows: false);
            else
                Shapes.Shape(set, "Hill", PrimitiveMesh.Sphere, new Vector3(x, 0f, z), new Vector3(r.Range(14f, 20f), r.Range(6f, 9f), 12f), material, castShadows: false);
        }
    }
}
