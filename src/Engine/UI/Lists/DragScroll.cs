using System.Numerics;
using SlotKnight.Engine.UI.Events;

namespace SlotKnight.Engine.UI.Lists;

/// <summary>Where a drag has taken a vertical scroll: the content follows the finger from the press.</summary>
public static class DragScroll
{
    /// <summary>The scroll position for a drag now at <paramref name="e"/>, which started at <paramref name="startScroll"/>; unchanged while the view has no size on screen.</summary>
    public static float Follow(RectTransform view, PointerEventData e, float startScroll, Vector2 startPointer, float current)
    {
        var m = view.localToScreen;
        float pixelsPerUnit = new Vector2(m.M21, m.M22).Length();
        if (!(pixelsPerUnit > 0f)) return current;
        return startScroll - (e.position.Y - startPointer.Y) / pixelsPerUnit;
    }
}
