using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI.Events;

namespace SlotKnight.Engine.UI;

/// <summary>
/// The layout rectangle of a widget, kept beside the object's Transform. Canvas space runs x right and y down in
/// canvas units: an anchor of (0, 0) is the parent's top-left corner and (1, 1) its bottom-right. The Transform's
/// local position stays the pivot's place in the parent, so tweens that move widgets work as on any object, and under
/// a screen canvas a widget's <c>transform.position</c> is its pivot in screen pixels. The layout position
/// (<see cref="anchoredPosition"/>) holds when the parent is resized or the widget is re-parented.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    /// <summary>The size beyond the stretch between the anchors; with both anchors at one point, the size itself.</summary>
    public Vector2 sizeDelta = new(100f, 100f);
    /// <summary>When set, the pivot sits where the host's camera shows this point (plus the offset): hit-point bars, floating numbers.</summary>
    public Transform? worldAnchor
    {
        get => anchor;
        set
        {
            if (anchor == value) return;
            anchor = value;
            TellSubtreeChanged();
        }
    }

    Transform? anchor;
    public Vector3 worldAnchorOffset;

    Vector2 anchored;
    // The local position this last wrote; a different one means the transform was moved from outside.
    Vector2 written;
    Transform? parentSeen;
    RectTransform? parentRect;
    internal Canvas? ownCanvas;

    internal override void Attach(GameObject go)
    {
        base.Attach(go);
        var lp = go.transform.localPosition;
        written = new Vector2(lp.X, lp.Y);
        anchored = written - AnchorReference();
    }

    /// <summary>A new widget object, under a parent when one is given.</summary>
    public static RectTransform Create(string name, RectTransform? parent = null)
    {
        var go = new GameObject(name, parent?.world ?? World.Current);
        var rt = go.AddComponent<RectTransform>();
        if (parent != null) go.transform.SetParent(parent.transform);
        return rt;
    }

    /// <summary>The rectangle of the parent object, or none when this is a root of a layout (a canvas, or a widget under a 3D object).</summary>
    public RectTransform? parent
    {
        get
        {
            var p = transform.parent;
            if (p != parentSeen || (parentRect == null && p != null) || (parentRect != null && parentRect.destroyed))
            {
                parentSeen = p;
                parentRect = p?.gameObject.GetComponent<RectTransform>();
            }
            return parentRect;
        }
    }

    /// <summary>The nearest canvas at or above this widget.</summary>
    public Canvas? canvas
    {
        get
        {
            for (var r = this; r != null; r = r.parent)
                if (r.ownCanvas != null) return r.ownCanvas;
            return null;
        }
    }

    bool fillsScreen => ownCanvas != null && worldAnchor == null && parent == null;

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 size
    {
        get
        {
            if (fillsScreen) return ownCanvas!.sizeInUnits;
            var p = parent;
            return p == null ? sizeDelta : p.size * (anchorMax - anchorMin) + sizeDelta;
        }
    }

    /// <summary>The rectangle in its own space: canvas units, origin at the pivot.</summary>
    public Rect rect
    {
        get
        {
            var s = size;
            var pv = fillsScreen ? new Vector2(0.5f, 0.5f) : pivot;
            return new Rect(-pv.X * s.X, -pv.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>The pivot's offset from the point the anchors pick in the parent (with the pivot's share between the anchors).</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            Sync();
            return anchored;
        }
        set
        {
            Sync();
            anchored = value;
            Sync();
        }
    }

    Vector2 AnchorReference()
    {
        var p = parent;
        if (p == null) return Vector2.Zero;
        var pr = p.rect;
        var share = anchorMin + (anchorMax - anchorMin) * pivot;
        return pr.position + pr.size * share;
    }

    /// <summary>Brings the local position in line with the layout, or takes a position set from outside as the new layout.</summary>
    internal void Sync()
    {
        var lp = transform.localPosition;
        var now = new Vector2(lp.X, lp.Y);
        var reference = AnchorReference();
        if (now != written) anchored = now - reference;
        else
        {
            var target = reference + anchored;
            if (target != now)
            {
                transform.localPosition = new Vector3(target.X, target.Y, lp.Z);
                now = target;
            }
        }
        written = now;
    }

    /// <summary>From this rectangle's own space (<see cref="rect"/>) to screen pixels, origin top left.</summary>
    public Matrix3x2 localToScreen
    {
        get
        {
            var p = parent;
            Matrix3x2 m;
            if (p == null && ownCanvas != null)
            {
                m = Matrix3x2.CreateScale(ownCanvas.scaleFactor);
                if (worldAnchor == null) m.Translation = ownCanvas.screenSize * 0.5f;
            }
            else
            {
                Sync();
                m = p == null ? LocalMatrix() : LocalMatrix() * p.localToScreen;
            }
            if (worldAnchor != null && TryProjectAnchor(out var screen)) m.Translation = screen;
            return m;
        }
    }

    Matrix3x2 LocalMatrix()
    {
        var t = transform;
        var lp = t.localPosition;
        var ls = t.localScale;
        var m = Matrix3x2.CreateScale(ls.X, ls.Y);
        if (t.localRotation != Quaternion.Identity)
        {
            // Widgets turn in the screen plane: the angle of the turned x axis.
            var xAxis = Vector3.Transform(Vector3.UnitX, t.localRotation);
            m *= Matrix3x2.CreateRotation(MathF.Atan2(xAxis.Y, xAxis.X));
        }
        m.Translation = new Vector2(lp.X, lp.Y);
        return m;
    }

    /// <summary>Where the world anchor shows on screen; false without an anchor or a projection, or when the camera does not show it.</summary>
    public bool TryProjectAnchor(out Vector2 screenPoint)
    {
        screenPoint = default;
        if (worldAnchor == null || worldAnchor.isDestroyed) return false;
        var projection = EventSystem.Find(world)?.worldToScreen;
        return projection != null && projection.TryWorldToScreen(worldAnchor.position + worldAnchorOffset, out screenPoint);
    }

    /// <summary>The bounds on screen, in pixels.</summary>
    public Rect screenRect => Bounds(rect, localToScreen);

    /// <summary>The bounds in the units of its canvas, measured from the canvas's top-left corner.</summary>
    public Rect canvasRect
    {
        get
        {
            var c = canvas;
            if (c == null) return rect;
            var canvasRt = c.rectTransform;
            if (!Matrix3x2.Invert(canvasRt.localToScreen, out var screenToCanvas)) return rect;
            var b = Bounds(rect, localToScreen * screenToCanvas);
            var origin = canvasRt.rect.position;
            return new Rect(b.x - origin.X, b.y - origin.Y, b.width, b.height);
        }
    }

    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 localPoint)
    {
        if (!Matrix3x2.Invert(localToScreen, out var inverse))
        {
            localPoint = default;
            return false;
        }
        localPoint = Vector2.Transform(screenPoint, inverse);
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenToLocal(screenPoint, out var local) && rect.Contains(local);

    /// <summary>The upright bounds of a rectangle carried by a matrix (moved, turned, scaled).</summary>
    public static Rect Bounds(Rect r, Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        var c = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }
}
