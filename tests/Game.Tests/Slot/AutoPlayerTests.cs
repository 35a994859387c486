using SlotKnight.Engine.Core;
using SlotKnight.Game.Slot;

namespace SlotKnight.Game.Tests.Slot;

public class AutoPlayerTests
{
    [Fact]
    public void The_autoplayer_spins_whenever_the_spin_button_is_ready_and_not_under_a_window()
    {
        using var fx = new GameFixture();
        var player = new GameObject("AutoPlayer", fx.world);
        player.DontDestroyOnLoad();
        player.AddComponent<AutoPlayer>();
        fx.Settle();
        fx.PutRecord(stageID: 1, potions: 1000);

        fx.RunFor(6f);
        long spins = fx.Account.allCount_SpinSlot;
        Assert.True(spins >= 2, $"Only {spins} spins in six seconds.");

        fx.Settle();
        // The help does not open while the enemy strikes back after an attack.
        fx.RunUntil(() => !fx.Slot()._playerHit!.isPlayerHit && !fx.State.isSlotRollingToAttack);
        fx.Click(fx.Slot().btn_HelpSymbol);
        Assert.Equal(AutoTimeCtrl.HelpWindowName, fx.State.lastWinName);
        long underWindow = fx.Account.allCount_SpinSlot;
        fx.RunFor(3f);
        Assert.Equal(underWindow, fx.Account.allCount_SpinSlot);
    }
}
