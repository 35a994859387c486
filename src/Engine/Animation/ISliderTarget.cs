namespace SlotKnight.Engine.Animation;

/// <summary>A slider a clip can move.</summary>
public interface ISliderTarget
{
    float value { get; set; }
}
