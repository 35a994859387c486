namespace SlotKnight.Desktop.Text;

/// <summary>How a text is laid out in its rectangle.</summary>
/// <param name="Size">Em size in pixels.</param>
/// <param name="Wrap">Wrap lines to the rectangle's width.</param>
/// <param name="MinSize">Above 0 turns on best fit: the size shrinks from Size toward MinSize until the text fits.</param>
/// <param name="CharacterSpacing">Extra space between characters, in hundredths of the size.</param>
/// <param name="LineSpacing">Extra space between lines, in hundredths of the size.</param>
public readonly record struct TextStyle(
    float Size,
    TextAlignment Alignment = TextAlignment.TopLeft,
    bool Wrap = true,
    float MinSize = 0,
    float CharacterSpacing = 0,
    float LineSpacing = 0);
