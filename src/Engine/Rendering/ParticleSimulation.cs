using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Rendering;

/// <summary>Advances every shown emitter once a frame in the animation phase, on scaled time.</summary>
public sealed class ParticleSimulation : IFrameSystem
{
    readonly List<ParticleEmitter> emitters = new();

    /// <summary>The world's simulation, added to its animation phase on first use.</summary>
    public static ParticleSimulation For(World world)
    {
        var sim = world.GetSystem<ParticleSimulation>();
        if (sim != null) return sim;
        sim = new ParticleSimulation();
        world.AddSystem(FramePhase.Animate, sim);
        return sim;
    }

    internal void Add(ParticleEmitter e)
    {
        if (!emitters.Contains(e)) emitters.Add(e);
    }

    internal void Remove(ParticleEmitter e) => emitters.Remove(e);

    public void Step(World world)
    {
        float dt = world.Time.deltaTime;
        for (int i = emitters.Count - 1; i >= 0; i--)
        {
            var e = emitters[i];
            if (e.isDestroyed) { emitters.RemoveAt(i); continue; }
            if (e.isActiveAndEnabled) e.Simulate(dt);
        }
    }
}
