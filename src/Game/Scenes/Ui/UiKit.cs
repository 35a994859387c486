using System.Numerics;
using EngineAnimation = SlotKnight.Engine.Animation.Animation;
using SlotKnight.Engine.Animation;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui.Scale;

namespace SlotKnight.Game.Scenes.Ui;

/// <summary>
/// Small builders for the scene's widgets, so a panel's file reads like the panel. Places are given
/// as a <see cref="Rect"/> (top-left corner and size in the parent's units) and looks as a
/// <see cref="LabelStyle"/> or <see cref="PanelStyle"/>; the pivot stays in the middle so presses
/// and bounces scale about the centre.
/// </summary>
public static class UiKit
{
    /// <summary>An empty widget placed in its parent.</summary>
    public static RectTransform Node(RectTransform parent, string name, Rect area)
        => Place(RectTransform.Create(name, parent), area);

    /// <summary>An empty widget that fills its parent.</summary>
    public static RectTransform Fill(RectTransform parent, string name) => Stretch(parent, name, 0f, 0f, 1f, 1f);

    /// <summary>An empty widget spanning fractions of its parent, so it fits any screen.</summary>
    public static RectTransform Stretch(RectTransform parent, string name, float x0, float y0, float x1, float y1)
    {
        var rt = RectTransform.Create(name, parent);
        rt.anchorMin = new Vector2(x0, y0);
        rt.anchorMax = new Vector2(x1, y1);
        rt.sizeDelta = Vector2.Zero;
        rt.anchoredPosition = Vector2.Zero;
        return rt;
    }

    static RectTransform Place(RectTransform rt, Rect area)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.Zero;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = area.size;
        rt.anchoredPosition = area.center;
        return rt;
    }

    /// <summary>
    /// A full-screen window: a dimming backdrop that takes the stray presses, and a rounded panel anchored at the
    /// middle, so it stays centred on any screen height.
    /// </summary>
    public static (RectTransform window, RectTransform panel) Window(RectTransform canvas, string name, float width, float height, Color? dim = null)
    {
        var window = Fill(canvas, name);
        var backdrop = Fill(window, "Backdrop").gameObject.AddComponent<Backdrop>();
        if (dim is Color shade) backdrop.color = shade;
        var panel = RectTransform.Create("Panel", window);
        panel.sizeDelta = new Vector2(width, height);
        var back = panel.gameObject.AddComponent<Image>();
        back.color = Theme.Panel;
        back.cornerRadius = Theme.Radius;
        back.softShadow = true;
        return (window, panel);
    }

    /// <summary>A rounded panel.</summary>
    public static Image Panel(RectTransform parent, string name, Rect area, PanelStyle style)
    {
        var img = Node(parent, name, area).gameObject.AddComponent<Image>();
        Paint(img, style);
        img.raycastTarget = false;
        return img;
    }

    /// <summary>
    /// A light pop-up that takes presses, so a tap on it does not fall through, with a turned square behind it
    /// (its corner at <paramref name="tail"/>) pointing at what opened it.
    /// </summary>
    public static Image Bubble(RectTransform parent, string name, Rect area, Vector2 tail)
    {
        var bubble = Panel(parent, name, area, PanelStyle.Raised(Theme.PanelLight));
        bubble.raycastTarget = true;
        var tip = Panel(bubble.rectTransform, "Tail", new Rect(tail.X, tail.Y, 30f, 30f), PanelStyle.Flat(Theme.PanelLight, 4f));
        tip.transform.localEulerAngles = new Vector3(0f, 0f, 45f);
        tip.transform.SetAsFirstSibling();
        // With the UI scale it grows about its tail, which stays by what opened it.
        UiScaleUnit.On(bubble.rectTransform, new Vector2((tail.X + 15f) / area.width, (tail.Y + 15f) / area.height));
        return bubble;
    }

    public static Image Icon(RectTransform parent, string name, string sprite, Rect area)
    {
        var img = Node(parent, name, area).gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.preserveAspect = true;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A label that may shrink to its style's smallest size to fit.</summary>
    public static Text Label(RectTransform parent, string name, string text, Rect area, LabelStyle style)
    {
        var t = Node(parent, name, area).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = style.Size;
        t.alignment = style.Align;
        t.color = style.Color;
        t.fontStyle = style.Bold ? FontStyle.Bold : FontStyle.Normal;
        t.bestFit = true;
        t.minFontSize = style.MinSize ?? style.Size * 0.5f;
        if (style.Outline) t.outlineWidth = MathF.Max(1.5f, style.Size * 0.08f);
        return t;
    }

    /// <summary>A label that shows a row of the text table in the player's language.</summary>
    public static Text LocalLabel(RectTransform parent, string name, int textID, Rect area, LabelStyle style)
    {
        var label = Label(parent, name, "", area, style);
        label.gameObject.AddComponent<LocalScript>().scriptID = textID;
        return label;
    }

    /// <summary>A round, pressable icon whose top-left corner is at <paramref name="x"/>, <paramref name="y"/>.</summary>
    public static Button IconButton(RectTransform parent, string name, string sprite, float x, float y, float size, Color color)
    {
        var button = Button(parent, name, new Rect(x, y, size, size), PanelStyle.Raised(color, size * 0.5f));
        Icon(button.rectTransform, "Icon", sprite, new Rect(size * 0.18f, size * 0.18f, size * 0.64f, size * 0.64f));
        return button;
    }

    /// <summary>A pressable rounded panel; its image is the button's target graphic.</summary>
    public static Button Button(RectTransform parent, string name, Rect area, PanelStyle style)
    {
        var go = Node(parent, name, area).gameObject;
        var img = go.AddComponent<Image>();
        Paint(img, style);
        var btn = go.AddComponent<Button>();
        btn.targetGraphic = img;
        return btn;
    }

    /// <summary>An animation holding these clips that plays only when the game asks for one.</summary>
    public static EngineAnimation Animation(GameObject go, params ReadOnlySpan<AnimationClip> clips)
    {
        var anim = go.AddComponent<EngineAnimation>();
        anim.playAutomatically = false;
        foreach (var clip in clips) anim.AddClip(clip);
        return anim;
    }

    /// <summary>An animation that plays <paramref name="clip"/> by itself whenever its object is shown.</summary>
    public static EngineAnimation Playing(GameObject go, AnimationClip clip)
    {
        var anim = go.AddComponent<EngineAnimation>();
        anim.clip = clip;
        anim.AddClip(clip);
        return anim;
    }

    /// <summary>A bar the game drives (not draggable): a rounded track with a fill stretched to the value.</summary>
    public static Slider Bar(RectTransform parent, string name, Rect area, Color track, Color fill)
    {
        var rt = Node(parent, name, area);
        var back = rt.gameObject.AddComponent<Image>();
        back.color = track;
        back.cornerRadius = area.height * 0.5f;
        back.raycastTarget = false;
        var fillRt = Fill(rt, "Fill");
        var fillImg = fillRt.gameObject.AddComponent<Image>();
        fillImg.color = fill;
        fillImg.cornerRadius = area.height * 0.5f;
        fillImg.raycastTarget = false;
        var slider = rt.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.fillRect = fillRt;
        return slider;
    }

    static void Paint(Image img, PanelStyle style)
    {
        img.color = style.Color;
        img.cornerRadius = style.Radius;
        img.softShadow = style.Shadow;
    }
}
