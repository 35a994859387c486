using System.Runtime.InteropServices;

namespace SlotKnight.Engine.Core;

/// <summary>
/// The enabled behaviours of one kind in a world, in the order they were enabled. Kinds that are looked up every
/// frame (what the host draws, the cameras) enlist themselves as they are enabled and leave as they are disabled or
/// destroyed, so nothing searches the world for them. <see cref="version"/> changes whenever one joins or leaves,
/// for a reader that keeps something built from the set.
/// </summary>
public sealed class EnabledSet<T> where T : Behaviour
{
    readonly List<T> members = new();

    /// <summary>The members now; a span, so a reader walking it every frame allocates nothing. Do not enable or disable members while walking it.</summary>
    public ReadOnlySpan<T> items => CollectionsMarshal.AsSpan(members);

    public int version { get; private set; }

    public void Add(T behaviour)
    {
        if (members.Contains(behaviour)) return;
        members.Add(behaviour);
        version++;
    }

    public void Remove(T behaviour)
    {
        if (members.Remove(behaviour)) version++;
    }
}
