using SlotKnight.Desktop.Art;

namespace SlotKnight.Desktop.Tests.Art;

/// <summary>Measures of a painted picture that tell a real drawing from an empty or flat one.</summary>
internal static class ImageStats
{
    /// <summary>Share of pixels with any visible alpha.</summary>
    public static double Coverage(PixelCanvas c)
    {
        int painted = 0;
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
                if (c.GetPixel(x, y).A > 0.05f) painted++;
        return painted / (double)(c.Width * c.Height);
    }

    /// <summary>Distinct colours among the visible pixels, quantised to 5 bits a channel.</summary>
    public static int DistinctColours(PixelCanvas c)
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                var p = c.GetPixel(x, y);
                if (p.A < 0.5f) continue;
                seen.Add(((int)(p.R * 31) << 10) | ((int)(p.G * 31) << 5) | (int)(p.B * 31));
            }
        return seen.Count;
    }

    /// <summary>
    /// Mean absolute difference (0..255) of two same-sized pictures over the pixels either shows, comparing
    /// premultiplied colour so that colour under zero alpha does not count.
    /// </summary>
    public static double Difference(PixelCanvas a, PixelCanvas b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        byte[] pa = a.ToRgba8(), pb = b.ToRgba8();
        long sum = 0;
        int shown = 0;
        for (int p = 0; p < pa.Length; p += 4)
        {
            if (pa[p + 3] < 13 && pb[p + 3] < 13) continue;
            shown++;
            for (int ch = 0; ch < 4; ch++)
            {
                int va = ch == 3 ? pa[p + 3] : pa[p + ch] * pa[p + 3] / 255;
                int vb = ch == 3 ? pb[p + 3] : pb[p + ch] * pb[p + 3] / 255;
                sum += Math.Abs(va - vb);
            }
        }
        return shown == 0 ? 0 : sum / (4.0 * shown);
    }
}
