using System.Numerics;
using SlotKnight.Engine.UI;

namespace SlotKnight.Desktop.Render.Ui;

/// <summary>A widget rectangle on screen: its top-left corner, its size in pixels and its turn, from the layout matrix.</summary>
public readonly record struct ScreenQuad(Vector2 Origin, Vector2 Size, float RotationDegrees)
{
    public static ScreenQuad From(Rect local, Matrix3x2 toScreen)
    {
        var origin = Vector2.Transform(local.position, toScreen);
        float sx = new Vector2(toScreen.M11, toScreen.M12).Length();
        float sy = new Vector2(toScreen.M21, toScreen.M22).Length();
        float rot = MathF.Atan2(toScreen.M12, toScreen.M11) * 180f / MathF.PI;
        return new ScreenQuad(origin, new Vector2(local.width * sx, local.height * sy), rot);
    }

    public bool IsTurned => MathF.Abs(RotationDegrees) > 0.01f;

    /// <summary>The axis-aligned rectangle when not turned.</summary>
    public Raylib_cs.Rectangle Rectangle => new(Origin.X, Origin.Y, Size.X, Size.Y);
}
