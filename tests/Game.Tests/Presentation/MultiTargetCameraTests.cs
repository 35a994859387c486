/*
 * Checks how the camera follows its targets and sets its field of view, frame by frame in a small
 * test world. The nested Rig builds a hero, an enemy and a camera, and starts with the hero as the
 * sole target; a test that needs two puts the enemy into the second slot. Tests then move the
 * targets, run time and compare the camera's position and angle with values worked out by hand.
 */
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Game.Presentation;
using SlotKnight.TestKit;

namespace SlotKnight.Game.Tests.Presentation;

public class MultiTargetCameraTests
{
    static readonly Vector3 Offset = new(40f, 3f, 0f);

    sealed class Rig : IDisposable
    {
        public readonly TestWorld tw = new();
        public readonly MultiTargetCamera rig;
        public readonly Camera cam;
        public readonly Transform hero;
        public readonly Transform enemy;

        public Rig(float fieldOfView = 30f)
        {
            hero = new GameObject("Hero", tw.world).transform;
            enemy = new GameObject("Enemy", tw.world).transform;
            var go = new GameObject("CamMain", tw.world);
            cam = go.AddComponent<Camera>();
            cam.fieldOfView = fieldOfView;
            rig = go.AddComponent<MultiTargetCamera>();
            // The second slot exists but is null, so the camera must skip null entries and treat
            // the hero as alone.
            rig.targets = [hero, null];
            rig.offset = Offset;
            // This first frame already moves the camera and its angle a little, so tests read the
            // current angle or reset the position before they measure.
            tw.Step();
        }

        public void Dispose() => tw.Dispose();
    }

    /// <summary>
    /// The angle grows in a straight line from 10 at no spread to 40 at a spread of 50, and stays
    /// there: a spread of 25 gives 10 + 30 * 25 / 50 = 25.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(25f, 25f)]
    [InlineData(50f, 40f)]
    [InlineData(80f, 40f)]
    public void The_view_widens_with_the_spread_of_the_targets_along_x(float spread, float wanted)
    {
        using var r = new Rig();
        r.rig.targets[1] = r.enemy;
        // The 7 units along z must not count, or the row with no spread would end above 10.
        r.enemy.position = new Vector3(spread, 0f, 7f);

        // Each frame closes the frame time's share of the gap to the wanted angle.
        float before = r.cam.fieldOfView;
        r.tw.Step();
        Assert.Equal(before + (wanted - before) * TestWorld.FrameTime, r.cam.fieldOfView, 3);

        r.tw.RunFor(20f);
        Assert.Equal(wanted, r.cam.fieldOfView, 2);
    }

    [Theory]
    [InlineData(25f, 25f)]
    [InlineData(50f, 40f)]
    public void A_camera_looking_along_x_widens_with_the_spread_across_its_view_along_z(float spread, float wanted)
    {
        using var r = new Rig();
        // Turned by 270 degrees, the camera looks along x, so z now runs across its view. The same
        // spreads must give the same angles as in the unturned case.
        r.cam.transform.eulerAngles = new Vector3(0f, 270f, 0f);
        r.rig.targets[1] = r.enemy;
        r.enemy.position = new Vector3(0f, 0f, spread);

        r.tw.RunFor(20f);

        Assert.Equal(wanted, r.cam.fieldOfView, 2);
    }

    [Fact]
    public void Alone_the_hero_is_followed_at_the_offset_and_the_view_narrows()
    {
        using var r = new Rig();
        r.hero.position = new Vector3(0f, 0f, -40f);
        r.tw.RunFor(10f);

        Assert.True(Vector3.Distance(r.hero.position + Offset, r.cam.transform.position) < 0.01f);
        // One target has no spread, so the angle falls from 30 to the narrowest value, 10.
        Assert.Equal(10f, r.cam.fieldOfView, 1);
    }

    [Fact]
    public void Two_targets_are_framed_about_their_centre_without_overshooting_it()
    {
        using var r = new Rig();
        r.rig.targets[1] = r.enemy;
        r.hero.position = new Vector3(0f, 0f, 0f);
        r.enemy.position = new Vector3(4f, 0f, 10f);
        // The centre of (0, 0, 0) and (4, 0, 10) is (2, 0, 5); with the offset the camera should
        // rest at (42, 3, 5).
        var goal = new Vector3(2f, 0f, 5f) + Offset;
        r.cam.transform.position = Vector3.Zero;
        // The frame run by the constructor may leave some speed behind. Clearing it makes the
        // smoothing start from rest, which the check on every frame relies on.
        r.rig.velocity = Vector3.Zero;

        float lastGap = Vector3.Distance(r.cam.transform.position, goal);
        for (int i = 0; i < 240; i++)
        {
            r.tw.Step();
            float gap = Vector3.Distance(r.cam.transform.position, goal);
            // The gap may never grow, which rules out both overshooting and swinging back; the
            // small allowance covers float rounding.
            Assert.True(gap <= lastGap + 1e-4f, $"The camera moved away from its goal at frame {i}.");
            lastGap = gap;
        }
        Assert.True(lastGap < 0.01f);
        // Half a second of smoothing closes most of the way, not all of it.
        using var r2 = new Rig();
        r2.rig.targets[1] = r2.enemy;
        r2.enemy.position = new Vector3(4f, 0f, 10f);
        var start = r2.cam.transform.position = Vector3.Zero;
        r2.rig.velocity = Vector3.Zero;
        r2.tw.RunFor(0.5f);
        // The share of the whole distance covered in half a second. The second rig's hero still
        // stands at the origin, so the goal is the same as above.
        float moved = Vector3.Distance(start, r2.cam.transform.position) / Vector3.Distance(start, goal);
        Assert.InRange(moved, 0.5f, 0.95f);
    }

    [Fact]
    public void An_empty_target_list_leaves_the_camera_where_it_is()
    {
        using var r = new Rig();
        r.rig.targets = [];
        r.cam.transform.position = new Vector3(7f, 8f, 9f);
        float fov = r.cam.fieldOfView;
        r.tw.RunFor(2f);

        Assert.Equal(new Vector3(7f, 8f, 9f), r.cam.transform.position);
        // The comparison has no tolerance, because with no targets the angle must not be touched
        // at all.
        Assert.Equal(fov, r.cam.fieldOfView);
    }
}
