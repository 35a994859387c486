namespace SlotKnight.Engine.Core;

/// <summary>A world-wide step run once a frame in its phase (pointer routing, tweens, clips, audio).</summary>
public interface IFrameSystem
{
    void Step(World world);
}
