using SlotKnight.Engine.Rendering;

namespace SlotKnight.Engine.UI.Widgets;

/// <summary>
/// The orb look of the spin button: a glossy sphere of surface, accent and base colours, filled from the bottom to
/// <see cref="fillLevel"/>. With a <see cref="Button"/> on the same object it is the button's target graphic; its
/// label is a child text.
/// </summary>
public sealed class Orb : Graphic
{
    public Color surfaceColor = new(0.35f, 0.75f, 1f);
    public Color accentColor = new(0.75f, 0.95f, 1f);
    public Color baseColor = new(0.1f, 0.25f, 0.55f);
    float level = 1f;

    public float fillLevel
    {
        get => level;
        set => level = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
