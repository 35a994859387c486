/*
 * Maps resource icon names to the methods that paint them. Names and Find read the same table, so
 * each listed name can be found.
 */
namespace SlotKnight.Desktop.Art;

/// <summary>Resource icons of the HUD, the rewards and the icon flights.</summary>
public sealed class ResourceFamily : IIconFamily
{
    /// <summary>
    /// Keys match by exact, case-sensitive spelling. The sword needs a lambda because its painter
    /// also takes a tier.
    /// </summary>
    private static readonly Dictionary<string, Action<PixelCanvas>> Drawings = new()
    {
        ["ResIcon_Portion"] = ResourceDrawings.Potion,
        ["ResIcon_Clova"] = ResourceDrawings.Clover,
        ["ResIcon_Gem"] = ResourceDrawings.Gem,
        ["ResIcon_Thunder"] = ResourceDrawings.Thunder,
        ["ResIcon_Sword"] = c => SwordDrawings.Single(c, SwordDrawings.ResourceTier),
        ["ResIcon_Gold"] = ResourceDrawings.Gold,
        ["ResIcon_SpecGem"] = ResourceDrawings.SpecialGem,
        ["ResIcon_Gacha"] = ResourceDrawings.GachaTicket,
        ["ResIcon_Bluestone"] = ResourceDrawings.Bluestone,
        ["ResIcon_Auto"] = UiDrawings.Auto,
    };

    public IEnumerable<string> Names => Drawings.Keys;

    /// <summary>
    /// An unknown name gives null rather than an exception.
    /// </summary>
    public IconArt? Find(string name) => Drawings.TryGetValue(name, out var draw) ? IconArt.Square(draw) : null;
}
