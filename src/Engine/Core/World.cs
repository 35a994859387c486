using SlotKnight.Engine.Audio;
using SlotKnight.Engine.Coroutines;
using SlotKnight.Engine.Platform;
using SlotKnight.Engine.Scenes;
using SlotKnight.Engine.Tweening;

namespace SlotKnight.Engine.Core;

/// <summary>One running application: its objects, scenes, time, randomness, input and platform services.</summary>
public sealed class World : IDisposable
{
    static readonly AsyncLocal<World?> current = new();

    /// <summary>The world of the calling flow. Tests each make their own, so nothing global is shared.</summary>
    public static World Current => current.Value ?? throw new InvalidOperationException("No world is current on this flow.");

    public static World? CurrentOrNull => current.Value;

    public readonly Time Time = new();
    public readonly Input Input = new();
    public readonly PlatformServices Services;
    /// <summary>Gameplay randomness: spin results, drops. Reproducible from the seed.</summary>
    public readonly IRandomSource Random;
    /// <summary>Cosmetic randomness, kept apart so effects never shift gameplay draws.</summary>
    public readonly IRandomSource CosmeticRandom;
    public readonly SceneManager Scenes;
    public readonly CoroutineRunner Coroutines;
    public readonly TweenSystem Tweens;
    public readonly AudioSystem Audio;

    internal readonly List<GameObject> objects = new();
    internal readonly List<Behaviour> behaviours = new();
    // Only behaviours of a kind with an Update or LateUpdate of its own are visited every frame, in the order they came.
    readonly List<Behaviour> updaters = new(), lateUpdaters = new();
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, (bool update, bool late)> frameCalls = new();
    readonly List<Behaviour> startPending = new();
    readonly List<GameObject> destroyPending = new();
    readonly Dictionary<Type, Behaviour> singletons = new();
    readonly Dictionary<Type, object> enabledSets = new();
    readonly List<IFrameSystem>[] systems = [new(), new()];
    /// <summary>The children that showing or hiding a subtree still has to visit, a level after another; see <see cref="GameObject.PropagateActivate"/>.</summary>
    internal readonly List<Transform> activationWalk = new();
    World? previous;
    GameObject? staging;
    internal int instantiating;
    /// <summary>A failing behaviour is logged and the frame goes on; tests turn this off to see the fault.</summary>
    public bool catchExceptions = true;
    bool disposed;

    public World(PlatformServices services, ulong seed = 1)
    {
        Services = services;
        Random = new SeededRandom(seed);
        CosmeticRandom = new SeededRandom(seed ^ 0x9E3779B97F4A7C15UL);
        Scenes = new SceneManager(this);
        Coroutines = new CoroutineRunner(this);
        Tweens = new TweenSystem(this);
        AddSystem(FramePhase.Animate, Tweens);
        Audio = new AudioSystem(Time);
        AddSystem(FramePhase.Animate, Audio);
        previous = current.Value;
        current.Value = this;
    }

    public IDevLog Log => Services.log;

    /// <summary>Makes this world the current one on the calling flow (the constructor already does).</summary>
    public void MakeCurrent() => current.Value = this;

    public void AddSystem(FramePhase phase, IFrameSystem system) => systems[(int)phase].Add(system);

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var list in systems)
            foreach (var s in list)
                if (s is T t) return t;
        return null;
    }

    /// <summary>Runs one frame: input, starts, updates, sequences, animation, late updates, destruction.</summary>
    public void Tick(float unscaledDt)
    {
        current.Value = this;
        Time.Advance(unscaledDt);
        RunSystems(FramePhase.Input);
        RunStarts();
        RunUpdates(late: false);
        Coroutines.Resume();
        RunSystems(FramePhase.Animate);
        RunUpdates(late: true);
        FlushDestroyed();
        Input.EndFrame();
    }

    void RunSystems(FramePhase phase)
    {
        var list = systems[(int)phase];
        for (int i = 0; i < list.Count; i++) list[i].Step(this);
    }

    void RunStarts()
    {
        // Starts queued by other starts run in the same pass, before any update sees them.
        for (int i = 0; i < startPending.Count; i++)
        {
            var b = startPending[i];
            if (b.isDestroyed || b.started) continue;
            if (!b.isActiveAndEnabled) continue;
            b.started = true;
            Guard(b, static x => x.Start());
        }
        startPending.RemoveAll(b => b.started || b.destroyed);
    }

    void RunUpdates(bool late)
    {
        var list = late ? lateUpdaters : updaters;
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            var b = list[i];
            // An object already queued for destruction sits out the rest of its last frame.
            if (!b.started || b.isDestroyed || !b.isActiveAndEnabled) continue;
            if (late) Guard(b, static x => x.LateUpdate());
            else Guard(b, static x => x.Update());
        }
    }

    internal void Guard<T>(T target, Action<T> action)
    {
        if (!catchExceptions) { action(target); return; }
        try { action(target); }
        catch (Exception e) { Log.Error($"처리되지 않은 예외: {target}: {e}"); }
    }

    internal void Guard(Coroutine target, Action<Coroutine, int> action, int arg)
    {
        if (!catchExceptions) { action(target, arg); return; }
        try { action(target, arg); }
        catch (Exception e) { target.Stop(); Log.Error($"코루틴 예외: {e}"); }
    }

    internal void QueueStart(Behaviour b)
    {
        if (!b.started) startPending.Add(b);
    }

    internal void Register(GameObject go) => objects.Add(go);

    /// <summary>An inactive holder for objects a template is making, so they wake only once placed.</summary>
    internal Transform Staging
    {
        get
        {
            if (staging == null || staging.destroyed)
            {
                int depth = instantiating;
                instantiating = 0;
                staging = new GameObject("PrefabStaging", this);
                instantiating = depth;
                staging.SetActive(false);
                staging.DontDestroyOnLoad();
            }
            return staging.transform;
        }
    }

    internal void Register(Behaviour b)
    {
        behaviours.Add(b);
        var (update, late) = frameCalls.GetOrAdd(b.GetType(), static t => (Overrides(t, "Update"), Overrides(t, "LateUpdate")));
        if (update) updaters.Add(b);
        if (late) lateUpdaters.Add(b);
    }

    static bool Overrides(Type type, string name) =>
        type.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);

    internal void QueueDestroy(GameObject go)
    {
        if (go.destroyQueued) return;
        go.destroyQueued = true;
        go.transform.SubtreeChanged();
        destroyPending.Add(go);
    }

    void FlushDestroyed()
    {
        if (destroyPending.Count == 0) return;
        for (int i = 0; i < destroyPending.Count; i++) destroyPending[i].DestroyNow();
        destroyPending.Clear();
        Compact();
    }

    internal void Compact()
    {
        objects.RemoveAll(o => o.destroyed);
        behaviours.RemoveAll(b => b.destroyed);
        updaters.RemoveAll(b => b.destroyed);
        lateUpdaters.RemoveAll(b => b.destroyed);
    }

    /// <summary>The registered instance of T, else one found in the loaded scenes, else a new object named <paramref name="objectName"/> carrying T.</summary>
    public T Singleton<T>(string? objectName = null) where T : Behaviour, new()
    {
        if (singletons.TryGetValue(typeof(T), out var known) && !known.destroyed) return (T)known;
        var found = FindObjectOfType<T>();
        if (found == null)
        {
            var go = new GameObject(objectName ?? typeof(T).Name, this);
            found = go.AddComponent<T>();
        }
        if (!singletons.TryGetValue(typeof(T), out known) || known.destroyed) singletons[typeof(T)] = found;
        return (T)singletons[typeof(T)];
    }

    /// <summary>Claims the singleton slot of T; false when another live instance holds it.</summary>
    public bool RegisterSingleton<T>(T instance) where T : Behaviour
    {
        if (singletons.TryGetValue(typeof(T), out var known) && !known.destroyed && known != instance) return false;
        singletons[typeof(T)] = instance;
        return true;
    }

    /// <summary>The enabled behaviours of a kind that enlist themselves (see <see cref="EnabledSet{T}"/>); made empty on first use.</summary>
    public EnabledSet<T> Enabled<T>() where T : Behaviour
    {
        if (enabledSets.TryGetValue(typeof(T), out var set)) return (EnabledSet<T>)set;
        var made = new EnabledSet<T>();
        enabledSets[typeof(T)] = made;
        return made;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : Component
    {
        foreach (var go in objects)
        {
            if (go.destroyed || !go.scene.isLoaded) continue;
            if (!includeInactive && !go.activeInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : Component
    {
        var result = new List<T>();
        FindObjectsOfType(result, includeInactive);
        return result;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first), so a caller that asks every frame reuses one list.</summary>
    public void FindObjectsOfType<T>(List<T> into, bool includeInactive = false) where T : Component
    {
        into.Clear();
        foreach (var go in objects)
        {
            if (go.destroyed || !go.scene.isLoaded) continue;
            if (!includeInactive && !go.activeInHierarchy) continue;
            foreach (var c in go.components)
                if (c is T t) into.Add(t);
        }
    }

    /// <summary>An active object of that name in a loaded scene.</summary>
    public GameObject? Find(string name)
    {
        foreach (var go in objects)
            if (!go.destroyed && go.name == name && go.activeInHierarchy) return go;
        return null;
    }

    public IReadOnlyList<GameObject> AllObjects => objects;

    /// <summary>Tells every behaviour that the application went to the background or came back.</summary>
    public void NotifyPause(bool paused)
    {
        foreach (var b in behaviours.ToArray())
            if (!b.destroyed && b.isActiveAndEnabled) b.OnApplicationPause(paused);
    }

    /// <summary>Tells every behaviour that the application is quitting.</summary>
    public void NotifyQuit()
    {
        foreach (var b in behaviours.ToArray())
            if (!b.destroyed && b.isActiveAndEnabled) b.OnApplicationQuit();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (current.Value == this) current.Value = previous;
    }
}
