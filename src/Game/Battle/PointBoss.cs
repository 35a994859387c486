using SlotKnight.Engine.Core;

namespace SlotKnight.Game.Battle;

/// <summary>Where the boss and the hero stand on the boss ground.</summary>
public sealed class PointBoss : Component
{
    public Transform? bossPos;
    public Transform? playerPos;
}
