/*
 * Lays out the captions of the left and right side buttons in each language of the cycle, using
 * the box and style that SideButtonsPart itself publishes. Each language is a separate test case,
 * and failing captions are gathered into one message.
 */
using SlotKnight.Desktop.Text;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Scenes.Main.Hud;

namespace SlotKnight.Desktop.Tests.Text;

/// <summary>The captions of the side buttons, the narrowest labels over the battle field, in every language.</summary>
public class SideCaptionTests
{
    /// <summary>
    /// Static because xUnit creates a new instance for each case; the loaded faces are then shared
    /// by the languages.
    /// </summary>
    static readonly Dictionary<(string, bool), FontFace> faces = new();

    static FontSet Set(string name) => FontSet.FromCatalog(FontSetCatalog.Get(name),
        (id, bold) => faces.TryGetValue((id, bold), out var f) ? f : faces[(id, bold)] = FontFace.FromResource(id, bold));

    public static TheoryData<string> Codes()
    {
        var data = new TheoryData<string>();
        foreach (var l in Languages.Cycle) data.Add(l.code);
        return data;
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_caption_reads_at_its_smallest_size_or_more_on_at_most_two_lines(string code)
    {
        using var tw = new TestKit.TestWorld();
        var table = Localization.Instance;
        var style = SideButtonsPart.CaptionStyle;
        var language = Languages.Get(code);
        var (width, height) = SideButtonsPart.CaptionBox;
        var failures = new List<string>();
        foreach (var (_, _, textID) in SideButtonsPart.Left.Concat(SideButtonsPart.Right))
        {
            // A caption id missing from the text table throws here rather than being skipped.
            string text = table.dictionaryLocalText[textID].Styled(language.mainColumn);
            var font = Set(SlotKnight.Desktop.Render.Ui.TextPainter.FontSetFor(language.fontSet.ToString(), text));
            // Wrapping is on, and the style must have a minimum size, since its value is read
            // without a check.
            var layout = TextLayout.Build(font, text, width, height, new TextStyle(style.Size, TextAlignment.Center, true, style.MinSize!.Value));
            // Fitting the box isn't enough: a caption on three lines fails even if it fits.
            if (!layout.Fits || layout.Size < style.MinSize || layout.LineCount > 2)
                failures.Add($"\"{text}\" at {layout.Size} px on {layout.LineCount} lines");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
