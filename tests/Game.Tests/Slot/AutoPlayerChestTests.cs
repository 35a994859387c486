/*
 * Checks the order in which AutoPlayer spends gold, by letting it run in a fixture's world until
 * the account or the state changes.
 */
using SlotKnight.Engine.Core;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Tests.Slot;

public class AutoPlayerChestTests
{
    [Fact]
    public void The_autoplayer_buys_a_gold_chest_but_keeps_back_the_gold_a_waiting_upgrade_of_the_worn_weapon_needs()
    {
        using var fx = new GameFixture();
        var a = fx.Account;
        var stage = JsonLoader.Instance.tStage[0];
        var weapon = JsonLoader.Instance.tPartWeapon[0];
        // Gives the worn weapon the copies its upgrade needs, so that only gold decides.
        a.myWeaponList[0].count = weapon.upNeedCount;
        // Enough for the chest, not for the chest and the upgrade: the upgrade goes first.
        a.crtGoldAmount = weapon.upCost_Gold + stage.cost_GoldBox - 1;
        var player = new GameObject("AutoPlayer", fx.world);
        player.DontDestroyOnLoad();
        player.AddComponent<AutoPlayer>();
        fx.RunUntil(() => a.myWeaponList[0].partLV == 1, 30f, "The worn weapon was not upgraded.");
        // The one part taken off is the starting weapon; a sum of 0 means no chest has added a
        // part.
        Assert.Equal(0, a.myHelmetList.Count + a.myCloakList.Count + a.myWeaponList.Count - 1);

        // With the upgrade done, exactly the chest's price is enough.
        a.crtGoldAmount = stage.cost_GoldBox;
        fx.RunUntil(() => fx.State.isGachaing, 30f, "No chest was bought.");
        fx.RunUntil(() => fx.State.lastWinName == WindowNames.Normal && !fx.State.isGachaing, 60f, "The chests window stayed open.");
    }
}
