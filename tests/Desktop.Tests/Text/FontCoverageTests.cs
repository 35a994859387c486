/*
 * Checks the committed fonts against the text they must draw, and the font catalog against the
 * files and languages it names. The coverage test reads pairs of column and text from ColumnTexts,
 * parses each text as rich text and looks up each character in the font sets that serve the
 * column. The other tests compare the font folder with the embedded resources and the catalog's
 * columns with a fixed list.
 */
using System.Text.Json;
using SlotKnight.Desktop.Text;

namespace SlotKnight.Desktop.Tests.Text;

/// <summary>Every character the game can show is in the committed fonts of the set that shows it.</summary>
public class FontCoverageTests
{
    /// <summary>
    /// Goes into the failure message, so whoever adds a new character sees how to rebuild the
    /// fonts.
    /// </summary>
    private const string Regenerate = "run /usr/bin/python3 tools/fonts/make-subsets.py";

    [Fact]
    public void Every_text_table_and_extra_character_is_in_its_font_set_in_both_weights()
    {
        var faces = new Dictionary<(string, bool), FontFace>();
        // Keeps loaded faces by id and weight, so sets sharing a face load it once.
        FontFace Face(string id, bool bold) =>
            faces.TryGetValue((id, bold), out var f) ? f : faces[(id, bold)] = FontFace.FromResource(id, bold);
        var sets = FontSetCatalog.All.ToDictionary(info => info.Name, info => FontSet.FromCatalog(info, Face));

        // A set reports a character once per font set, weight and column however many rows use it,
        // and keeps the report in a stable order.
        var missing = new SortedSet<string>();
        foreach (var (column, text) in ColumnTexts())
        {
            // Text under "ALL" must be drawable by every set; other text only by the set serving
            // its column.
            var targets = column == "ALL" ? FontSetCatalog.All : [FontSetCatalog.ForColumn(column)];
            // Parsing drops the markup tags and joins surrogate pairs into one code point. Both
            // weights are tested whatever the tags say, and control characters such as line breaks
            // need no glyph.
            foreach (var info in targets)
                foreach (var c in RichTextParser.Parse(text))
                    foreach (var bold in new[] { false, true })
                        if (c.CodePoint >= 0x20 && !sets[info.Name].TryGetGlyph(c.CodePoint, bold, out _, out _))
                            missing.Add($"{info.Name}{(bold ? " bold" : "")}: U+{c.CodePoint:X4} '{char.ConvertFromUtf32(c.CodePoint)}' ({column})");
        }

        Assert.True(missing.Count == 0, $"Characters without a glyph ({Regenerate}):\n" + string.Join("\n", missing));
    }

    [Fact]
    public void Every_committed_font_file_is_one_embedded_face_with_the_licence_beside_it()
    {
        var folder = RepoFiles.PathOf("src/Desktop/Fonts");
        var files = Directory.GetFiles(folder).Where(f => f.EndsWith(".ttf") || f.EndsWith(".otf")).Select(Path.GetFileName).Order().ToArray();
        // The "Fonts/" prefix is cut off so that resource names compare directly with file names,
        // both sorted the same way.
        var embedded = typeof(FontFace).Assembly.GetManifestResourceNames().Where(n => n.StartsWith("Fonts/")).Select(n => n["Fonts/".Length..]).Order();

        Assert.Equal(files, embedded);
        foreach (var file in files)
            Assert.NotEmpty(FontFaceMetrics.Parse(File.ReadAllBytes(Path.Combine(folder, file!))).CodePoints);
        var faceIds = FontSetCatalog.All.SelectMany(set => set.Faces).Distinct();
        // The dot closes the weight name but leaves the extension open, so either .ttf or .otf
        // will do.
        foreach (var id in faceIds)
            foreach (var weight in new[] { "-Regular.", "-Bold." })
                Assert.Contains(files, f => f!.StartsWith(id + weight, StringComparison.Ordinal));
        Assert.Contains("SIL Open Font License", File.ReadAllText(Path.Combine(folder, "OFL.txt")));
    }

    [Fact]
    public void Each_of_the_thirteen_language_columns_has_one_font_set()
    {
        string[] columns = ["KOR", "ENG", "JPN", "CHN", "RUS", "ITA", "IDN", "PRT", "DEU", "ESP", "FRA", "THA", "TWN"];
        var served = FontSetCatalog.All.SelectMany(set => set.Columns).ToArray();

        // Comparing sorted lists also catches a column served by two sets, since it would appear
        // twice.
        Assert.Equal(columns.Order(), served.Order());
        Assert.Equal(FontSetCatalog.Korean, FontSetCatalog.ForColumn("KOR").Name);
        Assert.Equal(FontSetCatalog.English, FontSetCatalog.ForColumn("ITA").Name);
        Assert.Equal(FontSetCatalog.Thai, FontSetCatalog.ForColumn("THA").Name);
        Assert.Equal(FontSetCatalog.Global, FontSetCatalog.ForColumn("TWN").Name);
        // Names are matched without regard to case and give the same instance; an unknown name
        // throws.
        Assert.Same(FontSetCatalog.Get("Global"), FontSetCatalog.Get("global"));
        Assert.Throws<ArgumentException>(() => FontSetCatalog.Get("Klingon"));
    }

    private static IEnumerable<(string Column, string Text)> ColumnTexts()
    {
        foreach (var line in File.ReadLines(RepoFiles.PathOf("tools/fonts/extra-chars.txt")))
        {
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            // Splits at the first ": " only, so the text may contain another. A line without the
            // separator makes the slice below throw.
            var split = line.IndexOf(": ", StringComparison.Ordinal);
            yield return (line[..split], line[(split + 2)..]);
        }

        // The table is written by the data side; until it lands only the extra characters count.
        var table = RepoFiles.PathOf("src/Game/Data/LocalText.json");
        if (!File.Exists(table))
            yield break;
        using var json = JsonDocument.Parse(File.ReadAllText(table));
        var columns = FontSetCatalog.All.SelectMany(set => set.Columns).ToArray();
        // A row may lack a column or hold something other than a string there; such cells are
        // skipped.
        foreach (var row in json.RootElement.EnumerateArray())
            foreach (var column in columns)
                if (row.TryGetProperty(column, out var value) && value.ValueKind == JsonValueKind.String)
                    yield return (column, value.GetString()!);
    }
}
