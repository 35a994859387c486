using Raylib_cs;
using SlotKnight.Desktop.Host;

namespace SlotKnight.Bench.Window;

/// <summary>
/// The floor a drawn frame is measured against: a raylib window of the game's size and flags that only clears
/// itself, timed by the same recorder as the game.
/// </summary>
public static class EmptyWindow
{
    public const string Verb = "empty-window";

    /// <summary>Arguments: --frames N --frame-stats FILE [--size WxH] [--msaa] [--no-frame-cap].</summary>
    public static int Run(IReadOnlyList<string> args)
    {
        int frames = int.Parse(Arg(args, "--frames") ?? "300", System.Globalization.CultureInfo.InvariantCulture);
        string statsPath = Arg(args, "--frame-stats") ?? throw new ArgumentException("--frame-stats FILE is needed");
        var size = (Arg(args, "--size") ?? "540x960").Split('x');
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow;
        if (args.Contains("--msaa")) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(int.Parse(size[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(size[1], System.Globalization.CultureInfo.InvariantCulture), "empty");
        Raylib.SetTargetFPS(args.Contains("--no-frame-cap") ? 0 : 60);
        var stats = new FrameStats(statsPath, frames);
        for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(8, 10, 16, 255));
            stats.BeginDraw();
            stats.EndDraw();
            Raylib.EndDrawing();
            stats.FrameShown();
        }
        stats.Write();
        Raylib.CloseWindow();
        return 0;
    }

    static string? Arg(IReadOnlyList<string> args, string name)
    {
        for (int i = 0; i + 1 < args.Count; i++)
            if (args[i] == name) return args[i + 1];
        return null;
    }
}
