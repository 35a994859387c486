using SlotKnight.Engine.Core;
using SlotKnight.Engine.Scenes;

namespace SlotKnight.Game.Scenes.Main;

/// <summary>
/// Builds the main scene part by part, a part a step, so a background load can show progress.
/// Parts run in list order: the managers and canvases first, then the areas of the screen, then the windows.
/// </summary>
public sealed class MainSceneBuilder : ISceneBuilder
{
    public string sceneName => SceneNames.Main;

    /// <summary>The parts in build order. Each area or window of the screen adds its part here.</summary>
    public static IMainScenePart[] Parts() =>
    [
        // Objects wake with their root, and a canvas root brings every widget later parented to it: the
        // managers come before the canvases so the record's first play is in place before any widget starts.
        new ManagersPart(),
        new CanvasesPart(),
        new Battle.BattleFieldPart(),
        new Battle.DeathScreenPart(),
        new Hud.GuiManagerPart(),
        new Hud.EffectsPart(),
        new Hud.ResourceBarPart(),
        new Hud.StageLinePart(),
        new Hud.BossCallPart(),
        new Slot.SlotMachinePart(),
        new Slot.SlotControlsPart(),
        new Slot.AutoOfferPart(),
        new Slot.SymbolHelpWindowPart(),
        new Slot.OddsSheetPart(),
        new Slot.SpinTotalsPart(),
        new Slot.AutoStopPart(),
        new Hud.BossCutInPart(),
        new Windows.ThunderPopupPart(),
        new Hud.SideButtonsPart(),
        new Windows.GearWindowPart(),
        new Windows.GearPopupsPart(),
        new Windows.GachaWindowPart(),
        new Slot.ChestOddsPart(),
        new Windows.RebirthWindowPart(),
        new Windows.MissionWindowPart(),
        new Hud.NewMarksPart(),
        new Windows.AdsPart(),
        new Windows.ShopWindowPart(),
        new Windows.OfferwallWindowPart(),
        new Windows.BossResultPart(),
        new Windows.EventStarPart(),
        new Windows.ReconnectWindowPart(),
        new Windows.ExitWindowPart(),
        new Windows.SaveNoticePart(),
        new Windows.CantClickWallPart(),
        new Windows.SettingsWindowPart(),
        new Windows.BackupsWindowPart(),
        new Windows.FirstTutorialPart(),
        new Windows.ReviewWindowPart(),
        new Windows.StoryBoardPart(),
        new KeyboardPart(),
    ];

    public IEnumerable<float> Build(World world)
    {
        var ctx = new MainSceneContext(world);
        var parts = Parts();
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i].Build(ctx);
            yield return (i + 1f) / parts.Length;
        }
    }
}
