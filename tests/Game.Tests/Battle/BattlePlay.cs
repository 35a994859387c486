using SlotKnight.Game.Battle;
using SlotKnight.Game.Core.Pools;
using SlotKnight.Game.Core.Tables;

namespace SlotKnight.Game.Tests.Battle;

/// <summary>The battle field of a fixture's main scene: the stage builder, the hero and the enemies, and attacks played out.</summary>
static class BattlePlay
{
    public static SetStageManager Stage(this GameFixture fx) => SetStageManager.Instance;

    public static HeroAction Hero(this GameFixture fx) => PrefabsList.Instance.containerPlayer.GetComponent<HeroAction>()!;

    public static PlayerHit Hit(this GameFixture fx) => PrefabsList.Instance.containerPlayer.GetComponent<PlayerHit>()!;

    public static JsonLoader Tables(this GameFixture fx) => JsonLoader.Instance;

    /// <summary>The enemies on the field in placement order.</summary>
    public static List<Info_Enemy> Enemies(this GameFixture fx) => fx.Stage().monList.Select(e => e.GetComponent<Info_Enemy>()!).ToList();

    /// <summary>The enemies still standing, in the order the hero takes them.</summary>
    public static List<Info_Enemy> Living(this GameFixture fx) => fx.Enemies().Where(e => e.gameObject.activeSelf && !e.isDead).ToList();

    /// <summary>Leaves the opening spin behind and puts the record on a stage with a stock of swords.</summary>
    public static GameFixture Ready(this GameFixture fx, int stageID = 0, long swords = 0, long potions = 1000)
    {
        fx.Settle();
        fx.PutRecord(stageID, potions, 0, swords);
        return fx;
    }

    /// <summary>Hands the swords in stock to the hero as the last reel's payout does, and steps until the attack has ended.</summary>
    public static void Attack(this GameFixture fx, float maxSeconds = 30f)
    {
        fx.State.isSlotRollingToAttack = true;
        fx.Hero().PlayerAttack();
        fx.RunUntil(() => !fx.State.isSlotRollingToAttack, maxSeconds, "The attack did not hand back to the slot.");
    }

    /// <summary>Every enemy on the field falls to one strike.</summary>
    public static void OneStrikeEach(this GameFixture fx)
    {
        foreach (var e in fx.Enemies()) e.enemyHP = 1;
    }
}
