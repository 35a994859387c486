using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.UI;

namespace SlotKnight.Game.Gui.Scale;

/// <summary>
/// A piece of the screen that grows and shrinks with the player's UI scale as one: a column of buttons, a counter, a
/// bubble. It grows about <see cref="anchor"/> (a point of what it shows, (0, 0) its top-left corner and (1, 1) its
/// bottom-right), so a column held to the left edge grows from that edge. Its object is a holder nothing else moves
/// or scales, as the scale is its own local scale.
/// </summary>
public sealed class UiScaleUnit : Component
{
    public Vector2 anchor = new(0.5f, 0.5f);
    /// <summary>The largest factor it takes; 1 keeps it at its size above 100 %, for a piece others must grow around.</summary>
    public float maxScale = float.PositiveInfinity;
    /// <summary>Pieces that name the same match take one factor, the smallest any of them may take, so a pair reads even.</summary>
    public string? match;

    Vector2 basePosition;
    bool measured;

    /// <summary>Makes a widget a piece that scales, growing about <paramref name="anchor"/>; nothing else may scale or move it.</summary>
    public static UiScaleUnit On(RectTransform holder, Vector2 anchor, float maxScale = float.PositiveInfinity)
    {
        var unit = holder.gameObject.AddComponent<UiScaleUnit>();
        unit.anchor = anchor;
        unit.maxScale = maxScale;
        return unit;
    }

    /// <summary>
    /// An empty holder over all of <paramref name="parent"/> that scales what is built in it, growing about
    /// <paramref name="anchor"/>: the pieces inside keep their own scale free for their press pulses.
    /// </summary>
    public static RectTransform Holder(RectTransform parent, string name, Vector2 anchor, float maxScale = float.PositiveInfinity)
    {
        var holder = RectTransform.Create(name, parent);
        holder.anchorMin = Vector2.Zero;
        holder.anchorMax = Vector2.One;
        holder.sizeDelta = Vector2.Zero;
        holder.anchoredPosition = Vector2.Zero;
        On(holder, anchor, maxScale);
        return holder;
    }

    public RectTransform rectTransform => gameObject.GetComponent<RectTransform>()!;

    /// <summary>Back to its built size and place.</summary>
    public void Reset()
    {
        var rt = rectTransform;
        if (!measured)
        {
            basePosition = rt.anchoredPosition;
            measured = true;
        }
        rt.transform.localScale = Vector3.One;
        rt.anchoredPosition = basePosition;
    }

    /// <summary>Scales it by <paramref name="factor"/> about <paramref name="fixedPoint"/> (canvas units, measured at its built size).</summary>
    public void ScaleAbout(Vector2 fixedPoint, Vector2 pivotPoint, float factor)
    {
        var rt = rectTransform;
        rt.transform.localScale = new Vector3(factor, factor, 1f);
        rt.anchoredPosition = basePosition + (fixedPoint - pivotPoint) * (1f - factor);
    }
}
