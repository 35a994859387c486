/*
 * Checks that AutoPlayer puts on better gear by itself and leaves the gear window afterwards.
 */
using SlotKnight.Engine.Core;
using SlotKnight.Game.Core;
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
        // Added once the parts are owned, so its first look at the gear already finds them.
        Player(fx);
        // List index 1 is the added weapon, behind the starting one at 0.
        fx.RunUntil(() => fx.Account.crtMyWeaponListID == 1 && fx.Account.isCloakEquied, 30f, "The better parts were not worn.");
        fx.RunUntil(() => fx.State.lastWinName == WindowNames.Normal, 10f, "The gear window stayed open.");
    }
}
