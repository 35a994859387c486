using SlotKnight.Engine.Platform.Memory;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Platform;
using SlotKnight.Game.Services;
using SlotKnight.Game.Tests.Battle;
using SlotKnight.Game.Tests.Services;

namespace SlotKnight.Game.Tests.Platform;

public class StandInViewTests
{
    /// <summary>
    /// Builds the game with an ad card as its presenter. The card needs the ads service and
    /// preferences of the world under construction, so it is created inside the callback and
    /// carried out through a captured local, which is filled by the time the constructor returns.
    /// </summary>
    static GameFixture WithAdCard(out AdCard card)
    {
        AdCard? made = null;
        var fx = new GameFixture(beforeStart: tw => tw.ads.presenter = made = new AdCard(tw.ads, tw.preferences, unit => unit == "Rewarded_Android"));
        fx.Settle();
        card = made!;
        return fx;
    }

    /// <summary>A tap once the pop-in has settled, as a player's would land.</summary>
    static void Press(GameFixture fx, Button button)
    {
        // The wait of 0.4 seconds counts toward a running ad, so a test that presses close after
        // two seconds closes at about 2.4.
        fx.RunFor(0.4f);
        fx.Click(button);
    }

    [Fact]
    public void An_ad_card_closed_before_its_end_pays_nothing_and_gives_back_the_speed_and_the_sound()
    {
        using var fx = WithAdCard(out var card);
        fx.PutRecord(potions: 3);
        // A speed other than 1 shows that closing restores the earlier value; a plain reset to 1
        // would fail the last checks.
        fx.world.Time.timeScale = 1.5f;

        fx.Ads().LoadRewardedAd(AdsTypes.Potion);
        fx.Step(4);
        var view = card.open!;
        Assert.Equal(0f, fx.world.Time.timeScale);
        Assert.Equal(0f, fx.world.Audio.volume);
        // The card counts on while the game's time scale is 0. Two of the default five seconds
        // have gone, so the count reads 3.
        fx.RunFor(2f);
        Assert.Equal("3", view.txtCount.text);
        Press(fx, view.btnClose);
        fx.Step(2);

        Assert.Null(card.open);
        Assert.Equal(3, fx.Account.crtPortionAmount);
        Assert.Equal(1.5f, fx.world.Time.timeScale);
        Assert.Equal(1f, fx.world.Audio.volume);
    }

    [Fact]
    public void An_ad_card_watched_to_its_end_pays_when_closed()
    {
        using var fx = WithAdCard(out var card);
        fx.PutRecord(potions: 3);

        fx.Ads().LoadRewardedAd(AdsTypes.Potion);
        fx.Step(4);
        var view = card.open!;
        fx.RunFor(AdSettings.DefaultSeconds);
        Assert.True(view.isOver);
        Assert.True(view.txtReady.gameObject.activeSelf);
        // Reaching the end only makes the reward due: the balance is still 3 here and rises after
        // the close button is clicked.
        Assert.Equal(3, fx.Account.crtPortionAmount);
        fx.Click(view.btnClose);
        fx.Step(2);

        // The potion ad pays the current stage's maxPotion on top of what is held, so the balance
        // may exceed that maximum.
        Assert.Equal(3 + JsonLoader.Instance.tStage[0].maxPotion, fx.Account.crtPortionAmount);
        Assert.Equal(1f, fx.world.Time.timeScale);
    }

    [Fact]
    public void The_back_key_closes_the_ad_card_as_skipped_and_opens_no_exit_window()
    {
        using var fx = WithAdCard(out var card);
        fx.PutRecord(potions: 3);
        fx.Ads().LoadRewardedAd(AdsTypes.Potion);
        fx.Step(4);

        // The back key arrives a few frames into the ad, long before its end, so it must count as
        // a skip. It must also be used up by the card, or the exit window would open behind it.
        fx.tw.PressBack();
        fx.Step(2);

        Assert.Null(card.open);
        Assert.Equal(3, fx.Account.crtPortionAmount);
        Assert.Equal(WindowNames.Normal, fx.State.lastWinName);
        Assert.False(fx.Gui().winExit.activeSelf);
    }

    [Fact]
    public void Choosing_instant_rewards_pays_this_ad_and_every_later_one_without_a_card()
    {
        using var fx = WithAdCard(out var card);
        fx.PutRecord(potions: 3);
        int max = JsonLoader.Instance.tStage[0].maxPotion;
        fx.Ads().LoadRewardedAd(AdsTypes.Potion);
        fx.Step(4);

        // The choice does two things at once: it pays the ad on screen without waiting for its
        // end, and it stores the preference that later ads read.
        Press(fx, card.open!.btnAlwaysInstant!);
        fx.Step(2);
        Assert.Equal(3 + max, fx.Account.crtPortionAmount);
        Assert.True(AdSettings.Instant(fx.tw.preferences));

        fx.Ads().LoadRewardedAd(AdsTypes.Potion);
        fx.Step(1);
        Assert.Null(card.open);
        fx.FinishAd();
        // Both ads have paid by now, the first through the card's button and the second with no
        // card: with a maximum of 10 the balance would be 3 + 20 = 23.
        Assert.Equal(3 + 2 * max, fx.Account.crtPortionAmount);
    }

    /// <summary>
    /// Readable values are held between 1 and 60 seconds, so 0.2 becomes 1 and 999 becomes 60.
    /// Missing or unreadable text gives the default of 5. NaN needs its own row because it parses
    /// as a number, yet compares as neither below nor above a bound.
    /// </summary>
    [Theory]
    [InlineData(null, 5f)]
    [InlineData("8", 8f)]
    [InlineData("0.2", 1f)]
    [InlineData("999", 60f)]
    [InlineData("soon", 5f)]
    [InlineData("NaN", 5f)]
    public void The_ad_length_setting_is_read_within_its_bounds(string? stored, float seconds)
    {
        var preferences = new MemoryPreferenceStore();
        if (stored != null) preferences.SetString(AdSettings.SecondsKey, stored);
        Assert.Equal(seconds, AdSettings.Seconds(preferences));
    }

    [Fact]
    public void The_test_purchase_sheet_names_the_product_and_price_and_buys_only_when_confirmed()
    {
        var dialog = new PurchaseDialog();
        using var fx = new GameFixture(beforeStart: tw => tw.store.confirmation = dialog);
        fx.Settle();
        var shop = fx.Gui().shopManager!;
        fx.Click(shop.btn_OpenShopWin!);
        fx.RunFor(0.5f);
        long gems = fx.Account.crtGemAmount;
        // Row 4 of the shop table is the product behind the first gem slot, so the expected
        // amounts below come from it.
        var row = JsonLoader.Instance.tShop[4];

        fx.Click(shop._slotShop_ResGem[0].btnBuy);
        Press(fx, dialog.btnCancel!);
        fx.Step(2);
        // A cleared buy button is how the dialog shows that it has closed.
        Assert.Null(dialog.btnBuy);
        Assert.Equal(gems, fx.Account.crtGemAmount);

        fx.Click(shop._slotShop_ResGem[0].btnBuy);
        fx.RunFor(0.4f);
        // The back key cancels the sheet alone: nothing is bought and the shop stays the last
        // window.
        fx.tw.PressBack();
        fx.Step(2);
        Assert.Equal(gems, fx.Account.crtGemAmount);
        Assert.Equal(WindowNames.Shop, fx.State.lastWinName);

        fx.Click(shop._slotShop_ResGem[0].btnBuy);
        var sheet = dialog.btnBuy!.transform.parent!;
        // The sheet shows the gems and the bonus as one sum, the same sum that the purchase
        // credits below.
        Assert.Contains(sheet.GetComponentsInChildren<Text>(), t => t.text == "X " + (row.getGem + row.addBonus));
        Press(fx, dialog.btnBuy!);
        fx.Step(2);
        Assert.Equal(gems + row.getGem + row.addBonus, fx.Account.crtGemAmount);
    }

    [Fact]
    public void The_leaderboard_screen_shows_the_spins_and_the_stage_reported()
    {
        var view = new LeaderboardView();
        using var fx = new GameFixture(beforeStart: tw => tw.games.view = view);
        fx.Settle();
        var service = GameService.Instance;
        service.ReportLeaderboard_Clover(1234);
        service.ReportLeaderboard_Stage(3);

        service.ShowAllLeaderboardUI();

        // Thousands are parted by a space, so 1234 reads "1 234". The third score was not reported
        // and shows a dash.
        Assert.Equal(["1 234", "3", "-"], view.scores.Select(t => t.text));
        Press(fx, view.btnClose!);
        Assert.Null(view.btnClose);
    }

    [Fact]
    public void A_completed_sample_offer_is_credited_and_claimed_as_gems_once_the_offers_close()
    {
        var view = new OfferwallView();
        using var fx = new GameFixture(beforeStart: tw => tw.offerwall.view = view);
        fx.Settle();
        var ads = fx.Ads();
        fx.Click(ads.btnOpenOfferwallWin!);
        fx.RunFor(0.5f);
        fx.Click(ads.btnOpenOfferWall!);
        fx.Step(3);

        Press(fx, view.offerButtons[2]);
        Press(fx, view.btnClose!);
        fx.Step(3);
        Assert.Equal("X 250", ads.txtOfferwallReward!.text);
        // Read after the offers have closed, so the 250 gained below can come only from the claim
        // button and not from the closing itself.
        long gems = fx.Account.crtGemAmount;
        fx.Click(ads.btnOfferwallReward!);
        fx.Step(4);

        Assert.Equal(gems + 250, fx.Account.crtGemAmount);
    }
}
