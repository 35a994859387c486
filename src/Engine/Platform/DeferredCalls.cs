using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Platform;

/// <summary>
/// Calls a platform service makes back into the game: run on the main thread at the start of a later frame, never
/// inside the call that asked, as the services of a phone answer. Delays count unscaled time, so a paused game still
/// hears back.
/// </summary>
public sealed class DeferredCalls : IFrameSystem
{
    readonly List<(double due, Action call)> pending = new();
    readonly List<Action> due = new();

    /// <summary>The world's queue, added to the world on first use.</summary>
    public static DeferredCalls For(World world)
    {
        var calls = world.GetSystem<DeferredCalls>();
        if (calls != null) return calls;
        calls = new DeferredCalls();
        world.AddSystem(FramePhase.Input, calls);
        return calls;
    }

    /// <summary>Runs <paramref name="call"/> on the first frame at least <paramref name="delaySeconds"/> of real time from now (0: the next frame).</summary>
    public void Post(World world, Action call, float delaySeconds = 0f)
        => pending.Add((world.Time.unscaledTime + Math.Max(0f, delaySeconds), call));

    /// <summary>Posts to the current world's queue: what a service calls to answer the game later.</summary>
    public static void Later(Action call, float delaySeconds = 0f)
    {
        var world = World.Current;
        For(world).Post(world, call, delaySeconds);
    }

    public int count => pending.Count;

    public void Step(World world)
    {
        double now = world.Time.unscaledTime;
        due.Clear();
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].due > now) continue;
            due.Add(pending[i].call);
            pending.RemoveAt(i--);
        }
        // A call may post another; that one waits for a later frame.
        foreach (var call in due) world.Guard(call, static c => c());
    }
}
