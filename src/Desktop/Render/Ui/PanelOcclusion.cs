using System.Numerics;
using Raylib_cs;
using SlotKnight.Engine.UI;
using SlotKnight.Engine.UI.Widgets;
using Image = SlotKnight.Engine.UI.Widgets.Image;

namespace SlotKnight.Desktop.Render.Ui;

/// <summary>
/// Finds what of each large panel of a canvas a later opaque panel covers whole (the slot machine's frame, rim,
/// inner panel and reel windows lie one inside the other), so that part is not filled only to be covered: an
/// opaque pixel drawn later decides the colour alone, whatever lay under it. Small panels are not worth the look.
/// </summary>
public sealed class PanelOcclusion
{
    /// <summary>Panels smaller than this many pixels are neither looked at nor used to cover others.</summary>
    const float MinArea = 4000f;

    readonly List<(int index, Rect rect, Rect solid)> large = new();
    Rect[] hidden = [];

    /// <summary>Looks at the graphics of one canvas, in their drawing order.</summary>
    public void Find(List<Graphic> graphics)
    {
        if (hidden.Length < graphics.Count) hidden = new Rect[Math.Max(graphics.Count, hidden.Length * 2)];
        Array.Clear(hidden, 0, graphics.Count);
        large.Clear();
        for (int i = 0; i < graphics.Count; i++)
        {
            if (graphics[i] is not Image { sprite: null, fillMethod: FillMethod.None } image || !image.isActiveAndEnabled) continue;
            var m = image.drawMatrix;
            var quad = ScreenQuad.From(image.rectTransform.rect, m);
            if (quad.IsTurned) continue;
            var r = new Rect(quad.Origin.X, quad.Origin.Y, quad.Size.X, quad.Size.Y);
            if (r.width * r.height < MinArea) continue;
            large.Add((i, r, Solid(image, r, m)));
        }
        for (int a = 0; a < large.Count; a++)
        {
            float best = 0f;
            for (int b = a + 1; b < large.Count; b++)
            {
                var covered = large[a].rect.Intersect(large[b].solid);
                float area = covered.width > 0f && covered.height > 0f ? covered.width * covered.height : 0f;
                if (area <= best) continue;
                best = area;
                hidden[large[a].index] = covered;
            }
        }
    }

    /// <summary>The screen rectangle of the graphic at that place that a later panel covers; empty when none does.</summary>
    public Rectangle HiddenOf(int index)
    {
        var h = hidden[index];
        return h.width > 0f && h.height > 0f ? new Rectangle(h.x, h.y, h.width, h.height) : default;
    }

    /// <summary>
    /// Where the panel is surely opaque: inside its rounded corners and within its mask; nothing when it is see-through.
    /// </summary>
    static Rect Solid(Image image, Rect r, Matrix3x2 m)
    {
        if (Colors.ToRaylib(image.drawColor).A != 255) return default;
        float shortSide = MathF.Max(1f, MathF.Min(r.width, r.height));
        float radius = MathF.Min(image.cornerRadius * new Vector2(m.M11, m.M12).Length(), shortSide * 0.5f);
        // A point this far in from both edges of a corner lies inside its curve, with room for the rounding of sizes.
        float inset = 0.3f * radius + 2f;
        var solid = new Rect(r.x + inset, r.y + inset, r.width - 2f * inset, r.height - 2f * inset);
        if (solid.width <= 0f || solid.height <= 0f) return default;
        return image.TryGetClip(out var clip) ? solid.Intersect(clip) : solid;
    }
}
