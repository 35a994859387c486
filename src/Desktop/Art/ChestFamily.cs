namespace SlotKnight.Desktop.Art;

/// <summary>The gacha box pictures, spelled as the gacha window names them.</summary>
public sealed class ChestFamily : IIconFamily
{
    private static readonly Dictionary<string, Action<PixelCanvas>> Drawings = new()
    {
        ["Gocha_Box_Gold"] = ChestDrawings.GoldBox,
        ["Gocha_Box_Gem"] = ChestDrawings.GemBox,
    };

    public IEnumerable<string> Names => Drawings.Keys;

    public IconArt? Find(string name) => Drawings.TryGetValue(name, out var draw) ? IconArt.Square(draw) : null;
}
