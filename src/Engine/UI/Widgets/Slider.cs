/*
 * Keeps a number between two limits and mirrors it in the anchors of an optional fill and handle.
 * Changes to the value or to a limit go through Set, which clamps, stores, redraws and then may
 * raise onValueChanged. Pointer presses and drags take the same path: FollowPointer turns the
 * screen point into a share, and normalizedValue turns that into a value. Direction and the two
 * rectangles affect only the drawing and the pointer mapping, so their setters redraw without
 * touching the value.
 */
using System.Numerics;
using SlotKnight.Engine.Animation;
using SlotKnight.Engine.UI.Events;

namespace SlotKnight.Engine.UI.Widgets;

/// <summary>
/// A value between a minimum and a maximum, shown by a fill rectangle stretched to the value's share and a handle
/// placed there. Bars the game drives are made non-interactable so the pointer passes over them.
/// </summary>
public sealed class Slider : Selectable, IPointerHandler, IDragHandler, ISliderTarget
{
    float min;
    float max = 1f;
    float current;
    SliderDirection way;
    RectTransform? fill;
    RectTransform? handle;
    public readonly UiEvent<float> onValueChanged = new();

    public float minValue
    {
        get => min;
        set
        {
            min = value;
            // Re-clamps the stored value, so moving a limit can change it and notify: with limits
            // 0..1 and value 0.5, a minimum of 10 gives bounds 1..10 and value 1.
            Set(current, notify: true);
        }
    }

    public float maxValue
    {
        get => max;
        set
        {
            max = value;
            Set(current, notify: true);
        }
    }

    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>The value's share of the way from the minimum to the maximum, 0..1.</summary>
    public float normalizedValue
    {
        // Equal limits would divide by zero, so the share is then 0.
        get => max == min ? 0f : (current - min) / (max - min);
        set => Set(min + (max - min) * value, notify: true);
    }

    public SliderDirection direction
    {
        get => way;
        set
        {
            way = value;
            UpdateVisuals();
        }
    }

    /// <summary>Stretched by its anchors from the start edge to the value's share.</summary>
    public RectTransform? fillRect
    {
        get => fill;
        set
        {
            fill = value;
            UpdateVisuals();
        }
    }

    /// <summary>Anchored at the value's share along the slider.</summary>
    public RectTransform? handleRect
    {
        get => handle;
        set
        {
            handle = value;
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    void Set(float v, bool notify)
    {
        // The limits may be reversed, and Math.Clamp throws when its lower bound exceeds the
        // upper.
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        v = float.IsNaN(v) ? lo : Math.Clamp(v, lo, hi);
        // Compared after clamping, so pushing past a limit already reached raises no event.
        bool changed = v != current;
        current = v;
        // Runs even for an unchanged value, since a moved limit alters its share, and before the
        // event, so listeners find the anchors up to date.
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    bool horizontal => way is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    bool reversed => way is SliderDirection.RightToLeft or SliderDirection.BottomToTop;

    void UpdateVisuals()
    {
        float n = Math.Clamp(normalizedValue, 0f, 1f);
        if (fill != null)
        {
            (fill.anchorMin, fill.anchorMax) = way switch
            {
                SliderDirection.RightToLeft => (new Vector2(1f - n, 0f), new Vector2(1f, 1f)),
                SliderDirection.TopToBottom => (new Vector2(0f, 0f), new Vector2(1f, n)),
                SliderDirection.BottomToTop => (new Vector2(0f, 1f - n), new Vector2(1f, 1f)),
                _ => (new Vector2(0f, 0f), new Vector2(n, 1f)),
            };
        }
        if (handle != null)
        {
            // Matches the fill's moving edge: RightToLeft at 0.25 fills 0.75..1 and puts the
            // handle at 0.75.
            float at = reversed ? 1f - n : n;
            (handle.anchorMin, handle.anchorMax) = horizontal
                ? (new Vector2(at, 0f), new Vector2(at, 1f))
                : (new Vector2(0f, at), new Vector2(1f, at));
        }
    }

    public void OnPointerDown(PointerEventData e) => FollowPointer(e.position);

    public void OnBeginDrag(PointerEventData e) => FollowPointer(e.position);

    public void OnDrag(PointerEventData e) => FollowPointer(e.position);

    void FollowPointer(Vector2 screenPoint)
    {
        if (!IsInteractable() || !rectTransform.ScreenToLocal(screenPoint, out var local)) return;
        var r = rectTransform.rect;
        float t = horizontal ? (local.X - r.xMin) / r.width : (local.Y - r.yMin) / r.height;
        // A rectangle of zero size gives infinity or NaN here; clamping first would turn infinity
        // into a jump to one end.
        if (!float.IsFinite(t)) return;
        t = Math.Clamp(t, 0f, 1f);
        // Undoes the mirroring in UpdateVisuals, so the handle lands under the pointer: 0.2 along
        // a reversed slider means a share of 0.8.
        normalizedValue = reversed ? 1f - t : t;
    }
}
