using SlotKnight.Game.Gui;

namespace SlotKnight.Game.Tests.Gui;

public class NumberNotationTests
{
    [Theory]
    // amount, grouped, short, scientific
    [InlineData(0L, "0", "0", "0")]
    [InlineData(999L, "999", "999", "999")]
    [InlineData(1_000L, "1 000", "1.00K", "1.00e3")]
    [InlineData(1_234_567L, "1 234 567", "1.23M", "1.23e6")]
    [InlineData(12_345L, "12 345", "12.3K", "1.23e4")]
    [InlineData(999_999L, "999 999", "999K", "9.99e5")]
    [InlineData(1_000_000_000_000_000L, "1000000000000000", "1.00Qa", "1.00e15")]
    [InlineData(long.MaxValue, "9223372036854775807", "9.22Qi", "9.22e18")]
    [InlineData(-1_234_567L, "-1 234 567", "-1.23M", "-1.23e6")]
    [InlineData(long.MinValue, "-9223372036854775808", "-9.22Qi", "-9.22e18")]
    public void Each_notation_writes_the_amounts_as_the_table_says(long amount, string grouped, string shortForm, string scientific)
    {
        Assert.Equal(grouped, NumberNotation.Format(amount, NotationKinds.Grouped));
        Assert.Equal(shortForm, NumberNotation.Format(amount, NotationKinds.Short));
        Assert.Equal(scientific, NumberNotation.Format(amount, NotationKinds.Scientific));
    }

    [Fact]
    public void The_settings_button_steps_the_notation_the_hud_shows_and_a_restart_keeps_it()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.Account.crtGoldAmount = 4_560_000;
        var gui = GuiManager.Instance;
        var setting = fx.world.Singleton<NotationSetting>("NotationSetting");
        fx.world.Input.PressKey(Engine.Core.Key.S);
        fx.Step(30);
        Assert.Equal(WindowNames.Settings, fx.State.lastWinName);
        Assert.Equal("1 234 567", setting.txtSample.text);

        fx.Click(setting.button);
        Assert.Equal("1.23M", setting.txtSample.text);
        Assert.Equal("4.56M", gui.txtAmountGold.text);
        fx.Click(setting.button);
        Assert.Equal("1.23e6", setting.txtSample.text);
        fx.Click(setting.button);
        fx.Click(setting.button);
        Assert.Equal(NotationKinds.Short, gui.notation);

        using var again = new GameFixture(restartOf: fx);
        again.Settle();
        Assert.Equal(NotationKinds.Short, GuiManager.Instance.notation);
    }
}
