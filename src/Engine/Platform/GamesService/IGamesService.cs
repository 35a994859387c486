namespace SlotKnight.Engine.Platform.GamesService;

/// <summary>
/// A games service: sign-in, leaderboards and one named cloud text. Every completion is called once, on the main
/// thread and never inside the call that asked.
/// </summary>
public interface IGamesService
{
    bool isSignedIn { get; }
    void SignIn(Action<bool, LocalUser?> done);
    void SignOut();
    void ReportScore(string leaderboardId, long score, Action<bool> done);
    /// <summary>Shows the service's own screen of every leaderboard.</summary>
    void ShowLeaderboards();
    void SaveCloud(string fileName, string text, Action<bool> done);
    void LoadCloud(string fileName, Action<bool, string> done);
    void DeleteCloud(string fileName, Action<bool> done);
}
