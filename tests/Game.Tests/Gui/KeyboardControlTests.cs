using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Tests.Battle;
using SlotKnight.Game.Tests.Slot;

namespace SlotKnight.Game.Tests.Gui;

public class KeyboardControlTests
{
    static KeyboardControl Keys => KeyboardControl.Instance;

    static void Press(GameFixture fx, Key key)
    {
        fx.world.Input.PressKey(key);
        fx.Step();
    }

    /// <summary>On a stage with a bet choice, settled, so every main-screen button can be tapped.</summary>
    static GameFixture Ready()
    {
        var fx = new GameFixture();
        fx.PutRecord(stageID: 2, potions: 1000);
        fx.Gui().RefreshMainScreenText(HudGroups.Portion);
        fx.Settle();
        fx.WaitOutCounterAttack();
        return fx;
    }

    static Button ButtonOf(Key key) => key switch
    {
        Key.Space => Keys.btnSpin!,
        Key.A => Keys.btnAuto!,
        Key.B => Keys.btnBet!,
        Key.G => Keys.btnGear!,
        Key.C => Keys.btnChests!,
        Key.M => Keys.btnMissions!,
        Key.R => Keys.btnRebirth!,
        _ => Keys.btnSettings!,
    };

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.A)]
    [InlineData(Key.B)]
    [InlineData(Key.G)]
    [InlineData(Key.C)]
    [InlineData(Key.M)]
    [InlineData(Key.R)]
    [InlineData(Key.S)]
    public void Each_key_reaches_its_buttons_handler_and_is_refused_where_a_tap_would_be(Key key)
    {
        using var fx = Ready();
        var button = ButtonOf(key);
        int presses = 0;
        button.onClick.AddListener(() => presses++);

        // Covered by a window: a tap would land on the window, so the key does nothing.
        fx.Click(fx.Slot().btn_HelpSymbol);
        Press(fx, key);
        Assert.Equal(0, presses);
        fx.Gui().WinLayers_Close();
        fx.Step();

        button.interactable = false;
        Press(fx, key);
        Assert.Equal(0, presses);
        button.interactable = true;

        Press(fx, key);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void The_keys_play_the_game_space_spins_b_raises_the_bet_s_opens_the_settings_and_enter_closes_them()
    {
        using var fx = Ready();
        int bet = fx.Account.crtBetID;
        Press(fx, Key.B);
        Assert.NotEqual(bet, fx.Account.crtBetID);

        long spins = fx.Account.allCount_SpinSlot;
        Press(fx, Key.Space);
        Assert.Equal(spins + 1, fx.Account.allCount_SpinSlot);
        // A second press while the reels roll is refused by the spin's own rule.
        Press(fx, Key.Space);
        Assert.Equal(spins + 1, fx.Account.allCount_SpinSlot);
        fx.Settle();
        fx.WaitOutCounterAttack();

        Press(fx, Key.S);
        Assert.Equal(WindowNames.Settings, fx.State.lastWinName);
        Press(fx, Key.Enter);
        Assert.Equal(WindowNames.Normal, fx.State.lastWinName);
    }

    [Fact]
    public void Tab_moves_a_ring_over_the_buttons_a_tap_could_reach_and_enter_presses_the_focused_one()
    {
        using var fx = Ready();
        Press(fx, Key.S);
        fx.RunFor(1f);
        var events = Engine.UI.Events.EventSystem.Get(fx.world);
        var seen = new HashSet<Button>();
        for (int i = 0; i < 40; i++)
        {
            Press(fx, Key.Tab);
            var focused = Keys.focused!;
            Assert.True(PressReach.IsReachable(events, focused), $"'{focused.name}' is focused but could not be tapped.");
            Assert.True(Keys.focusRing!.gameObject.activeSelf);
            seen.Add(focused);
        }
        // Only the settings window's buttons take the focus while it is open.
        Assert.Contains(SettingManager.Instance.btn_Sound!, seen);
        Assert.DoesNotContain(fx.Slot().btn_Slot, seen);

        while (Keys.focused != SettingManager.Instance.btn_Sound) Press(fx, Key.Tab);
        bool sound = fx.Account.isSound;
        Press(fx, Key.Enter);
        Assert.NotEqual(sound, fx.Account.isSound);
        Assert.Equal(WindowNames.Settings, fx.State.lastWinName);
    }

    [Fact]
    public void Enter_turns_the_comic_and_starts_the_game_from_the_tutorial()
    {
        using var fx = new GameFixture(opening: true);
        Press(fx, Key.Enter);
        Assert.Equal(-1, StoryBoard.Instance.pageNum);
        fx.RunUntil(() => StoryBoard.Instance.btn_Next!.gameObject.activeSelf, 10f);
        Press(fx, Key.Enter);
        fx.RunUntil(() => StoryBoard.Instance.pageNum == 1, 10f);
        Press(fx, Key.Enter);
        Assert.Equal(WindowNames.FirstTuto, fx.State.lastWinName);
        fx.RunFor(1f);
        Press(fx, Key.Enter);
        Assert.Equal(WindowNames.Normal, fx.State.lastWinName);
        Assert.True(fx.Account.isCloseFirstTutoWin);
    }

    [Fact]
    public void A_new_player_reaches_the_second_stage_with_the_keyboard_alone()
    {
        using var fx = new GameFixture(opening: true);
        fx.OnlyDraw(4);
        var events = Engine.UI.Events.EventSystem.Get(fx.world);
        // Enter whenever it has something to confirm (the comic, the tutorial, the boss call, a result), else Space.
        for (int i = 0; i < 4000 && fx.Account.crtStageID == 0; i++)
        {
            Press(fx, Keys.ConfirmTarget(events) != null ? Key.Enter : Key.Space);
            fx.RunFor(0.2f);
        }
        Assert.Equal(1, fx.Account.crtStageID);
        Assert.True(fx.Account.isViewFirstCutScene && fx.Account.isCloseFirstTutoWin);
    }
}
