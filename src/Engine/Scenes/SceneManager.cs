using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Scenes;

/// <summary>
/// Scenes built by registered builders. Objects made while a scene builds belong to it and wake
/// (Awake, OnEnable) only when it activates, after every reference of the scene has been wired.
/// </summary>
public sealed class SceneManager : IFrameSystem
{
    readonly World world;
    readonly Dictionary<string, ISceneBuilder> builders = new();
    readonly List<SceneLoadOperation> loading = new();
    Scene? building;

    internal SceneManager(World world)
    {
        this.world = world;
        Persistent = new Scene("DontDestroyOnLoad") { isLoaded = true };
        ActiveScene = new Scene("Untitled") { isLoaded = true };
        world.AddSystem(FramePhase.Input, this);
    }

    /// <summary>Objects kept across loads.</summary>
    public Scene Persistent { get; }

    public Scene ActiveScene { get; private set; }

    internal Scene SceneForNewObjects => building ?? ActiveScene;

    public void Register(ISceneBuilder builder) => builders[builder.sceneName] = builder;

    public bool HasScene(string name) => builders.ContainsKey(name);

    /// <summary>Builds the scene at once and switches to it.</summary>
    public void LoadScene(string name)
    {
        var op = Begin(name);
        while (BuildStep(op)) { }
        Activate(op);
    }

    /// <summary>Builds the scene a step a frame; it switches once built and activation is allowed.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var op = Begin(name);
        loading.Add(op);
        return op;
    }

    SceneLoadOperation Begin(string name)
    {
        if (!builders.TryGetValue(name, out var builder))
            throw new InvalidOperationException($"No scene named '{name}' is registered.");
        var op = new SceneLoadOperation(new Scene(name));
        op.steps = builder.Build(world).GetEnumerator();
        return op;
    }

    bool BuildStep(SceneLoadOperation op)
    {
        if (op.steps == null) return false;
        building = op.scene;
        try
        {
            if (op.steps.MoveNext())
            {
                op.progress = 0.9f * Math.Clamp(op.steps.Current, 0f, 1f);
                return true;
            }
            op.steps.Dispose();
            op.steps = null;
            op.progress = 0.9f;
            return false;
        }
        finally
        {
            building = null;
        }
    }

    void Activate(SceneLoadOperation op)
    {
        var old = ActiveScene;
        foreach (var go in world.objects.ToArray())
            if (go.scene == old && !go.destroyed) go.DestroyNow();
        world.Compact();
        ActiveScene = op.scene;
        op.scene.isLoaded = true;
        foreach (var go in world.objects.ToArray())
            if (go.scene == op.scene && go.transform.parent == null && go.activeInHierarchy) GameObject.PropagateActivate(go);
        op.progress = 1f;
        op.isDone = true;
    }

    void IFrameSystem.Step(World w)
    {
        for (int i = 0; i < loading.Count; i++)
        {
            var op = loading[i];
            if (op.steps != null) { BuildStep(op); continue; }
            if (!op.allowSceneActivation) continue;
            loading.RemoveAt(i);
            Activate(op);
            return;
        }
    }
}
