namespace SlotKnight.Engine.Rendering;

/// <summary>A camera's share of the screen, each value 0..1 of the screen size, measured from the top left.</summary>
public readonly record struct ViewportRect(float x, float y, float width, float height)
{
    public static readonly ViewportRect full = new(0f, 0f, 1f, 1f);
}
