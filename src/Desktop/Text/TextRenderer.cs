using Raylib_cs;
using SlotKnight.Desktop.Render.Ui;

namespace SlotKnight.Desktop.Text;

/// <summary>
/// Draws rich texts with the game's font sets (<see cref="FontSetCatalog"/>: "Korean", "English",
/// "Thai", "Global"). Layouts are cached; atlases are made on first use and their glyphs drawn from the
/// canvas atlas. Call from the window's thread.
/// </summary>
public sealed class TextRenderer(UiAtlas atlas) : IDisposable
{
    private readonly Dictionary<string, FontSet> sets = new(StringComparer.OrdinalIgnoreCase);
    private readonly TextLayoutCache layouts = new();
    private readonly GlyphAtlasStore atlases = new(atlas);
    // One atlas slot per face and weight, looked up once per draw.
    private readonly GlyphAtlas?[] drawAtlases = new GlyphAtlas?[FontSetCatalog.All.Max(set => set.Faces.Count) * 2];

    /// <summary>The set by name (case ignored); its font files are read on first use.</summary>
    public FontSet GetFontSet(string name)
    {
        if (sets.TryGetValue(name, out var set))
            return set;
        set = FontSet.FromCatalog(FontSetCatalog.Get(name), FontFace.Shared);
        sets[name] = set;
        return set;
    }

    /// <summary>Lays a text out as <see cref="Draw(string, string, Rectangle, TextStyle, Color)"/> would, without drawing.</summary>
    public LaidOutText Measure(string fontSetName, string richText, float width, float height, TextStyle style) =>
        Layout(GetFontSet(fontSetName), richText, width, height, style);

    /// <summary>Draws a text wrapped to <paramref name="rect"/> at an em size of <paramref name="size"/> pixels.</summary>
    public LaidOutText Draw(string fontSetName, string richText, Rectangle rect, float size, TextAlignment alignment, Color color) =>
        Draw(fontSetName, richText, rect, new TextStyle(size, alignment), color);

    /// <summary>Draws a text in <paramref name="rect"/>; colour tags override <paramref name="color"/> but keep its alpha.</summary>
    public LaidOutText Draw(string fontSetName, string richText, Rectangle rect, TextStyle style, Color color)
    {
        var (set, layout) = BeginDraw(fontSetName, richText, rect, style);
        var glyphs = layout.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            AtlasFor(set, glyph, layout.Size).Draw(glyph.CodePoint, rect.X + glyph.X, rect.Y + glyph.Baseline, layout.Size, Tint(glyph.Color, color));
        }
        return layout;
    }

    /// <summary>
    /// Draws the text's rim: every glyph in <paramref name="color"/> (tags ignored) shifted <paramref name="width"/>
    /// pixels in eight directions, to be drawn under the text itself.
    /// </summary>
    public void DrawOutline(string fontSetName, string richText, Rectangle rect, TextStyle style, Color color, float width)
    {
        var (set, layout) = BeginDraw(fontSetName, richText, rect, style);
        var glyphs = layout.Glyphs;
        float d = width * 0.7071f;
        ReadOnlySpan<(float x, float y)> shifts = [(width, 0f), (-width, 0f), (0f, width), (0f, -width), (d, d), (-d, d), (d, -d), (-d, -d)];
        for (int i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            var atlas = AtlasFor(set, glyph, layout.Size);
            foreach (var (x, y) in shifts)
                atlas.Draw(glyph.CodePoint, rect.X + glyph.X + x, rect.Y + glyph.Baseline + y, layout.Size, color);
        }
    }

    /// <summary>The text laid out for a draw, with the atlas slots of the draw before forgotten.</summary>
    private (FontSet Set, LaidOutText Layout) BeginDraw(string fontSetName, string richText, Rectangle rect, TextStyle style)
    {
        var set = GetFontSet(fontSetName);
        var layout = Layout(set, richText, rect.Width, rect.Height, style);
        Array.Clear(drawAtlases);
        return (set, layout);
    }

    private GlyphAtlas AtlasFor(FontSet set, in PlacedGlyph glyph, float size) =>
        drawAtlases[glyph.Face * 2 + (glyph.Bold ? 1 : 0)] ??= atlases.Get(set.Face(glyph.Face, glyph.Bold), size);

    /// <summary>Frees the atlases; call before the window closes.</summary>
    public void Dispose() => atlases.Dispose();

    private LaidOutText Layout(FontSet set, string richText, float width, float height, TextStyle style) =>
        layouts.GetOrBuild(set.Name, set, richText, width, height, style);

    private static Color Tint(uint? tagColor, Color color) =>
        tagColor is { } rgba
            ? new Color((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)((rgba & 0xFF) * color.A / 255))
            : color;
}
