namespace SlotKnight.Engine.Scenes;

/// <summary>A set of objects loaded and unloaded together. Objects of a scene not yet loaded stay asleep.</summary>
public sealed class Scene(string name)
{
    public string name { get; } = name;

    public bool isLoaded { get; internal set; }

    public override string ToString() => name;
}
