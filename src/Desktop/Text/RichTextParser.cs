using System.Globalization;
using System.Text;

namespace SlotKnight.Desktop.Text;

/// <summary>
/// Reads the rich tags the game's texts use: &lt;b&gt;…&lt;/b&gt; and &lt;color=#RRGGBB&gt;…&lt;/color&gt;
/// (also #RRGGBBAA), nested, case-insensitive. Anything else that looks like a tag is shown as written.
/// </summary>
public static class RichTextParser
{
    public static List<RichChar> Parse(string text)
    {
        var result = new List<RichChar>(text.Length);
        var bold = 0;
        var colors = new Stack<uint>();
        for (var i = 0; i < text.Length;)
        {
            if (text[i] == '<' && TryReadTag(text, i, ref bold, colors, out var tagLength))
            {
                i += tagLength;
                continue;
            }
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var consumed);
            i += consumed;
            var codePoint = rune.Value;
            if (codePoint == '\r')
            {
                // \r\n and a lone \r are both one line break.
                if (i < text.Length && text[i] == '\n')
                    i++;
                codePoint = '\n';
            }
            result.Add(new RichChar(codePoint, bold > 0, colors.Count > 0 ? colors.Peek() : null));
        }
        return result;
    }

    private static bool TryReadTag(string text, int start, ref int bold, Stack<uint> colors, out int length)
    {
        var end = text.IndexOf('>', start);
        length = end - start + 1;
        if (end < 0)
            return false;
        var tag = text.AsSpan(start + 1, end - start - 1);
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            bold++;
            return true;
        }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            // A stray closing tag is swallowed, as the widget would.
            bold = Math.Max(0, bold - 1);
            return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            colors.TryPop(out _);
            return true;
        }
        const string open = "color=#";
        if (tag.Length is 13 or 15 && tag.StartsWith(open, StringComparison.OrdinalIgnoreCase)
            && uint.TryParse(tag[open.Length..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            colors.Push(tag.Length == 13 ? value << 8 | 0xFF : value);
            return true;
        }
        return false;
    }
}
