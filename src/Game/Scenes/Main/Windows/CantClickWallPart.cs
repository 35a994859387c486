using SlotKnight.Engine.Rendering;
using SlotKnight.Engine.UI.Widgets;
using SlotKnight.Game.Gui;
using SlotKnight.Game.Scenes.Ui;

namespace SlotKnight.Game.Scenes.Main.Windows;

/// <summary>A clear wall over the whole screen that takes every press while the hero dies and rises again.</summary>
public sealed class CantClickWallPart : IMainScenePart
{
    public void Build(MainSceneContext ctx)
    {
        var wall = UiKit.Fill(ctx.Canvas("CanvasTopUI"), "CantClickWall");
        wall.gameObject.AddComponent<Backdrop>().color = new Color(0f, 0f, 0f, 0f);
        ctx.Get<GuiManager>().cantClickWall = wall.gameObject;
        wall.gameObject.SetActive(false);
    }
}
