/*
 * Opens the raylib window and drives the game from it, one frame per pass of a single loop. Open
 * configures and sizes the window and hands back the instance; Run then repeats layout, focus,
 * frame rate, input, world tick, sound and drawing until the frame budget is spent or a quit is
 * asked. The letterbox computed at the top of a frame is shared by that frame's input mapping and
 * drawing, so both agree on where the game sits.
 */
using Raylib_cs;
using SlotKnight.Desktop.Platform;
using SlotKnight.Desktop.Render;
using SlotKnight.Engine.Audio;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform;

namespace SlotKnight.Desktop.Host;

/// <summary>The raylib window: a resizable portrait window with the game letterboxed inside. Every raylib call stays on this thread.</summary>
public sealed class GameWindow : IDisposable
{
    readonly DesktopApplication app;
    readonly Multisampling multisampling;
    readonly InputPump input = new();
    Letterbox box;
    int appliedFrameRate;
    bool focused = true;

    GameWindow(DesktopApplication app, Multisampling multisampling)
    {
        this.app = app;
        this.multisampling = multisampling;
    }

    /// <param name="multisample">Open with 4x multisampling (high graphics); see <see cref="Multisampling"/>.</param>
    public static GameWindow Open((int Width, int Height)? size, DesktopApplication app, IPreferenceStore prefs, bool multisample)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Keep running while minimised: a blocked loop would stall the audio; time away is measured by the clock anyway.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow;
        if (multisample) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        var (w, h) = size ?? (540, 960);
        Raylib.InitWindow(w, h, "Slot Knight");
        // The monitor can only be asked once a window exists, so 540x960 is provisional. A
        // 1920x1080 monitor gives 486x864, placed at (717, 108).
        if (size == null)
        {
            (w, h) = Letterbox.DefaultWindowSize(Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()));
            Raylib.SetWindowSize(w, h);
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowPosition(Math.Max(0, (Raylib.GetMonitorWidth(monitor) - w) / 2), Math.Max(0, (Raylib.GetMonitorHeight(monitor) - h) / 2));
        }
        Raylib.SetWindowMinSize(180, 320);
        // Escape is the device back key, never "close the window".
        Raylib.SetExitKey(KeyboardKey.Null);
        var window = new GameWindow(app, new Multisampling(prefs, multisample));
        window.UpdateLayout();
        return window;
    }

    public void Run(World world, IAudioBackend audio, WindowRun run)
    {
        using var renderer = new SceneRenderer(run.sprites);
        var frames = run.frames;
        var stats = run.stats;
        while (!frames.exhausted)
        {
            // A quit asked during a tick still lets that frame be drawn, then leaves by break so
            // NotifyQuit runs.
            if (Raylib.WindowShouldClose() || app.quitRequested) break;
            UpdateLayout();
            UpdateFocus(world);
            ApplyFrameRate(run.uncapped);
            // A forced graphics setting applies to this run only and is not stored for the next
            // start.
            multisampling.Follow(app.highGraphics, remember: app.forcedHighGraphics == null);
            input.Pump(world.Input, box);
            world.Tick(run.fixedStep ? DesktopHost.FixedStep : Raylib.GetFrameTime());
            audio.Sync(world.Audio);

            Raylib.BeginDrawing();
            stats?.BeginDraw();
            renderer.Draw(world, box);
            stats?.EndDraw();
            // Must precede both EndDrawing, which presents the frame, and Count: with a limit of
            // 3, the last frame is the one where framesDone is still 2.
            if (run.screenshot != null && frames.isLastFrame) ScreenCapture.SavePng(run.screenshot);
            Raylib.EndDrawing();
            stats?.FrameShown();
            if (frames.framesDone == 0) run.afterFirstFrame?.Invoke();
            frames.Count();
        }
        world.NotifyQuit();
    }

    void UpdateLayout()
    {
        box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        app.screenWidth = box.Width;
        app.screenHeight = box.Height;
    }

    void UpdateFocus(World world)
    {
        bool now = Raylib.IsWindowFocused();
        // Only changes are passed on; focused starts true, so a window that opens unfocused pauses
        // the world on its first frame.
        if (now == focused) return;
        focused = now;
        world.NotifyPause(!now);
    }

    void ApplyFrameRate(bool uncapped)
    {
        // Zero means no cap to raylib, so a game target of zero or below becomes 60 instead.
        int fps = uncapped ? 0 : app.targetFrameRate > 0 ? app.targetFrameRate : 60;
        if (fps == appliedFrameRate) return;
        appliedFrameRate = fps;
        Raylib.SetTargetFPS(fps);
    }

    public void Dispose() => Raylib.CloseWindow();
}
