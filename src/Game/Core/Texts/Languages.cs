namespace SlotKnight.Game.Core.Texts;

/// <summary>The device languages the game recognises, by the engine's names; any other name is shown as English.</summary>
public static class Languages
{
    public static readonly LanguageInfo Fallback = new("", TextColumn.ENG, TextColumn.ENG, FontSetKind.English, "Icons/language_flag_eng", null);

    public static IReadOnlyList<LanguageInfo> All { get; } =
    [
        new("Korean", TextColumn.KOR, TextColumn.KOR, FontSetKind.Korean, "Icons/language_flag_kor", 0),
        new("English", TextColumn.ENG, TextColumn.ENG, FontSetKind.English, "Icons/language_flag_eng", 1),
        new("Japanese", TextColumn.JPN, TextColumn.JPN, FontSetKind.Global, "Icons/language_flag_jpn", 2),
        new("Russian", TextColumn.RUS, TextColumn.RUS, FontSetKind.Global, "Icons/language_flag_rus", 3),
        new("Portuguese", TextColumn.PRT, TextColumn.PRT, FontSetKind.Global, "Icons/language_flag_prt", 4),
        new("Indonesian", TextColumn.IDN, TextColumn.IDN, FontSetKind.Global, "Icons/language_flag_ina", 5),
        new("ChineseSimplified", TextColumn.CHN, TextColumn.CHN, FontSetKind.Global, "Icons/language_flag_chn", 6),
        // On the loading scene this name reads the Simplified column; only "Taiwan" reads TWN there.
        new("ChineseTraditional", TextColumn.TWN, TextColumn.CHN, FontSetKind.Global, "Icons/language_flag_twn", 7),
        new("Taiwan", TextColumn.TWN, TextColumn.TWN, FontSetKind.Global, "Icons/language_flag_twn", 7),
        new("French", TextColumn.FRA, TextColumn.FRA, FontSetKind.Global, "Icons/language_flag_fra", 8),
        new("Spanish", TextColumn.ESP, TextColumn.ESP, FontSetKind.Global, "Icons/language_flag_esp", 9),
        new("German", TextColumn.DEU, TextColumn.DEU, FontSetKind.Global, "Icons/language_flag_deu", 10),
        new("Thai", TextColumn.THA, TextColumn.THA, FontSetKind.Thai, "Icons/language_flag_thai", 11),
        // Italian is read only on the loading scene; the game shows it in English.
        new("Italian", TextColumn.ENG, TextColumn.ITA, FontSetKind.English, "Icons/language_flag_eng", null),
    ];

    /// <summary>
    /// The settings window's language cycle, by position: the first language of each place, so position 7 is
    /// "ChineseTraditional" (a saved "Taiwan" sits there too).
    /// </summary>
    public static IReadOnlyList<LanguageInfo> Cycle { get; } =
        All.Where(l => l.settingsOrder != null).GroupBy(l => l.settingsOrder!.Value).OrderBy(g => g.Key).Select(g => g.First()).ToArray();

    static readonly Dictionary<string, LanguageInfo> byCode = All.ToDictionary(l => l.code);

    /// <summary>The language of that engine name, or <see cref="Fallback"/> (English) for any other.</summary>
    public static LanguageInfo Get(string? code) => code != null && byCode.TryGetValue(code, out var info) ? info : Fallback;
}
