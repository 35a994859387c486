/*
 * Checks that a gear model finds its wearer by searching up through its parents, using a hero, a
 * hand and a sword nested in that order.
 */
using SlotKnight.Engine.Core;
using SlotKnight.Game.Presentation.Looks;
using SlotKnight.TestKit;

namespace SlotKnight.Game.Tests.Presentation.Looks;

public class GearModelTests
{
    [Fact]
    public void Gear_is_worn_by_the_nearest_character_above()
    {
        using var tw = new TestWorld();
        var hero = new GameObject("Hero", tw.world);
        var model = hero.AddComponent<CharacterModel>();
        var hand = new GameObject("posWeapon", tw.world);
        hand.transform.SetParent(hero.transform);
        var sword = new GameObject("Weapon_3", tw.world);
        sword.transform.SetParent(hand.transform);
        var gear = sword.AddComponent<GearModel>();
        // The character sits two levels up, past a hand without one, so looking at the direct
        // parent alone would fail.
        Assert.Same(model, gear.wearer);
        // Once detached, the sword must not keep a wearer it found earlier.
        sword.transform.SetParent(null);
        Assert.Null(gear.wearer);
    }
}
