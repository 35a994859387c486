/*
 * Checks how SystemLanguage turns a system culture, or the text of a language option, into a
 * language name. FromCulture starts from a CultureInfo; FromOption takes either a name or a
 * culture code and gives null when it knows neither.
 */
using System.Globalization;
using SlotKnight.Desktop.Platform;
using SlotKnight.Game.Core.Texts;

namespace SlotKnight.Desktop.Tests.Platform;

public class SystemLanguageTests
{
    /// <summary>
    /// For most rows the language part alone decides, but Chinese needs the script or region: CN,
    /// SG and Hans give the simplified name, TW, HK and Hant the traditional one.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", "Korean")]
    [InlineData("en-US", "English")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("ru-RU", "Russian")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("id-ID", "Indonesian")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-Hans", "ChineseSimplified")]
    [InlineData("zh-SG", "ChineseSimplified")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-Hant", "ChineseTraditional")]
    [InlineData("zh-HK", "ChineseTraditional")]
    [InlineData("fr-CA", "French")]
    [InlineData("es-MX", "Spanish")]
    [InlineData("de-AT", "German")]
    [InlineData("th-TH", "Thai")]
    [InlineData("it-IT", "Italian")]
    [InlineData("nb-NO", "Norwegian")]
    public void MapsCulturesToTheEngineLanguageNames(string culture, string name)
        => Assert.Equal(name, SystemLanguage.FromCulture(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void TheInvariantCultureIsUnknown() => Assert.Equal(SystemLanguage.Unknown, SystemLanguage.FromCulture(CultureInfo.InvariantCulture));

    /// <summary>
    /// Letter case does not matter and an underscore works like a hyphen. "Taiwan" is a name of its
    /// own and stays so, while the code zh_TW gives ChineseTraditional.
    /// </summary>
    [Theory]
    [InlineData("Korean", "Korean")]
    [InlineData("korean", "Korean")]
    [InlineData("CHINESESIMPLIFIED", "ChineseSimplified")]
    [InlineData("ko", "Korean")]
    [InlineData("zh_TW", "ChineseTraditional")]
    [InlineData("Taiwan", "Taiwan")]
    [InlineData("taiwan", "Taiwan")]
    [InlineData("th-TH", "Thai")]
    [InlineData("Klingon", null)]
    [InlineData("xx-YY", null)]
    public void ReadsTheLangOption(string value, string? name) => Assert.Equal(name, SystemLanguage.FromOption(value));

    [Fact]
    public void EveryLanguageOfTheGameIsAcceptedAsItself()
    {
        // A language added to the game is covered here without a new row.
        foreach (var language in Languages.All)
        {
            Assert.Equal(language.code, SystemLanguage.FromOption(language.code));
            Assert.Equal(language.code, SystemLanguage.FromOption(language.code.ToLowerInvariant()));
        }
    }
}
