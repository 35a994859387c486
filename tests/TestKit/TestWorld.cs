using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform;
using SlotKnight.Engine.Platform.Ads;
using SlotKnight.Engine.Platform.GamesService;
using SlotKnight.Engine.Platform.Memory;
using SlotKnight.Engine.Platform.Offerwall;
using SlotKnight.Engine.Platform.Store;

namespace SlotKnight.TestKit;

/// <summary>
/// A world for tests: fixed frame time, seeded randomness, in-memory stores, a manual clock and no sound.
/// Faults in behaviours surface as test failures instead of log lines.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public readonly World world;
    /// <summary>Seconds per frame; a fine step shows timings without rounding to a 60th.</summary>
    public readonly float frameTime;
    public readonly MemorySaveStore saves = new();
    public readonly MemoryPreferenceStore preferences;
    public readonly ManualClock clock;
    public readonly MemoryNotifications notifications;
    public readonly FixedApplication application = new();
    public readonly ScriptedHttpText http = new();
    public readonly MemoryLog log = new();
    /// <summary>Where the local store, offerwall and games service keep their receipts, balance and boards.</summary>
    public readonly MemorySaveStore serviceFiles;
    public readonly LocalStore store;
    public readonly LocalAds ads = new();
    public readonly LocalOfferwall offerwall;
    public readonly LocalGamesService games;

    /// <param name="saveStore">Where the world keeps its saves, for tests of the files on disk; <see cref="saves"/> when none is given.</param>
    /// <param name="frameTime">Seconds per frame of <see cref="Step"/>.</param>
    /// <param name="preferences">The preferences, clock and notifications of an earlier world, for a test of a restart; new ones when none are given.</param>
    /// <param name="preferenceStore">Preferences of another kind than <see cref="preferences"/> (a file store).</param>
    /// <param name="serviceFiles">The service files of an earlier world, for a restart; new ones when none are given.</param>
    public TestWorld(ulong seed = 1, ISaveStore? saveStore = null, float frameTime = FrameTime, MemoryPreferenceStore? preferences = null, ManualClock? clock = null, MemoryNotifications? notifications = null,
        IPreferenceStore? preferenceStore = null, MemorySaveStore? serviceFiles = null)
    {
        this.serviceFiles = serviceFiles ?? new();
        store = new LocalStore(this.serviceFiles);
        offerwall = new LocalOfferwall(this.serviceFiles);
        games = new LocalGamesService(this.serviceFiles, "Tester");
        this.frameTime = frameTime;
        this.preferences = preferences ?? new();
        this.clock = clock ?? new(new DateTime(2026, 1, 5, 12, 0, 0, DateTimeKind.Local));
        this.notifications = notifications ?? new();
        var services = new PlatformServices(saveStore ?? saves, preferenceStore ?? this.preferences, this.clock, application, http, log) 
        {
            notifications = this.notifications,
            store = store,
            ads = ads,
            offerwall = offerwall,
            games = games,
        };
        world = new World(services, seed)
        {
            catchExceptions = false,
        };
    }

    public Time Time => world.Time;

    /// <summary>Runs frames of the frame time, the clock following along.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(frameTime));
            world.Tick(frameTime);
        }
    }

    /// <summary>Runs frames until that much unscaled time has passed.</summary>
    public void RunFor(float seconds) => Step((int)MathF.Ceiling(seconds / frameTime - 1e-4f));

    /// <summary>Runs frames until the condition holds; false if it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 60f)
    {
        int limit = (int)MathF.Ceiling(maxSeconds / frameTime);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Presses and releases the pointer at a screen point, a frame each, as a player's tap.</summary>
    public void Tap(Vector2 screenPoint)
    {
        world.Input.PointerDown(screenPoint);
        Step();
        world.Input.PointerUp(screenPoint);
        Step();
    }

    /// <summary>The device back key (Escape on a desktop).</summary>
    public void PressBack()
    {
        world.Input.PressKey(Key.Back);
        Step();
    }

    public void Dispose() => world.Dispose();
}
