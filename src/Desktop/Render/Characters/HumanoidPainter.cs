/*
 * Turns a body plan and a pose into joint matrices through Rig, then hangs primitive body parts
 * and gear from those joints. Draw handles the trunk, arms and gear slots itself, and hands the
 * legs and head to two helpers. The bony flag swaps clothed parts for bare ones throughout, and a
 * worn helmet or glove replaces the hair or hand beneath it. GearPainter models the gear from the
 * id and scale in each slot. Nothing is remembered between calls.
 */
using System.Numerics;
using SlotKnight.Engine.Rendering;
using EngineColor = SlotKnight.Engine.Rendering.Color;

namespace SlotKnight.Desktop.Render.Characters;

/// <summary>Draws a posed humanoid from a body plan, wearing its gear.</summary>
public static class HumanoidPainter
{
    /// <summary>
    /// An empty gear slot is null and is simply skipped, apart from gloves, where a bare hand is
    /// drawn instead. The weapon goes in the right hand and the shield on the left forearm.
    /// </summary>
    public static void Draw(in PartPainter p, BodyPlan b, in Pose pose, in WornGear gear, bool heroWeapon)
    {
        var rig = new Rig(b, pose);
        // Skin and shirt go through the painter's Body call, while pants, boots, belt and hair use
        // the plan's colours directly. A change to what Body does therefore reaches only part of
        // the figure.
        var skin = p.Body(b.skin);
        var shirt = p.Body(b.shirt);
        float armT = b.armThick;

        // Legs and boots.
        Leg(p, b, rig.rHip, rig.rKnee, rig.rFoot, skin);
        Leg(p, b, rig.lHip, rig.lKnee, rig.lFoot, skin);

        // Body: hips, torso, belt.
        p.Part(PrimitiveMesh.Sphere, rig.hips, new Vector3(0f, 0.02f, 0f), new Vector3(b.torsoWidth * 0.86f, 0.3f, b.torsoDepth * 0.95f), b.pants);
        if (b.bony)
        {
            // Four ribs sit at 0.3, 0.47, 0.64 and 0.81 of the torso length, with the width factor
            // dropping from 0.75 to 0.63. A thin spine set slightly back joins them.
            for (int i = 0; i < 4; i++)
                p.Part(PrimitiveMesh.Capsule, rig.torso, new Vector3(0f, b.torsoLength * (0.3f + 0.17f * i), 0f), new Vector3(b.torsoWidth * (0.75f - 0.04f * i), 0.05f, b.torsoDepth * 0.7f), Matrix4x4.CreateRotationZ(MathF.PI / 2f), skin);
            p.Part(PrimitiveMesh.Cylinder, rig.torso, new Vector3(0f, b.torsoLength * 0.5f, -b.torsoDepth * 0.1f), new Vector3(0.08f, b.torsoLength * 0.5f, 0.08f), skin);
        }
        else
        {
            p.Part(PrimitiveMesh.Sphere, rig.torso, new Vector3(0f, b.torsoLength * 0.55f, 0f), new Vector3(b.torsoWidth, b.torsoLength * 1.15f, b.torsoDepth), shirt);
            p.Part(PrimitiveMesh.Cylinder, rig.torso, new Vector3(0f, b.torsoLength * 0.12f, 0f), new Vector3(b.torsoWidth * 0.88f, 0.05f, b.torsoDepth * 0.98f), b.belt);
            p.Part(PrimitiveMesh.Box, rig.torso, new Vector3(0f, b.torsoLength * 0.12f, b.torsoDepth * 0.46f), new Vector3(0.12f, 0.1f, 0.04f), b.accent);
        }

        // Arms, hands, gloves.
        p.Limb(rig.rShoulder, b.upperArm, armT, b.bony ? skin : shirt);
        p.Limb(rig.lShoulder, b.upperArm, armT, b.bony ? skin : shirt);
        // The ball is 1.3 times the arm's thickness, which covers the gap between arm and torso as
        // the shoulder turns.
        p.Ball(rig.rShoulder, Vector3.Zero, armT * 1.3f, b.bony ? skin : Colors.Shade(shirt, 0.1f));
        p.Ball(rig.lShoulder, Vector3.Zero, armT * 1.3f, b.bony ? skin : Colors.Shade(shirt, 0.1f));
        p.Limb(rig.rElbow, b.foreArm, armT * 0.9f, skin);
        p.Limb(rig.lElbow, b.foreArm, armT * 0.9f, skin);
        if (gear.gloveRight is { } gr) GearPainter.Glove(p, rig.rHand, b.handSize, gr.id, gr.scale);
        else p.Ball(rig.rHand, Vector3.Zero, b.handSize, skin);
        if (gear.gloveLeft is { } gl) GearPainter.Glove(p, rig.lHand, b.handSize, gl.id, gl.scale);
        else p.Ball(rig.lHand, Vector3.Zero, b.handSize, skin);

        // Hair is left out when a helmet is worn, because it is wider than the skull and could
        // show through the dome.
        DrawHead(p, rig.head, b, skin, gear.helmet == null);
        if (gear.helmet is { } helm) GearPainter.Helmet(p, rig.head, b.headSize, helm.id, helm.scale);
        // Only forward lean moves the cloak, since negative lean is clamped to zero. A lean of 20
        // with a lift of 0.5 gives 0.2 + 0.3, a sway of 0.5 radians.
        if (gear.cloak is { } cloak) GearPainter.Cloak(p, rig.chestTop, b, cloak.id, cloak.scale, MathF.Max(0f, pose.lean) * 0.01f + pose.lift * 0.6f);
        if (gear.shield is { } shield) GearPainter.Shield(p, rig.lElbow, b, shield.id, shield.scale);
        if (gear.weapon is { } weapon)
        {
            // The same id means different things on each path: 3 is a sword with a gem for the
            // hero but a club for an enemy.
            if (heroWeapon) GearPainter.Sword(p, rig.rHand, weapon.id, weapon.scale);
            else GearPainter.EnemyWeapon(p, rig.rHand, weapon.id, weapon.scale);
        }
    }

    /// <summary>
    /// Draws one leg from its three joints, so it serves both sides without mirroring. Bony figures
    /// show a bare shin but still have a boot-coloured foot.
    /// </summary>
    static void Leg(in PartPainter p, BodyPlan b, in Matrix4x4 hip, in Matrix4x4 knee, in Matrix4x4 foot, EngineColor skin)
    {
        float legT = b.legThick;
        p.Limb(hip, b.thigh, legT, b.pants);
        p.Limb(knee, b.shin, legT * 0.92f, b.bony ? skin : b.boots);
        // Shifted forward by a quarter of the foot's length so that more of it lies in front of
        // the ankle than behind.
        p.Part(PrimitiveMesh.Capsule, foot, new Vector3(0f, 0.02f, b.footLength * 0.25f), new Vector3(legT * 1.05f, legT * 0.5f, b.footLength * 0.5f), Matrix4x4.CreateRotationX(MathF.PI / 2f), b.boots);
    }

    /// <summary>
    /// Every size and offset is a fraction of headSize, so heads of any size keep their
    /// proportions. The matrix origin is at the base of the skull, whose centre is half a head
    /// higher.
    /// </summary>
    static void DrawHead(in PartPainter p, in Matrix4x4 head, BodyPlan b, EngineColor skin, bool showHair)
    {
        float s = b.headSize;
        var c = new Vector3(0f, s * 0.5f, 0f);
        p.Part(PrimitiveMesh.Sphere, head, c, new Vector3(s, s * 0.95f, s * 0.95f), skin);
        float eyeY = s * (b.bony ? 0.5f : 0.45f), eyeX = s * 0.2f, eyeZ = s * 0.43f;
        // A plan glow with alpha above zero replaces the eye colour as well as lighting it;
        // otherwise the plain eye colour is used unlit.
        var eyeGlow = b.glow.a > 0f ? b.glow : default;
        var eye = b.glow.a > 0f ? b.glow : b.eyes;
        float eyeSize = b.bony ? s * 0.2f : s * 0.14f;
        p.Part(PrimitiveMesh.Sphere, head, new Vector3(eyeX, eyeY, eyeZ), new Vector3(eyeSize * 0.8f, eyeSize, eyeSize * 0.5f), eye, eyeGlow);
        p.Part(PrimitiveMesh.Sphere, head, new Vector3(-eyeX, eyeY, eyeZ), new Vector3(eyeSize * 0.8f, eyeSize, eyeSize * 0.5f), eye, eyeGlow);
        // Catch-lights and pink cheeks are for living faces, so bony or glowing-eyed heads go
        // without both.
        if (!b.bony && b.glow.a <= 0f)
        {
            // A catch-light makes the eyes read at small sizes.
            p.Ball(head, new Vector3(eyeX + s * 0.025f, eyeY + s * 0.03f, eyeZ + s * 0.04f), s * 0.045f, EngineColor.white, EngineColor.white.WithAlpha(0.5f));
            p.Ball(head, new Vector3(-eyeX + s * 0.025f, eyeY + s * 0.03f, eyeZ + s * 0.04f), s * 0.045f, EngineColor.white, EngineColor.white.WithAlpha(0.5f));
            p.Part(PrimitiveMesh.Sphere, head, new Vector3(s * 0.3f, s * 0.3f, s * 0.36f), new Vector3(s * 0.14f, s * 0.08f, s * 0.05f), Colors.Hex(0xF59C9C));
            p.Part(PrimitiveMesh.Sphere, head, new Vector3(-s * 0.3f, s * 0.3f, s * 0.36f), new Vector3(s * 0.14f, s * 0.08f, s * 0.05f), Colors.Hex(0xF59C9C));
        }
        if (showHair && b.hasHair)
        {
            // Slightly wider than the skull and moved back, so hair covers the crown and sides but
            // leaves the face clear. The second, tilted piece forms an off-centre fringe.
            p.Part(PrimitiveMesh.Sphere, head, new Vector3(0f, s * 0.66f, -s * 0.08f), new Vector3(s * 1.06f, s * 0.78f, s * 1.0f), b.hair);
            p.Part(PrimitiveMesh.Sphere, head, new Vector3(s * 0.12f, s * 0.82f, s * 0.3f), new Vector3(s * 0.5f, s * 0.22f, s * 0.3f), Matrix4x4.CreateRotationZ(-0.4f), b.hair);
        }
        // Ears, horns and tusks are independent flags that can be combined, and unlike hair they
        // are drawn under a helmet too. Opposite Z angles splay each pair outwards: about 69
        // degrees for ears and 20 for horns.
        if (b.ears)
        {
            p.Part(PrimitiveMesh.Cone, head, new Vector3(s * 0.55f, s * 0.55f, 0f), new Vector3(s * 0.16f, s * 0.45f, s * 0.1f), Matrix4x4.CreateRotationZ(-1.2f), skin);
            p.Part(PrimitiveMesh.Cone, head, new Vector3(-s * 0.55f, s * 0.55f, 0f), new Vector3(s * 0.16f, s * 0.45f, s * 0.1f), Matrix4x4.CreateRotationZ(1.2f), skin);
        }
        if (b.horns)
        {
            p.Part(PrimitiveMesh.Cone, head, new Vector3(s * 0.3f, s * 1.0f, 0f), new Vector3(s * 0.18f, s * 0.5f, s * 0.18f), Matrix4x4.CreateRotationZ(-0.35f), Colors.Hex(0x2B2B2B));
            p.Part(PrimitiveMesh.Cone, head, new Vector3(-s * 0.3f, s * 1.0f, 0f), new Vector3(s * 0.18f, s * 0.5f, s * 0.18f), Matrix4x4.CreateRotationZ(0.35f), Colors.Hex(0x2B2B2B));
        }
        if (b.tusks)
        {
            p.Part(PrimitiveMesh.Cone, head, new Vector3(s * 0.16f, s * 0.2f, s * 0.42f), new Vector3(s * 0.08f, s * 0.2f, s * 0.08f), Colors.Hex(0xF5EBD8));
            p.Part(PrimitiveMesh.Cone, head, new Vector3(-s * 0.16f, s * 0.2f, s * 0.42f), new Vector3(s * 0.08f, s * 0.2f, s * 0.08f), Colors.Hex(0xF5EBD8));
        }
    }
}
