/*
 * Checks how ObjectPool hands out, takes back and limits copies of a prefab. An instance is free
 * when its own active flag is off, so hiding it with SetActive(false) gives it back just as Return
 * does. Get places a free instance and shows it, makes a new one when none is free, and returns
 * null once maxSize is reached. The Coin prefab carries a behaviour that records where it stood
 * each time it was enabled, which reveals the order of placing and showing.
 */
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Pooling;
using SlotKnight.TestKit;

namespace SlotKnight.Engine.Tests.Pooling;

public class ObjectPoolTests
{
    sealed class SeesPlace : Behaviour
    {
        public readonly List<Vector3> enabledAt = new();

        protected override void OnEnable() => enabledAt.Add(transform.position);
    }

    static readonly Prefab Coin = new("Coin", w =>
    {
        var go = new GameObject("Coin", w);
        go.AddComponent<SeesPlace>();
        return go;
    });

    static readonly Quaternion Turned = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    [Fact]
    public void A_hidden_instance_is_reused_in_place_before_a_new_one_is_made()
    {
        using var tw = new TestWorld();
        var holder = new GameObject("CanvasPool", tw.world);
        // The holder is off the origin to tell world from local positions: (1, 2, 0) taken as
        // local would put the coin at (101, 2, 0).
        holder.transform.position = new Vector3(100f, 0f, 0f);
        var pool = new ObjectPool(Coin, holder.transform);

        var first = pool.Get(new Vector3(1f, 2f, 0f), Turned)!;
        Assert.Equal(holder.transform, first.transform.parent);
        Assert.Equal(new Vector3(1f, 2f, 0f), first.transform.position);
        first.SetActive(false);

        var again = pool.Get(new Vector3(5f, 6f, 0f), Quaternion.Identity)!;
        Assert.Same(first, again);
        Assert.True(again.activeSelf);
        // The first use left the instance turned by 90 degrees, so the rotation has to be set
        // again on reuse.
        Assert.Equal(Quaternion.Identity, again.transform.rotation);
        // It was placed before it was shown, so its enable saw the new place.
        Assert.Equal(new Vector3(5f, 6f, 0f), again.GetComponent<SeesPlace>()!.enabledAt[^1]);
        Assert.Single(pool.AllInstances);
    }

    [Fact]
    public void The_pool_grows_while_every_instance_is_in_use_and_lists_all_it_made()
    {
        using var tw = new TestWorld();
        var window = new GameObject("window", tw.world);
        var pool = new ObjectPool(Coin);
        var a = pool.Get(Vector3.Zero)!;
        var b = pool.Get(Vector3.One)!;
        // Still shown itself although its new parent is hidden: in use, not free.
        b.transform.SetParent(window.transform);
        window.SetActive(false);
        pool.Return(a);

        var c = pool.Get(Vector3.UnitX)!;
        // The returned instance went to c and b still counts as in use, so this call has to make a
        // third one.
        var d = pool.Get(Vector3.UnitY)!;
        Assert.Same(a, c);
        Assert.NotSame(b, d);
        // Listed in the order they were made, with the reused instance appearing once.
        Assert.Equal([a, b, d], pool.AllInstances);
    }

    [Fact]
    public void A_full_pool_hands_out_nothing_until_an_instance_is_hidden()
    {
        using var tw = new TestWorld();
        var pool = new ObjectPool(Coin, maxSize: 2);
        var a = pool.Get(Vector3.Zero)!;
        pool.Get(Vector3.Zero);

        // At the limit the caller gets null, so users of a limited pool must be ready for it.
        Assert.Null(pool.Get(Vector3.Zero));
        a.SetActive(false);
        Assert.Same(a, pool.Get(Vector3.Zero));
        Assert.Equal(2, pool.AllInstances.Count);
    }

    [Fact]
    public void Prewarmed_instances_wait_hidden_and_are_handed_out_first()
    {
        using var tw = new TestWorld();
        // The limit wins over the prewarm count: three are asked for, two are made.
        var pool = new ObjectPool(Coin, prewarm: 3, maxSize: 2);

        Assert.Equal(2, pool.AllInstances.Count);
        Assert.Equal(2, pool.CountInactive);
        var first = pool.Get(Vector3.One)!;
        Assert.Same(pool.AllInstances[0], first);
        Assert.Equal(1, pool.CountInactive);
    }

    [Fact]
    public void Destroyed_instances_leave_the_pool_and_strangers_cannot_be_returned()
    {
        using var tw = new TestWorld();
        var pool = new ObjectPool(Coin, prewarm: 2);
        var doomed = pool.AllInstances[0];
        // Destroyed behind the pool's back while still listed; the next Get must pass over it,
        // drop it and hand out the other prewarmed instance.
        GameObject.Destroy(doomed);

        var handed = pool.Get(Vector3.Zero)!;
        Assert.NotSame(doomed, handed);
        Assert.Single(pool.AllInstances);
        // An object the pool did not make is refused with an exception, not taken in.
        Assert.Throws<ArgumentException>(() => pool.Return(new GameObject("stranger", tw.world)));

        pool.ReturnAll();
        Assert.False(handed.activeSelf);
    }
}
