/*
 * Turns a state and the seconds since it began into a Pose, from hand-set joint angles, keeping
 * nothing between calls. Sample first gets the breathing pose from Idle, builds a state's key
 * poses by changing copies of it, and lets Through blend the two keys around t. Idle, Ready and
 * Run use no keys and compute their pose from t directly. States whose last key is idle flow back
 * into breathing, while the deaths and Victory end on a key of their own and hold it.
 */
namespace SlotKnight.Desktop.Render.Characters;

/// <summary>Key poses and how each state moves through them over its first seconds; after that a state holds or loops.</summary>
public static class PoseLibrary
{
    /// <summary>
    /// Fields left out are zero, so the torso is upright and the legs straight. Stretch is set
    /// because its neutral value is 1, not the struct's default of 0.
    /// </summary>
    static Pose Rest => new() { rSwing = 12f, rRaise = 8f, rElbow = 55f, lSwing = -6f, lRaise = 10f, lElbow = 25f, stretch = 1f };

    /// <summary>The pose <paramref name="t"/> seconds into a state.</summary>
    public static Pose Sample(PoseKind kind, float t)
    {
        t = MathF.Max(0f, t);
        // Pose is a struct, so each assignment from idle below makes a separate copy; joints a key
        // doesn't set keep breathing with t.
        var idle = Idle(t);
        switch (kind)
        {
            case PoseKind.Idle: return idle;
            case PoseKind.Ready:
            {
                // Set outright rather than through keys, so the crouch is complete at t = 0;
                // stretch then quivers between 0.89 and 0.95.
                var p = idle;
                p.lean = 12f; p.lift = -0.03f; p.rSwing = 70f; p.rElbow = 70f; p.rRaise = 20f; p.lSwing = 35f; p.lElbow = 60f;
                p.rHip = 25f; p.rKnee = 35f; p.lHip = -5f; p.lKnee = 25f; p.stretch = 0.92f + 0.03f * MathF.Sin(t * 9f);
                return p;
            }
            case PoseKind.Run: return Run(t);
            case PoseKind.AttackRight:
            {
                var wind = idle; wind.rSwing = 165f; wind.rElbow = 30f; wind.rRaise = 15f; wind.lean = -6f; wind.twist = -15f; wind.stretch = 1.1f;
                var strike = idle; strike.rSwing = -5f; strike.rElbow = 5f; strike.lean = 22f; strike.lunge = 0.22f; strike.twist = 20f; strike.rHip = 35f; strike.rKnee = 20f; strike.lHip = -20f; strike.stretch = 0.85f;
                // At 0.18 s, halfway from wind to strike, rSwing is halfway from 165 to -5, which
                // is 80 degrees.
                return Through(t, idle, (0.12f, wind), (0.24f, strike), (0.6f, idle));
            }
            case PoseKind.AttackLeft:
            {
                // The arm stays near level from wind to strike; the cut comes from the torso's
                // twist, -55 to 55 degrees in 0.13 s.
                var wind = idle; wind.rSwing = 90f; wind.rRaise = 70f; wind.rElbow = 40f; wind.twist = -55f; wind.lean = 4f;
                var strike = idle; strike.rSwing = 85f; strike.rRaise = -10f; strike.rElbow = 10f; strike.twist = 55f; strike.lean = 16f; strike.lunge = 0.18f; strike.lHip = 25f; strike.lKnee = 20f;
                return Through(t, idle, (0.12f, wind), (0.25f, strike), (0.6f, idle));
            }
            case PoseKind.Skill1:
            {
                var open = idle; open.rSwing = 90f; open.rRaise = 85f; open.rElbow = 5f; open.lRaise = 60f; open.lift = 0.05f;
                // The same pose at two successive keys holds the arms open from 0.1 to 0.55 s.
                var p = Through(t, idle, (0.1f, open), (0.55f, open), (0.8f, idle));
                // Spin is written after the blend so that it runs at constant speed: two full
                // turns, 360 degrees at 0.325 s. Dropping from 720 to 0 at 0.55 s doesn't show,
                // since both face the same way; easing back through a key would unwind the turns.
                p.spin = t < 0.1f ? 0f : t < 0.55f ? 720f * (t - 0.1f) / 0.45f : 0f;
                return p;
            }
            case PoseKind.Skill2:
            {
                var crouch = idle; crouch.lift = -0.08f; crouch.rHip = 40f; crouch.rKnee = 70f; crouch.lHip = 40f; crouch.lKnee = 70f; crouch.rSwing = 150f; crouch.rElbow = 40f; crouch.stretch = 0.8f;
                var air = idle; air.lift = 0.55f; air.rSwing = 175f; air.rElbow = 20f; air.lean = -10f; air.rHip = 30f; air.rKnee = 60f; air.lHip = 10f; air.lKnee = 40f; air.stretch = 1.15f;
                var slam = idle; slam.lift = 0f; slam.lunge = 0.3f; slam.rSwing = -15f; slam.rElbow = 0f; slam.lean = 30f; slam.rHip = 45f; slam.rKnee = 60f; slam.lHip = -15f; slam.lKnee = 30f; slam.stretch = 0.8f;
                return Through(t, idle, (0.12f, crouch), (0.3f, air), (0.42f, slam), (0.85f, idle));
            }
            case PoseKind.Skill3:
            {
                var draw = idle; draw.rSwing = 70f; draw.rElbow = 110f; draw.twist = -30f; draw.lean = -5f; draw.lSwing = 60f; draw.lElbow = 30f;
                var thrust = idle; thrust.rSwing = 88f; thrust.rElbow = 0f; thrust.twist = 25f; thrust.lunge = 0.45f; thrust.lean = 18f; thrust.rHip = 50f; thrust.rKnee = 30f; thrust.lHip = -30f; thrust.lKnee = 10f;
                // The elbow opens from 110 to 0 degrees while the body lunges, all within 0.11 s,
                // which makes the stab quick against the slower recovery.
                return Through(t, idle, (0.15f, draw), (0.26f, thrust), (0.7f, idle));
            }
            case PoseKind.HitLeft:
            case PoseKind.HitRight:
            {
                // Both hits share one recoil; only the sign of the twist differs, 25 for the right
                // and -25 for the left.
                float side = kind == PoseKind.HitRight ? 1f : -1f;
                var hurt = idle; hurt.lean = -22f; hurt.lunge = -0.15f; hurt.twist = 25f * side; hurt.headTilt = -25f; hurt.rRaise = 40f; hurt.lRaise = 40f; hurt.stretch = 0.85f;
                return Through(t, idle, (0.06f, hurt), (0.45f, idle));
            }
            case PoseKind.Defence:
            {
                var guard = idle; guard.lSwing = 80f; guard.lElbow = 95f; guard.lRaise = 10f; guard.rSwing = -20f; guard.rElbow = 60f; guard.lean = -8f; guard.lift = -0.05f;
                guard.rHip = 25f; guard.rKnee = 40f; guard.lHip = -10f; guard.lKnee = 25f; guard.stretch = 0.9f;
                // Copied from the finished guard, so the two differ only in lunge: the body is
                // pushed back by 0.05 s, then eases forward behind the raised arm.
                var shove = guard; shove.lunge = -0.08f;
                return Through(t, idle, (0.05f, shove), (0.5f, guard), (0.8f, idle));
            }
            case PoseKind.DeathBackward:
            case PoseKind.DeathForward:
            {
                // Mirrors lean, head tilt and fall together, so that the stagger already tips the
                // way the body will drop.
                float dir = kind == PoseKind.DeathBackward ? 1f : -1f;
                var stagger = idle; stagger.lean = -15f * dir; stagger.headTilt = -30f * dir; stagger.rRaise = 50f; stagger.lRaise = 50f; stagger.rKnee = 30f; stagger.lKnee = 30f;
                var down = stagger; down.fall = 88f * dir; down.rRaise = 80f; down.lRaise = 70f; down.rSwing = 30f; down.rElbow = 20f; down.headTilt = 0f; down.stretch = 0.35f;
                // No idle key follows, so the body stays down for as long as the state lasts.
                return Through(t, idle, (0.2f, stagger), (0.6f, down));
            }
            case PoseKind.GetUp:
            {
                // Five seconds is past the death's last key at 0.6 s, so this is the finished
                // fall, the same on each call. Changing the death's down pose changes where
                // getting up starts too.
                var down = Sample(PoseKind.DeathBackward, 5f);
                var kneel = idle; kneel.lift = -0.25f; kneel.rHip = 80f; kneel.rKnee = 90f; kneel.lHip = -10f; kneel.lKnee = 100f; kneel.lean = 25f; kneel.rSwing = 20f;
                return Through(t, down, (0.45f, kneel), (0.9f, idle));
            }
            case PoseKind.Victory:
            {
                var cheer = idle; cheer.rSwing = 170f; cheer.rRaise = 20f; cheer.rElbow = 5f; cheer.lRaise = 30f; cheer.lElbow = 100f; cheer.lSwing = -30f; cheer.lean = -8f; cheer.headTilt = -15f;
                var p = Through(t, idle, (0.2f, cheer));
                // Hops are added on top of the held cheer, one about every 0.45 s. Their height
                // shrinks with t and reaches zero at 1.2 s, so there is no jump when the condition
                // ends.
                if (t < 1.2f) p.lift += MathF.Abs(MathF.Sin(t * 7f)) * 0.12f * (1f - t / 1.2f);
                return p;
            }
            default: return idle;
        }
    }

    static Pose Idle(float t)
    {
        var p = Rest;
        // One breath takes about 2.6 s and starts from zero, so the pose at t = 0 is exactly Rest.
        float breath = MathF.Sin(t * 2.4f);
        p.lift = breath * 0.012f;
        p.rSwing += breath * 3f;
        p.lSwing -= breath * 3f;
        p.headTilt = breath * 2f;
        p.stretch = 1f + breath * 0.03f;
        p.flap = t * 10f;
        return p;
    }

    static Pose Run(float t)
    {
        var p = Rest;
        float c = t * 10f;
        float s = MathF.Sin(c);
        p.lean = 14f;
        // The body is highest as the legs pass each other (s = 0) and lowest at full stride (s = 1
        // or -1).
        p.lift = MathF.Abs(MathF.Cos(c)) * 0.06f;
        p.rHip = 40f * s; p.lHip = -40f * s;
        // The trailing leg bends more: at s = 1 the right hip is 40 forward with its knee at 35,
        // and the left is 40 back with its knee at 65.
        p.rKnee = 35f + 30f * MathF.Max(0f, -s); p.lKnee = 35f + 30f * MathF.Max(0f, s);
        // Each arm swings against the leg on its own side.
        p.rSwing = 30f - 25f * s; p.lSwing = 25f * s;
        p.stretch = 1f + 0.06f * MathF.Cos(2f * c);
        p.flap = t * 16f;
        return p;
    }

    /// <summary>Eases from <paramref name="start"/> through timed keys, holding the last.</summary>
    static Pose Through(float t, in Pose start, params ReadOnlySpan<(float at, Pose pose)> keys)
    {
        var from = start;
        float fromAt = 0f;
        foreach (var (at, pose) in keys)
        {
            if (t <= at)
            {
                // A key at the same time as the one before, or at zero, would divide by zero; it
                // is taken as reached instead.
                float u = at <= fromAt ? 1f : (t - fromAt) / (at - fromAt);
                return Pose.Lerp(from, pose, SmoothStep(u));
            }
            from = pose;
            fromAt = at;
        }
        return from;
    }

    /// <summary>
    /// The slope is zero at both ends, so motion settles at each key: 0.25 gives about 0.16, 0.5
    /// gives 0.5. Input must lie in 0 to 1, as Through ensures.
    /// </summary>
    static float SmoothStep(float u) => u * u * (3f - 2f * u);
}
