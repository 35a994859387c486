namespace SlotKnight.Desktop.Text;

/// <summary>
/// Where a line may wrap. Latin, Cyrillic and Hangul wrap at spaces (Korean is spaced by words) and after a hyphen;
/// Chinese, Japanese and Thai, written without spaces, wrap between characters, except that a
/// Thai mark stays with its letter, a leading vowel with the consonant after it, and closing
/// punctuation never starts a line nor opening punctuation ends one.
/// </summary>
public static class LineBreakRules
{
    private const string NoLineStart =
        "!),.:;?]}%’”»、。，．：；！？）］｝〕〉》」』】〙〗〟・ー～ゝゞヽヾぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ…‥";

    private const string NoLineEnd = "([{‘“«¿¡（［｛〔〈《「『【〘〖〝";

    /// <summary>A space a line may end at; it hangs past the line's width and is not drawn.</summary>
    public static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000;

    /// <summary>False for closing punctuation and small kana, which stay at the end of the line before.</summary>
    public static bool CanStartLine(int cp) => !Contains(NoLineStart, cp);

    public static bool CanBreakBetween(int before, int after)
    {
        if (IsSpace(after) || ThaiShaper.IsMark(after) || IsThaiFollowingSign(after) || IsThaiLeadingVowel(before))
            return false;
        if (Contains(NoLineStart, after) || Contains(NoLineEnd, before))
            return false;
        if (IsSpace(before))
            return true;
        // A compound wraps after its hyphen ("Gratis-/Edelsteine"), never before a letterless hyphen run.
        if (before == '-' && char.IsLetter((char)after))
            return true;
        return BreaksByCharacter(before) || BreaksByCharacter(after);
    }

    private static bool BreaksByCharacter(int cp) =>
        cp is >= 0x2E80 and <= 0x2FFF       // CJK radicals
        || cp is >= 0x3000 and <= 0x30FF    // CJK punctuation, kana
        || cp is >= 0x31F0 and <= 0x31FF    // kana extensions
        || cp is >= 0x3400 and <= 0x4DBF    // ideographs, extension A
        || cp is >= 0x4E00 and <= 0x9FFF    // ideographs
        || cp is >= 0xF900 and <= 0xFAFF    // compatibility ideographs
        || cp is >= 0xFF00 and <= 0xFFEF    // full-width forms
        || cp is >= 0x20000 and <= 0x3FFFF  // ideographs, extensions B on
        || ThaiShaper.IsThai(cp);

    /// <summary>A break between two Thai letters may cut a word; a space or another script is a surer place.</summary>
    public static bool IsInsideThaiWord(int before, int after) => ThaiShaper.IsThai(before) && ThaiShaper.IsThai(after);

    private static bool IsThaiLeadingVowel(int cp) => cp is >= 0x0E40 and <= 0x0E44;

    // Sara a, sara aa, sara am, lakkhangyao, mai yamok and paiyannoi close the syllable before them.
    private static bool IsThaiFollowingSign(int cp) => cp is 0x0E30 or 0x0E32 or 0x0E33 or 0x0E45 or 0x0E46 or 0x0E2F;

    private static bool Contains(string set, int cp) => cp <= 0xFFFF && set.Contains((char)cp);
}
