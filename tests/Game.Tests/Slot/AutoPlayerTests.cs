/*
 * Checks the basic loop of AutoPlayer: it presses the spin button when that is ready, holds still
 * under a window it should leave alone, closes a save notice, and finds its buttons again after a
 * scene change. The tests add the player to a fixture's world and compare `allCount_SpinSlot`
 * before and after a stretch of time.
 */
using SlotKnight.Engine.Core;
using SlotKnight.Engine.Platform.Memory;
using SlotKnight.Game.Core.Save;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes;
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
        // Counted once the help is open, so a spin finished before it does not matter.
        long underWindow = fx.Account.allCount_SpinSlot;
        fx.RunFor(3f);
        Assert.Equal(underWindow, fx.Account.allCount_SpinSlot);
    }

    [Fact]
    public void The_autoplayer_closes_a_save_notice_and_goes_on_spinning()
    {
        var saves = new MemorySaveStore();
        // Unreadable text under the local player's file name, stored before the game starts, makes
        // the load fail and the notice appear.
        saves.files[SaveData.SaveFileName(SaveData.localPlayerID)] = "not a save";
        using var fx = new GameFixture(saves: saves);
        var player = new GameObject("AutoPlayer", fx.world);
        player.DontDestroyOnLoad();
        player.AddComponent<AutoPlayer>();
        // Makes sure there was a problem to report; without it, ending on the normal window would
        // prove nothing.
        Assert.NotNull(SaveData.Instance.loadProblem);

        fx.RunFor(8f);
        Assert.Equal("Normal", fx.State.lastWinName);
        Assert.True(fx.Account.allCount_SpinSlot >= 1, "The notice kept the player from spinning.");
    }

    [Fact]
    public void The_autoplayer_finds_the_main_scene_after_the_loading_screen_and_looks_again_only_when_a_window_changes()
    {
        using var fx = new GameFixture(fromBoot: true);
        var player = new GameObject("AutoPlayer", fx.world).AddComponent<AutoPlayer>();
        // The player is created while the loading screen is still up, so it has to survive the
        // load of the main scene.
        player.gameObject.DontDestroyOnLoad();
        fx.RunUntil(() => fx.world.Scenes.ActiveScene.name == SceneNames.Main && fx.Account.allCount_SpinSlot >= 2, 60f, "The player never spun in the main scene.");
        fx.PutRecord(stageID: 1, potions: 1000);
        fx.Settle();

        // Spinning and fighting open no window, so the buttons found once serve every frame.
        int scans = player.buttonScans;
        long spins = fx.Account.allCount_SpinSlot;
        fx.RunFor(6f);
        Assert.True(fx.Account.allCount_SpinSlot > spins, "No spin in six seconds.");
        Assert.Equal(scans, player.buttonScans);

        fx.Click(fx.Slot().btn_HelpSymbol);
        // Two look intervals are time enough for two looks. Exactly one more scan means the first
        // noticed the new window and the second found nothing changed.
        fx.RunFor(player.lookInterval * 2f);
        Assert.Equal(scans + 1, player.buttonScans);
    }
}
