using SlotKnight.Engine.Core;

namespace SlotKnight.Game.Battle;

/// <summary>A group of enemy spawn points laid on one ground segment. The third point's enemy may extend the field, so a group has three or more.</summary>
public sealed class PointEnemy : Component
{
    public Transform[] spawnPoints = [];
}
