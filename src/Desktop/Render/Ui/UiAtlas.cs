using Raylib_cs;

namespace SlotKnight.Desktop.Render.Ui;

/// <summary>
/// Large textures the canvas pass draws its panels, glyphs and plain shapes from, so that widgets drawn one after
/// another stay in one draw call: raylib starts a new one at every change of texture, and each costs the software
/// GL far more than the quads in it. Pictures are packed in rows with a clear texel around each, so filtering at a
/// picture's edge reads nothing of its neighbours; that border is uploaded with the picture, so a new page is made
/// without pixels (no 16 MB picture to fill and copy on the start's first frame) and only placed texels are read. When every page is full the atlas starts over: its
/// <see cref="generation"/> moves on and the holders of regions place their pictures again.
/// </summary>
public sealed class UiAtlas : IDisposable
{
    public const int PageSize = 2048;
    const int MaxPages = 4;
    /// <summary>A white block at the start of the first page that raylib's shapes sample (its inner texels).</summary>
    const int WhiteBlock = 4;

    readonly List<Texture2D> pages = new();
    int rowX, rowY, rowHeight;

    /// <summary>Moves on each time the atlas starts over; regions of an earlier generation are gone.</summary>
    public int generation { get; private set; }

    /// <summary>The page plain shapes are drawn from.</summary>
    public Texture2D? shapesPage => pages.Count > 0 ? pages[0] : null;

    /// <summary>Copies an RGBA8 picture of <paramref name="width"/> x <paramref name="height"/> texels into the atlas.</summary>
    public AtlasRegion Place(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || width + 2 > PageSize || height + 2 > PageSize)
            throw new ArgumentOutOfRangeException(nameof(width), $"A {width}x{height} picture does not fit the atlas.");
        if (rgba.Length < width * height * 4) throw new ArgumentException("Too few pixels for the size.", nameof(rgba));
        if (pages.Count == 0) NewPage();
        if (!Fits(width, height))
        {
            if (pages.Count < MaxPages) NewPage();
            else StartOver();
        }
        if (rowX + width + 2 > PageSize)
        {
            rowY += rowHeight;
            rowX = 0;
            rowHeight = 0;
        }
        var page = pages[^1];
        var rect = new Rectangle(rowX + 1, rowY + 1, width, height);
        Upload(page, new Rectangle(rowX, rowY, width + 2, height + 2), Framed(width, height, rgba));
        rowX += width + 2;
        rowHeight = Math.Max(rowHeight, height + 2);
        return new AtlasRegion(page, rect);
    }

    bool Fits(int width, int height)
    {
        if (rowX + width + 2 <= PageSize && rowY + height + 2 <= PageSize) return true;
        return rowY + rowHeight + height + 2 <= PageSize;
    }

    /// <summary>The picture inside a clear border of one texel.</summary>
    static byte[] Framed(int width, int height, ReadOnlySpan<byte> rgba)
    {
        int row = width * 4, framedRow = (width + 2) * 4;
        var framed = new byte[framedRow * (height + 2)];
        for (int y = 0; y < height; y++)
            rgba.Slice(y * row, row).CopyTo(framed.AsSpan((y + 1) * framedRow + 4, row));
        return framed;
    }

    unsafe void NewPage()
    {
        var format = PixelFormat.UncompressedR8G8B8A8;
        var page = new Texture2D { Id = Rlgl.LoadTexture(null, PageSize, PageSize, format, 1), Width = PageSize, Height = PageSize, Mipmaps = 1, Format = format };
        Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(page, TextureWrap.Clamp);
        pages.Add(page);
        rowX = rowY = rowHeight = 0;
        if (pages.Count == 1) PlaceWhite();
    }

    void PlaceWhite()
    {
        Span<byte> white = stackalloc byte[WhiteBlock * WhiteBlock * 4];
        white.Fill(255);
        var block = Place(WhiteBlock, WhiteBlock, white);
        var inner = new Rectangle(block.rect.X + 1, block.rect.Y + 1, WhiteBlock - 2, WhiteBlock - 2);
        Raylib.SetShapesTexture(block.page, inner);
    }

    /// <summary>
    /// Every page full: what was drawn from them so far goes out first, then the pages are written over from the start
    /// (texels of the old pictures that no new one covers are never read).
    /// </summary>
    void StartOver()
    {
        Rlgl.DrawRenderBatchActive();
        while (pages.Count > 1)
        {
            Raylib.UnloadTexture(pages[^1]);
            pages.RemoveAt(pages.Count - 1);
        }
        rowX = rowY = rowHeight = 0;
        generation++;
        PlaceWhite();
    }

    static unsafe void Upload(Texture2D page, Rectangle rect, ReadOnlySpan<byte> rgba)
    {
        fixed (byte* data = rgba) Raylib.UpdateTextureRec(page, rect, data);
    }

    public void Dispose()
    {
        if (pages.Count > 0)
            Raylib.SetShapesTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, new Rectangle(0, 0, 1, 1));
        foreach (var page in pages) Raylib.UnloadTexture(page);
        pages.Clear();
        rowX = rowY = rowHeight = 0;
    }
}
