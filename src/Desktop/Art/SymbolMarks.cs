namespace SlotKnight.Desktop.Art;

/// <summary>
/// The shape marks of the slot symbols for players who tell colours apart poorly: a dark disc in the lower right
/// corner holding a white shape of its own for each symbol (circle, triangle, diamond, square; one, two or three bars
/// for the swords), so no two symbols differ by colour alone.
/// </summary>
public static class SymbolMarks
{
    public const string Suffix = Game.Core.CalcFunctions.MarkedSuffix;

    static readonly Rgba Ink = Rgba.Hex(0x1E1030);
    static readonly Rgba White = Rgba.Hex(0xFFFFFF);

    const float Cx = 80f, Cy = 80f, R = 17f;

    /// <summary>The mark of symbol <paramref name="symbol"/> (0 to 6) over what is drawn already.</summary>
    public static void Draw(PixelCanvas c, int symbol)
    {
        c.Fill(Shapes.Circle(Cx, Cy, R + 2f), White);
        c.Fill(Shapes.Circle(Cx, Cy, R), Ink);
        c.Fill(Mark(symbol), White);
    }

    static Shape Mark(int symbol) => symbol switch
    {
        0 => Shapes.Circle(Cx, Cy, 9f),
        1 => Shapes.RegularPolygon(Cx, Cy + 1.5f, 11f, 3, -MathF.PI / 2f),
        2 => Shapes.RegularPolygon(Cx, Cy, 11f, 4),
        3 => Shapes.Rect(Cx - 8f, Cy - 8f, Cx + 8f, Cy + 8f),
        _ => Bars(symbol - 3),
    };

    /// <summary>One to three upright bars side by side.</summary>
    static Shape Bars(int n)
    {
        const float width = 4f, gap = 3f;
        float total = n * width + (n - 1) * gap;
        float x = Cx - total * 0.5f;
        var bars = new Shape[n];
        for (int i = 0; i < n; i++, x += width + gap) bars[i] = Shapes.Rect(x, Cy - 9f, x + width, Cy + 9f, 1f);
        return Shape.Union(bars);
    }
}
