namespace SlotKnight.Engine.Coroutines;

/// <summary>Like <see cref="WaitForSeconds"/> on unscaled time, so it runs while the game is frozen.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public readonly float seconds = seconds;
}
