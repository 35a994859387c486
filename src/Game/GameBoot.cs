using SlotKnight.Engine.Core;

namespace SlotKnight.Game;

/// <summary>The game's entry for a host: it registers the game's scenes with a world and names the one to open first.</summary>
public static class GameBoot
{
    /// <summary>Registers every scene of the game; returns the name of the first, or null while the game has no scene yet.</summary>
    public static string? RegisterScenes(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return null;
    }
}
