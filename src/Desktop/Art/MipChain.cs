namespace SlotKnight.Desktop.Art;

/// <summary>
/// A picture's RGBA8 pixels followed by each smaller level down to 1×1, every level the 2×2 average of the one
/// above: the layout raylib uploads as a texture's mipmaps. Made on the CPU so the upload never asks the GPU to
/// make them (Mesa's software GL takes most of a frame the first time it does).
/// </summary>
public sealed class MipChain
{
    public readonly byte[] data;
    public readonly int width;
    public readonly int height;
    public readonly int levels;

    public MipChain(byte[] rgba, int width, int height)
    {
        this.width = width;
        this.height = height;
        int total = 0, count = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * 4;
            count++;
            if (w == 1 && h == 1) break;
        }
        levels = count;
        data = new byte[total];
        rgba.AsSpan(0, width * height * 4).CopyTo(data);
        int from = 0, at = width * height * 4;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            for (int y = 0; y < nh; y++)
                for (int x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(w - 1, x * 2), x1 = Math.Min(w - 1, x * 2 + 1);
                    int y0 = Math.Min(h - 1, y * 2), y1 = Math.Min(h - 1, y * 2 + 1);
                    for (int c = 0; c < 4; c++)
                    {
                        int sum = data[from + (y0 * w + x0) * 4 + c] + data[from + (y0 * w + x1) * 4 + c]
                            + data[from + (y1 * w + x0) * 4 + c] + data[from + (y1 * w + x1) * 4 + c];
                        data[at + (y * nw + x) * 4 + c] = (byte)((sum + 2) / 4);
                    }
                }
            from = at;
            at += nw * nh * 4;
            w = nw;
            h = nh;
        }
    }
}
