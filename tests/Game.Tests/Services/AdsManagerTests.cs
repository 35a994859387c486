/*
 * Checks what asking for a rewarded ad does to the account, the sound and the game speed, using
 * the fixture's local ad service in place of a real one. A request goes through a button or
 * LoadRewardedAd, and FinishAd then steps the frames in which the ad loads, shows and ends. The
 * thunder tests cover the same buff reached in three ways: free, for gems and by an ad.
 */
using SlotKnight.Engine.Platform.Ads;
using SlotKnight.Game.Tests.Battle;
using SlotKnight.Game.Tests.Slot;

namespace SlotKnight.Game.Tests.Services;

public class AdsManagerTests
{
    [Fact]
    public void The_potion_ad_adds_the_stage_maximum_to_the_potions_held()
    {
        using var fx = new GameFixture();
        fx.Settle();
        // The fourth bet costs 5 potions, so 3 do not cover it.
        fx.PutRecord(stageID: 0, potions: 3, betID: 3);
        // Makes the slot offer the ad button in place of its own, since the potions do not cover
        // the bet.
        fx.Slot().CheckAdsPotionBtn();
        fx.Step();

        fx.Click(fx.Ads().btn_AdsPortion);
        // The sound is already off right after the click, before the ad has run.
        Assert.Equal(0f, fx.world.Audio.volume);
        fx.FinishAd();

        // The stage's maximum of 30 is added to the 3 held, giving 33; the potions are not merely
        // filled up to 30.
        Assert.Equal(33, fx.Account.crtPortionAmount);
        Assert.Equal(["Rewarded_Android"], fx.AdService().shown);
        Assert.True(fx.Ads().isSawRewardAds);
        Assert.True(fx.Slot().btn_Slot.gameObject.activeSelf);
        Assert.False(fx.Ads().btn_AdsPortion.gameObject.activeSelf);
        Assert.Equal(1f, fx.world.Audio.volume);
        Assert.Equal(1f, fx.world.Time.timeScale);
    }

    public static TheoryData<string, bool> Endings => new()
    {
        { "skipped", true },
        { "skipped", false },
        { "not loaded", true },
        { "not shown", false },
        { "no network", true },
    };

    /// <summary>However an ad ends without being watched, nothing is paid and the game sounds and runs as before.</summary>
    [Theory]
    [MemberData(nameof(Endings))]
    public void An_ad_not_watched_to_the_end_pays_nothing_and_gives_back_speed_and_sound(string ending, bool soundOn)
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: 0, potions: 3);
        fx.Account.isSound = soundOn;
        var service = fx.AdService();
        // Each ending breaks off at a different point: during the showing, at loading, at the
        // start of showing, or for want of a network. All must lead to the same clean-up.
        switch (ending)
        {
            case "skipped": service.outcome = ShowCompletionState.Skipped; break;
            case "not loaded": service.loadFailure = "no fill"; break;
            case "not shown": service.showFailure = "broken"; break;
            case "no network": fx.tw.application.isNetworkReachable = false; break;
        }
        // A speed other than 1 shows that the former value comes back and not just a default.
        fx.world.Time.timeScale = 1.5f;
        fx.world.Audio.volume = soundOn ? 1f : 0f;

        fx.Ads().LoadRewardedAd("Potion");
        fx.FinishAd();

        Assert.Equal(3, fx.Account.crtPortionAmount);
        Assert.Equal(1.5f, fx.world.Time.timeScale);
        Assert.Equal(soundOn ? 1f : 0f, fx.world.Audio.volume);
        // A loading screen that does not exist counts as closed.
        Assert.False(fx.Ads().loadingScreen?.activeSelf ?? false);
    }

    [Fact]
    public void A_watched_ad_gives_the_sound_back_only_to_a_player_who_has_it_on()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.Account.isSound = false;
        fx.world.Audio.volume = 0f;

        fx.Ads().LoadRewardedAd("Potion");
        fx.FinishAd();

        Assert.Equal(0f, fx.world.Audio.volume);
    }

    [Fact]
    public void The_reward_goes_to_the_type_asked_for_last()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: 0, potions: 3);
        long gems = fx.Account.crtGemAmount;

        // Both requests are made before any frame runs, so the second replaces the pending type
        // and the potions stay at 3.
        fx.Ads().LoadRewardedAd("Potion");
        fx.Ads().LoadRewardedAd("Gem_Shop");
        fx.FinishAd();

        Assert.Equal("Gem_Shop", fx.Ads().pendingAdsType);
        Assert.Equal(3, fx.Account.crtPortionAmount);
        Assert.True(fx.Account.crtGemAmount >= gems);
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(29, false)]
    public void Thunder_for_gems_costs_its_price_and_counts_like_an_ad(long gems, bool bought)
    {
        using var fx = new GameFixture();
        fx.Settle();
        // Three taken uses up the free allowance, so opening the thunder window makes the offer
        // instead of starting the buff.
        fx.Account.adsAllCount_Thunder = 3;
        fx.Account.crtGemAmount = gems;
        var ads = fx.Ads();
        ads.SetAdsFreeState("Thunder");

        ads.BTN_A_OpenThunderPop();
        var thunder = fx.Gui().thunderTimeCtrl;
        Assert.True(thunder.popupThunderAdsWin.activeSelf);
        Assert.Equal("30", thunder.txt_GemCost.text);
        Assert.Equal(bought, thunder.btn_Gem_GetThunder.interactable);
        // Called directly even when the button is closed, so with 29 gems the handler itself must
        // refuse and leave gems, buff and count alone.
        ads.BTN_A_Gem_GetThunder();

        Assert.Equal(bought ? 0 : 29, fx.Account.crtGemAmount);
        Assert.Equal(bought, fx.Account.isThunder_On);
        Assert.Equal(bought ? 4 : 3, fx.Account.adsAllCount_Thunder);
        Assert.Empty(fx.AdService().shown);
    }

    /// <summary>
    /// The mark shows what is left of an allowance of three: none taken reads "X3", two taken "X1".
    /// At three the mark is hidden, so its text is not checked.
    /// </summary>
    [Theory]
    [InlineData(0, true, "X3")]
    [InlineData(2, true, "X1")]
    [InlineData(3, false, null)]
    public void Thunder_is_free_while_fewer_than_the_allowance_were_taken(int taken, bool free, string? count)
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.Account.adsAllCount_Thunder = taken;
        var ads = fx.Ads();
        ads.SetAdsFreeState("Thunder");
        var thunder = fx.Gui().thunderTimeCtrl;
        Assert.Equal(free, fx.State.isFreeAds_Thunder);
        Assert.Equal(free, thunder.markFree_Thunder.activeSelf);
        if (count != null) Assert.Equal(count, thunder.txtFreeThunder_Count.text);

        ads.BTN_A_OpenThunderPop();

        // Free thunder starts at once; otherwise the offer opens.
        Assert.Equal(free, fx.Account.isThunder_On);
        Assert.Equal(!free, thunder.popupThunderAdsWin.activeSelf);
    }

    [Fact]
    public void The_thunder_ad_starts_the_buff_for_its_units_and_counts()
    {
        using var fx = new GameFixture();
        fx.Settle();
        // The free allowance is already spent; the ad starts the buff all the same and raises the
        // count to 6.
        fx.Account.adsAllCount_Thunder = 5;

        fx.Ads().BTN_A_AdsAddThunder();
        fx.FinishAd();

        Assert.True(fx.Account.isThunder_On);
        Assert.Equal(6, fx.Account.adsAllCount_Thunder);
        // Six units of ten seconds, a frame or so of it already run.
        Assert.InRange(fx.Account.crtRemainThunderTime, 59f, 60f);
    }
}
