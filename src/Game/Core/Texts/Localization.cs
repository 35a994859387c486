using System.Globalization;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Tables;

namespace SlotKnight.Game.Core.Texts;

/// <summary>
/// Holds the text table (loaded once, kept for the whole process), the device language at start and the
/// four font sets that text widgets are drawn with.
/// </summary>
public sealed class Localization : Behaviour
{
    public const string TableFile = "LocalText.json";
    public const string NoKeyText = "No KeyID";

    /// <summary>The table file's wrapper: { "Data" : [rows] }.</summary>
    public sealed class LocalTextClass
    {
        public List<LocalText> Data = new();
    }

    // Font sets by the host's names, with extra character and line spacing in hundredths of the size.
    public string fontKorea = "Korean";
    public float fontKorea_Character;
    public float fontKorea_Line;
    public string fontEnglish = "English";
    public float fontEngish_Character;
    public float fontEngish_Line;
    public string fontThai = "Thai";
    public float fontThai_Character;
    // Thai stacks vowels and tone marks above the letters, so its lines need more room.
    public float fontThai_Line = 12f;
    public string fontGlobal = "Global";
    public float fontGlobal_Character;
    public float fontGlobal_Line;

    public readonly string[] languageCodes;

    /// <summary>The table text as the scene hands it over; left unset, the table shipped with the game.</summary>
    public string? _text;

    public string startLanguageCode = "";
    public string startRegion = "";
    public string startDateToday = "";
    public string startDateNow = "";
    public string startTimeNow = "";
    public int startTime;

    public bool isOnline = true;
    public bool isGetStarted;

    public readonly GameTable<LocalText> dictionaryLocalText = new(TableFile, r => r.ID);

    public Localization()
    {
        languageCodes =
        [
            "Korean", "English", "Japanese", "Russian", "Portuguese", "Indonesian", "ChineseSimplified",
            "Taiwan", "ChineseTraditional", "French", "Spanish", "German", "Thai",
        ];
    }

    /// <summary>The instance of the current world; a created one carries no name of its own.</summary>
    public static Localization Instance => World.Current.Singleton<Localization>("GameObject");

    protected override void Awake()
    {
        if (!world.RegisterSingleton(this))
        {
            Destroy(gameObject);
            return;
        }
        gameObject.DontDestroyOnLoad();
        isGetStarted = true;
        SetDataFile(_text ?? GameDataFiles.Read(TableFile));
        RecordStart();
    }

    /// <summary>Loads the table from its text; a table that already holds rows keeps them.</summary>
    public void SetDataFile(string jsonFileText)
    {
        if (dictionaryLocalText.Count > 0) return;
        try
        {
            var rows = TableReader.Read(dictionaryLocalText, jsonFileText, (LocalTextClass w) => w.Data);
            var seen = new HashSet<int>();
            foreach (var row in rows)
                if (!seen.Add(row.ID)) throw new GameTableException(TableFile, $"row ID {row.ID}", "appears more than once");
            dictionaryLocalText.Publish(rows);
        }
        catch (GameTableException e)
        {
            world.Log.Error("텍스트 테이블 로드 실패: " + e.Message);
            throw;
        }
    }

    void RecordStart()
    {
        var now = world.Services.clock.Now;
        startLanguageCode = world.Services.application.systemLanguage;
        startRegion = RegionInfo.CurrentRegion.Name;
        startDateToday = now.ToString("yyyMMdd", CultureInfo.InvariantCulture);
        startDateNow = now.ToString("yyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        startTimeNow = now.ToString("HH", CultureInfo.InvariantCulture);
        startTime = int.Parse(startTimeNow, CultureInfo.InvariantCulture);
        world.Log.Info("시작 언어 = " + startLanguageCode + ", 지역 = " + startRegion);
        world.Log.Info("시작 날짜 = " + startDateToday + ", 시각 = " + startDateNow + ", 시간 = " + startTime);
    }

    /// <summary>The text of an id in a language by the game's column rule, without bold; "No KeyID" for an id the table lacks.</summary>
    public string GetText(int id, string? languageCode)
        => dictionaryLocalText.TryGetValue(id, out var row) ? row.Get(Languages.Get(languageCode).mainColumn) : NoKey(id);

    /// <summary>What a widget shows for an id the table lacks, with the developer error.</summary>
    public string NoKey(int id)
    {
        world.Log.Error("There is No Key! = " + id);
        return NoKeyText;
    }

    /// <summary>Draws the widget with a font set: its font, normal style and the set's spacing.</summary>
    public void ApplyFont(Text text, FontSetKind set)
    {
        (text.font, text.characterSpacing, text.lineSpacing) = set switch
        {
            FontSetKind.Korean => (fontKorea, fontKorea_Character, fontKorea_Line),
            FontSetKind.Thai => (fontThai, fontThai_Character, fontThai_Line),
            FontSetKind.Global => (fontGlobal, fontGlobal_Character, fontGlobal_Line),
            _ => (fontEnglish, fontEngish_Character, fontEngish_Line),
        };
        text.fontStyle = FontStyle.Normal;
    }
}
