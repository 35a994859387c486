namespace SlotKnight.Engine.Rendering;

/// <summary>What a camera paints its viewport with before drawing the scene.</summary>
public enum CameraClearFlags
{
    /// <summary>A vertical gradient from <see cref="Camera.skyColor"/> at the top to <see cref="Camera.backgroundColor"/> at the horizon.</summary>
    Sky,
    SolidColor,
    /// <summary>Keeps what cameras of lower depth drew; only depth is cleared.</summary>
    Nothing,
}
