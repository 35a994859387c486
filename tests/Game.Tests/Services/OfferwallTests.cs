/*
 * Checks the offerwall window of AdsManager against a LocalOfferwall whose balance, currency and
 * failures the tests set. Most tests arrange the offerwall first and then go through OpenWindow,
 * which opens the window and gives the balance query time to be answered. They then press the
 * claim or the offers button and step again, because the answers arrive over later steps. The
 * account's gems, the reward text and the buttons' state are the evidence.
 */
using SlotKnight.Engine.Platform.Offerwall;
using SlotKnight.Game.Services;
using SlotKnight.Game.Tests.Battle;

namespace SlotKnight.Game.Tests.Services;

public class OfferwallTests
{
    /// <summary>
    /// A balance that should show up in the window has to be credited before this call; the three
    /// steps after the click let the answer reach the text and the button.
    /// </summary>
    static AdsManager OpenWindow(GameFixture fx)
    {
        fx.Settle();
        var ads = fx.Ads();
        fx.Click(ads.btnOpenOfferwallWin!);
        fx.Step(3);
        return ads;
    }

    [Fact]
    public void A_balance_of_250_gem_is_claimed_as_250_gems_and_the_next_answer_shows_none_left()
    {
        using var fx = new GameFixture();
        fx.tw.offerwall.Credit(250);
        var ads = OpenWindow(fx);
        Assert.True(ads.winOfferwall!.activeSelf);
        Assert.Equal("X 250", ads.txtOfferwallReward!.text);
        Assert.True(ads.btnOfferwallReward!.interactable);
        long gems = fx.Account.crtGemAmount;

        fx.Click(ads.btnOfferwallReward);
        // Checked before any step: the press itself turns the button off, which keeps a second
        // press from claiming the same 250 while the spend is under way.
        Assert.False(ads.btnOfferwallReward.interactable);
        fx.Step(4);

        Assert.Equal(gems + 250, fx.Account.crtGemAmount);
        Assert.Equal(0, fx.tw.offerwall.Balance);
        Assert.Equal("X 0", ads.txtOfferwallReward.text);
        Assert.False(ads.btnOfferwallReward.interactable);
    }

    /// <summary>
    /// The first and last rows do hold a balance of 250, so "X 0" there comes from the currency or
    /// the failed query and not from the amount.
    /// </summary>
    public static TheoryData<string, Action<LocalOfferwall>> Unclaimable => new()
    {
        { "another currency", o => { o.currency = "COIN"; o.Credit(250); } },
        { "an empty balance", _ => { } },
        { "a failed query", o => { o.Credit(250); o.balanceFails = true; } },
    };

    [Theory]
    [MemberData(nameof(Unclaimable))]
    public void A_balance_that_is_not_gems_to_claim_shows_none_and_keeps_the_claim_off(string why, Action<LocalOfferwall> arrange)
    {
        using var fx = new GameFixture();
        arrange(fx.tw.offerwall);
        var ads = OpenWindow(fx);

        Assert.Equal("X 0", ads.txtOfferwallReward!.text);
        Assert.False(ads.btnOfferwallReward!.interactable, why);
        Assert.True(ads.btnOfferwallRefresh!.interactable);
        Assert.False(ads.offerwallRefreshIcon!.activeSelf);
    }

    [Fact]
    public void A_failed_spend_adds_nothing_and_asks_again()
    {
        using var fx = new GameFixture();
        fx.tw.offerwall.Credit(100);
        var ads = OpenWindow(fx);
        // Set only after the window has its answer, so the claim button is on and the spend alone
        // fails.
        fx.tw.offerwall.spendFails = true;
        long gems = fx.Account.crtGemAmount;

        fx.Click(ads.btnOfferwallReward!);
        fx.Step(4);

        Assert.Equal(gems, fx.Account.crtGemAmount);
        Assert.Equal("X 100", ads.txtOfferwallReward!.text);
    }

    [Fact]
    public void Pressing_for_the_offers_while_disconnected_only_connects_and_the_next_press_opens_them()
    {
        using var fx = new GameFixture(beforeStart: tw => tw.offerwall.connectOnListen = false);
        var ads = OpenWindow(fx);
        var offerwall = fx.tw.offerwall;
        Assert.False(offerwall.isConnected);
        int shown = 0;
        // In place before the first press, so a count of 0 after it proves that the press only
        // connected.
        offerwall.view = new CountingView(() => shown++);

        fx.Click(ads.btnOpenOfferWall!);
        fx.Step(3);
        Assert.True(offerwall.isConnected);
        Assert.Equal(0, shown);

        fx.Click(ads.btnOpenOfferWall!);
        fx.Step(3);
        Assert.Equal(1, shown);
    }

    [Fact]
    public void The_window_does_not_open_without_a_network()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.tw.application.isNetworkReachable = false;

        fx.Click(fx.Ads().btnOpenOfferwallWin!);

        Assert.False(fx.Ads().winOfferwall!.activeSelf);
    }

    /// <summary>An offerwall view that only counts its showings and stays open.</summary>
    sealed class CountingView(Action shown) : IOfferwallView
    {
        public void Present(OfferwallPlacement placement, string currency, Action<int> complete, Action closed) => shown();
    }
}
