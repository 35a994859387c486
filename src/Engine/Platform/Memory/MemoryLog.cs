namespace SlotKnight.Engine.Platform.Memory;

/// <summary>Keeps log lines so tests can read what was reported.</summary>
public sealed class MemoryLog : IDevLog
{
    public readonly List<string> infos = new();
    public readonly List<string> errors = new();

    public void Info(string message)
    {
        lock (infos) infos.Add(message);
    }

    public void Error(string message)
    {
        lock (errors) errors.Add(message);
    }
}
