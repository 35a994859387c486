namespace SlotKnight.Desktop.Text;

/// <summary>One glyph to draw: pen position on its baseline, relative to the rectangle's top-left.</summary>
/// <param name="Face">Index of the face in the font set's chain.</param>
/// <param name="Color">0xRRGGBBAA from a colour tag, or null for the text's own colour.</param>
public readonly record struct PlacedGlyph(int CodePoint, int Face, bool Bold, float X, float Baseline, uint? Color);
