/*
 * Builds each creature from primitive meshes that a PartPainter receives, with positions given in
 * the creature's own space: Y up and +Z towards the strike. A public method tints its colours by
 * hue, turns the pose into one root matrix, then hangs the parts from it. System.Numerics matrices
 * apply the leftmost factor first, so a wing, arm or neck puts its own rotation and offset to the
 * left of the root to turn about its joint and still follow the body. No state is kept between
 * calls, so movement comes entirely from the pose values passed in.
 */
using System.Numerics;
using SlotKnight.Engine.Rendering;
using EngineColor = SlotKnight.Engine.Rendering.Color;

namespace SlotKnight.Desktop.Render.Characters;

/// <summary>The non-humanoid silhouettes. They read the same poses through lunge, lift, lean, fall and squash.</summary>
public static class CreaturePainter
{
    /// <summary>
    /// Lean, fall, spin, swing and head tilt are in degrees and need this factor, while pose.flap
    /// goes straight into Sin as radians.
    /// </summary>
    const float Deg = MathF.PI / 180f;

    /// <summary>
    /// Root matrix for creatures that tip over as a whole. Lean tilts the top towards +Z at 60%
    /// strength, and fall tips it the other way. Rotation comes before translation so the creature
    /// turns about its own origin, not the scene's. The sine term raises a fallen body so that it
    /// does not sink: with fall 90 and pivotY 1.4 it adds 0.28, and with fall 0 it adds nothing.
    /// </summary>
    static Matrix4x4 Body(in Pose p, float pivotY) =>
        Matrix4x4.CreateRotationX((p.lean * 0.6f - p.fall) * Deg) * Matrix4x4.CreateRotationY(p.spin * Deg)
        * Matrix4x4.CreateTranslation(0f, p.lift * 2f + MathF.Abs(MathF.Sin(p.fall * Deg)) * pivotY * 0.2f, p.lunge * 2f);

    /// <summary>
    /// Places two mirrored eyes at plus and minus spread from the centre. With the default glow,
    /// whose alpha is 0, each eye also gets a white catch-light; glowing eyes skip it. Both
    /// catch-lights shift towards +X instead of mirroring, so the two eyes look lit from the same
    /// side.
    /// </summary>
    static void Eyes(in PartPainter p, in Matrix4x4 m, Vector3 centre, float spread, float size, EngineColor color, EngineColor glow = default)
    {
        p.Part(PrimitiveMesh.Sphere, m, centre + new Vector3(spread, 0f, 0f), new Vector3(size * 0.8f, size, size * 0.5f), color, glow);
        p.Part(PrimitiveMesh.Sphere, m, centre + new Vector3(-spread, 0f, 0f), new Vector3(size * 0.8f, size, size * 0.5f), color, glow);
        if (glow.a <= 0f)
        {
            p.Ball(m, centre + new Vector3(spread + size * 0.15f, size * 0.2f, size * 0.25f), size * 0.3f, EngineColor.white, EngineColor.white.WithAlpha(0.5f));
            p.Ball(m, centre + new Vector3(-spread + size * 0.15f, size * 0.2f, size * 0.25f), size * 0.3f, EngineColor.white, EngineColor.white.WithAlpha(0.5f));
        }
    }

    public static void Slime(in PartPainter p, in Pose pose, float hue)
    {
        var jelly = p.Body(Colors.HueShift(Colors.Hex(0x4FC3F7), hue));
        // Falling flattens the slime instead of tipping it. Width grows as height shrinks, keeping
        // w * w * h constant while squash is at least 0.3. With stretch 1 and fall 90, squash is
        // 0.4, so h is 0.36 and w about 1.74. The floor of 0.3 stops the width at about 2.01 and
        // keeps the division and root valid when squash reaches zero or below.
        float squash = pose.stretch * (1f - MathF.Abs(MathF.Sin(pose.fall * Deg)) * 0.6f);
        float h = 0.9f * squash, w = 1.1f / MathF.Sqrt(MathF.Max(0.3f, squash));
        // Translation only, so lean and spin have no effect here. The face is placed by fractions
        // of h and w to stay on the surface as the body changes shape.
        var m = Matrix4x4.CreateTranslation(0f, pose.lift * 2f, pose.lunge * 2f);
        p.Part(PrimitiveMesh.Sphere, m, new Vector3(0f, h * 0.5f, 0f), new Vector3(w, h, w), jelly, jelly.WithAlpha(0.12f));
        p.Part(PrimitiveMesh.Sphere, m, new Vector3(0f, h * 0.95f, 0f), new Vector3(w * 0.22f, h * 0.22f, w * 0.22f), Colors.Shade(jelly, 0.3f));
        p.Part(PrimitiveMesh.Sphere, m, new Vector3(-w * 0.22f, h * 0.78f, w * 0.3f), new Vector3(0.16f, 0.1f, 0.06f), EngineColor.white, EngineColor.white.WithAlpha(0.6f));
        Eyes(p, m, new Vector3(0f, h * 0.55f, w * 0.46f), w * 0.16f, 0.13f, Colors.Hex(0x1B1B26));
        p.Part(PrimitiveMesh.Sphere, m, new Vector3(0f, h * 0.35f, w * 0.48f), new Vector3(0.14f, 0.05f, 0.04f), Colors.Hex(0x1B1B26));
    }

    public static void Mushroom(in PartPainter p, in Pose pose, float hue)
    {
        var cap = p.Body(Colors.HueShift(Colors.Hex(0xE5484D), hue));
        var m = Body(pose, 1f);
        float st = pose.stretch;
        p.Part(PrimitiveMesh.Cylinder, m, new Vector3(0f, 0.4f * st, 0f), new Vector3(0.5f, 0.4f * st, 0.5f), Colors.Hex(0xF5EBD8));
        p.Part(PrimitiveMesh.Sphere, m, new Vector3(0f, 0.9f * st, 0f), new Vector3(1.25f, 0.7f, 1.25f), cap);
        for (int i = 0; i < 5; i++)
        {
            // Steps of 1.26 radians are close to a fifth of a turn, which spreads the five spots
            // evenly around the cap.
            float a = i * 1.26f;
            p.Ball(m, new Vector3(MathF.Cos(a) * 0.4f, 1.08f * st, MathF.Sin(a) * 0.4f), 0.18f, EngineColor.white);
        }
        Eyes(p, m, new Vector3(0f, 0.45f * st, 0.26f), 0.1f, 0.11f, Colors.Hex(0x1B1B26));
        // The feet ignore stretch and stay near the ground while the stalk, cap and face move up
        // and down.
        p.Ball(m, new Vector3(0.3f, 0.05f, 0.12f), 0.2f, Colors.Hex(0xD9CBB0));
        p.Ball(m, new Vector3(-0.3f, 0.05f, 0.12f), 0.2f, Colors.Hex(0xD9CBB0));
    }

    public static void Bat(in PartPainter p, in Pose pose, float hue)
    {
        var fur = p.Body(Colors.HueShift(Colors.Hex(0x6C4AB6), hue));
        // Runs at half the wing rate, giving one bob for every two wing beats.
        float bob = MathF.Sin(pose.flap * 0.5f) * 0.08f;
        // Built without the shared Body helper because the bat hovers at 1.1 and must drop when it
        // falls: at fall 90 the height loses 0.9 and ends near 0.2. Spin and stretch are not read.
        var m = Matrix4x4.CreateRotationX((pose.lean - pose.fall) * Deg) * Matrix4x4.CreateTranslation(0f, 1.1f + bob + pose.lift * 2f - MathF.Abs(MathF.Sin(pose.fall * Deg)) * 0.9f, pose.lunge * 2f);
        p.Part(PrimitiveMesh.Sphere, m, Vector3.Zero, new Vector3(0.62f, 0.66f, 0.6f), fur);
        p.Part(PrimitiveMesh.Cone, m, new Vector3(0.17f, 0.38f, 0f), new Vector3(0.16f, 0.3f, 0.1f), fur);
        p.Part(PrimitiveMesh.Cone, m, new Vector3(-0.17f, 0.38f, 0f), new Vector3(0.16f, 0.3f, 0.1f), fur);
        float flap = MathF.Sin(pose.flap) * 0.7f;
        var wing = Colors.Shade(fur, -0.35f);
        // The box centre lies half a wing length from the hinge, so the inner edge stays on the
        // body while the tip swings. The angle runs from -0.4 to 1.0 radians, and the other wing
        // negates both angle and offset to mirror it.
        p.Part(PrimitiveMesh.Box, Matrix4x4.CreateRotationZ(0.3f + flap) * Matrix4x4.CreateTranslation(0.28f, 0.05f, -0.05f) * m, new Vector3(0.45f, 0f, 0f), new Vector3(0.9f, 0.05f, 0.5f), wing);
        p.Part(PrimitiveMesh.Box, Matrix4x4.CreateRotationZ(-0.3f - flap) * Matrix4x4.CreateTranslation(-0.28f, 0.05f, -0.05f) * m, new Vector3(-0.45f, 0f, 0f), new Vector3(0.9f, 0.05f, 0.5f), wing);
        Eyes(p, m, new Vector3(0f, 0.08f, 0.27f), 0.12f, 0.12f, Colors.Hex(0xFFE14D), Colors.Hex(0xFFE14D).WithAlpha(0.8f));
        // A half turn about X makes the fangs point the opposite way to the ears, which use the
        // same cone unrotated.
        p.Part(PrimitiveMesh.Cone, m, new Vector3(0.07f, -0.12f, 0.27f), new Vector3(0.05f, 0.1f, 0.05f), Matrix4x4.CreateRotationX(MathF.PI), EngineColor.white);
        p.Part(PrimitiveMesh.Cone, m, new Vector3(-0.07f, -0.12f, 0.27f), new Vector3(0.05f, 0.1f, 0.05f), Matrix4x4.CreateRotationX(MathF.PI), EngineColor.white);
    }

    public static void Golem(in PartPainter p, in Pose pose, float hue, bool crowned)
    {
        var stone = p.Body(Colors.HueShift(Colors.Hex(0x8D8A83), hue));
        var moss = Colors.HueShift(Colors.Hex(0x5FAE5A), hue);
        var core = Colors.HueShift(Colors.Hex(0x54E0FF), hue);
        var m = Body(pose, 1.4f);
        float st = pose.stretch;
        // The legs leave out the stretch factor, so breathing or squashing moves the torso, head
        // and shoulders over planted feet.
        p.Part(PrimitiveMesh.Box, m, new Vector3(0.3f, 0.35f, 0f), new Vector3(0.38f, 0.7f, 0.42f), Colors.Shade(stone, -0.15f));
        p.Part(PrimitiveMesh.Box, m, new Vector3(-0.3f, 0.35f, 0f), new Vector3(0.38f, 0.7f, 0.42f), Colors.Shade(stone, -0.15f));
        p.Part(PrimitiveMesh.Box, m, new Vector3(0f, 1.1f * st, 0f), new Vector3(1.3f, 0.9f * st, 0.8f), Matrix4x4.CreateRotationY(0.08f), stone);
        p.Part(PrimitiveMesh.Box, m, new Vector3(0f, 1.55f * st, 0f), new Vector3(1.0f, 0.12f, 0.7f), moss);
        p.Ball(m, new Vector3(0f, 1.1f * st, 0.4f), 0.28f, core, core.WithAlpha(0.9f));
        // The right arm swings forward and the left goes back half as far as a counterweight. At
        // rSwing 90 that is 0.6 and 0.3 radians. Arm and fist share one shoulder matrix, so they
        // cannot come apart.
        float swing = MathF.Sin(pose.rSwing * Deg) * 0.6f;
        var armR = Matrix4x4.CreateRotationX(-swing) * Matrix4x4.CreateTranslation(0.82f, 1.35f * st, 0f) * m;
        var armL = Matrix4x4.CreateRotationX(swing * 0.5f) * Matrix4x4.CreateTranslation(-0.82f, 1.35f * st, 0f) * m;
        p.Part(PrimitiveMesh.Box, armR, new Vector3(0f, -0.45f, 0f), new Vector3(0.36f, 0.9f, 0.38f), stone);
        p.Part(PrimitiveMesh.Box, armL, new Vector3(0f, -0.45f, 0f), new Vector3(0.36f, 0.9f, 0.38f), stone);
        p.Part(PrimitiveMesh.Box, armR, new Vector3(0f, -0.98f, 0.05f), new Vector3(0.5f, 0.36f, 0.5f), Colors.Shade(stone, 0.1f));
        p.Part(PrimitiveMesh.Box, armL, new Vector3(0f, -0.98f, 0.05f), new Vector3(0.5f, 0.36f, 0.5f), Colors.Shade(stone, 0.1f));
        p.Part(PrimitiveMesh.Box, m, new Vector3(0f, 1.85f * st, 0.05f), new Vector3(0.55f, 0.45f, 0.5f), stone);
        Eyes(p, m, new Vector3(0f, 1.88f * st, 0.31f), 0.13f, 0.1f, core, core.WithAlpha(1f));
        if (crowned)
            for (int i = 0; i < 5; i++)
                p.Part(PrimitiveMesh.Cone, m, new Vector3(-0.22f + i * 0.11f, 2.2f * st, 0.05f), new Vector3(0.1f, 0.26f, 0.1f), Colors.Hex(0xF2C14E), Colors.Hex(0xF2C14E).WithAlpha(0.3f));
    }

    public static void Dragon(in PartPainter p, in Pose pose, float hue)
    {
        var scale = p.Body(Colors.HueShift(Colors.Hex(0xD9483B), hue));
        // Half the hue shift keeps the belly closer to its base gold than the scales are to their
        // red.
        var belly = Colors.HueShift(Colors.Hex(0xF2C14E), hue * 0.5f);
        var m = Body(pose, 1.5f);
        float st = pose.stretch;
        float breath = MathF.Sin(pose.flap * 0.3f) * 0.04f;
        // Legs and body.
        for (float side = 1f; side >= -1f; side -= 2f)
        {
            p.Part(PrimitiveMesh.Capsule, m, new Vector3(0.5f * side, 0.45f, 0.35f), new Vector3(0.38f, 0.35f, 0.38f), scale);
            p.Part(PrimitiveMesh.Capsule, m, new Vector3(0.55f * side, 0.45f, -0.55f), new Vector3(0.42f, 0.38f, 0.42f), scale);
        }
        p.Part(PrimitiveMesh.Sphere, m, new Vector3(0f, 1.1f * st, -0.1f), new Vector3(1.4f, 1.2f * st + breath, 1.9f), scale);
        p.Part(PrimitiveMesh.Sphere, m, new Vector3(0f, 1.0f * st, 0.35f), new Vector3(1.0f, 0.9f * st, 1.0f), belly);
        // Tail, from thick to a point.
        for (int i = 0; i < 4; i++)
        {
            // t goes from 0 at the root to 1 at the last ball, so the base stays attached while
            // the end sways up to 0.15. Adding i to the phase makes the sway travel along the
            // tail. Diameters shrink from 0.6 to 0.24.
            float t = i / 3f;
            float sway = MathF.Sin(pose.flap * 0.4f + i) * 0.15f * t;
            p.Ball(m, new Vector3(sway, 0.8f - 0.15f * i, -1.0f - 0.45f * i), 0.6f - 0.12f * i, scale);
        }
        p.Part(PrimitiveMesh.Cone, m, new Vector3(0f, 0.35f, -2.55f), new Vector3(0.3f, 0.5f, 0.1f), Matrix4x4.CreateRotationX(-MathF.PI / 2f), Colors.Shade(scale, -0.3f));
        // Neck and head reach forward with the strike.
        float reach = pose.lunge * 1.5f + MathF.Max(0f, pose.rSwing - 12f) / 300f;
        // The neck leans 25 degrees forward at zero headTilt, and a positive tilt raises it. Reach
        // comes on top of the body's own lunge. A swing of 12 or less adds nothing to it, while
        // 162 adds 0.5.
        var neck = Matrix4x4.CreateRotationX((25f - pose.headTilt) * Deg) * Matrix4x4.CreateTranslation(0f, 1.6f * st, 0.6f + reach) * m;
        p.Part(PrimitiveMesh.Capsule, neck, new Vector3(0f, 0.35f, 0f), new Vector3(0.55f, 0.45f, 0.55f), scale);
        // Chained to the neck, so eyes, snout and horns inherit its tilt and reach.
        var head = Matrix4x4.CreateTranslation(0f, 0.85f, 0.1f) * neck;
        p.Part(PrimitiveMesh.Box, head, new Vector3(0f, 0f, 0.2f), new Vector3(0.7f, 0.55f, 0.85f), scale);
        p.Part(PrimitiveMesh.Box, head, new Vector3(0f, -0.12f, 0.62f), new Vector3(0.55f, 0.3f, 0.5f), Colors.Shade(scale, 0.1f));
        Eyes(p, head, new Vector3(0f, 0.14f, 0.6f), 0.22f, 0.12f, Colors.Hex(0xFFE14D), Colors.Hex(0xFFE14D).WithAlpha(1f));
        p.Part(PrimitiveMesh.Cone, head, new Vector3(0.22f, 0.4f, -0.05f), new Vector3(0.14f, 0.55f, 0.14f), Matrix4x4.CreateRotationX(-0.6f), Colors.Hex(0xF5EBD8));
        p.Part(PrimitiveMesh.Cone, head, new Vector3(-0.22f, 0.4f, -0.05f), new Vector3(0.14f, 0.55f, 0.14f), Matrix4x4.CreateRotationX(-0.6f), Colors.Hex(0xF5EBD8));
        // Wings.
        float flap = MathF.Sin(pose.flap * 0.5f) * 0.35f + (pose.lift > 0.05f ? 0.4f : 0f);
        var wing = Colors.Shade(scale, -0.3f);
        for (float side = 1f; side >= -1f; side -= 2f)
        {
            // Negating the angle by side mirrors the pair. It varies between 0.15 and 0.85
            // radians, or 0.55 and 1.25 once lift passes 0.05, which switches at once with no
            // blend.
            var root = Matrix4x4.CreateRotationZ(-side * (0.5f + flap)) * Matrix4x4.CreateTranslation(0.55f * side, 1.7f * st, -0.3f) * m;
            p.Part(PrimitiveMesh.Box, root, new Vector3(0.75f * side, 0f, 0f), new Vector3(1.5f, 0.06f, 1.1f), wing);
            p.Part(PrimitiveMesh.Cylinder, root, new Vector3(0.75f * side, 0.04f, 0.5f), new Vector3(0.1f, 0.78f, 0.1f), Matrix4x4.CreateRotationZ(MathF.PI / 2f), scale);
        }
    }
}
