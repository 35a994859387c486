using SlotKnight.Game.Gui;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Tests.Gui;

/// <summary>The window stack on the real main screen: the back key, the exit window and the windows the scene has.</summary>
public class GuiManagerWindowStackTests
{
    static (GameFixture g, GuiManager gui) Started()
    {
        var g = new GameFixture();
        g.Settle();
        return (g, GuiManager.Instance);
    }

    [Fact]
    public void Back_on_the_bare_screen_opens_the_exit_window_and_back_again_closes_it()
    {
        var (g, gui) = Started();
        using var _ = g;
        Assert.Equal("Normal", g.State.lastWinName);

        g.tw.PressBack();
        Assert.True(gui.winExit.activeSelf);
        Assert.Equal([gui.winExit], gui.winLayers);
        Assert.Equal(gui.winExit.name, g.State.lastWinName);

        g.tw.PressBack();
        Assert.False(gui.winExit.activeSelf);
        Assert.Empty(gui.winLayers);
        Assert.Equal("Normal", g.State.lastWinName);
    }

    [Fact]
    public void The_close_button_of_the_exit_window_closes_it_as_the_back_key_does()
    {
        var (g, gui) = Started();
        using var _ = g;
        g.tw.PressBack();
        g.RunFor(0.5f);
        g.Click(gui.winExit.transform.Find("Panel/Btn_Close")!.GetComponent<Engine.UI.Widgets.Button>()!);
        Assert.False(gui.winExit.activeSelf);
        Assert.Equal("Normal", g.State.lastWinName);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Back_is_ignored_in_a_boss_battle_and_while_a_result_window_holds_it(bool bossBattle, bool dontUseBack)
    {
        var (g, gui) = Started();
        using var _ = g;
        g.State.isBossBattle = bossBattle;
        g.State.isDontUseBackBtn = dontUseBack;

        gui.WinLayers_Close();

        Assert.False(gui.winExit.activeSelf);
        Assert.Equal("Normal", g.State.lastWinName);
        Assert.Equal(dontUseBack, g.State.isDontUseBackBtn);
    }

    [Theory]
    [InlineData("auto")]
    [InlineData("thunder")]
    public void Back_with_an_offer_bubble_showing_closes_the_offer_and_only_the_next_back_asks_to_quit(string offer)
    {
        var (g, gui) = Started();
        using var _ = g;
        var bubble = offer == "auto" ? gui.autoTimeCtrl.popupAutoAdsWin : gui.thunderTimeCtrl.popupThunderAdsWin;
        if (offer == "auto") gui.autoTimeCtrl.Toggle_Offer();
        else bubble.SetActive(true);

        g.tw.PressBack();
        Assert.False(bubble.activeSelf);
        Assert.False(gui.winExit.activeSelf);

        g.tw.PressBack();
        Assert.True(gui.winExit.activeSelf);
    }

    [Fact]
    public void Back_closes_the_top_window_first_and_the_exit_window_only_opens_over_a_bare_screen()
    {
        var (g, gui) = Started();
        using var _ = g;
        var slot = SlotControl.Instance;
        g.Click(slot.btn_HelpSymbol);
        var help = slot.winHelpSymbol;
        Assert.True(help.activeSelf);
        gui.WinLayers_Open(WindowOpens.New, gui.winExit);
        Assert.Equal([help, gui.winExit], gui.winLayers);

        g.tw.PressBack();
        Assert.False(gui.winExit.activeSelf);
        Assert.Equal(help.name, g.State.lastWinName);
        g.tw.PressBack();
        Assert.False(help.activeSelf);
        Assert.Equal("Normal", g.State.lastWinName);
        g.tw.PressBack();
        Assert.True(gui.winExit.activeSelf);
    }

    [Fact]
    public void A_changed_window_replaces_the_top_one()
    {
        var (g, gui) = Started();
        using var _ = g;
        var help = SlotControl.Instance.winHelpSymbol;
        gui.WinLayers_Open(WindowOpens.New, help);
        gui.WinLayers_Open(WindowOpens.Change, gui.winExit);
        Assert.False(help.activeSelf);
        Assert.True(gui.winExit.activeSelf);
        Assert.Equal([gui.winExit], gui.winLayers);
    }

    [Fact]
    public void A_window_only_recorded_by_name_is_neither_shown_nor_closed_and_back_then_does_nothing()
    {
        var (g, gui) = Started();
        using var _ = g;
        var help = SlotControl.Instance.winHelpSymbol;
        gui.WinLayers_Open("Record", help);
        Assert.False(help.activeSelf);
        Assert.Equal(help.name, g.State.lastWinName);

        g.tw.PressBack();
        Assert.False(gui.winExit.activeSelf);
        Assert.Empty(gui.winLayers);
        Assert.Equal(help.name, g.State.lastWinName);
        gui.WinLayers_Cleaning();
        Assert.Equal("Normal", g.State.lastWinName);
    }

    [Fact]
    public void The_exit_window_quits_or_marks_the_review_opens_the_store_page_and_quits()
    {
        using var g = new GameFixture(beforeStart: tw => tw.world.Services.preferences.SetString(GuiManager.StorePageKey, "https://store.example/slot-knight"));
        g.Settle();
        var gui = GuiManager.Instance;
        g.tw.PressBack();
        g.RunFor(0.5f);
        g.Click(gui.btnReview);
        Assert.True(g.Account.isReviewed);
        Assert.Equal(["https://store.example/slot-knight"], g.tw.application.openedUrls);
        Assert.True(g.tw.application.quitRequested);
    }

    [Fact]
    public void The_quit_button_quits_without_a_review()
    {
        var (g, gui) = Started();
        using var _ = g;
        g.tw.PressBack();
        g.RunFor(0.5f);
        // With no store page configured the quit button stands alone in the middle.
        Assert.False(gui.btnReview.gameObject.activeInHierarchy);
        Assert.Equal(gui.winExit.transform.Find("Panel")!.GetComponent<Engine.UI.RectTransform>()!.screenRect.center.X, gui.btnExit.rectTransform.screenRect.center.X, 1);
        g.Click(gui.btnExit);
        Assert.True(g.tw.application.quitRequested);
        Assert.False(g.Account.isReviewed);
        Assert.Empty(g.tw.application.openedUrls);
    }

    [Fact]
    public void The_gacha_window_stays_open_while_a_box_opens_and_closes_once_it_is_done()
    {
        var (g, gui) = Started();
        using var _ = g;
        // The gacha window itself comes with the gear work; its close row keys on the window's name.
        var window = new Engine.Core.GameObject("Win_GachaBox", g.world);
        window.transform.SetParent(g.world.Find("CanvasWindow")!.transform);
        window.SetActive(false);
        gui.winName_GachaBox = window.name;
        gui.WinLayers_Open(WindowOpens.New, window);

        g.State.isGachaing = true;
        g.tw.PressBack();
        Assert.True(window.activeSelf);
        Assert.Equal([window], gui.winLayers);
        Assert.Equal(window.name, g.State.lastWinName);

        g.State.isGachaing = false;
        g.tw.PressBack();
        Assert.False(window.activeSelf);
        Assert.Empty(gui.winLayers);
        Assert.Equal("Normal", g.State.lastWinName);
    }
}
