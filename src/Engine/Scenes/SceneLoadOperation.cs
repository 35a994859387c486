using SlotKnight.Engine.Coroutines;

namespace SlotKnight.Engine.Scenes;

/// <summary>A background scene load: progress climbs to 0.9 while building and waits there until activation is allowed.</summary>
public sealed class SceneLoadOperation : ICustomYield
{
    internal IEnumerator<float>? steps;
    internal Scene scene;

    internal SceneLoadOperation(Scene scene) => this.scene = scene;

    public float progress { get; internal set; }

    public bool allowSceneActivation { get; set; } = true;

    public bool isDone { get; internal set; }

    public bool keepWaiting => !isDone;
}
