namespace SlotKnight.Desktop.Text;

/// <summary>
/// Finds where Thai words begin, Thai being written without spaces between them: the longest word of the game's
/// own word list (made from the text table by tools/fonts/make-thai-words.py) is matched at each place, so a line
/// can wrap between words instead of inside one. Letters no word covers stay together between the known words.
/// </summary>
public sealed class ThaiWordBreaker
{
    private readonly HashSet<string> words;
    private readonly int longest;

    public ThaiWordBreaker(IEnumerable<string> words)
    {
        this.words = new HashSet<string>(words.Where(w => w.Length > 0), StringComparer.Ordinal);
        longest = this.words.Count == 0 ? 0 : this.words.Max(w => w.Length);
    }

    private static readonly Lazy<ThaiWordBreaker> Embedded = new(Load);

    /// <summary>The word list built into the game.</summary>
    public static ThaiWordBreaker Game => Embedded.Value;

    /// <summary>
    /// Marks in <paramref name="wordStart"/> each index of <paramref name="codePoints"/> where a Thai word starts
    /// right after another Thai letter: the places inside a run of Thai where a line may wrap.
    /// </summary>
    public void MarkWordStarts(IReadOnlyList<int> codePoints, bool[] wordStart)
    {
        int i = 0;
        while (i < codePoints.Count)
        {
            if (!IsThaiLetter(codePoints[i]))
            {
                i++;
                continue;
            }
            int end = i;
            while (end < codePoints.Count && IsThaiLetter(codePoints[end]))
                end++;
            MarkRun(codePoints, i, end, wordStart);
            i = end;
        }
    }

    private void MarkRun(IReadOnlyList<int> codePoints, int start, int end, bool[] wordStart)
    {
        int i = start;
        while (i < end)
        {
            int length = LongestWordAt(codePoints, i, end);
            if (length == 0)
            {
                // Not the start of a known word: the letter stays with the ones before it.
                i++;
                continue;
            }
            // A known word starts a line and ends one, whatever stands beside it.
            if (i > start)
                wordStart[i] = true;
            i += length;
            if (i < end)
                wordStart[i] = true;
        }
    }

    private int LongestWordAt(IReadOnlyList<int> codePoints, int at, int end)
    {
        var text = new System.Text.StringBuilder(longest);
        int best = 0;
        for (int n = 1; n <= longest && at + n <= end; n++)
        {
            text.Append((char)codePoints[at + n - 1]);
            if (words.Contains(text.ToString()))
                best = n;
        }
        return best;
    }

    private static bool IsThaiLetter(int cp) => cp is >= 0x0E00 and <= 0x0E7F;

    private static ThaiWordBreaker Load()
    {
        using var stream = typeof(ThaiWordBreaker).Assembly.GetManifestResourceStream("Text/thai-words.txt");
        if (stream == null)
            return new ThaiWordBreaker([]);
        using var reader = new StreamReader(stream);
        var lines = new List<string>();
        while (reader.ReadLine() is { } line)
            lines.Add(line.Trim());
        return new ThaiWordBreaker(lines);
    }
}
