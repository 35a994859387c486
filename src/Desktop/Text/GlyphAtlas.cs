using System.Numerics;
using Raylib_cs;

namespace SlotKnight.Desktop.Text;

/// <summary>
/// One face rasterised by raylib at one pixel size, holding exactly the characters the face maps.
/// Glyphs are found through our own dictionary (raylib's look-up scans every glyph) and drawn one
/// by one at the positions layout chose.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    private readonly Font font;
    private readonly Dictionary<int, int> indexByCodePoint;
    private readonly float rasterScale;
    private readonly int atlasBaseline;
    private readonly int unitsPerEm;

    public GlyphAtlas(FontFace face, int pixelSize)
    {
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
            var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding);
            var left = MathF.Round(x + (glyph.OffsetX - padding) * k);
            var top = MathF.Round(baseline + (glyph.OffsetY - atlasBaseline - padding) * k);
            var target = new Rectangle(left, top, source.Width * k, source.Height * k);
            Raylib.DrawTexturePro(font.Texture, source, target, Vector2.Zero, 0, color);
        }
    }

    public void Dispose() => Raylib.UnloadFont(font);
}
