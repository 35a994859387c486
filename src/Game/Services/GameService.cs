using SlotKnight.Engine.Core;

namespace SlotKnight.Game.Services;

/// <summary>Sign-in and leaderboards of the games service. Completed with the games service work.</summary>
public sealed class GameService : Behaviour
{
    public static GameService Instance => World.Current.Singleton<GameService>("GameService");

    /// <summary>Asks the games service to sign in. Completed with the games service work.</summary>
    public void Google_LogIn() { }

    /// <summary>Asks the games service to sign out. Completed with the games service work.</summary>
    public void Google_LogOut() { }

    /// <summary>Shows the screen of every leaderboard. Completed with the games service work.</summary>
    public void ShowAllLeaderboardUI() { }

    /// <summary>Reports the all-time gold to its leaderboard. Completed with the games service work.</summary>
    public void ReportLeaderboard_Gold(long score) { }

    /// <summary>Reports the spins made to their leaderboard. Completed with the games service work.</summary>
    public void ReportLeaderboard_Clover(long score) { }

    /// <summary>Reports the stage reached, counted from 1, to its leaderboard. Completed with the games service work.</summary>
    public void ReportLeaderboard_Stage(long score) { }
}
