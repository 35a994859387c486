using Raylib_cs;

namespace SlotKnight.Desktop.Render.Ui;

/// <summary>
/// A panel's tint down its height: plain; fading (full down to <see cref="fullTo"/>, then straight down to nothing at
/// <see cref="zeroAt"/>); or, inside <see cref="area"/> only, the body's colour brightened toward white by a sheen
/// that fades that way. Linear between those two heights, so quads cut there carry it exactly.
/// </summary>
public readonly record struct PanelTint(Color color, float fullTo, float zeroAt, byte sheen, bool fades, Rectangle area)
{
    public PanelTint(Color color) : this(color, float.NaN, float.NaN, 0, false, default) { }

    public static PanelTint Fading(Color color, float fullTo, float zeroAt) =>
        new(color, fullTo, zeroAt, 0, true, new Rectangle(float.MinValue / 2, float.MinValue / 2, float.MaxValue, float.MaxValue));

    public static PanelTint Sheened(Color color, byte sheen, float fullTo, float zeroAt, Rectangle area) => new(color, fullTo, zeroAt, sheen, false, area);

    public bool varies => !float.IsNaN(fullTo) && area.Width > 0f && area.Height > 0f;

    /// <summary>The tint at a height, for a quad inside the area or not.</summary>
    public Color At(float y, bool inArea)
    {
        if (!inArea || float.IsNaN(fullTo)) return color;
        float fade = Math.Clamp((zeroAt - y) / MathF.Max(1f, zeroAt - fullTo), 0f, 1f);
        if (fades) return color with { A = (byte)MathF.Round(color.A * fade) };
        // White laid over at the sheen's alpha, as the sheen quad would blend it.
        float a = MathF.Round(sheen * fade) / 255f;
        return new Color(Over(color.R, a), Over(color.G, a), Over(color.B, a), color.A);
    }

    static byte Over(byte c, float a) => (byte)MathF.Round(c + (255 - c) * a);
}
