using SlotKnight.Engine.Platform;
using SlotKnight.Engine.Platform.Ads;
using SlotKnight.Engine.Platform.GamesService;
using SlotKnight.Engine.Platform.Offerwall;
using SlotKnight.Engine.Platform.Store;
using SlotKnight.Game.Platform;
using SlotKnight.Game.Services;

namespace SlotKnight.Desktop.Platform;

/// <summary>
/// The desktop's stand-ins for a phone's store, advertising, offerwall and games service: their receipts, balance
/// and leaderboards live in the data folder, and they show themselves in the game's own look.
/// </summary>
public sealed class StandIns
{
    /// <summary>Real seconds an ad takes to load, as a network would make it wait.</summary>
    public const float AdLoadSeconds = 0.4f;

    public readonly LocalStore store;
    public readonly LocalAds ads;
    public readonly LocalOfferwall offerwall;
    public readonly LocalGamesService games;

    /// <param name="instantAds">Every ad ends at once as watched (the switch, or the preference).</param>
    public StandIns(ISaveStore saves, IPreferenceStore preferences, bool instantAds)
    {
        store = new LocalStore(saves, StorePrices.ByStoreId) { confirmation = new PurchaseDialog() };
        ads = new LocalAds { loadSeconds = AdLoadSeconds, instant = instantAds };
        ads.presenter = new AdCard(ads, preferences, unit => unit == AdsManager.Instance.RewardedUnit);
        offerwall = new LocalOfferwall(saves) { view = new OfferwallView() };
        games = new LocalGamesService(saves, ProfileName()) { view = new LeaderboardView() };
    }

    /// <summary>The local profile is the person signed in to this computer.</summary>
    static string ProfileName() => Environment.UserName is { Length: > 0 } name ? name : "Player";
}
