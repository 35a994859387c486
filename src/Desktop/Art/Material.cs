/*
 * Turns a lit and a base colour into the five tones of a painted surface. The named materials go
 * through Make with fixed colours, while FromHue computes the two colours from a hue and then
 * derives the rest with the same blend amounts.
 */
namespace SlotKnight.Desktop.Art;

/// <summary>The tones one surface is painted with, from its lit top-left to its shaded bottom-right.</summary>
public sealed record Material(Rgba Light, Rgba Base, Rgba Dark, Rgba Outline, Rgba Shine)
{
    /// <summary>
    /// Make reads no static field of this type, so these fields can stand in any order; a shared
    /// tint field declared below them would still be unset when they initialise.
    /// </summary>
    public static readonly Material Wood = Make(0x9A6A3C, 0x6B4423);
    public static readonly Material Leather = Make(0x8C5A32, 0x5A3519);
    public static readonly Material Iron = Make(0x9AA3AD, 0x5E6670);
    public static readonly Material Bronze = Make(0xD08A4A, 0x8A4F22);
    public static readonly Material Steel = Make(0xC9D3DE, 0x7F8C9C);
    public static readonly Material Silver = Make(0xEEF3FA, 0xA3B4C9);
    public static readonly Material Gold = Make(0xFFD34A, 0xD98E12);
    public static readonly Material Ruby = Make(0xFF5A6E, 0xC0142E);
    public static readonly Material Sapphire = Make(0x5AB8FF, 0x1F5BD6);
    public static readonly Material Emerald = Make(0x5EEB8F, 0x12945A);
    public static readonly Material Amethyst = Make(0xD08BFF, 0x7B2FD1);
    public static readonly Material Ice = Make(0xC8F6FF, 0x5CC2E8);
    public static readonly Material Flame = Make(0xFFB340, 0xE0401A);
    public static readonly Material Obsidian = Make(0x5A4C78, 0x2A2140);
    public static readonly Material Holy = Make(0xFFFFFF, 0xFFEDB0);
    public static readonly Material Cloth = Make(0xE0463C, 0x9E1F26);
    public static readonly Material Glass = Make(0xEAF6FF, 0xA9CBE6);

    /// <summary>A material from its lit and its base colour (0xRRGGBB); the rest is derived.</summary>
    public static Material Make(uint light, uint baseColour)
    {
        var l = Rgba.Hex(light);
        var b = Rgba.Hex(baseColour);
        // Dark and Outline lie 35% and 75% of the way from the base to one deep tint, so the
        // outline is the stronger of the two; Shine comes from the lit colour instead.
        return new Material(l, b, Rgba.Lerp(b, Rgba.Hex(0x1A0F2E), 0.35f), Rgba.Lerp(b, Rgba.Hex(0x1A0F2E), 0.75f),
            l.Lighten(0.7f));
    }

    /// <summary>A saturated material around a hue in turns.</summary>
    public static Material FromHue(float hue, float saturation = 0.8f)
    {
        // The lit tone keeps 60% of the saturation at full value: the default 0.8 gives 0.48 here
        // against 0.8 for the base.
        var l = Rgba.Hsv(hue, saturation * 0.6f, 1f);
        var b = Rgba.Hsv(hue, saturation, 0.8f);
        // These blends repeat those in Make, so change both together to keep hue-made and named
        // materials alike.
        return new Material(l, b, Rgba.Lerp(b, Rgba.Hex(0x1A0F2E), 0.35f), Rgba.Lerp(b, Rgba.Hex(0x1A0F2E), 0.75f),
            l.Lighten(0.7f));
    }
}
