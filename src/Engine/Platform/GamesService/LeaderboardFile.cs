namespace SlotKnight.Engine.Platform.GamesService;

/// <summary>The local games service's file: the local profile and its best score on each board.</summary>
public sealed class LeaderboardFile
{
    public string profileId { get; set; } = "";
    public Dictionary<string, long> best { get; set; } = new();
}
