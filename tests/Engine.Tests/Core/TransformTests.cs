/*
 * Checks the transform maths: a child's world place under a moved, turned and scaled parent, the
 * round trip between Euler angles and quaternions, and LookAt. Results go through AssertNear or a
 * dot product and not exact equality, since the trigonometry leaves small rounding errors.
 */
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.TestKit;

namespace SlotKnight.Engine.Tests.Core;

public class TransformTests
{
    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_world_place_when_asked()
    {
        using var tw = new TestWorld();
        var parent = new GameObject("p", tw.world).transform;
        var child = new GameObject("c", tw.world).transform;
        parent.position = new Vector3(10, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        child.SetParent(parent);
        child.localPosition = new Vector3(0, 0, 1);
        // The offset (0, 0, 1) is scaled to (0, 0, 2), turned by 90 degrees about Y to (2, 0, 0),
        // then moved by 10 along X.
        AssertNear(new Vector3(12, 0, 0), child.position);
        child.SetParent(null, worldPositionStays: true);
        AssertNear(new Vector3(12, 0, 0), child.position);
        // Without the parent the child has to carry the scale of 2 itself to keep its world size.
        AssertNear(new Vector3(2, 2, 2), child.localScale);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 135, 0)]
    [InlineData(10, 200, 45)]
    [InlineData(0, 0, 270)]
    public void Euler_angles_read_back_what_was_set(float x, float y, float z)
    {
        var back = Transform.ToEuler(Transform.FromEuler(new Vector3(x, y, z)));
        var again = Transform.FromEuler(back);
        var original = Transform.FromEuler(new Vector3(x, y, z));
        // Rotations are compared, not angles, because different angles can describe one rotation.
        // The absolute value is needed since a quaternion and its negative are the same turn.
        Assert.True(MathF.Abs(Quaternion.Dot(again, original)) > 0.9999f, $"{back}");
    }

    [Fact]
    public void LookAt_turns_the_forward_axis_to_the_target()
    {
        using var tw = new TestWorld();
        var t = new GameObject("eye", tw.world).transform;
        t.position = new Vector3(0, 1, 0);
        t.LookAt(new Vector3(5, 1, 0));
        AssertNear(Vector3.UnitX, t.forward);
        AssertNear(Vector3.UnitY, t.up);
    }

    static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
