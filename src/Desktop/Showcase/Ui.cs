/*
 * Builds the showcase's widgets from engine components so that callers only give a position, a
 * size and a few style values. Canvas creates a root, Place and Stretch set the two kinds of
 * layout used, and the other builders combine them. Panelled is the base of both Button and Bar,
 * which add their parts as its children. Positions are relative to the parent's top-left corner,
 * with y growing downwards.
 */
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using Image = SlotKnight.Engine.UI.Widgets.Image;
using EngineText = SlotKnight.Engine.UI.Widgets.Text;

namespace SlotKnight.Desktop.Showcase;

/// <summary>Small widget builders for the showcase, placing by top-left corner and size in reference units.</summary>
public static class Ui
{
    /// <summary>
    /// Every canvas scales from this portrait size, so the coordinates passed to the builders are
    /// in these units and not in screen pixels.
    /// </summary>
    public static readonly Vector2 Reference = new(1080f, 1920f);

    public static readonly Color Panel = Color.FromBytes(32, 44, 78);
    public static readonly Color PanelDark = Color.FromBytes(22, 30, 56);
    public static readonly Color Gold = Color.FromBytes(255, 196, 62);
    public static readonly Color TextLight = Color.FromBytes(244, 246, 252);
    public static readonly Color Blue = Color.FromBytes(58, 128, 214);

    /// <summary>
    /// Without a world anchor the canvas is an ordinary screen layer; with one it is tied to that
    /// transform, and the caller sets any offset on the returned rectangle.
    /// </summary>
    public static RectTransform Canvas(World world, string name, int order, Transform? worldAnchor = null)
    {
        var go = new GameObject(name, world);
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = Reference;
        // Halfway between matching the width and matching the height, so neither alone decides the
        // scale.
        scaler.matchWidthOrHeight = 0.5f;
        var rt = go.AddComponent<RectTransform>();
        rt.worldAnchor = worldAnchor;
        go.AddComponent<Canvas>().sortingOrder = order;
        return rt;
    }

    /// <summary>
    /// With anchors and pivot all at zero, the anchored position is simply the distance between the
    /// parent's and the child's top-left corners.
    /// </summary>
    public static RectTransform Place(RectTransform rt, float x, float y, float w, float h)
    {
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.pivot = Vector2.Zero;
        rt.sizeDelta = new Vector2(w, h);
        rt.anchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// <summary>
    /// Fills the parent and follows its size. With the anchors spread apart, sizeDelta is added to
    /// the parent's size: an inset of 8 in a 1040 by 136 parent gives 1024 by 120.
    /// </summary>
    public static RectTransform Stretch(RectTransform rt, float inset = 0f)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(-2f * inset, -2f * inset);
        rt.anchoredPosition = Vector2.Zero;
        return rt;
    }

    public static Image Panelled(RectTransform parent, string name, float x, float y, float w, float h, Color color, float radius = 18f, bool shadow = true)
    {
        var rt = Place(RectTransform.Create(name, parent), x, y, w, h);
        var img = rt.gameObject.AddComponent<Image>();
        img.color = color;
        img.cornerRadius = radius;
        img.softShadow = shadow;
        return img;
    }

    public static Image Icon(RectTransform parent, string sprite, float x, float y, float size)
    {
        var rt = Place(RectTransform.Create(sprite, parent), x, y, size, size);
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.preserveAspect = true;
        // Icons lie on top of buttons, so they must not take the pointer from the button beneath.
        img.raycastTarget = false;
        return img;
    }

    public static EngineText Label(RectTransform parent, string text, float x, float y, float w, float h, float size, TextAnchor align = TextAnchor.MiddleLeft, Color? color = null, bool bold = false)
    {
        var rt = Place(RectTransform.Create("Text", parent), x, y, w, h);
        var t = rt.gameObject.AddComponent<EngineText>();
        t.text = text;
        t.fontSize = size;
        t.alignment = align;
        // A colour cannot be a constant default parameter, so null stands for the usual light
        // text.
        t.color = color ?? TextLight;
        t.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        // Long text may shrink to fit its box, but not below half the requested size: 30 goes down
        // to 15 at the least.
        t.bestFit = true;
        t.minFontSize = size * 0.5f;
        return t;
    }

    /// <summary>
    /// The face is a panel, and clicks belong to that same object. An empty label creates no text
    /// child.
    /// </summary>
    public static Button Button(RectTransform parent, string label, float x, float y, float w, float h, Color color, string? icon = null)
    {
        var img = Panelled(parent, label, x, y, w, h, color, radius: 24f);
        var button = img.gameObject.AddComponent<Button>();
        // Subtracting half the icon's size, 0.35h, centres it: a 124 by 124 button gets an 86.8
        // icon at x = 18.6.
        if (icon != null) Icon(img.rectTransform, icon, w * 0.5f - h * 0.35f, h * 0.08f, h * 0.7f);
        // Under an icon the label gets a low strip starting at 0.62h with small type; alone it
        // fills the face, so a height of 100 gives size 42.
        if (label.Length > 0) Label(img.rectTransform, label, 0f, icon != null ? h * 0.62f : 0f, w, icon != null ? h * 0.36f : h, h * (icon != null ? 0.24f : 0.42f), TextAnchor.MiddleCenter, bold: true);
        return button;
    }

    /// <summary>A bar: a dark track and a fill stretched to the value's share.</summary>
    public static Slider Bar(RectTransform parent, float x, float y, float w, float h, Color fill, float value, bool interactive = false)
    {
        // A radius of half the height rounds the ends fully; the fill uses the same radius to
        // match the track.
        var track = Panelled(parent, "Bar", x, y, w, h, PanelDark, radius: h * 0.5f, shadow: false);
        var fillRt = Stretch(RectTransform.Create("Fill", track.rectTransform));
        var fillImg = fillRt.gameObject.AddComponent<Image>();
        fillImg.color = fill;
        fillImg.cornerRadius = h * 0.5f;
        fillImg.raycastTarget = false;
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fillRt;
        slider.interactable = interactive;
        // Display-only bars get no handle, so handleRect stays unset for them.
        if (interactive)
        {
            var handle = RectTransform.Create("Handle", track.rectTransform);
            handle.pivot = new Vector2(0.5f, 0.5f);
            handle.sizeDelta = new Vector2(h * 1.5f, h * 0.5f);
            var knob = handle.gameObject.AddComponent<Image>();
            knob.color = Color.white;
            knob.cornerRadius = h;
            knob.softShadow = true;
            slider.handleRect = handle;
        }
        // Set last, once the fill and any handle are attached to the slider.
        slider.value = value;
        return slider;
    }
}
