using System.Numerics;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Windows;

/// <summary>The look the game's windows share: a framed panel and a title ribbon over its top edge.</summary>
public static class WindowFrame
{
    const float RibbonLength = 520f;
    // What a ribbon keeps clear of the close button beside it.
    const float RibbonGap = 10f;

    /// <summary>The kit's window with a faint inner frame, centred or held <paramref name="top"/> units from the top of the screen.</summary>
    public static (RectTransform window, RectTransform panel) Window(RectTransform canvas, string name, float width, float height, float? top = null)
    {
        var (window, panelRt) = UiKit.Window(canvas, name, width, height);
        if (top is float y)
        {
            // Held from the top of the screen rather than centred, for a panel that lines up with the main screen.
            panelRt.anchorMin = panelRt.anchorMax = new Vector2(0.5f, 0f);
            panelRt.anchoredPosition = new Vector2(0f, y + height * 0.5f);
        }
        UiKit.Panel(panelRt, "Frame", new Rect(8f, 8f, width - 16f, height - 16f), PanelStyle.Flat(Theme.PanelLight, Theme.Radius - 4f)).color = new Color(1f, 1f, 1f, 0.04f);
        return (window, panelRt);
    }

    /// <summary>
    /// The kit's window with its title on a ribbon of <paramref name="ribbon"/> and a close button riding the panel's top
    /// right corner, which closes it as the back key does.
    /// </summary>
    public static (RectTransform window, RectTransform panel) Titled(RectTransform canvas, string name, float width, float height, int titleID, Color ribbon, Color title)
    {
        var (window, panel) = Window(canvas, name, width, height);
        const float closeX = -58f;
        Ribbon(panel, width, titleID, ribbon, title, width + closeX);
        var close = UiKit.IconButton(panel, "Btn_Close", "Icons/Btn_Close", width + closeX, -26f, 80f, Theme.PanelLight);
        close.gameObject.AddComponent<CloseWindow>();
        return (window, panel);
    }

    /// <summary>
    /// A window of the window stack with its title on the ribbon and a close button at the top right that closes it
    /// as the back key does; made hidden.
    /// </summary>
    public static (RectTransform window, RectTransform panel) Closable(RectTransform canvas, string name, float width, float height, int titleID)
    {
        var (window, panel) = Window(canvas, name, width, height);
        const float closeX = -84f;
        Ribbon(panel, width, titleID, Theme.Gold, Theme.TextDark, width + closeX);
        var close = UiKit.IconButton(panel, "Btn_Close", "Icons/Btn_Close", width + closeX, 18f, 64f, Theme.Danger);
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
        if (panel.parent is { } window) Gui.WindowMainButton.Mark(window.gameObject, ok);
        return ok;
    }

    /// <summary>A dialog that pops in over a dimmed screen, with a coloured strip along its top edge.</summary>
    public static (RectTransform window, RectTransform panel) Popup(RectTransform canvas, string name, float width, float height, Color header)
    {
        var (window, panel) = UiKit.Window(canvas, name, width, height, Theme.Dim);
        panel.gameObject.AddComponent<Gui.AutoScaleUpDown>().scaleUpStart = new Vector3(0.6f);
        UiKit.Panel(panel, "Header", new Rect(0f, 0f, width, 14f), PanelStyle.Flat(header, 7f));
        return (window, panel);
    }

    /// <summary>
    /// The title on a ribbon that rides over the panel's top edge, in the middle; on a narrow panel it is shortened
    /// so that it ends short of a close button whose left edge is at <paramref name="closeLeft"/>.
    /// </summary>
    public static void Ribbon(RectTransform panel, float width, int titleID, Color color, Color textColor, float closeLeft = float.PositiveInfinity)
    {
        float length = MathF.Min(RibbonLength, 2f * (closeLeft - RibbonGap) - width);
        var ribbon = UiKit.Panel(panel, "Ribbon", new Rect((width - length) * 0.5f, -40f, length, 112f), PanelStyle.Raised(color, Theme.Radius));
        UiKit.LocalLabel(ribbon.rectTransform, "Title", titleID, new Rect(16f, 8f, length - 32f, 96f), LabelStyle.Strong(60f, textColor));
    }

    /// <summary>
    /// A full-screen layer, clear until a clip fades it in and never in the way of a press, holding a dark banner
    /// named "Banner" in its middle for the clip to scale.
    /// </summary>
    public static (RectTransform root, RectTransform banner) Banner(RectTransform canvas, string name, Vector2 size)
    {
        var root = UiKit.Fill(canvas, name);
        var group = root.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        var banner = RectTransform.Create("Banner", root);
        banner.sizeDelta = size;
        var img = banner.gameObject.AddComponent<Image>();
        img.color = Theme.PanelDark;
        img.cornerRadius = Theme.Radius;
        img.softShadow = true;
        img.raycastTarget = false;
        return (root, banner);
    }
}
