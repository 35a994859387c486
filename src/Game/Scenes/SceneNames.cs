/*
 * Holds the scene names as constants, so callers share one spelling.
 */
namespace SlotKnight.Game.Scenes;

public static class SceneNames
{
    public const string Loading = "Loading";
    public const string Main = "Main";
}
