using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Events;
using SlotKnight.Engine.UI.Widgets;

namespace SlotKnight.Engine.UI;

/// <summary>
/// The root of a widget tree drawn over the 3D scene. Canvases draw and take the pointer by <see cref="sortingOrder"/>
/// (higher on top; equal orders in the order they were enabled); inside one, later siblings draw over earlier ones.
/// A root canvas covers the screen at the scale of its <see cref="CanvasScaler"/>; one whose rectangle has a world
/// anchor is a small panel that follows a point of the scene. A canvas placed inside another draws on its own order.
/// </summary>
public sealed class Canvas : UiBehaviour
{
    int order;
    internal long enabledStamp;
    internal CanvasScaler? scaler;

    internal override void Attach(GameObject go)
    {
        base.Attach(go);
        rectTransform.ownCanvas = this;
        scaler = go.GetComponent<CanvasScaler>();
    }

    public int sortingOrder
    {
        get => order;
        set
        {
            if (order == value) return;
            order = value;
            EventSystem.Find(world)?.CanvasOrderChanged();
        }
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor
    {
        get
        {
            float f = scaler?.scaleFactor ?? 1f;
            return f > 0f && float.IsFinite(f) ? f : 1f;
        }
    }

    public Vector2 screenSize
    {
        get
        {
            var app = world.Services.application;
            return new Vector2(app.screenWidth, app.screenHeight);
        }
    }

    /// <summary>The screen's size in this canvas's units.</summary>
    public Vector2 sizeInUnits => screenSize / scaleFactor;

    protected internal override void OnEnable()
    {
        EventSystem.Get(world).Register(this);
        ApplyRootTransform();
    }

    protected internal override void OnDisable() => EventSystem.Find(world)?.Unregister(this);

    /// <summary>Puts a root canvas's transform at the screen centre at its scale, so screen pixels are the widgets' world space.</summary>
    internal void ApplyRootTransform()
    {
        if (transform.parent != null || rectTransform.worldAnchor != null) return;
        float f = scaleFactor;
        var s = screenSize;
        transform.localPosition = new Vector3(s.X * 0.5f, s.Y * 0.5f, 0f);
        transform.localScale = new Vector3(f, f, 1f);
        transform.localRotation = Quaternion.Identity;
    }

    readonly List<Graphic> drawOrder = new();
    int drawOrderVersion;
    bool drawOrderKept;
    bool followsAnchors;

    /// <summary>How many times the drawing order was found by walking the tree (it is kept while the tree stays as it is).</summary>
    public int drawOrderWalks { get; private set; }

    /// <summary>
    /// This canvas's graphics back to front, as they draw. Hidden objects, disabled graphics, canvases placed inside
    /// this one and widgets whose world anchor the camera does not show are left out. The order is kept until the
    /// tree's make-up changes (<see cref="Transform.subtreeVersion"/>); a tree holding widgets below the canvas that
    /// follow a world point is walked each time, as what the camera shows moves with it.
    /// </summary>
    public void GetGraphicsInDrawOrder(List<Graphic> into)
    {
        into.Clear();
        // A canvas that follows a point of the scene shows nothing where the camera does not show the point.
        if (rectTransform.worldAnchor != null && !rectTransform.TryProjectAnchor(out _)) return;
        if (!drawOrderKept || followsAnchors || drawOrderVersion != transform.subtreeVersion)
        {
            drawOrder.Clear();
            followsAnchors = false;
            Collect(transform, drawOrder, root: true);
            drawOrderVersion = transform.subtreeVersion;
            drawOrderKept = true;
            drawOrderWalks++;
        }
        into.AddRange(drawOrder);
    }

    void Collect(Transform t, List<Graphic> into, bool root)
    {
        var go = t.gameObject;
        if (!go.activeSelf || go.isDestroyed) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Canvas && !root) return;
            if (root || c is not RectTransform { worldAnchor: not null } rt) continue;
            followsAnchors = true;
            if (!rt.TryProjectAnchor(out _)) return;
        }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.enabled && !g.isDestroyed) into.Add(g);
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], into, root: false);
    }

    /// <summary>Settles every widget's local position with its layout (the parent may have been resized since).</summary>
    internal void SyncLayout()
    {
        ApplyRootTransform();
        SyncBelow(transform);
    }

    static void SyncBelow(Transform t)
    {
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.gameObject.activeSelf) continue;
            child.gameObject.GetComponent<RectTransform>()?.Sync();
            SyncBelow(child);
        }
    }
}
