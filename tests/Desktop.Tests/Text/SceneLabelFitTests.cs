/*
 * Loads the main scene and lays out its static labels in each language with the real fonts. For
 * each language it changes the saved setting, has SettingManager update the texts, then builds a
 * TextLayout for each label from its own box, sizes and spacing. Labels that don't fit are
 * gathered and reported together with their scene paths.
 */
using SlotKnight.Desktop.Render.Ui;
using SlotKnight.Desktop.Text;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes;
using SlotKnight.TestKit;

namespace SlotKnight.Desktop.Tests.Text;

/// <summary>
/// Every table label of the main scene, in every window built, shown or hidden, fits its rectangle in every
/// language of the settings cycle with the fonts the game draws it with: shrunk at most to its smallest size,
/// never running out of its box or cut off.
/// </summary>
public class SceneLabelFitTests
{
    [Fact]
    public void Every_label_of_every_window_fits_its_box_in_every_language()
    {
        using var tw = new TestWorld();
        GameBoot.RegisterScenes(tw.world);
        tw.world.Scenes.LoadScene(SceneNames.Main);
        tw.Step();
        var faces = new Dictionary<(string, bool), FontFace>();
        FontFace Face(string id, bool bold) =>
            faces.TryGetValue((id, bold), out var f) ? f : faces[(id, bold)] = FontFace.FromResource(id, bold);
        var sets = FontSetCatalog.All.ToDictionary(info => info.Name, info => FontSet.FromCatalog(info, Face));
        // Inactive objects are included so that closed windows are measured as well.
        var labels = tw.world.FindObjectsOfType<LocalScript>(includeInactive: true);
        // Without this, a scene with no labels would pass unnoticed.
        Assert.NotEmpty(labels);

        var overflowing = new List<string>();
        foreach (var language in Languages.Cycle)
        {
            // The language code must be set before ChangeAllLanguage, or the labels would be
            // measured in the previous language.
            SaveData.Instance.myAccount.crtLanguage = language.code;
            SettingManager.Instance.ChangeAllLanguage();
            foreach (var label in labels)
            {
                var text = label._text!;
                // Labels not marked static, and those with no text, are left out.
                if (!label.isStatic || string.IsNullOrEmpty(text.text)) continue;
                var box = text.rectTransform.rect;
                var style = new TextStyle(text.fontSize, TextAlignment.Center, text.wrap, text.bestFit ? text.minFontSize : 0f,
                    text.characterSpacing, text.lineSpacing);
                // Build takes no weight, so a bold label is passed on as a rich text tag.
                string body = text.fontStyle == FontStyle.Bold ? $"<b>{text.text}</b>" : text.text;
                // TextPainter makes the choice, from both the font name and the text, so the test
                // measures with the set used for drawing.
                var font = sets[TextPainter.FontSetFor(text.font, text.text)];
                var layout = TextLayout.Build(font, body, box.width, box.height, style);
                if (!layout.Fits) overflowing.Add($"{language.code}: {Path(text)} ({label.scriptID}) \"{text.text}\" in {box.width:F0}x{box.height:F0}");
            }
        }
        Assert.True(overflowing.Count == 0, $"{overflowing.Count} labels do not fit:\n" + string.Join("\n", overflowing));
    }

    /// <summary>
    /// Names are gathered from the label up to the root, then reversed so the path reads from the
    /// root down. The parameter type is spelled out because plain Text would mean this namespace.
    /// </summary>
    static string Path(Engine.UI.Widgets.Text text)
    {
        var names = new List<string>();
        for (var t = text.transform; t != null; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join("/", names);
    }
}
