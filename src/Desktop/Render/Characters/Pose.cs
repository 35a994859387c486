namespace SlotKnight.Desktop.Render.Characters;

/// <summary>
/// Joint angles in degrees and offsets in body heights. Arm and leg swings are positive forward (toward
/// the facing), raises positive outward, elbows positive bent forward, knees positive bent back.
/// </summary>
public struct Pose
{
    public float lift, lunge, lean, twist, spin, fall, headTilt;
    public float rSwing, rRaise, rElbow, lSwing, lRaise, lElbow;
    public float rHip, rKnee, lHip, lKnee;
    /// <summary>Squash and stretch for soft bodies: 1 is at rest, below 1 squashed.</summary>
    public float stretch;
    /// <summary>Wing or flap phase for fliers, radians.</summary>
    public float flap;

    public static Pose Lerp(in Pose a, in Pose b, float t)
    {
        static float L(float x, float y, float t) => x + (y - x) * t;
        return new Pose
        {
            lift = L(a.lift, b.lift, t), lunge = L(a.lunge, b.lunge, t), lean = L(a.lean, b.lean, t),
            twist = L(a.twist, b.twist, t), spin = L(a.spin, b.spin, t), fall = L(a.fall, b.fall, t),
            headTilt = L(a.headTilt, b.headTilt, t),
            rSwing = L(a.rSwing, b.rSwing, t), rRaise = L(a.rRaise, b.rRaise, t), rElbow = L(a.rElbow, b.rElbow, t),
            lSwing = L(a.lSwing, b.lSwing, t), lRaise = L(a.lRaise, b.lRaise, t), lElbow = L(a.lElbow, b.lElbow, t),
            rHip = L(a.rHip, b.rHip, t), rKnee = L(a.rKnee, b.rKnee, t), lHip = L(a.lHip, b.lHip, t), lKnee = L(a.lKnee, b.lKnee, t),
            stretch = L(a.stretch, b.stretch, t), flap = L(a.flap, b.flap, t),
        };
    }
}
