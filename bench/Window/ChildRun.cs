using System.Diagnostics;
using SlotKnight.Desktop.Host;

namespace SlotKnight.Bench.Window;

/// <summary>Starts one program on the bench's display and reads the frame report it writes.</summary>
public sealed class ChildRun
{
    /// <summary>What a run reported, and how long after its launch its first frame was shown.</summary>
    public sealed record Result(FrameStatsReport report, double launchToFirstFrameMs);

    readonly string workDir;
    int runs;

    public ChildRun(string workDir)
    {
        this.workDir = workDir;
        Directory.CreateDirectory(workDir);
    }

    /// <summary>The game as built next to the bench, started through the dotnet host.</summary>
    public static (string file, string[] prefix) Game(string? path)
    {
        path ??= Path.Combine(AppContext.BaseDirectory, "SlotKnight.dll");
        if (path.EndsWith(".dll", StringComparison.OrdinalIgnoreCase)) return (Environment.ProcessPath ?? "dotnet", [path]);
        return (path, []);
    }

    /// <summary>The empty raylib program: this bench in its empty-window verb.</summary>
    public static (string file, string[] prefix) Empty() =>
        (Environment.ProcessPath ?? "dotnet", [typeof(ChildRun).Assembly.Location, EmptyWindow.Verb]);

    /// <summary>
    /// The game's cache folder for this bench's runs: the game's first run records its start's JIT profile there and
    /// the later ones start from it, whatever other runs on the machine write to the user's cache folder.
    /// </summary>
    public string CacheDir => Path.Combine(workDir, "cache");

    public Result Run((string file, string[] prefix) program, IEnumerable<string> args)
    {
        string stats = Path.Combine(workDir, $"stats-{++runs}.json");
        var launched = DateTime.UtcNow;
        Start(program, [.. args, "--frame-stats", stats]);
        if (!File.Exists(stats)) throw new InvalidOperationException($"{program.file} wrote no frame report");
        var report = FrameStatsReport.Read(stats);
        return new Result(report, (new DateTime(report.firstFrameUtcTicks, DateTimeKind.Utc) - launched).TotalMilliseconds);
    }

    /// <summary>Runs a program to its end; a failure says what it printed.</summary>
    public static void Start((string file, string[] prefix) program, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(program.file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in program.prefix) info.ArgumentList.Add(a);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{program.file} did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{string.Join(' ', info.ArgumentList)} ended with {process.ExitCode}: {errors.Result}{output.Result}");
    }

    /// <summary>A fresh data folder for a game run: empty (a first play), or a copy of <paramref name="template"/>.</summary>
    public string DataDir(string? template = null)
    {
        string dir = Path.Combine(workDir, $"data-{++runs}");
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        if (template == null) return dir;
        Directory.CreateDirectory(dir);
        foreach (var file in Directory.GetFiles(template))
            if (Path.GetFileName(file) != "slot-knight.lock") File.Copy(file, Path.Combine(dir, Path.GetFileName(file)));
        return dir;
    }

    /// <summary>
    /// A data folder past the first play's story and tutorial: a minute of headless autoplay. A drawn frame measured
    /// from it is the battle screen a returning player sees.
    /// </summary>
    public string PlayedTemplate((string file, string[] prefix) game)
    {
        string dir = DataDir();
        Start(game, ["--headless", "--fixed-step", "--seed", "1", "--autoplay", "--frames", "3600", "--data-dir", dir]);
        return dir;
    }
}
