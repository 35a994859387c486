/*
 * Finds the repository root by walking up from the test's output folder to the first folder
 * holding the solution file.
 */
namespace SlotKnight.Desktop.Tests.Text;

/// <summary>Files of the source tree, found from the test's output folder.</summary>
internal static class RepoFiles
{
    /// <summary>
    /// Searched once, on first use of the class; a failed search then surfaces as a
    /// TypeInitializationException.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SlotKnight.slnx")))
                return dir.FullName;
        throw new DirectoryNotFoundException("SlotKnight.slnx not found above " + AppContext.BaseDirectory);
    }
}
