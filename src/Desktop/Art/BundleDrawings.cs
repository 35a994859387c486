namespace SlotKnight.Desktop.Art;

/// <summary>Shop products: heaps of one resource that grow with the product size, and the beginner package.</summary>
public static class BundleDrawings
{
    /// <summary>Where the copies of a heap go (x, y, scale), back row first; size 1 to 3.</summary>
    private static readonly (float X, float Y, float S)[][] Heaps =
    [
        [(12, 8, 0.78f)],
        [(2, 14, 0.6f), (38, 14, 0.6f), (20, 30, 0.64f)],
        [(0, 6, 0.5f), (26, 2, 0.5f), (52, 6, 0.5f), (8, 34, 0.54f), (38, 34, 0.54f), (22, 46, 0.5f)],
    ];

    public static void Heap(PixelCanvas c, Action<PixelCanvas> item, int size)
    {
        if (size >= 3) IconStyle.Burst(c, 50, 50, 50, 12, Rgba.Hex(0xFFE27A, 0.6f), 5);
        if (size >= 2) c.Glow(Shapes.Circle(50, 55, 20), 26, Rgba.Hex(0xFFD04A, 0.25f));
        foreach (var (x, y, s) in Heaps[size - 1]) item(c.Inset(x, y, s));
        if (size >= 2) IconStyle.Sparkle(c, 84, 16, 7);
        if (size >= 3) IconStyle.Sparkle(c, 14, 20, 5);
    }

    public static void Beginner(PixelCanvas c)
    {
        IconStyle.Burst(c, 50, 50, 50, 14, Rgba.Hex(0xFFB0E0, 0.6f), 3);
        ChestDrawings.GemBox(c.Inset(8, 4, 0.84f));
        ResourceDrawings.Gold(c.Inset(-2, 52, 0.46f));
        ResourceDrawings.Potion(c.Inset(56, 48, 0.48f));
        ResourceDrawings.Gem(c.Inset(30, 58, 0.42f));
        IconStyle.Sparkle(c, 86, 14, 8);
    }
}
