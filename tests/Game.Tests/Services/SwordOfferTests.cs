/*
 * Checks the sword offer of AdsManager. `SwordAds_On` puts it up, its button opens the loop-ads
 * window, and confirming pays the swords, at once while free ads are left and after a watched ad
 * otherwise. The countdown, `SwordAds_Off` and the back key withdraw it unpaid.
 * `adsAllCount_Sword` in the account decides between free and watched, and the GUI's window layers
 * must stay in step with `lastWinName`.
 */
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Tests.Battle;

namespace SlotKnight.Game.Tests.Services;

public class SwordOfferTests
{
    /// <summary>
    /// Worked out anew on each read from two singletons, so it is read only while a fixture is up.
    /// The cast comes before the multiplication, so the product is taken as a long.
    /// </summary>
    static long Reward => (long)CalcFunctions.Instance.GetMaxSwordCount() * JsonLoader.Instance.tBalance[0].adsReward_Sword;

    [Fact]
    public void With_one_free_sword_ad_left_the_offer_shows_the_free_marks_and_confirming_grants_at_once()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: 1);
        // The numbers below rest on this allowance: with 2 of 3 free ads used, 3 - 2 = 1 is left
        // and the text reads "X1".
        Assert.Equal(3, JsonLoader.Instance.tBalance[0].freeAdsCount);
        fx.Account.adsAllCount_Sword = 2;
        var ads = fx.Ads();

        ads.SwordAds_On();
        fx.Step();
        Assert.True(ads.btnOpenLoopAdsWin!.gameObject.activeInHierarchy);
        Assert.True(ads.markFree_Sword_Out!.activeSelf);
        Assert.True(ads.markFree_Sword_In!.activeSelf);
        Assert.True(ads.mark_FreeSwordIcon!.activeSelf);
        Assert.False(ads.mark_AdsIcon!.activeSelf);
        Assert.Equal("X1", ads.txtFreeSword_Count!.text);

        fx.Click(ads.btnOpenLoopAdsWin);
        Assert.Equal(WindowNames.LoopAds, fx.State.lastWinName);
        Assert.Equal("X" + Reward, ads.txtLoopAdsRward!.text);
        fx.Click(ads.loopAdsConfirm!);

        // Granted in the press itself: no ad was shown.
        Assert.Equal(Reward, fx.Account.crtSwordAmount);
        Assert.Equal(3, fx.Account.adsAllCount_Sword);
        Assert.Empty(fx.AdService().shown);
        Assert.False(ads.loopAdsWin!.activeSelf);
        Assert.Equal(WindowNames.Normal, fx.State.lastWinName);
        // The third free ad is now used, so 3 - 3 = 0 are left and the icon changes from the free
        // one to the ad one.
        Assert.False(ads.btnOpenLoopAdsWin.gameObject.activeSelf);
        Assert.False(ads.markFree_Sword_In.activeSelf);
        Assert.True(ads.mark_AdsIcon.activeSelf);
        Assert.False(ads.mark_FreeSwordIcon.activeSelf);
    }

    [Fact]
    public void Once_the_free_ads_are_used_confirming_asks_for_an_ad_and_pays_when_it_was_watched()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: 1);
        fx.Account.adsAllCount_Sword = 3;
        var ads = fx.Ads();
        ads.SwordAds_On();
        fx.Step();
        fx.Click(ads.btnOpenLoopAdsWin!);

        fx.Click(ads.loopAdsConfirm!);
        // Nothing is paid by the press; the swords arrive only once the ad has been finished
        // below.
        Assert.Equal(0, fx.Account.crtSwordAmount);
        fx.FinishAd();

        Assert.Equal(["Rewarded_Android"], fx.AdService().shown);
        Assert.Equal(Reward, fx.Account.crtSwordAmount);
        Assert.Equal(4, fx.Account.adsAllCount_Sword);
        Assert.Equal(WindowNames.Normal, fx.State.lastWinName);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_countdown_runs_from_the_second_stage_and_withdraws_the_offer_at_its_end(int stageID, bool runs)
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: stageID);
        var ads = fx.Ads();
        float wait = JsonLoader.Instance.tBalance[0].adsWaitTime_Sword;
        ads.SwordAds_On();

        fx.RunFor(10f);
        // In the second stage ten seconds have gone from the wait, while in the first it is
        // untouched. The slider shows the share of time left: a wait of 60 would give 50 / 60,
        // about 0.83.
        Assert.Equal(runs ? wait - 10f : wait, ads.swordAdsTime, 1);
        if (runs) Assert.Equal((wait - 10f) / wait, ads.loopAdsSlider_Out!.value, 2);

        // A full wait on top of the ten seconds is certain to pass the end. The same time in the
        // first stage leaves the offer standing, hence `!runs`.
        fx.RunFor(wait);
        Assert.Equal(!runs, ads.isSwordAdsOn);
        Assert.Equal(!runs, ads.btnOpenLoopAdsWin!.gameObject.activeSelf);
    }

    /// <summary>The offer running out while another window is on top closes only its own window, which that window's clean-up needs.</summary>
    [Fact]
    public void Withdrawing_the_offer_closes_its_window_and_leaves_the_others()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: 1);
        var ads = fx.Ads();
        var gui = fx.Gui();
        ads.SwordAds_On();
        fx.Step();
        fx.Click(ads.btnOpenLoopAdsWin!);
        // Puts the shop above the offer, so closing simply the top window would take away the
        // wrong one.
        gui.WinLayers_Open(WindowOpens.New, gui.shopManager!.thisWindow!);

        ads.SwordAds_Off();

        Assert.False(ads.loopAdsWin!.activeSelf);
        Assert.True(gui.shopManager.thisWindow!.activeSelf);
        Assert.Equal([gui.shopManager.thisWindow], gui.winLayers);
        Assert.Equal(WindowNames.Shop, fx.State.lastWinName);
    }

    [Fact]
    public void The_back_key_on_the_offer_window_withdraws_the_offer()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(stageID: 1);
        var ads = fx.Ads();
        ads.SwordAds_On();
        fx.Step();
        fx.Click(ads.btnOpenLoopAdsWin!);

        fx.tw.PressBack();

        // Going back does more than close the window: the offer itself ends, so its button outside
        // disappears as well.
        Assert.False(ads.isSwordAdsOn);
        Assert.False(ads.loopAdsWin!.activeSelf);
        Assert.False(ads.btnOpenLoopAdsWin!.gameObject.activeSelf);
        Assert.Equal(WindowNames.Normal, fx.State.lastWinName);
    }
}
