/*
 * Looks up three stat badge drawings in one fixed table, so the names listed and the names found
 * cannot differ; an unknown name, matched with case, gives null.
 */
namespace SlotKnight.Desktop.Art;

/// <summary>The gear stat icons: power, gold gain and speed.</summary>
public sealed class StatFamily : IIconFamily
{
    private static readonly Dictionary<string, Action<PixelCanvas>> Drawings = new()
    {
        ["Part_Stat_Power"] = BadgeDrawings.Power,
        ["Part_Stat_Up_Gold"] = BadgeDrawings.GoldUp,
        ["Part_Stat_Speed"] = BadgeDrawings.Speed,
    };

    public IEnumerable<string> Names => Drawings.Keys;

    public IconArt? Find(string name) => Drawings.TryGetValue(name, out var draw) ? IconArt.Square(draw) : null;
}
