using System.Numerics;
using SlotKnight.Engine.UI;
using SlotKnight.Game.Gui;

namespace SlotKnight.Game.Scenes.Main.Hud;

/// <summary>The GUI manager and the GUI effects, with the seven canvases and the screen-ratio table they size.</summary>
public sealed class GuiManagerPart : IMainScenePart
{
    public void Build(MainSceneContext ctx)
    {
        var gui = ctx.GetOrMake<GuiManager>("GuiManager");
        ctx.GetOrMake<Actions_GUI>("Actions_GUI");
        gui.CanvasMain = CanvasOf(ctx, "CanvasMain");
        gui.CanvasWindow = CanvasOf(ctx, "CanvasWindow");
        gui.CanvasPopup1 = CanvasOf(ctx, "CanvasPopup1");
        gui.CanvasPopup2 = CanvasOf(ctx, "CanvasPopup2");
        gui.CanvasTopUI = CanvasOf(ctx, "CanvasTopUI");
        gui.CanvasCutAction = CanvasOf(ctx, "CanvasCutAction");
        gui.CanvasPool = CanvasOf(ctx, "CanvasPool");
        // The layout is 900 units wide: a taller screen gets more height, never a zoom that cuts off the sides.
        gui.resLeve6 = new Vector2(900f, 600f);
        gui.resLeve7 = new Vector2(900f, 600f);
    }

    static Canvas CanvasOf(MainSceneContext ctx, string name)
        => ctx.Canvas(name).GetComponent<Canvas>() ?? throw new InvalidOperationException($"'{name}' carries no canvas.");
}
