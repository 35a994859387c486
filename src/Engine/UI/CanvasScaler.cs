using System.Numerics;
using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.UI;

/// <summary>
/// Scales a canvas with the screen: the reference resolution is the screen size the layout was made for, and
/// <see cref="matchWidthOrHeight"/> blends (in log space) between fitting the width (0) and the height (1).
/// </summary>
public sealed class CanvasScaler : Component
{
    Vector2 reference = new(800f, 600f);
    float match;
    Canvas? canvas;

    internal override void Attach(GameObject go)
    {
        base.Attach(go);
        canvas = go.GetComponent<Canvas>();
        if (canvas != null) canvas.scaler = this;
    }

    public Vector2 referenceResolution
    {
        get => reference;
        set
        {
            reference = value;
            canvas?.ApplyRootTransform();
        }
    }

    public float matchWidthOrHeight
    {
        get => match;
        set
        {
            match = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            canvas?.ApplyRootTransform();
        }
    }

    /// <summary>Screen pixels per canvas unit on the current screen.</summary>
    public float scaleFactor
    {
        get
        {
            var app = world.Services.application;
            return ScaleFor(new Vector2(app.screenWidth, app.screenHeight), reference, match);
        }
    }

    /// <summary>1 when either size is empty, so a minimised window never divides by zero.</summary>
    public static float ScaleFor(Vector2 screen, Vector2 referenceResolution, float matchWidthOrHeight)
    {
        if (!(screen.X > 0f && screen.Y > 0f && referenceResolution.X > 0f && referenceResolution.Y > 0f)) return 1f;
        float logWidth = MathF.Log2(screen.X / referenceResolution.X);
        float logHeight = MathF.Log2(screen.Y / referenceResolution.Y);
        float m = float.IsNaN(matchWidthOrHeight) ? 0f : Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * m);
    }
}
