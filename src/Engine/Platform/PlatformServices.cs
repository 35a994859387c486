using SlotKnight.Engine.Platform.Ads;
using SlotKnight.Engine.Platform.GamesService;
using SlotKnight.Engine.Platform.Memory;
using SlotKnight.Engine.Platform.Offerwall;
using SlotKnight.Engine.Platform.Store;

namespace SlotKnight.Engine.Platform;

/// <summary>
/// The platform services a world carries. The store, advertising, offerwall and games service default to the
/// local ones kept in memory, with no view of their own; a host gives the ones it keeps on disk.
/// </summary>
public sealed class PlatformServices(ISaveStore saves, IPreferenceStore preferences, IClock clock, IApplication application, IHttpText http, IDevLog log)
{
    public readonly ISaveStore saves = saves;
    public readonly IPreferenceStore preferences = preferences;
    public readonly IClock clock = clock;
    public readonly IApplication application = application;
    public readonly IHttpText http = http;
    public readonly IDevLog log = log;
    public IPurchaseService store { get; init; } = new LocalStore(new MemorySaveStore());
    public IAdService ads { get; init; } = new LocalAds();
    public IOfferwallService offerwall { get; init; } = new LocalOfferwall(new MemorySaveStore());
    public IGamesService games { get; init; } = new LocalGamesService(new MemorySaveStore(), "Player");
    /// <summary>Where the game schedules its notifications; kept in memory unless the host gives the device's.</summary>
    public ILocalNotifications notifications { get; init; } = new MemoryNotifications();

    TamperResistantClock? trusted;

    /// <summary>The corrected time every timer reads, begun from the preferences on first use: the run's start.</summary>
    public TamperResistantClock trustedClock => trusted ??= new TamperResistantClock(clock, preferences);
}
