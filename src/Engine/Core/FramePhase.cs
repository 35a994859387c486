namespace SlotKnight.Engine.Core;

/// <summary>Where in a frame a system runs: input before the starts, animation after the sequences.</summary>
public enum FramePhase
{
    Input = 0,
    Animate = 1,
}
