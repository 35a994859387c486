using System.Text;
using SlotKnight.Engine.Rendering;

namespace SlotKnight.Engine.UI.Widgets;

/// <summary>
/// Splits text with the tags <c>&lt;b&gt;</c> and <c>&lt;color=#RRGGBB&gt;</c> (or #RRGGBBAA) into runs. Tags nest;
/// an unclosed tag lasts to the end; anything that is not a well-formed tag, or a closing tag with nothing open,
/// stays as it was written, so a stray '&lt;' in a translation is shown rather than lost.
/// </summary>
public static class RichText
{
    public static void Parse(string source, List<TextRun> into)
    {
        into.Clear();
        if (string.IsNullOrEmpty(source)) return;
        var pending = new StringBuilder();
        var colors = new List<Color>();
        int bold = 0;
        int i = 0;
        while (i < source.Length)
        {
            if (source[i] == '<')
            {
                int close = source.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = source.AsSpan(i + 1, close - i - 1);
                    bool handled = true;
                    if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
                    {
                        Flush(pending, into, bold, colors);
                        bold++;
                    }
                    else if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase) && bold > 0)
                    {
                        Flush(pending, into, bold, colors);
                        bold--;
                    }
                    else if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase)
                             && Color.TryParseHex(tag[6..].Trim('"').ToString(), out var c))
                    {
                        Flush(pending, into, bold, colors);
                        colors.Add(c);
                    }
                    else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && colors.Count > 0)
                    {
                        Flush(pending, into, bold, colors);
                        colors.RemoveAt(colors.Count - 1);
                    }
                    else handled = false;
                    if (handled)
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }
            pending.Append(source[i]);
            i++;
        }
        Flush(pending, into, bold, colors);
    }

    static void Flush(StringBuilder pending, List<TextRun> into, int bold, List<Color> colors)
    {
        if (pending.Length == 0) return;
        into.Add(new TextRun(pending.ToString(), bold > 0, colors.Count > 0 ? colors[^1] : null));
        pending.Clear();
    }
}
