namespace SlotKnight.Desktop.Text;

/// <summary>
/// The little Thai shaping raylib lacks: picks the font's variant glyphs (reached through the
/// private-use code points that tools/fonts/make-subsets.py maps them to) so that marks clear
/// ascenders, stack above upper vowels and drop below descenders. Marks keep no advance of their own.
/// </summary>
public static class ThaiShaper
{
    private const int Narrow = 0xF700;
    private const int Raised = 0xF710;
    private const int RaisedNarrow = 0xF718;
    private const int Lowered = 0xF720;
    private const int ShortBase = 0xF728;
    private const int NikhahitTone = 0xF730;
    private const int SaraAm = 0x0E33;
    private const int SaraAa = 0x0E32;

    // Same order as the private-use blocks the font script builds.
    private static readonly int[] UpperMarks = [0x0E31, 0x0E34, 0x0E35, 0x0E36, 0x0E37, 0x0E47, 0x0E48, 0x0E49, 0x0E4A, 0x0E4B, 0x0E4C, 0x0E4D];
    private static readonly int[] ShortBases = [0x0E0E, 0x0E0F, 0x0E0D, 0x0E10];

    /// <summary>True for the combining marks that sit on the letter before them.</summary>
    public static bool IsMark(int cp) =>
        cp == 0x0E31 || cp is >= 0x0E34 and <= 0x0E3A || cp is >= 0x0E47 and <= 0x0E4E
        || cp is >= Narrow and <= Narrow + 11 || cp is >= Raised and <= Raised + 4
        || cp is >= RaisedNarrow and <= RaisedNarrow + 4 || cp is >= Lowered and <= Lowered + 2
        || cp is >= NikhahitTone and <= NikhahitTone + 7;

    /// <summary>Thai letters, digits and signs, and the variant glyphs standing for them.</summary>
    public static bool IsThai(int cp) => cp is >= 0x0E00 and <= 0x0E7F || cp is >= Narrow and <= NikhahitTone + 7;

    /// <summary>Rewrites the Thai clusters of <paramref name="chars"/> in place; a variant the font lacks stays plain.</summary>
    public static void Shape(List<RichChar> chars, ITextFont font)
    {
        for (var i = 0; i < chars.Count; i++)
        {
            if (!IsThai(chars[i].CodePoint) || IsMark(chars[i].CodePoint))
                continue;
            var end = i + 1;
            while (end < chars.Count && IsMark(chars[end].CodePoint))
                end++;
            if (end > i + 1)
                ShapeCluster(chars, i, end, font);
            i = end - 1;
        }
    }

    private static void ShapeCluster(List<RichChar> chars, int start, int end, ITextFont font)
    {
        var baseLetter = chars[start].CodePoint;
        var ascender = baseLetter is 0x0E1B or 0x0E1D or 0x0E1F or 0x0E2C;
        var below = false;
        for (var i = start + 1; i < end; i++)
            below |= chars[i].CodePoint is >= 0x0E38 and <= 0x0E3A;

        var shortIndex = Array.IndexOf(ShortBases, baseLetter);
        if (below && shortIndex >= 0)
            Replace(chars, start, ShortBase + shortIndex, font);

        var upperSeen = false;
        for (var i = start + 1; i < end; i++)
        {
            var mark = chars[i].CodePoint;
            if (mark is >= 0x0E38 and <= 0x0E3A)
            {
                // ฎ and ฏ keep part of their descender, so the vowel goes under it.
                if (shortIndex is 0 or 1)
                    Replace(chars, i, Lowered + mark - 0x0E38, font);
                continue;
            }
            var upperIndex = Array.IndexOf(UpperMarks, mark);
            if (upperIndex < 0)
                continue;
            if (mark is >= 0x0E48 and <= 0x0E4C)
                ShapeTone(chars, i, end, upperSeen, ascender, upperIndex, font);
            else
            {
                if (ascender)
                    Replace(chars, i, Narrow + upperIndex, font);
                upperSeen = true;
            }
        }
    }

    private static void ShapeTone(List<RichChar> chars, int i, int end, bool upperSeen, bool ascender, int upperIndex, ITextFont font)
    {
        var tone = chars[i].CodePoint;
        if (!upperSeen && tone <= 0x0E4B && end < chars.Count && chars[end].CodePoint == SaraAm
            && Covers(font, chars[end] with { CodePoint = SaraAa }))
        {
            // Tone before sara am: the tone rides on sara am's nikhahit, drawn as one mark.
            var ligature = NikhahitTone + tone - 0x0E48 + (ascender ? 4 : 0);
            if (Replace(chars, i, ligature, font))
                chars[end] = chars[end] with { CodePoint = SaraAa };
            return;
        }
        if (upperSeen)
            Replace(chars, i, (ascender ? RaisedNarrow : Raised) + tone - 0x0E48, font);
        else if (ascender)
            Replace(chars, i, Narrow + upperIndex, font);
    }

    private static bool Replace(List<RichChar> chars, int index, int variant, ITextFont font)
    {
        var shaped = chars[index] with { CodePoint = variant };
        if (!Covers(font, shaped))
            return false;
        chars[index] = shaped;
        return true;
    }

    private static bool Covers(ITextFont font, RichChar c) => font.TryGetGlyph(c.CodePoint, c.Bold, out _, out _);
}
