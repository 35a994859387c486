namespace SlotKnight.Engine.Animation;

/// <summary>How a curve passes between its keys: straight lines, or smooth tangents that rest at the first and last key.</summary>
public enum Interpolation
{
    Linear,
    Smooth,
}
