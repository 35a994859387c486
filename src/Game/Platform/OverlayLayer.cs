using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;
using SlotKnight.Game.Gui.Scale;

namespace SlotKnight.Game.Platform;

/// <summary>
/// Where the desktop stand-ins of the phone's services draw: a canvas above every canvas of the game, kept across
/// scene loads. The back key belongs to the newest open stand-in view, before any window of the game sees it, as a
/// phone's own payment sheet or ad takes it.
/// </summary>
public sealed class OverlayLayer : IFrameSystem
{
    public const string CanvasName = "PlatformOverlay";
    public const int SortOrder = 100;

    readonly List<(GameObject view, Action back)> open = new();
    RectTransform? canvas;
    float scale = 1f;

    /// <summary>The player's UI scale: every view fits the screen at it as it opens, and the open ones follow a change.</summary>
    public float uiScale
    {
        get => scale;
        set
        {
            scale = value;
            foreach (var (view, _) in open) Fit(view);
        }
    }

    public static OverlayLayer For(World world)
    {
        var layer = world.GetSystem<OverlayLayer>();
        if (layer != null) return layer;
        layer = new OverlayLayer();
        world.AddSystem(FramePhase.Input, layer);
        return layer;
    }

    public RectTransform Canvas(World world)
    {
        if (canvas != null && !canvas.gameObject.isDestroyed) return canvas;
        var go = new GameObject(CanvasName, world);
        go.DontDestroyOnLoad();
        canvas = go.AddComponent<RectTransform>();
        go.AddComponent<Canvas>().sortingOrder = SortOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(900f, 600f);
        scaler.matchWidthOrHeight = 0f;
        return canvas;
    }

    /// <summary>A view opened; the back key now runs <paramref name="back"/> until the view closes.</summary>
    public void Opened(GameObject view, Action back)
    {
        open.Add((view, back));
        Fit(view);
    }

    void Fit(GameObject view)
    {
        if (view.isDestroyed || view.GetComponent<RectTransform>() is not { } rt || rt.canvas is not { } c) return;
        UiScaleLayout.FitWindow(rt, c.sizeInUnits, scale);
    }

    public bool IsOpen(GameObject view) => open.Exists(o => o.view == view);

    public int openCount => open.Count;

    public void Step(World world)
    {
        open.RemoveAll(o => o.view.isDestroyed || !o.view.activeInHierarchy);
        if (open.Count > 0 && world.Input.ConsumeKey(Key.Back)) open[^1].back();
    }
}
