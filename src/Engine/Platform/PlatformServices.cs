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
public sealed class PlatformServices(ISaveStore saves, IPreferenceStore preferences, IClock clock, IApplication application, IHttpText http, IDevLog log,
    IPurchaseService? store = null, IAdService? ads = null, IOfferwallService? offerwall = null, IGamesService? games = null)
{
    public readonly ISaveStore saves = saves;
    public readonly IPreferenceStore preferences = preferences;
    public readonly IClock clock = clock;
    public readonly IApplication application = application;
    public readonly IHttpText http = http;
    public readonly IDevLog log = log;
    public readonly IPurchaseService store = store ?? new LocalStore(new MemorySaveStore());
    public readonly IAdService ads = ads ?? new LocalAds();
    public readonly IOfferwallService offerwall = offerwall ?? new LocalOfferwall(new MemorySaveStore());
    public readonly IGamesService games = games ?? new LocalGamesService(new MemorySaveStore(), "Player");
}
