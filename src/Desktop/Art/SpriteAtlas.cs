using Raylib_cs;

namespace SlotKnight.Desktop.Art;

/// <summary>
/// Sprites up to <see cref="MaxSide"/> texels a side gathered on one mipmapped page, so the canvas draws a run of
/// icons in one draw call. Each sits in its own cell, at an offset every level up to the sixteenth halves exactly,
/// with its edge repeated into the cell's border on each level: filtered, it reads what its own clamped texture
/// read. A sprite joins one frame after it is first drawn (from its own texture until then), and the page is sent
/// to the GPU again once for all that joined: never in the first frame, seldom afterwards. A full page takes no more.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    public const int PageSize = 2048;
    const int Cell = 224;
    const int Pad = 16;
    /// <summary>Levels down to this one copy the sprite's own; the smaller ones are filtered from the page.</summary>
    const int ExactLevels = 5;
    public const int MaxSide = Cell - 2 * Pad;
    const int PerRow = PageSize / Cell;

    readonly Dictionary<string, Rectangle> placed = new();
    readonly List<(string path, MipChain pixels)> waiting = new();
    readonly int[] levelOffsets;
    readonly int levels;
    byte[]? pixels;
    Texture2D? page;
    int calls, waitingSince;

    public SpriteAtlas()
    {
        var offsets = new List<int>();
        int at = 0;
        for (int size = PageSize; ; size /= 2)
        {
            offsets.Add(at);
            at += size * size * 4;
            if (size == 1) break;
        }
        levelOffsets = offsets.ToArray();
        levels = offsets.Count;
    }

    public bool TryGet(string path, out Texture2D texture, out Rectangle source)
    {
        if (page is { } p && placed.TryGetValue(path, out source))
        {
            texture = p;
            return true;
        }
        texture = default;
        source = default;
        return false;
    }

    /// <summary>Takes a painted sprite to join at the next <see cref="Commit"/>, when it is small enough and there is room.</summary>
    public void Offer(string path, MipChain sprite)
    {
        if (sprite.width > MaxSide || sprite.height > MaxSide) return;
        if (placed.ContainsKey(path) || placed.Count + waiting.Count >= PerRow * PerRow) return;
        foreach (var w in waiting)
            if (w.path == path) return;
        if (waiting.Count == 0) waitingSince = calls;
        waiting.Add((path, sprite));
    }

    /// <summary>Called once a frame after the canvas is drawn: places what waited since an earlier frame and sends the page.</summary>
    public void Commit()
    {
        calls++;
        if (waiting.Count == 0 || waitingSince >= calls - 1) return;
        pixels ??= new byte[levelOffsets[^1] + 4];
        foreach (var (path, sprite) in waiting)
        {
            int index = placed.Count;
            int cx = index % PerRow * Cell, cy = index / PerRow * Cell;
            Copy(sprite, cx, cy);
            placed[path] = new Rectangle(cx + Pad, cy + Pad, sprite.width, sprite.height);
        }
        waiting.Clear();
        Upload();
    }

    /// <summary>The sprite's levels into its cell, its edge texels carried out to the cell's border; smaller levels filtered from the page.</summary>
    void Copy(MipChain sprite, int cx, int cy)
    {
        var data = pixels!;
        int from = 0, w = sprite.width, h = sprite.height;
        for (int level = 0; level < levels; level++)
        {
            int size = PageSize >> level;
            int x0 = cx >> level, y0 = cy >> level, cell = Math.Max(1, Cell >> level), pad = Pad >> level;
            if (level < ExactLevels)
            {
                for (int y = 0; y < cell; y++)
                {
                    int sy = Math.Clamp(y - pad, 0, h - 1);
                    for (int x = 0; x < cell; x++)
                    {
                        int sx = Math.Clamp(x - pad, 0, w - 1);
                        Array.Copy(sprite.data, from + (sy * w + sx) * 4, data, levelOffsets[level] + ((y0 + y) * size + x0 + x) * 4, 4);
                    }
                }
            }
            else
            {
                // Box-filter the cell's area (rounded outward) from the level above, as a mip chain is made.
                int above = PageSize >> (level - 1);
                int x1 = Math.Min(size, ((cx + Cell) >> level) + 1), y1 = Math.Min(size, ((cy + Cell) >> level) + 1);
                for (int y = y0; y < y1; y++)
                    for (int x = x0; x < x1; x++)
                        for (int c = 0; c < 4; c++)
                        {
                            int a = levelOffsets[level - 1] + ((2 * y) * above + 2 * x) * 4 + c;
                            int sum = data[a] + data[a + 4] + data[a + above * 4] + data[a + above * 4 + 4];
                            data[levelOffsets[level] + (y * size + x) * 4 + c] = (byte)((sum + 2) / 4);
                        }
            }
            from += w * h * 4;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
    }

    unsafe void Upload()
    {
        if (page is { } old) Raylib.UnloadTexture(old);
        fixed (byte* data = pixels)
            page = Raylib.LoadTextureFromImage(new Image { Data = data, Width = PageSize, Height = PageSize, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 });
        Raylib.SetTextureFilter(page.Value, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(page.Value, TextureWrap.Clamp);
    }

    public void Dispose()
    {
        if (page is { } p) Raylib.UnloadTexture(p);
        page = null;
        placed.Clear();
        waiting.Clear();
    }
}
