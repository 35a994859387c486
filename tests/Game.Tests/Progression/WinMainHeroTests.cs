using SlotKnight.Game.Battle;
using SlotKnight.Game.Core;
using SlotKnight.Game.Gui;

namespace SlotKnight.Game.Tests.Progression;

public class WinMainHeroTests
{
    [Fact]
    public void Equipping_a_second_weapon_changes_the_model_in_the_hero_hand_and_the_record()
    {
        using var fx = new GameFixture();
        fx.Own(PartKinds.Weapon, 3);
        fx.OpenGear();
        var hero = fx.Hero();
        Assert.Equal(WindowNames.MainHero, fx.State.lastWinName);
        fx.Pick(0, 1);
        Assert.True(hero.btn_Equipment.IsInteractable());
        fx.Click(hero.btn_Equipment);
        var a = fx.Account;
        Assert.Equal(1, a.crtMyWeaponListID);
        Assert.True(a.myWeaponList[1].isEquipped);
        Assert.False(a.myWeaponList[0].isEquipped);
        var stage = SetStageManager.Instance;
        Assert.True(stage.instance_Weapon[3]!.activeSelf);
        Assert.False(stage.instance_Weapon[0]!.activeSelf);
    }
}
