namespace SlotKnight.Desktop.Art;

/// <summary>
/// Gear sprites <c>Part_&lt;Kind&gt;_&lt;id&gt;</c> for the kinds Weapon, Helmet, Glove and Cloak and any id,
/// written with at least two digits as the gear tables spell them (<c>Part_Weapon_07</c>).
/// </summary>
public sealed class GearFamily : IIconFamily
{
    /// <summary>How many ids per kind the catalogue shows.</summary>
    public const int ListedIds = 12;

    private static readonly Dictionary<string, Action<PixelCanvas, int>> Kinds = new()
    {
        ["Weapon"] = GearDrawings.Weapon,
        ["Helmet"] = GearDrawings.Helmet,
        ["Glove"] = GearDrawings.Glove,
        ["Cloak"] = GearDrawings.Cloak,
    };

    public IEnumerable<string> Names =>
        Kinds.Keys.SelectMany(kind => Enumerable.Range(0, ListedIds).Select(id => Name(kind, id)));

    private const int Digits = 2;

    public static string Name(string kind, int id) => $"Part_{kind}_{NumberName.Format(id, Digits)}";

    public IconArt? Find(string name)
    {
        var parts = name.Split('_');
        if (parts.Length != 3 || parts[0] != "Part" || !Kinds.TryGetValue(parts[1], out var draw)
            || !NumberName.TryParse(parts[2], out int id, Digits))
            return null;
        return IconArt.Square(c => draw(c, id));
    }
}
