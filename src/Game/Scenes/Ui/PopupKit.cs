using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;

namespace SlotKnight.Game.Scenes.Ui;

/// <summary>
/// A window of the window stack: the kit's backdrop and centred panel with a faint inner frame, its title on a
/// ribbon over the top edge and a close button at the top right that closes it as the back key does.
/// </summary>
public static class PopupKit
{
    public static (RectTransform window, RectTransform panel) Window(RectTransform canvas, string name, float width, float height, int titleID)
    {
        var (window, panel) = UiKit.Window(canvas, name, width, height);
        UiKit.Panel(panel, "Frame", new Rect(8f, 8f, width - 16f, height - 16f), PanelStyle.Flat(new Color(1f, 1f, 1f, 0.04f), Theme.Radius - 4f));
        var ribbon = UiKit.Panel(panel, "Ribbon", new Rect(width * 0.5f - 240f, -36f, 480f, 100f), PanelStyle.Raised(Theme.Gold));
        UiKit.LocalLabel(ribbon.rectTransform, "Title", titleID, new Rect(16f, 8f, 448f, 84f), LabelStyle.Strong(48f, Theme.TextDark));
        var close = UiKit.IconButton(panel, "Btn_Close", "Icons/Btn_Close", width - 84f, 18f, 64f, Theme.Danger);
        close.gameObject.AddComponent<CloseWindow>();
        window.gameObject.SetActive(false);
        return (window, panel);
    }

    /// <summary>The wide button at the foot of a panel that closes it, as the back key does.</summary>
    public static Button OkButton(RectTransform panel, float panelWidth, float y)
    {
        var ok = UiKit.Button(panel, "Btn_OK", new Rect((panelWidth - 300f) * 0.5f, y, 300f, 110f), PanelStyle.Raised(Theme.Button));
        UiKit.LocalLabel(ok.rectTransform, "Caption", TextIds.Win_OK, new Rect(10f, 10f, 280f, 90f), LabelStyle.Strong(40f, Theme.Text));
        ok.gameObject.AddComponent<CloseWindow>();
        return ok;
    }
}
