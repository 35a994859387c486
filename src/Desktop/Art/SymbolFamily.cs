/*
 * Maps symbol names to drawings: Names lists the unmarked names, and Find also accepts them with
 * the mark suffix. Plainly parses the bare name, and Find wraps its result so that the mark is
 * painted over the symbol. A name that does not fit gives null.
 */
namespace SlotKnight.Desktop.Art;

/// <summary>
/// Slot symbols: <c>Symbol_00</c> to <c>Symbol_03</c> (potion, clover, gem, thunder) and the three sword
/// grades <c>Symbol_04_n</c>, <c>Symbol_05_n</c>, <c>Symbol_06_n</c> of sword set n.
/// </summary>
public sealed class SymbolFamily : IIconFamily
{
    private static readonly Action<PixelCanvas>[] Plain =
        [ResourceDrawings.Potion, ResourceDrawings.Clover, ResourceDrawings.Gem, ResourceDrawings.Thunder];

    public IEnumerable<string> Names
    {
        get
        {
            for (int i = 0; i < Plain.Length; i++) yield return $"Symbol_{i:00}";
            for (int set = 0; set <= SwordDrawings.TopSet; set++)
                for (int grade = 4; grade <= 6; grade++)
                    yield return $"Symbol_{grade:00}_{set}";
        }
    }

    /// <summary>A symbol, or with <see cref="SymbolMarks.Suffix"/> the same symbol carrying its shape mark.</summary>
    public IconArt? Find(string name)
    {
        if (!name.EndsWith(SymbolMarks.Suffix, StringComparison.Ordinal)) return Plainly(name);
        string bare = name[..^SymbolMarks.Suffix.Length];
        if (Plainly(bare) is not { } art) return null;
        // Seven is the length of "Symbol_", and Plainly has accepted the name, so a two-character
        // number follows: Symbol_05_3 gives 5, which SymbolMarks draws as two bars.
        int symbol = int.Parse(bare.AsSpan(7, 2), System.Globalization.CultureInfo.InvariantCulture);
        return art with { Draw = c => { art.Draw(c); SymbolMarks.Draw(c, symbol); } };
    }

    static IconArt? Plainly(string name)
    {
        if (!name.StartsWith("Symbol_", StringComparison.Ordinal)) return null;
        var parts = name.Split('_');
        if (parts.Length == 2 && parts[1].Length == 2 && int.TryParse(parts[1], out int plain)
            && plain >= 0 && plain < Plain.Length)
            return IconArt.Square(Plain[plain]);
        // Name grades 4 to 6 become sword grades 1 to 3: Symbol_06_8 draws grade 3 of set 8.
        if (parts.Length == 3 && parts[1].Length == 2 && int.TryParse(parts[1], out int grade) && grade is >= 4 and <= 6
            && NumberName.TryParse(parts[2], out int set) && set <= SwordDrawings.TopSet)
            return IconArt.Square(c => SwordDrawings.Symbol(c, grade - 3, set));
        return null;
    }
}
