using System.Numerics;
using SlotKnight.Engine.Scenes;

namespace SlotKnight.Engine.Core;

/// <summary>A named object of the world: an active flag, a transform in a hierarchy and its components.</summary>
public sealed class GameObject
{
    public string name;
    public string tag = "";
    public readonly World world;
    public readonly Transform transform;
    internal readonly List<Component> components = new();
    internal bool destroyed;
    internal bool destroyQueued;
    bool active = true;

    public GameObject(string name = "GameObject", World? world = null)
    {
        this.name = name;
        this.world = world ?? World.Current;
        scene = this.world.Scenes.SceneForNewObjects;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        this.world.Register(this);
        if (this.world.instantiating > 0) transform.SetParent(this.world.Staging);
    }

    public Scene scene { get; internal set; }

    public bool activeSelf => active;

    public bool isDestroyed => destroyed || destroyQueued;

    /// <summary>Active itself, with every parent active, in a loaded scene.</summary>
    public bool activeInHierarchy
    {
        get
        {
            if (destroyed || !scene.isLoaded) return false;
            for (var t = transform; t != null; t = t.parent)
                if (!t.gameObject.active) return false;
            return true;
        }
    }

    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds an already constructed component (useful when it needs constructor values).</summary>
    public T AddComponent<T>(T c) where T : Component
    {
        Attach(c);
        return c;
    }

    void Attach(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("An object has exactly one transform.");
        c.Attach(this);
        components.Add(c);
        transform.SubtreeChanged();
        if (c is Behaviour b)
        {
            world.Register(b);
            if (activeInHierarchy) b.Activate();
        }
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;
    }

    static void Collect<T>(GameObject go, List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.activeInHierarchy) return;
        foreach (var c in go.components)
            if (c is T t && !c.destroyed) list.Add(t);
        foreach (var child in go.transform.children) Collect(child.gameObject, list, includeInactive);
    }

    public void SetActive(bool value)
    {
        if (active == value || destroyed) return;
        bool wasActive = activeInHierarchy;
        active = value;
        transform.SubtreeChanged();
        bool isActive = activeInHierarchy;
        if (wasActive && !isActive) PropagateDeactivate(this);
        else if (!wasActive && isActive) PropagateActivate(this);
    }

    // Components are only ever appended, so walking the count taken first visits exactly those present at the start.
    // Children may be moved by the handlers, so each level walks a copy of its children, kept on the world's shared
    // walk list: deeper levels add theirs past it and take them off again before the level goes on.
    internal static void PropagateActivate(GameObject go)
    {
        if (!go.active || go.destroyed) return;
        int count = go.components.Count;
        for (int i = 0; i < count; i++)
            if (go.components[i] is Behaviour b && go.activeInHierarchy) b.Activate();
        var walk = go.world.activationWalk;
        int from = walk.Count;
        walk.AddRange(go.transform.children);
        int to = walk.Count;
        try
        {
            for (int i = from; i < to; i++) PropagateActivate(walk[i].gameObject);
        }
        finally
        {
            walk.RemoveRange(from, walk.Count - from);
        }
    }

    /// <summary>Disables the behaviours of a subtree that has just gone inactive; children that were already inactive are passed over.</summary>
    internal static void PropagateDeactivate(GameObject go)
    {
        int count = go.components.Count;
        for (int i = 0; i < count; i++)
            if (go.components[i] is Behaviour b) b.Deactivate();
        var walk = go.world.activationWalk;
        int from = walk.Count;
        walk.AddRange(go.transform.children);
        int to = walk.Count;
        try
        {
            for (int i = from; i < to; i++)
                if (walk[i].gameObject.active) PropagateDeactivate(walk[i].gameObject);
        }
        finally
        {
            walk.RemoveRange(from, walk.Count - from);
        }
    }

    /// <summary>Removes the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go == null || go.destroyed) return;
        go.world.QueueDestroy(go);
    }

    /// <summary>Removes the object and its children at once.</summary>
    public static void DestroyImmediate(GameObject? go)
    {
        if (go == null || go.destroyed) return;
        go.DestroyNow();
        go.world.Compact();
    }

    internal void DestroyNow()
    {
        if (destroyed) return;
        transform.SubtreeChanged();
        if (activeInHierarchy) PropagateDeactivate(this);
        DestroySubtree(this);
        transform.SetParent(null);
    }

    static void DestroySubtree(GameObject go)
    {
        foreach (var child in go.transform.children.ToArray()) DestroySubtree(child.gameObject);
        foreach (var c in go.components)
        {
            if (c is Behaviour b && b.awoken && !b.destroyed) b.OnDestroy();
            c.destroyed = true;
        }
        go.destroyed = true;
    }

    /// <summary>Keeps the object (and its children) alive across scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        var root = transform.root.gameObject;
        MoveToScene(root, world.Scenes.Persistent);
    }

    internal static void MoveToScene(GameObject go, Scene scene)
    {
        go.scene = scene;
        foreach (var child in go.transform.children) MoveToScene(child.gameObject, scene);
    }

    /// <summary>Makes a new object from a template at a place (templates are builders, see <see cref="Prefab"/>).</summary>
    public static GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null)
        => prefab.Instantiate(position, rotation, parent);

    public override string ToString() => name;
}
