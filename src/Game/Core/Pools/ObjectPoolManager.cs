using SlotKnight.Engine.Core;
using SlotKnight.Engine.Pooling;

namespace SlotKnight.Game.Core.Pools;

/// <summary>
/// The scene's object pools: ground and spawn pieces, enemies and bosses by kind, effects and flying HUD pieces.
/// The nullable ones have no effect or item in the scene yet.
/// </summary>
public sealed class ObjectPoolManager : Behaviour
{
    public ObjectPool sPointBoss = null!;
    public ObjectPool sPointMon = null!;
    public ObjectPool bt_Middle = null!;
    public ObjectPool bt_End = null!;
    /// <summary>One pool per normal-enemy kind, by the stage row's monID.</summary>
    public ObjectPool[] enemyMon = [];
    /// <summary>One pool per boss kind, by the stage row's bossID.</summary>
    public ObjectPool[] enemyBoss = [];
    public ObjectPool? objPool_FX_EnemyHit;
    public ObjectPool objPool_FX_EnemyDead = null!;
    /// <summary>The burst at the hero: jackpot, thunder, upgrade.</summary>
    public ObjectPool objPool_FX_PlayerStart = null!;
    public ObjectPool objPool_FX_PlayerRolling = null!;
    public ObjectPool? objPool_FootStepFx;
    public ObjectPool? objPool_FootStepFxWater;
    public ObjectPool objPool_ResMove = null!;
    /// <summary>Floating damage, sword, potion and gold texts.</summary>
    public ObjectPool objPool_DamageFloating = null!;
    public ObjectPool? objPool_Items;

    public static ObjectPoolManager Instance => World.Current.Singleton<ObjectPoolManager>("ObjectPoolManager");
}
