using System.Numerics;
using Raylib_cs;
using SlotKnight.Desktop.Render.Ui;

namespace SlotKnight.Desktop.Text;

/// <summary>
/// One face rasterised by raylib at one pixel size, holding exactly the characters the face maps.
/// Glyphs are found through our own dictionary (raylib's look-up scans every glyph) and drawn one
/// by one at the positions layout chose, from the canvas atlas: each glyph is copied there on its
/// first use, so a text shares its draw call with the panels and other texts around it.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    private readonly Font font;
    private readonly UiAtlas atlas;
    private readonly AtlasRegion?[] placed;
    private int placedGeneration;
    private readonly Dictionary<int, int> indexByCodePoint;
    private readonly float rasterScale;
    private readonly int atlasBaseline;
    private readonly int unitsPerEm;

    public GlyphAtlas(FontFace face, int pixelSize, UiAtlas atlas)
    {
        this.atlas = atlas;
        var metrics = face.Metrics;
        var codePoints = metrics.CodePoints.ToArray();
        font = Raylib.LoadFontFromMemory(face.FileType, face.Data, pixelSize, codePoints, codePoints.Length);
        if (font.GlyphCount == 0)
            throw new InvalidOperationException($"raylib could not load the font {face.ResourceName}.");
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        indexByCodePoint = new Dictionary<int, int>(font.GlyphCount);
        unsafe
        {
            for (var i = 0; i < font.GlyphCount; i++)
                indexByCodePoint.TryAdd(font.Glyphs[i].Value, i);
        }
        // raylib sizes a font by ascender-to-descender height, not by the em, and puts glyph
        // offsets relative to a baseline it truncates to whole pixels.
        rasterScale = (float)pixelSize / (metrics.AscenderUnits - metrics.DescenderUnits);
        atlasBaseline = (int)(metrics.AscenderUnits * rasterScale);
        unitsPerEm = metrics.UnitsPerEm;
        PixelSize = pixelSize;
        placed = new AtlasRegion?[font.GlyphCount];
        placedGeneration = atlas.generation;
    }

    public int PixelSize { get; }

    /// <summary>Draws one character with its pen at (x, baseline) and an em of <paramref name="emSize"/> pixels.</summary>
    public void Draw(int codePoint, float x, float baseline, float emSize, Color color)
    {
        if (!indexByCodePoint.TryGetValue(codePoint, out var index))
            return;
        unsafe
        {
            var rec = font.Recs[index];
            if (rec.Width <= 0 || rec.Height <= 0)
                return;
            var glyph = font.Glyphs[index];
            var padding = font.GlyphPadding;
            var k = emSize / unitsPerEm / rasterScale;
            var region = Placed(index, glyph.Image, padding);
            var left = MathF.Round(x + (glyph.OffsetX - padding) * k);
            var top = MathF.Round(baseline + (glyph.OffsetY - atlasBaseline - padding) * k);
            var target = new Rectangle(left, top, region.rect.Width * k, region.rect.Height * k);
            Raylib.DrawTexturePro(region.page, region.rect, target, Vector2.Zero, 0, color);
        }
    }

    /// <summary>
    /// The glyph's picture in the atlas with the clear border raylib's own atlas leaves around it (the quad
    /// reaches over it, so filtering at the glyph's edge fades as it did there).
    /// </summary>
    private unsafe AtlasRegion Placed(int index, Image image, int padding)
    {
        if (placedGeneration != atlas.generation)
        {
            Array.Clear(placed);
            placedGeneration = atlas.generation;
        }
        if (placed[index] is { } known)
            return known;
        int w = image.Width, h = image.Height, pw = w + 2 * padding, ph = h + 2 * padding;
        // raylib's glyph pictures are white with the coverage in alpha, their border too: a clear black border
        // would darken the edges the filter blends with it.
        var pixels = new byte[pw * ph * 4];
        for (int i = 0; i < pixels.Length; i += 4)
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
        var colors = Raylib.LoadImageColors(image);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var c = colors[y * w + x];
                int at = ((y + padding) * pw + x + padding) * 4;
                pixels[at] = c.R;
                pixels[at + 1] = c.G;
                pixels[at + 2] = c.B;
                pixels[at + 3] = c.A;
            }
        Raylib.UnloadImageColors(colors);
        var region = atlas.Place(pw, ph, pixels);
        // Placing it may have started the atlas over, which leaves only this one.
        if (placedGeneration != atlas.generation)
        {
            Array.Clear(placed);
            placedGeneration = atlas.generation;
        }
        placed[index] = region;
        return region;
    }

    public void Dispose() => Raylib.UnloadFont(font);
}
