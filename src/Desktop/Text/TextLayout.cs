namespace SlotKnight.Desktop.Text;

/// <summary>
/// Lays out a rich text in a rectangle from glyph advances alone: tags, Thai shaping, wrapping,
/// alignment and best fit. Drawing is left to <see cref="TextRenderer"/>.
/// </summary>
public static class TextLayout
{
    private const float Tolerance = 0.01f;

    /// <param name="width">Wrapping and alignment width; 0 or less means unbounded.</param>
    /// <param name="height">Height for vertical alignment and best fit; 0 or less means unbounded.</param>
    public static LaidOutText Build(ITextFont font, string richText, float width, float height, TextStyle style)
    {
        var items = Resolve(font, richText);
        var result = LayOut(font, items, width, height, style, style.Size);
        if (result.Fits || style.MinSize <= 0 || style.MinSize >= style.Size)
            return result;

        // Best fit: the largest whole size between MinSize and Size that fits.
        int lo = (int)MathF.Ceiling(style.MinSize), hi = (int)MathF.Floor(style.Size);
        if (hi == style.Size)
            hi--;
        LaidOutText? best = null;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var attempt = LayOut(font, items, width, height, style, mid);
            if (attempt.Fits)
            {
                best = attempt;
                lo = mid + 1;
            }
            else
                hi = mid - 1;
        }
        return best ?? LayOut(font, items, width, height, style, style.MinSize);
    }

    private static Item[] Resolve(ITextFont font, string richText)
    {
        var chars = RichTextParser.Parse(richText);
        // Words are found in the plain letters, before shaping swaps some for their variant glyphs.
        var wordStart = new bool[chars.Count];
        ThaiWordBreaker.Game.MarkWordStarts(chars.Select(c => c.CodePoint).ToArray(), wordStart);
        ThaiShaper.Shape(chars, font);
        var items = new Item[chars.Count];
        for (var i = 0; i < chars.Count; i++)
        {
            var c = chars[i];
            if (c.CodePoint == '\n')
            {
                items[i] = new Item(c, -1, 0, IsMark: false, IsNewline: true, WordStart: false);
                continue;
            }
            // A character no face has shows as "?" rather than vanishing.
            if (!font.TryGetGlyph(c.CodePoint, c.Bold, out var face, out var advance)
                && font.TryGetGlyph('?', c.Bold, out face, out advance))
                c = c with { CodePoint = '?' };
            var mark = ThaiShaper.IsMark(c.CodePoint);
            items[i] = new Item(c, face, mark ? 0 : advance, mark, IsNewline: false, wordStart[i]);
        }
        return items;
    }

    private static LaidOutText LayOut(ITextFont font, Item[] items, float width, float height, TextStyle style, float size)
    {
        var spacing = style.CharacterSpacing * size / 100f;
        var lines = BreakLines(items, style.Wrap ? width : 0, size, spacing, out bool cutWord);
        var lineWidths = lines.Select(line => LineWidth(items, line.Start, line.End, size, spacing)).ToArray();
        var blockWidth = lineWidths.Length == 0 ? 0 : lineWidths.Max();
        var lineHeight = (font.Ascent + font.Descent + font.LineGap) * size + style.LineSpacing * size / 100f;
        var blockHeight = (font.Ascent + font.Descent) * size + (lines.Count - 1) * lineHeight;

        var boxWidth = width > 0 ? width : blockWidth;
        var boxHeight = height > 0 ? height : blockHeight;
        var (column, row) = ((int)style.Alignment % 3, (int)style.Alignment / 3);
        var top = row switch { 0 => 0f, 1 => (boxHeight - blockHeight) / 2, _ => boxHeight - blockHeight };

        var glyphs = new List<PlacedGlyph>(items.Length);
        for (var l = 0; l < lines.Count; l++)
        {
            var baseline = top + font.Ascent * size + l * lineHeight;
            var pen = column switch { 0 => 0f, 1 => (boxWidth - lineWidths[l]) / 2, _ => boxWidth - lineWidths[l] };
            var baseEnd = pen;
            for (var i = lines[l].Start; i < lines[l].End; i++)
            {
                var item = items[i];
                var advance = item.Advance * size;
                if (item.IsMark)
                {
                    // Marks are drawn from the end of their letter; the fonts hang them back over it.
                    glyphs.Add(Place(item, baseEnd, baseline));
                    continue;
                }
                if (!LineBreakRules.IsSpace(item.Char.CodePoint) && item.Face >= 0)
                    glyphs.Add(Place(item, pen, baseline));
                baseEnd = pen + advance;
                pen = baseEnd + spacing;
            }
        }

        // A cut word is a last resort: best fit shrinks the text first until every word has a line of its own.
        var fits = !cutWord && (width <= 0 || blockWidth <= width + Tolerance) && (height <= 0 || blockHeight <= height + Tolerance);
        return new LaidOutText(glyphs, size, lines.Count, blockWidth, blockHeight, fits);
    }

    private static PlacedGlyph Place(Item item, float x, float baseline) =>
        new(item.Char.CodePoint, item.Face, item.Char.Bold, x, baseline, item.Char.Color);

    private static List<(int Start, int End)> BreakLines(Item[] items, float width, float size, float spacing, out bool cutWord)
    {
        cutWord = false;
        var lines = new List<(int Start, int End)>();
        int lineStart = 0, lastBreak = -1, lastWordBreak = -1;
        var x = 0f;
        var xAtWordBreak = 0f;
        for (var i = 0; i < items.Length; i++)
        {
            var item = items[i];
            if (item.IsNewline)
            {
                lines.Add((lineStart, i));
                (lineStart, lastBreak, lastWordBreak, x) = (i + 1, -1, -1, 0f);
                continue;
            }
            if (item.IsMark)
                continue;
            if (i > lineStart && LineBreakRules.CanBreakBetween(items[i - 1].Char.CodePoint, item.Char.CodePoint))
            {
                lastBreak = i;
                if (item.WordStart || !LineBreakRules.IsInsideThaiWord(items[i - 1].Char.CodePoint, item.Char.CodePoint))
                    (lastWordBreak, xAtWordBreak) = (i, x);
            }
            var advance = item.Advance * size;
            if (width > 0 && i > lineStart && x + advance > width + Tolerance && !LineBreakRules.IsSpace(item.Char.CodePoint)
                && (lastBreak > lineStart || LineBreakRules.CanStartLine(item.Char.CodePoint)))
            {
                // Thai, written without spaces between words, breaks between letters only when no space or known
                // word boundary in the line's second half allows a break, and that cuts a word; with no allowed break
                // at all, the word is cut before the letter that overflows, unless that letter may not start a line
                // (a closing mark), which then stays, past the width, with the line it closes.
                var breakAt = lastWordBreak > lineStart && xAtWordBreak >= width * 0.5f ? lastWordBreak
                    : lastBreak > lineStart ? lastBreak : i;
                cutWord |= breakAt == i && lastBreak <= lineStart
                    || breakAt != lastWordBreak && breakAt > 0 && !items[breakAt].WordStart
                        && LineBreakRules.IsInsideThaiWord(items[breakAt - 1].Char.CodePoint, items[breakAt].Char.CodePoint);
                lines.Add((lineStart, breakAt));
                (lineStart, lastBreak, lastWordBreak) = (breakAt, -1, -1);
                x = PenAfter(items, lineStart, i, size, spacing);
            }
            x += advance + spacing;
        }
        lines.Add((lineStart, items.Length));
        return lines;
    }

    private static float PenAfter(Item[] items, int start, int end, float size, float spacing)
    {
        var x = 0f;
        for (var i = start; i < end; i++)
            if (!items[i].IsMark)
                x += items[i].Advance * size + spacing;
        return x;
    }

    private static float LineWidth(Item[] items, int start, int end, float size, float spacing)
    {
        while (end > start && (LineBreakRules.IsSpace(items[end - 1].Char.CodePoint) || items[end - 1].IsNewline))
            end--;
        var width = PenAfter(items, start, end, size, spacing);
        return width > 0 ? width - spacing : 0;
    }

    private readonly record struct Item(RichChar Char, int Face, float Advance, bool IsMark, bool IsNewline, bool WordStart);
}
