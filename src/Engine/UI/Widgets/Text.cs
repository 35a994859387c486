namespace SlotKnight.Engine.UI.Widgets;

/// <summary>
/// A text in a font set at a size, aligned in its rectangle; the host lays it out and draws it, reading the rich tags
/// <c>&lt;b&gt;</c> and <c>&lt;color=#RRGGBB&gt;</c>. Texts do not catch the pointer unless told to, so a label never
/// hides its button.
/// </summary>
public sealed class Text : Graphic
{
    string value = "";
    /// <summary>The font set by name; the host maps it to fonts that cover the scripts of the text table.</summary>
    public string font = "Default";
    /// <summary>Canvas units.</summary>
    public float fontSize = 28f;
    public FontStyle fontStyle;
    public TextAnchor alignment;
    /// <summary>Extra space between characters, in hundredths of the font size.</summary>
    public float characterSpacing;
    /// <summary>Extra space between lines, in hundredths of the font size.</summary>
    public float lineSpacing;
    /// <summary>Shrinks the size from <see cref="fontSize"/> toward <see cref="minFontSize"/> until the text fits.</summary>
    public bool bestFit;
    public float minFontSize = 10f;
    /// <summary>Breaks lines at the rectangle's width; off, lines run past it.</summary>
    public bool wrap = true;
    /// <summary>Width in canvas units of a rim drawn round every glyph, so a label reads over a pale or busy picture; 0 for none.</summary>
    public float outlineWidth;
    public Rendering.Color outlineColor = new(0.05f, 0.06f, 0.12f, 0.9f);

    public Text() => raycastTarget = false;

    public string text
    {
        get => value;
        set => this.value = value ?? "";
    }
}
