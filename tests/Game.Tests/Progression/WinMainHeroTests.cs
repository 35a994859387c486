/*
 * Drives the gear window of a complete game fixture, through its buttons in most tests and its
 * handlers in a few, and checks that the account record, the hero's models and the window's texts
 * agree afterwards. A test usually arranges the account first and then calls OpenGear, since the
 * window shows the record as it stood at its last refresh. Pick and Cards address a part by its
 * position in the account's list, while the stage's model arrays are indexed by part id, so the
 * two numbers often differ for one part. FindDeep serves the help test, which looks rows up by
 * name.
 */
using SlotKnight.Engine.Core;
using SlotKnight.Game.Battle;
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Core.Texts;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Progression;

namespace SlotKnight.Game.Tests.Progression;

public class WinMainHeroTests
{
    /// <summary>
    /// Follows one equip click through the worn index, the parts' own flags, the models in the
    /// hero's hand and the card. All of them must move together, or the window and the hero would
    /// disagree.
    /// </summary>
    [Fact]
    public void Equipping_a_second_weapon_changes_the_model_in_the_hero_hand_and_the_record()
    {
        using var fx = new GameFixture();
        // The fixture's account already holds a weapon at index 0, so this part with id 3 lands at
        // index 1. That is why the record is checked at 1 and the model at 3.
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
        // The worn part's card carries the worn mark, and neither action is open for it.
        Assert.True(fx.Cards()[1].markEquipped.activeSelf);
        // The negated "or" demands that both buttons are closed; one open button fails the line.
        Assert.False(hero.btn_Equipment.IsInteractable() || hero.btn_OpneSellWin.IsInteractable());
        Assert.Equal($"<color={WinMainHero.ColorText}>22</color>", hero.txt_Info_Power.text);
    }

    /// <summary>
    /// Each row builds a list of a given size, marks one part worn or none, picks a card and
    /// compares both buttons. They open together or not at all, and the one thing that closes them
    /// is picking the worn part: with two cloaks and cloak 0 worn, card 0 gives false and card 1
    /// gives true.
    /// </summary>
    [Theory]
    // kind, parts owned, worn (or -1), the card picked: whether equip and sell open.
    [InlineData(PartKinds.Weapon, 1, 0, 0, false)]
    [InlineData(PartKinds.Weapon, 2, 0, 0, false)]
    [InlineData(PartKinds.Weapon, 2, 0, 1, true)]
    [InlineData(PartKinds.Glove, 2, 0, 1, true)]
    [InlineData(PartKinds.Helmet, 1, -1, 0, true)]
    [InlineData(PartKinds.Helmet, 1, 0, 0, false)]
    [InlineData(PartKinds.Cloak, 2, 0, 0, false)]
    [InlineData(PartKinds.Cloak, 2, 0, 1, true)]
    [InlineData(PartKinds.Cloak, 2, -1, 1, true)]
    public void Equip_and_sell_open_by_kind_only_for_a_part_other_than_the_worn_one(string kind, int owned, int worn, int picked, bool open)
    {
        using var fx = new GameFixture();
        var a = fx.Account;
        var list = a.PartList(kind)!;
        // Counting starts at what the account already holds, so the list ends at the wanted size.
        // For two weapons the loop starts at 1 and adds only the part with id 2; for one helmet it
        // starts at 0 and adds id 1.
        for (int id = list.Count; id < owned; id++) fx.Own(kind, id + 1);
        if (worn >= 0)
        {
            // What is worn is recorded in three places: the kind's equipped flag, the kind's index
            // and isEquipped on the parts. They are set together before the window opens; with
            // worn at -1 the record stays as the fixture made it.
            GearKinds.SetEquipped(a, kind);
            GearKinds.SetEquippedIndex(a, kind, worn);
            for (int i = 0; i < list.Count; i++) list[i].isEquipped = i == worn;
        }
        fx.OpenGear();
        fx.Pick(GearKinds.Page(kind), picked);
        var hero = fx.Hero();
        Assert.Equal(open, hero.btn_Equipment.IsInteractable());
        Assert.Equal(open, hero.btn_OpneSellWin.IsInteractable());
    }

    /// <summary>
    /// Takes two gold upgrades in a row, because the rise in price only shows from the second one
    /// on.
    /// </summary>
    [Fact]
    public void A_gold_upgrade_charges_the_rising_price_takes_the_copies_and_changes_level_text_and_status()
    {
        using var fx = new GameFixture();
        var a = fx.Account;
        var weapon = a.myWeaponList[0];
        var row = JsonLoader.Instance.tPartWeapon[0];
        // Two upgrades take upNeedCount copies each, so exactly one copy is left at the end, too
        // few for a third.
        weapon.count = row.upNeedCount * 2 + 1;
        a.crtGoldAmount = 100_000;
        fx.OpenGear();
        var hero = fx.Hero();
        fx.Click(hero.btn_Open_UpgradeWin);
        Assert.Equal(WindowNames.MainHero_Upgrade, fx.State.lastWinName);
        // Spaces are removed from the shown price so that it compares with the plain number from
        // the table.
        Assert.Equal(row.upCost_Gold.ToString(), hero.txtUpGoldCost.text.Replace(" ", ""));

        fx.Click(hero.btn_UpGold);
        Assert.Equal(100_000 - row.upCost_Gold, a.crtGoldAmount);
        // The stored level counts from zero and the shown one from one, so partLV 1 reads "LV.2"
        // on the card and in the info panel.
        Assert.Equal(1, weapon.partLV);
        Assert.Equal(row.upNeedCount + 1, weapon.count);
        Assert.Equal("LV.2", fx.Cards()[0].partLV.text);
        Assert.Equal("LV.2", hero.partLV_Info.text);
        Assert.Contains((row.value + row.upValue).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture), hero.txt_Info_Power.text);
        // The next level costs one step more.
        Assert.Equal((row.upCost_Gold + row.upCost_UpGold).ToString(), hero.txtUpGoldCost.text.Replace(" ", ""));

        fx.Click(hero.btn_UpGold);
        // The first upgrade costs upCost_Gold and the second upCost_Gold plus upCost_UpGold, which
        // makes two base prices and one step in total.
        Assert.Equal(100_000 - 2 * row.upCost_Gold - row.upCost_UpGold, a.crtGoldAmount);
        Assert.Equal(1, weapon.count);
        // One copy is not enough for a third: gold and the advertisement are closed, gems stay open.
        Assert.False(hero.btn_UpGold.IsInteractable());
        Assert.False(hero.btn_UpAds.IsInteractable());
    }

    /// <summary>
    /// Gold needs both the copies and the price. The advertisement stands in for missing gold only:
    /// it opens with 2 copies and 10 gold, but stays closed when the gold suffices or a copy is
    /// missing. Gems do not depend on the copies, as the last row shows with 1 copy.
    /// </summary>
    [Theory]
    // copies (of the 2 needed), gold, gems: gold, advertisement and gem buttons.
    [InlineData(1, 100_000, 0, false, false, false)]
    [InlineData(2, 100_000, 0, true, false, false)]
    [InlineData(2, 10, 0, false, true, false)]
    [InlineData(1, 0, 1_000, false, false, true)]
    public void The_upgrade_buttons_follow_the_copies_the_gold_and_the_gems(int copies, long gold, long gems, bool goldOpen, bool adsOpen, bool gemOpen)
    {
        using var fx = new GameFixture();
        var a = fx.Account;
        a.myWeaponList[0].count = copies;
        (a.crtGoldAmount, a.crtGemAmount) = (gold, gems);
        fx.OpenGear();
        var hero = fx.Hero();
        fx.Click(hero.btn_Open_UpgradeWin);
        Assert.Equal((goldOpen, adsOpen, gemOpen), (hero.btn_UpGold.IsInteractable(), hero.btn_UpAds.IsInteractable(), hero.btn_UpGem.IsInteractable()));
    }

    [Fact]
    public void A_gem_upgrade_keeps_the_copies_and_the_advertisement_takes_them_without_gold()
    {
        using var fx = new GameFixture();
        var a = fx.Account;
        var weapon = a.myWeaponList[0];
        var row = JsonLoader.Instance.tPartWeapon[0];
        // Exactly one upgrade's worth of copies: the gem upgrade must leave them all, so that the
        // advertisement can still take them afterwards.
        weapon.count = row.upNeedCount;
        (a.crtGoldAmount, a.crtGemAmount) = (0, 1_000);
        fx.OpenGear();
        var hero = fx.Hero();
        fx.Click(hero.btn_Open_UpgradeWin);
        fx.Click(hero.btn_UpGem);
        Assert.Equal((1, row.upNeedCount, 1_000 - row.upCost_Gem), (weapon.partLV, weapon.count, a.crtGemAmount));

        // Calls the handler that follows a watched ad directly, without showing one. The level
        // goes from 1 to 2, the copies fall to 0, and the gold, already 0, is not charged.
        hero.Ads_Return_Upgrade_AfterAds();
        Assert.Equal((2, 0, 0L), (weapon.partLV, weapon.count, a.crtGoldAmount));
    }

    [Fact]
    public void An_upgrade_the_buttons_refuse_changes_nothing_and_the_last_level_closes_the_way_up()
    {
        using var fx = new GameFixture();
        var a = fx.Account;
        var weapon = a.myWeaponList[0];
        var row = JsonLoader.Instance.tPartWeapon[0];
        weapon.count = row.upNeedCount;
        a.crtGoldAmount = row.upCost_Gold - 1;
        fx.OpenGear();
        var hero = fx.Hero();
        // The handler is called past the buttons, so it has to refuse by itself: gold is one
        // short, there are no gems, and "Sideways" is no known way to pay.
        hero.BTN_A_Upgrade("Gold");
        hero.BTN_A_Upgrade("Gem");
        hero.BTN_A_Upgrade("Sideways");
        Assert.Equal((0, row.upNeedCount, row.upCost_Gold - 1, 0L), (weapon.partLV, weapon.count, a.crtGoldAmount, a.crtGemAmount));

        // Levels count from zero, so the last one is upLimitLv - 1. With a limit of 10 the weapon
        // starts here at 8, one gem upgrade takes it to 9, and a further one must do nothing.
        weapon.partLV = row.upLimitLv - 2;
        a.crtGemAmount = 100_000;
        // The record was changed behind the open window, so the window has to read it again before
        // the next upgrade.
        hero.Refresh_UpgradeInfo();
        hero.BTN_A_Upgrade("Gem");
        Assert.Equal(row.upLimitLv - 1, weapon.partLV);
        Assert.True(hero.markUpMax.activeSelf && hero.maxUpgradedGroup.activeSelf);
        Assert.False(hero.btn_UpGem.IsInteractable() || hero.btn_UpGold.IsInteractable());
        // Taken after the last successful upgrade, so the comparison below shows that a refused
        // one costs no gems.
        long gems = a.crtGemAmount;
        hero.BTN_A_Upgrade("Gem");
        Assert.Equal((row.upLimitLv - 1, gems), (weapon.partLV, a.crtGemAmount));
        Assert.True(fx.Cards()[0].markUpMax.activeSelf);
    }

    [Fact]
    public void Selling_a_part_before_the_worn_one_pays_its_price_with_the_helmet_share_and_keeps_the_worn_index()
    {
        using var fx = new GameFixture();
        var a = fx.Account;
        fx.Own(PartKinds.Weapon, 5);
        var spare = fx.Own(PartKinds.Weapon, 2, level: 2);
        // The order the chests window leaves after its sort: id 0, 2, 5; the worn one is id 5.
        GuiManager.Instance.SortAllParts();
        // The worn index is set only after the sort, because sorting can change which part an
        // index points to.
        a.crtMyWeaponListID = 2;
        for (int i = 0; i < 3; i++) a.myWeaponList[i].isEquipped = i == 2;
        GameManager.Instance.Add_MyPart(PartKinds.Helmet, 0, 0, 1, false);
        (a.isHelmetEquied, a.crtMyHelmetListID) = (true, 0);
        // The cast cuts the fraction off: a helmet value of 20 gives 1.2 and so 1. The check that
        // uses it is therefore only a lower bound, and the comparison with GoldWithHelmet is the
        // exact one.
        long helmet = (long)(1f + 0.01f * CalcFunctions.Instance.GetCrtPartValue(PartKinds.Helmet, 0));
        fx.OpenGear();
        fx.Pick(0, 2);
        Assert.False(fx.Hero().btn_OpneSellWin.IsInteractable());
        fx.Pick(0, 1);
        var hero = fx.Hero();
        fx.Click(hero.btn_OpneSellWin);
        // The spare was made at level 2, and its price is expected to be three times the sell
        // price of grade 0.
        long price = JsonLoader.Instance.tChanceGacha[0].sell_Price * 3;
        Assert.Equal(WindowNames.MainHero_Sell, fx.State.lastWinName);
        Assert.Equal("+" + GuiManager.Instance.ReturnThreeDivide(price), hero.txt_Sell_Price.text);
        long gold = a.crtGoldAmount;
        fx.Click(hero.btn_SellPart);

        Assert.Equal(GameManager.GoldWithHelmet(price), a.crtGoldAmount - gold);
        Assert.True(a.crtGoldAmount - gold >= price * helmet);
        Assert.DoesNotContain(spare, a.myWeaponList);
        // Removing index 1 moves the worn part from index 2 to 1. The stored index must follow, or
        // it would point past the end of the two parts left.
        Assert.Equal(1, a.crtMyWeaponListID);
        Assert.True(a.myWeaponList[1].isEquipped);
        // The confirmation is gone and nothing is left selected to sell again.
        Assert.Equal(WindowNames.MainHero, fx.State.lastWinName);
        Assert.False(hero.btn_OpneSellWin.IsInteractable());
    }

    [Fact]
    public void Back_closes_the_upgrade_window_then_the_gear_window_which_puts_the_hero_back_and_clears_the_new_marks()
    {
        using var fx = new GameFixture();
        fx.Own(PartKinds.Cloak, 1).isNew = true;
        // The scene must come to rest first, because the hero's place and turn are recorded next
        // and compared after the window has closed.
        fx.Settle();
        var stage = SetStageManager.Instance;
        var container = stage.heroContainer.transform;
        var (position, euler) = (container.position, container.eulerAngles);
        fx.OpenGear();
        var hero = fx.Hero();
        Assert.Equal(stage.heroPreviewBGPos, container.position);
        Assert.True(GameManager.Instance.camCharacter!.activeSelf);
        fx.Click(hero.btn_Open_UpgradeWin);

        // Each press closes one window only: the first leaves the gear window open, and the second
        // closes it, restores the cameras and clears the new marks.
        fx.tw.PressBack();
        Assert.Equal(WindowNames.MainHero, fx.State.lastWinName);
        fx.tw.PressBack();
        Assert.Equal(WindowNames.Normal, fx.State.lastWinName);
        Assert.Equal(position, container.position);
        Assert.Equal(euler, container.eulerAngles);
        Assert.False(GameManager.Instance.camCharacter!.activeSelf);
        Assert.True(GameManager.Instance.camMain!.activeSelf);
        Assert.All(fx.Account.myCloakList, p => Assert.False(p.isNew));
    }

    [Fact]
    public void An_empty_page_shows_its_empty_group_and_a_helmet_is_worn_at_once_on_the_hero()
    {
        using var fx = new GameFixture();
        fx.OpenGear();
        var hero = fx.Hero();
        // Page 1 is the helmets, of which a new account has none, so the page shows the empty
        // group and no active card.
        fx.Click(hero.btn_Parts[1]);
        Assert.True(hero.emptyGroup.activeSelf);
        Assert.DoesNotContain(fx.Cards(), c => c.gameObject.activeSelf);
        Assert.Equal("+0%", hero.txt_Info_Portion.text);

        // The window is closed and opened again so that it lists the helmet added meanwhile. It
        // comes back on the helmet page, where the first card is that helmet.
        fx.tw.PressBack();
        fx.Own(PartKinds.Helmet, 2);
        fx.OpenGear();
        Assert.False(hero.emptyGroup.activeSelf);
        fx.Click(fx.Cards()[0].btn_OpenPartInfo!);
        fx.Click(hero.btn_Equipment);
        Assert.True(fx.Account.isHelmetEquied);
        // activeInHierarchy also requires every parent of the model to be active, so the helmet
        // must really be in view on the hero.
        Assert.True(SetStageManager.Instance.instance_Helmet[2]!.activeInHierarchy);
        float value = CalcFunctions.Instance.GetCrtPartValue(PartKinds.Helmet, 0);
        Assert.Equal(FormattableString.Invariant($"<color={WinMainHero.ColorText}>+{value:0.#}%</color>"), hero.txt_Info_Portion.text);
    }

    [Fact]
    public void A_save_with_500_gear_records_opens_lists_every_weapon_and_scrolls_to_the_last()
    {
        using var fx = new GameFixture();
        var a = fx.Account;
        int kinds = JsonLoader.Instance.tPartWeapon.Count, grades = JsonLoader.Instance.tChanceGacha.Count;
        // Starts at the current count so that the list ends at exactly 500. The remainder runs
        // through the weapon ids and the quotient raises the grade after each full round: with 10
        // kinds, n = 23 gives id 3 and grade 2, if there are more than two grades.
        for (int n = a.myWeaponList.Count; n < 500; n++)
            a.myWeaponList.Add(new SlotKnight.Game.Core.Save.MyParts(false, true, false, PartKinds.Weapon, 1, n % kinds, n / kinds % grades, 0, true));
        fx.OpenGear();
        var cards = fx.Cards();
        Assert.True(cards.Count >= 500);
        Assert.Equal(500, cards.Count(c => c.gameObject.activeSelf));
        var grid = fx.Hero().contentObj.GetComponent<Engine.UI.Lists.ScrollGrid>()!;
        Assert.True(grid.maxScrollPosition > 0f);
        // The last of 500 cards has index 499. The frame stepped afterwards lets the grid take its
        // new position before the card is clicked.
        grid.ScrollToShown(499);
        fx.Step();
        fx.Click(cards[499].btn_OpenPartInfo!);
        Assert.Equal(499, fx.State.listID_Pop);
    }

    [Fact]
    public void A_drag_over_the_preview_turns_the_hero_and_one_over_the_cards_does_not()
    {
        using var fx = new GameFixture();
        fx.OpenGear();
        var body = SetStageManager.Instance.instance_Body!.transform;
        float height = fx.world.Services.application.screenHeight;
        // Drags 150 pixels to the right at the given height, in five moves with a frame after each
        // so that the game sees every one. Returns the dot product of the hero's rotations before
        // and after, whose absolute value is 1 when nothing turned.
        float Drag(float y)
        {
            var before = body.localRotation;
            var input = fx.world.Input;
            input.PointerDown(new System.Numerics.Vector2(200f, y));
            fx.Step();
            for (int i = 1; i <= 5; i++)
            {
                input.pointerPosition = new System.Numerics.Vector2(200f + i * 30f, y);
                fx.Step();
            }
            input.PointerUp(input.pointerPosition);
            fx.Step();
            return System.Numerics.Quaternion.Dot(before, body.localRotation);
        }
        // The dot product is the cosine of half the angle turned, so a value under 0.9999 means a
        // turn of more than about 1.6 degrees. The sign is dropped because a quaternion and its
        // negative are the same rotation.
        Assert.True(MathF.Abs(Drag(height * 0.3f)) < 0.9999f, "The hero did not turn.");
        Assert.Equal(1f, MathF.Abs(Drag(height * 0.8f)), 4);
    }

    [Fact]
    public void The_gear_help_describes_every_kind_in_page_order_and_its_rows_clear_the_buttons()
    {
        using var fx = new GameFixture();
        fx.OpenGear();
        var hero = fx.Hero();
        fx.Click(hero.btn_Info_Help);
        Assert.Equal(WindowNames.MainHero_Help, fx.State.lastWinName);
        var rows = Enumerable.Range(0, 5).Select(i => FindDeep(hero.helpWin.transform, "Row_" + i)).ToList();
        Assert.All(rows, r => Assert.NotNull(r));
        int[] texts = rows.Select(r => r!.GetComponentInChildren<LocalScript>()!.scriptID).ToArray();
        Assert.Equal([TextIds.Gear_HelpWeapon, TextIds.Gear_HelpHelmet, TextIds.Gear_HelpGlove, TextIds.Gear_HelpCloak, TextIds.Gear_HelpUpgrade], texts);
        static Engine.UI.Rect On(Engine.Core.Component c) => c.GetComponent<Engine.UI.RectTransform>()!.screenRect;
        // An overlap counts only with both a width and a height above zero, so a row may touch a
        // button's edge.
        foreach (var button in hero.helpWin.GetComponentsInChildren<Engine.UI.Widgets.Button>())
            foreach (var row in rows)
                Assert.False(On(row!).Intersect(On(button)) is { width: > 0f, height: > 0f }, $"{row!.name} runs under the button {button.name}.");
    }

    /// <summary>
    /// Returns the first transform of that name at any depth, inactive ones included, or null,
    /// which the help test reports as a missing row.
    /// </summary>
    static Engine.Core.Transform? FindDeep(Engine.Core.Transform t, string name)
    {
        foreach (var child in t.GetComponentsInChildren<Engine.Core.Transform>(true))
            if (child.name == name) return child;
        return null;
    }
}
