using System.Numerics;
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.Tweening;

namespace SlotKnight.Engine.UI.Widgets;

/// <summary>A widget that draws: it has a colour (whose alpha tweens and clips fade) and may catch the pointer.</summary>
public abstract class Graphic : UiBehaviour, IFadable
{
    public Color color = Color.white;
    /// <summary>Off: the pointer passes through it to what lies beneath.</summary>
    public bool raycastTarget = true;
    internal Selectable? tintedBy;

    public float alpha
    {
        get => color.a;
        set => color = color.WithAlpha(float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    public Canvas? canvas => rectTransform.canvas;

    /// <summary>Whether a press at the screen point lands on it.</summary>
    public virtual bool HitTest(Vector2 screenPoint) => rectTransform.ContainsScreenPoint(screenPoint);

    /// <summary>The colour to draw with: its own, tinted by the button or slider it shows, faded by the groups above it.</summary>
    public Color drawColor
    {
        get
        {
            var c = color;
            var owner = tintedBy ?? GetComponent<Selectable>();
            if (owner != null && !owner.isDestroyed && owner.targetGraphic == this) c *= owner.currentTint;
            return c.WithAlpha(c.a * CanvasGroup.AlphaAt(gameObject));
        }
    }

    /// <summary>The layout's matrix with press feedback: a pressed button shrinks its subtree about its centre.</summary>
    public Matrix3x2 drawMatrix
    {
        get
        {
            var m = rectTransform.localToScreen;
            for (var t = transform; t != null; t = t.parent)
            {
                var components = t.gameObject.Components;
                for (int i = 0; i < components.Count; i++)
                {
                    if (components[i] is not Selectable s || !s.isActiveAndEnabled) continue;
                    float k = s.currentScale;
                    if (k != 1f) m *= Matrix3x2.CreateScale(k, Vector2.Transform(s.rectTransform.rect.center, s.rectTransform.localToScreen));
                }
            }
            return m;
        }
    }

    /// <summary>The screen rectangle the masks above leave it; false when none clips it.</summary>
    public bool TryGetClip(out Rect screenClip) => Mask.TryGetClip(gameObject, out screenClip);
}
