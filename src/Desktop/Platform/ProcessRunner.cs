/*
 * Finds helper programs on the search path and runs them, blocking the caller until the program
 * exits or the limit passes. A start failure or a timeout comes back as exit code -1 with a
 * message, so callers need only compare the code with zero. Standard output is read but not
 * returned.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace SlotKnight.Desktop.Platform;

/// <summary>Starts real programs: arguments as a list (no shell ever parses them), output read, a time limit kept.</summary>
public sealed class ProcessRunner : IProcessRunner
{
    /// <summary>A helper that has not answered by then is stopped, so a hung desktop service never holds the game.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(5);

    public (int exitCode, string error) Run(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            if (process == null) return (-1, "not started");
            // Closing the input gives a program that reads it end-of-file instead of a wait.
            process.StandardInput.Close();
            // Both streams are drained before the wait; otherwise a program that fills a pipe
            // would block and never exit.
            var error = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(Limit))
            {
                process.Kill(entireProcessTree: true);
                return (-1, $"no answer within {Limit.TotalSeconds} s");
            }
            // A child left behind can hold the pipes open after the exit, so this wait is limited
            // too; an unfinished error text becomes empty.
            Task.WaitAll([error, output], Limit);
            return (process.ExitCode, error.IsCompletedSuccessfully ? error.Result.Trim() : "");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return (-1, e.Message);
        }
    }

    public string? Find(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string path = Path.Combine(dir, program);
            // Unix file modes are unsupported on Windows, so that test comes first; elsewhere any
            // one execute bit is enough.
            if (File.Exists(path) && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(path) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0))
                return path;
        }
        return null;
    }
}
