using SlotKnight.Engine.Core;
using SlotKnight.Game.Scenes;
using SlotKnight.Game.Scenes.Loading;
using SlotKnight.Game.Scenes.Main;

namespace SlotKnight.Game;

/// <summary>The game's entry for a host: it registers the game's scenes with a world and names the one to open first.</summary>
public static class GameBoot
{
    /// <summary>Registers the loading and main scenes; returns the loading scene's name, which opens first.</summary>
    public static string RegisterScenes(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.Register(new LoadingSceneBuilder());
        world.Scenes.Register(new MainSceneBuilder());
        return SceneNames.Loading;
    }
}
