using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform.GamesService;

namespace SlotKnight.Game.Services;

/// <summary>
/// A thin layer over the games service: sign-in, three leaderboards (spins, stage, gold) and one cloud text nothing
/// uses yet. Every answer only lands in <see cref="log"/>; the game goes on the same whatever the service says.
/// </summary>
public sealed class GameService : Behaviour
{
    public const string CloudFileName = "mysave";
    public const string CloudPayload = "want data";

    // The leaderboard ids of the games-service project (configuration).
    public string leaderboard_SpinCount = "board_spins";
    public string leaderboard_Stage = "board_stage";
    public string leaderboard_Gold = "board_gold";

    /// <summary>The text of the last answer; never shown.</summary>
    public string log = "";

    public static GameService Instance => World.Current.Singleton<GameService>("GameService");

    IGamesService Games => world.Services.games;

    protected override void Awake()
    {
        if (!world.RegisterSingleton(this))
        {
            enabled = false;
            Destroy(gameObject);
            return;
        }
        gameObject.DontDestroyOnLoad();
    }

    public void Google_LogIn() => Games.SignIn((success, user) =>
        log = $"{success}, {user?.userName}, {user?.id}, {user?.state}, {user?.underage}");

    public void Google_LogOut() => Games.SignOut();

    public void Google_ClearLog() => log = "";

    public void ShowAllLeaderboardUI() => Games.ShowLeaderboards();

    /// <summary>The spins ever made.</summary>
    public void ReportLeaderboard_Clover(long score) => Report(leaderboard_SpinCount, score);

    /// <summary>The stage reached, counted from 1.</summary>
    public void ReportLeaderboard_Stage(long score) => Report(leaderboard_Stage, score);

    /// <summary>The gold ever earned.</summary>
    public void ReportLeaderboard_Gold(long score) => Report(leaderboard_Gold, score);

    void Report(string board, long score) => Games.ReportScore(board, score, success => log = success.ToString());

    public void SaveCloud() => Games.SaveCloud(CloudFileName, CloudPayload, success => log = success.ToString());

    public void LoadCloud() => Games.LoadCloud(CloudFileName, (success, text) => log = $"{success}, {text}");

    public void DeleteCloud() => Games.DeleteCloud(CloudFileName, success => log = success.ToString());
}
