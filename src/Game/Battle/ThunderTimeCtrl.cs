using SlotKnight.Engine.Core;

namespace SlotKnight.Game.Battle;

/// <summary>The thunder buff's countdown. Completed with the thunder and potion buff work.</summary>
public sealed class ThunderTimeCtrl : Behaviour
{
    /// <summary>Starts or extends the buff by <paramref name="thunderCount"/> units. Completed with the thunder and potion buff work.</summary>
    public void ThunderBuff_Start(int thunderCount) { }
}
