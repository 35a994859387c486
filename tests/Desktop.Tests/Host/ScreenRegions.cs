/*
 * Reduces a screenshot to a few numbers that tell a drawn scene from a blank one without a
 * reference picture. Measure and DistinctColours read the pixels, while DistinctMeans works on the
 * cells that Measure returned. Only every second or third pixel each way is sampled, so the
 * results are estimates.
 */
namespace SlotKnight.Desktop.Tests.Host;

/// <summary>Coarse measures of a screenshot: per grid cell, the mean colour and how much it varies inside.</summary>
public static class ScreenRegions
{
    public readonly record struct Cell(double R, double G, double B, double Detail);

    public static List<Cell> Measure(PngImage png, int columns, int rows)
    {
        var cells = new List<Cell>();
        for (int row = 0; row < rows; row++)
            for (int col = 0; col < columns; col++)
            {
                // Multiplying before dividing leaves no gaps: 100 pixels in 3 columns become 0-33,
                // 33-66 and 66-100.
                int x0 = col * png.Width / columns, x1 = (col + 1) * png.Width / columns;
                int y0 = row * png.Height / rows, y1 = (row + 1) * png.Height / rows;
                double r = 0, g = 0, b = 0, n = 0;
                for (int y = y0; y < y1; y += 2)
                    for (int x = x0; x < x1; x += 2)
                    {
                        var p = png[x, y];
                        r += p.r; g += p.g; b += p.b; n++;
                    }
                // The grid must not be finer than the image: a cell without pixels would give NaN.
                r /= n; g /= n; b /= n;
                double v = 0;
                for (int y = y0; y < y1; y += 2)
                    for (int x = x0; x < x1; x += 2)
                    {
                        var p = png[x, y];
                        v += (p.r - r) * (p.r - r) + (p.g - g) * (p.g - g) + (p.b - b) * (p.b - b);
                    }
                // Detail is the root mean square distance from the cell's mean colour, so a flat
                // cell has 0.
                cells.Add(new Cell(r, g, b, Math.Sqrt(v / n)));
            }
        return cells;
    }

    public static int DistinctColours(PngImage png)
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < png.Height; y += 3)
            for (int x = 0; x < png.Width; x += 3)
            {
                var p = png[x, y];
                seen.Add(p.r << 16 | p.g << 8 | p.b);
            }
        return seen.Count;
    }

    /// <summary>How many cells have a mean colour at least <paramref name="minDistance"/> from every cell counted before.</summary>
    public static int DistinctMeans(List<Cell> cells, double minDistance)
    {
        // The result depends on the order of the cells. With reds of 0, 20 and 40 and a distance
        // of 30, 20 is dropped and 40 kept, which makes 2.
        var kept = new List<Cell>();
        foreach (var c in cells)
            if (kept.All(k => Math.Sqrt((k.R - c.R) * (k.R - c.R) + (k.G - c.G) * (k.G - c.G) + (k.B - c.B) * (k.B - c.B)) >= minDistance))
                kept.Add(c);
        return kept.Count;
    }
}
