using SlotKnight.Desktop.Text;

namespace SlotKnight.Desktop.Tests.Text;

/// <summary>
/// A font with round numbers: ascent 0.8 em, descent 0.2 em, every character 0.5 em wide (CJK and
/// Hangul 1 em), bold 0.1 em wider, Thai marks 0; the characters in <paramref name="missing"/> have no glyph.
/// </summary>
internal sealed class FakeFont(string missing = "") : ITextFont
{
    public float Ascent => 0.8f;

    public float Descent => 0.2f;

    public float LineGap => 0;

    public bool TryGetGlyph(int codePoint, bool bold, out int face, out float advanceEm)
    {
        face = 0;
        var absent = codePoint <= 0xFFFF && missing.Contains((char)codePoint);
        var wide = codePoint is >= 0x3000 and <= 0x9FFF or >= 0xAC00 and <= 0xD7A3;
        advanceEm = absent || ThaiShaper.IsMark(codePoint) ? 0 : (wide ? 1 : 0.5f) + (bold ? 0.1f : 0);
        return !absent;
    }
}
