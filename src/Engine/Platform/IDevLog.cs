namespace SlotKnight.Engine.Platform;

/// <summary>The developer log: diagnostics nobody reads in play and the player never sees.</summary>
public interface IDevLog
{
    void Info(string message);
    void Error(string message);
}
