using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Scenes;

/// <summary>Builds a scene by code. Each step yields the share done so far (0 to 1), so a load can spread over frames.</summary>
public interface ISceneBuilder
{
    string sceneName { get; }

    IEnumerable<float> Build(World world);
}
