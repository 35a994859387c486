using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;

namespace SlotKnight.Game.Scenes.Main;

/// <summary>
/// What the main scene's parts share while it is built: the world, the canvases and the components
/// made so far. Parts look each other up here, never through a manager's Instance, because the
/// scene's objects do not wake until the whole scene is wired.
/// </summary>
public sealed class MainSceneContext(World world)
{
    readonly Dictionary<Type, Component> made = new();
    readonly Dictionary<string, RectTransform> canvases = new();

    public World world { get; } = world;

    /// <summary>The parent of the 3D battle scene: grounds, enemies, the hero, cameras and lights.</summary>
    public Transform battleRoot { get; set; } = null!;

    public RectTransform Canvas(string name) => canvases.TryGetValue(name, out var c)
        ? c
        : throw new InvalidOperationException($"The canvas '{name}' has not been built yet.");

    public void AddCanvas(string name, RectTransform canvas) => canvases[name] = canvas;

    /// <summary>Records the one component of its type that the scene holds (a manager, a window controller).</summary>
    public T Add<T>(T component) where T : Component
    {
        if (!made.TryAdd(typeof(T), component))
            throw new InvalidOperationException($"The scene already holds a {typeof(T).Name}.");
        return component;
    }

    /// <summary>A new object named <paramref name="name"/> carrying T, recorded as the scene's one T.</summary>
    public T Make<T>(string name, Transform? parent = null) where T : Behaviour, new()
    {
        var go = new GameObject(name, world);
        if (parent != null) go.transform.SetParent(parent);
        return Add(go.AddComponent<T>());
    }

    /// <summary>The scene's one T, made here (on an object of that name) when no earlier part has made it.</summary>
    public T GetOrMake<T>(string name) where T : Behaviour, new() => Find<T>() ?? Make<T>(name);

    public T Get<T>() where T : Component => made.TryGetValue(typeof(T), out var c)
        ? (T)c
        : throw new InvalidOperationException($"No {typeof(T).Name} has been built yet; build the part that makes it first.");

    public T? Find<T>() where T : Component => made.TryGetValue(typeof(T), out var c) ? (T)c : null;
}
