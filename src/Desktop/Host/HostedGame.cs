using System.Diagnostics;
using SlotKnight.Desktop.Audio;
using SlotKnight.Desktop.Cli;
using SlotKnight.Desktop.Platform;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform;
using SlotKnight.Engine.Platform.Files;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI.Events;
using SlotKnight.Game.Platform;

namespace SlotKnight.Desktop.Host;

/// <summary>
/// The world of one run with the services around it, put together from the command line on the data folder the run
/// holds. It touches no window, so the host can make it on a worker while the window opens.
/// </summary>
public sealed class HostedGame : IDisposable
{
    readonly HttpClientText http;
    readonly QuitSignals signals;

    public World world { get; }

    /// <summary>The sound clips, not synthesized yet.</summary>
    public ClipSynthesis clips { get; } = ClipSynthesis.ForGame();

    public HostedGame(HostOptions options, DesktopApplication app, FileSaveStore files, ISaveStore saves, IPreferenceStore prefs, IDevLog log)
    {
        http = new HttpClientText();
        // A fixed-step run reads a clock that moves with its frames, so its timers play the same at any speed.
        var stepped = options.FixedStep ? new SteppedClock() : null;
        var system = new SystemClock();
        var standIns = new StandIns(saves, prefs, options.InstantAds || AdSettings.Instant(prefs));
        var services = new PlatformServices(saves, prefs, stepped ?? (IClock)system, app, http, log)
        {
            notifications = new DesktopNotifications(files, new ProcessRunner(), system, log,
                onlyWriteDown: !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(DesktopNotifications.OnlyWriteDownVariable))),
            store = standIns.store,
            ads = standIns.ads,
            offerwall = standIns.offerwall,
            games = standIns.games,
        };
        signals = QuitSignals.Listen(app);
        world = new World(services, options.Seed ?? (ulong)Stopwatch.GetTimestamp());
        if (stepped != null) world.AddSystem(FramePhase.Input, stepped);
        // Time away on demand: the clock the timers read starts this run that much later.
        if (options.Away is long away) world.Services.trustedClock.MoveOn(TimeSpan.FromSeconds(away));
        EventSystem.Get(world).worldToScreen = new WorldToScreen(world);
    }

    public void Dispose()
    {
        world.Dispose();
        signals.Dispose();
        http.Dispose();
    }
}
