using SlotKnight.Engine.Platform.Ads;
using SlotKnight.Game.Services;

namespace SlotKnight.Game.Tests.Services;

/// <summary>The advertising of a fixture's main scene and the local ad service behind it.</summary>
static class AdsPlay
{
    public static AdsManager Ads(this GameFixture fx) => AdsManager.Instance;

    public static LocalAds AdService(this GameFixture fx) => fx.tw.ads;

    /// <summary>Steps until the ad asked for has loaded, shown and ended, whichever way.</summary>
    public static void FinishAd(this GameFixture fx) => fx.Step(6);
}
