using SlotKnight.Engine.Core;
using SlotKnight.Engine.Scenes;

namespace SlotKnight.Desktop.Showcase;

/// <summary>A scene that shows what the host can draw: characters in their poses, gear, enemies, bosses, effects and every widget.</summary>
public sealed class ShowcaseScene : ISceneBuilder
{
    public const string Name = "Showcase";

    public string sceneName => Name;

    public IEnumerable<float> Build(World world)
    {
        var (hero, enemies) = ShowcaseField.Build(world);
        yield return 0.5f;
        ShowcaseScreen.Build(world, hero, enemies);
        yield return 1f;
    }
}
