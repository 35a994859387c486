using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Slot;

/// <summary>Widget builders the slot machine's panels share.</summary>
public static class SlotWidgets
{
    /// <summary>A label that shows a row of the text table in the player's language.</summary>
    public static Text LocalLabel(RectTransform parent, string name, int textID, float x, float y, float width, float height,
        float size = 30f, TextAnchor align = TextAnchor.MiddleCenter, Color? color = null, bool bold = false)
    {
        var label = UiKit.Label(parent, name, "", x, y, width, height, size, align, color, bold);
        label.gameObject.AddComponent<LocalScript>().scriptID = textID;
        return label;
    }

    /// <summary>A round, pressable icon.</summary>
    public static Button IconButton(RectTransform parent, string name, string sprite, float x, float y, float size, Color color)
    {
        var button = UiKit.Button(parent, name, x, y, size, size, color, size * 0.5f);
        UiKit.Icon(button.rectTransform, "Icon", sprite, size * 0.18f, size * 0.18f, size * 0.64f, size * 0.64f);
        return button;
    }
}
