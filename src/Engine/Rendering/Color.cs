/*
 * Holds an immutable colour and converts it to and from bytes and hex text. Parsing ends in
 * FromBytes and printing starts from ToBytes, so a colour made of whole bytes survives the round
 * trip. Construction, tinting and WithAlpha leave channels unclamped; the limit to 0..1 comes only
 * in the conversion to bytes.
 */
using System.Globalization;

namespace SlotKnight.Engine.Rendering;

/// <summary>A colour with straight alpha, each channel 0..1, as scene objects and widgets carry it.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1f, 1f, 1f);
    public static readonly Color black = new(0f, 0f, 0f);
    public static readonly Color clear = new(0f, 0f, 0f, 0f);
    public static readonly Color red = new(1f, 0f, 0f);
    public static readonly Color green = new(0f, 1f, 0f);
    public static readonly Color blue = new(0f, 0f, 1f);
    public static readonly Color yellow = new(1f, 0.92f, 0.016f);
    public static readonly Color gray = new(0.5f, 0.5f, 0.5f);

    /// <summary>From 0..255 channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the '#' optional); false for anything else.</summary>
    public static bool TryParseHex(string? text, out Color color)
    {
        // Set before the checks, so a failed parse hands back white.
        color = white;
        if (string.IsNullOrEmpty(text)) return false;
        var s = text.AsSpan();
        if (s[0] == '#') s = s[1..];
        if (s.Length != 6 && s.Length != 8) return false;
        if (!uint.TryParse(s, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
        // Six digits carry no alpha, so an opaque byte is appended: 336699 becomes 336699FF and
        // the shifts below serve both lengths.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>"#RRGGBB" or "#RRGGBBAA" when not opaque.</summary>
    public string ToHex()
    {
        var (r8, g8, b8, a8) = ToBytes();
        // Opacity is judged after rounding, so an alpha of 0.999 (254.7, rounded to 255) prints
        // without alpha digits.
        return a8 == 255 ? $"#{r8:X2}{g8:X2}{b8:X2}" : $"#{r8:X2}{g8:X2}{b8:X2}{a8:X2}";
    }

    public (byte r, byte g, byte b, byte a) ToBytes() => (Byte(r), Byte(g), Byte(b), Byte(a));

    public Color WithAlpha(float alpha) => this with { a = alpha };

    /// <summary>Channel-wise interpolation, t clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        // Math.Clamp lets NaN through, hence the separate test; NaN gives the from colour.
        t = float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);
        return new Color(from.r + (to.r - from.r) * t, from.g + (to.g - from.g) * t, from.b + (to.b - from.b) * t, from.a + (to.a - from.a) * t);
    }

    /// <summary>Channel-wise product, as a tint applies to a sprite.</summary>
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>
    /// NaN becomes 0, and 0.5 gives 127.5, which rounds to 128.
    /// </summary>
    static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f);
}
