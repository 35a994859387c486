namespace SlotKnight.Engine.Animation;

/// <summary>What a clip's track writes on its target object.</summary>
public enum AnimatedProperty
{
    /// <summary>Transform.localPosition.</summary>
    LocalPosition,
    /// <summary>Transform.localScale.</summary>
    LocalScale,
    /// <summary>Transform.localEulerAngles, in degrees.</summary>
    LocalEulerAngles,
    /// <summary>The alpha of an <see cref="Tweening.IFadable"/> on the object.</summary>
    Alpha,
    /// <summary>The value of an <see cref="ISliderTarget"/> on the object.</summary>
    SliderValue,
    /// <summary>The fill amount of an <see cref="IFillTarget"/> on the object.</summary>
    FillAmount,
    /// <summary>A named float of an <see cref="IFloatTarget"/> on the object.</summary>
    Float,
}
