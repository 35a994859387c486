namespace SlotKnight.Engine.Animation;

/// <summary>A component with named floats a clip can drive ("color.a", "offset" ...); unknown names are ignored.</summary>
public interface IFloatTarget
{
    void SetFloat(string property, float value);
}
