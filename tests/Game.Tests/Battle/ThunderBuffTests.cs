/*
 * Follows the thunder buff of ThunderTimeCtrl from start to end. Starting it adds to
 * crtRemainThunderTime in the account; game steps then use that time up and bring the icon, button
 * and text in line. The tests therefore check the account right after a start, but the display
 * only after a step.
 */
using SlotKnight.Game.Battle;
using SlotKnight.Game.Tests.Slot;

namespace SlotKnight.Game.Tests.Battle;

public class ThunderBuffTests
{
    static ThunderTimeCtrl Thunder(GameFixture fx) => fx.Gui().thunderTimeCtrl;

    /// <summary>
    /// One unit is 10 seconds and the bonus is added once per start, not per unit: 2 units with a
    /// bonus of 3 give 23, not 26.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 23f)]
    [InlineData(1, 0, 10f)]
    [InlineData(0, 3, 3f)]
    public void A_start_adds_the_units_time_and_the_rebirth_bonus_once(int units, long bonus, float seconds)
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.Account.crtBluestoneCount_ThunderTime = bonus;
        var thunder = Thunder(fx);

        thunder.ThunderBuff_Start(units);
        Assert.True(fx.Account.isThunder_On);
        Assert.Equal(seconds, fx.Account.crtRemainThunderTime);

        // The jackpot's plain seconds carry no bonus.
        thunder.ThunderBuff_Start_AddTime(5f);
        Assert.Equal(seconds + 5f, fx.Account.crtRemainThunderTime);

        fx.Step();
        Assert.True(thunder.remainTime.gameObject.activeSelf);
        Assert.False(thunder.btn_OpenTunderPopup.gameObject.activeSelf);
        Assert.True(thunder.fx_thunderOn.activeSelf);
        // One step has already used a fraction of a second and the text cuts the rest off, so 28
        // seconds show as 00:27.
        Assert.Equal($"00:{(int)(seconds + 5f) - 1:D2}", thunder.remainTime.text);
    }

    /// <summary>
    /// After two seconds, 10 becomes 8 if the time counts, and stays at 10 behind the exit window.
    /// </summary>
    [Theory]
    [InlineData("no window", true)]
    [InlineData("symbol help", true)]
    [InlineData("exit window", false)]
    public void The_countdown_holds_while_a_window_other_than_the_symbol_help_is_open(string window, bool counts)
    {
        using var fx = new GameFixture();
        fx.Settle();
        if (window == "symbol help") fx.Click(fx.Slot().btn_HelpSymbol);
        if (window == "exit window") fx.tw.PressBack();
        var thunder = Thunder(fx);
        thunder.ThunderBuff_Start(1);

        fx.RunFor(2f);

        Assert.Equal(counts ? 8f : 10f, fx.Account.crtRemainThunderTime, 1);
    }

    [Fact]
    public void The_buff_ends_when_its_time_is_used_up()
    {
        using var fx = new GameFixture();
        fx.Settle();
        var thunder = Thunder(fx);
        thunder.ThunderBuff_Start_AddTime(0.5f);
        fx.Step();
        Assert.True(thunder.remainTime.gameObject.activeSelf);

        fx.RunFor(1f);

        Assert.False(fx.Account.isThunder_On);
        // One second is more than the half second granted, so the remainder must stop at exactly 0
        // and not go negative.
        Assert.Equal(0f, fx.Account.crtRemainThunderTime);
        Assert.False(thunder.remainTime.gameObject.activeSelf);
        Assert.True(thunder.btn_OpenTunderPopup.gameObject.activeSelf);
        Assert.False(thunder.fx_thunderOn.activeSelf);
        Assert.Equal("00:00", thunder.remainTime.text);
    }
}
