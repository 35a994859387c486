using SlotKnight.Game.Gui;

namespace SlotKnight.Game.Tests.Gui;

public class WinReviewTests
{
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(5, false, true)]
    [InlineData(10, false, true)]
    [InlineData(15, false, true)]
    [InlineData(6, false, false)]
    [InlineData(10, true, false)]
    public void The_prompt_is_due_at_every_fifth_stage_until_a_review_is_given(int stage, bool reviewed, bool due)
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.Account.isReviewed = reviewed;
        Assert.Equal(due, WinReview.Instance.IsDue(stage));
    }

    [Fact]
    public void Rate_now_marks_the_review_opens_the_store_page_and_closes_the_prompt_for_good()
    {
        using var fx = new GameFixture();
        fx.Settle();
        var review = WinReview.Instance;
        review.OpenIfDue(5);
        Assert.Equal(WindowNames.Review, fx.State.lastWinName);
        fx.RunFor(1f);
        fx.Click(review.btnReview!);
        Assert.True(fx.Account.isReviewed);
        Assert.Equal([GuiManager.Instance.urlReview], fx.tw.application.openedUrls);
        Assert.Equal(WindowNames.Normal, fx.State.lastWinName);
        Assert.False(review.IsDue(10));
    }

    [Fact]
    public void Later_closes_the_prompt_and_it_comes_again_at_the_next_fifth_stage()
    {
        using var fx = new GameFixture();
        fx.Settle();
        var review = WinReview.Instance;
        review.OpenIfDue(5);
        fx.RunFor(1f);
        fx.Click(review.btnLater!);
        Assert.False(fx.Account.isReviewed);
        Assert.Empty(fx.tw.application.openedUrls);
        Assert.Equal(WindowNames.Normal, fx.State.lastWinName);
        Assert.True(review.IsDue(10));
    }

    [Fact]
    public void Without_a_store_page_there_is_no_prompt_and_no_rate_button()
    {
        using var fx = new GameFixture();
        GuiManager.Instance.urlReview = "";
        fx.Settle();
        Assert.False(WinReview.Instance.IsDue(5));
        SettingManager.Instance.BTN_A_OpenSettingWin();
        Assert.False(SettingManager.Instance.btn_Rate!.gameObject.activeSelf);
    }
}
