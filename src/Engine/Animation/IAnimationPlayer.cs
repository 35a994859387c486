using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Animation;

/// <summary>A component the animation step advances once a frame.</summary>
interface IAnimationPlayer
{
    void Advance(Time time);
}
