namespace SlotKnight.Desktop.Text;

/// <summary>
/// The four font sets of the game. The face chains must match tools/fonts/make-subsets.py, which
/// gives each face file exactly the characters the sets take from it.
/// </summary>
public static class FontSetCatalog
{
    public const string Korean = "Korean";
    public const string English = "English";
    public const string Thai = "Thai";
    public const string Global = "Global";

    public static IReadOnlyList<FontSetInfo> All { get; } =
    [
        new(Korean, ["NotoSans", "NotoSansCJKkr"], ["KOR"]),
        new(English, ["NotoSans"], ["ENG", "ITA"]),
        new(Thai, ["NotoSans", "NotoSansThai"], ["THA"]),
        new(Global, ["NotoSans", "NotoSansCJKsc"], ["JPN", "CHN", "TWN", "RUS", "IDN", "PRT", "DEU", "ESP", "FRA"]),
    ];

    /// <summary>The set by name, ignoring case ("global" and "Global" are the same set).</summary>
    public static FontSetInfo Get(string name) =>
        All.FirstOrDefault(set => string.Equals(set.Name, name, StringComparison.OrdinalIgnoreCase))
        ?? throw new ArgumentException(
            $"Unknown font set '{name}'; known sets: {string.Join(", ", All.Select(set => set.Name))}.", nameof(name));

    /// <summary>The set that shows a text-table column such as "KOR" or "TWN".</summary>
    public static FontSetInfo ForColumn(string column) =>
        All.FirstOrDefault(set => set.Columns.Contains(column))
        ?? throw new ArgumentException($"No font set serves the column '{column}'.", nameof(column));
}
