namespace SlotKnight.Engine.Animation;

/// <summary>An image whose fill (0 to 1) a clip can drive.</summary>
public interface IFillTarget
{
    float fillAmount { get; set; }
}
