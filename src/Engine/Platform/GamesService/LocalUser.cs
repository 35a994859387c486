namespace SlotKnight.Engine.Platform.GamesService;

/// <summary>The player as the games service knows them once signed in.</summary>
public sealed record LocalUser(string userName, string id, string state, bool underage);
