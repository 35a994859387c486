/*
 * Checks one gear card in the real gear window, both in how it displays its part and in how it
 * reacts to being selected. The tests add parts to the account before OpenGear, because the window
 * fills its cards from the account's lists. Selection shows in two places: on the cards, with
 * their flags and marks, and in the shared state's fields ending in _Pop, which carry the chosen
 * part.
 */
using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Core;
using SlotKnight.Game.Tests.Progression;

namespace SlotKnight.Game.Tests.Gui.Cells;

/// <summary>The gear card as the gear window fills it and as a tap or the window selects it.</summary>
public class UI_Slot_PartsTests
{
    static Color Fill(Slider slider) => slider.fillRect!.GetComponent<Image>()!.color;

    [Theory]
    // count, level, grade, new, locked: the marks, the slider's fill and colour, and the stars.
    [InlineData(1, 0, 0, true, false, "LV.1", false, 0.5f, false, 1)]
    [InlineData(2, 0, 2, false, false, "LV.1", false, 1f, true, 3)]
    [InlineData(5, 9, 4, false, true, "LV.10", true, 1f, true, 5)]
    public void A_card_shows_level_marks_copies_and_stars_of_its_part(int count, int level, int grade, bool isNew, bool locked,
        string levelText, bool max, float fill, bool full, int stars)
    {
        using var fx = new GameFixture();
        var p = fx.Own(PartKinds.Helmet, 0, count, level, grade);
        p.isNew = isNew;
        p.islocked = locked;
        fx.OpenGear();
        // The second tab lists the helmets; the only one owned fills card 0, so card 1 stays
        // hidden.
        fx.Click(fx.Hero().btn_Parts[1]);
        var card = fx.Cards()[0];

        Assert.True(card.gameObject.activeSelf);
        Assert.Equal(levelText, card.partLV.text);
        Assert.Equal(max, card.markUpMax.activeSelf);
        Assert.Equal(isNew, card.markNew.activeSelf);
        Assert.Equal(locked, card.markLocked.activeSelf);
        Assert.False(card.markEquipped.activeSelf);
        // One copy fills half the bar and two fill it. Five copies stay at 1 instead of running
        // over, and a full bar changes colour.
        Assert.Equal(fill, card.partCountSlider.value, 3);
        Assert.Equal(full ? fx.Hero().maxCountColor : Color.white, Fill(card.partCountSlider));
        // Grades count from 0, so grade 4 shows five stars, just as level 9 reads "LV.10".
        Assert.Equal(stars, card.starIcon.Count(s => s.activeSelf));
        Assert.Equal("Icons/Part_Helmet_00", card.partIcon.sprite);
        Assert.False(fx.Cards()[1].gameObject.activeSelf);
    }

    [Fact]
    public void A_tap_selects_the_card_and_clears_its_new_mark_but_the_window_selecting_the_worn_part_leaves_it()
    {
        using var fx = new GameFixture();
        fx.Account.myWeaponList[0].isNew = true;
        var second = fx.Own(PartKinds.Weapon, 2);
        fx.OpenGear();
        var cards = fx.Cards();
        // Opening selects the worn weapon by itself: selected, and still marked new.
        Assert.True(cards[0].isSelected);
        Assert.True(cards[0].markNew.activeSelf);
        Assert.True(fx.Account.myWeaponList[0].isNew);

        fx.Click(cards[1].btn_OpenPartInfo!);
        Assert.True(cards[1].isSelected && cards[1].markSelect.activeSelf);
        Assert.False(cards[0].isSelected || cards[0].markSelect.activeSelf);
        Assert.False(second.isNew);
        Assert.False(cards[1].markNew.activeSelf);
        // Kind, list position and part ID all differ, so a mix-up between position 1 and ID 2
        // would be caught.
        Assert.Equal((PartKinds.Weapon, 1, 2), (fx.State.partKind_Pop, fx.State.listID_Pop, fx.State.partID_Pop));
    }

    [Fact]
    public void A_tap_on_the_selected_card_changes_nothing_and_a_chest_card_ignores_taps()
    {
        using var fx = new GameFixture();
        fx.Own(PartKinds.Weapon, 2);
        fx.OpenGear();
        var card = fx.Cards()[1];
        fx.Click(card.btn_OpenPartInfo!);
        // A selection would write a real count here, so a surviving -7 shows that the call
        // returned without selecting.
        fx.State.count_Pop = -7;
        card.SelectThisPart("SelectNormal");
        Assert.Equal(-7, fx.State.count_Pop);

        // The flag is cleared so that being already selected can't be what stops the call; only
        // isUseButton is left to do it.
        card.isSelected = false;
        card.isUseButton = false;
        card.SelectThisPart("SelectNormal");
        Assert.False(card.isSelected);
        Assert.Equal(-7, fx.State.count_Pop);
    }
}
