using SlotKnight.Engine.Animation;

namespace SlotKnight.Engine.UI.Widgets;

/// <summary>
/// A sprite, named by its resource path ("Icons/Symbol_00"), tinted by the colour; without a sprite, a panel of the
/// colour. Panels may have rounded corners and a soft shadow. The fill shows a share of it (bars, clocks).
/// </summary>
public sealed class Image : Graphic, IFillTarget
{
    public string? sprite;
    public FillMethod fillMethod;
    public FillOrigin fillOrigin;
    /// <summary>The way a radial fill sweeps (clockwise on screen) or, off, the other way.</summary>
    public bool fillClockwise = true;
    /// <summary>The sprite keeps its proportions inside the rectangle (the host knows the sprite's size).</summary>
    public bool preserveAspect;
    /// <summary>Canvas units; 0 is square corners.</summary>
    public float cornerRadius;
    public bool softShadow;
    float fill = 1f;

    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The part of the rectangle a horizontal or vertical fill shows, in the rectangle's own space; the whole of it for other fills.</summary>
    public Rect GetFilledRect()
    {
        var r = rectTransform.rect;
        return fillMethod switch
        {
            FillMethod.Horizontal when fillOrigin == FillOrigin.Right => new Rect(r.xMax - r.width * fill, r.y, r.width * fill, r.height),
            FillMethod.Horizontal => r with { width = r.width * fill },
            FillMethod.Vertical when fillOrigin == FillOrigin.Top => r with { height = r.height * fill },
            FillMethod.Vertical => new Rect(r.x, r.yMax - r.height * fill, r.width, r.height * fill),
            _ => r,
        };
    }

    /// <summary>A radial fill's pie: the start angle in degrees on screen (0 right, 90 down) and the signed sweep.</summary>
    public (float startDegrees, float sweepDegrees) GetRadialArc()
    {
        float start = fillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        return (start, 360f * fill * (fillClockwise ? 1f : -1f));
    }
}
