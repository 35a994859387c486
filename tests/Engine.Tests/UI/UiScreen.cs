using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.TestKit;

namespace SlotKnight.Engine.Tests.UI;

/// <summary>A test world with a screen of a chosen size and shorthands that place widgets by their top-left corner.</summary>
sealed class UiScreen : IDisposable
{
    public readonly TestWorld tw;

    public UiScreen(int width = 1000, int height = 2000)
    {
        tw = new TestWorld();
        tw.application.screenWidth = width;
        tw.application.screenHeight = height;
    }

    public World world => tw.world;

    /// <summary>A canvas of scale 1 (canvas units are pixels) unless a reference resolution is given.</summary>
    public Canvas Canvas(string name, int order = 0, Vector2? reference = null, float match = 0f)
    {
        var go = new GameObject(name, world);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = order;
        if (reference is { } r)
        {
            var scaler = go.AddComponent<CanvasScaler>();
            scaler.referenceResolution = r;
            scaler.matchWidthOrHeight = match;
        }
        return canvas;
    }

    /// <summary>An object at (x, y) of its parent's top-left corner, w by h.</summary>
    public static RectTransform Rect(string name, Component parent, float x, float y, float w, float h)
    {
        var rt = RectTransform.Create(name, parent.GetComponent<RectTransform>());
        rt.anchorMin = rt.anchorMax = rt.pivot = Vector2.Zero;
        rt.sizeDelta = new Vector2(w, h);
        rt.anchoredPosition = new Vector2(x, y);
        return rt;
    }

    public static Image Panel(string name, Component parent, float x, float y, float w, float h)
        => Rect(name, parent, x, y, w, h).gameObject.AddComponent<Image>();

    /// <summary>A button with an image; its clicks are counted into <paramref name="clicks"/> under its name.</summary>
    public static Button Button(string name, Component parent, float x, float y, float w, float h, List<string>? clicks = null)
    {
        var go = Panel(name, parent, x, y, w, h).gameObject;
        var button = go.AddComponent<Button>();
        if (clicks != null) button.onClick.AddListener(() => clicks.Add(name));
        return button;
    }

    public void Dispose() => tw.Dispose();
}
