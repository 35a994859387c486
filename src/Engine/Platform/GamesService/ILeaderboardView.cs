namespace SlotKnight.Engine.Platform.GamesService;

/// <summary>The games service's own screen of every leaderboard.</summary>
public interface ILeaderboardView
{
    /// <summary>Shows the best score of each board by id for the player named, or no player when none is signed in.</summary>
    void Present(string? playerName, IReadOnlyDictionary<string, long> bestScores);
}
