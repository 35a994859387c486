using SlotKnight.Engine.Platform;
using SlotKnight.Engine.Platform.Files;

namespace SlotKnight.Desktop.Platform;

/// <summary>
/// The developer log of a desktop run: every line to a file in the data folder, errors to the console as well. The
/// previous run's log is kept as <c>dev.log.1</c>. A line that cannot be written (a full disk) is dropped: the log
/// never takes the game down.
/// </summary>
public sealed class FileDevLog : IDevLog, IDisposable
{
    public const string PreviousSuffix = ".1";

    readonly StreamWriter? writer;
    readonly object gate = new();

    public FileDevLog(string? path)
    {
        if (path == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var kind = PathProbe.Of(path);
            if (kind is not (PathKind.Missing or PathKind.RegularFile)) throw new IOException($"{path} is not a regular file");
            if (kind == PathKind.RegularFile && PathProbe.Of(path + PreviousSuffix) is PathKind.Missing or PathKind.RegularFile)
                File.Move(path, path + PreviousSuffix, overwrite: true);
            writer = new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console($"developer log unavailable ({e.Message}); errors go to the console only");
        }
    }

    /// <summary>A log on a writer of the caller's; it is closed with the log.</summary>
    public FileDevLog(StreamWriter writer) => this.writer = writer;

    public void Info(string message) => Write("info", message);

    public void Error(string message)
    {
        Write("error", message);
        Console(message);
    }

    void Write(string level, string message)
    {
        // HTTP completions and the save writer may log from other threads.
        lock (gate)
        {
            try
            {
                writer?.WriteLine($"{DateTime.Now:HH:mm:ss.fff} {level} {message}");
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                // Dropped: a full disk must not end the game.
            }
        }
    }

    static void Console(string message)
    {
        try
        {
            System.Console.Error.WriteLine(message);
        }
        catch (IOException) { }
    }

    public void Dispose()
    {
        lock (gate)
        {
            try
            {
                writer?.Dispose();
            }
            catch (IOException) { }
        }
    }
}
