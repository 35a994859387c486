using System.Collections;
using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Coroutines;

/// <summary>Resumes every running sequence once a frame, in the order they were started.</summary>
public sealed class CoroutineRunner
{
    readonly World world;
    readonly List<Coroutine> running = new();

    internal CoroutineRunner(World world) => this.world = world;

    public int Count => running.Count;

    internal Coroutine Start(Behaviour? owner, IEnumerator body)
    {
        var co = new Coroutine(owner, body);
        if (owner != null && !owner.gameObject.activeInHierarchy)
        {
            world.Log.Error($"비활성 오브젝트에서 코루틴을 시작할 수 없음: {owner.name}");
            co.Stop();
            return co;
        }
        running.Add(co);
        world.Guard(co, static (c, frame) => c.Step(frame), world.Time.frameCount);
        return co;
    }

    /// <summary>A sequence that belongs to no object (the host's and tests' own).</summary>
    public Coroutine Start(IEnumerator body) => Start(null, body);

    internal void StopAll(Behaviour owner)
    {
        foreach (var co in running)
            if (co.owner == owner) co.Stop();
    }

    internal void Resume()
    {
        int frame = world.Time.frameCount;
        // Sequences started during this pass wait for the next frame; they are appended, so a count taken now excludes them.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = running[i];
            if (co.isDone || co.lastStepFrame >= frame) continue;
            if (co.IsReady(world.Time)) world.Guard(co, static (c, f) => c.Step(f), frame);
        }
        running.RemoveAll(c => c.isDone);
    }
}
