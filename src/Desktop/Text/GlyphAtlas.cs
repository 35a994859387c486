using System.Numerics;
using Raylib_cs;

namespace SlotKnight.Desktop.Text;

/// <summary>
/// One face rasterised by raylib at one pixel size. A glyph is rasterised the first time it is drawn and packed into
/// the atlas's pages in shelves, so a start pays only for the characters its first screen shows (a CJK face holds
/// hundreds). Each glyph sits in its own padded cell, as raylib's whole-face atlas would place it, and draws the same.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    // raylib's padding around each glyph of its own atlases, kept so filtering never reaches a neighbour.
    private const int Padding = 4;

    private readonly FontFace face;
    private readonly Dictionary<int, Glyph> glyphs = [];
    private readonly List<Texture2D> pages = [];
    private readonly int pageSize;
    private readonly float rasterScale;
    private readonly int atlasBaseline;
    private readonly int unitsPerEm;
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    private readonly record struct Glyph(int Page, Rectangle Rec, int OffsetX, int OffsetY);

    public GlyphAtlas(FontFace face, int pixelSize)
    {
        this.face = face;
        var metrics = face.Metrics;
        // raylib sizes a font by ascender-to-descender height, not by the em, and puts glyph
        // offsets relative to a baseline it truncates to whole pixels.
        rasterScale = (float)pixelSize / (metrics.AscenderUnits - metrics.DescenderUnits);
        atlasBaseline = (int)(metrics.AscenderUnits * rasterScale);
        unitsPerEm = metrics.UnitsPerEm;
        PixelSize = pixelSize;
        pageSize = pixelSize <= 32 ? 512 : pixelSize <= 64 ? 1024 : 2048;
    }

    public int PixelSize { get; }

    /// <summary>Draws one character with its pen at (x, baseline) and an em of <paramref name="emSize"/> pixels.</summary>
    public void Draw(int codePoint, float x, float baseline, float emSize, Color color)
    {
        if (!glyphs.TryGetValue(codePoint, out var glyph))
        {
            if (!face.Metrics.TryGetAdvance(codePoint, out _))
                return;
            glyph = Rasterise(codePoint);
            glyphs[codePoint] = glyph;
        }
        var rec = glyph.Rec;
        if (rec.Width <= 0 || rec.Height <= 0)
            return;
        var k = emSize / unitsPerEm / rasterScale;
        var source = new Rectangle(rec.X - Padding, rec.Y - Padding, rec.Width + 2 * Padding, rec.Height + 2 * Padding);
        var left = MathF.Round(x + (glyph.OffsetX - Padding) * k);
        var top = MathF.Round(baseline + (glyph.OffsetY - atlasBaseline - Padding) * k);
        var target = new Rectangle(left, top, source.Width * k, source.Height * k);
        Raylib.DrawTexturePro(pages[glyph.Page], source, target, Vector2.Zero, 0, color);
    }

    private unsafe Glyph Rasterise(int codePoint)
    {
        GlyphInfo* info;
        fixed (byte* data = face.Data)
            info = Raylib.LoadFontData(data, face.Data.Length, PixelSize, &codePoint, 1, FontType.Default);
        if (info == null)
            throw new InvalidOperationException($"raylib could not load the font {face.ResourceName}.");
        try
        {
            var image = info->Image;
            int w = image.Data == null ? 0 : image.Width, h = image.Data == null ? 0 : image.Height;
            if (w <= 0 || h <= 0)
                return new Glyph(0, default, info->OffsetX, info->OffsetY);
            var (page, cellX, cellY) = Place(w + 2 * Padding, h + 2 * Padding);
            // The atlas's texels are white and carry the glyph's coverage in alpha, as raylib's own font atlases do.
            var cell = new byte[w * h * 2];
            var coverage = (byte*)image.Data;
            for (int i = 0; i < w * h; i++)
            {
                cell[2 * i] = 255;
                cell[2 * i + 1] = coverage[i];
            }
            var rec = new Rectangle(cellX + Padding, cellY + Padding, w, h);
            Raylib.UpdateTextureRec(pages[page], rec, cell);
            return new Glyph(page, rec, info->OffsetX, info->OffsetY);
        }
        finally
        {
            Raylib.UnloadFontData(info, 1);
        }
    }

    /// <summary>A free cell of the given size: along the current shelf, else on a new shelf, else on a new page.</summary>
    private (int Page, int X, int Y) Place(int width, int height)
    {
        if (width > pageSize || height > pageSize)
            throw new InvalidOperationException($"A glyph of {face.ResourceName} at {PixelSize} px does not fit an atlas page.");
        if (pages.Count > 0 && shelfX + width > pageSize)
        {
            shelfY += shelfHeight;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (pages.Count == 0 || shelfY + height > pageSize)
        {
            pages.Add(NewPage());
            shelfX = shelfY = shelfHeight = 0;
        }
        var place = (pages.Count - 1, shelfX, shelfY);
        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return place;
    }

    private unsafe Texture2D NewPage()
    {
        // White and fully see-through, so bilinear filtering at a glyph's edge fades it without darkening it.
        var pixels = new byte[pageSize * pageSize * 2];
        for (int i = 0; i < pixels.Length; i += 2)
            pixels[i] = 255;
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = pageSize, Height = pageSize, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        foreach (var page in pages)
            Raylib.UnloadTexture(page);
        pages.Clear();
        glyphs.Clear();
    }
}
