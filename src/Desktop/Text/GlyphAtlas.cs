using System.Numerics;
using Raylib_cs;
using SlotKnight.Desktop.Render.Ui;

namespace SlotKnight.Desktop.Text;

/// <summary>
/// One face rasterised by raylib at one pixel size. A glyph is rasterised the first time it is drawn, so a start pays
/// only for the characters its first screen shows (a CJK face holds hundreds), and copied into the canvas atlas, so a
/// text shares its draw call with the panels and other texts around it. Glyphs are drawn one by one at the positions
/// layout chose.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    // The clear border raylib's own font atlases leave around each glyph; the quad reaches over it.
    private const int Padding = 4;

    private readonly FontFace face;
    private readonly UiAtlas atlas;
    private readonly Dictionary<int, Glyph> glyphs = [];
    private int placedGeneration;
    private readonly float rasterScale;
    private readonly int atlasBaseline;
    private readonly int unitsPerEm;

    /// <summary>A rasterised glyph: where its padded picture is in the atlas (none for a blank one) and its offsets.</summary>
    private readonly record struct Glyph(AtlasRegion? Region, int OffsetX, int OffsetY);

    public GlyphAtlas(FontFace face, int pixelSize, UiAtlas atlas)
    {
        this.face = face;
        this.atlas = atlas;
        var metrics = face.Metrics;
        // raylib sizes a font by ascender-to-descender height, not by the em, and puts glyph
        // offsets relative to a baseline it truncates to whole pixels.
        rasterScale = (float)pixelSize / (metrics.AscenderUnits - metrics.DescenderUnits);
        atlasBaseline = (int)(metrics.AscenderUnits * rasterScale);
        unitsPerEm = metrics.UnitsPerEm;
        PixelSize = pixelSize;
        placedGeneration = atlas.generation;
    }

    public int PixelSize { get; }

    /// <summary>Draws one character with its pen at (x, baseline) and an em of <paramref name="emSize"/> pixels.</summary>
    public void Draw(int codePoint, float x, float baseline, float emSize, Color color)
    {
        ForgetIfStartedOver();
        if (!glyphs.TryGetValue(codePoint, out var glyph))
        {
            if (!face.Metrics.TryGetAdvance(codePoint, out _))
                return;
            glyph = Rasterise(codePoint);
            // Placing it may have started the atlas over, which leaves only this one.
            ForgetIfStartedOver();
            glyphs[codePoint] = glyph;
        }
        if (glyph.Region is not { } region)
            return;
        var k = emSize / unitsPerEm / rasterScale;
        var left = MathF.Round(x + (glyph.OffsetX - Padding) * k);
        var top = MathF.Round(baseline + (glyph.OffsetY - atlasBaseline - Padding) * k);
        var target = new Rectangle(left, top, region.rect.Width * k, region.rect.Height * k);
        Raylib.DrawTexturePro(region.page, region.rect, target, Vector2.Zero, 0, color);
    }

    /// <summary>Drops the glyphs placed before the canvas atlas last started over: their regions are gone.</summary>
    private void ForgetIfStartedOver()
    {
        if (placedGeneration == atlas.generation)
            return;
        glyphs.Clear();
        placedGeneration = atlas.generation;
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
            if (image.Data == null || image.Width <= 0 || image.Height <= 0)
                return new Glyph(null, info->OffsetX, info->OffsetY);
            return new Glyph(Place(image), info->OffsetX, info->OffsetY);
        }
        finally
        {
            Raylib.UnloadFontData(info, 1);
        }
    }

    /// <summary>
    /// Copies raylib's coverage picture of a glyph into the atlas, white with the coverage in alpha and with a clear
    /// white border: a clear black one would darken the edges the filter blends with it.
    /// </summary>
    private unsafe AtlasRegion Place(Image image)
    {
        int w = image.Width, h = image.Height, pw = w + 2 * Padding, ph = h + 2 * Padding;
        var pixels = new byte[pw * ph * 4];
        for (int i = 0; i < pixels.Length; i += 4)
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
        var coverage = (byte*)image.Data;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                pixels[((y + Padding) * pw + x + Padding) * 4 + 3] = coverage[y * w + x];
        return atlas.Place(pw, ph, pixels);
    }

    public void Dispose() => glyphs.Clear();
}
