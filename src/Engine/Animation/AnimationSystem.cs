using SlotKnight.Engine.Core;

namespace SlotKnight.Engine.Animation;

/// <summary>
/// Advances every enabled clip player and animator once a frame in the animation phase (after the tweens).
/// Joins the world with the first player, so a world without clips carries nothing.
/// </summary>
sealed class AnimationSystem : IFrameSystem
{
    readonly List<IAnimationPlayer?> players = new();
    readonly Action<IAnimationPlayer> advance;
    bool holes;
    Time? time;

    AnimationSystem() => advance = p => p.Advance(time!);

    public static AnimationSystem Of(World world)
    {
        var system = world.GetSystem<AnimationSystem>();
        if (system != null) return system;
        system = new AnimationSystem();
        world.AddSystem(FramePhase.Animate, system);
        return system;
    }

    public void Add(IAnimationPlayer player)
    {
        if (!players.Contains(player)) players.Add(player);
    }

    public void Remove(IAnimationPlayer player)
    {
        int i = players.IndexOf(player);
        if (i < 0) return;
        // Players leave in the middle of a pass (an event hides an object), so leave a hole and close it after.
        players[i] = null;
        holes = true;
    }

    void IFrameSystem.Step(World world)
    {
        time = world.Time;
        int count = players.Count;
        for (int i = 0; i < count; i++)
        {
            var p = players[i];
            if (p != null) world.Guard(p, advance);
        }
        if (holes)
        {
            players.RemoveAll(static p => p == null);
            holes = false;
        }
    }
}
