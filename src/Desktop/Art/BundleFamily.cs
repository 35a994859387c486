/*
 * Turns shop picture names into drawings: Find parses a name and returns art that calls
 * BundleDrawings when drawn. Names lists what Find accepts, and both read the resource table, so a
 * new entry there reaches both.
 */
namespace SlotKnight.Desktop.Art;

/// <summary>Shop product pictures: <c>Shop_Potion_1..3</c>, <c>Shop_Gem_1..3</c> and <c>Shop_Beginner</c>.</summary>
public sealed class BundleFamily : IIconFamily
{
    private static readonly Dictionary<string, Action<PixelCanvas>> Resources = new()
    {
        ["Potion"] = ResourceDrawings.Potion,
        ["Gem"] = ResourceDrawings.Gem,
    };

    public IEnumerable<string> Names =>
        Resources.Keys.SelectMany(r => Enumerable.Range(1, 3).Select(n => $"Shop_{r}_{n}")).Append("Shop_Beginner");

    public IconArt? Find(string name)
    {
        // Checked first because this name has only two parts and would fail the pattern below.
        // "Shop_Gem_2" gives a gem heap of size 2; sizes outside 1 to 3 return null, as Heap has
        // no layout for them.
        if (name == "Shop_Beginner") return IconArt.Square(BundleDrawings.Beginner);
        var parts = name.Split('_');
        if (parts.Length == 3 && parts[0] == "Shop" && Resources.TryGetValue(parts[1], out var item)
            && NumberName.TryParse(parts[2], out int size) && size is >= 1 and <= 3)
            return IconArt.Square(c => BundleDrawings.Heap(c, item, size));
        return null;
    }
}
