using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.Scenes;
using Camera = SlotKnight.Engine.Rendering.Camera;

namespace SlotKnight.Desktop.Showcase;

/// <summary>A scene that shows what the host can draw: characters in their poses, gear, enemies, bosses, effects and every widget.</summary>
public sealed class ShowcaseScene : ISceneBuilder
{
    public const string Name = "Showcase";

    public string sceneName => Name;

    public IEnumerable<float> Build(World world)
    {
        ShowcaseField.Build(world);
        yield return 1f;
    }
}
