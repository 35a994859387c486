namespace SlotKnight.Desktop.Text;

/// <summary>The glyph facts layout works from, in ems, so layout runs without a window.</summary>
public interface ITextFont
{
    /// <summary>Height above the baseline, in ems.</summary>
    float Ascent { get; }

    /// <summary>Depth below the baseline, in ems (positive).</summary>
    float Descent { get; }

    float LineGap { get; }

    /// <summary>Which face draws the character and how far it advances; false when no face has it.</summary>
    bool TryGetGlyph(int codePoint, bool bold, out int face, out float advanceEm);
}
