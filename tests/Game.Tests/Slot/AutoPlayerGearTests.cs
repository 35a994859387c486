using SlotKnight.Engine.Core;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Slot;
using SlotKnight.Game.Tests.Progression;

namespace SlotKnight.Game.Tests.Slot;

public class AutoPlayerGearTests
{
    static AutoPlayer Player(GameFixture fx)
    {
        var player = new GameObject("AutoPlayer", fx.world);
        player.DontDestroyOnLoad();
        return player.AddComponent<AutoPlayer>();
    }

    [Fact]
    public void The_autoplayer_wears_a_stronger_weapon_and_closes_the_gear_window()
    {
        using var fx = new GameFixture();
        fx.Own(PartKinds.Weapon, 3);
        fx.Own(PartKinds.Cloak, 1);
        Player(fx);
        fx.RunUntil(() => fx.Account.crtMyWeaponListID == 1 && fx.Account.isCloakEquied, 30f, "The better parts were not worn.");
        fx.RunUntil(() => fx.State.lastWinName == WindowNames.Normal, 10f, "The gear window stayed open.");
    }
}

public class AutoPlayerBetTests
{
    [Theory]
    // stage 9 allows bet row 3 (5 potions a spin) and caps potions at 60.
    [InlineData(60, false, 3)]
    [InlineData(59, false, 3)]
    [InlineData(49, false, 2)]
    [InlineData(25, false, 1)]
    [InlineData(19, false, 0)]
    [InlineData(5, true, 3)]
    public void The_bet_follows_the_potions_and_goes_to_the_top_for_a_boss(long potions, bool bossReady, int bet)
    {
        using var fx = new GameFixture();
        fx.PutRecord(stageID: 9, potions: potions);
        Assert.Equal(bet, AutoPlayer.WantedBet(fx.Account, bossReady));
    }
}

public class AutoPlayerChestTests
{
    [Fact]
    public void The_autoplayer_buys_a_gold_chest_but_keeps_back_the_gold_a_waiting_upgrade_of_the_worn_weapon_needs()
    {
        using var fx = new GameFixture();
        var a = fx.Account;
        var stage = JsonLoader.Instance.tStage[0];
        var weapon = JsonLoader.Instance.tPartWeapon[0];
        a.myWeaponList[0].count = weapon.upNeedCount;
        // Enough for the chest, not for the chest and the upgrade: the upgrade goes first.
        a.crtGoldAmount = weapon.upCost_Gold + stage.cost_GoldBox - 1;
        var player = new GameObject("AutoPlayer", fx.world);
        player.DontDestroyOnLoad();
        player.AddComponent<AutoPlayer>();
        fx.RunUntil(() => a.myWeaponList[0].partLV == 1, 30f, "The worn weapon was not upgraded.");
        Assert.Equal(0, a.myHelmetList.Count + a.myCloakList.Count + a.myWeaponList.Count - 1);

        a.crtGoldAmount = stage.cost_GoldBox;
        fx.RunUntil(() => fx.State.isGachaing, 30f, "No chest was bought.");
        fx.RunUntil(() => fx.State.lastWinName == WindowNames.Normal && !fx.State.isGachaing, 60f, "The chests window stayed open.");
    }
}
