/*
 * Holds a sequence while its condition stays true, first asked a frame after the yield.
 */
namespace SlotKnight.Engine.Coroutines;

public sealed class WaitWhile(Func<bool> condition) : ICustomYield
{
    public bool keepWaiting => condition();
}
