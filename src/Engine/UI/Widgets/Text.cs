namespace SlotKnight.Engine.UI.Widgets;

/// <summary>
/// A text in a font set at a size, aligned in its rectangle. The host lays it out and draws it; the runs are parsed
/// once per change of the text. Texts do not catch the pointer unless told to, so a label never hides its button.
/// </summary>
public sealed class Text : Graphic
{
    string value = "";
    string? parsed;
    bool parsedRich;
    readonly List<TextRun> parsedRuns = new();
    /// <summary>The font set by name; the host maps it to fonts that cover the scripts of the text table.</summary>
    public string font = "Default";
    /// <summary>Canvas units.</summary>
    public float fontSize = 28f;
    public FontStyle fontStyle;
    public TextAnchor alignment;
    /// <summary>Extra canvas units between characters.</summary>
    public float characterSpacing;
    /// <summary>Lines apart, as a multiple of the font's line height.</summary>
    public float lineSpacing = 1f;
    /// <summary>Shrinks the size (not below <see cref="minFontSize"/>, not above <see cref="maxFontSize"/>) until the text fits.</summary>
    public bool bestFit;
    public float minFontSize = 10f;
    public float maxFontSize = 40f;
    /// <summary>Breaks lines at the rectangle's width; off, lines run past it.</summary>
    public bool wrap = true;
    /// <summary>Reads the &lt;b&gt; and &lt;color&gt; tags; off, they show as written.</summary>
    public bool richText = true;

    public Text() => raycastTarget = false;

    public string text
    {
        get => value;
        set => this.value = value ?? "";
    }

    /// <summary>The text split into styled runs.</summary>
    public IReadOnlyList<TextRun> runs
    {
        get
        {
            if (!ReferenceEquals(parsed, value) || parsedRich != richText)
            {
                parsed = value;
                parsedRich = richText;
                if (richText) RichText.Parse(value, parsedRuns);
                else
                {
                    parsedRuns.Clear();
                    if (value.Length > 0) parsedRuns.Add(new TextRun(value, false, null));
                }
            }
            return parsedRuns;
        }
    }
}
