/*
 * Draws a text widget through the text renderer: Draw takes the widget's rectangle and scale from
 * its layout matrix, scales the font size to screen pixels, picks a font set and sends the
 * outline, if there is one, before the text itself. Bold text goes through a cache of tagged
 * strings kept between frames, while the font set is chosen from the untagged text.
 */
using System.Numerics;
using SlotKnight.Desktop.Text;
using SlotKnight.Engine.UI.Widgets;
using EngineText = SlotKnight.Engine.UI.Widgets.Text;

namespace SlotKnight.Desktop.Render.Ui;

/// <summary>Draws text widgets with the font sets; a font name that is not a set picks the set from the scripts the text uses.</summary>
public sealed class TextPainter(TextRenderer renderer)
{
    public void Draw(EngineText text)
    {
        if (string.IsNullOrEmpty(text.text)) return;
        var color = Colors.ToRaylib(text.drawColor);
        if (color.A == 0) return;
        var m = text.drawMatrix;
        var quad = ScreenQuad.From(text.rectTransform.rect, m);
        float scale = new Vector2(m.M21, m.M22).Length();
        float size = text.fontSize * scale;
        if (size < 1f) return;
        // With best fit on, the scaled minimum is held at 1 pixel or more, so 10 at scale 0.05
        // gives 1, not 0.5.
        var style = new TextStyle(
            size,
            Alignment(text.alignment),
            text.wrap,
            text.bestFit ? MathF.Max(1f, text.minFontSize * scale) : 0f,
            text.characterSpacing,
            text.lineSpacing);
        string body = text.fontStyle == FontStyle.Bold ? Bolded(text.text) : text.text;
        string set = FontSetFor(text.font, text.text);
        float rim = text.outlineWidth * scale;
        if (rim > 0f)
        {
            // The rim fades with the text: outline alpha 200 under text alpha 128 gives 200 * 128
            // / 255 = 100.
            var outline = Colors.ToRaylib(text.outlineColor);
            outline.A = (byte)(outline.A * color.A / 255);
            renderer.DrawOutline(set, body, quad.Rectangle, style, outline, rim);
        }
        renderer.Draw(set, body, quad.Rectangle, style, color);
    }

    // Bold labels are drawn every frame; their tagged text is made once per text.
    readonly Dictionary<string, string> bolded = new();

    string Bolded(string plain)
    {
        if (bolded.TryGetValue(plain, out var tagged)) return tagged;
        // Changing text would grow the cache without end, so it is emptied whole once it holds
        // 1025 entries.
        if (bolded.Count > 1024) bolded.Clear();
        return bolded[plain] = $"<b>{plain}</b>";
    }

    public static string FontSetFor(string font, string content)
    {
        var sets = FontSetCatalog.All;
        for (int i = 0; i < sets.Count; i++)
            if (string.Equals(sets[i].Name, font, StringComparison.OrdinalIgnoreCase)) return sets[i].Name;
        // The first Hangul or Thai character decides, whatever follows it.
        foreach (var ch in content)
        {
            if (ch is >= '\uAC00' and <= '\uD7AF' || ch is >= '\u1100' and <= '\u11FF' || ch is >= '\u3130' and <= '\u318F') return FontSetCatalog.Korean;
            if (ch is >= '\u0E00' and <= '\u0E7F') return FontSetCatalog.Thai;
        }
        return FontSetCatalog.Global;
    }

    /// <summary>
    /// The last arm takes LowerRight and any value not listed.
    /// </summary>
    static TextAlignment Alignment(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => TextAlignment.TopLeft,
        TextAnchor.UpperCenter => TextAlignment.Top,
        TextAnchor.UpperRight => TextAlignment.TopRight,
        TextAnchor.MiddleLeft => TextAlignment.Left,
        TextAnchor.MiddleCenter => TextAlignment.Center,
        TextAnchor.MiddleRight => TextAlignment.Right,
        TextAnchor.LowerLeft => TextAlignment.BottomLeft,
        TextAnchor.LowerCenter => TextAlignment.Bottom,
        _ => TextAlignment.BottomRight,
    };
}
