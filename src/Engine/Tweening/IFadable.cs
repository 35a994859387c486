namespace SlotKnight.Engine.Tweening;

/// <summary>Anything with an opacity (0 transparent, 1 opaque) that fades and clips can drive.</summary>
public interface IFadable
{
    float alpha { get; set; }
}
