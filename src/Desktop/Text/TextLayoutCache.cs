namespace SlotKnight.Desktop.Text;

/// <summary>
/// Layouts by text, font set, style and box, so a label that does not change is laid out once.
/// Counters that change every frame would grow it without end, so it starts over when full.
/// </summary>
public sealed class TextLayoutCache(int capacity = 4096)
{
    private readonly Dictionary<Key, LaidOutText> entries = [];

    public int Count => entries.Count;

    public LaidOutText GetOrBuild(string fontName, ITextFont font, string richText, float width, float height, TextStyle style)
    {
        var key = new Key(richText, fontName, width, height, style);
        if (entries.TryGetValue(key, out var layout))
            return layout;
        if (entries.Count >= capacity)
            entries.Clear();
        layout = TextLayout.Build(font, richText, width, height, style);
        entries[key] = layout;
        return layout;
    }

    private readonly record struct Key(string Text, string FontSet, float Width, float Height, TextStyle Style);
}
