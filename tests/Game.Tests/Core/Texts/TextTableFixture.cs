using System.Text.Json;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.TestKit;

namespace SlotKnight.Game.Tests.Core.Texts;

/// <summary>A small text table whose every cell names its column and row ("TWN-1"), and text widgets to show it.</summary>
static class TextTableFixture
{
    public const int Plain = 1;
    public const int Bold = 2;
    public const int Missing = 99;

    public static string Table(params int[] boldIds)
    {
        var rows = new[] { Plain, Bold }.Select(id =>
        {
            var row = new Dictionary<string, object> { ["ID"] = id, ["isBold"] = id == Bold || boldIds.Contains(id) ? 1 : 0 };
            foreach (var column in Enum.GetValues<TextColumn>()) row[column.ToString()] = $"{column}-{id}";
            return row;
        });
        return JsonSerializer.Serialize(rows);
    }

    /// <summary>The localization object as the loading scene sets it up, holding the fixture table.</summary>
    public static Localization SetUp(TestWorld tw)
    {
        var go = new GameObject("Localization", tw.world);
        go.SetActive(false);
        var localization = go.AddComponent<Localization>();
        localization._text = Table();
        go.SetActive(true);
        return localization;
    }

    public static Text Widget(TestWorld tw, string name = "Label")
    {
        var rt = RectTransform.Create(name);
        var text = rt.gameObject.AddComponent<Text>();
        text.text = "set by code";
        return text;
    }
}
