namespace SlotKnight.Engine.Rendering;

/// <summary>What a camera paints its viewport with before drawing the scene.</summary>
public enum CameraClearFlags
{
    /// <summary>A vertical gradient from <see cref="Camera.skyColor"/> at the top to <see cref="Camera.backgroundColor"/> at the horizon.</summary>
    Sky,
    SolidColor,
    /// <summary>Draws over what cameras of lower depth drew, colour and depth alike (an overlay that shares their depth).</summary>
    Nothing,
}
