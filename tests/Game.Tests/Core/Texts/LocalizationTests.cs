using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Core.Texts;
using SlotKnight.TestKit;
using static SlotKnight.Game.Tests.Core.Texts.TextTableFixture;

namespace SlotKnight.Game.Tests.Core.Texts;

public class LocalizationTests
{
    static Text ShowInGame(TestWorld tw, string crtLanguage, int id)
    {
        SaveData.Instance.myAccount.crtLanguage = crtLanguage;
        var text = Widget(tw);
        text.gameObject.AddComponent<LocalScript>().scriptID = id;
        tw.Step();
        return text;
    }

    static Text ShowOnLoading(TestWorld tw, string deviceLanguage, int id)
    {
        tw.application.systemLanguage = deviceLanguage;
        var text = Widget(tw);
        text.gameObject.SetActive(false);
        text.gameObject.AddComponent<LocalScript_Loading>().scriptID = id;
        text.gameObject.SetActive(true);
        return text;
    }

    [Theory]
    [InlineData("Korean", "KOR", "KOR", "Korean")]
    [InlineData("English", "ENG", "ENG", "English")]
    [InlineData("Japanese", "JPN", "JPN", "Global")]
    [InlineData("Russian", "RUS", "RUS", "Global")]
    [InlineData("Portuguese", "PRT", "PRT", "Global")]
    [InlineData("Indonesian", "IDN", "IDN", "Global")]
    [InlineData("ChineseSimplified", "CHN", "CHN", "Global")]
    [InlineData("ChineseTraditional", "TWN", "CHN", "Global")]
    [InlineData("Taiwan", "TWN", "TWN", "Global")]
    [InlineData("French", "FRA", "FRA", "Global")]
    [InlineData("Spanish", "ESP", "ESP", "Global")]
    [InlineData("German", "DEU", "DEU", "Global")]
    [InlineData("Thai", "THA", "THA", "Thai")]
    [InlineData("Italian", "ENG", "ITA", "English")]
    [InlineData("Dutch", "ENG", "ENG", "English")]
    [InlineData("", "ENG", "ENG", "English")]
    public void Each_language_reads_its_column_in_the_game_and_on_the_loading_scene(string code, string gameColumn, string loadingColumn, string fontSet)
    {
        using var tw = new TestWorld();
        var localization = SetUp(tw);
        (localization.fontKorea_Character, localization.fontKorea_Line) = (1f, 10f);
        (localization.fontEngish_Character, localization.fontEngish_Line) = (2f, 20f);
        (localization.fontThai_Character, localization.fontThai_Line) = (3f, 30f);
        (localization.fontGlobal_Character, localization.fontGlobal_Line) = (4f, 40f);
        var spacing = fontSet switch { "Korean" => (1f, 10f), "English" => (2f, 20f), "Thai" => (3f, 30f), _ => (4f, 40f) };

        var inGame = ShowInGame(tw, code, Plain);
        var onLoading = ShowOnLoading(tw, code, Plain);

        Assert.Equal($"{gameColumn}-1", inGame.text);
        Assert.Equal(fontSet, inGame.font);
        Assert.Equal(spacing, (inGame.characterSpacing, inGame.lineSpacing));
        Assert.Equal($"{gameColumn}-1", localization.GetText(Plain, code));
        Assert.Equal($"{loadingColumn}-1", onLoading.text);
        Assert.Empty(tw.log.errors);
    }

    [Theory]
    [InlineData("Korean", TextColumn.KOR, false)]
    [InlineData("Thai", TextColumn.THA, false)]
    [InlineData("Taiwan", TextColumn.TWN, false)]
    [InlineData("Japanese", TextColumn.JPN, true)]
    [InlineData("Taiwan", TextColumn.TWN, true)]
    public void A_new_player_sees_every_text_of_the_main_scene_in_the_device_language_from_its_first_frame(string code, TextColumn column, bool fromBoot)
    {
        using var fx = new GameFixture(systemLanguage: code, fromBoot: fromBoot);
        fx.RunUntil(() => fx.world.FindObjectOfType<LocalScript>() != null, 20f, "The main scene did not open.");
        fx.Step();

        var table = Localization.Instance.dictionaryLocalText;
        var shown = fx.world.FindObjectsOfType<LocalScript>().Where(s => s.isStatic && s._text != null).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, s => Assert.Equal(table[s.scriptID].Styled(column), s._text!.text));
        Assert.Equal(code, fx.Account.crtLanguage);
    }

    [Fact]
    public void A_bold_row_is_wrapped_in_bold_tags_in_every_language_and_the_font_style_is_reset_to_normal()
    {
        using var tw = new TestWorld();
        var localization = SetUp(tw);
        foreach (var code in Languages.All.Select(l => l.code).Append("Klingon"))
        {
            var inGame = ShowInGame(tw, code, Bold);
            inGame.fontStyle = FontStyle.Bold;
            inGame.GetComponent<LocalScript>()!.OnText();
            var onLoading = ShowOnLoading(tw, code, Bold);
            var language = Languages.Get(code);

            Assert.Equal($"<b>{language.mainColumn}-2</b>", inGame.text);
            Assert.Equal(FontStyle.Normal, inGame.fontStyle);
            Assert.Equal($"<b>{language.loadingColumn}-2</b>", onLoading.text);
            // Messages by id come without tags.
            Assert.Equal($"{language.mainColumn}-2", localization.GetText(Bold, code));
        }
    }

    [Fact]
    public void A_missing_id_shows_No_KeyID_with_a_developer_error_and_the_game_goes_on()
    {
        using var tw = new TestWorld();
        var localization = SetUp(tw);

        var inGame = ShowInGame(tw, "Korean", Missing);
        var onLoading = ShowOnLoading(tw, "Korean", Missing);
        string byId = localization.GetText(Missing, "Korean");
        tw.Step();

        Assert.Equal("No KeyID", inGame.text);
        Assert.Equal("No KeyID", onLoading.text);
        Assert.Equal("No KeyID", byId);
        Assert.Equal(["There is No Key! = 99", "There is No Key! = 99", "There is No Key! = 99"], tw.log.errors);
    }

    [Fact]
    public void The_settings_change_reaches_hidden_widgets_and_code_set_widgets_keep_their_text()
    {
        using var tw = new TestWorld();
        SetUp(tw);
        var hidden = ShowInGame(tw, "English", Plain);
        var byCode = Widget(tw, "Counter");
        var counter = byCode.gameObject.AddComponent<LocalScript>();
        counter.isStatic = false;
        tw.Step();
        hidden.gameObject.SetActive(false);

        SaveData.Instance.myAccount.crtLanguage = "Thai";
        foreach (var script in tw.world.FindObjectsOfType<LocalScript>(includeInactive: true)) script.OnText();

        Assert.Equal("THA-1", hidden.text);
        Assert.Equal("Thai", hidden.font);
        Assert.Equal("set by code", byCode.text);
        Assert.Equal("Thai", counter.languageCode);
    }

    [Fact]
    public void The_table_loads_once_a_second_localization_destroys_itself_and_the_first_outlives_scene_loads()
    {
        using var tw = new TestWorld();
        var first = SetUp(tw);
        first.SetDataFile("""[{"ID": 5, "isBold": 0, "KOR": "", "ENG": "", "JPN": "", "CHN": "", "RUS": "", "ITA": "", "IDN": "", "PRT": "", "DEU": "", "ESP": "", "FRA": "", "THA": "", "TWN": ""}]""");
        var second = new GameObject("Localization", tw.world).AddComponent<Localization>();
        tw.Step();

        Assert.Equal([Plain, Bold], first.dictionaryLocalText.Keys.Order());
        Assert.True(second.isDestroyed);
        Assert.Empty(second.dictionaryLocalText);
        Assert.Same(first, Localization.Instance);
        Assert.Same(tw.world.Scenes.Persistent, first.gameObject.scene);
        Assert.True(first.isGetStarted);
    }

    [Fact]
    public void Creation_records_the_device_language_and_the_start_date_and_hour()
    {
        using var tw = new TestWorld();
        tw.application.systemLanguage = "Japanese";
        tw.clock.Set(new DateTime(2026, 3, 7, 9, 41, 5, DateTimeKind.Local));

        var localization = Localization.Instance;

        Assert.Equal("GameObject", localization.name);
        Assert.Equal("Japanese", localization.startLanguageCode);
        Assert.Equal("20260307", localization.startDateToday);
        Assert.Equal("2026-03-07 09:41:05", localization.startDateNow);
        Assert.Equal("09", localization.startTimeNow);
        Assert.Equal(9, localization.startTime);
        Assert.Equal(13, localization.languageCodes.Distinct().Count());
        Assert.All(localization.languageCodes, code => Assert.Contains(Languages.All, l => l.code == code));
        // Unset, the table is the one shipped with the game.
        Assert.NotEmpty(localization.dictionaryLocalText);
    }

    [Theory]
    [InlineData("twice", "row ID 1")]
    [InlineData("columns missing", "row 2 in file order")]
    [InlineData("not a list", "the table")]
    public void A_broken_table_is_refused_whole_naming_the_row(string fault, string row)
    {
        string good = Table();
        string table = fault switch
        {
            "twice" => good.Replace("\"ID\":2", "\"ID\":1"),
            "columns missing" => good.TrimEnd(']') + """,{"ID": 3, "isBold": 0, "KOR": "a", "ENG": "a"}]""",
            _ => """{"ID": 1}""",
        };
        using var tw = new TestWorld();
        var go = new GameObject("Localization", tw.world);
        go.SetActive(false);
        var localization = go.AddComponent<Localization>();
        localization._text = table;

        var e = Assert.Throws<GameTableException>(() => go.SetActive(true));

        Assert.Equal(Localization.TableFile, e.table);
        Assert.StartsWith(row, e.row);
        Assert.Empty(localization.dictionaryLocalText);
        Assert.Single(tw.log.errors);
    }
}
