namespace SlotKnight.Desktop.Text;

/// <summary>A laid-out text: its glyphs, the size they were laid out at and the block they fill.</summary>
public sealed class LaidOutText(IReadOnlyList<PlacedGlyph> glyphs, float size, int lineCount, float width, float height, bool fits)
{
    public IReadOnlyList<PlacedGlyph> Glyphs { get; } = glyphs;

    /// <summary>The em size used: the style's size, or less after best fit.</summary>
    public float Size { get; } = size;

    public int LineCount { get; } = lineCount;

    /// <summary>Width of the widest line, trailing spaces left out.</summary>
    public float Width { get; } = width;

    public float Height { get; } = height;

    /// <summary>
    /// False when the text is wider or taller than its rectangle even at the final size, or when it had to cut a word
    /// that has no place to wrap.
    /// </summary>
    public bool Fits { get; } = fits;
}
