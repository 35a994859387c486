using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;

namespace SlotKnight.Game.Gui.Scale;

/// <summary>
/// Works out how far each piece of the screen may grow with the UI scale: never past the screen's edges, and the
/// pieces of the main screen never into each other. Below 100 % everything shrinks by the scale, which keeps every
/// piece inside its own place. All measures are canvas units at the pieces' built sizes.
/// </summary>
public static class UiScaleLayout
{
    const float Touch = 0.01f;
    /// <summary>What a grown window keeps clear of the screen's sides, in canvas units.</summary>
    public const float WindowMargin = 12f;

    /// <summary>
    /// What a widget shows, as laid out: the union of the rectangles of every graphic at or below it, hidden ones too
    /// (they show at times), with a mask's rectangle standing for everything it clips (a list runs far past its view).
    /// The scales of the pieces below are left out, so a button caught in its press pulse or a window in its opening
    /// bounce measures as built.
    /// </summary>
    public static Rect? Bounds(Transform t)
    {
        var rt = t.gameObject.GetComponent<RectTransform>();
        if (rt == null) return null;
        // A widget scales about its pivot, so the pivot's place does not depend on its own scale.
        var r = rt.canvasRect;
        return Below(t, rt, Matrix3x2.CreateTranslation(r.position + rt.pivot * r.size));
    }

    // `place` takes the widget's own space (origin at its pivot) to canvas units: its layout and turns, no scales.
    static Rect? Below(Transform t, RectTransform rt, Matrix3x2 place)
    {
        Rect? bounds = null;
        var go = t.gameObject;
        var own = rt.rect;
        bool mask = go.GetComponent<Mask>() != null;
        if (mask || go.GetComponent<Graphic>() != null) bounds = RectTransform.Bounds(own, place);
        if (mask) return bounds;
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i].gameObject.GetComponent<RectTransform>();
            if (c == null) continue;
            var share = c.anchorMin + (c.anchorMax - c.anchorMin) * c.pivot;
            var local = Matrix3x2.CreateTranslation(own.position + own.size * share + c.anchoredPosition);
            var turn = children[i].localRotation;
            if (turn != Quaternion.Identity)
            {
                var xAxis = Vector3.Transform(Vector3.UnitX, turn);
                local = Matrix3x2.CreateRotation(MathF.Atan2(xAxis.Y, xAxis.X)) * local;
            }
            if (Below(children[i], c, local * place) is Rect r) bounds = bounds is Rect b ? Union(b, r) : r;
        }
        return bounds;
    }

    /// <summary>
    /// The largest factor up to <paramref name="scale"/> that keeps <paramref name="bounds"/>, grown about
    /// <paramref name="fixedPoint"/>, on a screen of <paramref name="screen"/>; never below 1 (what does not fit at
    /// its size keeps it), and never nearer a side than <paramref name="margin"/>. A scale below 1 is taken as it is.
    /// </summary>
    public static float FitScreen(Rect bounds, Vector2 fixedPoint, Vector2 screen, float scale, float margin = 0f)
    {
        if (scale <= 1f) return scale;
        float f = scale;
        f = MathF.Min(f, Room(fixedPoint.X, bounds.xMin - fixedPoint.X, screen.X, margin));
        f = MathF.Min(f, Room(fixedPoint.X, bounds.xMax - fixedPoint.X, screen.X, margin));
        f = MathF.Min(f, Room(fixedPoint.Y, bounds.yMin - fixedPoint.Y, screen.Y, margin));
        f = MathF.Min(f, Room(fixedPoint.Y, bounds.yMax - fixedPoint.Y, screen.Y, margin));
        return MathF.Max(1f, f);
    }

    // How far an edge `reach` from the fixed point may move out before it comes nearer the screen's side than the
    // margin (an edge nearer already may not move out at all). An edge already past the screen at its size (a pointing
    // hand hanging off the bottom) holds nothing back.
    static float Room(float from, float reach, float extent, float margin)
    {
        if (MathF.Abs(reach) < Touch) return float.PositiveInfinity;
        float edge = from + reach;
        if (edge < -Touch || edge > extent + Touch) return float.PositiveInfinity;
        float limit = reach > 0f ? MathF.Max(extent - margin, edge) : MathF.Min(margin, edge);
        return MathF.Max(0f, (limit - from) / reach);
    }

    /// <summary>
    /// Scales a window (a full-screen layer of a window canvas) about its middle as far as it fits, its full-screen
    /// layers (the dimming backdrop) kept covering the screen; returns the factor.
    /// </summary>
    public static float FitWindow(RectTransform window, Vector2 screen, float scale)
    {
        var layers = new List<Transform>();
        window.transform.localScale = Vector3.One;
        Rect? bounds = null;
        foreach (var child in window.transform.Children)
        {
            var rt = child.gameObject.GetComponent<RectTransform>();
            if (rt != null && IsFullScreen(rt))
            {
                child.localScale = Vector3.One;
                layers.Add(child);
                continue;
            }
            if (Bounds(child) is Rect r) bounds = bounds is Rect b ? Union(b, r) : r;
        }
        var r0 = window.canvasRect;
        float f = bounds is Rect content ? FitScreen(content, r0.position + window.pivot * r0.size, screen, scale, WindowMargin) : scale;
        window.transform.localScale = new Vector3(f, f, 1f);
        foreach (var layer in layers) layer.localScale = new Vector3(1f / f, 1f / f, 1f);
        return f;
    }

    /// <summary>A widget stretched over all of its parent.</summary>
    public static bool IsFullScreen(RectTransform rt) => rt.anchorMin == Vector2.Zero && rt.anchorMax == Vector2.One && rt.sizeDelta == Vector2.Zero;

    /// <summary>
    /// Scales pieces that share the screen: each as far as the screen and its own limit allow, then any two that
    /// would run into each other (and did not overlap at their size) are held to the largest factor both can take,
    /// and pieces of one match to the smallest of theirs. Returns each piece's factor.
    /// </summary>
    public static float[] FitTogether(IReadOnlyList<UiScaleUnit> units, Vector2 screen, float scale)
    {
        int n = units.Count;
        var bounds = new Rect[n];
        var fixedPoints = new Vector2[n];
        var factors = new float[n];
        foreach (var unit in units) unit.Reset();
        for (int i = 0; i < n; i++)
        {
            var b = Bounds(units[i].transform) ?? units[i].rectTransform.canvasRect;
            bounds[i] = b;
            fixedPoints[i] = b.position + units[i].anchor * b.size;
            factors[i] = scale <= 1f ? scale : MathF.Min(MathF.Max(1f, units[i].maxScale), FitScreen(b, fixedPoints[i], screen, scale));
        }
        if (scale > 1f)
        {
            // Holding a piece back only shrinks it, so no new meeting appears; a few passes settle every chain.
            for (int pass = 0; pass < n; pass++)
            {
                bool held = false;
                for (int i = 0; i < n; i++)
                    for (int j = i + 1; j < n; j++)
                    {
                        if (Overlap(bounds[i], bounds[j])) continue;
                        if (!Overlap(Grown(i, factors[i]), Grown(j, factors[j]))) continue;
                        float g = Meeting(i, j);
                        factors[i] = MathF.Min(factors[i], g);
                        factors[j] = MathF.Min(factors[j], g);
                        held = true;
                    }
                if (!held) break;
            }
        }
        // Held back to a partner's factor, a piece only shrinks, which meets nothing new.
        for (int i = 0; i < n; i++)
            if (units[i].match is { } match)
                for (int j = 0; j < n; j++)
                    if (units[j].match == match) factors[i] = MathF.Min(factors[i], factors[j]);
        for (int i = 0; i < n; i++)
        {
            var rt = units[i].rectTransform;
            var r = rt.canvasRect;
            units[i].ScaleAbout(fixedPoints[i], r.position + rt.pivot * r.size, factors[i]);
        }
        return factors;

        Rect Grown(int i, float f)
        {
            var min = fixedPoints[i] + (bounds[i].position - fixedPoints[i]) * f;
            return new Rect(min.X, min.Y, bounds[i].width * f, bounds[i].height * f);
        }

        // The largest common factor at which the two still only touch, found by halving (both grow about fixed points).
        float Meeting(int i, int j)
        {
            float lo = 1f, hi = MathF.Max(factors[i], factors[j]);
            for (int k = 0; k < 24; k++)
            {
                float mid = (lo + hi) * 0.5f;
                if (Overlap(Grown(i, MathF.Min(factors[i], mid)), Grown(j, MathF.Min(factors[j], mid)))) hi = mid;
                else lo = mid;
            }
            return lo;
        }
    }

    static bool Overlap(Rect a, Rect b) =>
        a.xMin < b.xMax - Touch && b.xMin < a.xMax - Touch && a.yMin < b.yMax - Touch && b.yMin < a.yMax - Touch;

    static Rect Union(Rect a, Rect b) => Rect.MinMax(MathF.Min(a.xMin, b.xMin), MathF.Min(a.yMin, b.yMin), MathF.Max(a.xMax, b.xMax), MathF.Max(a.yMax, b.yMax));
}
