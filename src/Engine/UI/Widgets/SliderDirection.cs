namespace SlotKnight.Engine.UI.Widgets;

/// <summary>Which way a slider's fill grows.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    TopToBottom,
    BottomToTop,
}
