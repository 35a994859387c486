using System.Runtime;

namespace SlotKnight.Desktop.Host;

/// <summary>
/// Multicore JIT for the windowed start: the runtime writes which methods a start compiled to a profile in the user's
/// cache folder, and the next start compiles them on a background thread before the main thread asks for them, so the
/// first frame waits far less for the JIT. A missing, stale, damaged or unwritable profile only loses that head start.
/// </summary>
public static class StartupJit
{
    public const string ProfileName = "start.jitprofile";

    /// <summary>Call first thing, before the start's work: only methods compiled after this are recorded.</summary>
    public static void Begin(string cacheFolder)
    {
        try
        {
            Directory.CreateDirectory(cacheFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(cacheFolder);
        ProfileOptimization.StartProfile(ProfileName);
    }
}
