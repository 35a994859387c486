using SlotKnight.Desktop.Render.Ui;

namespace SlotKnight.Desktop.Text;

/// <summary>
/// Atlases made on first use for each face and size step. A text is drawn from the smallest step
/// at least as large as it, scaled down; steps stop where the atlas would pass 4096×4096.
/// </summary>
public sealed class GlyphAtlasStore(UiAtlas uiAtlas) : IDisposable
{
    private const long MaxAtlasPixels = 4096L * 4096L;
    private static readonly int[] Steps = [12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 128];

    private readonly Dictionary<(FontFace Face, int Step), GlyphAtlas> atlases = [];

    public GlyphAtlas Get(FontFace face, float emSize)
    {
        var step = StepFor(face.Metrics, emSize);
        if (!atlases.TryGetValue((face, step), out var atlas))
        {
            atlas = new GlyphAtlas(face, step, uiAtlas);
            atlases[(face, step)] = atlas;
        }
        return atlas;
    }

    /// <summary>The raster size (raylib's ascender-to-descender pixels) used for an em size.</summary>
    public static int StepFor(FontFaceMetrics metrics, float emSize)
    {
        var wanted = emSize * (metrics.AscenderUnits - metrics.DescenderUnits) / metrics.UnitsPerEm;
        var largest = Steps[0];
        foreach (var step in Steps)
        {
            // raylib's atlas needs about (size + padding)² × 1.2 per glyph.
            var area = (long)metrics.CodePoints.Count * (step + 8) * (step + 8) * 6 / 5;
            if (area > MaxAtlasPixels)
                break;
            largest = step;
            if (step >= wanted)
                break;
        }
        return largest;
    }

    public void Dispose()
    {
        foreach (var atlas in atlases.Values)
            atlas.Dispose();
        atlases.Clear();
    }
}
