/*
 * Checks the world's set of enabled components and the camera order built from it. The first test
 * switches one light off and on by different routes and expects the membership to be right and the
 * version to move after each. The second asks one CameraDrawOrder again after changes, so an order
 * kept from an earlier call would show as stale.
 */
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.TestKit;

namespace SlotKnight.Engine.Tests.Core;

public class EnabledSetTests
{
    [Fact]
    public void A_behaviour_is_in_the_set_exactly_while_it_is_enabled_and_shown_and_every_change_moves_the_version()
    {
        using var tw = new TestWorld();
        var set = tw.world.Enabled<Light>();
        var parent = new GameObject("Parent", tw.world);
        var light = new GameObject("Light", tw.world);
        light.transform.SetParent(parent.transform);
        var component = light.AddComponent<Light>();
        Assert.Equal([component], set.items.ToArray());

        // Expect compares with the last version seen and then stores the new one, so it must be
        // called exactly once after each change.
        var seen = new List<int> { set.version };
        void Expect(bool member)
        {
            Assert.Equal(member, set.items.Contains(component));
            Assert.NotEqual(seen[^1], set.version);
            seen.Add(set.version);
        }
        component.enabled = false;
        Expect(false);
        component.enabled = true;
        Expect(true);
        // The light's own enabled flag stays true here; hiding the parent alone must take it out
        // of the set.
        parent.SetActive(false);
        Expect(false);
        parent.SetActive(true);
        Expect(true);
        GameObject.DestroyImmediate(parent);
        Expect(false);
        Assert.Equal(0, set.items.Length);
    }

    [Fact]
    public void Cameras_are_put_in_order_again_when_a_depth_changes_or_one_comes_back_keeping_creation_order_on_ties()
    {
        using var tw = new TestWorld();
        Camera Make(float depth)
        {
            var cam = new GameObject("Camera", tw.world).AddComponent<Camera>();
            cam.depth = depth;
            return cam;
        }
        var first = Make(0f);
        var second = Make(0f);
        var top = Make(5f);
        var order = new CameraDrawOrder();
        Assert.Equal([first, second, top], order.Of(tw.world));

        // No camera is added or removed by this, so a change of depth alone has to cause a new
        // sort.
        top.depth = -1f;
        Assert.Equal([top, first, second], order.Of(tw.world));
        first.enabled = false;
        Assert.Equal([top, second], order.Of(tw.world));
        // Enabled again, it is still the older of the two at depth 0.
        first.enabled = true;
        Assert.Equal([top, first, second], order.Of(tw.world));
    }
}
