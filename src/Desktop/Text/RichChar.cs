namespace SlotKnight.Desktop.Text;

/// <summary>One character of a parsed rich text with the style its tags gave it.</summary>
/// <param name="Color">0xRRGGBBAA from a colour tag, or null for the widget's own colour.</param>
public readonly record struct RichChar(int CodePoint, bool Bold, uint? Color);
