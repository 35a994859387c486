/*
 * Checks when the review prompt appears and which web pages the game opens. The prompt depends on
 * the stage, on the account's isReviewed flag and on a store page being configured; without a page
 * the rate buttons disappear as well. Pages are written to the preferences before the game starts,
 * and what was opened is read back from the application's openedUrls, in order.
 */
using SlotKnight.Game.Gui;

namespace SlotKnight.Game.Tests.Gui;

public class WinReviewTests
{
    /// <summary>
    /// The tests both configure this page and expect it back unchanged in the list of opened pages.
    /// </summary>
    const string StorePage = "https://store.example/slot-knight";

    /// <summary>
    /// Stage 0 is not due although it divides by five, and 6 is not due because it does not. Stage
    /// 10 appears twice to show that a given review alone turns the prompt off.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(5, false, true)]
    [InlineData(10, false, true)]
    [InlineData(15, false, true)]
    [InlineData(6, false, false)]
    [InlineData(10, true, false)]
    public void The_prompt_is_due_at_every_fifth_stage_until_a_review_is_given(int stage, bool reviewed, bool due)
    {
        // Without a configured page the prompt is never due, so the rows expecting true depend on
        // this setting.
        using var fx = new GameFixture(beforeStart: tw => tw.world.Services.preferences.SetString(GuiManager.StorePageKey, StorePage));
        fx.Settle();
        fx.Account.isReviewed = reviewed;
        Assert.Equal(due, WinReview.Instance.IsDue(stage));
    }

    [Fact]
    public void Rate_now_marks_the_review_opens_the_store_page_and_closes_the_prompt_for_good()
    {
        using var fx = new GameFixture(beforeStart: tw => tw.world.Services.preferences.SetString(GuiManager.StorePageKey, StorePage));
        fx.Settle();
        var review = WinReview.Instance;
        review.OpenIfDue(5);
        Assert.Equal(WindowNames.Review, fx.State.lastWinName);
        fx.RunFor(1f);
        fx.Click(review.btnReview!);
        Assert.True(fx.Account.isReviewed);
        // The list must hold exactly one entry, so a press that opened the page twice would fail.
        Assert.Equal([StorePage], fx.tw.application.openedUrls);
        Assert.Equal(WindowNames.Normal, fx.State.lastWinName);
        // Stage 10 would be due by its number; the flag set by the press is what stops it.
        Assert.False(review.IsDue(10));
    }

    [Fact]
    public void Later_closes_the_prompt_and_it_comes_again_at_the_next_fifth_stage()
    {
        using var fx = new GameFixture(beforeStart: tw => tw.world.Services.preferences.SetString(GuiManager.StorePageKey, StorePage));
        fx.Settle();
        var review = WinReview.Instance;
        review.OpenIfDue(5);
        fx.RunFor(1f);
        fx.Click(review.btnLater!);
        Assert.False(fx.Account.isReviewed);
        Assert.Empty(fx.tw.application.openedUrls);
        Assert.Equal(WindowNames.Normal, fx.State.lastWinName);
        // Putting it off leaves isReviewed false, so the next multiple of five is due again.
        Assert.True(review.IsDue(10));
    }

    /// <summary>
    /// Null leaves the preference unwritten, while the other two rows store an empty and a blank
    /// text. All three have to count as no page.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    public void Without_a_store_page_there_is_no_prompt_and_no_rate_button(string? configured)
    {
        using var fx = new GameFixture(beforeStart: tw =>
        {
            if (configured != null) tw.world.Services.preferences.SetString(GuiManager.StorePageKey, configured);
        });
        fx.Settle();
        var gui = GuiManager.Instance;
        Assert.False(WinReview.Instance.IsDue(5));
        var settings = SettingManager.Instance;
        settings.BTN_A_OpenSettingWin();
        Assert.False(settings.btn_Rate!.gameObject.activeSelf);
        // The games-service buttons and the version close up under the help button.
        var help = settings.btn_Help!.rectTransform;
        var signIn = settings.btn_GoogleLogIn!.rectTransform;
        // The distance from the bottom of the help button to the top of the sign-in button must be
        // less than one button's height; an empty place left by the rate button would make it
        // larger.
        Assert.True(signIn.screenRect.y - (help.screenRect.y + help.screenRect.height) < help.screenRect.height, "A gap is left where the rate button was.");
        // Screen y grows downwards here, so the version's top edge has to lie above the bottom
        // edge of the panel.
        Assert.True(settings.txtVersion!.rectTransform.screenRect.y < settings.thisWindow!.transform.Find("Panel")!.GetComponent<Engine.UI.RectTransform>()!.screenRect.y
            + settings.thisWindow.transform.Find("Panel")!.GetComponent<Engine.UI.RectTransform>()!.screenRect.height);
        Assert.False(gui.btnReview.gameObject.activeSelf);
        // The three openers are called directly, past the hidden buttons, and each must do nothing
        // when its page is not configured.
        gui.OpenStorePage();
        gui.GoUrl_GooglePlay();
        gui.OpenSocialPage();
        Assert.Empty(fx.tw.application.openedUrls);
    }

    [Fact]
    public void The_configured_pages_are_the_ones_opened_and_the_exit_window_offers_rating()
    {
        using var fx = new GameFixture(beforeStart: tw =>
        {
            var p = tw.world.Services.preferences;
            p.SetString(GuiManager.StorePageKey, StorePage);
            p.SetString(GuiManager.SocialPageKey, "https://social.example/slot-knight");
            p.SetString(GuiManager.CrossPromotionPageKey, "https://store.example/maker");
        });
        fx.Settle();
        var gui = GuiManager.Instance;
        Assert.True(gui.btnReview.gameObject.activeSelf);
        SettingManager.Instance.BTN_A_OpenSettingWin();
        Assert.True(SettingManager.Instance.btn_Rate!.gameObject.activeInHierarchy);

        // The calls are made in the order of the expected list. GoUrl_GooglePlay opens the
        // cross-promotion page and not the store page, whatever its name suggests.
        gui.OpenSocialPage();
        gui.GoUrl_GooglePlay();
        gui.OpenStorePage();

        Assert.Equal(["https://social.example/slot-knight", "https://store.example/maker", StorePage], fx.tw.application.openedUrls);
    }
}
