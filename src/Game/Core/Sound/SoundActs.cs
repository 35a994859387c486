namespace SlotKnight.Game.Core.Sound;

/// <summary>The two acts of <see cref="SoundManager.PlaySound"/>.</summary>
public static class SoundActs
{
    public const string Play = "Play";
    public const string Stop = "Stop";
}
