/*
 * Holds a sequence until its condition turns true, first asked a frame after the yield.
 */
namespace SlotKnight.Engine.Coroutines;

public sealed class WaitUntil(Func<bool> condition) : ICustomYield
{
    public bool keepWaiting => !condition();
}
