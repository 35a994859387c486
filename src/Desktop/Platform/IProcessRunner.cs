namespace SlotKnight.Desktop.Platform;

/// <summary>Runs a program with its arguments passed one by one, never through a shell; tests put a recorder in its place.</summary>
public interface IProcessRunner
{
    /// <summary>The program's exit code and what it wrote to its error stream; a program that cannot be started gives -1.</summary>
    (int exitCode, string error) Run(string program, IReadOnlyList<string> arguments);

    /// <summary>The full path of a program found on the search path, or null.</summary>
    string? Find(string program);
}
