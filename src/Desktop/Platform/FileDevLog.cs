using SlotKnight.Engine.Platform;

namespace SlotKnight.Desktop.Platform;

/// <summary>The developer log of a desktop run: every line to a file in the data folder, errors to the console as well.</summary>
public sealed class FileDevLog : IDevLog, IDisposable
{
    readonly StreamWriter? writer;
    readonly object gate = new();

    public FileDevLog(string? path)
    {
        if (path == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            writer = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"developer log unavailable ({e.Message}); errors go to the console only");
        }
    }

    public void Info(string message) => Write("info", message);

    public void Error(string message)
    {
        Write("error", message);
        Console.Error.WriteLine(message);
    }

    void Write(string level, string message)
    {
        // HTTP completions may log from a pool thread.
        lock (gate) writer?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level} {message}");
    }

    public void Dispose()
    {
        lock (gate) writer?.Dispose();
    }
}
