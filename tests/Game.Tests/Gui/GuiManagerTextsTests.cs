using SlotKnight.Engine.Core;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Tests.Core.Texts;
using SlotKnight.TestKit;

namespace SlotKnight.Game.Tests.Gui;

public class GuiManagerTextsTests
{
    static GuiManager Bare(TestWorld tw) => new GameObject("GuiManager", tw.world).AddComponent<GuiManager>();

    [Theory]
    [InlineData(0L, "0")]
    [InlineData(7L, "7")]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1 000")]
    [InlineData(12345L, "12 345")]
    [InlineData(100000L, "100 000")]
    [InlineData(1234567L, "1 234 567")]
    [InlineData(999999999999999L, "999 999 999 999 999")]
    [InlineData(1000000000000000L, "1000000000000000")]
    [InlineData(long.MaxValue, "9223372036854775807")]
    [InlineData(-1234L, "-1 234")]
    public void Digits_are_grouped_by_threes_up_to_fifteen_characters(long value, string expected)
    {
        using var tw = new TestWorld();
        Assert.Equal(expected, Bare(tw).ReturnThreeDivide(value));
    }

    [Theory]
    [InlineData(0.0, "00:00")]
    [InlineData(59.0, "00:59")]
    [InlineData(59.99, "00:59")]
    [InlineData(600.0, "10:00")]
    [InlineData(3599.9, "59:59")]
    [InlineData(3600.0, "01:00:00")]
    [InlineData(3725.0, "01:02:05")]
    [InlineData(36000.0, "10:00:00")]
    [InlineData(360000.0, "100:00:00")]
    [InlineData(-0.4, "00:00")]
    [InlineData(-3.0, "00:00")]
    public void The_clock_text_shows_minutes_and_seconds_below_an_hour_and_hours_from_it(double seconds, string expected)
    {
        using var tw = new TestWorld();
        Assert.Equal(expected, Bare(tw).GetTimeString(seconds));
    }

    [Theory]
    [InlineData("Korean", "KOR")]
    [InlineData("Japanese", "JPN")]
    [InlineData("English", "ENG")]
    [InlineData("ChineseSimplified", "CHN")]
    [InlineData("ChineseTraditional", "TWN")]
    [InlineData("Taiwan", "TWN")]
    [InlineData("Russian", "RUS")]
    [InlineData("Indonesian", "IDN")]
    [InlineData("Portuguese", "PRT")]
    [InlineData("German", "DEU")]
    [InlineData("Spanish", "ESP")]
    [InlineData("French", "FRA")]
    [InlineData("Thai", "THA")]
    [InlineData("Italian", "ENG")]
    [InlineData("", "ENG")]
    public void A_table_text_comes_in_the_column_of_the_record_language_without_its_bold_tags(string language, string column)
    {
        using var tw = new TestWorld();
        TextTableFixture.SetUp(tw);
        SaveData.Instance.myAccount.crtLanguage = language;
        var gui = Bare(tw);
        Assert.Equal($"{column}-{TextTableFixture.Plain}", gui.GetLocalText(TextTableFixture.Plain));
        Assert.Equal($"{column}-{TextTableFixture.Bold}", gui.GetLocalText(TextTableFixture.Bold));
    }
}
