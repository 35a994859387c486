using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.UI;

/// <summary>Clips what lies below it to its rectangle, in drawing and in pointer hits alike.</summary>
public sealed class Mask : UiBehaviour
{
    /// <summary>The screen rectangle left by every enabled mask at and above the object; false when none clips it.</summary>
    public static bool TryGetClip(GameObject go, out Rect clip)
    {
        clip = default;
        bool clipped = false;
        for (var t = go.transform; t != null; t = t.parent)
        {
            var mask = t.gameObject.GetComponent<Mask>();
            if (mask == null || !mask.isActiveAndEnabled) continue;
            var r = mask.rectTransform.screenRect;
            clip = clipped ? clip.Intersect(r) : r;
            clipped = true;
        }
        return clipped;
    }
}
