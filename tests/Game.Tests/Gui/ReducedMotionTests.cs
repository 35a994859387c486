/*
 * Checks that the reduced motion switch in the settings stops shakes, limits flying icons to one
 * and survives a restart. ShakeReach measures a shake on a fresh object, and the test calls it
 * with full motion, after the switch and in the restarted game.
 */
using System.Numerics;
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Tweening;
using SlotKnight.Game.Gui;

namespace SlotKnight.Game.Tests.Gui;

public class ReducedMotionTests
{
    /// <summary>The farthest a shaken object strays from its rest over the shake.</summary>
    static float ShakeReach(GameFixture fx)
    {
        var go = new GameObject("Shaken", fx.world);
        go.transform.localPosition = new Vector3(1f, 2f, 3f);
        go.transform.ShakePosition(new Vector3(0.5f), 0.5f);
        float reach = 0f;
        // The largest distance over all forty steps is kept, because a shake passes near its rest
        // position and a single sample could miss it.
        for (int i = 0; i < 40; i++)
        {
            fx.Step();
            reach = Math.Max(reach, Vector3.Distance(go.transform.localPosition, new Vector3(1f, 2f, 3f)));
        }
        return reach;
    }

    [Fact]
    public void Reduced_motion_from_the_settings_switch_removes_shakes_and_flies_one_icon_and_a_restart_keeps_it()
    {
        using var fx = new GameFixture();
        fx.Settle();
        // This first measurement proves that a shake is visible at all; without it the zero
        // expected later would mean nothing.
        Assert.True(ShakeReach(fx) > 0.05f, "A shake moved nothing even with full motion.");
        var gui = GuiManager.Instance;
        Assert.False(gui.reducedMotion);

        var setting = fx.world.Find("ReducedMotionSetting")!.GetComponent<ComfortSwitch>()!;
        fx.world.Input.PressKey(Key.S);
        fx.Step(30);
        fx.Click(setting.button);
        Assert.True(gui.reducedMotion);
        Assert.True(setting.onImg.activeSelf);

        // Exactly zero is expected: the object must not leave its rest position even slightly.
        Assert.Equal(0f, ShakeReach(fx));
        Actions_GUI.Instance.ResIconMoving(4, 5, Vector3.Zero);
        Assert.Equal(1, Actions_GUI.Instance.resMoveCount);

        using var again = new GameFixture(restartOf: fx);
        again.Settle();
        Assert.True(GuiManager.Instance.reducedMotion);
        Assert.Equal(0f, ShakeReach(again));
    }
}
