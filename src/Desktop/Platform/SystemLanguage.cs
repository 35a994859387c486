using System.Globalization;
using SlotKnight.Game.Core.Texts;

namespace SlotKnight.Desktop.Platform;

/// <summary>Maps OS cultures (and --lang values) to the engine's English language names.</summary>
public static class SystemLanguage
{
    public const string Unknown = "Unknown";

    static readonly Dictionary<string, string> byIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans", ["ar"] = "Arabic", ["eu"] = "Basque", ["be"] = "Belarusian", ["bg"] = "Bulgarian",
        ["ca"] = "Catalan", ["cs"] = "Czech", ["da"] = "Danish", ["nl"] = "Dutch", ["en"] = "English",
        ["et"] = "Estonian", ["fo"] = "Faroese", ["fi"] = "Finnish", ["fr"] = "French", ["de"] = "German",
        ["el"] = "Greek", ["he"] = "Hebrew", ["hi"] = "Hindi", ["hu"] = "Hungarian", ["is"] = "Icelandic",
        ["id"] = "Indonesian", ["it"] = "Italian", ["ja"] = "Japanese", ["ko"] = "Korean", ["lv"] = "Latvian",
        ["lt"] = "Lithuanian", ["nb"] = "Norwegian", ["nn"] = "Norwegian", ["no"] = "Norwegian", ["pl"] = "Polish",
        ["pt"] = "Portuguese", ["ro"] = "Romanian", ["ru"] = "Russian", ["sr"] = "SerboCroatian", ["hr"] = "SerboCroatian",
        ["bs"] = "SerboCroatian", ["sk"] = "Slovak", ["sl"] = "Slovenian", ["es"] = "Spanish", ["sv"] = "Swedish",
        ["th"] = "Thai", ["tr"] = "Turkish", ["uk"] = "Ukrainian", ["vi"] = "Vietnamese",
    };

    // Every language of the game's text table is a name too ("Taiwan" is no culture's).
    static readonly HashSet<string> names = new(
        byIsoCode.Values.Concat(Languages.All.Select(l => l.code)).Concat(["ChineseSimplified", "ChineseTraditional", "Chinese", Unknown]),
        StringComparer.OrdinalIgnoreCase);

    /// <summary>The engine name of a culture; Chinese splits by script (Hant for Taiwan, Hong Kong and Macau).</summary>
    public static string FromCulture(CultureInfo culture)
    {
        for (var c = culture; !string.IsNullOrEmpty(c.Name); c = c.Parent)
        {
            if (c.TwoLetterISOLanguageName.Equals("zh", StringComparison.OrdinalIgnoreCase)) return ChineseScript(culture.Name);
            if (byIsoCode.TryGetValue(c.TwoLetterISOLanguageName, out var name)) return name;
        }
        return Unknown;
    }

    static string ChineseScript(string cultureName)
    {
        var n = cultureName.ToLowerInvariant();
        bool traditional = n.Contains("hant") || n.EndsWith("-tw") || n.EndsWith("-hk") || n.EndsWith("-mo");
        return traditional ? "ChineseTraditional" : "ChineseSimplified";
    }

    /// <summary>
    /// A --lang value: an engine name in any case ("korean" → "Korean") or a culture code ("ja-JP", "zh_TW").
    /// Null when it is neither.
    /// </summary>
    public static string? FromOption(string value)
    {
        if (names.TryGetValue(value, out var exact)) return exact;
        try
        {
            var culture = CultureInfo.GetCultureInfo(value.Replace('_', '-'), predefinedOnly: true);
            var name = FromCulture(culture);
            return name == Unknown ? null : name;
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The user's interface culture as an engine name.</summary>
    public static string FromOs() => FromCulture(CultureInfo.CurrentUICulture);
}
