/*
 * Checks the order in which a behaviour's callbacks run as objects are created, shown, hidden,
 * destroyed and instantiated from a prefab, along with singleton lookup and frame time. Small
 * behaviours nested in the class write down what happens to them, and the tests compare those
 * records after a call or a Step. What runs inside the call and what waits for the next frame is
 * the main distinction, so the place of each Step matters.
 */
using SlotKnight.Engine.Core;
using SlotKnight.TestKit;

namespace SlotKnight.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// Keeps the callbacks in the order they ran. Tests clear the list between phases, so that a
    /// later comparison covers just the calls made since then.
    /// </summary>
    sealed class Recorder : Behaviour
    {
        public readonly List<string> calls = new();
        protected override void Awake() => calls.Add("Awake");
        protected override void OnEnable() => calls.Add("OnEnable");
        protected override void Start() => calls.Add("Start");
        protected override void Update() => calls.Add("Update");
        protected override void LateUpdate() => calls.Add("LateUpdate");
        protected override void OnDisable() => calls.Add("OnDisable");
        protected override void OnDestroy() => calls.Add("OnDestroy");
    }

    [Fact]
    public void A_behaviour_runs_awake_enable_start_then_updates_and_once_destroyed_is_torn_down_without_updating()
    {
        using var tw = new TestWorld();
        var go = new GameObject("a", tw.world);
        var r = go.AddComponent<Recorder>();
        // Awake and OnEnable have run by the time AddComponent returns, while Start waits for the
        // first frame.
        Assert.Equal(["Awake", "OnEnable"], r.calls);
        tw.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], r.calls);
        r.calls.Clear();
        GameObject.Destroy(go);
        // Destroy only marks the object; the teardown comes with the next step, and that step must
        // not update it first.
        Assert.Empty(r.calls);
        tw.Step();
        Assert.Equal(["OnDisable", "OnDestroy"], r.calls);
        Assert.Null(tw.world.Find("a"));
    }

    [Fact]
    public void An_object_made_inactive_wakes_only_when_shown_and_its_children_follow_the_parent()
    {
        using var tw = new TestWorld();
        var parent = new GameObject("parent", tw.world);
        var child = new GameObject("child", tw.world);
        child.transform.SetParent(parent.transform);
        parent.SetActive(false);
        // The component is added under a hidden parent, so even Awake is held back until the
        // parent is shown.
        var r = child.AddComponent<Recorder>();
        tw.Step();
        Assert.Empty(r.calls);
        Assert.False(child.activeInHierarchy);
        parent.SetActive(true);
        tw.Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], r.calls);
        r.calls.Clear();
        parent.SetActive(false);
        tw.Step();
        Assert.Equal(["OnDisable"], r.calls);
    }

    [Fact]
    public void Singletons_resolve_registered_then_found_then_created_per_world()
    {
        using var a = new TestWorld();
        var made = a.world.Singleton<Recorder>("Manager");
        Assert.Equal("Manager", made.name);
        Assert.Same(made, a.world.Singleton<Recorder>("Manager"));
        // The world already holds a Recorder singleton, so the second one is refused and the false
        // result says so.
        Assert.False(a.world.RegisterSingleton(new GameObject("second", a.world).AddComponent<Recorder>()));
        using var b = new TestWorld();
        var placed = new GameObject("placed", b.world).AddComponent<Recorder>();
        // Nothing is registered in this world, but a Recorder exists in it, so the lookup must
        // return that one before it thinks of creating a "Manager". It also shows that the first
        // world's singleton does not leak into this one.
        Assert.Same(placed, b.world.Singleton<Recorder>("Manager"));
        Assert.NotSame(made, placed);
    }

    sealed class SelfDestroying : Behaviour
    {
        public readonly List<string> calls = new();
        /// <summary>
        /// Destroy takes effect later, yet the mark it leaves must already keep OnEnable, Start and
        /// Update from running.
        /// </summary>
        protected override void Awake() { calls.Add("Awake"); GameObject.Destroy(gameObject); }
        protected override void OnEnable() => calls.Add("OnEnable");
        protected override void Start() => calls.Add("Start");
        protected override void Update() => calls.Add("Update");
    }

    [Fact]
    public void A_duplicate_that_destroys_itself_in_awake_never_starts()
    {
        using var tw = new TestWorld();
        var s = new GameObject("dup", tw.world).AddComponent<SelfDestroying>();
        tw.Step(2);
        Assert.Equal(["Awake"], s.calls);
    }

    [Fact]
    public void Frame_time_is_capped_then_scaled()
    {
        using var tw = new TestWorld();
        tw.Time.timeScale = 2f;
        // The 5 s frame is cut to 1/3 s and then doubled to 2/3 s. Scaling first and capping
        // afterwards would give a deltaTime of 1/3.
        tw.world.Tick(5f);
        Assert.Equal(1f / 3f, tw.Time.unscaledDeltaTime, 5);
        Assert.Equal(2f / 3f, tw.Time.deltaTime, 5);
        tw.Time.timeScale = 0f;
        tw.world.Tick(0.1f);
        Assert.Equal(0f, tw.Time.deltaTime);
    }

    sealed class PlaceRecorder : Behaviour
    {
        /// <summary>
        /// The place is noted in Awake, because reading it after Instantiate returns could not tell
        /// whether it was set before or after waking.
        /// </summary>
        public System.Numerics.Vector3 awakePosition;
        public Transform? awakeParent;
        protected override void Awake()
        {
            awakePosition = transform.position;
            awakeParent = transform.parent;
        }
    }

    /// <summary>Leaves its parent when shown, or when hidden, as a pooled effect handed back to its holder does.</summary>
    sealed class Leaver(bool whenHidden) : Behaviour
    {
        protected override void OnEnable()
        {
            if (!whenHidden) transform.SetParent(null);
        }

        protected override void OnDisable()
        {
            if (whenHidden) transform.SetParent(null);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_child_that_leaves_its_parent_while_shown_or_hidden_does_not_make_its_siblings_miss_the_change(bool showing)
    {
        using var tw = new TestWorld();
        var parent = new GameObject("parent", tw.world);
        var first = new GameObject("first", tw.world);
        first.transform.SetParent(parent.transform);
        var second = new GameObject("second", tw.world);
        second.transform.SetParent(parent.transform);
        // In the showing case the parent is hidden before the components are added, so neither has
        // woken when the change comes.
        if (showing) parent.SetActive(false);
        // The leaver sits on the first child. When it leaves in the middle of the change, the
        // second child moves from index 1 to index 0, and a plain loop going on to index 1 would
        // skip it.
        first.AddComponent(new Leaver(whenHidden: !showing));
        var r = second.AddComponent<Recorder>();
        // In the hiding case the recorder has already woken, and those calls must not mix with the
        // expected OnDisable.
        r.calls.Clear();

        parent.SetActive(showing);

        Assert.Null(first.transform.parent);
        Assert.Equal(showing ? ["Awake", "OnEnable"] : ["OnDisable"], r.calls);
    }

    [Fact]
    public void A_template_instance_wakes_already_in_its_place_and_parent()
    {
        using var tw = new TestWorld();
        var holder = new GameObject("holder", tw.world).transform;
        holder.position = new System.Numerics.Vector3(1, 0, 0);
        // The scale makes world and local positions differ: world (5, 0, 2) is local (2, 0, 1)
        // here, since 1 + 2 * 2 = 5 and 2 * 1 = 2. A position taken as local would end up at (11,
        // 0, 4).
        holder.localScale = new System.Numerics.Vector3(2, 2, 2);
        var prefab = new Prefab("enemy", w =>
        {
            var root = new GameObject("root", w);
            root.AddComponent<PlaceRecorder>();
            new GameObject("child", w).transform.SetParent(root.transform);
            return root;
        });
        var go = prefab.Instantiate(new System.Numerics.Vector3(5, 0, 2), System.Numerics.Quaternion.Identity, holder);
        var r = go.GetComponent<PlaceRecorder>()!;
        Assert.True(System.Numerics.Vector3.Distance(new System.Numerics.Vector3(5, 0, 2), r.awakePosition) < 1e-4f, $"{r.awakePosition}");
        Assert.Same(holder, r.awakeParent);
        Assert.True(go.activeInHierarchy);
        // The instance keeps its own local scale of 1 and so appears at the holder's scale; its
        // size is not corrected as its position is.
        Assert.Equal(System.Numerics.Vector3.One, go.transform.localScale);
        Assert.Equal(1, go.transform.childCount);
        // With no parent given, the instance must become a root of the active scene.
        var loose = prefab.Instantiate(new System.Numerics.Vector3(0, 3, 0), System.Numerics.Quaternion.Identity);
        Assert.Null(loose.transform.parent);
        Assert.Equal(tw.world.Scenes.ActiveScene, loose.scene);
        Assert.True(loose.activeInHierarchy);
    }
}
