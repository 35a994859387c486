/*
 * Checks the settings window: the stored switches and version it shows, the effect of its sound,
 * notification, graphics, language and help buttons, and the states in which it refuses to open.
 * Most tests go through OpenSettings, which settles the game, clicks the cog and waits, and then
 * click the window's own buttons and compare the account record with the pictures and the running
 * game. The refusal test calls the opening handler directly. The sound test runs two games in turn
 * over one save store to show that the choice is kept.
 */
using SlotKnight.Engine.Platform.Memory;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Main.Hud;
using SlotKnight.Game.Tests.Battle;

namespace SlotKnight.Game.Tests.Gui;

public class SettingManagerTests
{
    /// <summary>
    /// Instance is looked up at each use and not kept in a field, so after a second fixture starts
    /// the tests do not hold on to the first game's manager.
    /// </summary>
    static SettingManager Settings => SettingManager.Instance;

    /// <summary>Opens the settings window from the resource bar's cog and lets its pop-in settle.</summary>
    static void OpenSettings(GameFixture fx)
    {
        fx.Settle();
        fx.Click(Settings.btn_OpenSettingWin!);
        Assert.Equal(WindowNames.Settings, fx.State.lastWinName);
        fx.RunFor(1f);
    }

    [Fact]
    public void The_window_shows_the_stored_switches_and_the_version()
    {
        using var fx = new GameFixture();
        fx.tw.application.version = "2.3.4";
        fx.Settle();
        // The flag is changed before the window opens, since the test expects the pictures to be
        // brought in line with the record on opening.
        fx.Account.isNoti_On = false;
        OpenSettings(fx);
        Assert.Equal("Ver. 2.3.4", Settings.txtVersion!.text);
        Assert.True(Settings.soundOnImg!.activeSelf);
        Assert.True(Settings.highOnImg!.activeSelf);
        Assert.False(Settings.notiOnImg!.activeSelf);
    }

    [Fact]
    public void Sound_switched_off_silences_the_game_and_stays_off_across_a_restart()
    {
        // The store is created outside both fixtures so that it outlives the first one; the second
        // game reads what the first left there.
        var saves = new MemorySaveStore();
        using (var fx = new GameFixture(saves: saves))
        {
            OpenSettings(fx);
            fx.Click(Settings.btn_Sound!);
            Assert.False(fx.Account.isSound);
            Assert.False(Settings.soundOnImg!.activeSelf);
            Assert.Equal(0f, fx.world.Audio.volume);
            // The quit notice goes out before the first fixture is disposed, as it would when a
            // player leaves, and only then does the second game start on the same store.
            fx.world.NotifyQuit();
        }
        using var again = new GameFixture(saves: saves);
        // A single step is enough here: the stored switch has to take effect at the start, before
        // any window is opened.
        again.Step();
        Assert.False(again.Account.isSound);
        Assert.Equal(0f, again.world.Audio.volume);
        Assert.False(again.world.FindObjectsOfType<Engine.Audio.AudioChannel>().Any(c => c.isPlaying), "A sound plays with the sound switched off.");

        OpenSettings(again);
        // The same button switches back, from volume 0 to 1, so the stored off state is not a dead
        // end.
        again.Click(Settings.btn_Sound!);
        Assert.True(again.Account.isSound);
        Assert.Equal(1f, again.world.Audio.volume);
    }

    [Fact]
    public void The_notification_and_graphics_switches_flip_their_flags_and_pictures()
    {
        using var fx = new GameFixture();
        OpenSettings(fx);
        // Both switches start on in a new save, so one press of each turns them off.
        fx.Click(Settings.btn_Noti!);
        fx.Click(Settings.btn_Graphic!);
        Assert.False(fx.Account.isNoti_On);
        Assert.False(fx.Account.isHighGraphic);
        Assert.False(Settings.notiOnImg!.activeSelf);
        Assert.False(Settings.highOnImg!.activeSelf);
        // The graphics switch has to reach the application as well as the record and the picture.
        Assert.False(fx.tw.application.highGraphics);
        fx.Click(Settings.btn_Graphic!);
        Assert.True(fx.Account.isHighGraphic);
        Assert.True(fx.tw.application.highGraphics);
        Assert.True(Settings.highOnImg.activeSelf);
    }

    /// <summary>
    /// Each row gives a start and its successor. Taiwan and ChineseTraditional share one place, so
    /// both lead to French. Thai is the last language and wraps to Korean, the first; an unknown
    /// code counts as standing on that first place, so its next is English.
    /// </summary>
    [Theory]
    [InlineData("Thai", "Korean")]
    [InlineData("Taiwan", "French")]
    [InlineData("ChineseTraditional", "French")]
    [InlineData("Korean", "English")]
    [InlineData("German", "Thai")]
    // A language outside the cycle shows English and keeps the place it had, the first one on a new save.
    [InlineData("Italian", "English")]
    [InlineData("Klingon", "English")]
    public void The_language_button_moves_to_the_next_language_of_the_cycle(string saved, string next)
    {
        // A new player on a device in that language keeps it in the record.
        using var fx = new GameFixture(systemLanguage: saved);
        // The device's language is stored as it came, even when the cycle does not contain it; the
        // button press replaces it with a known one.
        Assert.Equal(saved, fx.Account.crtLanguage);
        OpenSettings(fx);
        fx.Click(Settings.btn_Changelanguage!);
        Assert.Equal(next, fx.Account.crtLanguage);
        Assert.Equal(Languages.Get(next).flagIcon, Settings.imgCrtFlag!.sprite);
    }

    [Fact]
    public void Twelve_presses_go_round_every_language_once_and_every_text_follows_at_once()
    {
        using var fx = new GameFixture();
        fx.Settle();
        // Korean is the first entry of the cycle, so the walk starts there and the twelfth press
        // must come back to it.
        fx.Account.crtLanguage = "Korean";
        OpenSettings(fx);
        // A label on the main screen under the window, and one of a hidden window.
        var gear = SideButtonsPart.Find(fx.Gui().side_Btn_Group.transform, "btn_OpenWin_Hero")!.transform.Find("Caption/Label")!.GetComponent<Text>()!;
        var review = WinReview.Instance.winReviewObj!.GetComponentsInChildren<LocalScript>(includeInactive: true).First(l => l.scriptID == TextIds.Review_Title);
        // Labels of hidden windows are collected too, once before the loop. The same objects are
        // checked after each press, so a label that refreshes only when its window opens would
        // fail.
        var labels = fx.world.FindObjectsOfType<LocalScript>(includeInactive: true);
        var seen = new List<string>();
        for (int i = 0; i < 12; i++)
        {
            fx.Click(Settings.btn_Changelanguage!);
            string code = fx.Account.crtLanguage;
            seen.Add(code);
            var language = Languages.Get(code);
            // Every label of every window, shown or not, has its row in this language.
            Assert.Empty(labels.Where(l => l._text!.text == Localization.NoKeyText || l.languageCode != code).Select(l => $"{code}: {l.name} ({l.scriptID})"));
            // The expected text is the table's row in the column of the current language, so a
            // label still showing the previous language is caught.
            Assert.Equal(Localization.Instance.dictionaryLocalText[TextIds.Hud_Gear].Styled(language.mainColumn), gear.text);
            Assert.Equal(Localization.Instance.dictionaryLocalText[TextIds.Review_Title].Styled(language.mainColumn), review.GetComponent<Text>()!.text);
        }
        // The expected order is the cycle without its first entry, followed by Korean. Equality
        // with this list proves both the order and that no language is skipped or repeated.
        Assert.Equal(Languages.Cycle.Select(l => l.code).Skip(1).Append("Korean"), seen);
    }

    [Fact]
    public void The_settings_button_refuses_while_the_hero_is_dead_and_during_a_spin_into_an_attack()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.State.isPlayerDead = true;
        // The handler is called directly so that its own check is tested, whatever the button on
        // screen would do. The two flags are raised one at a time, which shows that either alone
        // is enough to refuse.
        Settings.BTN_A_OpenSettingWin();
        Assert.Equal(WindowNames.Normal, fx.State.lastWinName);
        fx.State.isPlayerDead = false;
        fx.State.isSlotRollingToAttack = true;
        Settings.BTN_A_OpenSettingWin();
        Assert.Equal(WindowNames.Normal, fx.State.lastWinName);
        fx.State.isSlotRollingToAttack = false;
        // With both flags down the same call opens the window, so the refusals above came from the
        // flags.
        Settings.BTN_A_OpenSettingWin();
        Assert.Equal(WindowNames.Settings, fx.State.lastWinName);
    }

    [Fact]
    public void The_help_opens_the_tutorial_again_without_the_stage_banner()
    {
        using var fx = new GameFixture();
        OpenSettings(fx);
        fx.Click(Settings.btn_Help!);
        Assert.Equal(WindowNames.FirstTuto, fx.State.lastWinName);
        fx.RunFor(1f);
        // The player is past the start: the button only closes the help.
        var label = NewNotiManager.Instance.btnCloseWinFirstTuto!.GetComponentInChildren<Text>()!;
        Assert.Equal(Localization.Instance.GetText(TextIds.Win_OK, fx.Account.crtLanguage), label.text);
        fx.Click(NewNotiManager.Instance.btnCloseWinFirstTuto!);
        // The help lies over the settings, so closing it returns to them and not to the main
        // screen.
        Assert.Equal(WindowNames.Settings, fx.State.lastWinName);
        fx.RunFor(1f);
        // A second has passed since the help closed, time enough for a wrongly started stage
        // banner to be playing.
        Assert.False(fx.Result().animNextStage.IsPlaying("GUI_ChangeStage_Main"));
    }
}
