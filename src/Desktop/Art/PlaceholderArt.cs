namespace SlotKnight.Desktop.Art;

/// <summary>The loud stand-in for a sprite name without a drawing: magenta and black checks with a "?".</summary>
public static class PlaceholderArt
{
    public static readonly Rgba Magenta = Rgba.Hex(0xFF00FF);

    public static PixelCanvas Paint(int size)
    {
        var c = new PixelCanvas(size, size, size / 100f);
        c.Fill(Shapes.Rect(0, 0, 100, 100), Rgba.Black);
        var squares = new List<Shape>();
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
                if ((x + y) % 2 == 0) squares.Add(Shapes.Rect(x * 25, y * 25, x * 25 + 25, y * 25 + 25));
        c.Fill(Shape.Union([.. squares]), Magenta);
        var mark = StrokeFont.Centered("?", 50, 50, 60, 9);
        c.Fill(mark.Grow(5), Rgba.Black);
        c.Fill(mark, Rgba.White);
        return c;
    }
}
