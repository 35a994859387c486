/*
 * Checks the window that opens chests of gear parts: what a chest costs, how many cards it lays
 * out, how copies join the owned parts, and what the advertisement slider, the speed button and
 * closing do. Most tests set the purse in the account, open the window, press a chest button and
 * call WaitForOpening before comparing cards, texts and account lists with the balance table. The
 * purse is set before OpenGacha because the window decides then which chests to offer. Tests of
 * the drawing and zone rules call the gacha object directly without opening the window.
 */
using SlotKnight.Game.Core;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Core.Tables;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Progression;

namespace SlotKnight.Game.Tests.Progression;

public class WinGachaBoxTests
{
    /// <summary>
    /// Adds up copies, not list entries. A part drawn again raises the count of its entry instead
    /// of adding one, so counting entries would miss it.
    /// </summary>
    static int AllParts(MyAccount a) => a.myWeaponList.Concat(a.myHelmetList).Concat(a.myGloveList).Concat(a.myCloakList).Sum(p => p.count);

    [Theory]
    // the chest, with gold, gems and tickets held: what it costs and how many parts come out.
    [InlineData("Gold", false, 0)]
    [InlineData("Gem", false, 0)]
    [InlineData("Gold", true, 0)]
    [InlineData("Gold", false, 2)]
    public void A_chest_takes_its_price_once_and_lays_out_its_parts_one_card_each(string kind, bool free, int boxBonus)
    {
        using var fx = new GameFixture();
        var a = fx.Account;
        // Prices belong to the account's current stage. The purse holds 7 gold and 3 gems above
        // them, so a paid chest must leave exactly that remainder in its own currency and the full
        // sum in the other.
        var stage = JsonLoader.Instance.tStage[a.crtStageID];
        var balance = JsonLoader.Instance.tBalance[0];
        a.crtBluestoneCount_Box = boxBonus;
        (a.crtGoldAmount, a.crtGemAmount, a.crtFreeGacha_Parts) = (stage.cost_GoldBox + 7, stage.cost_GemBox + 3, free ? 2 : 0);
        int before = AllParts(a);
        fx.OpenGacha();
        var gacha = fx.Gacha();
        Assert.Equal(WindowNames.GachaBox, fx.State.lastWinName);
        Assert.Equal("X " + (balance.getCount_GoldBox + boxBonus), gacha.txtGetBoxCount.text);
        var button = free ? gacha.btn_Go_Gacha_Free : kind == "Gem" ? gacha.btn_Go_Gacha_Gem : gacha.btn_Go_Gacha_Gold;
        fx.Click(button);
        Assert.True(fx.State.isGachaing);
        fx.WaitForOpening();

        // The box upgrade enlarges the gold chest and the free one, which is the same size; the
        // gem chest keeps its own count.
        int n = kind == "Gem" ? balance.getCount_GemBox : balance.getCount_GoldBox + boxBonus;
        // Gold drops to 7 only when the gold chest was really paid for; a free or gem chest leaves
        // the whole sum.
        Assert.Equal(free || kind == "Gem" ? stage.cost_GoldBox + 7 : 7, a.crtGoldAmount);
        Assert.Equal(kind == "Gem" && !free ? 3 : stage.cost_GemBox + 3, a.crtGemAmount);
        // A free opening uses one of the two tickets and takes neither gold nor gems.
        Assert.Equal(free ? 1 : 0, a.crtFreeGacha_Parts);
        // The fixture also returns cards that are switched off, so only active ones count as laid
        // out.
        var shown = fx.Cards().Where(c => c.gameObject.activeSelf).ToList();
        Assert.Equal(n, shown.Count);
        Assert.All(shown, c => Assert.False(c.isUseButton));
        // Each card says how many copies it brought; the record holds every one of them.
        Assert.Equal(AllParts(a) - before, shown.Sum(c => int.Parse(c.partCount.text[1..])));
        // The opening must hand the clock back at normal speed, or the battle would go on at
        // another pace.
        Assert.Equal(1f, fx.world.Time.timeScale);
        Assert.Equal((balance.getCount_GoldBox + boxBonus).ToString(), gacha.txtCount.text);
        Assert.False(gacha.remainCountObj.activeSelf);
    }

    [Fact]
    public void The_advertisement_chests_needle_bar_its_pointer_and_hint_lie_clear_of_each_other_and_of_the_parts_grid()
    {
        using var fx = new GameFixture();
        fx.OpenGacha();
        var gacha = fx.Gacha();
        static Engine.UI.Rect On(Engine.Core.Component c) => c.GetComponent<Engine.UI.RectTransform>()!.screenRect;
        // Two areas meet only if their overlap has both width and height, so areas that merely
        // share an edge count as clear.
        static bool Meet(Engine.UI.Rect a, Engine.UI.Rect b) => a.Intersect(b) is { width: > 0f, height: > 0f };
        var bar = On(gacha.slider_adsReward);
        // Takes the parent of the handle, the track it moves along, so the result does not depend
        // on where the pointer stands.
        var pointer = On(gacha.slider_adsReward.handleRect!.parent!.GetComponent<Engine.UI.RectTransform>()!);
        var hint = On(gacha.slider_adsReward.transform.parent!.Find("Hint")!);
        var grid = On(gacha.contentObj.transform);
        Assert.False(Meet(bar, grid), $"The bar {bar} runs under the grid {grid}.");
        Assert.False(Meet(hint, grid), $"The hint {hint} runs under the grid {grid}.");
        Assert.False(Meet(pointer, hint), $"The pointer's track {pointer} covers the hint {hint}.");
    }

    [Fact]
    public void The_first_parts_of_each_kind_are_fixed_ids_and_a_part_already_owned_raises_its_count()
    {
        using var fx = new GameFixture();
        var a = fx.Account;
        var gacha = fx.Gacha();
        fx.Settle();
        // Inactive children are included because no chest has been opened and the card may still
        // be hidden.
        var result = gacha.resultPartCard.GetComponentInChildren<SlotKnight.Game.Gui.Cells.UI_Slot_Parts>(includeInactive: true)!;
        for (int kind = 0; kind < 4; kind++)
        {
            // A single 1 among zeros makes that kind certain, so the four rounds draw a weapon, a
            // helmet, a glove and a cloak in turn, two copies each.
            gacha.chance_Parts = [kind == 0 ? 1f : 0f, kind == 1 ? 1f : 0f, kind == 2 ? 1f : 0f, kind == 3 ? 1f : 0f];
            gacha.PutSlotInfo_Save("New", 0, 2, result);
        }
        // The drawn weapon is the last entry because the starting weapon already holds the first;
        // helmets and cloaks start empty, so theirs is at index 0.
        Assert.Equal(1, a.myWeaponList[^1].partID);
        Assert.Equal((0, 0), (a.myHelmetList[0].partID, a.myCloakList[0].partID));
        Assert.True(a.isGotFirstWeapon && a.isGotFirstHelmet && a.isGotFirstGolve && a.isGotFirstCloak);
        // The starting glove is id 0 of grade 0 too, so the first glove drawn adds its copies to it.
        Assert.Equal((1, 3), (a.myGloveList.Count, a.myGloveList[0].count));

        gacha.chance_Parts = [0f, 1f, 0f, 0f];
        // The first helmet has been given, so this draw goes by the chances, here certain for id
        // 0. That helmet is already owned with 2 copies, and 3 more make 5 in the same entry.
        gacha.chance_Helmet = [1f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f];
        gacha.PutSlotInfo_Save("New", 0, 3, result);
        Assert.Single(a.myHelmetList);
        Assert.Equal(5, a.myHelmetList[0].count);
        // The card tells what this draw brought, not the 5 now owned.
        Assert.Equal("X3", result.partCount.text);
        Assert.Equal("Icons/Part_Helmet_00", result.partIcon.sprite);
    }

    [Fact]
    public void The_window_stays_while_a_chest_opens_and_sorts_the_lists_with_the_worn_index_on_close()
    {
        using var fx = new GameFixture();
        var a = fx.Account;
        // Owned out of order, the worn weapon (id 4) first.
        a.myWeaponList.Insert(0, new MyParts(true, false, false, PartKinds.Weapon, 1, 4, 0, 0, true));
        // The insert moved the starting weapon from index 0 to 1, so it is taken off there to
        // leave one worn weapon.
        a.myWeaponList[1].isEquipped = false;
        a.crtMyWeaponListID = 0;
        a.crtGoldAmount = JsonLoader.Instance.tStage[0].cost_GoldBox;
        fx.OpenGacha();
        fx.Click(fx.Gacha().btn_Go_Gacha_Gold);
        // Pressed in the middle of an opening, back must leave the window up; the same press after
        // WaitForOpening closes it.
        fx.tw.PressBack();
        Assert.Equal(WindowNames.GachaBox, fx.State.lastWinName);
        fx.WaitForOpening();
        fx.tw.PressBack();

        Assert.Equal(WindowNames.Normal, fx.State.lastWinName);
        var ids = a.myWeaponList.Select(p => (p.partID, p.partGrade)).ToList();
        Assert.Equal(ids.OrderBy(x => x.partID).ThenBy(x => x.partGrade), ids);
        // Sorting moves the worn weapon away from index 0, so the stored index has to move with
        // it; id 4 shows that it still names the same weapon.
        Assert.Equal(4, a.myWeaponList[a.crtMyWeaponListID].partID);
        Assert.True(a.myWeaponList[a.crtMyWeaponListID].isEquipped);
    }

    [Fact]
    public void Short_of_gold_the_advertisement_chest_takes_the_gold_chest_place_and_pays_the_zone_the_slider_stopped_in()
    {
        using var fx = new GameFixture();
        var a = fx.Account;
        a.crtGoldAmount = 0;
        fx.OpenGacha();
        var gacha = fx.Gacha();
        Assert.False(gacha.btn_Go_Gacha_Gold.gameObject.activeSelf);
        Assert.True(gacha.btn_Go_Gacha_Ads.IsInteractable());
        Assert.False(gacha.btn_Go_Gacha_Gem.IsInteractable() || gacha.btn_Go_Gacha_Free.IsInteractable());
        // The slider is stopped first, or its animation would overwrite the value set next. The
        // step then lets the window bring its text up to date.
        gacha.anim_adsSlider.Stop();
        gacha.slider_adsReward.value = 0.5f;
        fx.Step();
        // The value 0.5 lies in the middle zone, which adds adsMulti_M parts to the size of the
        // gold chest.
        int n = JsonLoader.Instance.tBalance[0].getCount_GoldBox + gacha.adsMulti_M;
        Assert.Equal("X " + n, gacha.txtAdsRewardMulti.text);
        fx.Click(gacha.btn_Go_Gacha_Ads);
        // Nothing opens until the advertisement has been watched.
        Assert.False(fx.State.isGachaing);
        // Stands for the end of the advertisement: this call, not the button press, starts the
        // opening.
        gacha.Return_AdsReward_Gacha();
        fx.WaitForOpening();
        Assert.Equal(n, fx.Cards().Count(c => c.gameObject.activeSelf));
        Assert.Equal(0, a.crtGoldAmount);
    }

    [Fact]
    public void The_slider_zones_give_their_extra_parts()
    {
        using var fx = new GameFixture();
        var gacha = fx.Gacha();
        // Each zone includes its lower edge: 0.329 still gives 1 while 0.33 gives 10, and 0.659
        // still gives 10 while 0.66 gives 5.
        Assert.Equal([1, 1, 10, 10, 5, 5], new[] { 0f, 0.329f, 0.33f, 0.659f, 0.66f, 1f }.Select(gacha.AdsZone));
    }

    [Fact]
    public void The_speed_runs_one_to_five_with_the_max_mark_at_five_and_a_chest_that_cannot_be_paid_does_not_open()
    {
        using var fx = new GameFixture();
        fx.OpenGacha();
        var gacha = fx.Gacha();
        var seen = new List<(string, bool)>();
        // The speed starts at one, so the first press shows X2, the fourth reaches X5 with the
        // mark, and the fifth wraps round to X1.
        for (int i = 0; i < 5; i++)
        {
            fx.Click(gacha.btn_TimeScale);
            seen.Add((gacha.txtTimeScale.text, gacha.markMax.activeSelf));
        }
        Assert.Equal([("X2", false), ("X3", false), ("X4", false), ("X5", true), ("X1", false)], seen);

        var a = fx.Account;
        a.crtGoldAmount = 0;
        // Sets by hand the chest choice the handler reads, since it is called without a button
        // press.
        fx.State.gachaWinKind = "Gold";
        gacha.isFreeBox = false;
        gacha.BTN_A_GO_Gacha();
        Assert.False(fx.State.isGachaing);
        // Only the starting weapon and glove are owned, so nothing was handed out.
        Assert.Equal(2, a.myWeaponList.Count + a.myGloveList.Count);
    }

    [Fact]
    public void The_parts_of_an_opening_show_marked_new_in_the_gear_window()
    {
        using var fx = new GameFixture();
        var a = fx.Account;
        a.crtGoldAmount = JsonLoader.Instance.tStage[0].cost_GoldBox;
        fx.OpenGacha();
        var gacha = fx.Gacha();
        // Every part of this chest is a helmet.
        gacha.chance_Parts = [0f, 1f, 0f, 0f];
        fx.Click(gacha.btn_Go_Gacha_Gold);
        fx.WaitForOpening();
        fx.tw.PressBack();
        fx.OpenGear();
        fx.Click(fx.Hero().btn_Parts[1]);
        var shown = fx.Cards().Where(c => c.gameObject.activeSelf).ToList();
        // The account starts without helmets, so every card listed comes from this chest and all
        // of them must carry the mark.
        Assert.Equal(a.myHelmetList.Count, shown.Count);
        Assert.NotEmpty(shown);
        // Cards in the gear window can be used, unlike the same kind of card laid out by a chest.
        Assert.All(shown, c => Assert.True(c.markNew.activeSelf && c.isUseButton));
    }
}
