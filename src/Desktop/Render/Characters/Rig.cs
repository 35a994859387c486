using System.Numerics;

namespace SlotKnight.Desktop.Render.Characters;

/// <summary>The bone frames of a posed humanoid, in the character's local space (row-vector order, like System.Numerics).</summary>
public readonly struct Rig
{
    const float Deg = MathF.PI / 180f;

    public readonly Matrix4x4 root, hips, torso, chestTop, head, rShoulder, rElbow, rHand, lShoulder, lElbow, lHand, rHip, rKnee, rFoot, lHip, lKnee, lFoot;

    public Rig(BodyPlan b, in Pose p)
    {
        // The whole figure turns about its feet, so a fall lays it on the ground rather than through it.
        float fallLift = MathF.Abs(MathF.Sin(p.fall * Deg)) * b.torsoDepth * 0.5f;
        root = Matrix4x4.CreateRotationY(p.spin * Deg) * Matrix4x4.CreateRotationX(-p.fall * Deg) * Matrix4x4.CreateTranslation(0f, p.lift * 2f + fallLift, p.lunge * 2f);
        hips = Matrix4x4.CreateTranslation(0f, b.hipY, 0f) * root;
        torso = Matrix4x4.CreateRotationY(p.twist * Deg) * Matrix4x4.CreateRotationX(p.lean * Deg) * hips;
        chestTop = Matrix4x4.CreateTranslation(0f, b.torsoLength, 0f) * torso;
        head = Matrix4x4.CreateRotationX(p.headTilt * Deg) * Matrix4x4.CreateTranslation(0f, b.neck, 0f) * chestTop;
        rShoulder = Arm(p.rSwing, p.rRaise) * Matrix4x4.CreateTranslation(b.shoulderX, b.torsoLength - b.armThick * 0.6f, 0f) * torso;
        lShoulder = Arm(p.lSwing, -p.lRaise) * Matrix4x4.CreateTranslation(-b.shoulderX, b.torsoLength - b.armThick * 0.6f, 0f) * torso;
        rElbow = Matrix4x4.CreateRotationX(-p.rElbow * Deg) * Matrix4x4.CreateTranslation(0f, -b.upperArm, 0f) * rShoulder;
        lElbow = Matrix4x4.CreateRotationX(-p.lElbow * Deg) * Matrix4x4.CreateTranslation(0f, -b.upperArm, 0f) * lShoulder;
        rHand = Matrix4x4.CreateTranslation(0f, -b.foreArm, 0f) * rElbow;
        lHand = Matrix4x4.CreateTranslation(0f, -b.foreArm, 0f) * lElbow;
        rHip = Matrix4x4.CreateRotationX(-p.rHip * Deg) * Matrix4x4.CreateTranslation(b.hipX, 0f, 0f) * hips;
        lHip = Matrix4x4.CreateRotationX(-p.lHip * Deg) * Matrix4x4.CreateTranslation(-b.hipX, 0f, 0f) * hips;
        rKnee = Matrix4x4.CreateRotationX(p.rKnee * Deg) * Matrix4x4.CreateTranslation(0f, -b.thigh, 0f) * rHip;
        lKnee = Matrix4x4.CreateRotationX(p.lKnee * Deg) * Matrix4x4.CreateTranslation(0f, -b.thigh, 0f) * lHip;
        // Feet stay level with the shin's end whatever the knee does.
        rFoot = Matrix4x4.CreateTranslation(0f, -b.shin, 0f) * rKnee;
        lFoot = Matrix4x4.CreateTranslation(0f, -b.shin, 0f) * lKnee;
    }

    /// <summary>A hanging limb swung forward (about X) and raised outward (about Z).</summary>
    static Matrix4x4 Arm(float swing, float raise) => Matrix4x4.CreateRotationZ(raise * Deg) * Matrix4x4.CreateRotationX(-swing * Deg);
}
