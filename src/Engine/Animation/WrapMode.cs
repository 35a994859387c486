namespace SlotKnight.Engine.Animation;

/// <summary>What a clip does at its end: stop there, start over, or run back.</summary>
public enum WrapMode
{
    Once,
    Loop,
    PingPong,
}
