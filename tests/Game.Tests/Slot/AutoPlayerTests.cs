using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform.Memory;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Gui;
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
        Assert.Equal(WindowNames.HelpSymbols, fx.State.lastWinName);
        long underWindow = fx.Account.allCount_SpinSlot;
        fx.RunFor(3f);
        Assert.Equal(underWindow, fx.Account.allCount_SpinSlot);
    }

    [Fact]
    public void The_autoplayer_closes_a_save_notice_and_goes_on_spinning()
    {
        var saves = new MemorySaveStore();
        saves.files[SaveData.SaveFileName(SaveData.localPlayerID)] = "not a save";
        using var fx = new GameFixture(saves: saves);
        var player = new GameObject("AutoPlayer", fx.world);
        player.DontDestroyOnLoad();
        player.AddComponent<AutoPlayer>();
        Assert.NotNull(SaveData.Instance.loadProblem);

        fx.RunFor(8f);
        Assert.Equal("Normal", fx.State.lastWinName);
        Assert.True(fx.Account.allCount_SpinSlot >= 1, "The notice kept the player from spinning.");
    }
}
