/*
 * Checks the marks that tell symbols apart by shape and not by colour alone. The first test draws
 * each mark on a bare canvas and compares them in pairs; the second goes through IconPainter,
 * where SymbolMarks.Suffix after a symbol's name asks for the marked version.
 */
using SlotKnight.Desktop.Art;

namespace SlotKnight.Desktop.Tests.Art;

public class SymbolMarksTests
{
    private const int Size = 48;

    /// <summary>The mark alone, white on the dark disc: black and white only, so any difference between two is one of shape.</summary>
    private static byte[] MarkAlone(int symbol)
    {
        // The scale lets the mark be drawn in units of 100 across, whatever Size is.
        var canvas = new PixelCanvas(Size, Size, Size / 100f);
        SymbolMarks.Draw(canvas, symbol);
        return canvas.ToRgba8();
    }

    /// <summary>
    /// Counts pixels whose red, green and blue differ by more than 120 in total, ignoring alpha. A
    /// shift of 40 in each channel does not count; black against white, 765, does.
    /// </summary>
    private static int PixelsApart(byte[] a, byte[] b)
    {
        int n = 0;
        for (int i = 0; i < a.Length; i += 4)
            if (Math.Abs(a[i] - b[i]) + Math.Abs(a[i + 1] - b[i + 1]) + Math.Abs(a[i + 2] - b[i + 2]) > 120) n++;
        return n;
    }

    [Fact]
    public void Every_symbols_mark_has_a_shape_of_its_own()
    {
        var marks = Enumerable.Range(0, 7).Select(MarkAlone).ToArray();
        for (int a = 0; a < marks.Length; a++)
            for (int b = a + 1; b < marks.Length; b++)
                Assert.True(PixelsApart(marks[a], marks[b]) > 6, $"the marks of symbols {a} and {b} look alike");
    }

    [Theory]
    [InlineData("Symbol_00")]
    [InlineData("Symbol_03")]
    [InlineData("Symbol_06_2")]
    public void A_marked_symbol_is_the_symbol_with_its_mark(string name)
    {
        var plain = IconPainter.Paint(name, Size)!;
        var marked = IconPainter.Paint(name + SymbolMarks.Suffix, Size)!;
        Assert.True(ImageStats.Difference(plain, marked) > 1, $"{name} looks the same with its mark");
        // An unknown symbol does not gain a drawing through the suffix.
        Assert.Null(IconPainter.Paint("Symbol_09" + SymbolMarks.Suffix, Size));
    }
}
