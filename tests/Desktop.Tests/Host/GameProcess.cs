using SlotKnight.Desktop.Platform;
using System.Diagnostics;

namespace SlotKnight.Desktop.Tests.Host;

/// <summary>Runs the built game executable as a player would start it, on a virtual screen when there is no real one.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Error);

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "SlotKnight.dll");

    /// <summary>Why no window can be shown here, or null when one can (directly or through xvfb-run).</summary>
    public static string? WhyNoScreen()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (HasDisplay()) return null;
        return FindOnPath("xvfb-run") == null ? "no DISPLAY and no xvfb-run (Debian packages xvfb, xauth, libgl1-mesa-dri)" : null;
    }

    static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Starts the game with a window (under xvfb-run when needed) and waits for it to end.</summary>
    public static Result RunWindowed(params string[] args)
    {
        var full = new List<string>();
        string file;
        if (OperatingSystem.IsLinux() && !HasDisplay())
        {
            file = FindOnPath("xvfb-run")!;
            full.AddRange(["-a", "-s", "-screen 0 1280x1024x24", "dotnet"]);
        }
        else file = "dotnet";
        full.Add(GameDll);
        full.AddRange(args);
        return Run(file, full, null);
    }

    /// <summary>Starts the game directly, with some environment variables removed.</summary>
    public static Result RunDirect(IEnumerable<string> args, IEnumerable<string>? unsetEnvironment = null)
        => Run("dotnet", [GameDll, .. args], unsetEnvironment);

    /// <summary>Starts the game headless without waiting: the caller ends it (a signal) and reads its exit code.</summary>
    public static Process StartDirect(IEnumerable<string> args)
    {
        var info = Info("dotnet", [GameDll, .. args], ["DISPLAY", "WAYLAND_DISPLAY"]);
        info.RedirectStandardOutput = false;
        info.RedirectStandardError = false;
        return Process.Start(info)!;
    }

    /// <summary>Sends the process a signal by name (TERM, INT, KILL).</summary>
    public static void Signal(Process process, string signal)
    {
        using var kill = Process.Start("kill", ["-" + signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    static ProcessStartInfo Info(string file, IEnumerable<string> args, IEnumerable<string>? unset)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var name in unset ?? []) info.Environment.Remove(name);
        // The game under test writes its notifications down; it never schedules them on this desktop.
        info.Environment[DesktopNotifications.OnlyWriteDownVariable] = "1";
        return info;
    }

    static Result Run(string file, IEnumerable<string> args, IEnumerable<string>? unset)
    {
        using var p = Process.Start(Info(file, args, unset))!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not end within three minutes");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
