/*
 * Checks that the shape marks switch in the settings changes the reel symbols to their marked
 * pictures from the next spin on, and that the choice outlives a restart. Marked pictures are
 * recognised by the suffix of the sprite name.
 */
using SlotKnight.Engine.Core;
using SlotKnight.Game.Core;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Tests.Slot;

namespace SlotKnight.Game.Tests.Gui;

public class ShapeMarksTests
{
    [Fact]
    public void The_shape_switch_marks_the_reel_symbols_from_the_next_spin_and_a_restart_keeps_it()
    {
        using var fx = new GameFixture();
        fx.Settle();
        fx.PutRecord(potions: 100);
        var reel = fx.Slot()._reelControl[0];
        // No symbol is marked at first, so the marks found later come from the switch.
        Assert.DoesNotContain(reel.symbolImages, i => i.sprite!.EndsWith(CalcFunctions.MarkedSuffix, StringComparison.Ordinal));

        var setting = fx.world.Find("ShapeMarksSetting")!.GetComponent<ComfortSwitch>()!;
        fx.world.Input.PressKey(Key.S);
        fx.Step(30);
        fx.Click(setting.button);
        Assert.True(GuiManager.Instance.shapeMarks && setting.onImg.activeSelf);
        // The settings are closed again before the spin, and the new pictures are looked for once
        // the draw has been made.
        fx.world.Input.PressKey(Key.Back);
        fx.Step(30);
        fx.SpinToDraw();
        Assert.All(reel.symbolImages, i => Assert.EndsWith(CalcFunctions.MarkedSuffix, i.sprite));

        using var again = new GameFixture(restartOf: fx);
        again.Settle();
        Assert.True(GuiManager.Instance.shapeMarks);
    }
}
